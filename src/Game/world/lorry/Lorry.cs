/*
 * Runs a state machine: SetStatus holds the steps for entering a state, and Update, timers and the
 * tween callback in Sale decide when to move on. Start chooses the first state from the room's
 * record, so the room has to be set by then. AutoDrive hands the navigation agent its goal, while
 * Update measures the distance to the goal that belongs to the current state. The load count lives
 * in GameModel.lorry, not in this object, and every change to it goes through ModifyCount, which
 * tells listeners and saves.
 */
using System.Numerics;
using ThiefTown.Game.Characters;
using ThiefTown.Game.Core;
using ThiefTown.Game.Foundation;
using ThiefTown.Game.Foundation.Data;
using ThiefTown.Game.Screens;
using ThiefTown.Game.World.Areas;
using ThiefTown.Game.World.Coins;
using ThiefTown.Game.World.Rooms;
using ThiefTown.Game.World.Spawning;
using ThiefTown.Game.World.Unloading;
using ThiefTown.Platform.Animation;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Maths;
using ThiefTown.Platform.Navigation;
using ThiefTown.Platform.Physics;
using ThiefTown.Platform.Tweening;

namespace ThiefTown.Game.World.Lorries;

/// <summary>
/// The getaway lorry of a room: with the room broken into it drives from its unload point to its
/// parking point once no refill is pending, turns and opens its loading pad; each loaded item pays
/// the player and a full lorry drives back. The loaded count is saved.
/// </summary>
public class Lorry : Behaviour
{
    private const int SALE_PRICE = 20;
    private const int CAPACITY = 4;
    private const float FACING_LEFT = 270f;

    /// <summary>Raised with (lorry, (count, capacity)) whenever the count changes.</summary>
    public static DelegateDef.calleeDT2Void<Lorry, Vector2Int>? onUpdateCapacity;

    [SerializeField] private float _saleInterval = 0f;
    [SerializeField] private float _arrivalDistance = 0f;
    [SerializeField] private float _animDelay = 0f;
    [SerializeField] private StealableRoom? _room = null;
    [SerializeField] private List<GameObject> _lstModels = new();
    [SerializeField] private TweenParameter<float, Ease> _rotParam = new();
    [SerializeField] private TweenParameter<float, Ease> _saleParam = new();
    [SerializeField] private BaseMutualArea? _area = null;
    [SerializeField] private Transform? _point = null;
    [SerializeField] private Transform? _uiPoint = null;
    [SerializeField] private NavAgent? _agent = null;
    [SerializeField] private UnloadArea? _unload = null;
    [SerializeField] private LorryState _state = default;
    [SerializeField] private Collider? _thief = null;
    /// <summary>
    /// Set by UnloadStep when there is nothing to transfer and cleared on departure. While it is
    /// set, Update makes only the departure test.
    /// </summary>
    [SerializeField] private bool _inUnloadArea = false;
    /// <summary>Where a full lorry drives back to.</summary>
    [SerializeField] private Transform? _unloadPoint = null;
    [SerializeField] private Vector3 _parkPoint = default;
    private BasePorter? _porter;
    private Animator? _animator;
    private GameObject? _modelCache;
    private Collider? _colliderCache;
    private int _maxCount = CAPACITY;
    private bool _enterArea;

    /// <summary>
    /// The delegate is static and would keep its subscribers across an engine reset, so the hook
    /// empties it.
    /// </summary>
    static Lorry() => EngineRuntime.AddResetHook(() => onUpdateCapacity = null);

    public LorryState state
    {
        get => _state;
        // Assigning runs the entry steps at once, even when the value is the one already held.
        set
        {
            _state = value;
            SetStatus(value);
        }
    }

    public Transform? uiPoint => _uiPoint;

    public LorryData? _data => GameModel.lorry;

    internal BasePorter? porter => _porter;

    internal int maxCount => _maxCount;

    /// <summary>The player stands on the loading pad.</summary>
    internal bool enterArea => _enterArea;

    protected override void Awake()
    {
        GamingWindow.onCreateUI += OnGamingUI;
        if (_area != null && _area.trigger != null)
        {
            _area.trigger.onTriggerEnter += OnEnterPad;
            _area.trigger.onTriggerExit += OnExitPad;
        }
    }

