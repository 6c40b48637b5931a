namespace ThiefTown.Game.Core;

// The three editor-set record shapes of a tween's settings share one name and differ by the
// number of type parameters. K is the easing kind; value and other mean what each holder says.
// Nothing is validated: holders decide what a zero duration or an empty value does.

/// <summary>A tween's length in seconds and its easing curve.</summary>
[Serializable]
public sealed class TweenParameter<K>
{
    public float duration;
    public K ease = default!;

    public TweenParameter() { }

    public TweenParameter(float duration, K ease)
    {
        this.duration = duration;
        this.ease = ease;
    }
}

/// <summary>A tween's value, length in seconds and easing curve.</summary>
[Serializable]
public sealed class TweenParameter<T, K>
{
    public T value = default!;
    public float duration;
    public K ease = default!;

    public TweenParameter() { }

    public TweenParameter(T value, float duration, K ease)
    {
        this.value = value;
        this.duration = duration;
        this.ease = ease;
    }
}

/// <summary>A tween's second value, value, length in seconds and easing curve.</summary>
[Serializable]
public sealed class TweenParameter<V, T, K>
{
    public V other = default!;
    public T value = default!;
    public float duration;
    public K ease = default!;

    public TweenParameter() { }

    public TweenParameter(V other, T value, float duration, K ease)
    {
        this.other = other;
        this.value = value;
        this.duration = duration;
        this.ease = ease;
    }
}
