/*
 * An integer pair with componentwise arithmetic, whose equality and hash come from the record
 * struct.
 */
using System.Numerics;

namespace ThiefTown.Platform.Maths;

/// <summary>A pair of 32-bit integers (grid cells, counters kept as two numbers).</summary>
public record struct Vector2Int(int x, int y)
{
    public static readonly Vector2Int zero = new(0, 0);
    public static readonly Vector2Int one = new(1, 1);

    public static Vector2Int operator +(Vector2Int a, Vector2Int b) => new(a.x + b.x, a.y + b.y);
    public static Vector2Int operator -(Vector2Int a, Vector2Int b) => new(a.x - b.x, a.y - b.y);
    public static Vector2Int operator *(Vector2Int a, int k) => new(a.x * k, a.y * k);

    /// <summary>
    /// Implicit, so mixing with Vector2 silently moves to floats, which stop holding every integer
    /// exactly beyond 16,777,216.
    /// </summary>
    public static implicit operator Vector2(Vector2Int v) => new(v.x, v.y);

    public override readonly string ToString() => $"({x}, {y})";
}
