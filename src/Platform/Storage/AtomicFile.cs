using System.Security.Cryptography;
using System.Text;
using ThiefTown.Platform.Engine;

namespace ThiefTown.Platform.Storage;

/// <summary>
/// Crash-safe file writes: the body goes to a temporary file that is flushed to disk and renamed
/// over the target, and the previous good file is kept as "name.bak" (copied under a temporary name
/// and renamed too, so a kill at any step leaves two good copies, or one good copy and the untouched
/// old backup). Checked files carry a first line "#sha256 HEX" over the body, so a damaged or partly
/// written file is detected on load.
/// </summary>
public static class AtomicFile
{
    private const string CHECKSUM_PREFIX = "#sha256 ";

    /// <summary>Opens a temporary file for writing; tests put a disk that fails partway here.</summary>
    internal static Func<string, Stream> OpenForWriting = path =>
        new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);

    public static string BackupPath(string path) => path + ".bak";

    /// <summary>Writes <paramref name="text"/> atomically, keeping the previous file as a backup.</summary>
    public static void WriteAllText(string path, string text, bool withChecksum = false)
    {
        byte[] bytes = new UTF8Encoding(false).GetBytes(text);
        if (withChecksum) WriteChecked(path, bytes);
        else WriteAllBytes(path, bytes);
    }

    public static void WriteAllBytes(string path, byte[] bytes) => Write(path, default, bytes);

    /// <summary>
    /// Writes <paramref name="body"/> (UTF-8 text) atomically under its checksum line, as
    /// <see cref="WriteAllText"/> with a checksum does, keeping the previous file as a backup.
    /// </summary>
    public static void WriteChecked(string path, ReadOnlySpan<byte> body)
    {
        // "#sha256 " + 64 hex digits + "\n"
        Span<byte> header = stackalloc byte[CHECKSUM_PREFIX.Length + 2 * SHA256.HashSizeInBytes + 1];
        Encoding.ASCII.GetBytes(CHECKSUM_PREFIX, header);
        Span<byte> hash = stackalloc byte[SHA256.HashSizeInBytes];
        SHA256.HashData(body, hash);
        var hex = header[CHECKSUM_PREFIX.Length..^1];
        for (int i = 0; i < hash.Length; i++)
        {
            hex[2 * i] = HEX_DIGITS[hash[i] >> 4];
            hex[2 * i + 1] = HEX_DIGITS[hash[i] & 0xF];
        }
        header[^1] = (byte)'\n';
        Write(path, header, body);
    }

    private static ReadOnlySpan<byte> HEX_DIGITS => "0123456789ABCDEF"u8;

    private static void Write(string path, ReadOnlySpan<byte> head, ReadOnlySpan<byte> body)
    {
        string? dir = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(dir) && !Directory.Exists(dir)) Directory.CreateDirectory(dir);
        string temp = path + ".tmp";
        using (var stream = OpenForWriting(temp))
        {
            stream.Write(head);
            stream.Write(body);
            FlushToDisk(stream);
        }
        if (File.Exists(path))
        {
            // The file being replaced becomes the backup; readers move a damaged file aside when they meet it,
            // so the damaged one never reaches here and a good backup is not overwritten by it.
            string backup = BackupPath(path);
            string backupTemp = backup + ".tmp";
            using (var from = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0))
            using (var to = OpenForWriting(backupTemp))
            {
                from.CopyTo(to);
                FlushToDisk(to);
            }
            File.Move(backupTemp, backup, overwrite: true);
        }
        File.Move(temp, path, overwrite: true);
    }

    private static void FlushToDisk(Stream stream)
    {
        if (stream is FileStream file) file.Flush(flushToDisk: true);
        else stream.Flush();
    }

    /// <summary>The body of the backup of <paramref name="path"/> when it is good, else null; nothing is moved or reported.</summary>
    public static string? ReadBackup(string path, bool withChecksum) =>
        TryRead(BackupPath(path), withChecksum, validate: null, out string? text, out _) ? text : null;

    /// <summary>
    /// Reads a file written by <see cref="WriteAllText"/>, falling back to the backup. A file that
    /// fails its checksum is reported; if both fail the bad file is moved aside (never deleted) and
    /// null is returned.
    /// </summary>
    public static string? ReadAllText(string path, bool withChecksum = false, string what = "file") =>
        ReadAllText(path, withChecksum, what, validate: null);

    /// <summary>
    /// As <see cref="ReadAllText(string, bool, string)"/>; <paramref name="validate"/> returns what is
    /// wrong with a body (null when good), and a body it rejects counts as damaged. When the backup
    /// is used the damaged file is moved aside, so the next write cannot copy it over the good backup.
    /// </summary>
    public static string? ReadAllText(string path, bool withChecksum, string what, Func<string, string?>? validate)
    {
        if (TryRead(path, withChecksum, validate, out string? text, out string? problem)) return text;
        if (problem != null) Log.Error($"@AtomicFile {what} {path} is damaged ({problem}); using the backup");
        string backup = BackupPath(path);
        if (TryRead(backup, withChecksum, validate, out text, out string? backupProblem))
        {
            if (problem != null) KeepAside(path);
            return text;
        }
        if (problem != null)
        {
            if (backupProblem != null) Log.Error($"@AtomicFile backup {backup} is damaged too ({backupProblem})");
            KeepAside(path);
        }
        return null;
    }

    /// <summary>Moves a bad file to "name.bad-TIMESTAMP" so that nothing is lost.</summary>
    public static string? KeepAside(string path)
    {
        if (!File.Exists(path)) return null;
        string aside = $"{path}.bad-{WallClock.UtcNow:yyyyMMddHHmmssfff}";
        // Two bad files in one millisecond (or under a test's frozen clock) keep both.
        for (int n = 2; File.Exists(aside); n++) aside = $"{path}.bad-{WallClock.UtcNow:yyyyMMddHHmmssfff}-{n}";
        try
        {
            File.Move(path, aside);
            Log.Warning($"@AtomicFile kept the unreadable {path} aside as {aside}");
            return aside;
        }
        catch (IOException ex)
        {
            Log.Exception(ex, $"@AtomicFile could not keep {path} aside");
            return null;
        }
    }

    private static bool TryRead(string path, bool withChecksum, Func<string, string?>? validate, out string? text, out string? problem)
    {
        text = null;
        problem = null;
        if (!File.Exists(path)) return false;
        string raw;
        try { raw = File.ReadAllText(path, Encoding.UTF8); }
        catch (IOException ex) { problem = ex.Message; return false; }
        catch (UnauthorizedAccessException ex) { problem = ex.Message; return false; }
        if (withChecksum && !TryStripChecksum(raw, out raw, out problem)) return false;
        problem = validate?.Invoke(raw);
        if (problem != null) return false;
        text = raw;
        return true;
    }

    private static bool TryStripChecksum(string raw, out string body, out string? problem)
    {
        body = "";
        problem = null;
        int nl = raw.IndexOf('\n');
        if (!raw.StartsWith(CHECKSUM_PREFIX, StringComparison.Ordinal) || nl < 0)
        {
            problem = "no checksum line";
            return false;
        }
        string expected = raw[CHECKSUM_PREFIX.Length..nl].Trim();
        body = raw[(nl + 1)..];
        if (!string.Equals(expected, Checksum(body), StringComparison.OrdinalIgnoreCase))
        {
            problem = "checksum mismatch";
            return false;
        }
        return true;
    }

    public static string Checksum(string body) =>
        Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(body)));
}
