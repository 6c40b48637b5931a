/*
 * Geometry value types for hit and overlap tests: an axis-aligned 3D box, a ray and a 2D
 * rectangle. The box stores centre and extents and derives its corners on demand, so growing it
 * means going to corners and back through FromMinMax. IntersectRay takes a Ray and relies on its
 * unit direction for the result to be a distance, which GetPoint turns into a position.
 */
using System.Numerics;

namespace ThiefTown.Platform.Maths;

/// <summary>An axis-aligned box given by centre and extents (half size).</summary>
public record struct Bounds(Vector3 center, Vector3 extents)
{
    /// <summary>
    /// Expects min &lt;= max on each axis; swapped corners give negative extents, and Contains then
    /// rejects every point.
    /// </summary>
    public static Bounds FromMinMax(Vector3 min, Vector3 max) => new((min + max) * 0.5f, (max - min) * 0.5f);

    public readonly Vector3 size => extents * 2f;
    public readonly Vector3 min => center - extents;
    public readonly Vector3 max => center + extents;

    public readonly bool Contains(Vector3 p) =>
        p.X >= center.X - extents.X && p.X <= center.X + extents.X &&
        p.Y >= center.Y - extents.Y && p.Y <= center.Y + extents.Y &&
        p.Z >= center.Z - extents.Z && p.Z <= center.Z + extents.Z;

    /// <summary>
    /// Boxes overlap on an axis when their centres are no further apart than the summed extents;
    /// touching faces count.
    /// </summary>
    public readonly bool Intersects(Bounds o) =>
        MathF.Abs(center.X - o.center.X) <= extents.X + o.extents.X &&
        MathF.Abs(center.Y - o.center.Y) <= extents.Y + o.extents.Y &&
        MathF.Abs(center.Z - o.center.Z) <= extents.Z + o.extents.Z;

    /// <summary>
    /// Changes this value in place, so calling it on a copy leaves the source box as it was. A
    /// default box already holds the origin, which stays inside as it grows.
    /// </summary>
    public void Encapsulate(Vector3 p)
    {
        var lo = Vector3.Min(min, p);
        var hi = Vector3.Max(max, p);
        this = FromMinMax(lo, hi);
    }

    public void Encapsulate(Bounds b)
    {
        var lo = Vector3.Min(min, b.min);
        var hi = Vector3.Max(max, b.max);
        this = FromMinMax(lo, hi);
    }

    public readonly Vector3 ClosestPoint(Vector3 p) => Vector3.Clamp(p, min, max);

    /// <summary>Slab test; the distance along the ray to the first hit, or false.</summary>
    public readonly bool IntersectRay(Ray ray, out float distance)
    {
        distance = 0f;
        // Starting at 0 ignores hits behind the origin and makes a ray that starts inside the box
        // report distance 0.
        float tMin = 0f, tMax = float.MaxValue;
        Vector3 lo = min, hi = max;
        for (int i = 0; i < 3; i++)
        {
            float o = i == 0 ? ray.origin.X : i == 1 ? ray.origin.Y : ray.origin.Z;
            float d = i == 0 ? ray.direction.X : i == 1 ? ray.direction.Y : ray.direction.Z;
            float l = i == 0 ? lo.X : i == 1 ? lo.Y : lo.Z;
            float h = i == 0 ? hi.X : i == 1 ? hi.Y : hi.Z;
            // A ray parallel to this slab would divide by almost zero; it misses if it starts
            // outside the slab, otherwise this axis sets no limit.
            if (MathF.Abs(d) < 1e-12f)
            {
                if (o < l || o > h) return false;
                continue;
            }
            float t1 = (l - o) / d, t2 = (h - o) / d;
            // A negative direction meets the high face first, so the two are swapped to keep t1 as
            // the entry.
            if (t1 > t2) (t1, t2) = (t2, t1);
            tMin = MathF.Max(tMin, t1);
            tMax = MathF.Min(tMax, t2);
            // The ray is inside the box only while inside all three slabs. From (0, 0, -5) along
            // +Z, a box of extents 1 at the origin gives 4 to 6, so the distance is 4.
            if (tMin > tMax) return false;
        }
        distance = tMin;
        return true;
    }
}

/// <summary>A ray with a normalised direction.</summary>
public readonly record struct Ray
{
    public Ray(Vector3 origin, Vector3 direction)
    {
        this.origin = origin;
        this.direction = direction.LengthSquared() > 0 ? Vector3.Normalize(direction) : Vector3.UnitZ;
    }

    public Vector3 origin { get; }
    public Vector3 direction { get; }

    public Vector3 GetPoint(float distance) => origin + direction * distance;
}

/// <summary>A rectangle with x, y at its minimum corner.</summary>
public record struct Rect(float x, float y, float width, float height)
{
    public readonly float xMin => x;
    public readonly float yMin => y;
    public readonly float xMax => x + width;
    public readonly float yMax => y + height;
    public readonly Vector2 center => new(x + width / 2f, y + height / 2f);

    /// <summary>
    /// The maximum edges are excluded, so a point on the border of two adjoining rectangles belongs
    /// to one of them.
    /// </summary>
    public readonly bool Contains(Vector2 p) => p.X >= x && p.X < x + width && p.Y >= y && p.Y < y + height;

    public readonly bool Overlaps(Rect o) => o.xMax > xMin && o.xMin < xMax && o.yMax > yMin && o.yMin < yMax;
}
