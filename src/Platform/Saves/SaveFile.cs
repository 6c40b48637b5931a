using System.Buffers;
using System.Text.Json;
using ThiefTown.Platform.Serialization;
using ThiefTown.Platform.Storage;

namespace ThiefTown.Platform.Saves;

/// <summary>
/// One save file in the data folder: a JSON object from key to record, written whole, atomically, with a
/// checksum and the previous good file kept as a backup. Kept in memory after the first read; a save
/// serialises its record once, into buffers the next save reuses.
/// </summary>
internal sealed class SaveFile
{
    private OrderedDictionary<string, SaveRecord>? _records;
    private readonly ArrayBufferWriter<byte> _scratch = new(4096);
    private readonly ArrayBufferWriter<byte> _body = new(4096);
    private Utf8JsonWriter? _writer;

    public SaveFile(string path) => FullPath = path;

    public string FullPath { get; }

    public bool Exists => File.Exists(FullPath) || File.Exists(AtomicFile.BackupPath(FullPath));

    /// <summary>The records by key, in stored order; empty when the file (and its backup) are missing or unreadable.</summary>
    public OrderedDictionary<string, SaveRecord> Records => _records ??= ReadRecords();

    /// <summary>
    /// Serialises <paramref name="value"/> as the record <paramref name="key"/>; a value that cannot be written
    /// throws <see cref="InvalidOperationException"/> and leaves the record as it was.
    /// </summary>
    public void SetRecord(string key, object? value, MemberPolicy policy)
    {
        _scratch.ResetWrittenCount();
        var w = Writer(_scratch);
        ObjectJson.Write(w, value, policy);
        w.Flush();
        if (!Records.TryGetValue(key, out var record)) Records[key] = record = new SaveRecord();
        record.Set(_scratch.WrittenSpan);
    }

    public void Write()
    {
        _body.ResetWrittenCount();
        var w = Writer(_body);
        w.WriteStartObject();
        foreach (var (key, record) in Records)
        {
            w.WritePropertyName(key);
            record.WriteTo(w);
        }
        w.WriteEndObject();
        w.Flush();
        AtomicFile.WriteChecked(FullPath, _body.WrittenSpan);
    }

    private Utf8JsonWriter Writer(IBufferWriter<byte> into)
    {
        if (_writer is null) _writer = new Utf8JsonWriter(into, ObjectJson.WriterOptions(indented: false));
        else _writer.Reset(into);
        return _writer;
    }

    /// <summary>The body as stored (JSON), or null when there is no readable file.</summary>
    public string? ReadRaw() => AtomicFile.ReadAllText(FullPath, withChecksum: true, what: "save file");

    /// <summary>Replaces every record with those of <paramref name="root"/> (a JSON object); the caller writes the file.</summary>
    public void Replace(JsonElement root) => _records = ToRecords(root);

    public void Forget() => _records = null;

    /// <summary>The record under <paramref name="key"/> in the good backup of this file, if there is one.</summary>
    public JsonElement? BackupRecord(string key)
    {
        string? text = AtomicFile.ReadBackup(FullPath, withChecksum: true);
        if (text is null || !JsonTree.TryParseElement(text, $"save file backup {AtomicFile.BackupPath(FullPath)}", out var root)) return null;
        if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty(key, out var record)) return null;
        return record;
    }

    private OrderedDictionary<string, SaveRecord> ReadRecords()
    {
        string? text = ReadRaw();
        if (text is null) return new OrderedDictionary<string, SaveRecord>();
        if (JsonTree.TryParseElement(text, $"save file {FullPath}", out var root) && root.ValueKind == JsonValueKind.Object) return ToRecords(root);
        // A body that passed its checksum but is not a key map: keep it aside, start empty.
        AtomicFile.KeepAside(FullPath);
        return new OrderedDictionary<string, SaveRecord>();
    }

    private static OrderedDictionary<string, SaveRecord> ToRecords(JsonElement root)
    {
        var records = new OrderedDictionary<string, SaveRecord>();
        foreach (var p in root.EnumerateObject()) records[p.Name] = SaveRecord.Read(p.Value);
        return records;
    }
}
