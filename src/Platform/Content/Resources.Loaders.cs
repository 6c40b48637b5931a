using ThiefTown.Platform.Engine;

namespace ThiefTown.Platform.Content;

public static partial class Resources
{
    /// <summary>Extensions read as text or bytes, in the order they are looked for.</summary>
    public static readonly string[] TEXT_EXTENSIONS = [".txt", ".json", ".bytes", ".csv", ".xml", ".yaml", ".html", ".htm", ".fnt", ".md"];

    private static readonly HashSet<string> _templatesLoading = new(StringComparer.Ordinal);

    private static void RegisterBuiltInLoaders()
    {
        RegisterLoader(TEXT_EXTENSIONS, path => new TextAsset(File.ReadAllBytes(path)));
        RegisterLoader([".png", ".jpg", ".jpeg", ".tga", ".bmp"], LoadTexture);
        RegisterLoader([".json"], LoadTemplate);
        RegisterLoader([".json"], LoadDataAsset);
        // The other modules add their loaders from the platform's start-up file.
    }

    private static Texture2D LoadTexture(string fullPath)
    {
        var texture = new Texture2D(1, 1);
        if (!texture.LoadImage(File.ReadAllBytes(fullPath), out string problem))
            throw new InvalidDataException($"{DisplayName(fullPath)} is not a readable image: {problem}");
        return texture;
    }

    /// <summary>A template file: one root object built as a template (never run, cloned by Instantiate).</summary>
    private static GameObject LoadTemplate(string fullPath)
    {
        lock (_templatesLoading)
        {
            if (!_templatesLoading.Add(fullPath))
                throw new ContentException($"{DisplayName(fullPath)}: the template refers to itself through its own references");
        }
        try
        {
            var document = SceneFileReader.Read(File.ReadAllText(fullPath), DisplayName(fullPath));
            if (document.roots.Count != 1)
                throw new ContentException($"{DisplayName(fullPath)}: a template holds exactly one root object, this file has {document.roots.Count}");
            return SceneBuilder.BuildTemplate(document);
        }
        finally
        {
            lock (_templatesLoading) _templatesLoading.Remove(fullPath);
        }
    }

    /// <summary>A data asset file; one that refers back to itself is refused instead of loading for ever.</summary>
    private static DataAsset LoadDataAsset(string fullPath)
    {
        lock (_templatesLoading)
        {
            if (!_templatesLoading.Add(fullPath))
                throw new ContentException($"{DisplayName(fullPath)}: the data asset refers to itself through its own references");
        }
        try { return DataAssetFile.Read(File.ReadAllText(fullPath), DisplayName(fullPath), typeof(DataAsset)); }
        finally
        {
            lock (_templatesLoading) _templatesLoading.Remove(fullPath);
        }
    }

    /// <summary>A file's path relative to the content folder, for messages.</summary>
    internal static string DisplayName(string fullPath)
    {
        string relative = Path.GetRelativePath(Paths.ContentRoot, fullPath);
        return relative.StartsWith("..", StringComparison.Ordinal) ? fullPath : relative.Replace('\\', '/');
    }
}
