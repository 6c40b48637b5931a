using System.Text.Json;
using ThiefTown.Platform.Content;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Serialization;
using ThiefTown.Platform.Storage;

namespace ThiefTown.Platform.Saves;

/// <summary>
/// Keyed records in save files of the data folder (default <see cref="DEFAULT_FILE"/>; other files by a
/// relative name such as "Archive"). Records are JSON by member name: public fields, fields marked
/// [SerializeField] and properties with a setter of any visibility; events are never written. On load,
/// members absent from the file (or records, lists and maps stored as null) keep their constructor defaults
/// and unknown ones are ignored; a record that cannot be used at all is read from the backup. Every save
/// rewrites its file atomically with a backup, so a crash during a write loses nothing; a write the disk
/// refuses is reported, and what is on disk stays what the store serves.
/// </summary>
public static class SaveStore
{
    public const string DEFAULT_FILE = "SaveFile.json";

    private static readonly Dictionary<string, SaveFile> _files = new();
    private static readonly Dictionary<string, SaveFile> _byName = new();
    private static string? _filesRoot;

    static SaveStore() => EngineRuntime.AddResetHook(ForgetCache);

    /// <summary>Stores <paramref name="value"/> under <paramref name="key"/> and writes the file.</summary>
    public static bool Save<T>(string key, T value, string? file = null)
    {
        if (!ValidKey(key) || Open(file) is not { } save) return false;
        try { save.SetRecord(key, value, MemberPolicy.FieldsAndProperties); }
        catch (InvalidOperationException ex)
        {
            Log.Exception(ex, $"@SaveStore could not save \"{key}\" to {save.FullPath}");
            return false;
        }
        return TryWrite(save, key: key);
    }

    /// <summary>
    /// Writes the file; when the disk refuses, the records are read from disk again, so nothing unsaved is served
    /// or written later. The report names the saved <paramref name="key"/>, else <paramref name="what"/> was written.
    /// </summary>
    private static bool TryWrite(SaveFile save, string? key = null, string? what = null)
    {
        try
        {
            save.Write();
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Exception(ex, $"@SaveStore could not save {(key is null ? what : "\"" + key + "\"")} to {save.FullPath}; the file keeps what it held");
            save.Forget();
            return false;
        }
    }

    /// <summary>The record under <paramref name="key"/>, or <paramref name="defaultValue"/> when none is stored or it cannot be read.</summary>
    public static T Load<T>(string key, T defaultValue, string? file = null) =>
        TryLoad<T>(key, out var value, file) ? value : defaultValue;

    public static bool TryLoad<T>(string key, out T value, string? file = null)
    {
        value = default!;
        if (!ValidKey(key) || Open(file) is not { } save) return false;
        if (!save.Records.TryGetValue(key, out var record)) return false;
        var element = record.Element;
        if (TryRead(element, $"save \"{key}\" in {save.FullPath}", out value)) return true;
        // A record that cannot be used at all (null, or not a record): the backup's copy may still be good.
        if (save.BackupRecord(key) is { } older && TryRead(older, $"save \"{key}\" in the backup of {save.FullPath}", out value))
        {
            Log.Error($"@SaveStore save \"{key}\" in {save.FullPath} holds no usable record; using the backup's");
            return true;
        }
        Log.Error($"@SaveStore save \"{key}\" in {save.FullPath} holds no usable record, nor does a backup");
        return false;
    }

    private static bool TryRead<T>(JsonElement element, string what, out T value)
    {
        var problems = new List<string>();
        var read = ObjectJson.FromElement(element, typeof(T), MemberPolicy.FieldsAndProperties, problems);
        JsonMapper.ReportProblems(what, problems);
        value = (T)read!;
        if (read is not null) return true;
        return element.ValueKind == JsonValueKind.Null && !ObjectJson.IsContainer(typeof(T));
    }

    public static bool KeyExists(string key, string? file = null) =>
        ValidKey(key) && Open(file) is { } save && save.Records.ContainsKey(key);

    /// <summary>Removes a key and writes the file; false when it was not there.</summary>
    public static bool DeleteKey(string key, string? file = null)
    {
        if (!ValidKey(key) || Open(file) is not { } save || !save.Records.Remove(key)) return false;
        return TryWrite(save, what: "the removal of \"" + key + "\"");
    }

    /// <summary>The keys of a file in stored order; empty when the file does not exist.</summary>
    public static string[] GetKeys(string? file = null) =>
        Open(file) is { } save ? save.Records.Keys.ToArray() : Array.Empty<string>();

    public static bool FileExists(string? file = null) => Open(file) is { } save && save.Exists;

    /// <summary>The whole file as stored text (JSON), or null when it does not exist or cannot be read.</summary>
    public static string? LoadRawString(string? file = null) => Open(file) is { } save ? save.ReadRaw() : null;

    /// <summary>
    /// Replaces the whole file with <paramref name="text"/>, which must be a JSON object of keys to records;
    /// other text is refused with an error and the file stays as it was.
    /// </summary>
    public static bool SaveRawString(string text, string? file = null)
    {
        if (Open(file) is not { } save) return false;
        if (!TryParseObject(text, out var root))
        {
            Log.Error($"@SaveStore refused to write {save.FullPath}: the text is not a JSON object of keys");
            return false;
        }
        save.Replace(root);
        return TryWrite(save, what: "the whole file");
    }

    /// <summary>Deletes a file and its backup.</summary>
    public static void DeleteFile(string? file = null)
    {
        if (Open(file) is not { } save) return;
        save.Forget();
        File.Delete(save.FullPath);
        File.Delete(AtomicFile.BackupPath(save.FullPath));
    }

    /// <summary>Drops parsed files so the next access reads the disk again.</summary>
    public static void ForgetCache()
    {
        lock (_files)
        {
            _files.Clear();
            _byName.Clear();
        }
    }

    private static bool TryParseObject(string text, out JsonElement root)
    {
        root = default;
        try
        {
            using var doc = JsonDocument.Parse(text);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) return false;
            root = doc.RootElement.Clone();
            return true;
        }
        catch (JsonException) { return false; }
    }

    private static SaveFile? Open(string? file)
    {
        string name = string.IsNullOrEmpty(file) ? DEFAULT_FILE : file;
        string root = Paths.PersistentDataPath;
        lock (_files)
        {
            // The game saves every few seconds: a name already opened under this data folder is not resolved again.
            if (!ReferenceEquals(root, _filesRoot)) { _byName.Clear(); _filesRoot = root; }
            if (_byName.TryGetValue(name, out var known)) return known;
        }
        if (Path.IsPathRooted(name) || name.Split('/', '\\').Any(part => part == ".."))
        {
            Log.Error($"@SaveStore refused the file name \"{name}\": save files live inside the data folder");
            return null;
        }
        string path = Path.GetFullPath(Path.Combine(root, name));
        lock (_files)
        {
            if (!_files.TryGetValue(path, out var save)) _files[path] = save = new SaveFile(path);
            _byName[name] = save;
            return save;
        }
    }

    private static bool ValidKey(string? key)
    {
        if (!string.IsNullOrEmpty(key)) return true;
        Log.Error("@SaveStore a key cannot be empty");
        return false;
    }
}
