using ThiefTown.Platform.Engine;

namespace ThiefTown.Platform.BehaviourTrees;

/// <summary>
/// Succeeds once <see cref="waitTime"/> seconds of scaled time have passed in ticks after its start (a random
/// time from <see cref="randomWaitMin"/> to <see cref="randomWaitMax"/> with <see cref="randomWait"/>).
/// Time counts only while the tree ticks, so a paused tree resumes the wait where it stood.
/// </summary>
public sealed class Wait : ActionTask
{
    public SharedFloat waitTime = new(1f);
    public SharedBool randomWait = new(false);
    public SharedFloat randomWaitMin = new(1f);
    public SharedFloat randomWaitMax = new(1f);

    private float _duration;
    private float _elapsed;
    private int _startFrame;

    public float Duration => _duration;

    public override void OnStart()
    {
        _duration = randomWait.Value ? Rand.Range(randomWaitMin.Value, randomWaitMax.Value) : waitTime.Value;
        _elapsed = 0f;
        _startFrame = Time.frameCount;
    }

    public override TreeStatus OnUpdate()
    {
        if (Time.frameCount != _startFrame) _elapsed += Time.deltaTime;
        return _elapsed >= _duration - 1e-5f ? TreeStatus.Success : TreeStatus.Running;
    }
}
