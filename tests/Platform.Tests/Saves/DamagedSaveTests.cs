/*
 * Checks what SaveStore gives back when saved records hold unusable values or when the disk fails
 * during a write. Tests for bad records write the file by hand through WriteRawSave, whose valid
 * checksum gets the text past the file check so that record handling is what is tested. Tests for
 * failing writes put a FullDisk in place of AtomicFile's stream opener for the length of a using
 * block. Both then load again and compare versions, which tell the main file, the backup and the
 * default apart.
 */
using System.Text;
using ThiefTown.Platform.Content;
using ThiefTown.Platform.Saves;
using ThiefTown.Platform.Storage;

namespace ThiefTown.Platform.Tests.Saves;

/// <summary>Saves whose checksum is right but whose records hold nulls, and disks that refuse bytes halfway.</summary>
public sealed class DamagedSaveTests : EngineFixture
{
    public class Exhibit { public int count = 1; }

    public class User { public int level = 1; public long usd; }

    public class Root
    {
        public int version = 1;
        public User user = new();
        public Dictionary<int, Exhibit> dicExhibit = new() { [1] = new Exhibit() };
        public List<Exhibit> lstExhibit = new() { new Exhibit() };
        /// <summary>
        /// Declared nullable and filled by default, so a null after loading can have come only from
        /// the file.
        /// </summary>
        public User? optional = new();
    }

    private string SavePath => Path.Combine(Paths.PersistentDataPath, SaveStore.DEFAULT_FILE);

    /// <summary>Writes the save file by hand with a good checksum, as a damaged editor or an old build might.</summary>
    private void WriteRawSave(string body)
    {
        File.WriteAllText(SavePath, "#sha256 " + AtomicFile.Checksum(body) + "\n" + body);
        // Without this, Load could answer from memory and miss the text just written.
        SaveStore.ForgetCache();
    }

    [Theory]
    [InlineData("""{"version":2,"user":null}""")]
    [InlineData("""{"version":2,"dicExhibit":null}""")]
    [InlineData("""{"version":2,"lstExhibit":null}""")]
    [InlineData("""{"version":2,"dicExhibit":{"1":null}}""")]
    [InlineData("""{"version":2,"lstExhibit":[null]}""")]
    public void NullRecordsListsAndMapsKeepTheirDefaults(string record)
    {
        // With two dollar signs a hole is written {{record}}, so single braces stay plain JSON.
        WriteRawSave($$"""{"GAMEDATA":{{record}}}""");
        // The default passed is null, so a non-null result shows that the record was used; version
        // 2 differs from the class default of 1.
        var root = SaveStore.Load<Root?>("GAMEDATA", null);
        Assert.NotNull(root);
        Assert.Equal(2, root.version);
        Assert.NotNull(root.user);
        Assert.NotNull(root.dicExhibit);
        // Asks only that no null is left; an entry may be dropped or replaced by a default.
        Assert.All(root.dicExhibit.Values, Assert.NotNull);
        Assert.NotNull(root.lstExhibit);
        Assert.All(root.lstExhibit, Assert.NotNull);
    }

    [Fact]
    public void ANullForAMemberDeclaredNullableStaysNull()
    {
        WriteRawSave("""{"GAMEDATA":{"optional":null}}""");
        Assert.Null(SaveStore.Load<Root?>("GAMEDATA", null)!.optional);
    }

    [Theory]
    [InlineData("null")]
    [InlineData("[1,2]")]
    [InlineData("\"text\"")]
    public void ARootRecordThatCannotBeUsedIsReadFromTheBackup(string record)
    {
        Assert.True(SaveStore.Save("GAMEDATA", new Root { version = 5 }));
        Assert.True(SaveStore.Save("GAMEDATA", new Root { version = 6 })); // the backup now holds version 5
        // Replaces the main file alone and leaves the backup as the second Save made it.
        WriteRawSave($$"""{"GAMEDATA":{{record}}}""");

        Assert.Equal(5, SaveStore.Load<Root?>("GAMEDATA", null)!.version);
        Assert.Contains(Errors, e => e.Contains("using the backup's", StringComparison.Ordinal));
    }

    [Fact]
    public void WithoutABackupAnUnusableRootGivesTheDefault()
    {
        WriteRawSave("""{"GAMEDATA":null}""");
        var fallback = new Root { version = 9 };
        // Nothing was saved before, so there is no backup, and the caller's own object comes back.
        Assert.Same(fallback, SaveStore.Load<Root?>("GAMEDATA", fallback));
        Assert.Contains(Errors, e => e.Contains("nor does a backup", StringComparison.Ordinal));
    }

