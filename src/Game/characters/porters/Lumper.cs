using System.Numerics;
using ThiefTown.Game.World.Storage;
using ThiefTown.Game.World.Terminals;
using ThiefTown.Platform.Animation;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Navigation;
using ThiefTown.Platform.Physics;
using ThiefTown.Platform.Tweening;

namespace ThiefTown.Game.Characters;

/// <summary>
/// A hired worker that shuttles goods between two stations for ever; its tree asks it where to walk
/// (position 1 the source's pick point, 2 the destination's input) and has it load and unload one piece per
/// question (flags 1 and 2, true when there is nothing more to do; flag 0 whether anything is carried).
/// </summary>
public class Lumper : Behaviour, IGetValue<Vector3, int>, IGetValue<bool, int>
{
    [SerializeField] protected Animator? _animator;
    [SerializeField] protected NavAgent? _ai;

    protected IStorage? _storage;
    protected Vector3 _carriedPoint;
    protected Vector3 _unloadPoint;
    protected IFetchCarried? _withdraw;
    protected IFetchCarried? _deposit;
    private bool _hasStations;

    /// <summary>The carried stack: the first storage among the lumper's own parts, found on first use.</summary>
    public IStorage? storage
    {
        get
        {
            if (_storage is null)
            {
                _storage = GetComponentInChildren<VolumeStorage>(true);
                if (_storage is null) _storage = GetComponentInChildren<TransformStorage>(true);
            }
            return _storage;
        }
    }

    /// <summary>Points the lumper at its source and destination; a lumper never given them stands still.</summary>
    public void Init(Vector3 carriedPoint, Vector3 unloadPoint, IFetchCarried? withdraw, IFetchCarried? deposit)
    {
        _carriedPoint = carriedPoint;
        _unloadPoint = unloadPoint;
        _withdraw = withdraw;
        _deposit = deposit;
        _hasStations = true;
    }

    protected override void Awake()
    {
        if (_ai == null) _ai = GetComponent<NavAgent>();
        if (storage is { } s) s.OnEmpty += OnStorageEmpty;
    }

    protected override void OnDestroy()
    {
        if (_storage is { } s) s.OnEmpty -= OnStorageEmpty;
    }

    private void OnStorageEmpty(bool isEmpty)
    {
        if (_animator != null) _animator.SetBool("isWork", !isEmpty);
    }

    protected override void Update()
    {
        if (_animator == null || _ai == null) return;
        _animator.SetBool("isWalk", _ai.hasPath && !_ai.reachedDestination && _ai.canMove);
    }

    /// <summary>
    /// 1: the source's pick point; 2: the destination's input. A lumper without stations answers neither
    /// (it would walk to the world origin).
    /// </summary>
    public bool TryGetValue(out Vector3 param, int sign)
    {
        param = default;
        if (!_hasStations) return false;
        switch (sign)
        {
            case 1: param = _carriedPoint; return true;
            case 2: param = _unloadPoint; return true;
            default: return false;
        }
    }

    public bool TryGetValue(out bool param, int sign)
    {
        param = false;
        var s = storage;
        switch (sign)
        {
            case 0:
                param = s is { IsEmpty: false };
                return param;
            case 1:
                if (s is null || s.IsFull) return true;
                Load(s);
                return false;
            case 2:
                if (s is null || s.IsEmpty) return true;
                Unload(s);
                return false;
            default:
                return false;
        }
    }

    private void Load(IStorage s)
    {
        if (_withdraw is null || !_withdraw.TryWithdraw(out var piece) || piece == null) return;
        var body = piece.GetComponent<Collider>();
        bool taken = s switch
        {
            VolumeStorage volume => body != null && volume.TryDeposit(body!, false),
            TransformStorage grid => grid.TryDeposit(piece, false),
            _ => false,
        };
        if (taken) piece.localRotation = Quaternion.Identity;
        else _withdraw.TryDeposit(piece); // nothing may be left between the two
    }

    // Off the stack before the offer: taking a piece off kills its tweens, which would stop the station's
    // throw half-way and lose the piece. A refused piece goes back on top where it stood, without a hop.
    private void Unload(IStorage s)
    {
        if (_deposit is null) return;
        Transform? top = s switch
        {
            VolumeStorage volume => volume.TryPeek(out var body) ? body.transform : null,
            TransformStorage grid => grid.TryPeek(out var t) ? t : null,
            _ => null,
        };
        if (top == null) return;
        var local = top.localPosition;
        var turn = top.localRotation;
        bool removed = s switch
        {
            VolumeStorage volume => volume.TryWithdraw(out _),
            TransformStorage grid => grid.TryWithdraw(out _),
            _ => false,
        };
        if (!removed || _deposit.TryDeposit(top)) return;
        bool back = s switch
        {
            VolumeStorage volume => top.GetComponent<Collider>() is var body && body != null && volume.TryDeposit(body, true),
            TransformStorage grid => grid.TryDeposit(top, true),
            _ => false,
        };
        if (!back) return;
        top.KillTweens();
        top.localPosition = local;
        top.localRotation = turn;
    }
}
