using System.Numerics;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Maths;

namespace ThiefTown.Platform.Rendering;

public enum ShapeKind { Box, Sphere, Cylinder, Capsule, Plane }

/// <summary>A simple solid the desktop draws at its object's pose: box, sphere, cylinder, capsule or plane.</summary>
public class ShapeRenderer : Renderer, IComponentAttached
{
    public ShapeKind shape = ShapeKind.Box;

    /// <summary>Box and plane: full size; sphere: x is the diameter; cylinder and capsule: x diameter, y height.</summary>
    public Vector3 size = Vector3.One;

    /// <summary>Local offset of the shape's centre from the object.</summary>
    public Vector3 offset;

    public void OnAttached() => Track();

    /// <summary>The local size of the drawn shape along each axis.</summary>
    public Vector3 LocalExtents => shape switch
    {
        ShapeKind.Sphere => new Vector3(size.X, size.X, size.X) * 0.5f,
        ShapeKind.Cylinder or ShapeKind.Capsule => new Vector3(size.X, size.Y, size.X) * 0.5f,
        ShapeKind.Plane => new Vector3(size.X, 0f, size.Z) * 0.5f,
        _ => size * 0.5f,
    };

    public override Bounds bounds
    {
        get
        {
            var t = transform;
            Vector3 e = LocalExtents;
            Vector3 c = t.TransformPoint(offset);
            Matrix4x4 m = t.localToWorldMatrix;
            // Extents of an oriented box: sum of the absolute axis contributions.
            Vector3 ax = new Vector3(m.M11, m.M12, m.M13) * e.X;
            Vector3 ay = new Vector3(m.M21, m.M22, m.M23) * e.Y;
            Vector3 az = new Vector3(m.M31, m.M32, m.M33) * e.Z;
            Vector3 ext = Vector3.Abs(ax) + Vector3.Abs(ay) + Vector3.Abs(az);
            return new Bounds(c, ext);
        }
    }
}
