using ThiefTown.Platform.Content;
using ThiefTown.Platform.Engine;

namespace ThiefTown.Platform.Storage;

/// <summary>
/// Small keyed settings (int, float, string) kept in one file in the data folder. Changes are
/// coalesced: the file is written atomically at the end of the frame in which something changed,
/// at once on <see cref="Save"/>, and at quit. A key holds one kind of value; reading it as
/// another kind gives the default.
/// </summary>
public static class Preferences
{
    public const string FILE_NAME = "prefs.json";

    private const double RETRY_SECONDS = 1.0;

    private static readonly object _lock = new();
    private static Dictionary<string, PreferenceValue>? _values;
    private static string? _filePath;
    private static bool _dirty;
    private static bool _writeFailing;
    private static double _nextRetry;

    /// <summary>The file the preferences live in.</summary>
    public static string FilePath
    {
        get { lock (_lock) return _filePath ?? Path.Combine(Paths.PersistentDataPath, FILE_NAME); }
    }

    public static int GetInt(string key, int defaultValue = 0) =>
        TryGet(key, PreferenceKind.Int, out var v) ? (int)v.number : defaultValue;

    public static float GetFloat(string key, float defaultValue = 0f) =>
        TryGet(key, PreferenceKind.Float, out var v) ? (float)v.number : defaultValue;

    public static string GetString(string key, string defaultValue = "") =>
        TryGet(key, PreferenceKind.String, out var v) ? v.text! : defaultValue;

    public static void SetInt(string key, int value) => Set(key, new PreferenceValue(PreferenceKind.Int, value, null));

    public static void SetFloat(string key, float value) => Set(key, new PreferenceValue(PreferenceKind.Float, value, null));

    public static void SetString(string key, string value) =>
        Set(key, new PreferenceValue(PreferenceKind.String, 0, value ?? ""));

    public static bool HasKey(string key)
    {
        if (!CheckKey(key)) return false;
        lock (_lock) return Values().ContainsKey(key);
    }

    public static void DeleteKey(string key)
    {
        if (!CheckKey(key)) return;
        lock (_lock)
        {
            if (Values().Remove(key)) MarkDirty();
        }
    }

    public static void DeleteAll()
    {
        lock (_lock)
        {
            var values = Values();
            if (values.Count == 0) return;
            values.Clear();
            MarkDirty();
        }
    }

    /// <summary>Writes pending changes now.</summary>
    public static void Save()
    {
        lock (_lock) Flush();
    }

    private static bool TryGet(string key, PreferenceKind kind, out PreferenceValue value)
    {
        value = default;
        if (!CheckKey(key)) return false;
        lock (_lock) return Values().TryGetValue(key, out value) && value.kind == kind;
    }

    private static void Set(string key, PreferenceValue value)
    {
        if (!CheckKey(key)) return;
        lock (_lock)
        {
            var values = Values();
            if (values.TryGetValue(key, out var old) && old.Equals(value)) return;
            values[key] = value;
            MarkDirty();
        }
    }

    private static bool CheckKey(string? key)
    {
        if (key is not null) return true;
        Log.Error("@Preferences a key must not be null");
        return false;
    }

    private static void MarkDirty() => _dirty = true;

    private static Dictionary<string, PreferenceValue> Values()
    {
        if (_values is not null) return _values;
        if (EngineLoop.GetSystem<FlushSystem>() is null) EngineLoop.AddSystem(new FlushSystem());
        _filePath = Path.Combine(Paths.PersistentDataPath, FILE_NAME);
        string? text = AtomicFile.ReadAllText(_filePath, withChecksum: true, "preferences", PreferencesFile.Validate);
        _values = text is null ? new Dictionary<string, PreferenceValue>() : PreferencesFile.Parse(text);
        return _values;
    }

    private static void Flush()
    {
        if (!_dirty || _values is null || _filePath is null) return;
        try
        {
            AtomicFile.WriteAllText(_filePath, PreferencesFile.Write(_values), withChecksum: true);
            _dirty = false;
            if (_writeFailing) Log.Info($"@Preferences {_filePath} is written again");
            _writeFailing = false;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Stays dirty and is tried again a second later; one error per run of failures.
            if (!_writeFailing) Log.Error($"@Preferences could not write {_filePath}: {ex.Message}");
            _writeFailing = true;
            _nextRetry = Time.realtimeSinceStartupAsDouble + RETRY_SECONDS;
        }
    }

    /// <summary>Writes what changed, then forgets the values so the next read loads the file (a restart).</summary>
    internal static void Unload()
    {
        lock (_lock)
        {
            Flush();
            _values = null;
            _filePath = null;
            _dirty = false;
            _writeFailing = false;
        }
    }

    /// <summary>Writes the frame's changes after LateUpdate and at quit; a reset acts like a restart.</summary>
    private sealed class FlushSystem : EngineSystem
    {
        public override int Order => 1000;

        public override void LateUpdate()
        {
            if (_dirty && (!_writeFailing || Time.realtimeSinceStartupAsDouble >= _nextRetry)) Save();
        }

        public override void OnApplicationQuit() => Save();

        public override void Reset() => Unload();
    }
}
