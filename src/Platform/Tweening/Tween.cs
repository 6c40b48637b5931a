using ThiefTown.Platform.Engine;

namespace ThiefTown.Platform.Tweening;

/// <summary>
/// A running animation and its handle. A tween waits its delay, then plays its loops over
/// <see cref="duration"/> seconds each, eased (default <see cref="EaseFunctions.DEFAULT"/>, OutQuad).
/// It runs on scaled game time unless made independent of the time scale. It ends by completing
/// (end value set, completion callback), by <see cref="Kill"/> (no completion), or quietly when its target dies.
/// A duration of 0 or less completes on its first update, whatever the frame's delta.
/// Start values are read when the tween starts playing (after its delay), not when it is created.
/// Configure with the fluent options of <see cref="TweenOptions"/>; create with the factories of this class
/// and <see cref="TransformTweens"/>.
/// </summary>
public abstract partial class Tween
{
    internal float duration;
    internal float delay;
    internal int loops = 1;
    internal LoopType loopType = LoopType.Restart;
    internal Ease ease = EaseFunctions.DEFAULT;
    internal bool independentUpdate;
    internal object? target;
    internal Action? onStart, onUpdate, onStepComplete, onComplete, onKill;

    // Play state: seconds since creation (delay included), loops whose end was reported.
    private float _elapsed;
    private int _completedLoops;
    private bool _started;
    private bool _completeFired;
    private bool _killed;
    private int _renderedLoop;

    /// <summary>The sequence that drives this tween, if any; such a tween is not run on its own.</summary>
    internal Sequence? owner;

    /// <summary>Set while the tween sits in the runner's list.</summary>
    internal bool inRunner;

    /// <summary>The object this tween is tied to (null: none).</summary>
    public object? Target => target;

    /// <summary>Seconds of one loop.</summary>
    public float Duration => duration;

    /// <summary>Seconds from start to end: delay plus every loop; infinity for endless loops.</summary>
    public float FullDuration => loops < 0 ? float.PositiveInfinity : delay + MathF.Max(0f, duration) * loops;

    public float Elapsed => _elapsed;

    public int CompletedLoops => _completedLoops;

    /// <summary>True until the tween completed, was killed or lost its target.</summary>
    public bool IsActive => !_killed;

    public bool IsComplete => _completeFired;

    /// <summary>Ends the tween without completing it; with <paramref name="complete"/> it completes first.</summary>
    public void Kill(bool complete = false)
    {
        if (_killed) return;
        if (owner is not null)
        {
            Log.Warning("Tween.Kill: a tween inside a sequence is killed with its sequence");
            return;
        }
        if (complete) { Complete(); return; }
        _killed = true;
        Invoke(onKill);
    }

    /// <summary>
    /// Jumps to the end now: the end value is set and the completion callback runs before this returns.
    /// An endless loop ends at the end value of its current loop.
    /// </summary>
    public void Complete()
    {
        if (_killed || owner is not null) return;
        if (!TargetAlive()) { _killed = true; return; }
        float end = loops < 0
            ? delay + duration * (_completedLoops + 1)
            : FullDuration;
        Goto(MathF.Max(end, _elapsed), forceEnd: true);
    }

    /// <summary>Advances by <paramref name="seconds"/>; the runner calls it every frame.</summary>
    internal void Advance(float seconds)
    {
        if (_killed) return;
        Goto(_elapsed + seconds, forceEnd: false);
    }

    /// <summary>
    /// Plays to <paramref name="time"/> seconds since creation. Moving forward reports loop ends and
    /// completion once each; moving back (a yoyo sequence) only sets values.
    /// </summary>
    internal void Goto(float time, bool forceEnd)
    {
        if (!TargetAlive()) { _killed = true; return; }
        bool forward = time >= _elapsed;
        _elapsed = time;
        if (time < delay && !forceEnd)
        {
            // A yoyo sequence playing back over a started child shows the child's start.
            if (_started && !forward) Apply(EaseFunctions.Evaluate(ease, 0f), 0f);
            return;
        }
        if (!_started)
        {
            _started = true;
            OnStartup();
            Invoke(onStart);
            if (_killed) return;
        }

        float t = time - delay;
        bool done;
        int loop;
        float progress;
        if (duration <= 0f)
        {
            done = true;
            loop = Math.Max(0, loops - 1);
            progress = 1f;
        }
        else if (forceEnd || (loops >= 0 && t >= duration * loops))
        {
            done = true;
            loop = loops < 0 ? _completedLoops : Math.Max(0, loops - 1);
            progress = 1f;
        }
        else
        {
            done = false;
            loop = (int)(t / duration);
            progress = (t - loop * duration) / duration;
        }

        if (forward && loop > _renderedLoop)
        {
            // Finish the loop left behind before showing the new one.
            bool wasBackward = loopType == LoopType.Yoyo && (_renderedLoop & 1) == 1;
            float endOfLoop = wasBackward ? 0f : 1f;
            Apply(EaseFunctions.Evaluate(ease, endOfLoop), endOfLoop);
            OnLoopBoundary(loopType == LoopType.Restart || (loop & 1) == 0);
        }
        _renderedLoop = loop;

        bool backward = loopType == LoopType.Yoyo && (loop & 1) == 1;
        float played = backward ? 1f - progress : progress;
        Apply(EaseFunctions.Evaluate(ease, played), played);
        Invoke(onUpdate);

        if (forward)
        {
            int passed = done ? loop + 1 : loop;
            while (_completedLoops < passed && !_killed)
            {
                _completedLoops++;
                Invoke(onStepComplete);
            }
        }

        if (done && forward && !_completeFired && !_killed)
        {
            _completeFired = true;
            Invoke(onComplete);
            if (owner is null)
            {
                _killed = true;
                Invoke(onKill);
            }
        }
    }

    /// <summary>Back to the start of play, for a sequence starting a new loop; start values are kept.</summary>
    internal virtual void Rewind()
    {
        _elapsed = 0f;
        _completedLoops = 0;
        _renderedLoop = 0;
        _completeFired = false;
    }

    /// <summary>A new loop begins; <paramref name="playsForward"/> is false for the backward half of a yoyo.</summary>
    protected virtual void OnLoopBoundary(bool playsForward) { }

    /// <summary>Reads start values; runs once, when play begins.</summary>
    protected abstract void OnStartup();

    /// <summary>Sets the value for an eased position <paramref name="eased"/> (<paramref name="linear"/> before easing).</summary>
    protected abstract void Apply(float eased, float linear);

    internal bool TargetAlive() => target switch
    {
        null => true,
        EngineObject engineObject => !engineObject.IsDestroyed,
        ITweenTarget tweenTarget => tweenTarget.IsTweenTargetAlive,
        _ => true,
    };

    internal void MarkKilledQuietly() => _killed = true;

    private static void Invoke(Action? callback)
    {
        if (callback is null) return;
        try { callback(); }
        catch (Exception ex) { Log.Exception(ex, "Tween callback"); }
    }
}
