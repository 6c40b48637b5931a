using ThiefTown.Platform.Rendering;

namespace ThiefTown.Game.UiFramework;

/// <summary>A following probe that turns its object to face the main camera first.</summary>
public class BillboardWorldUIProbe : FollowWorldUIProbe
{
    protected override void LateUpdate()
    {
        var cam = Camera.main;
        if (cam != null) transform.rotation = cam.transform.rotation;
        base.LateUpdate();
    }
}
