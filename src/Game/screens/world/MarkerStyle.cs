using System.Numerics;
using ThiefTown.Game.Core;
using ThiefTown.Platform.Maths;
using ThiefTown.Platform.Tweening;
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.Screens.World;

/// <summary>
/// The highlighted look of a marker's circle: grown by the editor-set factor and tinted while the player
/// stands in the area, tweened back when he leaves. Each change starts from its fixed far end.
/// </summary>
public sealed class MarkerStyle
{
    private Tween? _scaleParam;
    private Tween? _colorParam;

    /// <summary>The circle's scale at creation.</summary>
    public Vector2 scale { get; set; } = Vector2.One;

    public bool special { get; private set; }

    public void Apply(GImage circle, bool value, Color color, TweenParameter<float, Ease>? param)
    {
        if (value == special) return;
        special = value;
        Kill();
        if (circle.isDisposed) return;
        float factor = param?.value ?? 1f;
        float duration = param?.duration ?? 0f;
        var ease = param?.ease ?? Ease.Linear;
        var grown = scale * factor;
        circle.scale = value ? scale : grown;
        circle.color = value ? Color.white : color;
        _scaleParam = Tween.To(() => circle.scale, v => circle.scale = v, value ? grown : scale, duration).SetEase(ease);
        _colorParam = Tween.To(() => circle.color, v => circle.color = v, value ? color : Color.white, duration).SetEase(ease);
    }

    public void Kill()
    {
        _scaleParam?.Kill();
        _colorParam?.Kill();
        _scaleParam = null;
        _colorParam = null;
    }
}
