using ThiefTown.Game.Foundation;
using ThiefTown.Game.Foundation.Data;
using ThiefTown.Game.World.Rooms;
using ThiefTown.Game.World.Spawning;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Physics;

namespace ThiefTown.Game.Characters;

/// <summary>
/// Beside a props room: at start hands its pay pad the parent room's record of this child room and the
/// thief's collider and shows the tip; the record's first completed stage opens the room with the lock's
/// animation; a record already past stage 0 opens it at once.
/// </summary>
public class PropsRoomOpener : Behaviour
{
    private const int THIEF_COLLIDER = 0;

    [SerializeField] protected PropsRoom? _room;

    /// <summary>The key of this child room in the parent room's saved child-room records.</summary>
    [SerializeField] protected int _index;

    protected StealableRoom? _parent;
    protected ProgressData? _record;

    protected override void Start()
    {
        if (_room == null) _room = GetComponent<PropsRoom>();
        _parent = GetComponentInParent<StealableRoom>();
        if (_room == null || _parent == null)
        {
            Log.Warning($"@PropsRoomOpener {name} needs a props room under a stealable room");
            return;
        }
        _record = RecordOf(_parent);
        if (_record is null) return;
        if (_record.stage > 0)
        {
            _room.Unlock(false, _parent);
            return;
        }
        SceneReference.TryGetComponent<Collider>(THIEF_COLLIDER, out var thief);
        _room.SetData(_record, thief);
        _room.DisplayInfo(true);
        _record.onStageUpdate += OnStageUpdate;
    }

    protected override void OnDestroy()
    {
        if (_record is not null) _record.onStageUpdate -= OnStageUpdate;
    }

    private void OnStageUpdate(int stage)
    {
        if (stage != 1 || _room == null || _parent == null) return;
        _room.Unlock(true, _parent);
    }

    /// <summary>The parent's record of this child room, created the first time.</summary>
    private ProgressData? RecordOf(StealableRoom parent)
    {
        var data = parent.data;
        if (data is null) return null;
        if (!data.dicChildRoom.TryGetValue(_index, out var record))
        {
            record = new ProgressData();
            data.dicChildRoom[_index] = record;
            GameModel.Save();
        }
        return record;
    }
}
