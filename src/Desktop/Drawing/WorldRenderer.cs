using System.Numerics;
using Raylib_cs;
using ThiefTown.Platform.Rendering;
using ThiefTown.Platform.UI;
using EngineColor = ThiefTown.Platform.Maths.Color;

namespace ThiefTown.Desktop.Drawing;

/// <summary>
/// Draws every visible shape renderer on a layer the main camera shows. Shapes outside the view are
/// culled; the rest become instances of four unit meshes: opaque ones grouped by mesh, near to far
/// (hidden pixels are then skipped by the depth test), and drawn one call per mesh; see-through ones
/// from far to near; then highlight outlines. Nothing is
/// allocated per shape: the lists keep their room from frame to frame.
/// </summary>
public sealed class WorldRenderer : IDrawPass
{
    public const int ORDER = 0;

    /// <summary>How much larger than its shape an outline hull is drawn.</summary>
    private const float OUTLINE_GROWTH = 1.08f;

    private readonly InstanceList[] _opaque = new InstanceList[InstancedShapes.MESH_COUNT];
    private readonly InstanceList _transparent = new();
    private readonly InstanceList _outlines = new();
    private InstancedShapes? _shapes;
    private FrustumCuller _culler;
    private Vector3 _eye;
    private InstanceList? _target;
    private Vector4 _color;
    private float _orderKey;

    public WorldRenderer()
    {
        for (int i = 0; i < _opaque.Length; i++) _opaque[i] = new InstanceList();
    }

    public int Order => ORDER;

    public void Load() => _shapes ??= new InstancedShapes();

    public void Unload()
    {
        _shapes?.Dispose();
        _shapes = null;
    }

    public void Draw3D(DrawContext context)
    {
        var camera = context.Camera;
        if (_shapes is not { valid: true } shapes || camera == null) return;
        var viewProjection = Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection());
        _culler = FrustumCuller.From(viewProjection);
        _eye = RaylibSpace.ToRaylib(camera.transform.position);
        Collect(camera);

        int slot = 0;
        for (int m = 0; m < _opaque.Length; m++)
        {
            _opaque[m].SortByKey();
            slot += _opaque[m].Count;
        }
        shapes.Reserve(slot + _transparent.Count + _outlines.Count);
        slot = 0;
        for (int m = 0; m < _opaque.Length; m++)
        {
            shapes.Upload(_opaque[m].Items, slot);
            slot += _opaque[m].Count;
        }
        int transparentSlot = slot;
        _transparent.SortByKey();
        shapes.Upload(_transparent.Items, transparentSlot);
        int outlineSlot = transparentSlot + _transparent.Count;
        shapes.Upload(_outlines.Items, outlineSlot);

