/*
 * Opens the ad ask window for different offers and checks what it shows and what a press on its
 * button leads to. The constructor records outcomes, clicks and player holds, and the tests
 * compare those records after running the host long enough for the window to close. A press on a
 * money or speed offer is paid by a loaded video or by coupons; with neither, only the click is
 * reported. Other offers end through onTablePlaqueClose instead.
 */
using System.Numerics;
using ThiefTown.Game.Core;
using ThiefTown.Game.Foundation;
using ThiefTown.Game.Foundation.Data;
using ThiefTown.Game.Screens;
using ThiefTown.Game.Services.Ads;
using ThiefTown.Game.Tests.Services.Ads;
using ThiefTown.Game.UI.Game;
using ThiefTown.Game.UiFramework;
using ThiefTown.Game.World.Zones;
using ThiefTown.Platform.Engine;

namespace ThiefTown.Game.Tests.Screens;

public sealed class AdWindowTests : ScreensFixture
{
    private const int RATE = 5;
    private readonly List<(int offer, bool completed)> _outcomes = new();
    private readonly List<bool> _holds = new();
    private int _clicks;

    /// <summary>
    /// xUnit creates a new instance for each test, so the lists and the click count start empty
    /// every time.
    /// </summary>
    public AdWindowTests()
    {
        GameConfig.couponsConvertRate = RATE;
        AdWindow.onVideoClose += (offer, completed) => _outcomes.Add((offer, completed));
        AdWindow.onClickVideo += () => _clicks++;
        MsgType.GAME_IDLE_PLAYER_MOVABlE += _holds.Add;
    }

    /// <summary>
    /// The offer is passed through static members, which must be set before Open because the window
    /// fills its frame from them as it comes up.
    /// </summary>
    private UIAdAskFrame OpenOffer(int index, object? param)
    {
        AdWindow.index = index;
        AdWindow.param = param;
        Open(WindowId.AD);
        return ((AdWindow)WindowManager.GetWindow(WindowId.AD)!).panel!;
    }

    private static void Coupons(int count) => GameModel.ModifyMonetary(UserData.MonetaryType.Coupons, count);

    /// <summary>
    /// The increase is a fraction, so 0.5 reads as 50%. The null row passes a string instead of a
    /// vector, and the window then shows zeros rather than failing.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 30f, "50%", "30")]
    [InlineData(null, null, "0%", "0")]
    public void TheSpeedOfferShowsItsIncreaseAndDuration(float? x, float? y, string speed, string time)
    {
        object? param = x is null ? "not a vector" : new Vector2(x.Value, y!.Value);
        var frame = OpenOffer(AdWindow.OFFER_SPEED, param);
        Assert.Equal(2, frame.ctrltype.selectedIndex);
        Assert.Equal((speed, time), (frame.txtSpeed.text, frame.txtTime.text));
    }

    [Fact]
    public void WithoutAVideoOrCouponsTheButtonLooksUnavailableAndAPressOnlyReportsTheClick()
    {
        var frame = OpenOffer(AdWindow.OFFER_MONEY, 500);
        Assert.Equal("+500", frame.txtMoney.text);
        Assert.Equal((3, 3), (frame.btnClick.ctrlType.selectedIndex, frame.btnClick.ctrlState.selectedIndex));

        frame.btnClick.onClick.Call();
        Host.Step();
        Assert.Equal(1, _clicks);
        Assert.Empty(_outcomes);
        Assert.True(WindowManager.IsOpened(WindowId.AD));

        // The coupons arrive while the window is open and the button changes without a reopening.
        // A balance equal to the rate is already enough.
        Coupons(RATE);
        Assert.Equal((GameConfig.couponsIndex, 0), (frame.btnClick.ctrlType.selectedIndex, frame.btnClick.ctrlState.selectedIndex));
    }

    [Fact]
    public void CouponsPayTheOfferCloseTheWindowAndFreeThePlayer()
    {
        // One purchase takes RATE: 7 coupons less 5 leave the 2 checked below.
        Coupons(RATE + 2);
        var frame = OpenOffer(AdWindow.OFFER_MONEY, 200);
        // False takes the player's movement when the window opens; the matching true must follow
        // on closing, or the player stays held.
        Assert.Equal([false], _holds);
        frame.btnClick.onClick.Call();
        Host.Run(1f);

        Assert.Equal(2, GameModel.coupons);
        Assert.Equal([(AdWindow.OFFER_MONEY, true)], _outcomes);
        Assert.Equal(1, _clicks);
        Assert.False(WindowManager.IsOpened(WindowId.AD));
        Assert.Equal([false, true], _holds);
    }

    [Fact]
    public void AnyOtherPropsOfferAsksForTheJoinGameInterstitialAndCloses()
    {
        int plaques = 0;
        AdWindow.onTablePlaqueClose += () => plaques++;
        // Index 0 is neither the money nor the speed offer, so the press counts as a click but
        // gives no video outcome.
        OpenOffer(0, null).btnClick.onClick.Call();
        Host.Run(1f);
        Assert.Equal((1, 1), (plaques, _clicks));
        Assert.Empty(_outcomes);
        Assert.False(WindowManager.IsOpened(WindowId.AD));
    }

    [Fact]
    public void TheCloseButtonReportsNothing()
    {
        // Enough coupons to pay, so the unchanged balance at the end shows that closing spends
        // nothing.
        Coupons(RATE);
        OpenOffer(AdWindow.OFFER_SPEED, new Vector2(0.5f, 30)).btnClose.onClick.Call();
        Host.Run(1f);
        Assert.False(WindowManager.IsOpened(WindowId.AD));
        Assert.Empty(_outcomes);
        Assert.Equal(RATE, GameModel.coupons);
    }

    [Fact]
    public void WhileOpenTheWindowHoldsTheInterstitialPauseCount()
    {
        var holder = new GameObject("GameAdCenter");
        // Kept inactive while the component is added, so that it wakes only once its _timer is
        // set.
        holder.SetActive(false);
        var center = holder.AddComponent<GameAdCenter>();
        GameAdCenterTests.Set(center, "_timer", holder.AddComponent<TimerTrigger>());
        holder.SetActive(true);
        var frame = OpenOffer(AdWindow.OFFER_MONEY, 200);
        Assert.Equal(1, center.pauseCount);
        frame.btnClose.onClick.Call();
        Host.Run(1f);
        // Opening and closing must balance: a count left above 0 would keep interstitials paused.
        Assert.Equal(0, center.pauseCount);
    }

    [Fact]
    public void ALoadedVideoIsShownFromTheWindowAndItsRewardCompletesTheOffer()
    {
        var stage = new AdStage(Host, withNetwork: true);
        stage.Frame();
        // The video is requested and given time to load before the window opens, so that the
        // button starts on the video page.
        AdLabor.CheckVideoLoadState(AdSceneName.SCN_VIDEO_DOLLAR);
        stage.Play(1.1f);

        var frame = OpenOffer(AdWindow.OFFER_MONEY, 200);
        Assert.Equal((2, 0), (frame.btnClick.ctrlType.selectedIndex, frame.btnClick.ctrlState.selectedIndex));
        frame.btnClick.onClick.Call();
        Assert.Equal(1, stage.Unit("unit_video").showCount);
        stage.Play(2.5f);

        // No coupons are added in this test, so the completed outcome comes from the video's
        // reward.
        Assert.Equal([(AdWindow.OFFER_MONEY, true)], _outcomes);
        Assert.False(WindowManager.IsOpened(WindowId.AD));
    }
}
