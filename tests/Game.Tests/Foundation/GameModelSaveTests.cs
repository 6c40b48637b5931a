/*
 * Checks when GameModel asks for a save, when it writes one, and whether the written file brings
 * the same data back. Setters only raise GameModel.saveRequests, while GameModel.Save(true) sends
 * the root to SaveStore under SymbolDef.GAMEDATA. The round-trip tests fill a root with
 * FillEveryRecordKind or place a file in DataDir, call Restart, and then read GameModel again,
 * which loads from disk. Others damage the file or block the write to see the fallback and the
 * logged error. Field names and their order are part of the saved format and are held fixed here.
 */
using System.Numerics;
using ThiefTown.Game.Foundation;
using ThiefTown.Game.Foundation.Data;
using ThiefTown.Game.World;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Maths;
using ThiefTown.Platform.Saves;
using ThiefTown.Platform.Tests;
using static ThiefTown.Game.Foundation.Data.UserData;

namespace ThiefTown.Game.Tests.Foundation;

public class GameModelSaveTests : EngineFixture
{
    /// <summary>
    /// Each row pairs a name for the failure message with one change. GetExhibit is listed because
    /// asking for a missing exhibit creates it, and that changes the data. The SetProgress row also
    /// fetches room 1, and the two calls together must still make one request.
    /// </summary>
    public static TheoryData<string, Action> Setters => new()
    {
        { "ModifyMonetary", () => GameModel.ModifyMonetary(MonetaryType.USD, -5) },
        { "level", () => GameModel.level = 2 },
        { "enterCount", () => GameModel.enterCount = 1 },
        { "bankId", () => GameModel.bankId = 3 },
        { "vehiclesTime", () => GameModel.vehiclesTime = 9 },
        { "clickGuide", () => GameModel.clickGuide = true },
        { "displaySkill", () => GameModel.displaySkill = true },
        { "idleTime", () => GameModel.idleTime = new Vector2Int(1, 0) },
        { "skill", () => GameModel.skill = new Vector2Int(0, 1) },
        { "birthPoint", () => GameModel.birthPoint = Vector3.One },
        { "gripType", () => GameModel.gripType = ProtableType.Arcade },
        { "areaType", () => GameModel.areaType = AreaType.Stealing },
        { "pointIndex", () => GameModel.pointIndex = 2 },
        { "currentType", () => GameModel.currentType = ProtableType.Restaurant },
        { "GetExhibit", () => GameModel.GetExhibit(ProtableType.Arcade) },
        { "SetProgress", () => GameModel.GetRooms(1)!.build.SetProgress(0.5f) },
    };

    [Theory]
    [MemberData(nameof(Setters))]
    public void EverySetterRequestsOneSaveAndWritesNothing(string name, Action set)
    {
        // Loads the data before the count is taken, so that nothing done by the first load is
        // counted against the setter.
        _ = GameModel.data;
        int before = GameModel.saveRequests;

        set();

        Assert.True(GameModel.saveRequests == before + 1, $"{name} made {GameModel.saveRequests - before} save requests");
        // The request alone must leave the disk untouched; no save file exists yet at this point.
        Assert.False(SaveStore.FileExists());
    }

    [Fact]
    public void RisesThatChangeNothingRequestNoSave()
    {
        GameModel.level = 3;
        GameModel.enterCount = 2;
        int before = GameModel.saveRequests;
        GameModel.level = 3;
        // A count of 1 is below the stored 2, so it is ignored, just as the repeated level 3 is.
        GameModel.enterCount = 1;
        // No scene record has the number 42, so the vehicle time set next has nowhere to go and
        // must not ask for a save.
        GameModel.data.currentScene = 42;
        GameModel.vehiclesTime = 5;
        Assert.Equal(before, GameModel.saveRequests);
    }

