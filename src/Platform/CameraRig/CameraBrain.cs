using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Rendering;

namespace ThiefTown.Platform.CameraRig;

/// <summary>
/// Drives the camera on its object from the virtual cameras: each late update it picks the live one,
/// blends from the previous view over the default blend, and reports every switch with the incoming
/// and the outgoing camera (the blend, if any, is already readable when the report comes).
/// </summary>
public sealed class CameraBrain : Behaviour
{
    private static CameraBrain? _current;

    static CameraBrain() => EngineRuntime.AddResetHook(() => _current = null);

    /// <summary>The blend used for every switch (content of the scene).</summary>
    public CameraBlendDefinition defaultBlend = new();

    /// <summary>Blend and damp on unscaled time, so a paused game still moves the camera.</summary>
    public bool ignoreTimeScale;

    private VirtualCamera? _live;
    private CameraState _output;
    private bool _hasOutput;

    /// <summary>Raised on every switch of the live camera: (incoming, outgoing or none).</summary>
    public event Action<VirtualCamera, VirtualCamera?>? cameraActivated;

    /// <summary>The brain enabled most recently.</summary>
    public static CameraBrain? Current => _current;

    public VirtualCamera? ActiveVirtualCamera => _live != null ? _live : null;

    /// <summary>The running blend, or none.</summary>
    public CameraBlend? ActiveBlend { get; private set; }

    public bool IsBlending => ActiveBlend is not null;

    public Camera? OutputCamera => GetComponent<Camera>();

    protected override void OnEnable() => _current = this;

    protected override void OnDisable()
    {
        if (ReferenceEquals(_current, this)) _current = null;
    }

    protected override void LateUpdate() => ManualUpdate(ignoreTimeScale ? Time.unscaledDeltaTime : Time.deltaTime);

    /// <summary>One update of the rig with <paramref name="dt"/> seconds.</summary>
    public void ManualUpdate(float dt)
    {
        var cams = VirtualCamera.ActiveCameras;
        for (int i = 0; i < cams.Count; i++) cams[i].UpdateState(dt);

        var best = VirtualCamera.Best();
        if (!ReferenceEquals(best, _live) && best != null)
        {
            var outgoing = _live != null ? _live : null;
            float time = defaultBlend?.time ?? 0f;
            ActiveBlend = outgoing != null && _hasOutput && time > 0f
                ? new CameraBlend(ActiveBlend is null ? outgoing : null, _output, best, time, defaultBlend!.ease)
                : null;
            _live = best;
            try { cameraActivated?.Invoke(best, outgoing); }
            catch (Exception ex) { Log.Exception(ex, "CameraBrain.cameraActivated"); }
        }
        else if (best == null) _live = null;

        if (ActiveBlend is { } blend)
        {
            blend.Advance(dt);
            _output = blend.Evaluate();
            if (blend.IsComplete) ActiveBlend = null;
        }
        else if (_live != null) _output = _live.State;
        else return;
        _hasOutput = true;
        Apply(_output);
    }

    private void Apply(in CameraState state)
    {
        transform.SetPositionAndRotation(state.position, state.rotation);
        var cam = OutputCamera;
        if (cam != null) cam!.fieldOfView = state.fieldOfView;
    }

    /// <summary>Hides (false) or shows (true) a layer on the output camera.</summary>
    public void SetLayerVisible(int layer, bool visible)
    {
        var cam = OutputCamera;
        if (cam == null || layer is < 0 or > 31) return;
        if (visible) cam!.cullingMask |= 1 << layer;
        else cam!.cullingMask &= ~(1 << layer);
    }
}
