using ThiefTown.Platform.Engine;

namespace ThiefTown.Platform.Tweening;

/// <summary>
/// Tweens and callbacks laid out on one timeline. <see cref="Append"/> places after everything so far,
/// <see cref="Join"/> beside the last appended item, <see cref="Insert"/> at a given time. A tween placed
/// in a sequence is driven by it alone (its own delay and loops count inside its span); the sequence's
/// ease (linear unless set) applies to its timeline. A yoyo sequence plays back by setting values only;
/// its callbacks and the ends of its tweens are reported on forward loops. Items are played in order of their start time, so a later tween reads its
/// start value after an earlier one has finished.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<(float start, Tween tween)> _items = new();
    private float _lastAppendStart;
    private float _end;

    internal Sequence()
    {
        ease = Ease.Linear;
    }

    public Sequence Append(Tween tween)
    {
        float at = _end;
        if (Adopt(tween, at)) _lastAppendStart = at;
        return this;
    }

    /// <summary>Plays <paramref name="tween"/> together with the last appended item.</summary>
    public Sequence Join(Tween tween)
    {
        Adopt(tween, _lastAppendStart);
        return this;
    }

    public Sequence Insert(float atSeconds, Tween tween)
    {
        Adopt(tween, MathF.Max(0f, atSeconds));
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        if (seconds > 0f) { _lastAppendStart = _end; _end += seconds; duration = _end; }
        return this;
    }

    public Sequence PrependInterval(float seconds)
    {
        if (seconds <= 0f) return this;
        for (int i = 0; i < _items.Count; i++) _items[i] = (_items[i].start + seconds, _items[i].tween);
        _lastAppendStart += seconds;
        _end += seconds;
        duration = _end;
        return this;
    }

    public Sequence AppendCallback(Action callback)
    {
        float at = _end;
        if (Adopt(Callback(callback), at)) _lastAppendStart = at;
        return this;
    }

    public Sequence InsertCallback(float atSeconds, Action callback)
    {
        Adopt(Callback(callback), MathF.Max(0f, atSeconds));
        return this;
    }

    private static Tween Callback(Action callback)
    {
        var marker = new ProgressTween(0f, 0f, 0f, null);
        marker.onComplete = callback;
        return marker;
    }

    private bool Adopt(Tween tween, float at)
    {
        if (tween is null) { Log.Error("Sequence: cannot add a null tween"); return false; }
        if (tween == this || !tween.IsActive || tween.owner is not null || tween.Elapsed > 0f)
        {
            Log.Error("Sequence: a tween can join one sequence only, before it has played or ended");
            return false;
        }
        if (tween.loops < 0)
        {
            Log.Warning("Sequence: a tween looping for ever plays one loop inside a sequence");
            tween.loops = 1;
        }
        tween.owner = this;
        TweenSystem.Instance.Release(tween);
        int index = _items.Count;
        while (index > 0 && _items[index - 1].start > at) index--;
        _items.Insert(index, (at, tween));
        _end = MathF.Max(_end, at + tween.FullDuration);
        duration = _end;
        return true;
    }

    protected override void OnStartup() { }

    protected override void Apply(float eased, float linear)
    {
        float time = eased * _end;
        for (int i = 0; i < _items.Count; i++)
        {
            var (start, tween) = _items[i];
            if (time < start && tween.Elapsed <= 0f) continue;
            tween.Goto(time - start, forceEnd: false);
        }
    }

    internal override void Rewind()
    {
        base.Rewind();
        RewindChildren();
    }

    /// <summary>Each forward loop plays its callbacks and child ends again.</summary>
    protected override void OnLoopBoundary(bool playsForward)
    {
        if (playsForward) RewindChildren();
    }

    private void RewindChildren()
    {
        for (int i = 0; i < _items.Count; i++) _items[i].tween.Rewind();
    }
}
