using ThiefTown.Game.Core;
using ThiefTown.Platform.Engine;

namespace ThiefTown.Game.World.Zones;

/// <summary>A looping countdown on scaled game time (no zone, despite its name).</summary>
public class TimerTrigger : Behaviour
{
    /// <summary>Whole seconds remaining.</summary>
    public DelegateDef.calleeInt2Void? onCountdown;

    /// <summary>Progress 0 to 1.</summary>
    public DelegateDef.calleeFloat2Void? onTimeUpdate;
    public DelegateDef.calleeVoid? onTimeOut;

    [SerializeField] protected float _definiteTime;
    [SerializeField] protected bool _timeable;

    protected float _time;
    protected float _countDown = -1f;

    public float progress => _definiteTime == 0f ? 0f : Math.Clamp(_time / _definiteTime, 0f, 1f);

    public bool timeable => _timeable;

    public float definiteTime => _definiteTime;

    /// <summary><paramref name="countDown"/> seconds remain; the next countdown notice comes a second later.</summary>
    public void SetCountDown(int countDown)
    {
        _time = _definiteTime - countDown;
        _countDown = _time;
    }

    public void SetDefiniteTime(float definiteTime)
    {
        _definiteTime = definiteTime;
        _time = 0f;
        _countDown = -1f;
    }

    public void SetTimerSwitch(bool start)
    {
        _timeable = start;
        _time = 0f;
        _countDown = -1f;
    }

    /// <summary>Stops or resumes; the elapsed time stays.</summary>
    public void SetPause(bool pause) => _timeable = !pause;

    protected override void Update()
    {
        if (!_timeable) return;
        onTimeUpdate?.Invoke(progress);
        _time += Time.deltaTime;
        if (_time - _countDown >= 1f)
        {
            _countDown = _time;
            onCountdown?.Invoke((int)(_definiteTime - _time + 1f));
        }
        if (_time >= _definiteTime)
        {
            _time = 0f;
            _countDown = -1f;
            onTimeOut?.Invoke();
        }
    }
}
