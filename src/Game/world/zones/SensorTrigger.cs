using System.Numerics;
using ThiefTown.Game.Characters;
using ThiefTown.Game.Core;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Tweening;

namespace ThiefTown.Game.World.Zones;

/// <summary>
/// A zone that senses its target standing still inside it and then ticks at a fixed interval.
/// It is armed only when the target walks in; moving or a pause restarts the wait. Its times are
/// real seconds since start-up, so the game speed does not change them.
/// </summary>
public class SensorTrigger : MutualTrigger
{
    /// <summary>The first tick of a standing.</summary>
    public DelegateDef.calleeVoid? onTimerStart;

    /// <summary>Every tick.</summary>
    public DelegateDef.calleeVoid? onTimerUpdate;

    [SerializeField] protected float _delay;
    [SerializeField] protected float _interval;
    [SerializeField] protected bool _forcibly;

    /// <summary>value: the Euler angles the player is turned to by the pull; duration; ease.</summary>
    [SerializeField] protected TweenParameter<Vector3, Ease> _tweenParam = new(Vector3.Zero, 0.2f, Ease.OutQuad);

    protected bool _pause;
    protected bool _sensed;
    protected float _callback;
    protected bool _enter;
    protected bool _tweenComplete;
    private Tween? _tweenPosition;
    private Tween? _tweenRotation;

    public float delay => _delay;

    public bool pause => _pause;

    private static float Now => Time.realtimeSinceStartup;

    /// <summary>
    /// 0 outside, 1 once sensed; in between it rises from 0 to 1 over the delay of standing still
    /// (not clamped until the first tick). With no delay the target counts as sensed while inside.
    /// </summary>
    public float GetProgress()
    {
        if (_sensed) return 1f;
        if (!_staying) return 0f;
        if (_delay <= 0f) return 1f;
        return 1f - (_callback - Now) / _delay;
    }

    public void SetDelay(float time)
    {
        _delay = time;
        _sensed = false;
        _callback = Now + _delay;
    }

    public void Pause(bool pause) => _pause = pause;

    protected override void OnEnter()
    {
        if (!JoystickPlayer.moving) return;
        _enter = true;
        _callback = Now + _delay;
    }

    protected override void OnStay()
    {
        if (!_enter) return;
        if (_pause || JoystickPlayer.moving)
        {
            StopPull();
            _tweenComplete = false;
            _callback = Now + _delay;
            return;
        }
        if (Now - _callback < _interval) return;
        if (!_sensed)
        {
            _sensed = true;
            onTimerStart?.Invoke();
        }
        if (!_tweenComplete && _forcibly)
        {
            _tweenComplete = true;
            Pull();
        }
        onTimerUpdate?.Invoke();
        _callback = Now;
    }

    protected override void OnExit()
    {
        _sensed = false;
        _enter = false;
    }

    protected override void OnDisableStep()
    {
        _staying = false;
        _enter = false;
        _sensed = false;
        _callback = Now + _delay;
    }

    private void Pull()
    {
        var controller = JoystickPlayer.controller;
        if (controller == null) return;
        var mover = controller.transform;
        _tweenPosition = mover.MoveTo(transform.position, _tweenParam.duration).SetEase(_tweenParam.ease);
        _tweenRotation = mover.RotateTo(_tweenParam.value, _tweenParam.duration).SetEase(_tweenParam.ease);
    }

    private void StopPull()
    {
        _tweenPosition?.Kill();
        _tweenRotation?.Kill();
        _tweenPosition = _tweenRotation = null;
    }
}
