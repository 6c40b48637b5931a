using ThiefTown.Platform.Engine;

namespace ThiefTown.Platform.UI;

public enum ScreenMatchMode { MatchWidthOrHeight, MatchWidth, MatchHeight }

/// <summary>
/// Sizes the stage root from the window: design units are scaled by <see cref="scaleFactor"/>
/// so that the design resolution fits the screen by width, by height, or by the smaller ratio.
/// </summary>
public static class UIContentScaler
{
    private static int _designX = 1080, _designY = 1920;
    private static ScreenMatchMode _mode = ScreenMatchMode.MatchWidthOrHeight;

    /// <summary>Screen pixels per design unit.</summary>
    public static float scaleFactor
    {
        get
        {
            _ = GRoot.inst; // the root applies the factor when it is made
            return _scale;
        }
    }

    private static float _scale = 1f;

    public static int designResolutionX => _designX;

    public static int designResolutionY => _designY;

    public static ScreenMatchMode screenMatchMode
    {
        get => _mode;
        set { _mode = value; ApplyChange(); }
    }

    public static void SetContentScaleFactor(int designX, int designY, ScreenMatchMode mode = ScreenMatchMode.MatchWidthOrHeight)
    {
        _designX = Math.Max(1, designX);
        _designY = Math.Max(1, designY);
        _mode = mode;
        ApplyChange();
    }

    /// <summary>Recomputes the factor for the current screen and resizes the stage root.</summary>
    public static void ApplyChange()
    {
        float sw = Math.Max(1, Screen.width), sh = Math.Max(1, Screen.height);
        float sx = sw / _designX, sy = sh / _designY;
        _scale = _mode switch
        {
            ScreenMatchMode.MatchWidth => sx,
            ScreenMatchMode.MatchHeight => sy,
            _ => MathF.Min(sx, sy),
        };
        if (_scale <= 0) _scale = 1;
        GRoot.inst.ApplyContentScaleFactor();
    }

    internal static void Reset()
    {
        _designX = 1080;
        _designY = 1920;
        _mode = ScreenMatchMode.MatchWidthOrHeight;
        _scale = 1f;
    }
}
