using ThiefTown.Game.Characters;
using ThiefTown.Game.Characters.Guide;
using ThiefTown.Game.Core;
using ThiefTown.Game.Foundation;
using ThiefTown.Game.Foundation.Data;
using ThiefTown.Game.World.Spawning;
using ThiefTown.Game.World.Zones;
using ThiefTown.Platform.CameraRig;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Physics;

namespace ThiefTown.Game.World.Switch;

/// <summary>
/// The gate between the stealing side (z above the gate) and the shop side: the active character
/// crossing it towards decreasing z swaps the thief for the clerk on the spot, and back the other
/// way. Only one of them exists at a time; the side is saved so a restart keeps it.
/// </summary>
public class SwitchTrigger : Behaviour
{
    /// <summary>The characters were swapped; carries the now active character's collider.</summary>
    public static DelegateDef.calleeT2Void<Collider>? onSwitch;

    private static SwitchTrigger? _inst;

    static SwitchTrigger() => EngineRuntime.AddResetHook(() => { _inst = null; onSwitch = null; });

    [SerializeField] protected MutualTrigger? _trigger;
    [SerializeField] protected GameObject? _effect;
    [SerializeField] protected GameObject? _teleport;

    protected Collider? _clerk;
    protected Collider? _thief;
    protected VirtualCamera? _camera;
    protected Collider? _cache;
    protected System.Numerics.Vector3 _enterPoint;
    // Where the scene puts the clerk: the saved birth point is the thief's start, on the other side of the gate.
    private System.Numerics.Vector3 _clerkStart;

    /// <summary>The active character's transform; none before the gate has started.</summary>
    public static Transform? player => _inst != null && _inst._cache != null ? _inst._cache.transform : null;

    /// <summary>Switches to <paramref name="type"/> without the effect and puts the active character at <paramref name="point"/>.</summary>
    public static void SwicthPlayer(AreaType type, Transform point)
    {
        if (_inst == null || point == null) return;
        _inst.SwicthPlayer(type, false);
        if (_inst._cache == null) return;
        var active = _inst._cache.transform;
        active.SetPositionAndRotation(point.position, point.rotation);
        Play(_inst._teleport, active);
    }

    protected override void Awake()
    {
        _inst = this;
        if (_trigger == null) return;
        _trigger.onTriggerEnter += OnEnterGate;
        _trigger.onTriggerExit += OnLeaveGate;
    }

    protected override void Start()
    {
        _thief = SceneReference.TryGetComponent<Collider>(0, out var thief) ? thief : null;
        _clerk = SceneReference.TryGetComponent<Collider>(1, out var clerk) ? clerk : null;
        _camera = SceneReference.TryGetComponent<VirtualCamera>(0, out var camera) ? camera : null;
        if (_clerk != null) _clerkStart = _clerk.transform.position;
        if (GameModel.areaType != AreaType.None)
        {
            SwicthPlayer(GameModel.areaType, false);
            return;
        }
        if (_thief != null) GameModel.birthPoint = _thief.transform.position;
        SwicthPlayer(AreaType.Stealing, false);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_inst, this)) _inst = null;
        if (_trigger == null) return;
        _trigger.onTriggerEnter -= OnEnterGate;
        _trigger.onTriggerExit -= OnLeaveGate;
    }

    private void OnEnterGate()
    {
        if (_cache != null) _enterPoint = _cache.transform.position;
    }

    /// <summary>Leaving on the far side switches; leaving where it entered does not.</summary>
    private void OnLeaveGate()
    {
        if (_thief != null && _enterPoint.Z > _thief.transform.position.Z && ReferenceEquals(_cache, _thief))
            SwicthPlayer(AreaType.Sale, true);
        if (_clerk != null && _enterPoint.Z < _clerk.transform.position.Z && ReferenceEquals(_cache, _clerk))
            SwicthPlayer(AreaType.Stealing, true);
    }

    public void SwicthPlayer(AreaType type, bool effect)
    {
        GameModel.areaType = type;
        var incoming = type == AreaType.Stealing ? _thief : _clerk;
        var outgoing = type == AreaType.Sale ? _thief : _clerk;
        if (incoming == null)
        {
            Log.Error($"@SwitchTrigger no {(type == AreaType.Stealing ? "thief" : "clerk")} collider in the scene registry");
            return;
        }
        var t = incoming.transform;
        if (_cache != null) t.SetPositionAndRotation(_cache.transform.position, _cache.transform.rotation);
        else t.position = type == AreaType.Stealing ? GameModel.birthPoint : _clerkStart;
        if (outgoing != null && !ReferenceEquals(outgoing, incoming)) outgoing.gameObject.SetActive(false);
        _cache = incoming;
        incoming.gameObject.SetActive(true);
        if (_camera != null)
        {
            _camera.follow = t;
            _camera.OnTargetObjectWarped();
        }
        if (_trigger != null) _trigger.SetTarget(incoming);
        JoystickPlayer.SwitchController(incoming.GetComponent<MoveController>());
        GuideCenter.SetIgnorant(t);
        if (effect) Play(_effect, t);
        onSwitch?.Invoke(incoming);
    }

    /// <summary>Restarts an effect on a character.</summary>
    private static void Play(GameObject? fx, Transform on)
    {
        if (fx == null) return;
        fx.transform.SetParent(on, false);
        fx.transform.localPosition = System.Numerics.Vector3.Zero;
        fx.SetActive(false);
        fx.SetActive(true);
    }
}
