using ThiefTown.Platform.Engine;

namespace ThiefTown.Game.UI.Game;

// The service bar over a counter: shown while its timer runs, following the counter's point.
public partial class UIOperationBar
{
    private Transform? _uiPoint;

    public void SetConfig(Transform? uiPoint) => _uiPoint = uiPoint;

    /// <summary>Visible exactly when <paramref name="progress"/> is above 0; the value is percent.</summary>
    public void SetProgress(float progress)
    {
        visible = progress > 0;
        value = progress * 100f;
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        WorldFollow.Follow(this, _uiPoint);
    }

    public override void Dispose()
    {
        _uiPoint = null;
        base.Dispose();
    }
}
