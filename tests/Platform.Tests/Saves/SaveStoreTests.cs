/*
 * Checks that SaveStore writes keyed records to files, reads them back and survives damaged or
 * half-written files. The nested classes model a game record with enums, vectors, dictionaries,
 * inheritance and private state. SaveStore keeps a cache, so tests that must read the disk call
 * ForgetCache between saving and loading. A save moves the previous good file into a backup, which
 * is why the damage tests save twice and expect the older version. Different version numbers show
 * which copy was read.
 */
using System.Numerics;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Maths;
using ThiefTown.Platform.Saves;
using ThiefTown.Platform.Storage;

namespace ThiefTown.Platform.Tests.Saves;

public class SaveStoreTests : EngineFixture
{
    [Flags]
    public enum Goods { None = 0, Household = 1, Food = 2, Digital = 4 }

    public class Progress
    {
        public event Action<float>? onProgress;
        /// <summary>
        /// Private setters: a load has to restore these without going through Set.
        /// </summary>
        public int stage { get; private set; } = 1;
        public float progress { get; private set; }
        public void Set(int s, float p) { stage = s; progress = p; onProgress?.Invoke(p); }
        /// <summary>
        /// An event can be read only inside its declaring class, so tests need this to see whether
        /// a listener came back.
        /// </summary>
        public bool HasListeners => onProgress is not null;
    }

    /// <summary>
    /// Adds its own members to inherited ones, so saving must cover the base class as well. The
    /// private field is stored because of SerializeField.
    /// </summary>
    public class Room : Progress
    {
        public int level = 1;
        [SerializeField] private string _owner = "nobody";
        public string Owner { get => _owner; set => _owner = value; }
    }

    public class Scene
    {
        public Vector2Int idleTime;
        public Vector3 birthPoint;
        public Goods gripType = Goods.Household;
        /// <summary>
        /// Not zero, so a test can tell a kept default from a cleared value; gripType works the
        /// same way.
        /// </summary>
        public int parkIndex = -1;
        public List<string> lstTransport = new();
        public Dictionary<Goods, int> dicUnload = new();
        public Dictionary<int, Room> dicRooms = new();
    }

    public class Root
    {
        /// <summary>
        /// Static, so it must stay out of the file; the round-trip test searches the raw text for
        /// its name.
        /// </summary>
        public static int notStored = 7;
        public int version = 1;
        public Dictionary<int, Scene> dicScene = new() { [1] = new Scene() };
        public Dictionary<string, int> dicBankMoney = new();
    }

    [Fact]
    public void NestedRecordWithDictionariesRoundTrips()
    {
        var root = new Root();
        var scene = root.dicScene[1];
        scene.idleTime = new Vector2Int(30, 12);
        scene.birthPoint = new Vector3(1.5f, 0, -2.25f);
        // 1 | 4 = 5 has no name of its own in the enum, so a combined value must survive as well
        // as a named one.
        scene.gripType = Goods.Household | Goods.Digital;
        scene.lstTransport.AddRange(new[] { "Cargo_TV", "Cargo_Sofa" });
        scene.dicUnload[Goods.Food] = 3;
        var room = new Room { level = 4, Owner = "小偷" };
        room.Set(3, 0.25f);
        // A live listener is attached to show that events are left out of the file and do not
        // upset the save.
        room.onProgress += _ => { };
        scene.dicRooms[12] = room;
        root.dicScene[2] = new Scene { parkIndex = 5 };
        root.dicBankMoney["thiefBankMoney"] = 900;

        Assert.True(SaveStore.Save("GAMEDATA", root));
        SaveStore.ForgetCache();
        // The fresh default has neither scene 2 nor any rooms, so those values can come only from
        // the file.
        var back = SaveStore.Load("GAMEDATA", new Root());

        var s = back.dicScene[1];
        Assert.Equal(new Vector2Int(30, 12), s.idleTime);
        Assert.Equal(new Vector3(1.5f, 0, -2.25f), s.birthPoint);
        Assert.Equal(Goods.Household | Goods.Digital, s.gripType);
        Assert.Equal(new[] { "Cargo_TV", "Cargo_Sofa" }, s.lstTransport);
        Assert.Equal(3, s.dicUnload[Goods.Food]);
        var r = s.dicRooms[12];
        Assert.Equal((4, "小偷", 3, 0.25f), (r.level, r.Owner, r.stage, r.progress));
        Assert.False(r.HasListeners);
        Assert.Equal(5, back.dicScene[2].parkIndex);
        Assert.Equal(900, back.dicBankMoney["thiefBankMoney"]);
        Assert.DoesNotContain("onProgress", SaveStore.LoadRawString());
        Assert.DoesNotContain("notStored", SaveStore.LoadRawString());
    }

