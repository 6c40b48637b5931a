/*
 * Gives a test its own content tree by swapping the static Paths.ContentRoot for a GUID-named
 * temporary folder. WriteStreaming fills that tree, Bundle builds zip bytes to put in it, and
 * Dispose puts the earlier root back. The root is shared by the whole process, so nested sandboxes
 * have to be disposed in reverse order.
 */
using System.IO.Compression;
using ThiefTown.Platform.Content;

namespace ThiefTown.Game.Tests.Core;

/// <summary>Points the content folder at a temporary one for a test and restores it afterwards.</summary>
internal sealed class ContentSandbox : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the root as it was before
    /// the swap.
    /// </summary>
    private readonly string _previous = Paths.ContentRoot;

    public ContentSandbox()
    {
        Root = Path.Combine(Path.GetTempPath(), "thieftown-content", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(Root, "StreamingAssets"));
        Directory.CreateDirectory(Path.Combine(Root, "Resources"));
        Paths.ContentRoot = Root;
    }

    public string Root { get; }

    public string WriteStreaming(string relativePath, byte[] bytes)
    {
        string path = Path.Combine(Root, "StreamingAssets", relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
        return path;
    }

    /// <summary>A bundle file: a zip of the named text entries.</summary>
    public static byte[] Bundle(params (string name, string text)[] entries)
    {
        using var memory = new MemoryStream();
        // The archive writes its directory when disposed, so it must close before ToArray;
        // leaveOpen keeps the memory stream usable.
        using (var zip = new ZipArchive(memory, ZipArchiveMode.Create, leaveOpen: true))
        {
            foreach (var (name, text) in entries)
            {
                using var writer = new StreamWriter(zip.CreateEntry(name).Open());
                writer.Write(text);
            }
        }
        return memory.ToArray();
    }

    public void Dispose()
    {
        Paths.ContentRoot = _previous;
        try { Directory.Delete(Root, recursive: true); } catch (IOException) { }
    }
}
