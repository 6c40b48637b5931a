using System.Numerics;
using ThiefTown.Platform.Maths;

namespace ThiefTown.Platform.Physics;

public enum ShapeType { Capsule, Box }

/// <summary>
/// A collider's shape in world space. Spheres are capsules whose segment has no length; boxes are
/// oriented boxes given by centre, three unit axes and half extents.
/// </summary>
public struct WorldShape
{
    public ShapeType type;

    /// <summary>Capsule: the segment ends (equal for a sphere). Box: p0 is the centre.</summary>
    public Vector3 p0, p1;

    public float radius;

    /// <summary>Box axes (unit) and half extents along them.</summary>
    public Vector3 axisX, axisY, axisZ;
    public Vector3 halfExtents;

    public static WorldShape Sphere(Vector3 center, float radius) =>
        new() { type = ShapeType.Capsule, p0 = center, p1 = center, radius = radius };

    public static WorldShape Capsule(Vector3 a, Vector3 b, float radius) =>
        new() { type = ShapeType.Capsule, p0 = a, p1 = b, radius = radius };

    public static WorldShape Box(Vector3 center, Quaternion rotation, Vector3 halfExtents) => new()
    {
        type = ShapeType.Box,
        p0 = center,
        p1 = center,
        axisX = Vector3.Transform(Vector3.UnitX, rotation),
        axisY = Vector3.Transform(Vector3.UnitY, rotation),
        axisZ = Vector3.Transform(Vector3.UnitZ, rotation),
        halfExtents = Vector3.Abs(halfExtents),
    };

    public readonly Vector3 Center => type == ShapeType.Box ? p0 : (p0 + p1) * 0.5f;

    public readonly WorldShape Translated(Vector3 delta)
    {
        var s = this;
        s.p0 += delta;
        s.p1 += delta;
        return s;
    }

    public readonly Bounds Aabb
    {
        get
        {
            if (type == ShapeType.Capsule)
            {
                var r = new Vector3(radius);
                return Bounds.FromMinMax(Vector3.Min(p0, p1) - r, Vector3.Max(p0, p1) + r);
            }
            Vector3 e = Vector3.Abs(axisX * halfExtents.X) + Vector3.Abs(axisY * halfExtents.Y) + Vector3.Abs(axisZ * halfExtents.Z);
            return new Bounds(p0, e);
        }
    }

    /// <summary>The smallest half size, used to bound how far a body may move in one sub-step.</summary>
    public readonly float MinHalfSize => type == ShapeType.Capsule
        ? radius
        : MathF.Min(halfExtents.X, MathF.Min(halfExtents.Y, halfExtents.Z));

    /// <summary>A world point in the box's own frame (box only).</summary>
    public readonly Vector3 ToBoxLocal(Vector3 p)
    {
        Vector3 d = p - p0;
        return new Vector3(Vector3.Dot(d, axisX), Vector3.Dot(d, axisY), Vector3.Dot(d, axisZ));
    }

    public readonly Vector3 FromBoxLocal(Vector3 l) => p0 + axisX * l.X + axisY * l.Y + axisZ * l.Z;

    /// <summary>The point of the shape nearest to <paramref name="p"/> (p itself when inside).</summary>
    public readonly Vector3 ClosestPoint(Vector3 p)
    {
        if (type == ShapeType.Box)
        {
            Vector3 l = Vector3.Clamp(ToBoxLocal(p), -halfExtents, halfExtents);
            return FromBoxLocal(l);
        }
        Vector3 s = ShapeMath.ClosestOnSegment(p0, p1, p);
        Vector3 d = p - s;
        float len = d.Length();
        return len <= radius ? p : s + d / len * radius;
    }
}
