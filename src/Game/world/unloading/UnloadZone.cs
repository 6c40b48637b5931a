using System.Numerics;
using ThiefTown.Game.Core;
using ThiefTown.Game.Foundation;
using ThiefTown.Game.Services.Ads;
using ThiefTown.Game.World.Crates;
using ThiefTown.Game.World.Spawning;
using ThiefTown.Game.World.Storage;
using ThiefTown.Game.World.Zones;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Physics;
using ThiefTown.Platform.Tweening;

namespace ThiefTown.Game.World.Unloading;

/// <summary>
/// The shop's crate yard: crates of one category each wait here until the clerk, standing in the
/// zone, takes them one at a time, best category first. The waiting counts are saved with the scene
/// and the crates re-made from them when the scene loads. One zone per scene, reached statically.
/// </summary>
public class UnloadZone : Behaviour
{
    /// <summary>Raised whenever the yard's saved counts changed.</summary>
    public static DelegateDef.calleeVoid? onUpdateDic;

    private static UnloadZone? _inst;

    [SerializeField] private PropsStorage? _storage = null;
    [SerializeField] private MutualTrigger? _area = null;
    [SerializeField] private CrateCreator? _creator = null;
    [SerializeField] private Transform? _startPoint = null;
    [SerializeField] private TweenParameter<Transform, Ease> _doorParam = new();
    [SerializeField] private TweenParameter<Transform, Transform, Ease> _asternParam = new();
    private Dictionary<ProtableType, int>? _data;
    private PropsStorage? _targetStorage;
    private Tween? _posTween;
    private Tween? _rotTween;
    private bool _counting;

    /// <summary>Every category, highest first: the order in which the clerk is served.</summary>
    public readonly List<ProtableType> orderedTypes = ExtendFunction.GetSortedEnumValues<ProtableType>();

    static UnloadZone() => EngineRuntime.AddResetHook(() =>
    {
        _inst = null;
        onUpdateDic = null;
    });

    internal static UnloadZone? inst => _inst;

    protected override void Awake()
    {
        _inst = this;
        if (_area != null) _area.onTriggerStay += OnClerkStay;
    }

    protected override void Start()
    {
        _data = GameModel.GetUnload();
        if (SceneReference.TryGetComponent<Collider>(1, out var clerk))
        {
            if (_area != null) _area.SetTarget(clerk);
            // The clerk may be switched off (the thief plays) when the yard starts.
            _targetStorage = clerk.GetComponentInChildren<PropsStorage>(true);
        }
        if (_data is not null && _creator != null && _storage != null)
            foreach (var (category, count) in _data.ToList())
                for (int i = 0; i < count; i++)
                {
                    if (!_creator.TryBale(category, out var crate) || crate == null) continue;
                    crate.transform.position = _storage.transform.position;
                    _storage.TryDeposit(crate.transform, true);
                }
        if (_storage != null) _storage.onModify += OnStorageModify;
        _counting = true;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_inst, this)) _inst = null;
        if (_area != null) _area.onTriggerStay -= OnClerkStay;
        if (_storage != null && _counting) _storage.onModify -= OnStorageModify;
    }

    /// <summary>Adds <paramref name="count"/> new crates of <paramref name="type"/> to the yard; the auto rooms' collection calls it.</summary>
    public static void AddToUnload(ProtableType type, int count)
    {
        var zone = _inst;
        if (zone == null || zone._creator == null || zone._storage == null) return;
        for (int i = 0; i < count; i++)
            if (zone._creator.TryBale(type, out var crate) && crate != null) zone._storage.TryDeposit(crate.transform, true);
    }

    /// <summary>Changes the saved count of <paramref name="type"/> (never below 0); the clerk calls it with −1 for every crate he takes.</summary>
    public static void RmoveFromUnload(ProtableType type, int count)
    {
        var zone = _inst;
        if (zone == null || zone._data is null || !zone._data.TryGetValue(type, out int current)) return;
        zone._data[type] = Math.Max(0, current + count);
        GameModel.Save();
        onUpdateDic?.Invoke();
    }

    /// <summary>The crates in the yard, or of the listed categories.</summary>
    public static int PropsCount(List<ProtableType>? lstTypes = null)
    {
        var zone = _inst;
        if (zone == null || zone._storage == null) return 0;
        if (lstTypes is null) return zone._storage.Count;
        int sum = 0;
        foreach (var type in lstTypes) sum += zone._storage.GetTypeCount(type);
        return sum;
    }

    public static bool CenterPoint(out Vector3 position)
    {
        var zone = _inst;
        position = zone != null ? zone.transform.position : Vector3.Zero;
        return zone != null;
    }

    public static bool TryWithdraw(List<ProtableType> lstTypes, out Transform? item)
    {
        item = null;
        var zone = _inst;
        if (zone == null || zone._storage == null) return false;
        foreach (var type in lstTypes)
            if (zone._storage.TryWithdraw(type, out item) && item != null)
            {
                GameModel.Save();
                return true;
            }
        item = null;
        return false;
    }

    public static Transform? GetPoint()
    {
        var zone = _inst;
        return zone != null ? zone._startPoint : null;
    }

    /// <summary>Opens the yard's door, then backs <paramref name="transf"/> from the start point into its parking place.</summary>
    public static void ReverseParking(Transform? transf, DelegateDef.calleeVoid? onParking)
    {
        var zone = _inst;
        if (zone == null || transf == null) return;
        var door = zone._doorParam.value;
        if (door == null) zone.DriveIn(transf, onParking);
        else zone._rotTween = door.ScaleYTo(0f, zone._doorParam.duration).SetEase(zone._doorParam.ease).OnComplete(() => zone.DriveIn(transf, onParking));
    }

    public static void ResetZone()
    {
        var zone = _inst;
        if (zone == null) return;
        if (zone._doorParam.value != null) zone._doorParam.value.SetLocalScaleY(1f);
        zone._posTween?.Kill();
        zone._rotTween?.Kill();
    }

    private void DriveIn(Transform transf, DelegateDef.calleeVoid? onParking)
    {
        if (_startPoint != null)
        {
            transf.position = _startPoint.position;
            transf.rotation = _startPoint.rotation;
        }
        var first = _asternParam.value;
        var parking = _asternParam.other;
        if (first == null || parking == null) return;
        _posTween = transf.MoveTo(first.position, _asternParam.duration).SetEase(Ease.Linear).OnComplete(() =>
        {
            _posTween = transf.MoveTo(parking.position, _asternParam.duration).SetEase(_asternParam.ease)
                .OnComplete(() => onParking?.Invoke());
            _rotTween = transf.RotateTo(parking.rotation, _asternParam.duration).SetEase(_asternParam.ease);
        });
    }

    private void OnStorageModify(ProtableType category, bool added)
    {
        if (_data is null) return;
        if (added) _data[category] = _data.TryGetValue(category, out int count) ? count + 1 : 1;
        GameModel.Save();
        onUpdateDic?.Invoke();
    }

    // One crate per notice, the highest category first.
    private void OnClerkStay()
    {
        if (_storage == null || _targetStorage == null || _targetStorage.IsFull) return;
        foreach (var category in orderedTypes)
        {
            if (!_storage.TryWithdraw(category, out var crate) || crate == null) continue;
            _targetStorage.TryDeposit(crate, false);
            GameAdCenter.ReadShowInsertAD();
            GameModel.Save();
            return;
        }
    }
}
