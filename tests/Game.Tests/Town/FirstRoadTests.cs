using ThiefTown.Platform.Tests;
using ThiefTown.Road;

namespace ThiefTown.Game.Tests.Town;

/// <summary>
/// The scripted player on the shipped start-up, town, packages and tables: he steers with the keys, taps
/// the windows' buttons, stands still where the road asks and pays from what he earns. Each step's save is
/// then opened by a process of its own, which must show the same town.
/// </summary>
public sealed class FirstRoadTests : EngineFixture
{
    private readonly RoadCheckpoints _checkpoints;
    private readonly FirstRoad _road;

    public FirstRoadTests()
    {
        var driver = new RoadDriver(Host);
        _checkpoints = new RoadCheckpoints(driver, DataDir + "-steps");
        _road = new FirstRoad(driver);
        _road.StepDone += _checkpoints.Keep;
    }

    [Fact]
    public void ANewPlayerTakesTheRoadAndEachStepsSaveRestoresInAFreshProcess()
    {
        _road.Play();

        Assert.Equal(FirstRoad.STEPS, _checkpoints.Kept.Select(c => c.Step));
        Assert.DoesNotContain(Errors, e => !e.Contains("sound"));
        foreach (var (step, folder, state, settled) in _checkpoints.Kept)
        {
            string restored = RoadProcess.Snapshot(folder);
            Assert.True(TownSnapshot.Matches(state, restored, moneyMayGrow: !settled), $"{step}:\n  saved    {state}\n  restored {restored}");
        }
    }

    public override void Dispose()
    {
        base.Dispose();
        _checkpoints.DeleteAll();
    }
}
