using System.Numerics;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Maths;

namespace ThiefTown.Game.Core;

public static class MoxRandomExt
{
    /// <summary>A point of the box, each coordinate uniform over its full range (ends included), x then y then z.</summary>
    public static Vector3 RdmPos(this Bounds bounds)
    {
        var c = bounds.center;
        var e = bounds.extents;
        float x = Rand.Range(c.X - e.X, c.X + e.X);
        float y = Rand.Range(c.Y - e.Y, c.Y + e.Y);
        float z = Rand.Range(c.Z - e.Z, c.Z + e.Z);
        return new Vector3(x, y, z);
    }
}
