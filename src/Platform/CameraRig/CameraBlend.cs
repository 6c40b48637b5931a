using ThiefTown.Platform.Tweening;

namespace ThiefTown.Platform.CameraRig;

/// <summary>
/// A running blend from the previous view to the live camera. The previous view follows its camera
/// while that camera stays active and freezes where it was when it goes.
/// </summary>
public sealed class CameraBlend
{
    private CameraState _fromSnapshot;

    internal CameraBlend(VirtualCamera? from, CameraState fromState, VirtualCamera to, float duration, Ease ease)
    {
        camA = from;
        _fromSnapshot = fromState;
        camB = to;
        this.duration = duration;
        this.ease = ease;
    }

    /// <summary>The outgoing camera (none when blending out of an earlier blend).</summary>
    public VirtualCamera? camA { get; }

    /// <summary>The incoming, live camera.</summary>
    public VirtualCamera camB { get; }

    public float duration { get; }
    public Ease ease { get; }
    public float timeInBlend { get; private set; }

    public bool IsComplete => timeInBlend >= duration;

    /// <summary>Weight of the incoming camera, after the ease.</summary>
    public float BlendWeight => duration <= 0f ? 1f : EaseFunctions.Evaluate(ease, timeInBlend / duration);

    internal void Advance(float dt) => timeInBlend = MathF.Min(duration, timeInBlend + MathF.Max(0f, dt));

    internal CameraState Evaluate()
    {
        if (camA != null && camA!.isActiveAndEnabled) _fromSnapshot = camA.State;
        return CameraState.Lerp(_fromSnapshot, camB.State, BlendWeight);
    }
}
