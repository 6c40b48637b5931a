using System.Numerics;
using ThiefTown.Platform.Maths;
using ThiefTown.Platform.Tweening;

namespace ThiefTown.Platform.UI;

/// <summary>The property a UI tween drives; one running tween per object and property is typical.</summary>
public enum TweenPropType { XY, Alpha, Scale, Rotation, Size, Progress, FillAmount, Color, Transition }

/// <summary>
/// UI tweens on the engine's tween runner: alpha, scale, position, size, rotation, progress value,
/// fill amount and colour. Each is tied to its object and property, so it ends quietly when the
/// object is disposed and can be killed per property.
/// </summary>
public static class GTween
{
    private const int PROP_COUNT = (int)TweenPropType.Transition + 1;

    /// <summary>Kills every UI tween of an object.</summary>
    public static void Kill(GObject obj, bool complete = false)
    {
        var keys = obj._tweenKeys;
        if (keys == null) return;
        foreach (var k in keys)
            if (k != null) Tween.KillTweensOf(k, complete);
    }

    /// <summary>Kills the tweens of one property of an object.</summary>
    public static void Kill(GObject obj, TweenPropType prop, bool complete = false)
    {
        var k = obj._tweenKeys?[(int)prop];
        if (k != null) Tween.KillTweensOf(k, complete);
    }

    public static bool IsTweening(GObject obj, TweenPropType prop)
    {
        var k = obj._tweenKeys?[(int)prop];
        return k != null && Tween.IsTweening(k);
    }

    /// <summary>The target a tween of this object and property is tied to.</summary>
    public static ITweenTarget Key(GObject obj, TweenPropType prop)
    {
        obj._tweenKeys ??= new UITweenKey?[PROP_COUNT];
        return obj._tweenKeys[(int)prop] ??= new UITweenKey(obj);
    }

    public static Tweener<float> TweenFade(this GObject obj, float end, float duration) =>
        Tween.To(() => obj.alpha, v => obj.alpha = v, end, duration).SetTarget(Key(obj, TweenPropType.Alpha));

    public static Tweener<Vector2> TweenMove(this GObject obj, Vector2 end, float duration) =>
        Tween.To(() => obj.xy, v => obj.xy = v, end, duration).SetTarget(Key(obj, TweenPropType.XY));

    /// <summary>Moves x alone: y stays free for layout and other motions meanwhile.</summary>
    public static Tweener<float> TweenMoveX(this GObject obj, float end, float duration) =>
        Tween.To(() => obj.x, v => obj.x = v, end, duration).SetTarget(Key(obj, TweenPropType.XY));

    /// <summary>Moves y alone: x stays free for layout and other motions meanwhile.</summary>
    public static Tweener<float> TweenMoveY(this GObject obj, float end, float duration) =>
        Tween.To(() => obj.y, v => obj.y = v, end, duration).SetTarget(Key(obj, TweenPropType.XY));

    public static Tweener<Vector2> TweenScale(this GObject obj, Vector2 end, float duration) =>
        Tween.To(() => obj.scale, v => obj.scale = v, end, duration).SetTarget(Key(obj, TweenPropType.Scale));

    public static Tweener<Vector2> TweenResize(this GObject obj, Vector2 end, float duration) =>
        Tween.To(() => obj.size, v => obj.size = v, end, duration).SetTarget(Key(obj, TweenPropType.Size));

    public static Tweener<float> TweenRotate(this GObject obj, float end, float duration) =>
        Tween.To(() => obj.rotation, v => obj.rotation = v, end, duration).SetTarget(Key(obj, TweenPropType.Rotation));

    /// <summary>Fill amount of a filled image.</summary>
    public static Tweener<float> TweenFill(this GImage img, float end, float duration) =>
        Tween.To(() => img.fillAmount, v => img.fillAmount = v, end, duration).SetTarget(Key(img, TweenPropType.FillAmount));

    /// <summary>Colour of an image, text, graph or loader.</summary>
    public static Tweener<Color> TweenColor<T>(this T obj, Color end, float duration) where T : GObject, IColorGear =>
        Tween.To(() => obj.color, v => obj.color = v, end, duration).SetTarget(Key(obj, TweenPropType.Color));

    /// <summary>A number from <paramref name="from"/> to <paramref name="to"/> tied to an object.</summary>
    public static Tween TweenNumber(this GObject obj, float from, float to, float duration, Action<float> onValue) =>
        Tween.Number(from, to, duration, onValue).SetTarget(Key(obj, TweenPropType.Progress));
}

/// <summary>Ties tweens to one property of a UI object; alive until the object is disposed.</summary>
internal sealed class UITweenKey : ITweenTarget
{
    private readonly GObject _owner;

    public UITweenKey(GObject owner) => _owner = owner;

    public bool IsTweenTargetAlive => !_owner.isDisposed;
}

public partial class GObject
{
    internal UITweenKey?[]? _tweenKeys;
}
