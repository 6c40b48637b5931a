/*
 * Checks that the ABConfig switches start at their build values and that constructing a new
 * HeadlessHost restores two that were changed at run time, so an engine restart discards such
 * changes.
 */
using ThiefTown.Game.Foundation;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Tests;

namespace ThiefTown.Game.Tests.Foundation;

public class BuildSwitchTests : EngineFixture
{
    [Fact]
    public void RunTimeSwitchesStartAtTheirBuildValuesAndComeBackAfterAReset()
    {
        Assert.Equal((true, true, true, false),
            (ABConfig.USE_BANNER, ABConfig.HIDE_KEY_IN_CORRECT, ABConfig.JOIN_GAME_ON_FIRST_INSTALL, ABConfig.USE_SMOOTHING_LEVEL_DIFF));
        (ABConfig.USE_BANNER, ABConfig.USE_SMOOTHING_LEVEL_DIFF) = (false, true);

        _ = new HeadlessHost();

        Assert.Equal((true, false), (ABConfig.USE_BANNER, ABConfig.USE_SMOOTHING_LEVEL_DIFF));
    }
}
