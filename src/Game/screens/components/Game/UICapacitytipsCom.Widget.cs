using ThiefTown.Game.World.Lorries;
using ThiefTown.Platform.Maths;

namespace ThiefTown.Game.UI.Game;

// The load of one lorry over its UI point; the instance inside the play frame has no lorry and is
// written by the play window.
public partial class UICapacitytipsCom
{
    public const int FULL_PAGE = 1;

    private Lorry? _target;

    partial void OnConstructed() => InitControl();

    private void InitControl() => Lorry.onUpdateCapacity += OnUpdateCapacity;

    public void SetPosition(Lorry? lorry, Vector2Int value)
    {
        _target = lorry;
        OnUpdateCapacity(lorry, value);
    }

    private void OnUpdateCapacity(Lorry? lorry, Vector2Int value)
    {
        if (_target == null || !ReferenceEquals(lorry, _target)) return;
        ctrlState.selectedIndex = value.x >= value.y ? FULL_PAGE : 0;
        txtCount.text = $"{value.x}/{value.y}";
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (_target == null) return;
        var point = _target.uiPoint;
        if (point == null) return;
        WorldFollow.Follow(this, point);
        float shown = point.gameObject.activeInHierarchy ? 1f : 0f;
        if (alpha != shown) alpha = shown;
    }

    public override void Dispose()
    {
        Lorry.onUpdateCapacity -= OnUpdateCapacity;
        _target = null;
        base.Dispose();
    }
}
