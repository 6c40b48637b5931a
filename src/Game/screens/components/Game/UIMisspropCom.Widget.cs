/*
 * Keeps a tip over a world point while a room's onDisplayUI event switches its visibility, from
 * SetData, which stores both and subscribes, until Dispose unsubscribes.
 */
using ThiefTown.Game.Characters;
using ThiefTown.Platform.Engine;

namespace ThiefTown.Game.UI.Game;

// The missing-goods tip over a props room, shown while the room shows its info.
public partial class UIMisspropCom
{
    private Transform? _uiPoint;
    private PropsRoom? _room;

    public void SetData(PropsRoom? room, int index, Transform? uiPoint)
    {
        // An index outside the controller's pages leaves the icon unchanged; with 3 pages, 0 to 2
        // are accepted.
        if (index >= 0 && index < ctrlIcon.pageCount) ctrlIcon.selectedIndex = index;
        _room = room;
        _uiPoint = uiPoint;
        if (room != null) room.onDisplayUI += OnDisplayUI;
    }

    private void OnDisplayUI(bool show) => visible = show;

    protected override void OnUpdate()
    {
        base.OnUpdate();
        WorldFollow.Follow(this, _uiPoint);
    }

    public override void Dispose()
    {
        if (_room != null) _room.onDisplayUI -= OnDisplayUI;
        _room = null;
        _uiPoint = null;
        base.Dispose();
    }
}
