namespace ThiefTown.Platform.Tweening;

/// <summary>Fluent settings of a tween; each returns the tween itself so chains keep its type.</summary>
public static class TweenOptions
{
    public static T SetEase<T>(this T tween, Ease ease) where T : Tween
    {
        tween.ease = ease == Ease.Unset ? EaseFunctions.DEFAULT : ease;
        return tween;
    }

    /// <summary>Seconds to wait before play begins (negative counts as 0).</summary>
    public static T SetDelay<T>(this T tween, float seconds) where T : Tween
    {
        tween.delay = MathF.Max(0f, seconds);
        return tween;
    }

    /// <summary>Plays <paramref name="loops"/> times (-1: for ever; 0 counts as 1).</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType loopType = LoopType.Restart) where T : Tween
    {
        tween.loops = loops < 0 ? -1 : Math.Max(1, loops);
        tween.loopType = loopType;
        return tween;
    }

    /// <summary>True: runs on unscaled time, unaffected by the time scale (pauses included).</summary>
    public static T SetUpdate<T>(this T tween, bool independentOfTimeScale) where T : Tween
    {
        tween.independentUpdate = independentOfTimeScale;
        return tween;
    }

    /// <summary>Ties the tween to <paramref name="target"/>: it ends quietly when the target dies.</summary>
    public static T SetTarget<T>(this T tween, object? target) where T : Tween
    {
        TweenSystem.Instance.Retarget(tween, target);
        return tween;
    }

    public static T OnStart<T>(this T tween, Action callback) where T : Tween { tween.onStart = callback; return tween; }

    /// <summary>Called each time the tween sets its value.</summary>
    public static T OnUpdate<T>(this T tween, Action callback) where T : Tween { tween.onUpdate = callback; return tween; }

    /// <summary>Called at the end of each loop.</summary>
    public static T OnStepComplete<T>(this T tween, Action callback) where T : Tween { tween.onStepComplete = callback; return tween; }

    public static T OnComplete<T>(this T tween, Action callback) where T : Tween { tween.onComplete = callback; return tween; }

    /// <summary>Called when the tween ends by completing or by a kill (not when its target dies).</summary>
    public static T OnKill<T>(this T tween, Action callback) where T : Tween { tween.onKill = callback; return tween; }
}