    [Fact]
    public void SaveRequestsWriteNothingUntilAWritingSave()
    {
        GameModel.ModifyMonetary(MonetaryType.USD, 100);
        GameModel.level = 4;
        GameModel.GetRooms(1)!.build.SetProgress(1f);
        GameModel.vehiclesTime = 10;
        // Save without an argument is a request too. Only the call with true further down creates
        // the file.
        GameModel.Save();
        Assert.False(SaveStore.FileExists());

        GameModel.Save(true);
        Assert.True(SaveStore.KeyExists(SymbolDef.GAMEDATA));
    }

    [Fact]
    public void AWrittenRootIsRestoredWholeAfterARestart()
    {
        FillEveryRecordKind(GameModel.data);
        GameModel.Save(true);
        // Kept as text so that the last assertion can compare the second write with the first,
        // character by character.
        string written = SaveStore.LoadRawString()!;

        Restart();
        // Taken after the restart, so these are the records built from the file and not the ones
        // filled above.
        var back = GameModel.data;

        Assert.Equal((321, 7, 1500, 12, 9, 3, 2), (back.gameTime, back.user.level, back.user.usd, back.user.diamond, back.user.coupons, back.user.enterCount, back.user.bankId));
        var scene = back.dicScene[1];
        Assert.Equal((new Vector2Int(40, 12), new Vector2Int(2, 3), new Vector3(1.5f, 0, -2.25f)), (scene.idleTime, scene.skill, scene.birthPoint));
        Assert.Equal((ProtableType.Household | ProtableType.Arcade, AreaType.Sale, 4), (scene.gripType, scene.areaType, scene.parkIndex));
        var room = scene.dicRooms[4];
        // Three full steps and one of 0.25 were made on this build, which leaves stage 3 with
        // progress 0.25.
        Assert.Equal((3, 0.25f), (room.build.stage, room.build.progress));
        Assert.Equal(new[] { 0, 2 }, room.lstIndex);
        Assert.Equal(1, room.dicChildRoom[2].stage);
        Assert.Equal(new[] { 2, 1 }, scene.dicUnloadData[0].lstStage);
        Assert.Equal(new[] { "Cargo_Sofa" }, scene.dicUnloadData[0].lstUnpiad);
        // Only the first and last entries were set when the belt was filled; the middle one keeps
        // its starting 0.
        Assert.Equal(new[] { 1, 0, 2 }, scene.dicConveyorBeltData[1].lstStage);
        Assert.Equal(5, scene.dicExhibits[ProtableType.Restaurant].count);
        Assert.False(scene.dicExhibits[ProtableType.Restaurant].lockState);
        Assert.Equal(3, scene.dicKnapsack[GoodsType.Branded]);
        Assert.Equal(2, scene.cashier.lstCashiers[0].dicQueue[ProtableType.FashionStore]);
        Assert.Equal(900, back.dicBankMoney["thiefBankMoney"]);
        Assert.Equal(2, back.curBankProp.timeLv);
        // A handler was attached before the save. Events are not part of the stored data, so the
        // loaded build has none.
        Assert.Null(room.build.onStageUpdate);

        // Saving the loaded data unchanged must give the same text. This catches fields that the
        // single assertions above do not look at.
        GameModel.Save(true);
        Assert.Equal(written, SaveStore.LoadRawString());
    }

