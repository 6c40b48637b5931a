using System.Text.Json;
using ThiefTown.Platform.Engine;

namespace ThiefTown.Platform.Content;

/// <summary>
/// Resources by path without extension under content/Resources ("bundle/Config",
/// "Prefabs/Bank/Room1"). Each asset type has a loader with the file extensions it reads; loaded
/// assets are cached until released. A missing resource gives null and a warning naming the path;
/// a path that leaves the folder is refused with an error.
/// </summary>
public static partial class Resources
{
    private static readonly object _lock = new();
    private static readonly List<ResourceLoader> _loaders = new();
    private static readonly Dictionary<(string path, Type type), object> _cache = new();

    static Resources()
    {
        RegisterBuiltInLoaders();
        EngineRuntime.AddResetHook(UnloadUnusedAssets);
    }

    /// <summary>
    /// Adds (or replaces) the loader of <typeparamref name="T"/>: it reads files with one of
    /// <paramref name="extensions"/> (".ogg", ".wav") and returns null when a file cannot be read.
    /// </summary>
    public static void RegisterLoader<T>(string[] extensions, Func<string, T?> load) where T : class
    {
        ArgumentNullException.ThrowIfNull(extensions);
        ArgumentNullException.ThrowIfNull(load);
        var loader = new ResourceLoader(typeof(T), extensions.Select(e => e.StartsWith('.') ? e : "." + e).ToArray(), p => load(p));
        lock (_lock)
        {
            _loaders.RemoveAll(l => l.type == typeof(T));
            _loaders.Add(loader);
        }
    }

    public static T? Load<T>(string path) where T : class => Load(path, typeof(T)) as T;

    /// <summary>The resource of <paramref name="type"/> at <paramref name="path"/>, or null (logged).</summary>
    public static object? Load(string path, Type type)
    {
        var result = Resolve(path, type);
        switch (result.status)
        {
            case LoadStatus.Loaded: return result.asset;
            case LoadStatus.Missing: Log.Warning($"@Resources no {type.Name} at \"{path}\""); return null;
            default: Log.Error($"@Resources cannot load {type.Name} \"{path}\": {result.problem}"); return null;
        }
    }

    /// <summary>A resource's text.</summary>
    public static string? LoadText(string path) => Load<TextAsset>(path) is var asset && asset != null ? asset.text : null;

    /// <summary>A resource's raw bytes (a copy).</summary>
    public static byte[]? LoadBytes(string path) => Load<TextAsset>(path) is var asset && asset != null ? asset.bytes : null;

    /// <summary>A JSON resource as an immutable element, or null (logged) when missing or malformed.</summary>
    public static JsonElement? LoadJson(string path)
    {
        var text = Load<TextAsset>(path);
        if (text == null) return null;
        try
        {
            using var doc = JsonDocument.Parse(text.text);
            return doc.RootElement.Clone();
        }
        catch (JsonException ex)
        {
            Log.Error($"@Resources \"{path}\" is not valid JSON: {ContentError.Describe(ex)}");
            return null;
        }
    }

    /// <summary>Releases a loaded asset: the cache drops it and the next load reads the file again.</summary>
    public static void UnloadAsset(object? asset)
    {
        if (asset is null) return;
        lock (_lock)
        {
            foreach (var key in _cache.Where(kv => ReferenceEquals(kv.Value, asset)).Select(kv => kv.Key).ToList())
                _cache.Remove(key);
        }
    }

    /// <summary>Drops every cached asset.</summary>
    public static void UnloadUnusedAssets()
    {
        lock (_lock) _cache.Clear();
    }

    internal static void Forget(Asset asset) => UnloadAsset(asset);

    /// <summary>Loads or throws <see cref="ContentException"/> naming the path (content files refer to resources this way).</summary>
    internal static object LoadOrThrow(string path, Type type)
    {
        var result = Resolve(path, type);
        return result.status switch
        {
            LoadStatus.Loaded => result.asset!,
            LoadStatus.Missing => throw new ContentException($"no {type.Name} resource at \"{path}\""),
            _ => throw new ContentException($"cannot load {type.Name} \"{path}\": {result.problem}"),
        };
    }

    internal static bool HasLoaderFor(Type type)
    {
        lock (_lock) return _loaders.Any(l => Serves(l, type));
    }

    private static LoadResult Resolve(string path, Type type)
    {
        if (!ContentPath.TryNormalize(path, out string normalized, out string problem))
            return new LoadResult(LoadStatus.Refused, null, problem);
        ResourceLoader[] loaders;
        lock (_lock) loaders = _loaders.Where(l => Serves(l, type)).ToArray();
        if (loaders.Length == 0) return new LoadResult(LoadStatus.Failed, null, $"no loader reads {type.Name}");
        foreach (var loader in loaders)
        {
            lock (_lock)
            {
                if (_cache.TryGetValue((normalized, loader.type), out var cached))
                {
                    if (cached is EngineObject eo && eo == null) _cache.Remove((normalized, loader.type));
                    else return Fits(cached, type, normalized);
                }
            }
            foreach (string ext in loader.extensions)
            {
                if (!ContentPath.TryCombine(Paths.ResourcesFolder, normalized + ext, out string full))
                    return new LoadResult(LoadStatus.Refused, null, "the path leaves the resources folder");
                if (!File.Exists(full)) continue;
                object? asset;
                try { asset = loader.load(full); }
                catch (ContentException ex) { return new LoadResult(LoadStatus.Failed, null, NamingTheFile(full, ex.Message)); }
                catch (InvalidDataException ex) { return new LoadResult(LoadStatus.Failed, null, NamingTheFile(full, ex.Message)); }
                catch (Exception ex)
                {
                    // A loader (ours or a registered one) must not take the caller down with it.
                    return new LoadResult(LoadStatus.Failed, null, $"{DisplayName(full)}: {ex.GetType().Name}: {ex.Message}");
                }
                if (asset is null) return new LoadResult(LoadStatus.Failed, null, $"{full} could not be read as {loader.type.Name}");
                if (asset is Asset a && a.name.Length == 0) a.name = Path.GetFileName(normalized);
                if (asset is DataAsset data) data.name = normalized;
                lock (_lock) _cache[(normalized, loader.type)] = asset;
                return Fits(asset, type, normalized);
            }
        }
        return new LoadResult(LoadStatus.Missing, null, "");
    }

    /// <summary>A loader's message, led by the file's name unless it names the file already.</summary>
    private static string NamingTheFile(string full, string message)
    {
        string name = DisplayName(full);
        return message.Contains(name, StringComparison.Ordinal) || message.Contains(full, StringComparison.Ordinal) ? message : $"{name}: {message}";
    }

    /// <summary>A loader serves its own type and the types above it; the data-asset loader serves every data asset.</summary>
    private static bool Serves(ResourceLoader loader, Type type) =>
        type.IsAssignableFrom(loader.type) || (loader.type == typeof(DataAsset) && typeof(DataAsset).IsAssignableFrom(type));

    /// <summary>A data asset read for a base type may still be of another kind than the one asked for.</summary>
    private static LoadResult Fits(object asset, Type type, string path) => type.IsInstanceOfType(asset)
        ? new LoadResult(LoadStatus.Loaded, asset, "")
        : new LoadResult(LoadStatus.Failed, null, $"\"{path}\" is a {asset.GetType().Name}, not a {type.Name}");

    private sealed record ResourceLoader(Type type, string[] extensions, Func<string, object?> load);

    private enum LoadStatus { Loaded, Refused, Missing, Failed }

    private readonly record struct LoadResult(LoadStatus status, object? asset, string problem);
}
