using ThiefTown.Platform.Content;
using ThiefTown.Platform.Maths;
using ThiefTown.Platform.Serialization;

namespace ThiefTown.Platform.Rendering;

/// <summary>
/// A named surface colour, loaded from resources ("Materials/Glass": a file Glass.mat.json, {"color": {...}})
/// so scene files can list and share it. A renderer's own tint is <see cref="Renderer.color"/>.
/// </summary>
public sealed class Material : Asset
{
    public const string EXTENSION = ".mat.json";

    public Color color = Color.white;

    public Material(string name) => this.name = name;

    /// <summary>A copy of <paramref name="source"/> that can be changed without touching the shared one.</summary>
    public Material(Material source)
    {
        ArgumentNullException.ThrowIfNull(source);
        name = source.name;
        color = source.color;
    }

    internal static Material LoadFile(string fullPath)
    {
        string name = Path.GetFileName(fullPath)[..^EXTENSION.Length];
        var settings = JsonMapper.ReadContentFile<MaterialFile>(File.ReadAllText(fullPath), fullPath);
        return new Material(name) { color = settings.color };
    }

    internal static void Register() => Resources.RegisterLoader([EXTENSION], LoadFile);

    private sealed class MaterialFile
    {
        public Color color = Color.white;
    }
}
