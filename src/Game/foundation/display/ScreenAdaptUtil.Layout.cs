using ThiefTown.Platform.Engine;
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.Foundation.Display;

// The UI root around a cut-out, and the scaler on very wide screens.
public static partial class ScreenAdaptUtil
{
    /// <summary>Keeps the UI out of a cut-out of <paramref name="size"/> pixels on the left, now and after every resize.</summary>
    public static void AdaptCutoutScreen(int size)
    {
        _cutoutSize = size;
        LayoutRoot();
        // One subscription however often this is called.
        Stage.inst.onStageResized.Remove(LayoutRoot);
        Stage.inst.onStageResized.Add(LayoutRoot);
    }

    /// <summary>A screen at least twice as wide as high scales the UI to its width.</summary>
    public static void AdaptWidthAspect()
    {
        if (Screen.width / Screen.height > 1) UIContentScaler.screenMatchMode = ScreenMatchMode.MatchWidth;
    }

    private static void LayoutRoot()
    {
        float scale = UIContentScaler.scaleFactor;
        var (width, height, x) = RootLayout(Screen.width, Screen.height, _cutoutSize, scale);
        var root = GRoot.inst;
        root.SetSize(width, height);
        root.x = x;
        root.SetScale(scale, scale);
    }
}
