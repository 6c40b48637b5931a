using System.Numerics;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Maths;

namespace ThiefTown.Game.Foundation;

// Random offsets, one-coordinate replacements and quarter turns.
public static partial class ExtendFunction
{
    /// <summary>A float in [x − y, x + y]: x is the centre, y the spread.</summary>
    public static float RandomValue(this Vector2 xy) => Rand.Range(xy.X - xy.Y, xy.X + xy.Y);

    /// <summary><paramref name="vector"/> plus three draws in [−range, range], drawn x, y, z.</summary>
    public static Vector3 NearbyRandom(this Vector3 vector, float range)
    {
        float x = Rand.Range(-range, range);
        float y = Rand.Range(-range, range);
        float z = Rand.Range(-range, range);
        return vector + new Vector3(x, y, z);
    }

    /// <summary><see cref="NearbyRandom"/> with the coordinate on <paramref name="axis"/> kept; all three draws are made.</summary>
    public static Vector3 NearbyRandomDesertAxis(this Vector3 vector, float range, Axis axis)
    {
        var moved = NearbyRandom(vector, range);
        return axis switch
        {
            Axis.X => moved with { X = vector.X },
            Axis.Y => moved with { Y = vector.Y },
            Axis.Z => moved with { Z = vector.Z },
            _ => moved,
        };
    }

    public static Vector3 ResetAxis(this Vector3 point, Axis axis, float value) => axis switch
    {
        Axis.X => point with { X = value },
        Axis.Y => point with { Y = value },
        Axis.Z => point with { Z = value },
        _ => point,
    };

    public static Vector2Int Set(this Vector2Int vector, Axis axis, int value) => axis switch
    {
        Axis.X => new Vector2Int(value, vector.y),
        Axis.Y => new Vector2Int(vector.x, value),
        _ => vector,
    };

    public static Vector3Int Set(this Vector3Int vector, Axis axis, int value) => axis switch
    {
        Axis.X => new Vector3Int(value, vector.y, vector.z),
        Axis.Y => new Vector3Int(vector.x, value, vector.z),
        Axis.Z => new Vector3Int(vector.x, vector.y, value),
        _ => vector,
    };

    /// <summary>(value.x, value.y, vector.z).</summary>
    public static Vector3Int SetXY(this Vector3Int vector, Vector2Int value) => new(value.x, value.y, vector.z);

    /// <summary>A new list with every point turned <paramref name="times"/> quarter turns: (x, y) → (y, −x).</summary>
    public static List<Vector2Int> Rotate(this List<Vector2Int> points, int times)
    {
        var result = new List<Vector2Int>(points);
        int turns = QuarterTurns(times);
        for (int i = 0; i < result.Count; i++) result[i] = Turn(result[i], turns);
        return result;
    }

    /// <summary>A rotated copy of the array; the input is not changed.</summary>
    public static Vector2Int[] Rotate(this Vector2Int[] points, int times)
    {
        var result = (Vector2Int[])points.Clone();
        int turns = QuarterTurns(times);
        for (int i = 0; i < result.Length; i++) result[i] = Turn(result[i], turns);
        return result;
    }

    /// <summary>Quarter turns about the vertical axis: (x, y, z) → (z, y, −x).</summary>
    public static Vector3 Rotate(this Vector3 point, int times)
    {
        for (int i = QuarterTurns(times); i > 0; i--) point = new Vector3(point.Z, point.Y, -point.X);
        return point;
    }

    // The remainder keeps the sign of times, so a negative count turns nothing.
    private static int QuarterTurns(int times) => Math.Max(0, times % 4);

    private static Vector2Int Turn(Vector2Int p, int turns)
    {
        for (int i = 0; i < turns; i++) p = new Vector2Int(p.y, -p.x);
        return p;
    }
}
