/*
 * Writes name and text pairs into a real zip under a fresh temp directory and opens it through
 * AssetBundle.LoadFromFile.
 */
using System.IO.Compression;
using System.Text;
using ThiefTown.Game.Core;

namespace ThiefTown.Game.Tests.UiFramework;

/// <summary>Makes small asset bundles (zip files) with text assets, named like bundle files.</summary>
internal static class TestBundles
{
    public static AssetBundle Make(string bundleName, params (string name, string text)[] assets)
    {
        string dir = Path.Combine(Path.GetTempPath(), "thieftown-tests", "bundles", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        string file = Path.Combine(dir, bundleName);
        // Disposing the archive at the end of this block writes the zip's directory of entries;
        // loading sooner would meet an incomplete file.
        using (var zip = ZipFile.Open(file, ZipArchiveMode.Create))
        {
            foreach (var (name, text) in assets)
            {
                using var stream = zip.CreateEntry(name).Open();
                stream.Write(Encoding.UTF8.GetBytes(text));
            }
        }
        var bundle = AssetBundle.LoadFromFile(file);
        // Deletes before the null check, so a null result leaves no directory behind.
        Directory.Delete(dir, true);
        return bundle ?? throw new InvalidOperationException("test bundle not readable");
    }
}
