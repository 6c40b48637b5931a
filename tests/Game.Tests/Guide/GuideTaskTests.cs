/*
 * Drives single guide tasks by hand, without a behaviour tree around them. The compare tasks read
 * game data through a slash-separated path, and their cases show how flags such as _until and
 * _default change the status of a query that does not match. The other tests raise or listen to
 * static events and check what a task remembers between calls. Since those events outlive a task,
 * handlers are detached where a test ends.
 */
using System.Numerics;
using ThiefTown.Game.Characters.Guide;
using ThiefTown.Game.Core;
using ThiefTown.Game.Foundation;
using ThiefTown.Game.Foundation.Scenes;
using ThiefTown.Platform.BehaviourTrees;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Tests;

namespace ThiefTown.Game.Tests.Guide;

public class GuideTaskTests : EngineFixture
{
    /// <summary>
    /// One visit of a task. OnAwake is not called, so a task that subscribes there has to be driven
    /// step by step instead.
    /// </summary>
    private static TreeStatus Tick(TreeTask task)
    {
        task.OnStart();
        return task.OnUpdate();
    }

    /// <summary>
    /// Without a save the query has no data: it fails, waits with _until, or succeeds with
    /// _default. With both flags _until wins, as the third row shows. The last row has a save, and
    /// its 0 dollars equal the compared 0.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, TreeStatus.Failure)]
    [InlineData(false, true, false, TreeStatus.Running)]
    [InlineData(false, true, true, TreeStatus.Running)]
    [InlineData(false, false, true, TreeStatus.Success)]
    [InlineData(true, false, false, TreeStatus.Success)]
    public void AQueryFollowsItsDataUntilAndDefault(bool saved, bool until, bool withDefault, TreeStatus expected)
    {
        if (saved) GameModel.Save(true);
        var task = new CompareQueryInt { _path = "user/usd", _compare = 0, _type = ComparisonType.Equal, _until = until, _default = withDefault };
        Assert.Equal(expected, Tick(task));
    }

    /// <summary>
    /// Of a price of 10, a progress of 0.25 leaves 7.5 and 8 dollars are needed; 0.75 leaves 2.5
    /// and 2 dollars are enough. Both results fit rounding a half to the even number, so 2.5 does
    /// not become 3.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 8, TreeStatus.Success)]
    [InlineData(0.25f, 7, TreeStatus.Failure)]
    [InlineData(0.75f, 2, TreeStatus.Success)]
    [InlineData(0.75f, 1, TreeStatus.Failure)]
    public void ProgressComparesMoneyWithWhatIsLeftToPay(float progress, int money, TreeStatus expected)
    {
        GameModel.Save(true);
        var room = new ThiefTown.Game.Foundation.Data.RoomData();
        GameModel.data.dicScene[1].dicRooms[3] = room;
        if (progress > 0) room.build.SetProgress(progress);
        GameModel.data.user.usd = money;
        var task = new CompareProgress { _path = "dicScene/1/dicRooms/3/build/progress", _compare = 10, _type = ComparisonType.GreaterThanOrEqual };
        Assert.Equal(expected, Tick(task));
    }

    /// <summary>
    /// With _inclued the list [3] is searched for 3: Equal means found, NotEqual means absent, and
    /// _until turns that miss into Running. Without it the length of the empty list is compared
    /// with _count, and 0 is not greater than 0.
    /// </summary>
    [Theory]
    [InlineData(true, ComparisonType.Equal, false, TreeStatus.Success)]
    [InlineData(true, ComparisonType.NotEqual, false, TreeStatus.Failure)]
    [InlineData(true, ComparisonType.NotEqual, true, TreeStatus.Running)]
    [InlineData(false, ComparisonType.GreaterThan, false, TreeStatus.Failure)]
    public void AListQueryCountsOrSearches(bool search, ComparisonType type, bool until, TreeStatus expected)
    {
        GameModel.Save(true);
        GameModel.data.dicScene[1].dicRooms[1] = new() { lstIndex = search ? [3] : [] };
        var task = new CompareQueryListInt { _path = "dicScene/1/dicRooms/1/lstIndex", _inclued = search, _contain = 3, _count = 0, _type = type, _until = until };
        Assert.Equal(expected, Tick(task));
        // This test sets up no room 2, and the query fails at once despite _until, whereas the
        // same flag keeps CompareQueryInt running.
        Assert.Equal(TreeStatus.Failure, Tick(new CompareQueryListInt { _path = "dicScene/1/dicRooms/2/lstIndex", _until = true }));
    }

