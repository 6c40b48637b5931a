using System.Globalization;
using ThiefTown.Game.Characters;
using ThiefTown.Game.Foundation;
using ThiefTown.Game.Foundation.Config;
using ThiefTown.Game.Foundation.Data;
using ThiefTown.Game.UI.Game;
using ThiefTown.Game.UiFramework;
using ThiefTown.Game.World;
using ThiefTown.Game.World.Machines;
using ThiefTown.Game.World.Shop;
using ThiefTown.Game.World.Unloading;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Input;
using ThiefTown.Platform.UI;

namespace ThiefTown.Road;

/// <summary>
/// A long run of the scripted player for the first session's economy: the guide's road first, then, again
/// and again, the cheapest thing open to buy on either side of the gate (<see cref="TownOffers"/>),
/// crossing the gate when it stands on the other side. Until it is affordable he earns: the shop's round
/// when its auto rooms' boxes or its counters' coins wait, otherwise stealing, feeding the machine and
/// delivering. It keeps the time of every new thing and the longest stretch with nothing affordable.
/// Seeded and on a fixed date, so two runs of the same content print the same timeline.
/// </summary>
public sealed class Timeline
{
    public sealed record Unlock(float Seconds, string What, int Price);

    private const int SEED = 26;
    private static readonly DateTime START_DATE = new(2026, 6, 1, 10, 0, 0, DateTimeKind.Local);

    /// <summary>Failed steps the run survives before it gives up.</summary>
    private const int MAX_FAILURES = 10;

    /// <summary>Counter coins worth a walk to the counters.</summary>
    private const int COUNTER_COINS_WORTH_A_WALK = 60;

    private readonly RoadDriver _d;
    private readonly FirstRoad _road;
    private readonly ShopRound _shop;
    private readonly TownOffers _offers;
    private readonly List<Unlock> _unlocks = new();
    private readonly List<string> _failures = new();
    private float _waitSince = -1f;
    private int _frame;
    private float _end;
    private int _trip;
    private bool _dismissing;

    public Timeline(RoadDriver driver)
    {
        _d = driver;
        _road = new FirstRoad(driver);
        _shop = new ShopRound(driver);
        _offers = new TownOffers(driver, _road, _shop);
        _offers.Bought += Record;
        _d.Stepped += OnFrame;
    }

    public IReadOnlyList<Unlock> Unlocks => _unlocks;

    /// <summary>Steps that failed and were started over: when, and what was expected.</summary>
    public IReadOnlyList<string> Failures => _failures;

    /// <summary>Longest stretch of game time with nothing open affordable, and when it began.</summary>
    public (float Seconds, float From) LongestWait { get; private set; }

    /// <summary>Longest stretch without a new thing (the last one runs to the end of the run), and when it began.</summary>
    public (float Seconds, float From) LongestGap
    {
        get
        {
            var times = _unlocks.Select(u => u.Seconds).Append(_end).ToList();
            var gap = (0f, 0f);
            for (int i = 1; i < times.Count; i++)
                if (times[i] - times[i - 1] > gap.Item1) gap = (times[i] - times[i - 1], times[i - 1]);
            return gap;
        }
    }

    public void Run(float minutes)
    {
        float end = _end = minutes * 60f;
        Rand.InitState(SEED);
        WallClock.Set(() => START_DATE.AddSeconds(Time.realtimeSinceStartup));
        FollowTheGuide();
        while (Time.time < end)
        {
            try
            {
                // The cheapest he can afford and reach; a pad behind a closed line waits for the next round.
                bool bought = false;
                foreach (var offer in _offers.List().Where(o => o.Price <= GameModel.usd).OrderBy(o => o.Price))
                    if (bought = OnSide(offer.Side) && offer.Buy()) break;
                if (!bought) Earn();
            }
            catch (RoadFailed failed) when (_failures.Count < MAX_FAILURES)
            {
                // A walk that found no way or a wait that never came: noted, and he starts over from open ground.
                _failures.Add($"{Clock(Time.time)} {failed.Message}");
                StartOver();
            }
        }
    }

    /// <summary>Keys up, every dialog he may have left open closed by its close button, and back to open ground on his side.</summary>
    private void StartOver()
    {
        _d.Release();
        for (int i = 0; i < 4 && OpenCloseButton() is { } close; i++)
        {
            _d.Tap(close);
            _d.Stand(1);
        }
        _offers.ToOpenGround();
    }

