/*
 * Gives each test a content folder inside the data folder that EngineFixture has already made, and
 * points the static Paths.ContentRoot at it. That root is shared by the whole process, so the
 * previous value is kept and put back on disposal.
 */
using ThiefTown.Platform.Content;

namespace ThiefTown.Platform.Tests.Content;

/// <summary>An engine fixture with its own empty content folder; files are written by the test.</summary>
public abstract class ContentFixture : EngineFixture
{
    private readonly string _previousContentRoot;

    protected ContentFixture()
    {
        _previousContentRoot = Paths.ContentRoot;
        ContentDir = Path.Combine(DataDir, "content");
        Directory.CreateDirectory(Path.Combine(ContentDir, "Scenes"));
        Directory.CreateDirectory(Path.Combine(ContentDir, "Resources"));
        Directory.CreateDirectory(Path.Combine(ContentDir, "StreamingAssets"));
        Paths.ContentRoot = ContentDir;
    }

    protected string ContentDir { get; }

    /// <summary>Writes a file under the content folder ("Resources/Prefabs/Coin.json").</summary>
    protected string WriteContent(string relativePath, string text)
    {
        string full = Path.Combine(ContentDir, relativePath);
        // Lets a test name a nested path without making its folders first; an existing folder is
        // left as it is.
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllText(full, text);
        return full;
    }

    protected string WriteContent(string relativePath, byte[] bytes)
    {
        string full = Path.Combine(ContentDir, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllBytes(full, bytes);
        return full;
    }

    /// <summary>
    /// Evaluated afresh on each enumeration, so it includes warnings logged after it was obtained.
    /// </summary>
    protected IEnumerable<string> Warnings => Logs.Where(l => l.Level == ThiefTown.Platform.Engine.LogLevel.Warning).Select(l => l.Message);

    public override void Dispose()
    {
        // The base call comes last because it deletes DataDir, and the content folder with it.
        Resources.UnloadUnusedAssets();
        Paths.ContentRoot = _previousContentRoot;
        base.Dispose();
    }
}