    [Fact]
    public void MissingFieldsKeepDefaultsAndUnknownOnesAreIgnored()
    {
        // Gives scene 1 nothing but idleTime, so its other fields must come from the class
        // defaults. The unknown "retired" must be skipped without an error.
        SaveStore.SaveRawString("""{"GAMEDATA":{"version":3,"retired":true,"dicScene":{"1":{"idleTime":{"x":9,"y":0}}}}}""");
        var back = SaveStore.Load("GAMEDATA", new Root());
        Assert.Equal(3, back.version);
        Assert.Equal(9, back.dicScene[1].idleTime.x);
        Assert.Equal(-1, back.dicScene[1].parkIndex);
        Assert.Equal(Goods.Household, back.dicScene[1].gripType);
        Assert.NotNull(back.dicBankMoney);
        Assert.Empty(Errors);
    }

    [Fact]
    public void ValueOfTheWrongKindKeepsItsDefaultWithAWarning()
    {
        SaveStore.SaveRawString("""{"GAMEDATA":{"version":"three"}}""");
        var back = SaveStore.Load("GAMEDATA", new Root());
        Assert.Equal(1, back.version);
        // The path starts at the record, not the file, so the key GAMEDATA is not part of it.
        Assert.Contains(Logs, l => l.Level == LogLevel.Warning && l.Message.Contains("$.version"));
    }

    [Fact]
    public void KeysFilesAndDeletion()
    {
        Assert.False(SaveStore.FileExists());
        Assert.Equal(7, SaveStore.Load("missing", 7));
        SaveStore.Save("b", 2);
        SaveStore.Save("a", 1);
        // The third argument names another file, whose keys stay apart from the default file's.
        SaveStore.Save("Archive_0", "snapshot", "Archive");

        Assert.True(SaveStore.FileExists());
        Assert.True(SaveStore.FileExists("Archive"));
        // Keys come back in the order they were first saved, not sorted.
        Assert.Equal(new[] { "b", "a" }, SaveStore.GetKeys());
        Assert.Equal(new[] { "Archive_0" }, SaveStore.GetKeys("Archive"));
        Assert.True(SaveStore.KeyExists("a"));
        Assert.False(SaveStore.KeyExists("Archive_0"));

        Assert.True(SaveStore.DeleteKey("a"));
        // False here means there was nothing left to remove.
        Assert.False(SaveStore.DeleteKey("a"));
        SaveStore.ForgetCache();
        Assert.Equal(new[] { "b" }, SaveStore.GetKeys());
        Assert.Equal("snapshot", SaveStore.Load("Archive_0", "", "Archive"));
    }

    [Fact]
    public void RawTextReplacesTheWholeFileOnlyWhenItIsAKeyMap()
    {
        SaveStore.Save("GAMEDATA", new Root { version = 5 });
        string raw = SaveStore.LoadRawString()!;
        SaveStore.Save("GAMEDATA", new Root { version = 6 });

        Assert.False(SaveStore.SaveRawString("not json"));
        // The refused text must leave the current record in place, so version 6 still loads.
        Assert.Equal(6, SaveStore.Load("GAMEDATA", new Root()).version);

        // Text from LoadRawString can be passed straight back, which restores the earlier version
        // 5.
        Assert.True(SaveStore.SaveRawString(raw));
        SaveStore.ForgetCache();
        Assert.Equal(5, SaveStore.Load("GAMEDATA", new Root()).version);
    }

    [Theory]
    [InlineData("/etc/passwd")]
    [InlineData("../outside")]
    public void FileNamesCannotLeaveTheDataFolder(string name)
    {
        // An absolute path and one that climbs out are both refused with false and a logged error,
        // not an exception.
        Assert.False(SaveStore.Save("k", 1, name));
        Assert.Contains(Errors, e => e.Contains("inside the data folder"));
    }

