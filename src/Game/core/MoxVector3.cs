using System.Numerics;

namespace ThiefTown.Game.Core;

public static class MoxVector3
{
    /// <summary>Where <paramref name="value"/> projects on the line from a (0) to b (1); not limited to 0..1.</summary>
    public static float InverseLerp(Vector3 a, Vector3 b, Vector3 value)
    {
        var d = b - a;
        float dd = Vector3.Dot(d, d);
        return dd == 0f ? 0f : Vector3.Dot(value - a, d) / dd;
    }
}
