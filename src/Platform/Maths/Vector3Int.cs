using System.Numerics;

namespace ThiefTown.Platform.Maths;

/// <summary>Three 32-bit integers.</summary>
public record struct Vector3Int(int x, int y, int z)
{
    public static readonly Vector3Int zero = new(0, 0, 0);
    public static readonly Vector3Int one = new(1, 1, 1);

    public static Vector3Int operator +(Vector3Int a, Vector3Int b) => new(a.x + b.x, a.y + b.y, a.z + b.z);
    public static Vector3Int operator -(Vector3Int a, Vector3Int b) => new(a.x - b.x, a.y - b.y, a.z - b.z);
    public static Vector3Int operator *(Vector3Int a, int k) => new(a.x * k, a.y * k, a.z * k);

    public static implicit operator Vector3(Vector3Int v) => new(v.x, v.y, v.z);

    public override readonly string ToString() => $"({x}, {y}, {z})";
}
