namespace ThiefTown.Game.Tests.Services.Sdk;

/// <summary>A stand-in for the game's main-thread queue: work is held until the test drains it.</summary>
internal sealed class TestMainThreadQueue
{
    private readonly object _lock = new();
    private readonly List<Action> _jobs = new();

    public int Count
    {
        get { lock (_lock) return _jobs.Count; }
    }

    public void Push(Action work)
    {
        lock (_lock) _jobs.Add(work);
    }

    /// <summary>Runs queued work first in, first out, including work queued while draining.</summary>
    public void Drain()
    {
        while (true)
        {
            Action job;
            lock (_lock)
            {
                if (_jobs.Count == 0) return;
                job = _jobs[0];
                _jobs.RemoveAt(0);
            }
            job();
        }
    }
}
