using System.Numerics;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Maths;
using ThiefTown.Platform.Rendering;
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.UiFramework;

/// <summary>Conversions between screen pixels, density-independent units, UI units and world positions.</summary>
public static class UnitCvtUtil
{
    /// <summary>The density at which one density-independent unit is one pixel.</summary>
    public const int STANDARD_DPI = 160;

    /// <summary>A screen that reports no density is taken at the standard one.</summary>
    private static float density => Screen.dpi > 0 ? Screen.dpi : STANDARD_DPI;

    public static int Pix2DP(float pix) => (int)(pix * STANDARD_DPI / density);

    public static Vector2Int Size2DP(Vector2 sizeInPix) => new(
        (int)(sizeInPix.X * STANDARD_DPI / density + 0.5f),
        (int)(sizeInPix.Y * STANDARD_DPI / density + 0.5f));

    public static Vector2 UISize2ActualPix(Vector2 size) => size * GRoot.inst.contentScaleFactor;

    /// <summary>The main camera's screen point as (x, screen height − y); points behind the camera are not corrected.</summary>
    public static Vector2 WorldPos2UIGlobal(Vector3 pos)
    {
        var cam = Camera.main;
        if (cam == null) return Vector2.Zero;
        var screen = cam.WorldToScreenPoint(pos);
        return Stage.ScreenToStage(new Vector2(screen.X, screen.Y));
    }

    public static Vector2 ScreenPos2Native(Vector2 pos) => Stage.ScreenToStage(pos);

    /// <summary>A two-axis input as a unit direction over the ground relative to the camera; zero for no input.</summary>
    public static Vector3 CamRelativeDirection(float horizontal, float vertical, Camera? cam = null)
    {
        if (cam == null) cam = Camera.main;
        if (cam == null) return Vector3.Zero;
        var tf = cam.transform;
        var forward = tf.forward with { Y = 0 };
        var right = tf.right with { Y = 0 };
        var d = forward * vertical + right * horizontal;
        float length = d.Length();
        return length > 1e-5f ? d / length : Vector3.Zero;
    }
}
