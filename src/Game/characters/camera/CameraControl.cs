using ThiefTown.Game.Core;
using ThiefTown.Platform.CameraRig;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Rendering;

namespace ThiefTown.Game.Characters;

/// <summary>
/// Shows the player points of interest: queued targets are shown in turn by the switch camera (or
/// the temp camera while the switch camera is up), the player is held while a target camera is up,
/// and the brain blends back to the main camera. The queue and its state belong to the process;
/// one control is live at a time.
/// </summary>
public class CameraControl : Behaviour
{
    private const float DEFAULT_HALF_BLEND = 1f;

    [SerializeField] private CameraBrain? _brain = null;
    [SerializeField] private VirtualCamera? _mainCamera = null;
    [SerializeField] private VirtualCamera? _switchCamera = null;
    [SerializeField] private VirtualCamera? _tempCamera = null;
    [SerializeField] private float _switchDelay = 0f;

    public static bool isInit { get; private set; }

    private static CameraBrain? _brain_s;
    private static VirtualCamera? _mainCamera_s;
    private static VirtualCamera? _switchCamera_s;
    private static VirtualCamera? _tempCamera_s;
    // first in, first out; small enough for a list
    private static readonly List<Transform> _queueTargets_s = new();
    private static Transform? _target_s;
    private static bool _blending_s;
    private static bool _auto_s = true;
    private static readonly HashSet<int> _lstRecord = new();
    private static readonly PlayerHold _hold = new();
    private static CameraControl? _live;

    static CameraControl() => EngineRuntime.AddResetHook(ResetStatics);

    /// <summary>The target being shown, or none.</summary>
    public static Transform? target => _target_s;

    public static bool blending => _blending_s;

    public static bool automatic => _auto_s;

    public static int queuedCount => _queueTargets_s.Count;

    /// <summary>Shows a target until called again with none (manual mode); none returns to automatic mode.</summary>
    public static void SetLookTarget(Transform? transform)
    {
        if (transform == null)
        {
            _auto_s = true;
            NextPlay(null);
            return;
        }
        _auto_s = false;
        Enqueue(transform);
        LookTarget();
    }

    /// <summary>Shows a target; an index other than -1 is shown once for the life of the process.</summary>
    public static void AutoLookTarget(Transform? transform, int index)
    {
        if (transform == null) return;
        if (index != -1 && !_lstRecord.Add(index)) return;
        Enqueue(transform);
        LookTarget();
    }

    /// <summary>Queues a target unless it was the last one queued or is being shown.</summary>
    public static void Enqueue(Transform transform)
    {
        if (_queueTargets_s.Count > 0 && _queueTargets_s[^1] == transform) return;
        if (_target_s != null && _target_s == transform) return;
        _queueTargets_s.Add(transform);
    }

    public static void LookTarget()
    {
        if (_brain_s == null || _switchCamera_s == null || _mainCamera_s == null || _blending_s) return;
        if (!TryDequeueLive(out var next)) return;
        _target_s = next;
        SwitchCamera(true, next);
    }

    public static void NextPlay(VirtualCamera? camera)
    {
        if (!_auto_s) return;
        if (_queueTargets_s.Count > 0)
        {
            LookTarget();
            return;
        }
        if (camera != _mainCamera_s && !_blending_s)
        {
            _target_s = null;
            SwitchCamera(false, null);
        }
    }

    public static void SwitchCamera(bool isSwitch, Transform? transform)
    {
        _blending_s = true;
        bool busy = _switchCamera_s != null && _switchCamera_s.gameObject.activeSelf;
        Point(_tempCamera_s, isSwitch && busy, transform);
        Point(_switchCamera_s, isSwitch && !busy, transform);
    }

    /// <summary>Hides (add true) or shows again (add false) a layer on the main camera.</summary>
    public static void SetCullingMask(int layer, bool add)
    {
        var brain = _brain_s;
        if (brain != null)
        {
            brain.SetLayerVisible(layer, !add);
            return;
        }
        var main = Camera.main;
        if (main == null || layer is < 0 or > 31) return;
        if (add) main.cullingMask &= ~(1 << layer);
        else main.cullingMask |= 1 << layer;
    }

    protected override void Awake()
    {
        _live = this;
        if (_brain != null)
        {
            _brain.cameraActivated += OnCameraActive;
            _brain.cameraActivated += OnResetCamera;
        }
    }

    protected override void OnDestroy()
    {
        if (_brain != null)
        {
            _brain.cameraActivated -= OnCameraActive;
            _brain.cameraActivated -= OnResetCamera;
        }
        TimeManager.Remove(this);
        if (ReferenceEquals(_live, this))
        {
            _live = null;
            isInit = false;
            // a blend cut short by the scene change must not stall the next scene's camera
            _blending_s = false;
            _hold.Free();
        }
    }

    private void OnCameraActive(VirtualCamera incoming, VirtualCamera? outgoing)
    {
        if (incoming == _mainCamera && !isInit)
        {
            if (_brain == null || _mainCamera == null || _switchCamera == null || _tempCamera == null) return;
            _brain_s = _brain;
            _mainCamera_s = _mainCamera;
            _switchCamera_s = _switchCamera;
            _tempCamera_s = _tempCamera;
            _auto_s = true;
            isInit = true;
            return;
        }
        if (incoming == null || _target_s == null || _brain == null || _brain.ActiveBlend is not { } blend) return;
        var arrived = incoming;
        TimeManager.Add(blend.duration * 0.5f + _switchDelay, () =>
        {
            _blending_s = false;
            NextPlay(arrived);
        }, false, this);
    }

    private void OnResetCamera(VirtualCamera incoming, VirtualCamera? outgoing)
    {
        if (incoming == null || outgoing == null) return;
        if (IsTargetCamera(outgoing))
        {
            float half = _brain != null && _brain.ActiveBlend is { } blend ? blend.duration * 0.5f : DEFAULT_HALF_BLEND;
            bool backToMain = !IsTargetCamera(incoming);
            TimeManager.Add(half + _switchDelay, () =>
            {
                _blending_s = false;
                // the hand-over from the switch camera to the temp camera keeps the hold
                if (backToMain) _hold.Free();
            }, false, this);
        }
        else if (IsTargetCamera(incoming))
        {
            _hold.Hold();
        }
    }

    private static bool IsTargetCamera(VirtualCamera? camera) =>
        camera != null && (camera == _switchCamera_s || camera == _tempCamera_s);

    private static void Point(VirtualCamera? camera, bool active, Transform? transform)
    {
        if (camera == null) return;
        camera.follow = active ? transform : null;
        camera.lookAt = active ? transform : null;
        camera.gameObject.SetActive(active);
    }

    // A queued target whose object is gone is skipped.
    private static bool TryDequeueLive(out Transform next)
    {
        while (_queueTargets_s.Count > 0)
        {
            var candidate = _queueTargets_s[0];
            _queueTargets_s.RemoveAt(0);
            if (candidate == null) continue;
            next = candidate;
            return true;
        }
        next = null!;
        return false;
    }

    private static void ResetStatics()
    {
        isInit = false;
        _brain_s = null;
        _mainCamera_s = _switchCamera_s = _tempCamera_s = null;
        _queueTargets_s.Clear();
        _target_s = null;
        _blending_s = false;
        _auto_s = true;
        _lstRecord.Clear();
        _hold.Reset();
        _live = null;
    }
}
