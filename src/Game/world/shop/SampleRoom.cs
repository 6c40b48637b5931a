using ThiefTown.Game.Core;
using ThiefTown.Game.Foundation;
using ThiefTown.Game.Foundation.Data;
using ThiefTown.Game.World.Areas;
using ThiefTown.Game.World.Spawning;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Physics;

namespace ThiefTown.Game.World.Shop;

/// <summary>
/// A room showing the goods of one category (minimal form: what customers and their pool need; its owner adds
/// stocking and upgrades). It is unlocked from stage 1 of its saved record; customers lock its shown goods,
/// take them, and the room's goods count falls.
/// </summary>
public class SampleRoom : Behaviour
{
    private const int CLERK_COLLIDER = 1;

    /// <summary>(room, isInit): a room already unlocked at set-up (true), or just unlocked (false).</summary>
    public static DelegateDef.calleeDT2Void<SampleRoom, bool>? onAvailable;

    /// <summary>(room, deposit): goods went into the room (true) or out of it.</summary>
    public static DelegateDef.calleeDT2Void<SampleRoom, bool>? onModify;

    protected static readonly Dictionary<ProtableType, SampleRoom> _dicRoom = new();

    /// <summary>Shown goods that customers have locked, shared by all rooms.</summary>
    protected static readonly List<GameObject> _lstLocked = new();

    [SerializeField] protected ProtableType _type = ProtableType.Household;
    [SerializeField] protected List<Transform> _lstPoints = new();
    [SerializeField] protected List<GameObject> _lstGoods = new();
    [SerializeField] protected CoinsArea? _build;

    protected readonly List<Transform> _lstWaiting = new();
    protected readonly List<GameObject> _lstShown = new();
    protected ExhibitData? _data;

    static SampleRoom() => EngineRuntime.AddResetHook(() =>
    {
        _dicRoom.Clear();
        _lstLocked.Clear();
        onAvailable = null;
        onModify = null;
    });

    public ProtableType type => _type;

    public ExhibitData? data => _data;

    public IReadOnlyList<GameObject> shown => _lstShown;

    protected override void Awake()
    {
        _data = GameModel.GetExhibit(_type);
        if (_data is not null) _data.onStageUpdate += OnStageUpdate;
    }

    protected override void Start()
    {
        foreach (var goods in _lstGoods)
            if (goods != null && goods.activeSelf) _lstShown.Add(goods);
        if (_data is null) return;
        if (_data.count < _lstShown.Count) _data.count = _lstShown.Count;
        if (_build != null && SceneReference.TryGetComponent<Collider>(CLERK_COLLIDER, out var clerk)) _build.SetData(_data, clerk);
        if (_data.stage > 0) MakeAvailable(true);
    }

    protected override void OnDestroy()
    {
        if (_data is not null) _data.onStageUpdate -= OnStageUpdate;
        if (_dicRoom.TryGetValue(_type, out var room) && ReferenceEquals(room, this)) _dicRoom.Remove(_type);
    }

    private void OnStageUpdate(int stage)
    {
        if (stage == 1) MakeAvailable(false);
    }

    private void MakeAvailable(bool isInit)
    {
        _dicRoom[_type] = this;
        onAvailable?.Invoke(this, isInit);
    }

    /// <summary>The unlocked room of <paramref name="type"/> locks one of its shown goods at random for a customer.</summary>
    public static bool TryLockFreight(ProtableType type, out GameObject? target)
    {
        target = null;
        return _dicRoom.TryGetValue(type, out var room) && room != null && room.TryLockFreight(out target);
    }

    public bool TryLockFreight(out GameObject? target)
    {
        target = null;
        if (_lstShown.Count == 0) return false;
        int i = Rand.Range(0, _lstShown.Count);
        target = _lstShown[i];
        _lstShown.RemoveAt(i);
        _lstLocked.Add(target);
        return true;
    }

    /// <summary>
    /// Gives out the first free wait point of a room that holds no goods, with its category; wait points are
    /// never given back.
    /// </summary>
    public bool TryLockWaitPoint(out Transform? position, out ProtableType type)
    {
        position = null;
        type = ProtableType.None;
        if (_data is null || _data.count != 0 || _lstPoints.Count == 0) return false;
        position = _lstPoints[0];
        _lstPoints.RemoveAt(0);
        _lstWaiting.Add(position);
        type = _type;
        return true;
    }

    /// <summary>Puts locked goods that no customer was sent for back on show.</summary>
    public static void UnlockFreight(GameObject? goods)
    {
        if (goods == null || !_lstLocked.Remove(goods)) return;
        foreach (var room in _dicRoom.Values)
            if (room != null && room._lstGoods.Contains(goods)) room._lstShown.Add(goods);
    }

    /// <summary>A wait point given out with nobody to stand there is free again.</summary>
    public void ReturnWaitPoint(Transform? point)
    {
        if (point == null || !_lstWaiting.Remove(point)) return;
        _lstPoints.Insert(0, point);
    }

    /// <summary>A customer took <paramref name="goods"/> from the room of <paramref name="type"/>: a locked piece is hidden; the count falls.</summary>
    public static void ReturnFreight(ProtableType type, GameObject? goods)
    {
        if (!_dicRoom.TryGetValue(type, out var room) || room == null) return;
        if (goods != null && _lstLocked.Remove(goods)) goods.SetActive(false);
        if (room._data is { } data && data.count > 0) data.count--;
        GameModel.Save();
        onModify?.Invoke(room, false);
    }

    /// <summary>The unlocked room of <paramref name="type"/> completes its current stage (the room dialog's purchase).</summary>
    public static void UpgradeRoom(ProtableType type)
    {
        if (!_dicRoom.TryGetValue(type, out var room) || room == null || room._data is not { } data) return;
        data.SetProgress(1f);
    }
}
