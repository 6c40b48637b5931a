using System.Numerics;
using ThiefTown.Game.Core;
using ThiefTown.Game.Screens;
using ThiefTown.Game.Screens.World;
using ThiefTown.Game.UI.Game;
using ThiefTown.Game.UiFramework;
using ThiefTown.Game.World.Rooms;
using ThiefTown.Game.World.Spawning;
using ThiefTown.Game.World.Zones;
using ThiefTown.Platform.CameraRig;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Input;
using ThiefTown.Platform.Maths;
using ThiefTown.Platform.Physics;
using ThiefTown.Platform.Rendering;

namespace ThiefTown.Game.Characters;

/// <summary>
/// The auto-room map: its pad (or the play window's map button) switches to an overview camera over the
/// town; dragging pans the pivot within <see cref="_limit"/>, a tap on an auto room zooms the close-up
/// camera onto it and hands its record to the details window. The remembered centre is a world point.
/// </summary>
public class PorterPanel : Behaviour
{
    private const int CLERK_COLLIDER = 1;
    private const float NO_CACHE_SQUARED = 1e-10f;

    /// <summary>The overview's default centre, in the panel's own space.</summary>
    [SerializeField] protected Vector3 _originPoint;

    /// <summary>Panning bounds in the panel's space: x from x to y, z from w to z.</summary>
    [SerializeField] protected Vector4 _limit = new(-10f, 10f, 10f, -10f);

    [SerializeField] protected float _speed = 1f;
    [SerializeField] protected float _smoothTime = 0.15f;
    [SerializeField] protected float _minDistance = 10f;
    [SerializeField] protected SensorTrigger? _trigger;
    [SerializeField] protected EnterThiefAICom? _ui;
    [SerializeField] protected VirtualCamera? _preview;
    [SerializeField] protected VirtualCamera? _view;
    [SerializeField] protected Transform? _point;

    protected Vector3 _preTouchPoint;
    protected Vector3 _dowmTouchPoint;
    protected Vector3 _targetPosition;
    protected Vector3 _cache;
    protected Vector3 _velocity;
    protected bool _previewing;
    protected AutoRoom? _room;

    protected static PorterPanel? _inst;

    private readonly RaycastHit[] _hits = new RaycastHit[16];

    public static PorterPanel? inst => _inst != null ? _inst : null;

    public bool previewing => _previewing;

    public AutoRoom? room => _room != null ? _room : null;

    // ---- static operations on the live panel ----

    public static void DisplayPanel()
    {
        var panel = _inst;
        if (panel != null) panel.OpenPreview();
    }

    /// <summary>Remembers a world point as the centre of the next overview.</summary>
    public static void SetCachePosition(Vector3 position)
    {
        var panel = _inst;
        if (panel != null) panel._cache = position;
    }

    /// <summary>Back from a room's close-up to the overview.</summary>
    public static void ExitView()
    {
        var panel = _inst;
        if (panel == null) return;
        panel._previewing = true;
        SetCamera(panel._view, false);
    }

    /// <summary>Leaves the map; the pad stays paused until the clerk steps off it or <see cref="QuickMove"/>.</summary>
    public static void ExitPreview()
    {
        var panel = _inst;
        if (panel == null) return;
        panel._previewing = false;
        SetCamera(panel._preview, false);
        SetCamera(panel._view, false);
        if (panel._trigger != null) panel._trigger.enabled = true;
        GamingWindow.ExitPreview(true);
    }

    /// <summary>Resets the pad so that it can be used again without stepping off it.</summary>
    public static void QuickMove()
    {
        var panel = _inst;
        if (panel != null) panel.OnExit();
    }

    // ---- lifecycle ----

    protected override void Awake()
    {
        _inst = this;
        if (_trigger == null) return;
        _trigger.onTimerStart += OnTimerStart;
        _trigger.onTriggerStay += OnStay;
        _trigger.onTriggerExit += OnExit;
    }

