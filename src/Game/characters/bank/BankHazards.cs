/*
 * Drives the moving and touch-triggered parts of a bank room. A guard advances along its path each
 * frame while its run flag is set, and BankRoom switches that flag for its guards together. The
 * trigger classes look for a BankThiefPlayer on the touching collider itself and ignore everything
 * else. From there the watch area only sends a message, the obstacle line calls straight into the
 * player, and the reward box opens a window and sends messages that hold the game.
 */
using ThiefTown.Game.Core;
using ThiefTown.Game.UiFramework;
using ThiefTown.Platform.Animation;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Navigation;
using ThiefTown.Platform.Physics;

namespace ThiefTown.Game.Characters;

/// <summary>A guard walking its path round and round while running.</summary>
public class BankAiGuard : Behaviour
{
    [SerializeField] private Animator? _animator = null;
    [SerializeField] private WaypointPath? _guardPath = null;
    [SerializeField] private float _forwardSpeed = 5f;
    [SerializeField] private float _distanceTravelled;
    [SerializeField] private bool _canRun;

    public bool canRun => _canRun;
    public float distanceTravelled => _distanceTravelled;

    /// <summary>
    /// Switches the walk animation and the movement together. The travelled distance is kept, so a
    /// stopped guard resumes from the same point of its path.
    /// </summary>
    public void UpdateAllAiGuardRunState(bool isRun)
    {
        if (_animator != null) _animator.SetBool("isWalk", isRun);
        _canRun = isRun;
    }

    protected override void Update()
    {
        if (!_canRun || _guardPath == null) return;
        _distanceTravelled += _forwardSpeed * Time.deltaTime;
        transform.position = _guardPath.GetPointAtDistance(_distanceTravelled);
        transform.rotation = _guardPath.GetRotationAtDistance(_distanceTravelled);
        // Starts the next lap from zero and drops the overshoot instead of carrying it over. With
        // a length of 20, a distance of 20.05 becomes 0, while exactly 20 runs on for one more
        // frame.
        if (_distanceTravelled > _guardPath.length) _distanceTravelled = 0f;
    }
}

/// <summary>A guard's watch area: the thief inside ends the robbery.</summary>
public class BankAiGuardArea : Behaviour
{
    [SerializeField] private GameObject? _objParent = null;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other == null || other.GetComponent<BankThiefPlayer>() == null) return;
        // Listeners get the name of the assigned parent object, or this object's own name when
        // none is set.
        MsgType.GAME_ENTER_GUARD_AREA?.Invoke(_objParent != null ? _objParent.name : name);
    }
}

/// <summary>A drop point of an obstacle line.</summary>
public class BankDiscardPos : Behaviour { }

/// <summary>An obstacle line: the thief touching it is shocked and drops money at its points.</summary>
public class BanObstacleLine : Behaviour
{
    [SerializeField] private GameObject? _objParent = null;
    [SerializeField] private GameObject? _objDisappear = null;
    [SerializeField] private List<BankDiscardPos> _lstDiscardPos = new();

    public GameObject? objParent => _objParent;
    public IReadOnlyList<BankDiscardPos> discardPoints => _lstDiscardPos;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other == null) return;
        var player = other.GetComponent<BankThiefPlayer>();
        if (player == null) return;
        if (_objDisappear != null) _objDisappear.SetActive(false);
        player.ProcessEnterObstacleLineArea(_lstDiscardPos);
    }
}

/// <summary>The reward box: its first touch opens the safe dialog and holds the clock and the joystick.</summary>
public class BankRewardBox : Behaviour
{
    [SerializeField] private bool _hasTrigger;

    public bool hasTrigger => _hasTrigger;

    protected override void OnTriggerEnter(Collider other)
    {
        if (_hasTrigger || other == null) return;
        var player = other.GetComponent<BankThiefPlayer>();
        if (player == null) return;
        // Set before the window opens, and nothing in this class clears it, so leaving and
        // touching the box again does nothing.
        _hasTrigger = true;
        WindowManager.Open(WindowId.BANK_REWARD_BOX, player, gameObject);
        MsgType.GAME_BANK_COUNT_DOWN_PAUSE?.Invoke(true);
        MsgType.GAME_IDLE_PLAYER_MOVABlE?.Invoke(false);
    }
}
