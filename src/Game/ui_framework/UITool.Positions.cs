using System.Numerics;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Rendering;
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.UiFramework;

/// <summary>Conversions between the 3D world (main camera) and the toolkit's global space (pixels, y down).</summary>
public static partial class UITool
{
    /// <summary>The main camera's screen point, y flipped; a point behind the camera is mirrored, not pushed off an edge.</summary>
    public static Vector2 WorldPosToUIGlobalPos(Vector3 worldPos)
    {
        var cam = Camera.main;
        if (cam == null) return Vector2.Zero;
        var screen = cam.WorldToScreenPoint(worldPos);
        if (screen.Z < 0)
        {
            screen.X = -screen.X;
            screen.Y = -screen.Y;
        }
        return Stage.ScreenToStage(new Vector2(screen.X, screen.Y));
    }

    public static Vector2 WorldPosToUILocalPos(GComponent gComponent, Vector3 worldPos) =>
        gComponent.GlobalToLocal(WorldPosToUIGlobalPos(worldPos));

    public static Vector3 UIGlobalPosToWorldPos(Vector2 uiGlobalPos, float cameraForwardZ)
    {
        var cam = Camera.main;
        if (cam == null) return Vector3.Zero;
        var screen = Stage.StageToScreen(uiGlobalPos);
        return cam.ScreenToWorldPoint(new Vector3(screen.X, screen.Y, cameraForwardZ));
    }

    public static Vector3 UILocalPosToWorldPos(GComponent gComponent, Vector2 uiLocalPos, float cameraForwardZ) =>
        UIGlobalPosToWorldPos(gComponent.LocalToGlobal(uiLocalPos), cameraForwardZ);
}
