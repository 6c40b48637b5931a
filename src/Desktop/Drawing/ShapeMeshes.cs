using Raylib_cs;

namespace ThiefTown.Desktop.Drawing;

/// <summary>
/// Unit meshes for the engine's shapes and the lit material they are drawn with: a box of side 1,
/// a sphere of diameter 1, a cylinder of diameter 1 from y 0 to 1, a 1 by 1 plane facing up.
/// </summary>
public sealed unsafe class ShapeMeshes : IDisposable
{
    private const string VERTEX_SHADER = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matNormal;
        out vec3 fragNormal;
        void main()
        {
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // One light from above and behind the viewer, and enough ambient light that shadowed faces still read.
    private const string FRAGMENT_SHADER = """
        #version 330
        in vec3 fragNormal;
        uniform vec4 colDiffuse;
        uniform float ambient;
        out vec4 finalColor;
        const vec3 toLight = normalize(vec3(0.35, 1.0, -0.55));
        void main()
        {
            float lit = max(dot(normalize(fragNormal), toLight), 0.0);
            finalColor = vec4(colDiffuse.rgb * (ambient + (1.0 - ambient) * lit), colDiffuse.a);
        }
        """;

    private const float AMBIENT = 0.45f;

    private readonly Shader _shader;
    private readonly int _ambientLocation;
    private Material _material;
    private bool _disposed;

    public ShapeMeshes()
    {
        Cube = Raylib.GenMeshCube(1f, 1f, 1f);
        Sphere = Raylib.GenMeshSphere(0.5f, 16, 24);
        Cylinder = Raylib.GenMeshCylinder(0.5f, 1f, 24);
        Plane = Raylib.GenMeshPlane(1f, 1f, 1, 1);
        _shader = Raylib.LoadShaderFromMemory(VERTEX_SHADER, FRAGMENT_SHADER);
        _ambientLocation = Raylib.GetShaderLocation(_shader, "ambient");
        _material = Raylib.LoadMaterialDefault();
        if (Raylib.IsShaderValid(_shader) && _shader.Id != Rlgl.GetShaderIdDefault()) _material.Shader = _shader;
        SetAmbient(AMBIENT);
    }

    public Mesh Cube { get; }
    public Mesh Sphere { get; }
    public Mesh Cylinder { get; }
    public Mesh Plane { get; }

    public void Draw(Mesh mesh, System.Numerics.Matrix4x4 raylibModel, Raylib_cs.Color color)
    {
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = color;
        Raylib.DrawMesh(mesh, _material, raylibModel);
    }

    /// <summary>1 draws flat colour (outlines); the default shades by the light.</summary>
    public void SetAmbient(float ambient)
    {
        if (_ambientLocation >= 0) Raylib.SetShaderValue(_shader, _ambientLocation, ambient, ShaderUniformDataType.Float);
    }

    public void ResetAmbient() => SetAmbient(AMBIENT);

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        Raylib.UnloadMesh(Cube);
        Raylib.UnloadMesh(Sphere);
        Raylib.UnloadMesh(Cylinder);
        Raylib.UnloadMesh(Plane);
        bool shaderInMaterial = _material.Shader.Id == _shader.Id;
        Raylib.UnloadMaterial(_material); // frees its maps and our shader when it carries it
        if (!shaderInMaterial) Raylib.UnloadShader(_shader);
    }
}
