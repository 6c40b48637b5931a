using ThiefTown.Platform.Engine;

namespace ThiefTown.Platform.Tweening;

/// <summary>
/// Runs every free-standing tween once a frame in the Update phase, after the behaviours: scaled
/// delta for most, unscaled for tweens made independent of the time scale. Tweens created while the
/// runner steps begin with the next frame. Running tweens cost no allocation per frame.
/// </summary>
public sealed class TweenSystem : EngineSystem
{
    private static TweenSystem? _instance;

    private readonly List<Tween> _running = new(256);
    private readonly List<Tween> _added = new(64);
    private bool _stepping;

    /// <summary>The runner, added to the engine loop on first use.</summary>
    public static TweenSystem Instance
    {
        get
        {
            if (_instance is null)
            {
                _instance = new TweenSystem();
                EngineLoop.AddSystem(_instance);
            }
            return _instance;
        }
    }

    /// <summary>Before other platform systems (UI), so they see this frame's tweened values.</summary>
    public override int Order => -100;

    /// <summary>Tweens that are playing or waiting for their delay.</summary>
    public int ActiveCount
    {
        get
        {
            int n = 0;
            foreach (var t in _running) if (t.IsActive) n++;
            foreach (var t in _added) if (t.IsActive) n++;
            return n;
        }
    }

    public override void Update() => Advance(Time.deltaTime, Time.unscaledDeltaTime);

    /// <summary>Steps every running tween; the engine calls it each frame, benchmarks directly.</summary>
    public void Advance(float scaledDelta, float unscaledDelta)
    {
        _stepping = true;
        try
        {
            int count = _running.Count;
            for (int i = 0; i < count; i++)
            {
                var tween = _running[i];
                if (!tween.IsActive || tween.owner is not null) continue;
                try { tween.Advance(tween.independentUpdate ? unscaledDelta : scaledDelta); }
                catch (Exception ex)
                {
                    Log.Exception(ex, "Tween");
                    tween.MarkKilledQuietly();
                }
            }
        }
        finally
        {
            _stepping = false;
            Compact();
        }
    }

    internal void Add(Tween tween)
    {
        tween.inRunner = true;
        (_stepping ? _added : _running).Add(tween);
    }

    /// <summary>Hands a tween over to a sequence; the runner drops it at its next compaction.</summary>
    internal void Release(Tween tween)
    {
        if (!tween.inRunner) return;
        tween.inRunner = false;
        if (!_stepping)
        {
            if (!_running.Remove(tween)) _added.Remove(tween);
        }
    }

    /// <summary>Kills every tween tied to <paramref name="target"/>; returns how many.</summary>
    public int KillTweensOf(object target, bool complete)
    {
        int n = 0;
        n += KillIn(_running, target, complete);
        n += KillIn(_added, target, complete);
        return n;
    }

    public bool IsTweening(object target)
    {
        foreach (var t in _running) if (t.IsActive && t.owner is null && ReferenceEquals(t.target, target)) return true;
        foreach (var t in _added) if (t.IsActive && t.owner is null && ReferenceEquals(t.target, target)) return true;
        return false;
    }

    /// <summary>Kills every tween, completing none.</summary>
    public void KillAll()
    {
        for (int i = 0; i < _running.Count; i++) if (_running[i].owner is null) _running[i].Kill();
        for (int i = 0; i < _added.Count; i++) if (_added[i].owner is null) _added[i].Kill();
    }

    private static int KillIn(List<Tween> list, object target, bool complete)
    {
        int n = 0;
        // Completion callbacks may add tweens; walk a fixed count.
        int count = list.Count;
        for (int i = 0; i < count && i < list.Count; i++)
        {
            var t = list[i];
            if (!t.IsActive || t.owner is not null || !ReferenceEquals(t.target, target)) continue;
            t.Kill(complete);
            n++;
        }
        return n;
    }

    private void Compact()
    {
        int write = 0;
        for (int read = 0; read < _running.Count; read++)
        {
            var t = _running[read];
            if (t.IsActive && t.owner is null) _running[write++] = t;
            else t.inRunner = false;
        }
        if (write < _running.Count) _running.RemoveRange(write, _running.Count - write);
        if (_added.Count > 0)
        {
            _running.AddRange(_added);
            _added.Clear();
        }
    }

    public override void Reset()
    {
        foreach (var t in _running) t.inRunner = false;
        foreach (var t in _added) t.inRunner = false;
        _running.Clear();
        _added.Clear();
        _stepping = false;
    }
}