    [Fact]
    public void CorruptFileFallsBackToTheBackup()
    {
        SaveStore.Save("GAMEDATA", new Root { version = 1 });
        SaveStore.Save("GAMEDATA", new Root { version = 2 });
        string path = Path.Combine(DataDir, SaveStore.DEFAULT_FILE);
        // The JSON stays valid and just one digit changes, so nothing but the checksum can reveal
        // the edit. Loading must give 1 from the backup, not 9.
        File.WriteAllText(path, File.ReadAllText(path).Replace("\"version\":2", "\"version\":9"));
        SaveStore.ForgetCache();

        Assert.Equal(1, SaveStore.Load("GAMEDATA", new Root()).version);
        Assert.Contains(Errors, e => e.Contains("checksum"));
    }

    [Fact]
    public void ADamagedFileNeverReplacesTheGoodBackup()
    {
        SaveStore.Save("GAMEDATA", new Root { version = 1 });
        SaveStore.Save("GAMEDATA", new Root { version = 2 });
        string path = Path.Combine(DataDir, SaveStore.DEFAULT_FILE);
        // The header is well formed and the body parses, but the checksum does not match.
        File.WriteAllText(path, "#sha256 00\n{}");
        SaveStore.ForgetCache();
        var back = SaveStore.Load("GAMEDATA", new Root());
        Assert.Equal(1, back.version);

        // The next save must keep the good backup: were it killed now, version 1 would still be there.
        back.version = 3;
        // A plain save would copy the current file over the backup. Here that file is damaged, so
        // the copy has to be skipped.
        SaveStore.Save("GAMEDATA", back);
        string backup = File.ReadAllText(AtomicFile.BackupPath(path));
        Assert.Contains("\"version\":1", backup);
    }

    [Fact]
    public void WriteKilledHalfWayLeavesTheLastGoodDataReadable()
    {
        SaveStore.Save("GAMEDATA", new Root { version = 4 });
        string path = Path.Combine(DataDir, SaveStore.DEFAULT_FILE);
        // The process died while writing the next save: a half-written temporary file is left behind.
        string full = File.ReadAllText(path);
        File.WriteAllText(path + ".tmp", full[..(full.Length / 2)]);
        SaveStore.ForgetCache();
        // The main file is whole, so the leftover temporary file must be ignored.
        Assert.Equal(4, SaveStore.Load("GAMEDATA", new Root()).version);

        // Or it died after the rename began and the file itself is cut short: the backup still holds a good save.
        SaveStore.Save("GAMEDATA", new Root { version = 5 });
        // Cutting the text to 40 characters damages version 5. The save just before had moved
        // version 4 into the backup, so 4 is what loads.
        File.WriteAllText(path, File.ReadAllText(path)[..40]);
        SaveStore.ForgetCache();
        Assert.Equal(4, SaveStore.Load("GAMEDATA", new Root()).version);

        // The next save replaces the damaged file, and nothing that was on disk is deleted unseen.
        Assert.True(SaveStore.Save("GAMEDATA", new Root { version = 6 }));
        SaveStore.ForgetCache();
        Assert.Equal(6, SaveStore.Load("GAMEDATA", new Root()).version);
    }

    [Fact]
    public void BothCopiesDamagedGivesTheDefaultAndKeepsTheFileAside()
    {
        SaveStore.Save("GAMEDATA", new Root { version = 4 });
        SaveStore.Save("GAMEDATA", new Root { version = 5 });
        string path = Path.Combine(DataDir, SaveStore.DEFAULT_FILE);
        File.WriteAllText(path, "garbage");
        File.WriteAllText(AtomicFile.BackupPath(path), "garbage too");
        SaveStore.ForgetCache();

        // 1 is the default's version; neither 4 nor 5 can be recovered.
        Assert.Equal(1, SaveStore.Load("GAMEDATA", new Root()).version);
        // The damaged file is kept under a new name, so its contents can still be examined by
        // hand. The ending varies, hence the wildcard.
        Assert.NotEmpty(Directory.GetFiles(DataDir, "SaveFile.json.bad-*"));
    }
}