    [Fact]
    public void AnOldSaveMissingFieldsKeepsTheConstructorDefaults()
    {
        // The text names only a few fields, and even currentScene is absent, so what is left out
        // has to come from the constructors.
        Assert.True(SaveStore.SaveRawString("""
            {"GAMEDATA": {"gameTime": 50, "user": {"usd": 70},
              "dicScene": {"1": {"vehiclesTime": 5, "dicRooms": {"3": {"count": 2}}, "dicUnloadData": {"0": {"lstItems": ["Cargo_TV"]}}}}}}
            """));
        Restart();

        // 50 and 70 come from the file; level 1 and version 1 are defaults.
        Assert.Equal((50, 70, 1, 1), (GameModel.gameTime, GameModel.usd, GameModel.level, GameModel.data.version));
        Assert.Equal((5, -1, (int)ProtableType.Household), (GameModel.vehiclesTime, GameModel.pointIndex, GameModel.gameStage));
        var room = GameModel.GetRooms(3)!;
        // Only the count of 2 is stored. Level 1, quantity 5 and the build record at stage 0 are
        // supplied by the room's constructor.
        Assert.Equal((2, 1, 5, 0), (room.count, room.level, room.quantity, room.build.stage));
        var unload = GameModel.GetUnloadData(0)!;
        // lstStage is absent from the file, so the two starting entries must survive beside the
        // loaded lstItems.
        Assert.Equal(new[] { 0, 0 }, unload.lstStage);
        Assert.Equal(new[] { "Cargo_TV" }, unload.lstItems);
        Assert.NotNull(GameModel.data.curBankProp);
        Assert.NotNull(GameModel.porter);
    }

    [Fact]
    public void AnEmptyStoredRootGivesTheDefaults()
    {
        // The key exists but its value is null, which is a different case from a missing key or a
        // missing file.
        Assert.True(SaveStore.SaveRawString("""{"GAMEDATA": null}"""));
        Restart();
        Assert.Equal(1, GameModel.level);
        Assert.Single(GameModel.data.dicScene);
    }

    [Fact]
    public void ADamagedSaveFileFallsBackToThePreviousWrite()
    {
        GameModel.ModifyMonetary(MonetaryType.USD, 100);
        GameModel.Save(true);
        GameModel.ModifyMonetary(MonetaryType.USD, 50);
        // The second write holds 150 dollars and leaves the first, with 100, as the backup.
        GameModel.Save(true);
        string file = Path.Combine(DataDir, SaveStore.DEFAULT_FILE);
        // Cutting the text to its first 40 characters leaves JSON that cannot be parsed.
        File.WriteAllText(file, File.ReadAllText(file)[..40]);

        Restart();

        // 100 shows that the backup was read. 150 would mean the damaged file was used, and 0 that
        // the game began afresh.
        Assert.Equal(100, GameModel.usd);
        Assert.Contains(Errors, e => e.Contains("damaged"));
    }

    // Later code and old saves read these names: every stored field by its own name, base record first,
    // and nothing else (no events).
    public static TheoryData<string, string> StoredNames => new()
    {
        { "", "gameTime version currentScene user dicScene curBankProp dicBankMoney" },
        { "user", "level usd diamond coupons enterCount bankId" },
        { "curBankProp", "speedLv timeLv obstacleLv" },
        { "dicScene.*", "idleTime displaySkill vehiclesTime clickGuide currentType gripType skill areaType birthPoint parkIndex lorry cashier porter syrup lstTransport lstPaidTransport dicExhibits dicUnload dicKnapsack dicRooms dicUnloadData dicConveyorBeltData dicStoreData dicClerk" },
        { "dicScene.*.lorry", "count" },
        { "dicScene.*.cashier", "stage progress lstCashiers count" },
        { "dicScene.*.cashier.lstCashiers.*", "employ coins dicQueue" },
        { "dicScene.*.porter", "stage progress speedGrade capacityGrade" },
        { "dicScene.*.syrup", "stage progress count coins saleCount" },
        { "dicScene.*.dicExhibits.*", "stage progress amount count lockState" },
        { "dicScene.*.dicRooms.*", "stage progress activated roomTime open pick used received count saleCount level quantity amount roundTime build lstIndex dicChildRoom" },
        { "dicScene.*.dicRooms.*.build", "stage progress" },
        { "dicScene.*.dicUnloadData.*", "stage progress lstStage lstItems lstUnpiad" },
        { "dicScene.*.dicConveyorBeltData.*", "stage progress lstStage inputCount outputCount lstGoods" },
        { "dicScene.*.dicStoreData.*", "stage progress lstStage coins" },
    };

