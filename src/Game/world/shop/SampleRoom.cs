using System.Numerics;
using ThiefTown.Game.Core;
using ThiefTown.Game.Foundation;
using ThiefTown.Game.Foundation.Data;
using ThiefTown.Game.Screens;
using ThiefTown.Game.Services.Ads;
using ThiefTown.Game.Services.Analytics;
using ThiefTown.Game.UiFramework;
using ThiefTown.Game.World.Areas;
using ThiefTown.Game.World.Crates;
using ThiefTown.Game.World.Spawning;
using ThiefTown.Game.World.Storage;
using ThiefTown.Game.World.Zones;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Maths;
using ThiefTown.Platform.Navigation;
using ThiefTown.Platform.Physics;
using ThiefTown.Platform.Tweening;

namespace ThiefTown.Game.World.Shop;

/// <summary>
/// The showroom of one goods category. The clerk hands in boxes at its deposit spot; each fills a free display
/// spot of the current room model, or, once upgraded far enough, waits in the room's store. Customers lock a
/// shown object, walk to it and take it, which frees the spot. Each level replaces the model.
/// </summary>
public class SampleRoom : Behaviour
{
    private const int CLERK_COLLIDER = 1;

    /// <summary>(room, isInit): a room already built at set-up (true), or just built (false).</summary>
    public static DelegateDef.calleeDT2Void<SampleRoom, bool>? onAvailable;

    /// <summary>(room, deposit): declared for the customer pool; nothing raises it.</summary>
    public static DelegateDef.calleeDT2Void<SampleRoom, bool>? onModify;

    protected static readonly Dictionary<ProtableType, SampleRoom> _dicRoom = new();

    /// <summary>Shown objects that customers have locked, over all rooms.</summary>
    protected static readonly List<GameObject> _lstLock = new();

    [SerializeField] protected ProtableType _type = ProtableType.Household;
    [SerializeField] protected bool _enableStorage;
    [SerializeField] protected int _enableStage = 2;
    /// <summary>value: edge model scale while the clerk is on the build pad; duration; ease.</summary>
    [SerializeField] protected TweenParameter<float, Ease> _sizeParam = new(1.1f, 0.25f, Ease.OutQuad);
    /// <summary>value: jump power of a box onto a spot; duration; ease.</summary>
    [SerializeField] protected TweenParameter<float, Ease> _depositParam = new(1f, 0.35f, Ease.OutQuad);
    [SerializeField] protected List<int> _lstPrice = new();
    [SerializeField] protected List<Transform> _lstPoints = new();
    [SerializeField] protected List<GameObject> _lstPrefabs = new();
    /// <summary>Display objects of a room without level models.</summary>
    [SerializeField] protected List<GameObject> _lstGoods = new();
    [SerializeField] protected GameObject? _fxModel;
    [SerializeField] protected GameObject? _edgeModel;
    [SerializeField] protected GameObject? _sizeModel;
    [SerializeField] protected Transform? _roomModel;
    [SerializeField] protected Transform? _point;
    [SerializeField] protected PropsStorage? _storage;
    [SerializeField] protected CrateCreator? _creator;
    [SerializeField] protected CoinsTrigger? _buildTrigger;
    [SerializeField] protected CoinsArea? _area;
    [SerializeField] protected MutualTrigger? _depositTrigger;
    [SerializeField] protected BaseMutualArea? _panel;

    protected readonly List<GameObject> _lstObjects = new();
    protected readonly List<GameObject> _lstActives = new();
    protected readonly List<Transform> _lstWaiting = new();
    protected Tween? _tween;
    protected bool _unlock;
    protected PropsStorage? _clerk;
    protected ExhibitData? _data;

    static SampleRoom() => EngineRuntime.AddResetHook(() =>
    {
        _dicRoom.Clear();
        _lstLock.Clear();
        onAvailable = null;
        onModify = null;
    });

    public ProtableType type => _type;

    public ExhibitData? data => _data ??= GameModel.GetExhibit(_type);

    /// <summary>Shown objects no customer has locked.</summary>
    public IReadOnlyList<GameObject> shown => _lstActives;

    /// <summary>Hidden display objects: free spots.</summary>
    public IReadOnlyList<GameObject> free => _lstObjects;

    public Vector3 depositPosition => _depositTrigger != null ? _depositTrigger.transform.position : transform.position;

