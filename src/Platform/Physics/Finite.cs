using System.Numerics;

namespace ThiefTown.Platform.Physics;

/// <summary>Checks for values from game code that would poison the simulation.</summary>
internal static class Finite
{
    public static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