    /// <summary>A disk that takes <see cref="_budget"/> more bytes, then refuses, as a full disk does.</summary>
    private sealed class FullDisk : IDisposable
    {
        /// <summary>
        /// Captured by the field initialiser, before the constructor body replaces the opener, so
        /// Dispose can put it back. The opener is static, so an instance left undisposed would go
        /// on affecting later writes.
        /// </summary>
        private readonly Func<string, Stream> _real = AtomicFile.OpenForWriting;
        private int _budget;

        public FullDisk(int budget, Func<string, bool>? applies = null)
        {
            _budget = budget;
            // With no filter the budget applies to every path; with one, other paths get the real
            // stream. Limited streams draw on one shared budget.
            AtomicFile.OpenForWriting = path => applies == null || applies(path) ? new Refusing(_real(path), this) : _real(path);
        }

        public void Dispose() => AtomicFile.OpenForWriting = _real;

        private sealed class Refusing(Stream inner, FullDisk disk) : Stream
        {
            public override void Write(byte[] buffer, int offset, int count)
            {
                // Writes what still fits, then throws. With 20 bytes left, a write of 50 puts 20
                // in the file, brings the budget to 0 and fails; the next non-empty write fails
                // with nothing written.
                int taken = Math.Min(count, Math.Max(disk._budget, 0));
                inner.Write(buffer, offset, taken);
                disk._budget -= taken;
                if (taken < count) throw new IOException("No space left on device");
            }

            public override void Flush() => inner.Flush();
            /// <summary>
            /// Closes the real file too, so a half-written file is not left open after the failure.
            /// </summary>
            protected override void Dispose(bool disposing) { if (disposing) inner.Dispose(); base.Dispose(disposing); }
            public override bool CanRead => false;
            public override bool CanSeek => false;
            public override bool CanWrite => true;
            public override long Length => inner.Length;
            public override long Position { get => inner.Position; set => throw new NotSupportedException(); }
            public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
            public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
            public override void SetLength(long value) => throw new NotSupportedException();
        }
    }

    [Fact]
    public void AWriteTheDiskRefusesHalfwayIsReportedAndNeverServedOrWrittenLater()
    {
        Assert.True(SaveStore.Save("GAMEDATA", new Root { version = 1 }));
        using (new FullDisk(budget: 20))
            Assert.False(SaveStore.Save("GAMEDATA", new Root { version = 2 }));
        Assert.Contains(Errors, e => e.Contains("could not save \"GAMEDATA\"", StringComparison.Ordinal));

        // Loaded without ForgetCache, so this also shows that the failed record did not stay in
        // memory.
        Assert.Equal(1, SaveStore.Load<Root?>("GAMEDATA", null)!.version); // what is on disk
        Assert.True(SaveStore.Save("other", 3)); // the next good write of another key...
        SaveStore.ForgetCache();
        Assert.Equal(1, SaveStore.Load<Root?>("GAMEDATA", null)!.version); // ...does not carry the unsaved record
        Assert.Equal(3, SaveStore.Load("other", 0));
    }

    [Fact]
    public void RemovalsAndWholeFileWritesTheDiskRefusesAreReportedNotThrown()
    {
        Assert.True(SaveStore.Save("a", 1));
        using (new FullDisk(budget: 5))
        {
            Assert.False(SaveStore.DeleteKey("a"));
            // The failed removal has used up the shared 5 bytes, so this write is refused from its
            // first byte.
            Assert.False(SaveStore.SaveRawString("""{"b":2}"""));
        }
        Assert.Equal(1, SaveStore.Load("a", 0));
        Assert.False(SaveStore.KeyExists("b"));
    }

    [Fact]
    public void AKillWhileTheBackupIsCopiedLeavesTheFileAndTheOldBackupUntouched()
    {
        Assert.True(SaveStore.Save("GAMEDATA", new Root { version = 1 }));
        Assert.True(SaveStore.Save("GAMEDATA", new Root { version = 2 })); // backup: version 1
        // Refuses just the backup's temporary file. The save must stop there, although the main
        // file could still be written.
        using (new FullDisk(budget: 10, applies: path => path.EndsWith(".bak.tmp", StringComparison.Ordinal)))
            Assert.False(SaveStore.Save("GAMEDATA", new Root { version = 3 }));

        SaveStore.ForgetCache();
        Assert.Equal(2, SaveStore.Load<Root?>("GAMEDATA", null)!.version);
        // Reads the backup directly, because Load would answer from the intact main file.
        string? backup = AtomicFile.ReadBackup(SavePath, withChecksum: true);
        Assert.NotNull(backup);
        Assert.Contains("\"version\":1", backup);
    }
}
