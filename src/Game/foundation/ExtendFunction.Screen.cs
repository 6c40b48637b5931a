using System.Numerics;
using ThiefTown.Platform.Physics;
using ThiefTown.Platform.Rendering;

namespace ThiefTown.Game.Foundation;

// Screen geometry for edge arrows and camera tests.
public static partial class ExtendFunction
{
    /// <summary>
    /// Where the ray from the centre of a <paramref name="width"/> × <paramref name="height"/> rectangle
    /// (corner at the origin) through <paramref name="pos"/> meets the border. A zero horizontal distance
    /// counts as 0.01 for the slope only. Meant for points outside the rectangle.
    /// </summary>
    public static Vector2 CalculateIntersectionBetter(Vector2 pos, float width, float height)
    {
        float hw = width * 0.5f, hh = height * 0.5f;
        float dx = pos.X - hw, dy = pos.Y - hh;
        float s = dy / (dx == 0f ? 0.01f : dx);
        float r = height / width;
        if (pos.Y > hh)
        {
            if (pos.X >= hw)
                return s > r ? new Vector2(hw + dx * hh / dy, height) : new Vector2(width, hh + hw * dy / dx);
            return s <= -r ? new Vector2(hw + dx * hh / dy, height) : new Vector2(0f, hh + hw * dy / (hw - pos.X));
        }
        if (pos.X > hw)
            return s <= -r ? new Vector2(hw + dx * hh / (hh - pos.Y), 0f) : new Vector2(width, hh + hw * dy / dx);
        return s > r ? new Vector2(hw + dx * hh / (hh - pos.Y), 0f) : new Vector2(0f, hh + hw * dy / (hw - pos.X));
    }

    /// <summary>True when the collider's world box lies at least partly inside the main camera's view; false without a main camera.</summary>
    public static bool IsVisibleInCamera(this Collider target)
    {
        var camera = Camera.main;
        return camera != null && camera.IsVisible(target.bounds);
    }
}
