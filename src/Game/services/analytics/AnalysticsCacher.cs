using System.Globalization;
using System.Text;
using System.Text.Json;
using ThiefTown.Game.Foundation;
using ThiefTown.Platform.Content;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Storage;

namespace ThiefTown.Game.Services.Analytics;

/// <summary>
/// Keeps analytics events raised before analytics had its bridge, as JSON records, until
/// <see cref="ValidateCache"/>; then replays them a few per queued step on the main thread. The
/// records are also kept in a file of the data folder, so events of a run that ended before
/// validation are sent by the next one. Main thread only.
/// </summary>
public sealed class AnalysticsCacher
{
    public const int PROCESS_CNT_PER_TICKER = 6;
    public const string CACHE_FILE_NAME = "analytics_cache.json";

    private static AnalysticsCacher? _inst;

    static AnalysticsCacher() => EngineRuntime.AddResetHook(() => _inst = null);

    public static AnalysticsCacher inst => _inst ??= new AnalysticsCacher();

    private readonly List<string> _lstCache = new();
    private bool _isValidated;

    private AnalysticsCacher() => LoadCacheFile();

    public static string CacheFilePath => Path.Combine(Paths.PersistentDataPath, CACHE_FILE_NAME);

    /// <summary>Events waiting to be replayed, oldest first.</summary>
    internal int Count => _lstCache.Count;

    internal bool IsValidated => _isValidated;

    /// <summary>Stores one event, copied at once; after validation the event is dropped.</summary>
    public void AppendCache(string name, Dictionary<string, object?>? dictParams, int typeSdk)
    {
        if (_isValidated) return;
        _lstCache.Add(AnalysticsEvtPair.GenEvtPairString(name, dictParams, typeSdk));
        SaveCacheFile();
    }

    /// <summary>Ends caching and starts the replay on the main-thread queue; only the first call counts.</summary>
    public void ValidateCache()
    {
        if (_isValidated) return;
        _isValidated = true;
        CodePipeline.Push4Invoke(OnProcessTicker);
        Log.Info(string.Format(CultureInfo.InvariantCulture, "AnalysticsCacher validate @ {0} sec", Time.realtimeSinceStartup));
    }

    /// <summary>Sends the oldest batch of at most <see cref="PROCESS_CNT_PER_TICKER"/> events, then queues the next step.</summary>
    public void OnProcessTicker()
    {
        int n = Math.Min(_lstCache.Count, PROCESS_CNT_PER_TICKER);
        if (n == 0) return;
        for (int i = 0; i < n; i++)
        {
            var pair = AnalysticsEvtPair.GenEvtPairObj(_lstCache[i]);
            if (pair?.nameEvt is null)
            {
                // A damaged record must not hold back the ones behind it.
                Log.Error("@AnalysticsCacher skipped an unreadable cached event: " + _lstCache[i]);
                continue;
            }
            AnalysticsUtil.CollectEventNoCache(pair.nameEvt, pair.dictParams, pair.typeSdk);
        }
        _lstCache.RemoveRange(0, n);
        SaveCacheFile();
        if (_lstCache.Count > 0) CodePipeline.Push4Invoke(OnProcessTicker);
    }

    private void LoadCacheFile()
    {
        string path = CacheFilePath;
        string? text = AtomicFile.ReadAllText(path, withChecksum: true, what: "analytics cache");
        if (text is null) return;
        try
        {
            using var doc = JsonDocument.Parse(text);
            if (doc.RootElement.ValueKind != JsonValueKind.Array) throw new JsonException("not a list of events");
            foreach (var e in doc.RootElement.EnumerateArray())
            {
                if (AnalysticsEvtPair.FromElement(e) is null) Log.Error("@AnalysticsCacher dropped an unreadable cached event: " + e.GetRawText());
                else _lstCache.Add(e.GetRawText());
            }
        }
        catch (JsonException ex)
        {
            Log.Error($"@AnalysticsCacher cache file {path} is unreadable ({ex.Message}); starting with an empty cache");
            _lstCache.Clear();
            AtomicFile.KeepAside(path);
        }
    }

    private void SaveCacheFile()
    {
        var text = new StringBuilder("[");
        for (int i = 0; i < _lstCache.Count; i++)
        {
            text.Append(i == 0 ? "\n" : ",\n").Append(_lstCache[i]);
        }
        text.Append("\n]\n");
        try
        {
            AtomicFile.WriteAllText(CacheFilePath, text.ToString(), withChecksum: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // The events stay in memory; only their copy on disk is missing.
            Log.Exception(ex, "@AnalysticsCacher could not write " + CacheFilePath);
        }
    }
}
