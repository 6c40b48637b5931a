using System.Collections;

namespace ThiefTown.Platform.Engine;

/// <summary>Something a coroutine can wait on; it resumes once <see cref="KeepWaiting"/> is false.</summary>
public abstract class YieldInstruction
{
    /// <summary>Called once when the coroutine starts waiting.</summary>
    internal virtual void Begin() { }

    public abstract bool KeepWaiting { get; }
}

/// <summary>Waits the given seconds of scaled game time.</summary>
public sealed class WaitForSeconds(float seconds) : YieldInstruction
{
    private float _until;

    internal override void Begin() => _until = Time.time + seconds;

    public override bool KeepWaiting => Time.time < _until;
}

/// <summary>Waits the given seconds of real time.</summary>
public sealed class WaitForSecondsRealtime(float seconds) : YieldInstruction
{
    private double _until;

    internal override void Begin() => _until = Time.realtimeSinceStartupAsDouble + seconds;

    public override bool KeepWaiting => Time.realtimeSinceStartupAsDouble < _until;
}

/// <summary>Waits until the predicate holds (checked once per frame).</summary>
public sealed class WaitUntil(Func<bool> predicate) : YieldInstruction
{
    public override bool KeepWaiting => !predicate();
}

/// <summary>Waits while the predicate holds (checked once per frame).</summary>
public sealed class WaitWhile(Func<bool> predicate) : YieldInstruction
{
    public override bool KeepWaiting => predicate();
}

/// <summary>Resumes after the end of the current frame's LateUpdate (treated as next frame here).</summary>
public sealed class WaitForEndOfFrame : YieldInstruction
{
    public override bool KeepWaiting => false;
}

/// <summary>An operation that completes later: a scene load, an asynchronous resource load.</summary>
public class AsyncOperation : YieldInstruction
{
    private Action<AsyncOperation>? _completed;

    /// <summary>0 to 1.</summary>
    public float progress { get; protected internal set; }

    public bool isDone { get; private set; }

    /// <summary>Raised once when done; a handler added after completion is called at once.</summary>
    public event Action<AsyncOperation> completed
    {
        add
        {
            if (isDone) { SafeInvoke(value); return; }
            _completed += value;
        }
        remove => _completed -= value;
    }

    public override bool KeepWaiting => !isDone;

    protected internal void Complete()
    {
        if (isDone) return;
        progress = 1f;
        isDone = true;
        var handlers = _completed;
        _completed = null;
        if (handlers is null) return;
        foreach (Action<AsyncOperation> h in handlers.GetInvocationList()) SafeInvoke(h);
    }

    private void SafeInvoke(Action<AsyncOperation> h)
    {
        try { h(this); }
        catch (Exception ex) { Log.Exception(ex, "AsyncOperation.completed"); }
    }
}

/// <summary>A running coroutine owned by a behaviour; advanced once per frame after Update.</summary>
public sealed class Coroutine : YieldInstruction
{
    private readonly Stack<IEnumerator> _stack = new();
    private YieldInstruction? _waiting;

    internal Coroutine(Behaviour owner, IEnumerator routine)
    {
        Owner = owner;
        _stack.Push(routine);
    }

    internal Behaviour Owner { get; }

    /// <summary>The frame the routine last ran in; the frame's coroutine pass skips it, so "yield null" means the next frame.</summary>
    internal int LastAdvancedFrame { get; private set; } = -1;

    public bool IsRunning { get; private set; } = true;

    public override bool KeepWaiting => IsRunning;

    internal void Stop()
    {
        IsRunning = false;
        _stack.Clear();
        _waiting = null;
    }

    /// <summary>Runs the routine to its next yield unless it is still waiting.</summary>
    internal void Advance()
    {
        if (!IsRunning) return;
        LastAdvancedFrame = Time.frameCount;
        if (_waiting != null)
        {
            if (_waiting.KeepWaiting) return;
            _waiting = null;
        }
        while (IsRunning && _stack.Count > 0)
        {
            IEnumerator top = _stack.Peek();
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception ex)
            {
                Log.Exception(ex, $"Coroutine of {Owner.GetType().Name} on {Owner.name}");
                Finish();
                return;
            }
            if (!IsRunning) return; // the routine stopped itself (or its owner) while it ran
            if (!moved)
            {
                _stack.Pop();
                continue;
            }
            switch (top.Current)
            {
                case null:
                    return;
                case IEnumerator nested:
                    _stack.Push(nested);
                    continue;
                case YieldInstruction wait:
                    wait.Begin();
                    if (!wait.KeepWaiting) return; // resumes next frame
                    _waiting = wait;
                    return;
                default:
                    return;
            }
        }
        Finish();
    }

    private void Finish()
    {
        IsRunning = false;
        _stack.Clear();
        Owner.ForgetCoroutine(this);
    }
}
