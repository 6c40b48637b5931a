/*
 * Turns an extensionless path into file text, or logs and returns null when the path is refused or
 * no file matches.
 */
using ThiefTown.Platform.Content;
using ThiefTown.Platform.Engine;

namespace ThiefTown.Game.Foundation;

/// <summary>Reads a text resource by path without extension from the content's Resources folder.</summary>
internal static class ResourceText
{
    /// <summary>
    /// Tried in order, so x.json hides an x.txt beside it.
    /// </summary>
    private static readonly string[] EXTENSIONS = { ".json", ".txt", ".bytes" };

    public static string? Read(string path)
    {
        // Only a whole ".." segment is refused: "a/../b" fails, "a..b" passes.
        if (string.IsNullOrWhiteSpace(path) || Path.IsPathRooted(path) || path.Split('/', '\\').Contains(".."))
        {
            Log.Error($"@ResourceText refused the resource path \"{path}\"");
            return null;
        }
        foreach (var ext in EXTENSIONS)
        {
            string file = Path.Combine(Paths.ResourcesFolder, path + ext);
            if (File.Exists(file)) return File.ReadAllText(file);
        }
        Log.Warning($"@ResourceText no text resource at \"{path}\"");
        return null;
    }
}
