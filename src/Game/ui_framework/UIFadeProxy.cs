using System.Numerics;
using ThiefTown.Game.Core;
using ThiefTown.Platform.Tweening;
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.UiFramework;

/// <summary>A standard pop entrance and exit for any UI component: scale with a slight overshoot and a quick fade.</summary>
public static class UIFadeProxy
{
    public const float SCALE_DURATION = 0.33f;
    public const float FADE_IN_DURATION = 0.17f;
    public const float FADE_OUT_DURATION = 0.2f;
    public const float FADE_OUT_DELAY = 0.13f;

    /// <summary>The resting scale of a component.</summary>
    public static readonly Vector2 vecStand = new(1, 1);

    public static void FadeIn(GObject ui, DelegateDef.calleeVoid? calleeIn = null)
    {
        ui.scale = Vector2.Zero;
        ui.TweenScale(vecStand, SCALE_DURATION).SetEase(Ease.OutBack).OnComplete(() => calleeIn?.Invoke());
        ui.alpha = 0;
        ui.TweenFade(1, FADE_IN_DURATION);
    }

    public static void FadeOut(GObject ui, DelegateDef.calleeVoid? calleeOut)
    {
        ui.TweenScale(Vector2.Zero, SCALE_DURATION).SetEase(Ease.InBack).OnComplete(() => calleeOut?.Invoke());
        ui.alpha = 1;
        ui.TweenFade(0, FADE_OUT_DURATION).SetDelay(FADE_OUT_DELAY);
    }
}
