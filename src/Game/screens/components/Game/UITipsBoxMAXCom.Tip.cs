/*
 * Keeps one tip per auto room, opaque only while the room is full and outside the camera's view.
 * SetData ties a tip to a room and its quantity event, and OnUpdate then refreshes visibility and
 * position. Live tips register in a static list so that SetAllEnabled can reach them, and Dispose
 * undoes both registrations.
 */
using System.Numerics;
using ThiefTown.Game.Foundation;
using ThiefTown.Game.World.Rooms;
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.UI.Game;

// The "full" tip of an auto room: shown while the room is full and off screen, pinned to the screen's
// border in the room's direction.
public partial class UITipsBoxMAXCom
{
    protected static readonly List<UITipsBoxMAXCom> _lstComps = new();

    protected AutoRoom? _room;
    protected bool _enabled;

    partial void OnConstructed() => _lstComps.Add(this);

    public void SetData(AutoRoom room)
    {
        // Detach first, so a reused tip ignores its old room and a repeated call with the same
        // room does not subscribe twice.
        if (_room != null) _room.data.onQuantityUpdate -= OnQuantity;
        _room = room;
        // Room types count from 1 and controller pages from 0, so type 1 selects page 0.
        ctrlType.selectedIndex = (int)room.type - 1;
        room.data.onQuantityUpdate += OnQuantity;
        UpdateVisible();
    }

    public void SetEnable(bool enabled)
    {
        _enabled = enabled;
        UpdateVisible();
    }

    public static void SetAllEnabled(bool enabled)
    {
        foreach (var tip in _lstComps) tip.SetEnable(enabled);
    }

    private void OnQuantity(int _) => UpdateVisible();

    private void UpdateVisible()
    {
        var room = _room;
        alpha = room != null && _enabled && room.IsFullAuto() ? 1f : 0f;
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        var room = _room;
        if (room == null) return;
        // Recomputed on each update, so with a room set, a value from SetEnable holds only until
        // the next one.
        _enabled = !room.IsVisibleInCamera();
        UpdateVisible();
        if (alpha <= 0f || parent == null) return;
        var root = GRoot.inst;
        float w = root.width - width, h = root.height - height;
        var point = ExtendFunction.WorldToUIPoint(room.transform.position, parent);
        // With a root 1080 wide and a tip 100 wide, w is 980: X = 500 can stay, while X = 1200 is
        // moved to the border.
        xy = point.X >= 0 && point.X <= w && point.Y >= 0 && point.Y <= h ? point : ExtendFunction.CalculateIntersectionBetter(point, w, h);
    }

    public override void Dispose()
    {
        if (isDisposed) return;
        if (_room != null) _room.data.onQuantityUpdate -= OnQuantity;
        _room = null;
        _lstComps.Remove(this);
        base.Dispose();
    }
}
