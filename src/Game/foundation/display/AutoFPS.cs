using ThiefTown.Game.Core;
using ThiefTown.Platform.Engine;

namespace ThiefTown.Game.Foundation.Display;

/// <summary>
/// Drops the target frame rate to <see cref="CMPT_FPS"/> once <see cref="CHECK_CNT"/> frames ran
/// with a target below <see cref="MaxFPS"/>, and tries <see cref="MaxFPS"/> again a minute of game
/// time later. It measures the configured target, not frame times.
/// </summary>
public sealed class AutoFPS : Behaviour
{
    public const int CMPT_FPS = 45;
    public const int CHECK_CNT = 50;
    public const float CHECK_IVT = 15.0f;

    private const float RETRY_DELAY = 60f;

    public static AutoFPS? inst { get; private set; }

    /// <summary>The normal frame rate.</summary>
    public int MaxFPS = 60;

    private int _failCnt;
    private float _lastCheckTime;
    private bool _beCmpt;
    private readonly Action _retry;

    static AutoFPS() => EngineRuntime.AddResetHook(() => inst = null);

    public AutoFPS() => _retry = Retry;

    /// <summary>Compatibility mode: the lowered target is in force.</summary>
    internal bool isCompatible => _beCmpt;

    protected override void Awake() => inst = this;

    protected override void LateUpdate()
    {
        if (_beCmpt) return;
        if (Application.targetFrameRate < MaxFPS - 1) _failCnt++;
        float now = Time.realtimeSinceStartup;
        if (_failCnt < CHECK_CNT && now - _lastCheckTime < CHECK_IVT) return;
        _lastCheckTime = now;
        if (_failCnt < CHECK_CNT) return;
        Turn2Cmpt();
        TimeManager.Add(RETRY_DELAY, _retry, false, this);
    }

    public void TryHighFPS()
    {
        _beCmpt = false;
        Application.targetFrameRate = MaxFPS;
    }

    public void Turn2Cmpt()
    {
        TimeManager.Remove(_retry);
        Application.targetFrameRate = CMPT_FPS;
        _beCmpt = true;
        _failCnt = 0;
    }

    private void Retry()
    {
        TimeManager.Remove(_retry);
        TryHighFPS();
    }

    protected override void OnDestroy()
    {
        TimeManager.Remove((object)this);
        if (ReferenceEquals(inst, this)) inst = null;
    }
}
