using ThiefTown.Game.Foundation;
using ThiefTown.Game.Foundation.Data;
using ThiefTown.Game.Screens;
using ThiefTown.Game.Services.Ads;
using ThiefTown.Game.Tests.Services.Ads;
using ThiefTown.Platform.Tests;

namespace ThiefTown.Game.Tests.Bank;

/// <summary>The bank boosts' type and look pages, the video's readiness coming from the scripted network.</summary>
public class BoostPageTests : EngineFixture
{
    private const int PRICE = 300;

    [Theory]
    // at max, dollars, coupons, video ready, dollars count → type page, look page
    [InlineData(true, 1000, 10, true, true, BankWindow.TYPE_MAX, 3)]
    [InlineData(false, PRICE, 10, true, true, BankWindow.TYPE_DOLLARS, 0)]
    [InlineData(false, PRICE - 1, 10, true, true, BankWindow.TYPE_COUPONS, 2)]
    [InlineData(false, 0, 0, true, true, BankWindow.TYPE_VIDEO, 0)]
    [InlineData(false, 0, 0, false, true, BankWindow.TYPE_NONE, 3)]
    [InlineData(false, 1000, 0, true, false, BankWindow.TYPE_VIDEO, 0)] // the obstacles are never bought with dollars
    public void TheFirstWayToPayNamesTheButtonsPages(bool atMax, int usd, int coupons, bool videoReady, bool dollarsCount, int type, int look)
    {
        GameConfig.couponsConvertRate = 5;
        var stage = new AdStage(Host, withNetwork: true);
        AdLabor.CheckVideoLoadState(AdSceneName.SCN_VIDEO_BANK_SPEED); // asks for the load
        if (videoReady) stage.Play(1.1f);
        GameModel.ModifyMonetary(UserData.MonetaryType.USD, usd - GameModel.usd);
        GameModel.ModifyMonetary(UserData.MonetaryType.Coupons, coupons - GameModel.coupons);
        Assert.Equal(videoReady, AdLabor.CheckVideoLoadState(AdSceneName.SCN_VIDEO_BANK_SPEED, reload: false));

        int page = BankWindow.BoostType(atMax, PRICE, AdSceneName.SCN_VIDEO_BANK_SPEED, dollarsCount);
        Assert.Equal((type, look), (page, BankWindow.LookOf(page)));
    }
}
