using ThiefTown.Game.Core;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Physics;

namespace ThiefTown.Game.World.Areas;

/// <summary>
/// A free-standing stand-still sensor on its own trigger: it ticks <see cref="delay"/> + <see cref="interval"/>
/// after a collider enters, then every interval, whether or not the collider moves. Real time.
/// </summary>
public class SensorArea : Behaviour
{
    public DelegateDef.calleeT2Void<Collider>? onSensorEnter;
    public DelegateDef.calleeT2Void<Collider>? onSensorStart;
    public DelegateDef.calleeT2Void<Collider>? onSensorStay;
    public DelegateDef.calleeT2Void<Collider>? onSensorUpdate;
    public DelegateDef.calleeT2Void<Collider>? onSensorExit;

    public float delay;
    public float interval;

    protected bool _sensed;
    protected float _callback;

    [SerializeField] protected Collider? _target;

    private static float Now => Time.realtimeSinceStartup;

    public void SetTargetCollider(Collider? other) => _target = other;

    /// <summary>Any collider counts without a target; otherwise only the target.</summary>
    public virtual bool CheckTriggerable(Collider other) => _target == null || ReferenceEquals(other, _target);

    public float GetProgress()
    {
        if (_sensed) return 1f;
        if (delay <= 0f) return 0f;
        return 1f - (_callback - Now) / delay;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!CheckTriggerable(other)) return;
        _callback = Now + delay;
        onSensorEnter?.Invoke(other);
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (!CheckTriggerable(other)) return;
        if (Now - _callback >= interval)
        {
            if (!_sensed)
            {
                _sensed = true;
                onSensorStart?.Invoke(other);
            }
            onSensorStay?.Invoke(other);
            _callback = Now;
        }
        onSensorUpdate?.Invoke(other);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!CheckTriggerable(other)) return;
        _sensed = false;
        _callback = Now + delay;
        onSensorExit?.Invoke(other);
    }
}
