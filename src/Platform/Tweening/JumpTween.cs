using System.Numerics;

namespace ThiefTown.Platform.Tweening;

/// <summary>
/// Moves a point to an end point in <c>jumps</c> arcs. The way across follows the ease; each arc rises
/// <c>height</c> above the straight line between start and end at its middle.
/// </summary>
public sealed class JumpTween : Tween
{
    private readonly Func<Vector3> _getter;
    private readonly Action<Vector3> _setter;
    private readonly Vector3 _end;
    private readonly float _height;
    private readonly int _jumps;
    private Vector3 _start;

    internal JumpTween(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float height, int jumps, float duration)
    {
        _getter = getter;
        _setter = setter;
        _end = end;
        _height = height;
        _jumps = Math.Max(1, jumps);
        this.duration = duration;
    }

    protected override void OnStartup() => _start = _getter();

    protected override void Apply(float eased, float linear)
    {
        if (eased >= 1f && linear >= 1f) { _setter(_end); return; }
        var point = Vector3.Lerp(_start, _end, eased);
        float phase = eased * _jumps;
        phase -= MathF.Floor(phase);
        point.Y += _height * 4f * phase * (1f - phase);
        _setter(point);
    }
}

/// <summary>Calls back with 0 to 1 (eased) as it plays: number tweens and timers.</summary>
internal sealed class ProgressTween : Tween
{
    private readonly Action<float>? _onValue;
    private readonly float _from, _to;

    internal ProgressTween(float from, float to, float duration, Action<float>? onValue)
    {
        _from = from;
        _to = to;
        _onValue = onValue;
        this.duration = duration;
    }

    protected override void OnStartup() { }

    protected override void Apply(float eased, float linear) =>
        _onValue?.Invoke(eased >= 1f && linear >= 1f ? _to : _from + (_to - _from) * eased);
}
