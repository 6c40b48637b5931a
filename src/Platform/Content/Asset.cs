using ThiefTown.Platform.Engine;

namespace ThiefTown.Platform.Content;

/// <summary>
/// A loaded resource (text, image, sound). Destroying one releases it: it compares equal to null
/// and the resource cache forgets it, so the next load reads the file again.
/// </summary>
public abstract class Asset : EngineObject
{
    private string _name = "";

    public override string name
    {
        get => _name;
        set => _name = value ?? "";
    }

    internal override void DestroyNow()
    {
        if (IsDestroyed) return;
        Resources.Forget(this);
        IsDestroyed = true;
    }
}