    protected override void Awake()
    {
        if (_area != null) _area.onLock += OnBuildLock;
        if (_panel != null) _panel.onTimerStart += OnUpgradePad;
        if (_buildTrigger != null)
        {
            _buildTrigger.onTriggerEnter += OnBuildEnter;
            _buildTrigger.onTriggerExit += OnBuildExit;
        }
        if (_depositTrigger != null) _depositTrigger.onTriggerStay += OnDepositStay;
    }

    protected override void Start()
    {
        if (data is not { } record) return;
        record.onStageUpdate += OnStageUpdate;
        if (SceneReference.TryGetComponent<Collider>(CLERK_COLLIDER, out var clerk))
        {
            if (_depositTrigger != null) _depositTrigger.SetTarget(clerk);
            if (_area != null) _area.SetData(record, clerk);
            if (_panel != null) _panel.SetCollider(clerk);
            _clerk = clerk.GetComponentInChildren<PropsStorage>(true);
        }
        if (_area != null && _area.TryOutSpend(out int price)) MsgType.GAME_IDLE_BUILD_COINS?.Invoke(record, price, _point!);
        SetUnlockState(true);
        ShowUpgradePad();
        CreateModel();
        RestoreGoods(record);
    }

    protected override void OnDestroy()
    {
        if (_area != null) _area.onLock -= OnBuildLock;
        if (_panel != null) _panel.onTimerStart -= OnUpgradePad;
        if (_buildTrigger != null)
        {
            _buildTrigger.onTriggerEnter -= OnBuildEnter;
            _buildTrigger.onTriggerExit -= OnBuildExit;
        }
        if (_depositTrigger != null) _depositTrigger.onTriggerStay -= OnDepositStay;
        if (_data is { } record) record.onStageUpdate -= OnStageUpdate;
        if (_dicRoom.TryGetValue(_type, out var room) && ReferenceEquals(room, this)) _dicRoom.Remove(_type);
        _tween?.Kill();
    }

    // ---- the customers' side ----

    /// <summary>The built room of <paramref name="type"/> locks one of its shown objects at random for a customer.</summary>
    public static bool TryLockFreight(ProtableType type, out GameObject? target)
    {
        target = null;
        return _dicRoom.TryGetValue(type, out var room) && room != null && room.TryLockFreight(out target);
    }

    public bool TryLockFreight(out GameObject? target)
    {
        target = null;
        if (_lstActives.Count == 0) return false;
        int i = Rand.Range(0, _lstActives.Count);
        target = _lstActives[i];
        _lstActives.RemoveAt(i);
        _lstLock.Add(target);
        return true;
    }

    /// <summary>
    /// A customer took <paramref name="key"/>: a locked object that still exists frees its spot (which a stored
    /// box may fill); otherwise only the count falls.
    /// </summary>
    public static void ReturnFreight(ProtableType type, GameObject? key)
    {
        if (!_dicRoom.TryGetValue(type, out var room) || room == null) return;
        if (key != null && _lstLock.Contains(key))
        {
            room.ReturnFreight(key);
            return;
        }
        _lstLock.RemoveAll(o => o == null || ReferenceEquals(o, key));
        room.LowerCount();
    }

    public void ReturnFreight(GameObject obj)
    {
        obj.SetActive(false);
        _lstLock.Remove(obj);
        _lstObjects.Add(obj);
        LowerCount();
        if (_lstObjects.Count > 0 && _storage != null && _storage.TryWithdraw(out var box) && box != null) TryActiveObject(box);
    }

    private void LowerCount()
    {
        if (data is { } record && record.count > 0) record.count--;
        GameModel.Save();
    }

    /// <summary>Puts locked objects that no customer was sent for back on show.</summary>
    public static void UnlockFreight(GameObject? goods)
    {
        if (goods == null || !_lstLock.Remove(goods)) return;
        foreach (var room in _dicRoom.Values)
            if (room != null && room.Owns(goods)) room._lstActives.Add(goods);
    }

    private bool Owns(GameObject obj) => _roomModel != null ? obj.transform.IsChildOf(_roomModel) || _lstGoods.Contains(obj) : _lstGoods.Contains(obj);

    /// <summary>The built room of <paramref name="type"/> and its deposit spot.</summary>
    public static bool TryGetRoom(ProtableType type, out SampleRoom? room, out Vector3 position)
    {
        position = Vector3.Zero;
        if (!_dicRoom.TryGetValue(type, out room) || room == null)
        {
            room = null;
            return false;
        }
        position = room.depositPosition;
        return true;
    }

