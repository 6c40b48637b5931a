using System.Numerics;
using Raylib_cs;

namespace ThiefTown.Desktop.Drawing;

/// <summary>The unit meshes shapes are drawn with (see <see cref="InstancedShapes"/>).</summary>
public enum ShapeMesh : byte { Cube, Sphere, Cylinder, Plane }

/// <summary>
/// Draws many shapes of one mesh in one call: unit meshes (a box of side 1, a sphere of diameter 1, a
/// cylinder of diameter 1 from y 0 to 1, a 1 by 1 plane facing up), the lit instanced shader, and one
/// vertex buffer of per-shape matrices and colours filled once a frame and drawn from in runs.
/// </summary>
public sealed unsafe class InstancedShapes : IDisposable
{
    public const int MESH_COUNT = 4;
    private const int GL_FLOAT = 0x1406;
    private const int FIRST_CAPACITY = 4096;

    /// <summary>Centre of each unit mesh's box in its own coordinates (the cylinder stands on y = 0).</summary>
    public static readonly Vector3[] MESH_CENTRES = [Vector3.Zero, Vector3.Zero, new(0f, 0.5f, 0f), Vector3.Zero];

    private readonly Mesh[] _meshes = new Mesh[MESH_COUNT];
    private readonly LitShader _smooth;
    private readonly LitShader _flat;
    private uint _bound;
    private uint _buffer;
    private int _capacity;

    private readonly struct LitShader
    {
        public readonly Shader shader;
        public readonly int viewProjection, ambient;

        public LitShader(string vertex, string fragment)
        {
            shader = Raylib.LoadShaderFromMemory(vertex, fragment);
            viewProjection = Raylib.GetShaderLocation(shader, "viewProjection");
            ambient = Raylib.GetShaderLocation(shader, "ambient");
        }

        public bool valid => Raylib.IsShaderValid(shader) && shader.Id != Rlgl.GetShaderIdDefault();

        public void Set(Matrix4x4 viewProjectionMatrix, float ambientLight)
        {
            Rlgl.EnableShader(shader.Id);
            Rlgl.SetUniformMatrix(viewProjection, viewProjectionMatrix);
            Rlgl.SetUniform(ambient, &ambientLight, (int)ShaderUniformDataType.Float, 1);
        }
    }

    public InstancedShapes()
    {
        _meshes[(int)ShapeMesh.Cube] = Raylib.GenMeshCube(1f, 1f, 1f);
        _meshes[(int)ShapeMesh.Sphere] = Raylib.GenMeshSphere(0.5f, 16, 24);
        _meshes[(int)ShapeMesh.Cylinder] = UnitCylinder.Build(24);
        _meshes[(int)ShapeMesh.Plane] = Raylib.GenMeshPlane(1f, 1f, 1, 1);
        _smooth = new LitShader(LitShaderSource.INSTANCED_VERTEX, LitShaderSource.FRAGMENT);
        _flat = new LitShader(LitShaderSource.INSTANCED_FLAT_VERTEX, LitShaderSource.FLAT_FRAGMENT);
        valid = _smooth.valid && _flat.valid;
        Reserve(FIRST_CAPACITY);
    }

    /// <summary>False when the shaders did not build (no GL 3.3): nothing is drawn.</summary>
    public bool valid { get; }

    /// <summary>Makes room for <paramref name="instances"/> in the buffer (the contents are lost when it grows).</summary>
    public void Reserve(int instances)
    {
        if (instances <= _capacity) return;
        int capacity = Math.Max(instances, _capacity * 2);
        if (_buffer != 0) Rlgl.UnloadVertexBuffer(_buffer);
        _buffer = Rlgl.LoadVertexBuffer(null, capacity * ShapeInstance.STRIDE, true);
        _capacity = capacity;
    }

    /// <summary>Writes instances into the buffer from slot <paramref name="firstSlot"/> on.</summary>
    public void Upload(ReadOnlySpan<ShapeInstance> instances, int firstSlot)
    {
        if (instances.Length == 0) return;
        fixed (ShapeInstance* data = instances)
            Rlgl.UpdateVertexBuffer(_buffer, data, instances.Length * ShapeInstance.STRIDE, firstSlot * ShapeInstance.STRIDE);
    }

    /// <summary>Before the runs: flushes Raylib's own batch and sets the shaders up for this view.</summary>
    public void Begin(Matrix4x4 viewProjection, float ambient)
    {
        Rlgl.DrawRenderBatchActive();
        _smooth.Set(viewProjection, ambient);
        _flat.Set(viewProjection, ambient);
        _bound = _flat.shader.Id;
    }

    /// <summary>Draws <paramref name="count"/> instances of a mesh from slot <paramref name="firstSlot"/> of the buffer.</summary>
    public void DrawRun(ShapeMesh which, int firstSlot, int count)
    {
        if (count <= 0) return;
        var mesh = _meshes[(int)which];
        uint shader = which is ShapeMesh.Cube or ShapeMesh.Plane ? _flat.shader.Id : _smooth.shader.Id;
        if (shader != _bound) Rlgl.EnableShader(_bound = shader);
        Rlgl.EnableVertexArray(mesh.VaoId);
        Rlgl.EnableVertexBuffer(_buffer);
        int start = firstSlot * ShapeInstance.STRIDE;
        for (uint column = 0; column < 4; column++)
            Attribute(LitShaderSource.INSTANCE_MODEL_LOCATION + column, start + (int)column * 16);
        Attribute(LitShaderSource.INSTANCE_COLOR_LOCATION, start + ShapeInstance.COLOR_OFFSET);
        if (mesh.Indices != null) Rlgl.DrawVertexArrayElementsInstanced(0, mesh.TriangleCount * 3, null, count);
        else Rlgl.DrawVertexArrayInstanced(0, mesh.VertexCount, count);
    }

    /// <summary>Draws every instance of a list, one call per run of the same mesh, from its slot on.</summary>
    public void DrawRuns(InstanceList list, int firstSlot)
    {
        var meshes = list.Meshes;
        int start = 0;
        for (int i = 1; i <= meshes.Length; i++)
        {
            if (i < meshes.Length && meshes[i] == meshes[start]) continue;
            DrawRun((ShapeMesh)meshes[start], firstSlot + start, i - start);
            start = i;
        }
    }

    public void End()
    {
        Rlgl.DisableVertexArray();
        Rlgl.DisableVertexBuffer();
        Rlgl.DisableShader();
    }

    private static void Attribute(uint location, int offset)
    {
        Rlgl.SetVertexAttribute(location, 4, GL_FLOAT, false, ShapeInstance.STRIDE, offset);
        Rlgl.EnableVertexAttribute(location);
        Rlgl.SetVertexAttributeDivisor(location, 1);
    }

    public void Dispose()
    {
        foreach (var mesh in _meshes) Raylib.UnloadMesh(mesh);
        if (_buffer != 0) Rlgl.UnloadVertexBuffer(_buffer);
        _buffer = 0;
        Raylib.UnloadShader(_smooth.shader);
        Raylib.UnloadShader(_flat.shader);
    }
}
