namespace ThiefTown.Platform.Tweening;

/// <summary>Mixes a start and an end value at an eased position (which may leave [0, 1] for back and elastic curves).</summary>
public delegate T TweenMix<T>(T start, T end, float eased);

/// <summary>A tween of one value reached through a getter and a setter.</summary>
public sealed class Tweener<T> : Tween
{
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private readonly TweenMix<T> _mix;
    private readonly T _end;
    private T _start = default!;

    internal Tweener(Func<T> getter, Action<T> setter, T end, float duration, TweenMix<T> mix)
    {
        _getter = getter;
        _setter = setter;
        _end = end;
        _mix = mix;
        this.duration = duration;
    }

    public T StartValue => _start;

    public T EndValue => _end;

    protected override void OnStartup() => _start = _getter();

    protected override void Apply(float eased, float linear) =>
        _setter(eased >= 1f && linear >= 1f ? _end : _mix(_start, _end, eased));
}
