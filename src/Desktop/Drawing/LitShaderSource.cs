namespace ThiefTown.Desktop.Drawing;

/// <summary>
/// The GLSL of the lit shape shader: one light from above and behind the viewer, and enough ambient
/// light that shadowed faces still read. The instanced form takes each shape's model matrix and colour
/// per instance; the single form (one draw per shape, Raylib's usual uniforms) is the same look. The
/// flat instanced form lights each vertex instead of each pixel: the same picture for meshes whose
/// faces are flat (boxes, planes), for less work per pixel.
/// </summary>
public static class LitShaderSource
{
    /// <summary>Attribute locations of the per-instance data: four model columns, then the colour.</summary>
    public const int INSTANCE_MODEL_LOCATION = 10;
    public const int INSTANCE_COLOR_LOCATION = 14;

    public const float AMBIENT = 0.45f;

    public const string INSTANCED_VERTEX = """
        #version 330
        layout(location = 0) in vec3 vertexPosition;
        layout(location = 2) in vec3 vertexNormal;
        layout(location = 10) in mat4 instanceModel;
        layout(location = 14) in vec4 instanceColor;
        uniform mat4 viewProjection;
        out vec3 fragNormal;
        out vec4 fragColor;
        void main()
        {
            // the model is a turn and a scale: its inverse transpose is the model over the squared scales
            mat3 m = mat3(instanceModel);
            vec3 scale2 = max(vec3(dot(m[0], m[0]), dot(m[1], m[1]), dot(m[2], m[2])), vec3(1e-12));
            fragNormal = normalize(m * (vertexNormal / scale2));
            fragColor = instanceColor;
            gl_Position = viewProjection * (instanceModel * vec4(vertexPosition, 1.0));
        }
        """;

    public const string INSTANCED_FLAT_VERTEX = """
        #version 330
        layout(location = 0) in vec3 vertexPosition;
        layout(location = 2) in vec3 vertexNormal;
        layout(location = 10) in mat4 instanceModel;
        layout(location = 14) in vec4 instanceColor;
        uniform mat4 viewProjection;
        uniform float ambient;
        out vec4 fragColor;
        const vec3 toLight = normalize(vec3(0.35, 1.0, -0.55));
        void main()
        {
            mat3 m = mat3(instanceModel);
            vec3 scale2 = max(vec3(dot(m[0], m[0]), dot(m[1], m[1]), dot(m[2], m[2])), vec3(1e-12));
            float lit = max(dot(normalize(m * (vertexNormal / scale2)), toLight), 0.0);
            fragColor = vec4(instanceColor.rgb * (ambient + (1.0 - ambient) * lit), instanceColor.a);
            gl_Position = viewProjection * (instanceModel * vec4(vertexPosition, 1.0));
        }
        """;

    public const string FLAT_FRAGMENT = """
        #version 330
        in vec4 fragColor;
        out vec4 finalColor;
        void main()
        {
            finalColor = fragColor;
        }
        """;

    public const string SINGLE_VERTEX = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matNormal;
        uniform vec4 colDiffuse;
        out vec3 fragNormal;
        out vec4 fragColor;
        void main()
        {
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            fragColor = colDiffuse;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string FRAGMENT = """
        #version 330
        in vec3 fragNormal;
        in vec4 fragColor;
        uniform float ambient;
        out vec4 finalColor;
        const vec3 toLight = normalize(vec3(0.35, 1.0, -0.55));
        void main()
        {
            float lit = max(dot(normalize(fragNormal), toLight), 0.0);
            finalColor = vec4(fragColor.rgb * (ambient + (1.0 - ambient) * lit), fragColor.a);
        }
        """;
}