    [Theory]
    [MemberData(nameof(StoredNames))]
    public void EveryRecordIsStoredUnderItsFieldNames(string path, string names)
    {
        // A star in a path needs at least one entry to step into, so the collections named there
        // must be filled first.
        FillEveryRecordKind(GameModel.data);
        GameModel.Save(true);
        using var file = System.Text.Json.JsonDocument.Parse(SaveStore.LoadRawString()!);
        var record = file.RootElement.GetProperty(SymbolDef.GAMEDATA);
        // Walks down from the root, and an empty path stays there. A name selects a property,
        // while a star takes the first element of an array or the first value of an object. For
        // "dicScene.*.cashier.lstCashiers.*" that is scene 1, its cashier record, then the first
        // cashier in the list.
        foreach (string step in path.Split('.', StringSplitOptions.RemoveEmptyEntries))
            record = step != "*" ? record.GetProperty(step)
                : record.ValueKind == System.Text.Json.JsonValueKind.Array ? record[0]
                : record.EnumerateObject().First().Value;

        // The sequences are compared in order, so moving a field fails this test as surely as
        // renaming or adding one.
        Assert.Equal(names.Split(' '), record.EnumerateObject().Select(p => p.Name));
    }

    /// <summary>A full session's save as the game wrote it before saves were serialised once.</summary>
    private static readonly string SessionSave = Path.Combine(AppContext.BaseDirectory, "Foundation", "Saves", "SessionSave.json");

    [Fact]
    public void AnEarlierSessionsSaveLoadsAndIsWrittenBackByteForByte()
    {
        string file = Path.Combine(DataDir, SaveStore.DEFAULT_FILE);
        // The file must be in place before the restart, since the next read of GameModel.data
        // loads it.
        File.Copy(SessionSave, file);
        Restart();
        var data = GameModel.data;
        Assert.Equal((229, 960, 2), (data.gameTime, data.user.usd, data.user.enterCount));
        Assert.Equal(2, data.dicScene[1].cashier.lstCashiers.Count(c => c.employ));

        GameModel.Save(true);

        Assert.Equal(File.ReadAllBytes(SessionSave), File.ReadAllBytes(file));
        // The write turned the copied file into the backup. Both files must therefore equal the
        // source, byte for byte.
        Assert.Equal(File.ReadAllBytes(SessionSave), File.ReadAllBytes(file + ".bak"));
        Assert.Empty(Errors);
    }

    /// <summary>
    /// A new host drops the data GameModel holds in memory, so the next access loads from disk. The
    /// files in DataDir stay as they are.
    /// </summary>
    private static void Restart()
    {
        _ = new HeadlessHost();
    }

