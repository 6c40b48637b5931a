using System.Numerics;
using Raylib_cs;
using ThiefTown.Platform.Rendering;
using ThiefTown.Platform.UI;
using EngineColor = ThiefTown.Platform.Maths.Color;

namespace ThiefTown.Desktop.Drawing;

/// <summary>
/// Draws every visible shape renderer on a layer the main camera shows: opaque shapes first,
/// then see-through ones from far to near, then highlight outlines.
/// </summary>
public sealed class WorldRenderer : IDrawPass
{
    public const int ORDER = 0;

    /// <summary>How much larger than its shape an outline hull is drawn.</summary>
    private const float OUTLINE_GROWTH = 1.08f;

    private readonly List<ShapeRenderer> _transparent = new();
    private readonly List<ShapeRenderer> _outlined = new();
    private readonly Comparison<ShapeRenderer> _farthestFirst;
    private ShapeMeshes? _meshes;
    private Vector3 _eye;

    public WorldRenderer()
    {
        _farthestFirst = (a, b) =>
            Vector3.DistanceSquared(b.bounds.center, _eye).CompareTo(Vector3.DistanceSquared(a.bounds.center, _eye));
    }

    public int Order => ORDER;

    public void Load() => _meshes ??= new ShapeMeshes();

    public void Unload()
    {
        _meshes?.Dispose();
        _meshes = null;
    }

    public void Draw3D(DrawContext context)
    {
        var camera = context.Camera;
        if (_meshes is null || camera == null) return;
        _eye = camera.transform.position;
        _transparent.Clear();
        _outlined.Clear();

        var all = Renderer.All;
        for (int i = 0; i < all.Count; i++)
        {
            if (all[i] is not ShapeRenderer shape || !shape.isVisible || !camera.Culls(shape.gameObject.layer)) continue;
            if (GoWrapper.IsWrappedInHierarchy(shape.gameObject)) continue; // drawn inside the UI
            if (shape.outlined) _outlined.Add(shape);
            if (shape.color.a < 0.999f) _transparent.Add(shape);
            else DrawShape(_meshes, shape, shape.color, 1f);
        }

        if (_transparent.Count > 0)
        {
            _transparent.Sort(_farthestFirst);
            for (int i = 0; i < _transparent.Count; i++) DrawShape(_meshes, _transparent[i], _transparent[i].color, 1f);
        }

        if (_outlined.Count > 0) DrawOutlines(_meshes);
    }

    // Inverted hulls: a grown copy with its front faces culled shows only as a rim around the shape.
    private void DrawOutlines(ShapeMeshes meshes)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetCullFace(0); // front faces
        meshes.SetAmbient(1f);
        for (int i = 0; i < _outlined.Count; i++)
            DrawShape(meshes, _outlined[i], _outlined[i].outlineColor, OUTLINE_GROWTH);
        meshes.ResetAmbient();
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetCullFace(1); // back faces, Raylib's default
    }

    private static void DrawShape(ShapeMeshes meshes, ShapeRenderer shape, EngineColor color, float growth)
    {
        Matrix4x4 world = shape.transform.localToWorldMatrix;
        Vector3 size = shape.size;
        Matrix4x4 atOffset = Matrix4x4.CreateScale(growth) * Matrix4x4.CreateTranslation(shape.offset) * world;
        var tint = RaylibSpace.ToRaylib(color);
        switch (shape.shape)
        {
            case ShapeKind.Box:
                Draw(meshes, meshes.Cube, Matrix4x4.CreateScale(size) * atOffset, tint);
                break;
            case ShapeKind.Sphere:
                Draw(meshes, meshes.Sphere, Matrix4x4.CreateScale(size.X) * atOffset, tint);
                break;
            case ShapeKind.Cylinder:
                Draw(meshes, meshes.Cylinder, CylinderModel(size.X, size.Y) * atOffset, tint);
                break;
            case ShapeKind.Capsule:
                // Height counts the round ends: a body of height - diameter between two half spheres.
                float diameter = size.X, body = MathF.Max(size.Y - size.X, 0f);
                if (body > 0f) Draw(meshes, meshes.Cylinder, CylinderModel(diameter, body) * atOffset, tint);
                Matrix4x4 ball = Matrix4x4.CreateScale(diameter);
                Draw(meshes, meshes.Sphere, ball * Matrix4x4.CreateTranslation(0f, body * 0.5f, 0f) * atOffset, tint);
                Draw(meshes, meshes.Sphere, ball * Matrix4x4.CreateTranslation(0f, -body * 0.5f, 0f) * atOffset, tint);
                break;
            case ShapeKind.Plane:
                Draw(meshes, meshes.Plane, Matrix4x4.CreateScale(size.X, 1f, size.Z) * atOffset, tint);
                break;
        }
    }

    // The unit cylinder stands on y = 0; centre it before scaling.
    private static Matrix4x4 CylinderModel(float diameter, float height) =>
        Matrix4x4.CreateTranslation(0f, -0.5f, 0f) * Matrix4x4.CreateScale(diameter, height, diameter);

    private static void Draw(ShapeMeshes meshes, Mesh mesh, Matrix4x4 engineModel, Raylib_cs.Color tint) =>
        meshes.Draw(mesh, RaylibSpace.ToRaylibModel(engineModel), tint);
}