    /// <summary>A new list of the categories of all built rooms.</summary>
    public static bool TryGetAvailableTypes(out List<ProtableType>? types)
    {
        types = null;
        foreach (var (type, room) in _dicRoom)
        {
            if (room == null) continue;
            (types ??= new List<ProtableType>()).Add(type);
        }
        return types is not null;
    }

    /// <summary>The built room of <paramref name="type"/> goes up one level (the room dialog calls it once paid).</summary>
    public static void UpgradeRoom(ProtableType type)
    {
        if (!_dicRoom.TryGetValue(type, out var room) || room == null || room.data is not { } record) return;
        record.SetProgress(1f);
    }

    /// <summary>The first free wait point of an empty room, with its category; wait points are not given back by customers.</summary>
    public bool TryLockWaitPoint(out Transform? position, out ProtableType type)
    {
        position = null;
        type = ProtableType.None;
        if (data is not { } record || record.count != 0 || _lstPoints.Count == 0) return false;
        position = _lstPoints[0];
        _lstPoints.RemoveAt(0);
        _lstWaiting.Add(position);
        type = _type;
        return true;
    }

    /// <summary>A wait point given out with nobody to stand there is free again.</summary>
    public void ReturnWaitPoint(Transform? point)
    {
        if (point == null || !_lstWaiting.Remove(point)) return;
        _lstPoints.Insert(0, point);
    }

    // ---- the clerk's side ----

    /// <summary>No box can go in: no free spot, and no store at this level.</summary>
    public bool IsFull()
    {
        if (_lstObjects.Count > 0) return false;
        if (!_enableStorage) return true;
        return (data?.stage ?? 0) < _enableStage;
    }

    /// <summary>A box handed in: counted, then onto a free spot or into the store.</summary>
    public void Deposit(Transform item)
    {
        if (data is { } record)
        {
            record.amount++;
            record.count++;
        }
        GameModel.Save();
        if (TryActiveObject(item)) return;
        if (_enableStorage && (data?.stage ?? 0) >= _enableStage && _storage != null && _storage.TryDeposit(item, true)) return;
        Despawn(item.gameObject);
    }

    /// <summary>A random free spot is taken at once; the box jumps onto it, the spot shows and the box goes.</summary>
    public bool TryActiveObject(Transform box)
    {
        if (_lstObjects.Count == 0) return false;
        int i = Rand.Range(0, _lstObjects.Count);
        var spot = _lstObjects[i];
        _lstObjects.RemoveAt(i);
        _lstActives.Add(spot);
        box.SetParent(transform, true);
        var target = spot != null ? spot.transform.position : transform.position;
        box.JumpTo(target, _depositParam.value, 1, _depositParam.duration).SetEase(_depositParam.ease).OnComplete(() =>
        {
            if (spot != null) spot.SetActive(true);
            if (box != null) Despawn(box.gameObject);
        });
        return true;
    }

    private void Despawn(GameObject obj)
    {
        if (_creator != null) _creator.Despawn(obj);
        else Destroy(obj);
    }

    private void OnDepositStay()
    {
        if (!_unlock || IsFull() || _clerk == null) return;
        if (_clerk.TryWithdraw(_type, out var box) && box != null) Deposit(box);
    }

    // ---- building and levels ----

    private void SetUnlockState(bool isInit)
    {
        if (data is not { } record) return;
        _unlock = record.stage > 0;
        if (_edgeModel != null) _edgeModel.SetActive(record.stage <= 0 && !(_area != null && _area.lockState));
        if (_sizeModel != null) _sizeModel.SetActive(!_unlock);
        if (!_unlock) return;
        _dicRoom[_type] = this;
        onAvailable?.Invoke(this, isInit);
    }

    private void OnStageUpdate(int stage)
    {
        if (stage == 1)
        {
            GameAdCenter.ReadShowInsertAD();
            AnalysticsUtil.CollectBuildEvent(_type.ToString());
            SetUnlockState(false);
        }
        ShowUpgradePad();
        if (_fxModel != null)
        {
            _fxModel.SetActive(false);
            _fxModel.SetActive(true);
        }
        CreateModel();
    }

