using System.Security.Cryptography;
using System.Text;
using ThiefTown.Platform.Content;
using ThiefTown.Platform.Engine;
using static ThiefTown.Game.Core.DelegateDef;

namespace ThiefTown.Game.Core;

/// <summary>
/// Reads and writes files shipped with the app (streaming assets, read-only), files kept between
/// runs (the persistent-data folder) and downloads. Streaming-asset reads complete before the
/// call returns, except where the folder can only be read as a web request (Android): there they
/// go through the <see cref="LoaderCluster"/> and complete in a later frame. Missing files give none.
/// </summary>
public static class AssetFileUtil
{
    /// <summary>The byte filter applied to reads that ask for it; none leaves bytes unchanged.</summary>
    public static calleeBytes2Bytes? b2bSer;

    /// <summary>The compressed no-alpha format of the original platform (ETC_RGB4); desktop textures stay RGBA8.</summary>
    public static readonly int FORMAT_NO_ALPHA = 34;

    /// <summary>Where streaming assets are read as URLs; null reads them as files.</summary>
    internal static string? _streamingUrlRoot;

    static AssetFileUtil() => EngineRuntime.AddResetHook(ResetForTests);

    private static bool ReadsStreamingAsUrl => _streamingUrlRoot is not null || Application.platform == RuntimePlatform.Android;

    /// <summary>
    /// The file a local path names: a full path as given, a relative one inside the persistent-data
    /// folder. A relative path that is rooted or climbs out of the folder is refused (logged), giving none.
    /// </summary>
    private static string? LocalPath(string relativePath, bool fullPath = false)
    {
        if (fullPath) return relativePath;
        if (ContentPath.TryNormalize(relativePath, out string normalized, out string problem)
            && ContentPath.TryCombine(Paths.PersistentDataPath, normalized, out string full)) return full;
        Log.Error($"@AssetFileUtil refused the local path \"{relativePath}\": {(problem.Length > 0 ? problem : "it leaves the data folder")}");
        return null;
    }

