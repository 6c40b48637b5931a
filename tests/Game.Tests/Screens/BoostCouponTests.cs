/*
 * Takes boost props of the loaded town through the ad ask window and pays with coupons. The helper
 * shows a prop, raises its onStay in place of a player standing there, presses the button and
 * waits for the window to close; the tests then check the reward and that the prop is gone. The
 * constructor sets a rate of 5 and adds 10 coupons, so one purchase leaves 5.
 */
using ThiefTown.Game.Foundation;
using ThiefTown.Game.Foundation.Data;
using ThiefTown.Game.Screens;
using ThiefTown.Game.Services.Ads;
using ThiefTown.Game.UiFramework;
using ThiefTown.Game.World.Props;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Scenes;

namespace ThiefTown.Game.Tests.Screens;

/// <summary>The town's boost props offered in the ad ask window and paid with coupons, as a player without videos gets them.</summary>
public sealed class BoostCouponTests : ScreensFixture
{
    private readonly GameAdCenter _center;

    public BoostCouponTests()
    {
        // The scene has to be loaded and stepped first, since the GameAdCenter looked up below is
        // one of its objects.
        Assert.True(SceneManager.LoadScene("Game"));
        Host.StepFrames(3);
        _center = GameObject.FindObjectOfType<GameAdCenter>()!;
        GameConfig.couponsConvertRate = 5;
        GameModel.ModifyMonetary(UserData.MonetaryType.Coupons, 10);
    }

    private AdBoostProps Prop(string name) => _center.transform.Find(name)!.GetComponent<AdBoostProps>()!;

    private void StandAtAndPayWithCoupons(AdBoostProps prop)
    {
        prop.SetStatus(true);
        prop.onStay?.Invoke(prop);
        // The window gets a frame to come up before its panel is used.
        Host.Step();
        var window = (AdWindow)WindowManager.GetWindow(WindowId.AD)!;
        window.panel!.btnClick.onClick.Call();
        Host.Run(1f);
        Assert.False(WindowManager.IsOpened(WindowId.AD));
    }

    [Fact]
    public void TheMoneyBoxPaysItsAmountForCoupons()
    {
        int before = GameModel.usd;
        var box = Prop("MoneyBox");
        StandAtAndPayWithCoupons(box);
        // Compared with the balance taken before the purchase, so the test does not depend on the
        // starting money.
        Assert.Equal(before + _center.moneyBoxAmount, GameModel.usd);
        Assert.Equal(5, GameModel.coupons);
        Assert.False(box.isShown);
    }

    [Fact]
    public void TheSpeedBoostGrantsItsVehicleTimeForCoupons()
    {
        var boost = Prop("SpeedBoost");
        StandAtAndPayWithCoupons(boost);
        Assert.InRange(GameModel.vehiclesTime, 59, 60); // it counts down while ridden
        Assert.False(boost.isShown);
        Assert.True(boost._pause);
        Assert.Empty(Errors);
    }
}