    private void ShowUpgradePad()
    {
        if (_panel == null || data is not { } record) return;
        _panel.SetVisible(record.stage > 0 && record.stage < _lstPrefabs.Count);
    }

    /// <summary>Replaces the model with the current level's; the shown count carries over, chosen anew.</summary>
    private void CreateModel()
    {
        if (data is not { } record || _roomModel == null) return;
        int level = record.stage - 1;
        if (level < 0 || level >= _lstPrefabs.Count || _lstPrefabs[level] == null) return;
        if (_roomModel.childCount > 0)
        {
            var old = _roomModel.GetChild(0);
            foreach (var t in old.GetComponentsInChildren<Transform>())
                if (t.gameObject.activeInHierarchy) _lstLock.Remove(t.gameObject);
            Destroy(old.gameObject);
        }
        var model = Instantiate(_lstPrefabs[level], _roomModel);
        model.name = "Model";
        model.transform.localPosition = Vector3.Zero;
        model.transform.localRotation = Quaternion.Identity;
        UpdateWalkways(model);
        var specify = model.GetComponent<FetchSpecify>();
        _lstObjects.Clear();
        if (specify == null || !specify.TryGetAll(out var list) || list is null) return;
        _lstObjects.AddRange(list);
        int shown = _lstActives.Count;
        foreach (var obj in _lstObjects)
            if (obj != null) obj.SetActive(false);
        _lstActives.Clear();
        for (int i = 0; i < shown; i++) ShowRandomSpot();
    }

    /// <summary>A model's walls stand where walkers had their ground: the cells under its colliders are scanned again.</summary>
    private static void UpdateWalkways(GameObject model)
    {
        var pathfinder = Pathfinder.active;
        if (pathfinder == null || !pathfinder.IsScanned) return;
        Bounds? box = null;
        foreach (var c in model.GetComponentsInChildren<Collider>())
        {
            if (c.isTrigger) continue;
            if (box is { } b)
            {
                b.Encapsulate(c.bounds);
                box = b;
            }
            else box = c.bounds;
        }
        if (box is { } walls) pathfinder.UpdateGraphs(walls with { extents = walls.extents + new Vector3(0.5f, 0f, 0.5f) });
    }

    private bool ShowRandomSpot()
    {
        if (_lstObjects.Count == 0) return false;
        int i = Rand.Range(0, _lstObjects.Count);
        var spot = _lstObjects[i];
        _lstObjects.RemoveAt(i);
        if (spot != null) spot.SetActive(true);
        _lstActives.Add(spot!);
        return true;
    }

    /// <summary>The saved goods come back on spots, the rest as boxes in the store.</summary>
    private void RestoreGoods(ExhibitData record)
    {
        if (_lstPrefabs.Count == 0)
        {
            // A room without level models shows its fixed display objects as they stand.
            foreach (var goods in _lstGoods)
            {
                if (goods == null) continue;
                if (goods.activeSelf) _lstActives.Add(goods);
                else _lstObjects.Add(goods);
            }
            if (record.count < _lstActives.Count) record.count = _lstActives.Count;
        }
        int toPlace = record.count - _lstActives.Count;
        for (int i = 0; i < toPlace; i++)
        {
            if (ShowRandomSpot()) continue;
            if (_creator != null && _storage != null && _creator.TryBale(_type, out var crate) && crate != null)
                _storage.TryDeposit(crate.transform, true);
        }
    }

    // ---- pads ----

    private void OnUpgradePad()
    {
        if (data is not { } record) return;
        int index = Math.Clamp(record.stage - 1, 0, 1);
        int price = index < _lstPrice.Count ? _lstPrice[index] : 0;
        RoomWindow.SetConfig(new Vector3Int((int)_type - 1, index, price));
        WindowManager.Open(WindowId.ROOM);
    }

    private void OnBuildLock(bool locked)
    {
        if (data is { } record) record.lockState = locked;
        if (_edgeModel != null) _edgeModel.SetActive(!locked && data?.stage != 1);
    }

    private void OnBuildEnter() => ScaleEdge(_sizeParam.value);

    private void OnBuildExit() => ScaleEdge(1f);

    private void ScaleEdge(float factor)
    {
        _tween?.Kill();
        if (_edgeModel == null) return;
        _tween = _edgeModel.transform.ScaleTo(factor, _sizeParam.duration).SetEase(_sizeParam.ease);
    }
}