    /// <summary>
    /// Gives the root values that a default root would not have, such as lockState = false where a
    /// new exhibit starts locked, so that a lost field shows after loading. The tests above assert
    /// these numbers, so change both together. A new record type that gets a star path in
    /// StoredNames needs at least one entry here.
    /// </summary>
    private static void FillEveryRecordKind(GameData root)
    {
        root.gameTime = 321;
        var user = root.user;
        (user.level, user.usd, user.diamond, user.coupons, user.enterCount, user.bankId) = (7, 1500, 12, 9, 3, 2);
        var scene = root.dicScene[1];
        scene.idleTime = new Vector2Int(40, 12);
        scene.skill = new Vector2Int(2, 3);
        scene.birthPoint = new Vector3(1.5f, 0, -2.25f);
        scene.gripType = ProtableType.Household | ProtableType.Arcade;
        scene.areaType = AreaType.Sale;
        scene.parkIndex = 4;
        (scene.displaySkill, scene.clickGuide, scene.vehiclesTime) = (true, true, 30);
        scene.lorry.count = 6;
        scene.cashier.count = 11;
        scene.cashier.SetProgress(1f);
        // The braces after dicQueue add to the dictionary the cashier already owns; they do not
        // create one.
        scene.cashier.lstCashiers.Add(new Cashier { employ = true, coins = 40, dicQueue = { [ProtableType.FashionStore] = 2 } });
        (scene.porter.speedGrade, scene.porter.capacityGrade) = (1, 2);
        (scene.syrup.count, scene.syrup.coins, scene.syrup.saleCount) = (2, 30, 8);
        scene.lstTransport.AddRange(new[] { "Cargo_TV", "Cargo_Sofa" });
        scene.dicExhibits[ProtableType.Restaurant] = new ExhibitData { amount = 9, count = 5, lockState = false };
        scene.dicUnload[ProtableType.MusicStore] = 4;
        scene.dicKnapsack[GoodsType.Branded] = 3;
        var room = new RoomData { activated = true, roomTime = 20, received = true, count = 3, level = 2, quantity = 1, amount = 7, roundTime = 0.5f };
        // Each call with 1 completes a stage, so three of them reach stage 3, and the 0.25 that
        // follows is progress towards the next.
        room.build.SetProgress(1f);
        room.build.SetProgress(1f);
        room.build.SetProgress(1f);
        room.build.SetProgress(0.25f);
        // An empty handler is enough to show that subscribers neither break the save nor end up in
        // it.
        room.build.onStageUpdate += _ => { };
        room.lstIndex.AddRange(new[] { 0, 2 });
        room.dicChildRoom[2] = new ProgressData();
        room.dicChildRoom[2].SetProgress(1f);
        scene.dicRooms[4] = room;
        // The indexed entries overwrite items that the constructor has put in lstStage. An index
        // beyond its two entries would throw.
        var unload = new UnloadData { lstStage = { [0] = 2, [1] = 1 } };
        unload.lstItems.Add("Cargo_TV");
        unload.lstUnpiad.Add("Cargo_Sofa");
        scene.dicUnloadData[0] = unload;
        // Index 1 is skipped on purpose of the check for 1, 0, 2: an entry that is not set must be
        // stored as 0.
        var belt = new ConveyorBeltData { inputCount = 3, outputCount = 1, lstStage = { [0] = 1, [2] = 2 } };
        belt.lstGoods.Add("Goods_Box");
        scene.dicConveyorBeltData[1] = belt;
        scene.dicStoreData[0] = new StoreData { coins = 55 };
        root.curBankProp.timeLv = 2;
        root.dicBankMoney["thiefBankMoney"] = 900;
        root.dicBankMoney["Shelf_1"] = 2;
    }

    [Fact]
    public void ARefusedWriteIsLoggedAndTheNextSaveWritesTheWholeRootAgain()
    {
        // Loads the root while the disk still works, so that the only failure is the write itself.
        _ = GameModel.data;
        // A folder where the temporary file must go: the disk refuses the write.
        string blocked = Path.Combine(ThiefTown.Platform.Content.Paths.PersistentDataPath, SaveStore.DEFAULT_FILE + ".tmp");
        Directory.CreateDirectory(blocked);
        GameModel.level = 7;
        GameModel.Save(write: true);
        Assert.Contains(Errors, e => e.Contains("@GameModel GAMEDATA was not saved", StringComparison.Ordinal));
        // The refused write must leave nothing under the key that could be taken for a saved game.
        Assert.False(SaveStore.KeyExists(SymbolDef.GAMEDATA));

        Directory.Delete(blocked);
        // Nothing has been changed since the failure, so level 7 can reach the disk only if this
        // call writes the full data again.
        GameModel.Save(write: true);
        // Makes the next Load read the file and not a copy kept in memory.
        SaveStore.ForgetCache();
        Assert.Equal(7, SaveStore.Load<GameData?>(SymbolDef.GAMEDATA, null)!.user.level);
    }
}
