/*
 * Checks the save snapshots kept by RegistryModifier. Save copies the current save into an entry
 * named Archive_ plus its index, Load writes an entry back over the save, and SaveArchiveToFile
 * exports the entries to the content folder, from where they are imported when no local file
 * exists. The constructor points the content root at a folder of the test's own, and Restart
 * builds a new host to imitate a new launch. Tests call SaveStore.ForgetCache before reading a
 * restored save, so that the value comes from the store.
 */
using ThiefTown.Game.Foundation.Migration;
using ThiefTown.Platform.Content;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Saves;
using ThiefTown.Platform.Tests;

namespace ThiefTown.Game.Tests.Foundation;

public class RegistryModifierTests : EngineFixture
{
    /// <summary>
    /// Set before the constructor body redirects the root, so Dispose can put the real one back.
    /// </summary>
    private readonly string _originalContent = Paths.ContentRoot;
    private readonly string _content;

    public RegistryModifierTests()
    {
        // A content folder of our own, so the shipped snapshot file is the test's.
        _content = Path.Combine(DataDir, "content");
        Directory.CreateDirectory(Path.Combine(_content, "Resources", "Archive"));
        Paths.ContentRoot = _content;
    }

    public override void Dispose()
    {
        Paths.ContentRoot = _originalContent;
        base.Dispose();
    }

    private sealed class Probe
    {
        public int usd;
    }

    private static void WriteSave(int usd) => SaveStore.Save("GAMEDATA", new Probe { usd = usd });

    /// <summary>
    /// The tests save amounts of zero or more, so -1 can only mean that no save was found.
    /// </summary>
    private static int SavedUsd() => SaveStore.Load("GAMEDATA", new Probe { usd = -1 }).usd;

    /// <summary>
    /// Building the host is what matters; the object itself is not needed.
    /// </summary>
    private static void Restart()
    {
        _ = new HeadlessHost();
    }

    [Fact]
    public void SaveAppendsOrReplacesAndLoadWritesTheSnapshotBack()
    {
        Assert.Equal(-1, RegistryModifier.Save());
        Assert.Contains("无注册表数据，请尝试读取游戏文件数据或直接启动游戏", Errors);

        // Each call without an index appends and returns the new position: 10 gives 10 / 10 - 1 =
        // 0, then 20 gives 1 and 30 gives 2.
        for (int usd = 10; usd <= 30; usd += 10)
        {
            WriteSave(usd);
            Assert.Equal(usd / 10 - 1, RegistryModifier.Save());
        }
        WriteSave(99);
        // A given index replaces that entry, so the count stays at three instead of growing to
        // four.
        Assert.Equal(0, RegistryModifier.Save(0));
        Assert.Equal(3, RegistryModifier.archiveCount);
        Assert.Contains(Logs, l => l.Message == "存档成功：Archive_0");

        Assert.Equal(1, RegistryModifier.Load(1));
        Assert.Contains(Logs, l => l.Message == "加载存档:Archive_1成功");
        SaveStore.ForgetCache();
        Assert.Equal(20, SavedUsd());
    }

    /// <summary>
    /// One snapshot exists, at index 0, so 1 is just past the end. A refused load returns -1 and
    /// must leave the current save at 5.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(-5)]
    [InlineData(1)]
    public void LoadOutsideTheSnapshotsFailsAndKeepsTheSave(int index)
    {
        WriteSave(5);
        RegistryModifier.Save();
        Assert.Equal(-1, RegistryModifier.Load(index));
        Assert.Contains("加载失败，存档不存在", Errors);
        Assert.Equal(5, SavedUsd());
    }

    /// <summary>
    /// Twelve entries reach two-digit indexes. Sorted as text, Archive_10 would come before
    /// Archive_2 and Load(10) would bring back another amount than 10.
    /// </summary>
    [Fact]
    public void SnapshotsKeepTheirIndexAcrossARestartPastTen()
    {
        for (int i = 0; i < 12; i++)
        {
            WriteSave(i);
            RegistryModifier.Save();
        }
        Restart();

        Assert.Equal(Enumerable.Range(0, 12).Select(i => $"Archive_{i}"), RegistryModifier.archiveKeys);
        Assert.Equal(10, RegistryModifier.Load(10));
        SaveStore.ForgetCache();
        Assert.Equal(10, SavedUsd());
    }

    [Fact]
    public void TheShippedFileIsImportedOnlyWhenThereIsNoLocalOne()
    {
        // Each snapshot is stored as a string that itself holds JSON, which is why the inner
        // quotes are escaped twice.
        File.WriteAllText(Path.Combine(_content, "Resources", "Archive", "Archive.json"),
            "{\"Archive_0\":\"{\\\"GAMEDATA\\\":{\\\"usd\\\":7}}\"}");
        WriteSave(1);
        Assert.Equal(1, RegistryModifier.archiveCount);  // imported: the shipped snapshot
        Assert.Contains(Logs, l => l.Message == "从文件中初始化存档数据成功");

        // Appends to the imported entry and leaves a local file with both, so index 0 is still the
        // shipped snapshot with 7.
        RegistryModifier.Save();
        Restart();
        Assert.Equal(2, RegistryModifier.archiveCount);  // the local file, not the shipped one again
        RegistryModifier.Load(0);
        SaveStore.ForgetCache();
        Assert.Equal(7, SavedUsd());
    }

    [Fact]
    public void ExportWritesTheSnapshotFileWhereTheImportReadsIt()
    {
        RegistryModifier.SaveArchiveToFile();
        Assert.Contains("没有存档数据，请先存档", Errors);

        WriteSave(3);
        Assert.Empty(RegistryModifier.lstJsonString);
        Assert.Contains(Errors, e => e.EndsWith("路径下无Archive.json存档数据文件", StringComparison.Ordinal));
        RegistryModifier.Save();
        RegistryModifier.SaveArchiveToFile();

        string exported = Path.Combine(_content, "Resources", "Archive", "Archive.json");
        Assert.Contains(Logs, l => l.Message == "成功写入到文件: " + exported);
        // Removes the local snapshots, so the entry counted after the restart can only come from
        // the exported file.
        SaveStore.DeleteFile("Archive");
        Restart();
        Assert.Equal(1, RegistryModifier.archiveCount);
    }
}
