using System.Numerics;

namespace ThiefTown.Desktop.Drawing;

/// <summary>
/// The six planes of a view volume, taken from a view-projection matrix in Raylib's layout (rows of the
/// column-vector matrix), and a conservative test of boxes against them: a box is culled only when it
/// lies wholly outside one plane.
/// </summary>
public struct FrustumCuller
{
    private Vector4 _left, _right, _bottom, _top, _near, _far;

    public static FrustumCuller From(Matrix4x4 viewProjection)
    {
        var m = viewProjection;
        var r1 = new Vector4(m.M11, m.M12, m.M13, m.M14);
        var r2 = new Vector4(m.M21, m.M22, m.M23, m.M24);
        var r3 = new Vector4(m.M31, m.M32, m.M33, m.M34);
        var r4 = new Vector4(m.M41, m.M42, m.M43, m.M44);
        return new FrustumCuller
        {
            _left = r4 + r1, _right = r4 - r1,
            _bottom = r4 + r2, _top = r4 - r2,
            _near = r4 + r3, _far = r4 - r3,
        };
    }

    /// <summary>Whether any of the box with this centre and these half sizes may be in view.</summary>
    public readonly bool MayShow(Vector3 centre, Vector3 extents) =>
        Inside(_left, centre, extents) && Inside(_right, centre, extents) && Inside(_bottom, centre, extents)
        && Inside(_top, centre, extents) && Inside(_near, centre, extents) && Inside(_far, centre, extents);

    private static bool Inside(Vector4 plane, Vector3 c, Vector3 e)
    {
        var n = new Vector3(plane.X, plane.Y, plane.Z);
        return Vector3.Dot(n, c) + plane.W + Vector3.Dot(Vector3.Abs(n), e) >= 0f;
    }
}
