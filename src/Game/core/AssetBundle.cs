using System.IO.Compression;
using System.Text;

namespace ThiefTown.Game.Core;

/// <summary>
/// A bundle of named assets: our own container, a zip file whose entries are the assets by
/// name (compared without regard to case). Made from bytes or a file; bytes that are not a zip
/// give no bundle. Assets are read as bytes or UTF-8 text.
/// </summary>
public sealed class AssetBundle
{
    private readonly Dictionary<string, byte[]> _assets;

    private AssetBundle(Dictionary<string, byte[]> assets) => _assets = assets;

    public string name { get; private set; } = "";

    /// <summary>False after <see cref="Unload"/>.</summary>
    public bool isLoaded { get; private set; } = true;

    /// <summary>Reads a bundle from zip bytes; none when the bytes are not a readable zip.</summary>
    public static AssetBundle? LoadFromMemory(byte[]? bytes)
    {
        if (bytes is null || bytes.Length == 0) return null;
        try
        {
            using var zip = new ZipArchive(new MemoryStream(bytes, writable: false), ZipArchiveMode.Read);
            var assets = new Dictionary<string, byte[]>(StringComparer.OrdinalIgnoreCase);
            foreach (var entry in zip.Entries)
            {
                if (entry.FullName.EndsWith('/')) continue; // folder entry
                using var stream = entry.Open();
                using var copy = new MemoryStream();
                stream.CopyTo(copy);
                assets[entry.FullName] = copy.ToArray();
            }
            return new AssetBundle(assets);
        }
        catch (Exception ex) when (ex is InvalidDataException or IOException or NotSupportedException or ArgumentException)
        {
            return null;
        }
    }

    /// <summary>Starts making a bundle in the background; it completes on a later frame.</summary>
    public static AssetBundleCreateRequest LoadFromMemoryAsync(byte[]? bytes) => AssetBundleCreateRequest.Start(bytes);

    /// <summary>Reads a bundle file; none when the file is missing or not a bundle.</summary>
    public static AssetBundle? LoadFromFile(string path)
    {
        if (!File.Exists(path)) return null;
        byte[] bytes;
        try { bytes = File.ReadAllBytes(path); }
        catch (IOException) { return null; }
        var bundle = LoadFromMemory(bytes);
        if (bundle is not null) bundle.name = Path.GetFileName(path);
        return bundle;
    }

    public bool Contains(string assetName) => isLoaded && _assets.ContainsKey(assetName);

    public string[] GetAllAssetNames() => isLoaded ? _assets.Keys.ToArray() : Array.Empty<string>();

    /// <summary>The asset's bytes, or none when the bundle has no such asset.</summary>
    public byte[]? LoadBytes(string assetName) =>
        isLoaded && _assets.TryGetValue(assetName, out var bytes) ? bytes : null;

    /// <summary>The asset as UTF-8 text, or none when the bundle has no such asset.</summary>
    public string? LoadText(string assetName)
    {
        var bytes = LoadBytes(assetName);
        return bytes is null ? null : Encoding.UTF8.GetString(bytes);
    }

    /// <summary>Releases the assets; later reads find nothing.</summary>
    public void Unload(bool unloadAllLoadedObjects = false)
    {
        isLoaded = false;
        _assets.Clear();
    }
}