    protected override void Start()
    {
        _maxCount = CAPACITY;
        if (SceneReference.TryGetComponent<Collider>(0, out var thief))
        {
            _thief = thief;
            if (_area != null) _area.SetCollider(thief);
            _porter = thief.GetComponent<BasePorter>();
        }
        // The model must be placed before SetStatus below, which drives the animator and the
        // collider found in it.
        UpdateAttributes();
        // Decided once: a missing room or record, or a room not yet broken into, gives None, and
        // Update has no step that leaves None.
        _state = _room != null && _room.data is { activated: true } ? LorryState.Unload : LorryState.None;
        SetStatus(_state);
        // An interval of zero or less registers no check. The timer is registered under this
        // lorry, which lets OnDestroy remove it.
        if (_saleInterval > 0f) TimeManager.Add(_saleInterval, SaleCheck, true, this);
    }

    protected override void OnDestroy()
    {
        TimeManager.Remove(this);
        GamingWindow.onCreateUI -= OnGamingUI;
        if (_area != null && _area.trigger != null)
        {
            _area.trigger.onTriggerEnter -= OnEnterPad;
            _area.trigger.onTriggerExit -= OnExitPad;
        }
    }

    protected override void Update()
    {
        if (_inUnloadArea)
        {
            // Both conditions must hold in the same frame: the state is still Unload and the
            // room's time has run down to zero or below. A missing room or record fails the
            // pattern, so the lorry keeps waiting.
            if (_state == LorryState.Unload && _room != null && _room.data is { roomTime: <= 0 })
            {
                _inUnloadArea = false;
                state = LorryState.Going;
                AutoDrive(true, _parkPoint);
            }
            return;
        }
        // Arrival is tested against the goal of the current state, with the bound included and
        // height counted. At an arrival distance of 0.5, a lorry 0.5 away has arrived and one 0.6
        // away has not.
        if (_state == LorryState.Back && _unloadPoint != null && Vector3.Distance(transform.position, _unloadPoint.position) <= _arrivalDistance)
            state = LorryState.Reverse;
        else if (_state == LorryState.Going && Vector3.Distance(transform.position, _parkPoint) <= _arrivalDistance)
            state = LorryState.Load;
    }

    public void SetStatus(LorryState status)
    {
        _state = status;
        switch (status)
        {
            case LorryState.None:
                SetLoadUI(false);
                SetPathfindingAnim(false);
                break;
            case LorryState.Approach:
                // Puts the lorry straight on its parking point without driving. The player is sent
                // a movable notice of false now and of true when the timer below moves the lorry
                // to Load.
                transform.position = _parkPoint;
                transform.eulerAngles = new Vector3(0f, FACING_LEFT, 0f);
                if (_animator != null) _animator.SetTrigger("isApproach");
                MsgType.GAME_IDLE_PLAYER_MOVABlE?.Invoke(false);
                TimeManager.Add(_animDelay, () =>
                {
                    state = LorryState.Load;
                    MsgType.GAME_IDLE_PLAYER_MOVABlE?.Invoke(true);
                }, false, this);
                break;
            case LorryState.Unload:
                // The agent is stopped first; UnloadStep then only decides whether the lorry may
                // leave, and the driving starts later from Update.
                AutoDrive(false);
                SetPathfindingAnim(false);
                SetLoadUI(false);
                UnloadStep();
                break;
            case LorryState.Load:
                SetPathfindingAnim(false);
                // The pad opens only when the turn has ended, so for that long the state is
                // already Load with the pad still hidden. The yaw is the negated setting: 270
                // gives -270, the same heading as 90.
                transform.RotateTo(new Vector3(0f, -_rotParam.value, 0f), _rotParam.duration).SetEase(_rotParam.ease)
                    .OnComplete(() => SetLoadUI(true));
                break;
            case LorryState.Going:
            case LorryState.Back:
                SetLoadUI(false);
                SetPathfindingAnim(true);
                break;
        }
    }

    /// <summary>
    /// Without a record the lorry counts as not full. With a capacity of 4, a count of 3 is not
    /// full and 4 is.
    /// </summary>
    public bool IsFull() => _data is { } record && record.count >= _maxCount;

    public void ModifyCount(int count)
    {
        var record = _data;
        if (record is null) return;
        // The sum is not clamped, so callers keep it in range; Sale does so by testing IsFull
        // first.
        record.count += count;
        onUpdateCapacity?.Invoke(this, new Vector2Int(record.count, _maxCount));
        GameModel.Save();
    }