    /// <summary>The file's bytes; none (logged with the file) when it cannot be read.</summary>
    private static byte[]? ReadFile(string path)
    {
        try { return File.ReadAllBytes(path); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"@AssetFileUtil cannot read {path}: {ex.Message}");
            return null;
        }
    }

    /// <summary>The filtered bytes; none (logged) when the installed filter throws, so the read counts as failed.</summary>
    private static byte[]? Filter(byte[]? bytes, bool needTako)
    {
        var filter = b2bSer;
        if (!needTako || filter is null) return bytes;
        try { return filter(bytes); }
        catch (Exception ex)
        {
            Log.Exception(ex, "@AssetFileUtil byte filter failed");
            return null;
        }
    }

    // ---- streaming assets ----

    public static void FetchABFromLocal(string relativePath, calleeAB2Void callee, bool packWithApp = false)
    {
        AssetBundle? bundle = null;
        if (packWithApp && StreamingAssets.GetPath(relativePath) is { } shipped) bundle = AssetBundle.LoadFromFile(shipped);
        if (bundle is null)
        {
            string? local = LocalPath(relativePath);
            if (local is not null && File.Exists(local)) bundle = AssetBundle.LoadFromFile(local);
        }
        callee(bundle);
    }

    public static void FetchTexInStreamAsync(string relativePath, calleeTex2Void callee) =>
        ReadStreaming(relativePath, false, bytes =>
        {
            if (bytes is null)
            {
                if (ReadsStreamingAsUrl) Log.Warning("Fail 2 load");
                callee(null);
                return;
            }
            callee(Bytes2Tex(bytes, true));
        });

    /// <summary>As <see cref="FetchTexInStreamAsync"/>, falling back to the same path under the persistent-data folder.</summary>
    public static void FetchTexInLocalAsync(string relativePath, calleeTex2Void callee) =>
        FetchTexInStreamAsync(relativePath, tex =>
        {
            if (tex == null) tex = GenTex(relativePath, true);
            callee(tex);
        });

    public static void FetchRawBytesInStreamAsync(string relativePath, calleeStrBytes2Void callee, bool needTako = true) =>
        ReadStreaming(relativePath, needTako, bytes => callee(relativePath, bytes));

    public static void FetchStringInStreamAsync(string relativePath, calleeStr2Void callee, bool needTako = true) =>
        ReadStreaming(relativePath, needTako, bytes => callee(bytes is null ? null : Encoding.UTF8.GetString(bytes)));

    /// <summary>Hands the filtered bytes, or none when missing or empty, to <paramref name="done"/>.</summary>
    private static void ReadStreaming(string relativePath, bool needTako, Action<byte[]?> done)
    {
        if (ReadsStreamingAsUrl)
        {
            string url = _streamingUrlRoot is { } root
                ? root.TrimEnd('/') + "/" + relativePath.Replace('\\', '/').TrimStart('/')
                : Path.Combine(Paths.StreamingAssetsPath, relativePath);
            LoaderCluster.inst.Load(url, (calleeBytes2Void)(bytes => done(bytes is { Length: > 0 } ? Filter(bytes, needTako) : null)));
            return;
        }
        byte[]? read = null;
        string? full = StreamingAssets.GetPath(relativePath);
        if (full is not null && File.Exists(full))
        {
            try { read = Filter(File.ReadAllBytes(full), needTako); }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                Log.Error($"@AssetFileUtil cannot read {full}: {ex.Message}");
            }
        }
        done(read);
    }

    // ---- persistent data ----

    /// <summary>The whole file, filtered when asked; none when it is missing.</summary>
    public static byte[]? ReadRawBytesFromLocal(string relativePath, bool fullPath = false, bool needTako = false)
    {
        string? path = LocalPath(relativePath, fullPath);
        if (path is null || !File.Exists(path)) return null;
        var bytes = ReadFile(path);
        return bytes is null ? null : Filter(bytes, needTako);
    }

    public static string ReadStrFromLocal(string relativePath, bool fullPath = false, bool needTako = false)
    {
        var bytes = ReadRawBytesFromLocal(relativePath, fullPath, needTako);
        return bytes is null ? "" : Encoding.UTF8.GetString(bytes);
    }

    public static Texture2D? GenTex(string fullPath) => ReadFile(fullPath) is { } bytes ? Bytes2Tex(bytes, true) : null;

    public static Texture2D? GenTex(string path, bool relative)
    {
        string? full = relative ? LocalPath(path) : path;
        if (full is null || (relative && !File.Exists(full))) return null;
        return GenTex(full);
    }

    /// <summary>A texture of the image bytes, or none (logged) when they are not a readable image.</summary>
    public static Texture2D? Bytes2Tex(byte[]? bytes, bool needTako = false)
    {
        var data = Filter(bytes, needTako);
        if (data is null || data.Length == 0) return null;
        var tex = Texture2D.FromImage(data, out string problem);
        if (tex == null) Log.Warning("@AssetFileUtil cannot make a texture: " + problem);
        return tex;
    }

    /// <summary>The MD5 digest as 32 lower-case hex digits.</summary>
    public static string FetchMd5(byte[] bytes) => Convert.ToHexStringLower(MD5.HashData(bytes));

    public static void DelLocalFile(string relativePath, bool fullPath = false)
    {
        string? path = LocalPath(relativePath, fullPath);
        if (path is not null && File.Exists(path)) File.Delete(path);
    }

    /// <summary>Creates the folder if missing and replaces the file's content with <paramref name="bytes"/>.</summary>
    public static void Save2Local(string relativePath, byte[] bytes, bool fullPath = false)
    {
        string? path = LocalPath(relativePath, fullPath);
        if (path is null) return;
        string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        using var file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.Write);
        file.SetLength(0);
        file.Write(bytes);
    }

    public static void Save2Local(string relativePath, string txt, bool fullPath = false) =>
        Save2Local(relativePath, Encoding.UTF8.GetBytes(txt), fullPath);

    // ---- downloads ----

    public static void DownloadText(string url, calleeStr2Void callee, string pathSave2 = "") =>
        LoaderCluster.inst.Load(url, (calleeBytes2Void)(bytes =>
        {
            if (bytes is not { Length: > 0 })
            {
                callee(null);
                return;
            }
            if (!string.IsNullOrEmpty(pathSave2)) Save2Local(pathSave2, bytes);
            callee(Encoding.UTF8.GetString(bytes));
        }));

    public static void DownloadFile(string url, calleeStrBytes2Void callee, string pathSave2 = "") =>
        LoaderCluster.inst.Load(url, (calleeBytes2Void)(bytes =>
        {
            if (bytes is not { Length: > 0 })
            {
                Log.Warning("Fail 2 load");
                callee(url, null);
                return;
            }
            if (!string.IsNullOrEmpty(pathSave2)) Save2Local(pathSave2, bytes);
            callee(url, bytes);
        }));

    public static void DownloadFile(string url, calleeBytes2Void callee, string pathSave2 = "") =>
        DownloadFile(url, (calleeStrBytes2Void)((_, bytes) => callee(bytes)), pathSave2);

    internal static void ResetForTests()
    {
        b2bSer = null;
        _streamingUrlRoot = null;
    }
}
