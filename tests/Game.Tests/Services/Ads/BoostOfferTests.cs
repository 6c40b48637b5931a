/*
 * Checks the offers made by two boost props, a money box and a speed boost, against a GameAdCenter
 * assembled by hand. The constructor builds inactive objects, fills their serialized fields by
 * reflection and then activates them, so the center starts with its timer, amounts and props in
 * place. The tests play the player and the ad window by invoking onStay and onVideoClose, then
 * read the outcome from AdWindow, GameModel and the props.
 */
using System.Numerics;
using ThiefTown.Game.Characters;
using ThiefTown.Game.Foundation;
using ThiefTown.Game.Screens;
using ThiefTown.Game.Services.Ads;
using ThiefTown.Game.World;
using ThiefTown.Game.World.Props;
using ThiefTown.Game.World.Zones;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Tests;
using static ThiefTown.Game.Tests.Services.Ads.GameAdCenterTests;

namespace ThiefTown.Game.Tests.Services.Ads;

public class BoostOfferTests : EngineFixture
{
    private readonly AdBoostProps _money;
    private readonly AdBoostProps _speed;
    private readonly GameAdCenter _center;
    private readonly List<(int slot, string text)> _tips = new();

    public BoostOfferTests()
    {
        new GameObject("Vehicles").AddComponent<VehiclesSystem>();
        _money = Prop("MoneyBox");
        _speed = Prop("SpeedBoost");
        var holder = new GameObject("GameAdCenter");
        holder.SetActive(false);
        var timer = holder.AddComponent<TimerTrigger>();
        Set(timer, "_definiteTime", 60f);
        _center = holder.AddComponent<GameAdCenter>();
        Set(_center, "_timer", timer);
        Set(_center, "_lstParams", new List<int> { 100, 200, 300 });
        // The order matters: the tests expect offer 1 from the first prop and offer 2 from the
        // second.
        Set(_center, "_lstProps", new List<AdBoostProps> { _money, _speed });
        holder.SetActive(true);
        GameAdCenter.onUpdateText += (slot, text) => _tips.Add((slot, text));
        GameModel.currentType = ProtableType.Household; // stage 2
        // Level 7 lies beyond the three amounts, so an expected 200 shows that the stage picks the
        // entry.
        GameModel.level = 7;
        Host.Step();
    }

    private static AdBoostProps Prop(string name)
    {
        var root = new GameObject(name);
        root.SetActive(false);
        var model = new GameObject("Model");
        model.transform.SetParent(root.transform);
        var prop = root.AddComponent<AdBoostProps>();
        Set(prop, "_model", model);
        // Far longer than the single host step played here, so a change in isShown comes from the
        // offer and not from elapsed time.
        Set(prop, "_existTime", 1000f);
        Set(prop, "_waitTime", 1000f);
        root.SetActive(true);
        return prop;
    }

    private static void Complete(int offer, bool completed = true) => AdWindow.onVideoClose?.Invoke(offer, completed);

    [Fact]
    public void StandingAtAPropOffersItsBoostInTheAdAskWindow()
    {
        _money.onStay?.Invoke(_money);
        Assert.Equal((1, (object)200), (AdWindow.index, AdWindow.param!));
        _speed.onStay?.Invoke(_speed);
        Assert.Equal((2, (object)new Vector2(1.5f, 60f)), (AdWindow.index, AdWindow.param!));
    }

    [Fact]
    public void ACompletedMoneyBoxPaysTheStageAmountAndHidesTheBoxUntilItsNextShow()
    {
        _money.SetStatus(true);
        int before = GameModel.usd;
        // The abandoned close comes first, so the 200 gained afterwards can be put down to the
        // completed one.
        Complete(1, completed: false);
        Assert.Equal(before, GameModel.usd);

        Complete(1);
        Assert.Equal(before + 200, GameModel.usd);
        Assert.False(_money.isShown);
        Assert.False(_money._pause);
    }

    [Theory]
    [InlineData(60, 60)]
    [InlineData(0, VehiclesSystem.UNLIMITED)]
    public void ACompletedSpeedBoostGrantsVehicleTimeAndReturnsWhenItRunsOut(int speedTime, int granted)
    {
        Set(_center, "_speedTime", speedTime);
        // A configured time of 0 grants an unlimited ride, while 60 must replace the unlimited
        // value set here.
        GameModel.vehiclesTime = VehiclesSystem.UNLIMITED; // an unlimited ride is replaced by the boost's time
        _speed.SetStatus(true);
        Complete(2);
        Assert.Equal(granted, GameModel.vehiclesTime);
        Assert.False(_speed.isShown);
        // Unlike the money box, the speed prop stays paused after paying; setting the vehicle time
        // to 0 brings it back without a host step.
        Assert.True(_speed._pause);

        GameModel.vehiclesTime = 0;
        Assert.True(_speed.isShown);
        Assert.False(_speed._pause);
    }

    [Fact]
    public void TheMoneyTipShowsWhatTheBoxPaysNotAnAmountByLevel()
    {
        // Drops tips raised during construction, so the comparison covers what SetStatus sends.
        _tips.Clear();
        _money.SetStatus(true);
        Assert.Equal([(0, "200"), (2, "150%")], _tips);
    }
}
