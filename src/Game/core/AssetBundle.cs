using System.IO.Compression;
using System.Text;
using ThiefTown.Platform.Engine;

namespace ThiefTown.Game.Core;

/// <summary>
/// A bundle of named assets: our own container, a zip file whose entries are the assets by
/// name (compared without regard to case). Made from bytes or a file; bytes that are not a zip,
/// or whose entries would inflate to more than <see cref="maxInflatedBytes"/> in all, give no
/// bundle and an error naming the cause. Assets are read as bytes or UTF-8 text.
/// </summary>
public sealed class AssetBundle
{
    /// <summary>What all entries of one bundle may inflate to; a small file cannot take gigabytes.</summary>
    internal static long maxInflatedBytes = 256L * 1024 * 1024;

    private readonly Dictionary<string, byte[]> _assets;

    private AssetBundle(Dictionary<string, byte[]> assets) => _assets = assets;

    public string name { get; private set; } = "";

    /// <summary>False after <see cref="Unload"/>.</summary>
    public bool isLoaded { get; private set; } = true;

    /// <summary>Reads a bundle from zip bytes; none when the bytes are not a readable zip.</summary>
    public static AssetBundle? LoadFromMemory(byte[]? bytes) => LoadFromMemory(bytes, "bundle in memory");

    private static AssetBundle? LoadFromMemory(byte[]? bytes, string source)
    {
        if (bytes is null || bytes.Length == 0) return null;
        try
        {
            using var zip = new ZipArchive(new MemoryStream(bytes, writable: false), ZipArchiveMode.Read);
            long claimed = 0;
            foreach (var entry in zip.Entries) claimed += entry.Length;
            if (claimed > maxInflatedBytes)
                throw new InvalidDataException($"its entries claim {claimed} bytes, more than the {maxInflatedBytes} a bundle may hold");
            var assets = new Dictionary<string, byte[]>(StringComparer.OrdinalIgnoreCase);
            foreach (var entry in zip.Entries)
            {
                if (entry.FullName.EndsWith('/')) continue; // folder entry
                assets[entry.FullName] = Inflate(entry);
            }
            return new AssetBundle(assets);
        }
        catch (Exception ex) when (ex is InvalidDataException or IOException or NotSupportedException or ArgumentException)
        {
            Log.Error($"@AssetBundle refused the {source} ({bytes.Length} bytes): {ex.Message}");
            return null;
        }
    }

    /// <summary>An entry's bytes, never more than its header claims (a lying header cannot inflate further).</summary>
    private static byte[] Inflate(ZipArchiveEntry entry)
    {
        var data = new byte[entry.Length];
        using var stream = entry.Open();
        int read = 0;
        while (read < data.Length)
        {
            int n = stream.Read(data, read, data.Length - read);
            if (n == 0) throw new InvalidDataException($"entry {entry.FullName} ends before its stated {entry.Length} bytes");
            read += n;
        }
        if (stream.ReadByte() >= 0) throw new InvalidDataException($"entry {entry.FullName} inflates beyond its stated {entry.Length} bytes");
        return data;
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
        var bundle = LoadFromMemory(bytes, $"bundle file {path}");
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
