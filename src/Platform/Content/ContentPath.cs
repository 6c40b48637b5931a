namespace ThiefTown.Platform.Content;

/// <summary>
/// Turns a relative content path into a full path inside a root folder. Rooted paths, drive
/// paths and paths that climb above the root with ".." are refused.
/// </summary>
public static class ContentPath
{
    /// <summary>
    /// Normalises <paramref name="relative"/> ("\" as "/", "." and ".." folded). Returns false with
    /// the reason when the path is empty, rooted, holds a NUL or climbs out of its root.
    /// </summary>
    public static bool TryNormalize(string? relative, out string normalized, out string problem)
    {
        normalized = "";
        problem = "";
        if (string.IsNullOrWhiteSpace(relative)) { problem = "the path is empty"; return false; }
        if (relative.Contains('\0')) { problem = "the path holds a NUL character"; return false; }
        string path = relative.Replace('\\', '/');
        if (path.StartsWith('/') || Path.IsPathRooted(path) || (path.Length >= 2 && path[1] == ':'))
        {
            problem = "absolute paths are not allowed";
            return false;
        }
        var parts = new List<string>();
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            if (part == ".") continue;
            if (part == "..")
            {
                if (parts.Count == 0) { problem = "the path climbs out of its folder"; return false; }
                parts.RemoveAt(parts.Count - 1);
                continue;
            }
            parts.Add(part);
        }
        if (parts.Count == 0) { problem = "the path is empty"; return false; }
        normalized = string.Join('/', parts);
        return true;
    }

    /// <summary>The full path of <paramref name="normalized"/> under <paramref name="root"/>, checked to stay inside it.</summary>
    public static bool TryCombine(string root, string normalized, out string fullPath)
    {
        string fullRoot = Path.GetFullPath(root);
        fullPath = Path.GetFullPath(Path.Combine(fullRoot, normalized));
        string prefix = Path.EndsInDirectorySeparator(fullRoot) ? fullRoot : fullRoot + Path.DirectorySeparatorChar;
        return fullPath.StartsWith(prefix, StringComparison.Ordinal);
    }
}
