using System.Numerics;
using ThiefTown.Platform.Maths;

namespace ThiefTown.Platform.Tweening;

public abstract partial class Tween
{
    private static readonly TweenMix<float> MixFloat = (a, b, t) => a + (b - a) * t;

    // Whole numbers round to the nearest; doubles keep money-sized values exact, overshooting curves stay in range.
    private static readonly TweenMix<int> MixInt = (a, b, t) =>
        (int)Math.Clamp(Math.Round(a + ((double)b - a) * t, MidpointRounding.AwayFromZero), int.MinValue, int.MaxValue);
    private static readonly TweenMix<Vector2> MixVector2 = (a, b, t) => a + (b - a) * t;
    private static readonly TweenMix<Vector3> MixVector3 = (a, b, t) => a + (b - a) * t;
    private static readonly TweenMix<Quaternion> MixQuaternion = Quaternion.Slerp;
    private static readonly TweenMix<Color> MixColor = Color.LerpUnclamped;

    public static Tweener<float> To(Func<float> getter, Action<float> setter, float end, float duration) =>
        Start(new Tweener<float>(getter, setter, end, duration, MixFloat));

    /// <summary>A whole number (a money figure), rounded to the nearest at each step.</summary>
    public static Tweener<int> To(Func<int> getter, Action<int> setter, int end, float duration) =>
        Start(new Tweener<int>(getter, setter, end, duration, MixInt));

    public static Tweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        Start(new Tweener<Vector2>(getter, setter, end, duration, MixVector2));

    public static Tweener<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        Start(new Tweener<Vector3>(getter, setter, end, duration, MixVector3));

    /// <summary>Turns the shortest way to <paramref name="end"/>.</summary>
    public static Tweener<Quaternion> To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion end, float duration) =>
        Start(new Tweener<Quaternion>(getter, setter, end, duration, MixQuaternion));

    public static Tweener<Color> To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        Start(new Tweener<Color>(getter, setter, end, duration, MixColor));

    /// <summary>A tween of any value type with its own mix.</summary>
    public static Tweener<T> To<T>(Func<T> getter, Action<T> setter, T end, float duration, TweenMix<T> mix) =>
        Start(new Tweener<T>(getter, setter, end, duration, mix));

    /// <summary>Moves a point along <paramref name="jumps"/> arcs of <paramref name="height"/> to <paramref name="end"/>.</summary>
    public static JumpTween Jump(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float height, int jumps, float duration) =>
        Start(new JumpTween(getter, setter, end, height, jumps, duration));

    /// <summary>A number from <paramref name="from"/> to <paramref name="to"/>, handed to <paramref name="onValue"/> each frame.</summary>
    public static Tween Number(float from, float to, float duration, Action<float> onValue) =>
        Start(new ProgressTween(from, to, duration, onValue));

    /// <summary>0 to 1 over <paramref name="duration"/>, eased, handed to <paramref name="onStep"/> each frame.</summary>
    public static Tween Progress(float duration, Action<float> onStep) => Number(0f, 1f, duration, onStep);

    /// <summary>
    /// A linear timer of <paramref name="repeats"/> loops of <paramref name="interval"/> seconds (-1: for ever)
    /// that calls <paramref name="onRepeat"/> after each one.
    /// </summary>
    public static Tween Timer(float interval, int repeats, Action onRepeat)
    {
        var tween = Start(new ProgressTween(0f, 1f, interval, null));
        tween.ease = Ease.Linear;
        tween.loops = repeats == 0 ? 1 : repeats;
        tween.onStepComplete = onRepeat;
        return tween;
    }

    /// <summary>Waits <paramref name="seconds"/>, then calls <paramref name="callback"/>.</summary>
    public static Tween DelayedCall(float seconds, Action callback)
    {
        var tween = Start(new ProgressTween(0f, 1f, 0f, null));
        tween.delay = MathF.Max(0f, seconds);
        tween.onComplete = callback;
        return tween;
    }

    /// <summary>An empty timeline to fill with tweens, intervals and callbacks.</summary>
    public static Sequence Sequence() => Start(new Sequence());

    /// <summary>Kills the tweens tied to <paramref name="target"/> (completing them first when asked); returns how many.</summary>
    public static int KillTweensOf(object target, bool complete = false) => TweenSystem.Instance.KillTweensOf(target, complete);

    public static bool IsTweening(object target) => TweenSystem.Instance.IsTweening(target);

    private static T Start<T>(T tween) where T : Tween
    {
        TweenSystem.Instance.Add(tween);
        return tween;
    }
}