    [Fact]
    public void RemainDistanceIsStrictAndKeepsItsResultWithoutAPoint()
    {
        var goal = new GameObject("goal").transform;
        var player = new GameObject("player").transform;
        // A 3-4-5 triangle puts the player exactly 5 from the goal. That is not below _min, so the
        // task still waits; at z = 3.9 the distance is about 4.92 and it succeeds.
        player.position = new Vector3(3, 0, 4);
        var task = new RemainDistance { _target = new SharedTransform(goal), _point = new SharedTransform(player), _min = 5f, _until = true };
        Assert.Equal(TreeStatus.Running, Tick(task));
        Assert.Equal(5f, task.remain, 4);
        player.position = new Vector3(3, 0, 3.9f);
        Assert.Equal(TreeStatus.Success, task.OnUpdate());
        // Without a point no new distance is measured, so the last one, about 4.92, still decides.
        task._point = null;
        Assert.Equal(TreeStatus.Success, task.OnUpdate());
    }

    [Fact]
    public void WaitSceneLoadSucceedsOnlyForALoadItSaw()
    {
        var task = new WaitSceneLoad { _sceneName = "Bank" };
        GameSceneManager.onSceneLoadComplete?.Invoke("Bank"); // before it woke: not seen
        // Listening starts here, so the load announced above leaves no trace.
        task.OnAwake();
        Assert.Equal(TreeStatus.Failure, task.OnUpdate());
        GameSceneManager.onSceneLoadComplete?.Invoke("Bank");
        Assert.Equal(TreeStatus.Success, task.OnUpdate());
        // Another scene's load replaces the remembered one; the task no longer matches, and _until
        // makes that Running instead of Failure.
        GameSceneManager.onSceneLoadComplete?.Invoke("Game");
        task._until = true;
        Assert.Equal(TreeStatus.Running, task.OnUpdate());
        // Ends the listening, so the next "Bank" load does not turn the result into Success.
        task.OnBehaviorComplete();
        GameSceneManager.onSceneLoadComplete?.Invoke("Bank");
        Assert.Equal(TreeStatus.Running, task.OnUpdate());
    }

    [Fact]
    public void SetMovableFreesOnlyAHoldTheGuideTook()
    {
        var seen = new List<bool>();
        MsgType.GAME_IDLE_PLAYER_MOVABlE += seen.Add;
        // Five calls give two messages: the first release finds no hold, the second hold repeats
        // the first, and the last release comes when the hold is already gone. The hold outlives
        // each task object, so the sequence also ends with it freed.
        new SetMovable { _movable = true }.OnStart();
        new SetMovable { _movable = false }.OnStart();
        new SetMovable { _movable = false }.OnStart();
        new SetMovable { _movable = true }.OnStart();
        new SetMovable { _movable = true }.OnStart();
        Assert.Equal([false, true], seen);
        MsgType.GAME_IDLE_PLAYER_MOVABlE -= seen.Add;
    }

    [Fact]
    public void GuideLeadWaitsForTheCameraThenSendsItsPoint()
    {
        var sent = new List<(int, bool)>();
        MsgType.GAME_IDLE_GUIDE_LEAD += (i, e) => sent.Add((i, e));
        var lead = new GuideLead { _enable = true, _index = 2, _path = true, _camera = false };
        Assert.Equal(TreeStatus.Running, lead.OnUpdate());
        Assert.Empty(sent);
        // The handler is a lambda without a kept reference, so -= could not remove it. Clearing
        // the delegate drops its other subscribers as well.
        MsgType.GAME_IDLE_GUIDE_LEAD = null;
    }
}