    /// <summary>The close button of the top open window that shows one (the play window has none).</summary>
    private static GObject? OpenCloseButton()
    {
        var root = GRoot.inst;
        for (int i = root.numChildren - 1; i >= 0; i--)
            if (root.GetChildAt(i) is Window { contentPane: { } pane } && pane.GetChild("btnClose") is { visibleInHierarchy: true } close) return close;
        return null;
    }

    /// <summary>The guide's road: the first break-in, stack, area, unloading and porter.</summary>
    private void FollowTheGuide()
    {
        _road.Start();
        _road.BreakIn();
        Record("room 1 broken into", 0);
        _road.TakeFromHeap();
        int before = GameModel.usd;
        _road.BuildFirstArea();
        Record("unloading area 1 built", before - GameModel.usd);
        _road.Unload();
        int porter = GameModel.GetConfigById<StorageCfg>(1)!.lstAgentCount[1].spend;
        _road.EarnAndHireFirstPorter();
        Record("Town/Unload1: hire 1", porter);
    }

    private void Earn()
    {
        float from = Time.time;
        int before = GameModel.usd;
        string how;
        if (ShopRoundPays())
        {
            PlayShopRound();
            how = "shop round";
        }
        else
        {
            OnSide(Side.Thief);
            // With the machine built, what waits in the area earns more through the store.
            if (Machine.data is { stage: >= 1 } && FirstRoad.WaitingInArea1 >= 3)
            {
                _road.FeedMachineFromArea();
                _road.TryDeliver();
                how = "machine and store";
            }
            else
            {
                _road.StealTrip(_trip++);
                how = "steal trip";
            }
        }
        if (Environment.GetEnvironmentVariable("ROAD_TRACE") != null)
            Console.WriteLine($"{Clock(from)} {how}: {Time.time - from:0} s, money {before} -> {GameModel.usd}");
    }

    private static ConveyorBelt Machine => GameObject.FindObjectOfType<ConveyorBelt>()!;

    /// <summary>Auto rooms whose boxes the shop can show: their gift taken and their category's room built.</summary>
    private static IEnumerable<(int Id, Game.World.Rooms.AutoRoom Auto)> StockingRooms() =>
        new[] { 1, 2 }.Select(id => (id, ShopRound.AutoRoomOf(id)))
            .Where(r => r.Item2.data.received && SampleRoom.TryGetRoom(r.Item2.type, out _, out _));

    /// <summary>A full auto room (it makes no more until collected), crates in the yard, or coins at a counter.</summary>
    private static bool ShopRoundPays() =>
        StockingRooms().Any(r => r.Auto.IsFullAuto())
        || StockingRooms().Any(r => UnloadZone.PropsCount(new List<ProtableType> { r.Auto.type }) > 0)
        || CounterCoins().Any(c => c.Coins >= COUNTER_COINS_WORTH_A_WALK);

    private static IEnumerable<(int Index, int Coins)> CounterCoins() =>
        GameModel.cashier is { } record ? record.lstCashiers.Select((c, i) => (i, c.coins)) : Enumerable.Empty<(int, int)>();

    /// <summary>
    /// The boxes to the crate yard on the map, then the clerk: crates from the yard into their rooms, behind
    /// counter 0 while its customers pay (until a cashier does), and over every counter's coins.
    /// </summary>
    private void PlayShopRound()
    {
        foreach (var (id, auto) in StockingRooms().ToList())
            if (auto.data.quantity > 0)
            {
                _offers.ToOpenGround();
                _shop.CollectBoxes(id, auto.data.quantity, seconds: 0);
            }
        OnSide(Side.Shop);
        var types = StockingRooms().Select(r => r.Auto.type).ToList();
        while (UnloadZone.PropsCount(types) > 0)
        {
            var back = ClerkPlayer.inst!.storage!;
            _shop.FetchCrates(Math.Min(UnloadZone.PropsCount(types), back.Capacity - back.Count));
            // A room whose every spot a customer has claimed takes boxes only into its store: they wait on his back.
            bool Stockable(ProtableType type) => ClerkPlayer.inst!.data.GetValueOrDefault(type) > 0 && ShopRound.Room(type).free.Count > 0;
            foreach (var type in types)
                if (Stockable(type)) _shop.StockRoom(type);
            if (!types.Any(Stockable)) break;
        }
        var counter = ShopRound.Counter(0);
        while (!counter.employed && (counter.queued.Count > 0 || counter.readyCount > 0 || counter.wanderers.Count > 0))
            _shop.Serve(0, seconds: 45);
        foreach (var (index, coins) in CounterCoins().ToList())
            if (coins > 0) _shop.CollectCounterCoins(index);
    }