        shapes.Begin(viewProjection, LitShaderSource.AMBIENT);
        // opaque shapes cover what they hide: blending them would only cost time
        Rlgl.DisableColorBlend();
        slot = 0;
        for (int m = 0; m < _opaque.Length; m++)
        {
            shapes.DrawRun((ShapeMesh)m, slot, _opaque[m].Count);
            slot += _opaque[m].Count;
        }
        Rlgl.EnableColorBlend();
        shapes.DrawRuns(_transparent, transparentSlot);
        if (_outlines.Count > 0) DrawOutlines(shapes, viewProjection, outlineSlot);
        shapes.End();
    }

    // Inverted hulls: a grown copy with its front faces culled shows only as a rim around the shape.
    private void DrawOutlines(InstancedShapes shapes, Matrix4x4 viewProjection, int firstSlot)
    {
        shapes.Begin(viewProjection, 1f); // flat colour
        Rlgl.SetCullFace(0); // front faces
        shapes.DrawRuns(_outlines, firstSlot);
        Rlgl.SetCullFace(1); // back faces, Raylib's default
    }

    private void Collect(Camera camera)
    {
        for (int m = 0; m < _opaque.Length; m++) _opaque[m].Clear();
        _transparent.Clear();
        _outlines.Clear();
        var all = Renderer.All;
        for (int i = 0; i < all.Count; i++)
        {
            if (all[i] is not ShapeRenderer shape || !shape.isVisible || !camera.Culls(shape.gameObject.layer)) continue;
            if (GoWrapper.IsWrappedInHierarchy(shape.gameObject)) continue; // drawn inside the UI
            Matrix4x4 world = shape.transform.localToWorldMatrix;
            bool transparent = shape.color.a < 0.999f;
            _target = transparent ? _transparent : null;
            _color = ToVector(shape.color);
            float distance = Vector3.DistanceSquared(RaylibSpace.ToRaylib(Vector3.Transform(shape.offset, world)), _eye);
            _orderKey = transparent ? distance : -distance; // larger keys are drawn first
            int before = Added();
            AddParts(shape, world, 1f);
            if (Added() == before || !shape.outlined) continue; // an outline only around what shows
            _target = _outlines;
            _color = ToVector(shape.outlineColor);
            AddParts(shape, world, OUTLINE_GROWTH);
        }
    }

    private int Added()
    {
        int n = _transparent.Count;
        for (int m = 0; m < _opaque.Length; m++) n += _opaque[m].Count;
        return n;
    }

    // The unit meshes placed for the shape's kind, size and offset, grown about the shape's centre for outlines.
    private void AddParts(ShapeRenderer shape, Matrix4x4 world, float growth)
    {
        Vector3 size = shape.size;
        Matrix4x4 atOffset = Matrix4x4.CreateScale(growth) * Matrix4x4.CreateTranslation(shape.offset) * world;
        switch (shape.shape)
        {
            case ShapeKind.Box:
                Add(ShapeMesh.Cube, Matrix4x4.CreateScale(size) * atOffset);
                break;
            case ShapeKind.Sphere:
                Add(ShapeMesh.Sphere, Matrix4x4.CreateScale(size.X) * atOffset);
                break;
            case ShapeKind.Cylinder:
                Add(ShapeMesh.Cylinder, CylinderModel(size.X, size.Y) * atOffset);
                break;
            case ShapeKind.Capsule:
                // Height counts the round ends: a body of height - diameter between two half spheres.
                float diameter = size.X, body = MathF.Max(size.Y - size.X, 0f);
                if (body > 0f) Add(ShapeMesh.Cylinder, CylinderModel(diameter, body) * atOffset);
                Matrix4x4 ball = Matrix4x4.CreateScale(diameter);
                Add(ShapeMesh.Sphere, ball * Matrix4x4.CreateTranslation(0f, body * 0.5f, 0f) * atOffset);
                Add(ShapeMesh.Sphere, ball * Matrix4x4.CreateTranslation(0f, -body * 0.5f, 0f) * atOffset);
                break;
            case ShapeKind.Plane:
                Add(ShapeMesh.Plane, Matrix4x4.CreateScale(size.X, 1f, size.Z) * atOffset);
                break;
        }
    }

    private void Add(ShapeMesh mesh, Matrix4x4 engineModel)
    {
        var model = RaylibSpace.Mirror(engineModel);
        // the unit mesh fills a box of side 1 about its centre
        Vector3 centre = Vector3.Transform(InstancedShapes.MESH_CENTRES[(int)mesh], model);
        Vector3 extents = 0.5f * (Vector3.Abs(new Vector3(model.M11, model.M12, model.M13))
            + Vector3.Abs(new Vector3(model.M21, model.M22, model.M23)) + Vector3.Abs(new Vector3(model.M31, model.M32, model.M33)));
        if (!_culler.MayShow(centre, extents)) return;
        var instance = new ShapeInstance { model = model, color = _color };
        (_target ?? _opaque[(int)mesh]).Add(instance, (int)mesh, _orderKey);
    }

    // The unit cylinder stands on y = 0; centre it before scaling.
    private static Matrix4x4 CylinderModel(float diameter, float height) =>
        Matrix4x4.CreateTranslation(0f, -0.5f, 0f) * Matrix4x4.CreateScale(diameter, height, diameter);

    // Colours go through bytes as Raylib colours do, so the look matches every other Raylib drawing.
    private static Vector4 ToVector(EngineColor c)
    {
        var b = RaylibSpace.ToRaylib(c);
        return new Vector4(b.R, b.G, b.B, b.A) / 255f;
    }
}