    protected override void Start()
    {
        if (_trigger != null && SceneReference.TryGetComponent<Collider>(CLERK_COLLIDER, out var clerk)) _trigger.SetTarget(clerk);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_inst, this)) _inst = null;
        if (_trigger == null) return;
        _trigger.onTimerStart -= OnTimerStart;
        _trigger.onTriggerStay -= OnStay;
        _trigger.onTriggerExit -= OnExit;
    }

    private void OnTimerStart() => OpenPreview();

    private void OnStay()
    {
        if (_ui != null && _trigger != null) _ui.SetProgress(_trigger.GetProgress());
    }

    private void OnExit()
    {
        if (_ui != null)
        {
            _ui.SetProgress(0f);
            _ui.SetVisible(true);
        }
        if (_trigger != null) _trigger.Pause(false);
    }

    // ---- the overview ----

    protected void OpenPreview()
    {
        var start = _cache.LengthSquared() < NO_CACHE_SQUARED ? _originPoint : GetCachePosition();
        if (_point != null) _point.localPosition = start;
        _targetPosition = start;
        _velocity = Vector3.Zero;
        SetCamera(_preview, true);
        _previewing = true;
        if (_trigger != null) _trigger.Pause(true);
        if (_ui != null) _ui.SetVisible(false);
        GamingWindow.OnExitGuide();
        WindowManager.Open(WindowId.DETAILS);
    }

    /// <summary>The remembered world centre in the panel's space, clamped to the bounds (height kept).</summary>
    protected Vector3 GetCachePosition()
    {
        var local = transform.InverseTransformPoint(_cache);
        return Clamp(local);
    }

    private Vector3 Clamp(Vector3 local) => new(
        Math.Clamp(local.X, MathF.Min(_limit.X, _limit.Y), MathF.Max(_limit.X, _limit.Y)),
        local.Y,
        Math.Clamp(local.Z, MathF.Min(_limit.W, _limit.Z), MathF.Max(_limit.W, _limit.Z)));

    protected override void Update()
    {
        if (!_previewing) return;
        var touch = new Vector3(InputState.mousePosition.X, InputState.mousePosition.Y, 0f);
        if (InputState.GetMouseButtonDown(0))
        {
            _dowmTouchPoint = touch;
            _preTouchPoint = touch;
        }
        else if (InputState.GetMouseButtonUp(0))
        {
            bool onWindows = DetailsWindow.OnTouch() || UIAIStealingCom.OnTouch();
            if (!onWindows && Vector3.Distance(touch, _dowmTouchPoint) < _minDistance)
            {
                PickRoom(new Vector2(touch.X, touch.Y));
                return;
            }
        }
        else if (InputState.GetMouseButton(0))
        {
            float dt = Time.deltaTime;
            var target = _targetPosition;
            target.X -= _speed * (touch.X - _preTouchPoint.X) * dt;
            target.Z -= _speed * (touch.Y - _preTouchPoint.Y) * dt;
            _targetPosition = Clamp(target);
            _preTouchPoint = touch;
            _cache = transform.TransformPoint(_targetPosition);
        }
        if (_point != null)
            _point.localPosition = MathUtil.SmoothDamp(_point.localPosition, _targetPosition, ref _velocity, _smoothTime, Time.deltaTime);
    }

    private void PickRoom(Vector2 screen)
    {
        var camera = Camera.main;
        if (camera == null) return;
        int count = Physics.RaycastNonAlloc(camera.ScreenPointToRay(screen), _hits, float.PositiveInfinity, LayerMasks.DEFAULT_RAYCAST, QueryTriggerInteraction.Collide);
        for (int i = 0; i < count; i++)
        {
            if (!AutoRoom.GetSelectRoom(_hits[i].collider, out var picked) || picked == null) continue;
            _room = picked;
            picked.GetDetails(out var point, out var data);
            if (_view != null) _view.follow = point;
            SetCamera(_view, true);
            _previewing = false;
            MsgType.GAME_THIEF_PREVIEW_DATA?.Invoke(data);
            return;
        }
    }

    private static void SetCamera(VirtualCamera? camera, bool on)
    {
        if (camera != null) camera.gameObject.SetActive(on);
    }
}
