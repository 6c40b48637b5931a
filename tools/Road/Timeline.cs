using System.Globalization;
using System.Numerics;
using System.Reflection;
using ThiefTown.Game.Foundation;
using ThiefTown.Game.Screens;
using ThiefTown.Game.UI.Game;
using ThiefTown.Game.UiFramework;
using ThiefTown.Game.World.Areas;
using ThiefTown.Game.World.Delivery;
using ThiefTown.Game.World.Rooms;
using ThiefTown.Game.World.Terminals;
using ThiefTown.Platform.Engine;
using ThiefTown.Game.World.Zones;

namespace ThiefTown.Road;

/// <summary>
/// A long run of the scripted player for the first session's economy: the guide's road first, then, again
/// and again, the cheapest thing open to buy on the thief's side (a build pad, a break-in, a terminal's next
/// level or hire), stealing and unloading until it is affordable. It keeps the time of every new thing and
/// the longest stretch with nothing affordable.
/// </summary>
public sealed class Timeline
{
    public sealed record Unlock(float Seconds, string What, int Price);

    /// <summary>Something the thief could buy now: its price and how he goes about it.</summary>
    private sealed record Offer(string What, int Price, Func<bool> Buy);

    private static readonly FieldInfo UI_TRIGGER = typeof(HiringTerminal).GetField("_uiTrigger", BindingFlags.NonPublic | BindingFlags.Instance)!;

    private readonly RoadDriver _d;
    private readonly FirstRoad _road;
    private readonly List<Unlock> _unlocks = new();
    private float _waitSince = -1f;
    private int _cheapest = int.MaxValue;
    private int _frame;
    private float _end;

    public Timeline(RoadDriver driver)
    {
        _d = driver;
        _road = new FirstRoad(driver);
        _d.Stepped += OnFrame;
    }

