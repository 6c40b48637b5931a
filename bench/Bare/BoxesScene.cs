/*
 * Builds a field of lit boxes once and redraws it from the same arrays on every call. The
 * constructor loads one cube mesh and one material with the lit shader, then turns each layout
 * entry into a world matrix and a colour held at the same index of two arrays. Draw walks those
 * arrays and issues one mesh draw per entry, changing only the material's colour and the matrix.
 * The mesh, shader and material live on the graphics device, so construction, Draw and Dispose all
 * need an open window.
 */
using System.Numerics;
using Raylib_cs;
using ThiefTown.Desktop.Drawing;
using ThiefTown.Desktop.Scenes;

namespace ThiefTown.Bench.Bare;

/// <summary>The box field drawn the plain Raylib way: one lit mesh draw per box, every box, every frame.</summary>
internal sealed class BoxesScene : IScene
{
    /// <summary>
    /// Applied on both sides of a model matrix, it negates x and reverses the yaw but leaves the
    /// winding of the faces alone, as the two flips cancel in the determinant.
    /// </summary>
    private static readonly Matrix4x4 MIRROR_X = Matrix4x4.CreateScale(-1f, 1f, 1f);

    private readonly Mesh _cube;
    private readonly Shader _shader;
    private Material _material;
    private readonly Matrix4x4[] _models;
    private readonly Color[] _colors;
    private readonly Camera3D _camera;

    public BoxesScene(int count)
    {
        _cube = Raylib.GenMeshCube(1f, 1f, 1f);
        _shader = Raylib.LoadShaderFromMemory(LitShaderSource.SINGLE_VERTEX, LitShaderSource.FRAGMENT);
        // Uniform values stay with the shader program, so setting this once serves all later
        // draws.
        Raylib.SetShaderValue(_shader, Raylib.GetShaderLocation(_shader, "ambient"), LitShaderSource.AMBIENT, ShaderUniformDataType.Float);
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = _shader;
        _models = new Matrix4x4[count];
        _colors = new Color[count];
        for (int i = 0; i < count; i++)
        {
            var box = BoxFieldLayout.At(i, count);
            var model = Matrix4x4.CreateScale(box.Size) * Matrix4x4.CreateRotationY(box.Yaw * MathF.PI / 180f) * Matrix4x4.CreateTranslation(box.Position);
            // System.Numerics keeps the translation in the last row and Raylib expects it in the
            // last column, hence the transpose. A box at (3, 0, 5) is drawn at (-3, 0, 5).
            _models[i] = Matrix4x4.Transpose(MIRROR_X * model * MIRROR_X);
            // Adding 0.5 makes the cast round instead of truncate: 0.5 gives 128, and 1 stays 255.
            _colors[i] = new Color((byte)(box.Color.X * 255 + 0.5f), (byte)(box.Color.Y * 255 + 0.5f), (byte)(box.Color.Z * 255 + 0.5f), (byte)255);
        }
        float pitch = BoxFieldLayout.CAMERA_PITCH * MathF.PI / 180f;
        var position = BoxFieldLayout.CameraPosition;
        // Target and Up are perpendicular for any pitch; at pitch 0 the camera looks along +Z with
        // Y up, and a positive pitch tilts it down.
        _camera = new Camera3D
        {
            Position = position,
            Target = position + new Vector3(0f, -MathF.Sin(pitch), MathF.Cos(pitch)),
            Up = new Vector3(0f, MathF.Cos(pitch), MathF.Sin(pitch)),
            FovY = BoxFieldLayout.CAMERA_FOV,
            Projection = CameraProjection.Perspective,
        };
    }

    public unsafe void Draw()
    {
        var bg = BoxFieldLayout.BACKGROUND;
        Raylib.ClearBackground(new Color((byte)(bg.X * 255 + 0.5f), (byte)(bg.Y * 255 + 0.5f), (byte)(bg.Z * 255 + 0.5f), (byte)255));
        // BeginMode3D builds the projection from these distances, so they must be set before it.
        Rlgl.SetClipPlanes(0.3, 200);
        Raylib.BeginMode3D(_camera);
        for (int i = 0; i < _models.Length; i++)
        {
            // Maps points to native memory that the material shares, so this write is what the
            // next DrawMesh reads; it has to come before each draw.
            _material.Maps[(int)MaterialMapIndex.Albedo].Color = _colors[i];
            Raylib.DrawMesh(_cube, _material, _models[i]);
        }
        Raylib.EndMode3D();
    }

    public void Dispose()
    {
        // UnloadMaterial also unloads the custom shader attached to it, so the shader gets no call
        // of its own.
        Raylib.UnloadMesh(_cube);
        Raylib.UnloadMaterial(_material);
    }
}