    private static bool ClerkPlays => GameModel.areaType == AreaType.Sale;

    /// <summary>Crosses the gate when the other character plays; whether the right one plays now.</summary>
    private bool OnSide(Side side)
    {
        if (side == Side.Either || ClerkPlays == (side == Side.Shop)) return true;
        if (side == Side.Shop)
        {
            _road.CrossTheGate();
            _d.HoldKey(KeyCode.S, () => _d.Player.position.Z < -2.5f);
        }
        else
        {
            var clerk = JoystickPlayer.controller;
            // Near is enough: the clerk turns wide, and the gate is wide.
            _d.Require(_d.TryGoTo(0, -1.5f, radius: 0.8f), "reached the gate from the shop");
            _d.Require(_d.HoldKey(KeyCode.W, () => JoystickPlayer.controller != clerk), "the gate hands the joystick back to the thief");
            // Clear of the gate, so that no way from here leads through it again.
            _d.HoldKey(KeyCode.W, () => _d.Player.position.Z > 2.5f);
            _d.Stand(0.5f);
        }
        return ClerkPlays == (side == Side.Shop);
    }

    /// <summary>
    /// An ad prop he stood at on his way asks for an ad: he closes the ask, as a player in a hurry would. The
    /// keys go up first, so that the walk he was on presses them again once the ask is gone.
    /// </summary>
    private void DismissAdAsk()
    {
        if (_dismissing || !WindowManager.IsOpened(WindowId.AD)) return;
        _dismissing = true;
        _d.Release();
        _d.Stand(0.5f);
        _d.Tap(FirstRoad.Frame<UIAdAskFrame>().btnClose);
        _d.StandUntil(() => !WindowManager.IsOpened(WindowId.AD), 2);
        _dismissing = false;
    }

    private void Record(string what, int price) => _unlocks.Add(new Unlock(Time.time, what, price));

    /// <summary>Says no to an ad prop's ask at once, and samples once a second whether anything open is affordable.</summary>
    private void OnFrame()
    {
        DismissAdAsk();
        if (++_frame % RoadDriver.FPS != 0) return;
        var offers = _offers.List();
        int cheapest = offers.Select(o => o.Price).DefaultIfEmpty(int.MaxValue).Min();
        if (_frame % (RoadDriver.FPS * 60) == 0 && Environment.GetEnvironmentVariable("ROAD_OFFERS") != null)
            Console.WriteLine($"{Clock(Time.time)} money {GameModel.usd}; open: " + string.Join("; ", offers.Select(o => $"{o.What} {o.Price}")));
        bool waiting = cheapest > GameModel.usd;
        if (waiting && _waitSince < 0) _waitSince = Time.time;
        if (!waiting && _waitSince >= 0)
        {
            float wait = Time.time - _waitSince;
            if (wait > LongestWait.Seconds) LongestWait = (wait, _waitSince);
            _waitSince = -1f;
        }
    }

    public string Report()
    {
        var lines = new List<string> { $"ran {Time.time:0} s of game time ({Time.frameCount} frames); money {GameModel.usd}", "  time    price  new" };
        lines.AddRange(_unlocks.Select(u => string.Create(CultureInfo.InvariantCulture, $"{Clock(u.Seconds),7} {u.Price,7}  {u.What}")));
        var gap = LongestGap;
        lines.Add(string.Create(CultureInfo.InvariantCulture, $"longest gap between new things: {gap.Seconds:0} s (from {Clock(gap.From)})"));
        lines.Add(string.Create(CultureInfo.InvariantCulture, $"longest wait with nothing affordable: {LongestWait.Seconds:0} s (from {Clock(LongestWait.From)})"));
        lines.Add($"the town's walkers at the end: {GameObject.FindObjectsOfType<ThiefPorter>().Length} porters, {GameObject.FindObjectsOfType<Lumper>().Length} lumpers, "
            + $"{GameObject.FindObjectsOfType<Customer>().Count(c => c.gameObject.activeInHierarchy)} customers");
        lines.Add($"steps failed and started over: {_failures.Count}");
        lines.AddRange(_failures.Select(f => "  " + f));
        return string.Join("\n", lines);
    }

    private static string Clock(float seconds) => $"{(int)seconds / 60}:{(int)seconds % 60:00}";
}
