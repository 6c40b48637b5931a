/*
 * Tests paying for things by standing on a zone: CoinsTrigger takes a share of the cost at each
 * timer tick, and CoinsArea is the pad that wraps such a zone with a marker showing what is left.
 * The tests invoke the zone's callbacks directly, so no character has to walk in and no time has
 * to pass. Progress and stage live in a ProgressData record handed to the zone or pad, and money
 * lives in the shared GameModel. GuideLock objects lock or unlock a pad by its id.
 */
using System.Numerics;
using ThiefTown.Game.Characters.Guide;
using ThiefTown.Game.Core;
using ThiefTown.Game.Foundation;
using ThiefTown.Game.Foundation.Data;
using ThiefTown.Game.Screens.World;
using ThiefTown.Game.World.Areas;
using ThiefTown.Game.World.Zones;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Physics;

namespace ThiefTown.Game.Tests.World;

/// <summary>A marker that records what its pad shows.</summary>
public sealed class TestMarker : BaseWorldCom
{
    /// <summary>
    /// Starts at a value that no test expects, so a pad that never writes to its marker is noticed.
    /// </summary>
    public int number = -99;
    public float ring = -99f;
    public bool special;

    public override void SetInt(int value) => number = value;

    public override void SetProgress(float progress) => ring = progress;

    public override void SetStyle(bool special) => this.special = special;
}

public class BuildPadTests : WorldFixture
{
    /// <summary>
    /// ModifyMonetary adds an amount, so the difference to the current balance is passed to reach
    /// an exact one.
    /// </summary>
    private static void SetMoney(int usd) => GameModel.ModifyMonetary(UserData.MonetaryType.USD, usd - GameModel.usd);

    /// <summary>
    /// The object stays inactive until the scale is set, so the zone does not wake without it. The
    /// record is given before the costs, as the costs are measured against it.
    /// </summary>
    private static CoinsTrigger Zone(float scale, List<int> costs, ProgressData data)
    {
        var go = new GameObject("coins zone");
        go.SetActive(false);
        var zone = With(go.AddComponent<CoinsTrigger>(), "_scale", scale);
        go.SetActive(true);
        zone.SetData(data);
        zone.SetSpend(costs);
        return zone;
    }

    /// <summary>
    /// Stands in for one timer tick of the sensor and does nothing if no handler is attached.
    /// </summary>
    private static void Tick(CoinsTrigger zone) => zone.onTimerUpdate?.Invoke();

    /// <summary>
    /// A tick pays the stage's cost times the scale, rounded, at least 1 and at most the money
    /// left. Cost 100 at 0.25 pays 25 a tick: 75, 50, 25, and the fourth tick reports 300, the next
    /// stage's cost, with progress back at 0. Cost 10 at 0.25 gives 2.5, which rounds to 2 and
    /// leaves 8, then 6. With 60 coins the ticks pay 25, 25 and 10, and the fourth reports nothing.
    /// </summary>
    public static TheoryData<string, float, int, int[], int, int[], float, int> Payments => new()
    {
        // why, scale, money, costs, ticks, reported remains, progress after, money after
        { "the worked example", 0.25f, 1000, [100, 300], 4, [75, 50, 25, 300], 0f, 900 },
        { "short money", 0.25f, 60, [100], 4, [75, 50, 40], 0.6f, 0 },
        { "ties go to even", 0.25f, 100, [10], 2, [8, 6], 0.4f, 96 },
        { "a tiny share still takes one coin", 0.001f, 100, [50], 2, [49, 48], 0.04f, 98 },
        { "no money takes nothing", 0.5f, 0, [100], 3, [], 0f, 0 },
        { "a completed stage takes nothing more", 0.5f, 1000, [100, 100], 5, [50, 100], 0f, 900 },
        { "a free later stage is completed without a coin", 1f, 1000, [10, 0, 5], 3, [0, 5], 0f, 990 },
    };

    [Theory]
    [MemberData(nameof(Payments))]
    public void CoinsArePaidTickByTick(string why, float scale, int money, int[] costs, int ticks, int[] remains, float progress, int moneyAfter)
    {
        SetMoney(money);
        var data = new ProgressData();
        var zone = Zone(scale, costs.ToList(), data);
        var reported = new List<int>();
        zone.onChange += reported.Add;
        var points = new List<Transform>();
        // The message is shared by the whole program, so the handler is taken off in the finally
        // block even when a tick throws.
        MsgType.GAME_IDLE_COINS_POINT += points.Add;
        try
        {
            for (int i = 0; i < ticks; i++) Tick(zone);
            // A completed stage blocks further payment until the visitor leaves. The free stage
            // therefore needs an exit and one more tick, which reports 5, the cost of the stage
            // after it.
            if (why.Contains("free")) { zone.onTriggerExit?.Invoke(); Tick(zone); }
        }
        finally { MsgType.GAME_IDLE_COINS_POINT -= points.Add; }
        Assert.Equal(remains, reported);
        Assert.Equal(progress, data.progress, 4);
        Assert.Equal(moneyAfter, GameModel.usd);
        Assert.Equal(money == moneyAfter ? 0 : points.Count, points.Count);
    }

    [Fact]
    public void LeavingAfterACompletedStageGoesOnWithTheNext()
    {
        SetMoney(1000);
        var data = new ProgressData();
        var zone = Zone(1f, [20, 30], data);
        Tick(zone);
        Tick(zone);
        // The first tick pays all 20 and completes the stage. The second takes nothing, though the
        // next stage costs 30 and there is money for it.
        Assert.Equal((1, 980), (data.stage, GameModel.usd));
        zone.onTriggerExit?.Invoke();
        Tick(zone);
        Assert.Equal((2, 950), (data.stage, GameModel.usd));
    }

