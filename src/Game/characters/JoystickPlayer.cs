using ThiefTown.Game.Core;
using ThiefTown.Platform.Engine;
using static ThiefTown.Game.Core.DelegateDef;

namespace ThiefTown.Game.Characters;

/// <summary>
/// Reads the joystick every frame and drives the selected <see cref="MoveController"/>. The
/// player-movable message is a counted hold: each false adds one, each true takes one away (never
/// below 0), and the joystick drives only while the count is 0. The controller, the moving flag and
/// the callback tables belong to the process and survive scene loads.
/// </summary>
public class JoystickPlayer : Behaviour
{
    [SerializeField] private JoystickControl? _joystick = null;

    private bool _moveable = true;
    private int _counter;

    private static JoystickPlayer? _inst;
    private static bool _status;
    private static readonly Dictionary<MoveController, calleeBool2Void> _dicMove = new();
    private static readonly Dictionary<MoveController, calleeBool2Void> _dicStatus = new();

    static JoystickPlayer() => EngineRuntime.AddResetHook(ResetStatics);

    /// <summary>The controller the joystick drives; none until a character switches to it.</summary>
    public static MoveController? controller { get; private set; }

    /// <summary>Whether the driven character moved in the last step.</summary>
    public static bool moving { get; private set; }

    /// <summary>The live instance, or none.</summary>
    public static JoystickPlayer? inst => _inst;

    /// <summary>Outstanding holds.</summary>
    public int holdCount => _counter;

    public bool moveable => _moveable;

    public JoystickControl? joystick => _joystick;

    public static void SwitchController(MoveController? newController)
    {
        if (newController == null) return;
        controller = newController;
        _status = false;
    }

    public static void AddToDic(MoveController? controller, calleeBool2Void? onTheMove, calleeBool2Void? onModifyStatus)
    {
        if (controller == null) return;
        Add(_dicMove, controller, onTheMove);
        Add(_dicStatus, controller, onModifyStatus);
    }

    public static void RemoveFromDic(MoveController? controller, calleeBool2Void? onTheMove, calleeBool2Void? onModifyStatus)
    {
        if (controller == null) return;
        Remove(_dicMove, controller, onTheMove);
        Remove(_dicStatus, controller, onModifyStatus);
    }

    /// <summary>Reports the moving state to the controller's callbacks.</summary>
    public static void OnTheMove(MoveController? controller, bool moving)
    {
        if (controller == null) return;
        if (moving != _status && _dicStatus.TryGetValue(controller, out var status))
        {
            _status = moving;
            status(moving);
        }
        if (_dicMove.TryGetValue(controller, out var move)) move(moving);
    }

    protected override void Awake()
    {
        _inst = this;
        MsgType.GAME_IDLE_PLAYER_MOVABlE += OnMoveable;
    }

    protected override void Update() => Move();

    protected override void OnDestroy()
    {
        _dicMove.Clear();
        _dicStatus.Clear();
        if (ReferenceEquals(_inst, this)) _inst = null;
        MsgType.GAME_IDLE_PLAYER_MOVABlE -= OnMoveable;
    }

    private void OnMoveable(bool moveable)
    {
        _counter = Math.Max(0, _counter + (moveable ? -1 : 1));
        moving = false;
        OnTheMove(controller, false);
        _moveable = moveable && _counter == 0;
        if (_joystick != null)
        {
            _joystick.SetShown(_moveable);
            _joystick.Release();
        }
    }

    private void Move()
    {
        var driven = controller;
        if (!_moveable || _joystick == null || driven == null) return;
        float h = _joystick.Horizontal, v = _joystick.Vertical;
        moving = driven.HandleMove(h, v);
        // The start tip goes with the first steer, by the keys as by a drag; falling onto the ground is no steer.
        if (moving && (h != 0f || v != 0f)) Screens.GamingWindow.OnExitGuide();
        OnTheMove(driven, moving);
    }

    private static void Add(Dictionary<MoveController, calleeBool2Void> table, MoveController key, calleeBool2Void? callback)
    {
        if (callback is null) return;
        table[key] = table.TryGetValue(key, out var existing) ? existing + callback : callback;
    }

    private static void Remove(Dictionary<MoveController, calleeBool2Void> table, MoveController key, calleeBool2Void? callback)
    {
        if (callback is null || !table.TryGetValue(key, out var existing)) return;
        var left = existing - callback;
        if (left is null) table.Remove(key);
        else table[key] = left;
    }

    private static void ResetStatics()
    {
        _dicMove.Clear();
        _dicStatus.Clear();
        _inst = null;
        controller = null;
        moving = false;
        _status = false;
    }
}
