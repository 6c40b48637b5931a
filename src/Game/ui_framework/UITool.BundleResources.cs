using ThiefTown.Game.Core;
using ThiefTown.Platform.Content;
using ThiefTown.Platform.Engine;

namespace ThiefTown.Game.UiFramework;

public static partial class UITool
{
    /// <summary>Folder under the user's data where pictures of bundled packages are unpacked.</summary>
    public const string BUNDLE_CACHE_DIR = "UIBundles";

    /// <summary>
    /// Unpacks a bundle's pictures (every asset but the description) for the toolkit, which reads
    /// pictures from files, and gives the folder they are in. Asset names that would leave that
    /// folder are skipped.
    /// </summary>
    private static string UnpackBundleResources(AssetBundle ab, string packName)
    {
        string root = Path.GetFullPath(Path.Combine(Paths.PersistentDataPath, BUNDLE_CACHE_DIR));
        string? folder = InsideFolder(root, packName);
        if (folder == null)
        {
            Log.Error("@UITool bundle package name is not a plain name: " + packName);
            return root;
        }
        string description = packName + DESCRIPTION_SUFFIX;
        foreach (var asset in ab.GetAllAssetNames())
        {
            if (asset.Equals(description, StringComparison.OrdinalIgnoreCase)) continue;
            string? file = InsideFolder(folder, asset);
            var bytes = ab.LoadBytes(asset);
            if (file == null || bytes == null)
            {
                Log.Warning($"@UITool bundle {ab.name} skips the asset {asset}");
                continue;
            }
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(file)!);
                File.WriteAllBytes(file, bytes);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                Log.Error($"@UITool cannot unpack {asset} of bundle {ab.name}: {ex.Message}");
            }
        }
        return folder;
    }

    /// <summary>The full path of a relative name inside <paramref name="folder"/>, or none when it would leave it.</summary>
    private static string? InsideFolder(string folder, string relative)
    {
        if (string.IsNullOrWhiteSpace(relative) || Path.IsPathRooted(relative)) return null;
        var parts = relative.Replace('\\', '/').Split('/', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 0 || parts.Contains("..") || parts.Contains(".")) return null;
        string full = Path.GetFullPath(Path.Combine(folder, Path.Combine(parts)));
        return full.StartsWith(folder + Path.DirectorySeparatorChar, StringComparison.Ordinal) ? full : null;
    }
}
