/*
 * Runs the guide in the loaded town and checks, after each hand-made data change, where the marker
 * stands, which lock ids are held and which section index is reached. One test walks through the
 * steps of a fresh game; the other two store a save before StartTown and check where the guide
 * picks up. The guide reacts only while frames are stepped, so each edit is followed by Frames
 * before the asserts.
 */
using ThiefTown.Game.Characters.Guide;
using ThiefTown.Game.Foundation;
using ThiefTown.Game.Foundation.Data;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Scenes;
using ThiefTown.Platform.Tests;

namespace ThiefTown.Game.Tests.Guide;

/// <summary>The shipped guide tree in the shipped town, with the data changes of each step made by hand.</summary>
public sealed class GuideRoadTests : EngineFixture
{
    /// <summary>
    /// Looked up at each use, so it reads whatever GameModel.data is at that moment, also after the
    /// start-up has put a loaded save there.
    /// </summary>
    private static RoomData Room => GameModel.data.dicScene[1].dicRooms[1];

    private static UnloadData Area => GameModel.GetUnloadData(1)!;

    private void StartTown()
    {
        Assert.True(SceneManager.LoadScene("Start"));
        Host.StepFrames(200); // the start-up road, the first-entry mask and the first save
    }

    private void Frames(int n = 30) => Host.StepFrames(n);

    /// <summary>
    /// An id without a recorded state counts as free, so Assert.False(Locked(id)) passes both for a
    /// released id and for one that was never locked.
    /// </summary>
    private static bool Locked(int id) => GuideLock.TryGetState(id, out bool locked) && locked;

    /// <summary>
    /// Reached through the GuideCenter's transform because the tests also need the marker while it
    /// is inactive.
    /// </summary>
    private static GameObject Marker() => GameObject.FindObjectOfType<GuideCenter>()!.transform.Find("Marker")!.gameObject;

    private static void AssertLeadsTo(string point)
    {
        var marker = Marker();
        Assert.True(marker.activeSelf, "the marker shows");
        Assert.Equal(GameObject.Find("Guide/Points/" + point)!.transform.position, marker.transform.position);
    }

    [Fact]
    public void TheGuideLeadsStepByStepAndThenOpensTheMapAndTheBank()
    {
        StartTown();
        Assert.True(Locked(20000) && Locked(20005) && Locked(30002));
        AssertLeadsTo("Point0RoomPad");
        Assert.Equal(0, SectionCenter.currentIndex);

        Room.activated = true;
        Frames();
        AssertLeadsTo("Point1Heap");

        Room.count = 1;
        Frames();
        AssertLeadsTo("Point2AreaPad");
        Assert.False(Locked(30002));

        // The next step waits for money: with 0 the marker rests at the unloading point, and the
        // 150 set below moves it on to the terminal.
        GameModel.data.user.usd = 0; // the pad took the starting money
        Area.SetProgress(1f);
        Frames();
        AssertLeadsTo("Point3Unload");

        GameModel.data.user.usd = 150;
        Frames();
        AssertLeadsTo("Point4Terminal");
        Assert.True(Locked(20000));

        Area.lstStage[0] = 1;
        Frames();
        Assert.False(Marker().activeSelf);
        Assert.False(Locked(20000) || Locked(20005));
        Assert.Equal(5, SectionCenter.currentIndex);
        Assert.DoesNotContain(Errors, e => e.Contains("Guide") || e.Contains("BehaviourTree"));
    }

    [Fact]
    public void ARestartResumesAtTheStepThePlayerWasOnWithEarlierPadsOpen()
    {
        var saved = new GameData();
        saved.user.enterCount = 3;
        saved.user.usd = 40;
        // The room is open and has a count, but the area is unpaid, so the first two steps are
        // passed over and the third is shown.
        saved.dicScene[1].dicRooms[1] = new RoomData { activated = true, count = 2 };
        Assert.True(ThiefTown.Platform.Saves.SaveStore.Save(SymbolDef.GAMEDATA, saved));

        StartTown();
        AssertLeadsTo("Point2AreaPad");
        Assert.False(Locked(30002));
        Assert.True(Locked(20000));
    }

    [Fact]
    public void ARestartAfterTheFirstHireWithTheMoneySpentKeepsTheGuideDone()
    {
        var saved = new GameData();
        saved.user.enterCount = 3;
        // No money is the state that holds the marker at the unloading point in the step-by-step
        // test; here the filled stage must outweigh it.
        saved.user.usd = 0;
        saved.dicScene[1].dicRooms[1] = new RoomData { activated = true, count = 3 };
        var area = new UnloadData();
        area.SetProgress(1f);
        area.lstStage[0] = 1;
        saved.dicScene[1].dicUnloadData[1] = area;
        Assert.True(ThiefTown.Platform.Saves.SaveStore.Save(SymbolDef.GAMEDATA, saved));

        StartTown();
        // More time on top of the start-up frames, so that a marker coming back late would be
        // caught.
        Frames(120);
        Assert.False(Marker().activeSelf, "no marker leads back to the unloading spot");
        Assert.False(Locked(30001) || Locked(30002), "the map and the bank stay open");
        Assert.Equal(5, SectionCenter.currentIndex);
    }
}
