using System.Numerics;

namespace ThiefTown.Game.Core;

public static class MoxVector3Ext
{
    /// <summary>The projection on the ground plane.</summary>
    public static Vector3 Flat(this Vector3 v) => new(v.X, 0f, v.Z);

    public static Vector3 OnlyX(this Vector3 v) => new(v.X, 0f, 0f);

    public static Vector3 OnlyY(this Vector3 v) => new(0f, v.Y, 0f);

    public static Vector3 XY2XZ(this Vector2 a) => new(a.X, 0f, a.Y);

    /// <summary>1 where the coordinate is exactly 0, else 0.</summary>
    public static Vector3 Mask01(this Vector3 a) => new(a.X == 0f ? 1f : 0f, a.Y == 0f ? 1f : 0f, a.Z == 0f ? 1f : 0f);

    /// <summary>Orders by y, then z, then x (a NaN equals another and orders below every number).</summary>
    public static int CompareToYZX(this Vector3 a, Vector3 b)
    {
        int c = a.Y.CompareTo(b.Y);
        if (c != 0) return c;
        c = a.Z.CompareTo(b.Z);
        return c != 0 ? c : a.X.CompareTo(b.X);
    }
}
