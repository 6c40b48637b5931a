using System.Numerics;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Maths;

namespace ThiefTown.Platform.CameraRig;

/// <summary>
/// A view the camera brain can show: it follows a target at an offset and looks at a target, both
/// damped. Among the active virtual cameras the one with the highest priority is live; on equal
/// priority the one activated last wins.
/// </summary>
public sealed class VirtualCamera : Behaviour
{
    private static readonly List<VirtualCamera> _active = new();
    private static int _activations;

    static VirtualCamera() => EngineRuntime.AddResetHook(() => { _active.Clear(); _activations = 0; });

    public int priority = 10;

    /// <summary>The camera keeps <see cref="followOffset"/> (world axes) from this target's position.</summary>
    public Transform? follow;

    /// <summary>The camera turns to face this target.</summary>
    public Transform? lookAt;

    public Vector3 followOffset = new(0f, 10f, -10f);

    /// <summary>Seconds to close most of the distance to the follow point, per axis; 0 follows rigidly.</summary>
    public Vector3 damping = Vector3.One;

    /// <summary>Seconds to close most of the turn toward the look-at target; 0 turns at once.</summary>
    public float lookAtDamping;

    public float fieldOfView = 60f;

    private bool _hasState;

    internal int ActivationOrder;

    /// <summary>The pose this camera wants, as of the brain's last update.</summary>
    public CameraState State { get; private set; }

    /// <summary>Active virtual cameras in activation order.</summary>
    public static IReadOnlyList<VirtualCamera> ActiveCameras => _active;

    public bool IsLive => CameraBrain.Current != null && ReferenceEquals(CameraBrain.Current!.ActiveVirtualCamera, this);

    protected override void OnEnable()
    {
        ActivationOrder = ++_activations;
        _hasState = false;
        _active.Remove(this);
        _active.Add(this);
    }

    protected override void OnDisable() => _active.Remove(this);

    /// <summary>Snaps to the targets on the next update, skipping damping (after a teleport).</summary>
    public void OnTargetObjectWarped() => _hasState = false;

    internal void UpdateState(float dt)
    {
        var t = transform;
        bool snap = !_hasState || dt < 0f;
        if (!snap && dt == 0f)
        {
            // A paused game holds the view where it is; damping goes on when time does.
            State = new CameraState(t.position, t.rotation, fieldOfView);
            return;
        }
        if (follow != null)
        {
            Vector3 desired = follow!.position + followOffset;
            Vector3 current = t.position;
            t.position = snap ? desired : new Vector3(
                Damp(current.X, desired.X, damping.X, dt),
                Damp(current.Y, desired.Y, damping.Y, dt),
                Damp(current.Z, desired.Z, damping.Z, dt));
        }
        if (lookAt != null)
        {
            Vector3 dir = lookAt!.position - t.position;
            if (dir.LengthSquared() > 1e-10f)
            {
                var desired = MathUtil.LookRotation(dir);
                t.rotation = snap || lookAtDamping <= 0f ? desired : Quaternion.Slerp(t.rotation, desired, DampFactor(lookAtDamping, dt));
            }
        }
        State = new CameraState(t.position, t.rotation, fieldOfView);
        _hasState = true;
    }

    private static float Damp(float current, float target, float seconds, float dt) =>
        seconds <= 0f ? target : current + (target - current) * DampFactor(seconds, dt);

    /// <summary>Share of the gap closed in <paramref name="dt"/>: 99 % after <paramref name="seconds"/>.</summary>
    private static float DampFactor(float seconds, float dt) => 1f - MathF.Exp(-4.605f * dt / seconds);

    /// <summary>The live choice: highest priority, then the latest activated.</summary>
    internal static VirtualCamera? Best()
    {
        VirtualCamera? best = null;
        foreach (var c in _active)
        {
            if (!c.isActiveAndEnabled) continue;
            if (best == null || c.priority > best.priority || (c.priority == best.priority && c.ActivationOrder > best.ActivationOrder)) best = c;
        }
        return best;
    }
}
