using System.Text.Json.Nodes;
using ThiefTown.Platform.Serialization;
using ThiefTown.Platform.Storage;

namespace ThiefTown.Platform.Saves;

/// <summary>
/// One save file in the data folder: a JSON object from key to record, written whole, atomically, with a
/// checksum and the previous good file kept as a backup. Kept parsed in memory after the first read.
/// </summary>
internal sealed class SaveFile
{
    private JsonObject? _root;

    public SaveFile(string path) => FullPath = path;

    public string FullPath { get; }

    public bool Exists => File.Exists(FullPath) || File.Exists(AtomicFile.BackupPath(FullPath));

    /// <summary>The keys and records; empty when the file (and its backup) are missing or unreadable.</summary>
    public JsonObject Root => _root ??= ReadRoot();

    public void Write()
    {
        string text = JsonMapper.Write(Root);
        AtomicFile.WriteAllText(FullPath, text, withChecksum: true);
    }

    /// <summary>The body as stored (JSON), or null when there is no readable file.</summary>
    public string? ReadRaw() => AtomicFile.ReadAllText(FullPath, withChecksum: true, what: "save file");

    /// <summary>Replaces the whole file with <paramref name="root"/> and writes it.</summary>
    public void Replace(JsonObject root)
    {
        _root = root;
        Write();
    }

    public void Forget() => _root = null;

    private JsonObject ReadRoot()
    {
        string? text = ReadRaw();
        if (text is null) return new JsonObject();
        if (JsonTree.Parse(text, $"save file {FullPath}") is JsonObject obj) return obj;
        // A body that passed its checksum but is not a key map: keep it, start empty.
        AtomicFile.KeepAside(FullPath);
        return new JsonObject();
    }
}