    /// <summary>Loads one item: it jumps into the lorry and the player is paid; a full lorry drives back.</summary>
    public void Sale(GameObject? item, bool immediately = false)
    {
        if (item == null || IsFull()) return;
        // Counted before the animation starts, so items still in the air take up room. With 3
        // loaded, this call makes it 4 and a further call is refused at once, though the item has
        // not landed.
        ModifyCount(1);
        // The pay is the same for whatever object is loaded: at 20 each, a load of four brings 80.
        DollarPicker.Pick(SALE_PRICE, _thief != null ? _thief.transform : null, null, -1);
        var target = _point != null ? _point.position : transform.position;
        var body = item.transform;
        body.JumpTo(target, _saleParam.value, 1, _saleParam.duration).SetEase(_saleParam.ease);
        // The shrink lasts as long as the jump, so this runs as the item lands. Only then is
        // fullness tested for leaving, which keeps the lorry in place until the last item is in.
        body.ScaleTo(0f, _saleParam.duration).SetEase(_saleParam.ease).OnComplete(() =>
        {
            if (!IsFull()) return;
            AutoDrive(true, _unloadPoint != null ? _unloadPoint.position : transform.position);
            state = LorryState.Back;
            // Entering Back has just hidden the pad, so the flag is cleared here without waiting
            // for an exit notice.
            _enterArea = false;
        });
        GameModel.Save();
    }

    public void AutoDrive(bool enable, Vector3 target = default)
    {
        if (_agent == null) return;
        _agent.canMove = enable;
        _agent.canSearch = enable;
        // When stopping, callers leave the target out and the destination becomes the world
        // origin. The agent does not head there, because movement and search are off and the path
        // is cleared.
        _agent.destination = target;
        if (enable) _agent.SearchPath();
        else _agent.ClearPath();
    }

    public void SetPathfindingAnim(bool isPathfinding)
    {
        if (_animator != null)
        {
            // The two animator flags are opposites: the lorry is either walking or open. The
            // model's collider is off while it drives and on while it stands.
            _animator.SetBool("isWalk", isPathfinding);
            _animator.SetBool("isOpen", !isPathfinding);
        }
        if (_colliderCache != null) _colliderCache.enabled = !isPathfinding;
    }

    public void SetLoadUI(bool enable)
    {
        if (_area != null) _area.SetVisible(enable);
        if (_uiPoint != null) _uiPoint.gameObject.SetActive(enable);
    }

    public void EntranceAnimation()
    {
        state = LorryState.Approach;
        TimeManager.Add(_animDelay, () => state = LorryState.Load, false, this);
    }

    /// <summary>
    /// The point is handed to the agent when Going begins, but Update reads it every frame for the
    /// arrival test. Set it before the lorry departs, or the agent drives to the old point while
    /// arrival is measured at the new one.
    /// </summary>
    public void SetParkPoint(Vector3 point) => _parkPoint = point;

    /// <summary>
    /// The room the lorry serves and that room's unloading area, for a lorry placed while the town runs (one placed
    /// in a scene has them set there). Read at start, so it is called before the lorry's first frame.
    /// </summary>
    public void SetRoom(StealableRoom? room, UnloadArea? unload)
    {
        _room = room;
        _unload = unload;
    }

    /// <summary>Places the lorry's model, replacing one placed before.</summary>
    public void UpdateAttributes()
    {
        // With no match the old model stays, along with its cached collider and animator.
        if (!TryMatchPrefab(out var template) || template == null) return;
        if (_modelCache != null) Destroy(_modelCache);
        _modelCache = Instantiate(template, transform);
        _modelCache.name = "Model";
        _modelCache.transform.localPosition = Vector3.Zero;
        _modelCache.transform.localRotation = Quaternion.Identity;
        _colliderCache = _modelCache.GetComponentInChildren<Collider>();
        _animator = _modelCache.GetComponentInChildren<Animator>();
    }

    public bool TryMatchPrefab(out GameObject? template)
    {
        template = null;
        // Needs a lorry record as well as a model, and takes only the first model in the list.
        if (_lstModels.Count == 0 || _data is null) return false;
        template = _lstModels[0];
        return template != null;
    }

    // A full lorry has nothing to unload here: it may leave once no refill is pending.
    private void UnloadStep()
    {
        int remaining = _unload != null ? _unload.RemainingCapacity() : 0;
        // What could be moved is the smaller of the area's free room and the load: room for 3 and
        // a load of 0 gives 0, so the lorry may leave. A missing area or record counts as 0 too.
        int k = Math.Min(remaining, _data?.count ?? 0);
        if (k <= 0) _inUnloadArea = true;
    }

    // Nothing hands goods to the lorry yet: while the player stands on the pad the check only looks at the load.
    private void SaleCheck()
    {
        if (_enterArea) _ = IsFull();
    }

    private void OnGamingUI() => MsgType.GAME_IDLE_LORRY_PROPS?.Invoke(this, new Vector2Int(0, _maxCount));

    private void OnEnterPad() => _enterArea = true;

    private void OnExitPad() => _enterArea = false;
}