    [Fact]
    public void ACostOfZeroAtTheFirstStageCompletesAtOnce()
    {
        var data = new ProgressData();
        var zone = Zone(0.1f, [1], data);
        var reported = new List<int>();
        zone.onChange += reported.Add;
        // Completes the only stage inside the call, with no tick. The report is -1, not a cost,
        // because no stage follows.
        zone.SetSpend(0);
        Assert.Equal(1, data.stage);
        Assert.Equal(new[] { -1 }, reported);
    }

    // ---- build pads ----

    private (CoinsArea pad, TestMarker marker) Pad(int id = -1)
    {
        var root = Inactive("Pad");
        var zoneGo = new GameObject("Zone");
        zoneGo.transform.SetParent(root.transform, false);
        var box = zoneGo.AddComponent<BoxCollider>();
        box.isTrigger = true;
        var zone = With(zoneGo.AddComponent<CoinsTrigger>(), "_scale", 0.5f);
        var markerGo = new GameObject("Marker");
        markerGo.transform.SetParent(root.transform, false);
        var marker = markerGo.AddComponent<TestMarker>();
        var pad = root.AddComponent<CoinsArea>();
        With(pad, "_trigger", zone);
        With(pad, "_ui", marker);
        With(pad, "_id", id);
        root.SetActive(true);
        Host.Step();
        return (pad, marker);
    }

    /// <summary>
    /// A pad counts as shown only when both its zone can be entered and its marker is drawn.
    /// </summary>
    private static bool Shown(CoinsArea pad) => pad.trigger!.gameObject.activeSelf && pad.ui!.enabled;

    [Fact]
    public void APadWaitsForItsRecordAndShowsWhatIsLeftToPay()
    {
        var (pad, marker) = Pad();
        Assert.False(Shown(pad));
        var data = new ProgressData();
        data.SetProgress(0.4f);
        var player = Character("player", Vector3.Zero);
        pad.SetData(data, player);
        pad.SetSpend(50);
        Assert.True(Shown(pad));
        // Progress 0.4 of a cost of 50 means 20 are paid, so the marker shows 30.
        Assert.Equal(30, marker.number);
        Assert.Equal(0.4f, marker.ring, 4);
        Assert.Same(player, pad.trigger!.target);

        // A pad that already has a record keeps it, so a later SetData cannot swap the progress
        // under it.
        pad.SetData(new ProgressData(), player);
        Assert.Same(data, pad.data);
    }

    [Fact]
    public void APaidOffPadHidesForGoodEvenWhenTheGuideUnlocksIt()
    {
        SetMoney(100);
        var (pad, _) = Pad(id: 71);
        var data = new ProgressData();
        pad.SetData(data, Character("player", Vector3.Zero));
        // A cost of 10 at scale 0.5 pays 5 a tick, so the two ticks below complete the only stage.
        pad.SetSpend(10);
        ((CoinsTrigger)pad.trigger!).onTimerUpdate?.Invoke();
        ((CoinsTrigger)pad.trigger!).onTimerUpdate?.Invoke();
        Assert.Equal(1, data.stage);
        Assert.False(Shown(pad));

        // OnUpdate is called by hand to apply the lock at once. Unlocking normally shows a pad
        // again, but a paid-off one must stay hidden.
        new GuideLock { _id = 71, _lock = true }.OnUpdate();
        new GuideLock { _id = 71, _lock = false }.OnUpdate();
        Assert.False(Shown(pad));
    }

    [Fact]
    public void TheGuideLocksAndUnlocksAShownPad()
    {
        // Locked before the pad exists: the lock is remembered by id and applies to the pad built
        // afterwards.
        new GuideLock { _id = 72, _lock = true }.OnUpdate();
        var (pad, _) = Pad(id: 72);
        var locks = new List<bool>();
        pad.onLock += locks.Add;
        pad.SetData(new ProgressData(), Character("player", Vector3.Zero));
        pad.SetSpend(10);
        Assert.True(pad.lockState);
        Assert.False(Shown(pad));

        new GuideLock { _id = 72, _lock = false }.OnUpdate();
        Assert.True(Shown(pad));
        // Only the unlock is reported to the listener. The lock that was already in force shows in
        // lockState instead.
        Assert.Equal(new[] { false }, locks);
    }

    [Fact]
    public void ATakenIdIsReportedAndMinusOneNeverRegisters()
    {
        Pad(id: 73);
        Pad(id: 73);
        Assert.Contains("This id[73] already exists", Errors);
        var (free, _) = Pad();
        // Id -1 means no id, so a lock sent to it must not reach the pads that have none.
        new GuideLock { _id = -1, _lock = true }.OnUpdate();
        Assert.False(free.lockState);
    }

    [Fact]
    public void APadOverASensorZonePassesItsFirstTickOn()
    {
        var (pad, marker) = Pad();
        int starts = 0;
        pad.onTimerStart += () => starts++;
        ((SensorTrigger)pad.trigger!).onTimerStart?.Invoke();
        Assert.Equal(1, starts);
        pad.trigger!.onTriggerEnter?.Invoke();
        Assert.True(marker.special);
        pad.trigger!.onTriggerExit?.Invoke();
        Assert.False(marker.special);
    }
}
