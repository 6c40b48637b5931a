using ThiefTown.Platform.Engine;

namespace ThiefTown.Platform.Content;

/// <summary>
/// Read-only files shipped in content/StreamingAssets, addressed by relative path with extension.
/// A missing file gives null and a warning; a path that leaves the folder is refused with an error.
/// </summary>
public static class StreamingAssets
{
    /// <summary>The full path of a file inside the folder, or null (logged) when the path is refused.</summary>
    public static string? GetPath(string relativePath)
    {
        if (!ContentPath.TryNormalize(relativePath, out string normalized, out string problem))
        {
            Log.Error($"@StreamingAssets refused \"{relativePath}\": {problem}");
            return null;
        }
        if (!ContentPath.TryCombine(Paths.StreamingAssetsPath, normalized, out string full))
        {
            Log.Error($"@StreamingAssets refused \"{relativePath}\": it leaves the streaming assets folder");
            return null;
        }
        return full;
    }

    public static bool Exists(string relativePath)
    {
        string? full = GetPath(relativePath);
        return full is not null && File.Exists(full);
    }

    public static byte[]? ReadAllBytes(string relativePath) => Read(relativePath, File.ReadAllBytes);

    public static string? ReadAllText(string relativePath) => Read(relativePath, File.ReadAllText);

    private static T? Read<T>(string relativePath, Func<string, T> read) where T : class
    {
        string? full = GetPath(relativePath);
        if (full is null) return null;
        if (!File.Exists(full))
        {
            Log.Warning($"@StreamingAssets no file at \"{relativePath}\"");
            return null;
        }
        try { return read(full); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"@StreamingAssets cannot read {full}: {ex.Message}");
            return null;
        }
    }
}
