/*
 * Loads the AdAsk scene, gives it 40 frames to start the game and open the ad ask window, then
 * checks that the window offers money for coupons. The ad configuration must have been read by
 * then, while AdLabor must still be uninitialised.
 */
using ThiefTown.Game.Foundation;
using ThiefTown.Game.Screens;
using ThiefTown.Game.Services.Ads;
using ThiefTown.Game.UiFramework;
using ThiefTown.Platform.Scenes;
using ThiefTown.Platform.Tests;

namespace ThiefTown.Game.Tests.Screens;

/// <summary>The developer scene that starts the game as shipped and offers the town's money box.</summary>
public sealed class AdAskShowcaseTests : EngineFixture
{
    [Fact]
    public void TheShowcaseStartsTheGameAndOffersTheMoneyBoxForCoupons()
    {
        Assert.True(SceneManager.LoadScene("AdAsk"));
        Host.StepFrames(40);

        Assert.True(WindowManager.IsOpened(WindowId.AD));
        var frame = ((AdWindow)WindowManager.GetWindow(WindowId.AD)!).panel!;
        Assert.Equal(AdWindow.OFFER_MONEY, frame.ctrltype.selectedIndex);
        Assert.Equal(GameConfig.couponsIndex, frame.btnClick.ctrlType.selectedIndex);
        // The 28 follows the shipped configuration, so adding or removing an ad scene there
        // changes this text.
        Assert.Contains(Logs, l => l.Message.StartsWith("@AdAgent ad layer deployed from \"cfg/AdCfg\": 28 scenes"));
        Assert.False(AdLabor.hasInit);
        Assert.Empty(Errors);
    }
}