    public IReadOnlyList<Unlock> Unlocks => _unlocks;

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
        _road.Start();
        _road.BreakIn();
        Record("room 1 broken into", 0);
        _road.TakeFromHeap();
        int price = GameModel.usd;
        _road.BuildFirstArea();
        Record("unloading area 1 built", price - GameModel.usd);
        _road.Unload();
        int trip = 0;
        while (Time.time < end)
        {
            // The cheapest he can afford and reach; a pad behind a closed line waits for the next round.
            bool bought = false;
            foreach (var offer in Offers().Where(o => o.Price <= GameModel.usd).OrderBy(o => o.Price))
                if (bought = offer.Buy()) break;
            if (!bought)
            {
                // With the machine built, what waits in the area earns more through the store.
                if (Machine.data is { stage: >= 1 } && FirstRoad.WaitingInArea1 >= 3)
                {
                    _road.FeedMachineFromArea();
                    _road.TryDeliver();
                }
                else _road.StealTrip(trip++);
                if (Environment.GetEnvironmentVariable("ROAD_TRACE") != null) Console.WriteLine($"{Time.time:0} trip {trip} money {GameModel.usd} {_d.Where} r1 {GameModel.GetRooms(1)!.roomTime} r2 {GameModel.GetRooms(2)!.roomTime}");
            }
        }
    }

    private static Game.World.Machines.ConveyorBelt Machine => GameObject.FindObjectOfType<Game.World.Machines.ConveyorBelt>()!;

    private void Record(string what, int price) => _unlocks.Add(new Unlock(Time.time, what, price));

    /// <summary>Samples once a second whether anything open is affordable.</summary>
    private void OnFrame()
    {
        if (++_frame % RoadDriver.FPS != 0) return;
        _cheapest = Offers().Select(o => o.Price).DefaultIfEmpty(int.MaxValue).Min();
        bool waiting = _cheapest > GameModel.usd;
        if (waiting && _waitSince < 0) _waitSince = Time.time;
        if (!waiting && _waitSince >= 0)
        {
            float wait = Time.time - _waitSince;
            if (wait > LongestWait.Seconds) LongestWait = (wait, _waitSince);
            _waitSince = -1f;
        }
    }

    /// <summary>What is open on the thief's side now.</summary>
    private List<Offer> Offers()
    {
        var offers = new List<Offer>();
        if (StealableRoom.TryGetRoomById(2, out var room2) && room2 != null && room2.data is { activated: false })
            offers.Add(new Offer("room 2 broken into", 0, () =>
            {
                _road.Room2();
                Record("room 2 broken into", 0);
                _road.UnloadRoom2();
                return true;
            }));
        foreach (var pad in GameObject.FindObjectsOfType<CoinsArea>())
        {
            if (!pad.gameObject.activeInHierarchy || pad.data is not { } data || !pad.TryOutSpend(out int cost) || cost <= 0) continue;
            var at = pad.transform.position;
            if (at.Z < 0.5f) continue; // the clerk's side
            int left = (int)MathF.Round((1f - data.progress) * cost);
            string what = $"{Describe(pad.transform)} built";
            offers.Add(new Offer(what, left, () => BuyPad(pad, what, left)));
        }
        foreach (var terminal in GameObject.FindObjectsOfType<HiringTerminal>())
        {
            // A facility behind a build pad sells its levels once built; the store has no pad.
            if (terminal.GetData() is not { } data || (data.stage < 1 && terminal is not DeliveryStore) || UI_TRIGGER.GetValue(terminal) is not MutualTrigger trigger || trigger == null) continue;
            if (trigger.transform.position.Z < 0.5f) continue;
            var rows = terminal.GetAttributes(out _);
            if (rows == null) continue;
            for (int i = 0; i < rows.Count; i++)
            {
                if (rows[i].spend <= 0) continue;
                int row = i;
                string what = $"{Describe(terminal.transform)}: {RowName(terminal, i)} {terminal.GetData()!.lstStage[i] + 1}";
                offers.Add(new Offer(what, rows[i].spend, () => BuyLevel(terminal, trigger.transform, row, what, rows[row].spend)));
            }
        }
        return offers;
    }

    /// <summary>The ladders in the order of the facility's config row: workers first.</summary>
    private static string RowName(HiringTerminal terminal, int row) => row == 0 ? "hire" : terminal switch
    {
        Game.World.Machines.ConveyorBelt => row == 1 ? "capacity" : "speed",
        DeliveryStore => "profit",
        _ => "porter strength",
    };

    private static string Describe(Transform t)
    {
        var names = new List<string>();
        for (var p = t; p != null && names.Count < 3; p = p.parent) names.Add(p.gameObject.name);
        names.Reverse();
        return string.Join("/", names);
    }

    private bool BuyPad(CoinsArea pad, string what, int price)
    {
        var data = pad.data!;
        int stage = data.stage;
        var at = pad.transform.position;
        if (!_d.TryGoTo(at.X, at.Z)) return false;
        _d.Require(_d.StandUntil(() => data.stage > stage, 30), what);
        Record(what, price);
        return true;
    }

    private bool BuyLevel(HiringTerminal terminal, Transform at, int row, string what, int price)
    {
        if (!_d.TryGoTo(at.position.X, at.position.Z)) return false;
        _d.Stand(1);
        var play = GamingWindow.panel!;
        _d.Require(play.btnProperty.visibleInHierarchy, "the upgrade button shows at the terminal for " + what);
        _d.Tap(play.btnProperty);
        _d.Require(_d.StandUntil(() => WindowManager.IsOpened(WindowId.EQUIP), 2), "the equipment dialog opens");
        var equip = FirstRoad.Frame<UIEquipmentUpFrame>();
        var rowCom = row switch { 0 => equip.compAttribute0, 1 => equip.compAttribute1, _ => equip.compAttribute2 };
        int level = terminal.GetData()!.lstStage[row];
        _d.Tap(rowCom.btnSpend);
        _d.Require(terminal.GetData()!.lstStage[row] == level + 1, "bought " + what);
        _d.Tap(equip.btnClose);
        _d.Stand(1);
        Record(what, price);
        return true;
    }

    public string Report()
    {
        var lines = new List<string> { $"ran {Time.time:0} s of game time ({Time.frameCount} frames); money {GameModel.usd}", "  time    price  new" };
        lines.AddRange(_unlocks.Select(u => string.Create(CultureInfo.InvariantCulture, $"{Clock(u.Seconds),7} {u.Price,7}  {u.What}")));
        var gap = LongestGap;
        lines.Add(string.Create(CultureInfo.InvariantCulture, $"longest gap between new things: {gap.Seconds:0} s (from {Clock(gap.From)})"));
        lines.Add(string.Create(CultureInfo.InvariantCulture, $"longest wait with nothing affordable: {LongestWait.Seconds:0} s (from {Clock(LongestWait.From)})"));
        return string.Join("\n", lines);
    }

    private static string Clock(float seconds) => $"{(int)seconds / 60}:{(int)seconds % 60:00}";
}
