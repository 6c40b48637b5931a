/*
 * Tests DataQuery, which finds a value in the game data by a slash-separated path of field names,
 * dictionary keys and list indexes. Tests call SaveOnce to make the data readable, place objects
 * in the scene under key 1, then query them and check both the success flag and the value. Objects
 * met along a path are cached, which decides what a later read sees.
 */
using ThiefTown.Game.Characters.Guide;
using ThiefTown.Game.Foundation;
using ThiefTown.Game.Foundation.Data;
using ThiefTown.Game.World;
using ThiefTown.Platform.Tests;

namespace ThiefTown.Game.Tests.Guide;

public class DataQueryTests : EngineFixture
{
    /// <summary>
    /// Looked up again on each use, so it follows the current GameModel.data.
    /// </summary>
    private static SceneData Scene => GameModel.data.dicScene[1];

    private static void SaveOnce() => GameModel.Save(true);

    [Fact]
    public void NothingIsReadBeforeTheFirstSave()
    {
        GameModel.data.user.level = 4;
        // The level is already 4 in memory, yet the read fails and leaves 0 in the out value.
        Assert.False(DataQuery.TryGetValue(out int level, "user/level"));
        Assert.Equal(0, level);

        SaveOnce();
        Assert.True(DataQuery.TryGetValue(out level, "user/level"));
        Assert.Equal(4, level);
    }

    [Fact]
    public void ValuesConvertOnlyTheWaysTheQueryAllows()
    {
        SaveOnce();
        Scene.dicRooms[4] = new RoomData { open = true };
        Scene.currentType = ProtableType.Restaurant;

        // An int is not widened to float. A bool does read as an int, true giving 1, and an enum
        // as its number, but an enum does not read as a bool.
        Assert.False(DataQuery.TryGetValue(out float _, "user/level"));
        Assert.True(DataQuery.TryGetValue(out int open, "dicScene/1/dicRooms/4/open"));
        Assert.Equal(1, open);
        Assert.True(DataQuery.TryGetValue(out int type, "dicScene/1/currentType"));
        Assert.Equal((int)ProtableType.Restaurant, type);
        Assert.False(DataQuery.TryGetValue(out bool _, "dicScene/1/currentType"));
        Assert.True(DataQuery.TryGetValue(out float progress, "dicScene/1/dicRooms/4/progress"));
        Assert.Equal(0f, progress);
    }

    /// <summary>
    /// Covers a key that is no number, an absent key, an empty segment, an unknown field, indexes
    /// past either end of a list, and an empty path. None may throw, and the out value must be 0.
    /// </summary>
    [Theory]
    [InlineData("dicScene/1/dicRooms/x/open")]
    [InlineData("dicScene/1/dicRooms/9/open")]
    [InlineData("dicScene//1")]
    [InlineData("user/nothing")]
    [InlineData("dicScene/1/lstTransport/5")]
    [InlineData("dicScene/1/lstTransport/-1")]
    [InlineData("")]
    public void PathsThatLeadNowhereAnswerNoValue(string path)
    {
        SaveOnce();
        Assert.False(DataQuery.TryGetValue(out int value, path));
        Assert.Equal(0, value);
    }

    [Fact]
    public void EnumKeysReadByNameOrNumber()
    {
        SaveOnce();
        Scene.dicExhibits[ProtableType.Household] = new ExhibitData { count = 3 };
        // Household has the number 2, so both paths reach the same entry. Names are
        // case-sensitive, which is why household finds nothing.
        Assert.True(DataQuery.TryGetValue(out int byName, "dicScene/1/dicExhibits/Household/count"));
        Assert.True(DataQuery.TryGetValue(out int byNumber, "dicScene/1/dicExhibits/2/count"));
        Assert.Equal((3, 3), (byName, byNumber));
        Assert.False(DataQuery.TryGetValue(out int _, "dicScene/1/dicExhibits/household/count"));
    }

    [Fact]
    public void CachedObjectsShowChangesInsideThemButListElementsAreReadAfresh()
    {
        SaveOnce();
        var room = new RoomData();
        Scene.dicRooms[4] = room;
        Scene.lstTransport.Add("Cargo_A");

        Assert.True(DataQuery.TryGetValue(out List<int>? first, "dicScene/1/dicRooms/4/lstIndex"));
        // The query hands out the live list, not a copy, so the 7 shows through both references.
        room.lstIndex.Add(7);
        Assert.True(DataQuery.TryGetValue(out List<int>? second, "dicScene/1/dicRooms/4/lstIndex"));
        Assert.Same(first, second);
        Assert.Equal([7], second!);
        Assert.True(DataQuery.TryGetValueFromCache("dicScene/1/dicRooms/4", out _));

        // A room replaced at the same key is seen as the old one until the cache goes.
        Scene.dicRooms[4] = new RoomData { count = 9 };
        Assert.True(DataQuery.TryGetValue(out int count, "dicScene/1/dicRooms/4/count"));
        Assert.Equal(0, count);
        Assert.False(DataQuery.TryGetValueFromCache("dicScene/1/lstTransport/0", out _));
    }

    [Fact]
    public void ValueLeavesAreReadWithoutAllocating()
    {
        SaveOnce();
        Scene.dicUnloadData[1] = new UnloadData();
        Scene.dicUnloadData[1].lstStage[1] = 3;
        Scene.dicUnload[ProtableType.Household] = 5;
        Scene.dicRooms[4] = new RoomData { open = true, count = 2 };
        string[] paths = ["dicScene/1/dicUnloadData/1/lstStage/1", "dicScene/1/dicUnload/Household", "dicScene/1/dicRooms/4/open", "user/usd"];
        // A warm-up pass: first reads fill the cache and may allocate, so they must come before
        // the measurement.
        foreach (var path in paths) Assert.True(DataQuery.TryGetValue(out int _, path), path);

        // Counts this thread's allocations alone, so work on other threads cannot disturb the
        // result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        int sum = 0;
        for (int i = 0; i < 100; i++)
            foreach (var path in paths)
                if (DataQuery.TryGetValue(out int v, path)) sum += v;
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Each round adds 3 for the stage, 5 for the Household count, 1 for the open room and the
        // current usd.
        Assert.Equal(100 * (3 + 5 + 1 + GameModel.usd), sum);
        // Absent keys must still fail after neighbouring paths in the same dictionaries have been
        // read.
        Assert.False(DataQuery.TryGetValue(out int _, "dicScene/1/dicUnloadData/1/lstStage/2"));
        Assert.False(DataQuery.TryGetValue(out int _, "dicScene/1/dicUnload/Restaurant"));
    }
}
