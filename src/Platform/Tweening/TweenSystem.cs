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
    private readonly Dictionary<object, List<Tween>> _byTarget = new(ReferenceEqualityComparer.Instance);
    private bool _stepping;

    /// <summary>The runner, added to the engine loop on first use.</summary>
    public static TweenSystem Instance => _instance ??= EngineLoop.AddSystem(new TweenSystem());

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
        Index(tween);
    }

    /// <summary>Ties <paramref name="tween"/> to a new target, keeping the index of tweens by target right.</summary>
    internal void Retarget(Tween tween, object? target)
    {
        if (ReferenceEquals(tween.target, target)) return;
        Unindex(tween);
        tween.target = target;
        if (tween.inRunner) Index(tween);
    }

    private void Index(Tween tween)
    {
        if (tween.target is null) return;
        if (!_byTarget.TryGetValue(tween.target, out var list)) _byTarget[tween.target] = list = new List<Tween>(2);
        list.Add(tween);
    }

    private void Unindex(Tween tween)
    {
        if (tween.target is null || !_byTarget.TryGetValue(tween.target, out var list)) return;
        list.Remove(tween);
        if (list.Count == 0) _byTarget.Remove(tween.target);
    }

    /// <summary>Hands a tween over to a sequence; the runner drops it at its next compaction.</summary>
    internal void Release(Tween tween)
    {
        if (!tween.inRunner) return;
        tween.inRunner = false;
        Unindex(tween);
        if (!_stepping)
        {
            if (!_running.Remove(tween)) _added.Remove(tween);
        }
    }

    /// <summary>Kills every tween tied to <paramref name="target"/>; returns how many.</summary>
    public int KillTweensOf(object target, bool complete)
    {
        if (!_byTarget.TryGetValue(target, out var list)) return 0;
        // Completion callbacks may start or kill tweens of the same target; work on a copy.
        var snapshot = list.ToArray();
        int n = 0;
        foreach (var t in snapshot)
        {
            if (!t.IsActive || t.owner is not null) continue;
            t.Kill(complete);
            n++;
        }
        return n;
    }

    public bool IsTweening(object target)
    {
        if (!_byTarget.TryGetValue(target, out var list)) return false;
        foreach (var t in list) if (t.IsActive && t.owner is null) return true;
        return false;
    }

    /// <summary>Kills every tween, completing none.</summary>
    public void KillAll()
    {
        for (int i = 0; i < _running.Count; i++) if (_running[i].owner is null) _running[i].Kill();
        for (int i = 0; i < _added.Count; i++) if (_added[i].owner is null) _added[i].Kill();
    }

    private void Compact()
    {
        int write = 0;
        for (int read = 0; read < _running.Count; read++)
        {
            var t = _running[read];
            if (t.IsActive && t.owner is null) _running[write++] = t;
            else if (t.inRunner)
            {
                t.inRunner = false;
                Unindex(t);
            }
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
        _byTarget.Clear();
        _stepping = false;
    }
}
