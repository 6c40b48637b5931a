using System.Numerics;
using Raylib_cs;
using ThiefTown.Platform.Maths;
using ThiefTown.Platform.Rendering;
using EngineColor = ThiefTown.Platform.Maths.Color;
using RaylibColor = Raylib_cs.Color;

namespace ThiefTown.Desktop.Drawing;

/// <summary>
/// The one place that knows the engine world is left-handed and Raylib's is right-handed:
/// points and poses are mirrored in X on their way to Raylib.
/// </summary>
public static class RaylibSpace
{
    private static readonly Matrix4x4 MIRROR_X = Matrix4x4.CreateScale(-1f, 1f, 1f);

    public static Vector3 ToRaylib(Vector3 enginePoint) => new(-enginePoint.X, enginePoint.Y, enginePoint.Z);

    /// <summary>
    /// An engine model matrix (row vectors, as System.Numerics composes them) to the matrix Raylib
    /// expects: mirrored on both sides, so the winding of faces is kept, then transposed.
    /// </summary>
    public static Matrix4x4 ToRaylibModel(Matrix4x4 engineModel) =>
        Matrix4x4.Transpose(MIRROR_X * engineModel * MIRROR_X);

    /// <summary>
    /// An engine model matrix mirrored into Raylib's space and kept in row-vector form: its rows are the
    /// columns a shader reads (the same matrix as <see cref="ToRaylibModel"/>, untransposed).
    /// </summary>
    public static Matrix4x4 Mirror(Matrix4x4 m)
    {
        m.M12 = -m.M12; m.M13 = -m.M13; m.M14 = -m.M14;
        m.M21 = -m.M21; m.M31 = -m.M31; m.M41 = -m.M41;
        return m;
    }

    /// <summary>The Raylib camera that sees what <paramref name="camera"/> sees.</summary>
    public static Camera3D ToCamera3D(Camera camera)
    {
        var t = camera.transform;
        Vector3 position = t.position;
        return new Camera3D
        {
            Position = ToRaylib(position),
            Target = ToRaylib(position + t.forward),
            Up = ToRaylib(t.up),
            // Raylib's orthographic "fovy" is the full view height.
            FovY = camera.orthographic ? camera.orthographicSize * 2f : camera.fieldOfView,
            Projection = camera.orthographic ? CameraProjection.Orthographic : CameraProjection.Perspective,
        };
    }

    public static RaylibColor ToRaylib(EngineColor c) =>
        new(ToByte(c.r), ToByte(c.g), ToByte(c.b), ToByte(c.a));

    private static byte ToByte(float v) => (byte)MathF.Round(MathUtil.Clamp01(v) * 255f);
}
