using System.Buffers;
using System.Text;
using System.Text.Json;
using ThiefTown.Platform.Serialization;
using ThiefTown.Platform.Storage;

namespace ThiefTown.Platform.Saves;

/// <summary>
/// One save file in the data folder: a JSON object from key to record, written whole, atomically, with a
/// checksum and the previous good file kept as a backup. Kept parsed in memory after the first read.
/// </summary>
internal sealed class SaveFile
{
    private OrderedDictionary<string, JsonElement>? _records;

    public SaveFile(string path) => FullPath = path;

    public string FullPath { get; }

    public bool Exists => File.Exists(FullPath) || File.Exists(AtomicFile.BackupPath(FullPath));

    /// <summary>The records by key, in stored order; empty when the file (and its backup) are missing or unreadable.</summary>
    public OrderedDictionary<string, JsonElement> Records => _records ??= ReadRecords();

    public void Write()
    {
        var buffer = new ArrayBufferWriter<byte>(4096);
        using (var w = new Utf8JsonWriter(buffer, ObjectJson.WriterOptions(indented: false)))
        {
            w.WriteStartObject();
            foreach (var (key, record) in Records)
            {
                w.WritePropertyName(key);
                record.WriteTo(w);
            }
            w.WriteEndObject();
        }
        AtomicFile.WriteAllText(FullPath, Encoding.UTF8.GetString(buffer.WrittenSpan), withChecksum: true);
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

    private OrderedDictionary<string, JsonElement> ReadRecords()
    {
        string? text = ReadRaw();
        if (text is null) return new OrderedDictionary<string, JsonElement>();
        if (JsonTree.TryParseElement(text, $"save file {FullPath}", out var root) && root.ValueKind == JsonValueKind.Object) return ToRecords(root);
        // A body that passed its checksum but is not a key map: keep it aside, start empty.
        AtomicFile.KeepAside(FullPath);
        return new OrderedDictionary<string, JsonElement>();
    }

    private static OrderedDictionary<string, JsonElement> ToRecords(JsonElement root)
    {
        var records = new OrderedDictionary<string, JsonElement>();
        foreach (var p in root.EnumerateObject()) records[p.Name] = p.Value;
        return records;
    }
}
