using System.Numerics;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Rendering;
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.Foundation;

public static partial class ExtendFunction
{
    /// <summary>
    /// A world position in the local coordinates of <paramref name="root"/> (the UI root when none):
    /// the main camera's screen point, counted from the top, converted from global to local. The depth
    /// is dropped. Without a main camera the result is the zero point.
    /// </summary>
    public static Vector2 WorldToUIPoint(Vector3 worldPostion, GObject? root = null)
    {
        var camera = Camera.main;
        if (camera == null) return Vector2.Zero;
        var screen = camera.WorldToScreenPoint(worldPostion);
        var global = Stage.ScreenToStage(new Vector2(screen.X, screen.Y));
        return (root ?? GRoot.inst).GlobalToLocal(global);
    }
}
