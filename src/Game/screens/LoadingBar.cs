using ThiefTown.Game.UI.Preload;
using ThiefTown.Platform.Tweening;
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.Screens;

/// <summary>
/// The loading bar of the preload and loading screens: 0 to 99 percent over one second on its own
/// clock, never 100, gating nothing. The tween belongs to the bar and ends with it.
/// </summary>
public static class LoadingBar
{
    public const int MAX = 100;
    public const int LAST_SHOWN = 99;
    public const float DURATION = 1f;

    public static Tween? Start(UILoadingBar? bar)
    {
        if (bar == null || bar.isDisposed) return null;
        bar.max = MAX;
        Show(bar, 0);
        // tied to the bar but not by its progress: writing the value ends the bar's progress tweens
        return Tween.Number(0, LAST_SHOWN, DURATION, v => Show(bar, (int)MathF.Round(v)))
            .SetTarget(GTween.Key(bar, TweenPropType.Transition));
    }

    private static void Show(UILoadingBar bar, int value)
    {
        if (bar.isDisposed) return;
        bar.value = value;
        if (bar.txtProcess != null) bar.txtProcess.text = value + "%";
    }
}
