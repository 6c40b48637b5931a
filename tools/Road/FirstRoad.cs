using ThiefTown.Game.Characters;
using ThiefTown.Game.Foundation;
using ThiefTown.Game.Foundation.Config;
using ThiefTown.Game.Screens;
using ThiefTown.Game.UI.Game;
using ThiefTown.Game.World;
using ThiefTown.Game.UiFramework;
using ThiefTown.Game.World.Delivery;
using ThiefTown.Game.World.Items;
using ThiefTown.Game.World.Machines;
using ThiefTown.Game.World.Rooms;
using ThiefTown.Game.World.Unloading;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Input;
using ThiefTown.Platform.Scenes;
using ThiefTown.Platform.UI;

namespace ThiefTown.Road;

/// <summary>
/// The road a new player takes through the shipped town, step by step, on the keys and the windows'
/// buttons: the first break-in and stack, the first unloading area, the first porter, room 2, the machine,
/// room 1's gift, the gate and the shop (built, stocked, a sale and its coins), then the bank. After each named step <see cref="StepDone"/> is raised.
/// Points are the town's (x, z) in metres.
/// </summary>
public sealed class FirstRoad(RoadDriver driver)
{
    /// <summary>The first porter's price: the first step of unloading area 1's porter ladder.</summary>
    private static int FirstPorter => GameModel.GetConfigById<StorageCfg>(1)?.lstAgentCount[1].spend ?? throw new RoadFailed("no porter ladder for unloading area 1");

    public event Action<string>? StepDone;

    private RoadDriver D => driver;

    private readonly ShopRound _shop = new(driver);

    /// <summary>The shop's first room, its pad and what its auto room sends: room 1's category.</summary>
    private const ProtableType SHOP = ProtableType.Household;

    /// <summary>Boxes room 1's thief makes before the clerk collects them: enough to show on every spot of the room.</summary>
    private const int BOXES = 4;

    /// <summary>The named steps in the order <see cref="Play"/> takes them.</summary>
    public static readonly string[] STEPS =
    {
        "broken in", "carrying", "area built", "unloaded", "porter hired", "room 2", "room 2 unloaded",
        "machine built", "machine fed", "gift taken", "through the gate",
        "shop built", "crates fetched", "shop stocked", "sold", "coins collected",
        "in the bank", "pile stolen", "settled",
    };

    /// <summary>The steps the clerk ends in the shop, after the gate and before the bank.</summary>
    public static readonly string[] SHOP_STEPS = { "shop built", "crates fetched", "shop stocked", "sold", "coins collected" };

    /// <summary>Plays every step from a fresh start.</summary>
    public void Play()
    {
        Start();
        BreakIn();
        TakeFromHeap();
        BuildFirstArea();
        Unload();
        EarnAndHireFirstPorter();
        Room2();
        UnloadRoom2();
        BuildMachine();
        FeedMachine();
        TakeRoom1Gift();
        CrossTheGate();
        BuildShop();
        StockShop();
        Sell();
        CollectSales();
        EnterBank();
        StealPile();
        Settle();
    }

    private void Done(string step) => StepDone?.Invoke(step);

    /// <summary>The shipped start-up up to the play window: start-up, cutscene, first-entry guide.</summary>
    public void Start()
    {
        D.Require(SceneManager.LoadScene("Start"), "the Start scene loads");
        D.Require(D.StandUntil(() => WindowManager.IsOpened(WindowId.GAMING) && ThiefPlayer.inst != null, 20), "the play window opens");
        D.Stand(3); // the first-entry scene
        D.Require(GameModel.usd >= 200, "the starting money pays the first unloading area");
    }

    public void BreakIn()
    {
        D.WalkTo("to the break-in pad", (0, 5.2f));
        var room = GameModel.GetRooms(1)!;
        D.Require(D.StandUntil(() => room.activated, 5), "broken into room 1");
        Done("broken in");
    }

    public void TakeFromHeap()
    {
        var room = GameModel.GetRooms(1)!;
        D.WalkTo("through the door to the heap", (0, 7.5f), (-1.2f, 9.1f));
        D.Require(D.StandUntil(() => room.count >= 3, 8), $"took three items (took {room.count})");
        Done("carrying");
    }

    public void BuildFirstArea()
    {
        D.WalkTo("back out to the area's pad", (0, 7.5f), (-4, 5));
        var area = GameModel.GetUnloadData(1)!;
        D.Require(D.StandUntil(() => area.stage >= 1, 8), $"area 1 built (progress {area.progress})");
        Done("area built");
    }

    public void Unload()
    {
        int before = GameModel.usd;
        D.WalkTo("to the unloading spot", (-6.6f, 3.7f));
        D.Require(D.StandUntil(() => GameModel.usd > before && Carried == 0, 6), $"unloading pays ({before} -> {GameModel.usd})");
        Done("unloaded");
    }

    /// <summary>Pieces on the active character's back: stolen cargo and the machine's goods.</summary>
    public static int Carried => (GameModel.GetListTransport()?.Count ?? 0) + (GameModel.GetKnapsack()?.Values.Sum() ?? 0);

    /// <summary>A room's pad and door, and how far south of a heap's middle the thief stands to take from it.</summary>
    private sealed record RoomWay(int Id, (float x, float z) Pad, (float x, float z) Door, float HeapSide);

    private static readonly RoomWay ROOM1 = new(1, (0, 5.2f), (0, 7.5f), 0.9f);
    private static readonly RoomWay ROOM2 = new(2, (9, 7.2f), (9, 9.5f), 0.6f);

    /// <summary>The road between the rooms and the east: south of both rooms' fronts.</summary>
    private static readonly (float x, float z) CROSSING = (4, 4);

    /// <summary>A heap of the room with goods left on it (not a chest, nor the props room's), or null.</summary>
    private static FreightHeap? HeapWithGoods(StealableRoom room) =>
        room.heaps.FirstOrDefault(h => h != null && h.GetComponentInParent<Game.Characters.PropsRoom>() == null
            && h.items.OfType<FreightItem>().Any(i => i != null && i.gameObject.activeSelf));

    private static StealableRoom Room(int id) =>
        StealableRoom.TryGetRoomById(id, out var room) && room != null ? room : throw new RoadFailed($"the town has no room {id}");

    /// <summary>
    /// Takes a stack from a room, waiting out a refill behind its line. Ends standing at the pad; false
    /// when nothing could be taken.
    /// </summary>
    private bool TakeStack(RoomWay way)
    {
        var room = Room(way.Id);
        D.WalkTo($"to room {way.Id}'s pad", way.Pad);
        D.StandUntil(() => !room.securityLineShown && HeapWithGoods(room) != null, 60);
        if (HeapWithGoods(room) is not { } heap) return false;
        D.Stand(0.5f);
        var at = heap.transform.position;
        D.WalkTo($"into room {way.Id}, to a heap", way.Door, (at.X, at.Z - way.HeapSide));
        D.StandUntil(() => Carried >= 3 || HeapWithGoods(room) == null, 8);
        D.WalkTo($"out of room {way.Id}", way.Door, way.Pad);
        return Carried > 0;
    }

    /// <summary>Goods on the player's back, from room 2 while room 1 refills (when it has any), else from room 1; false when both stay empty.</summary>
    private bool TakeAnyStack()
    {
        if (GameModel.GetRooms(2) is { activated: true } && HeapWithGoods(Room(2)) != null && HeapWithGoods(Room(1)) == null)
        {
            D.WalkTo("to room 2", CROSSING);
            bool took = TakeStack(ROOM2);
            D.WalkTo("back from room 2", CROSSING);
            if (took) return true;
        }
        return TakeStack(ROOM1);
    }

    /// <summary>One trip through a room to unloading area 1.</summary>
    public void StealTrip(int trip)
    {
        D.GoTo("to the rooms", -3, 5);
        if (!TakeAnyStack()) return;
        D.WalkTo("to the unloading spot", (-3, 5), (-6.6f, 3.7f));
        D.StandUntil(() => Carried == 0, 4);
    }

    public void EarnAndHireFirstPorter()
    {
        EarnTo(FirstPorter);

        D.WalkTo("to the terminal", (-6.6f, 5.6f));
        D.Stand(1);
        var play = GamingWindow.panel!;
        D.Require(play.btnProperty.visibleInHierarchy, "the upgrade button shows at the terminal");
        D.Tap(play.btnProperty);
        D.Require(D.StandUntil(() => WindowManager.IsOpened(WindowId.EQUIP), 1), "the equipment dialog opens");
        var equip = Frame<UIEquipmentUpFrame>();
        D.Tap(equip.compAttribute0.btnSpend);
        var area = GameModel.GetUnloadData(1)!;
        D.Require(area.lstStage[0] == 1, "the first porter is hired");
        D.Tap(equip.btnClose);
        D.Stand(2);
        D.Require(GameObject.FindObjectsOfType<ThiefPorter>().Length > 0, "the porter works");
        D.Require(play.btnMap.visible && play.btnBank.visible, "the guide's road is done: map and bank open");
        D.Require(JoystickPlayer.inst!.holdCount == 0, "no hold is left on the player");
        Done("porter hired");
    }

    /// <summary>Room 2 stands east of room 1 behind its own break-in pad, seen from the first one.</summary>
    public void Room2()
    {
        D.WalkTo("past room 1 to room 2's pad", (-3, 4), (4, 4), (9, 7.2f));
        var room2 = GameModel.GetRooms(2)!;
        D.Require(D.StandUntil(() => room2.activated, 5), "room 2 broken in");
        D.WalkTo("into room 2, to a heap", (9, 9.5f), (7.6f, 12));
        D.Require(D.StandUntil(() => room2.count >= 1, 6), $"took from room 2 (took {room2.count})");
        Done("room 2");
    }

    public void UnloadRoom2()
    {
        D.WalkTo("out of room 2 to the unloading spot", (9, 6), (4, 4), (-3, 4), (-6.6f, 3.7f));
        D.StandUntil(() => Carried == 0, 4);
        Done("room 2 unloaded");
    }

    /// <summary>Steals from room 1 into unloading area 1 until <paramref name="usd"/> is in hand.</summary>
    public void EarnTo(int usd, int maxTrips = 20)
    {
        for (int trip = 0; trip < maxTrips && GameModel.usd < usd; trip++) StealTrip(trip);
        D.Require(GameModel.usd >= usd, $"earned {usd}");
    }

    private static ConveyorBelt Machine => GameObject.FindObjectOfType<ConveyorBelt>() ?? throw new RoadFailed("the town has no machine");

    /// <summary>The machine east of the rooms opens behind its own pad.</summary>
    public void BuildMachine()
    {
        var machine = Machine.data!;
        EarnTo(machine.stage == 0 ? MachineCfgBuild : 0);
        D.WalkTo("to the machine's pad", (-3, 4), (4, 4), (11, 1.8f), (14, 1.8f));
        D.Require(D.StandUntil(() => machine.stage >= 1, 12), $"the machine is built (progress {machine.progress})");
        Done("machine built");
    }

    private static int MachineCfgBuild => GameModel.GetConfigById<MachineCfg>(101)?.build ?? 0;

    /// <summary>A stack from room 1 goes into the machine's input instead of the unloading area.</summary>
    public void FeedMachine()
    {
        D.WalkTo("back to the rooms", (11, 1.8f), CROSSING);
        D.Require(TakeAnyStack(), "took a stack for the machine");
        D.WalkTo("to the machine's input", CROSSING, (10.5f, 4));
        D.Require(D.StandUntil(() => Carried == 0, 8), "the machine takes the stack");
        var machine = Machine.data!;
        D.Require(D.StandUntil(() => machine.outputCount > 0 || GameObject.FindObjectsOfType<Game.Characters.Lumper>().Any(l => l.storage is { IsEmpty: false }), 15),
            "the machine's goods come out");
        Done("machine fed");
    }

    private static UnloadArea Area1 => GameObject.FindObjectsOfType<UnloadArea>().FirstOrDefault(a => a.GetID() == 1) ?? throw new RoadFailed("the town has no unloading area 1");

    /// <summary>Pieces waiting in unloading area 1.</summary>
    public static int WaitingInArea1 => Area1.ItemsCount();

    /// <summary>What the porters left in unloading area 1 goes into the machine.</summary>
    public void FeedMachineFromArea()
    {
        var at = Area1.GetPoint();
        D.GoTo("to unloading area 1's pick-up", at.X, at.Z);
        D.Require(D.StandUntil(() => Carried >= 3 || WaitingInArea1 == 0, 10), "took pieces from the unloading area");
        D.WalkTo("to the machine's input", (-3, 4), CROSSING, (10.5f, 4));
        D.Require(D.StandUntil(() => Carried == 0, 10), "the machine takes the stack");
    }

    /// <summary>
    /// The machine's goods to the store: he takes them at the output unless the store's lumper was there
    /// first (it leaves with a full load), hands them over, and walks over the store's coin pile when it
    /// holds any. Whether any money came of it.
    /// </summary>
    public bool TryDeliver()
    {
        var store = GameObject.FindObjectOfType<DeliveryStore>() ?? throw new RoadFailed("the town has no store");
        D.GoTo("to the machine's output", 17.6f, 4);
        D.StandUntil(() => Carried > 0 || store.data is { coins: > 0 }, 10);
        if (Carried > 0)
        {
            D.StandUntil(() => !Machine.processing, 10);
            D.Stand(1);
            D.WalkTo("to the store's counter", (20.5f, 3));
            D.Require(D.StandUntil(() => Carried == 0, 10), "the store takes the goods");
        }
        if (store.data is not { coins: > 0 } && !D.StandUntil(() => store.data is { coins: > 0 }, 5)) return false;
        int before = GameModel.usd;
        D.WalkTo("over the store's coins", (22.7f, 4.4f));
        return D.StandUntil(() => GameModel.usd > before && store.data is { coins: 0 }, 20);
    }

    /// <summary>Through the gate the clerk takes over the shop side.</summary>
    public void CrossTheGate()
    {
        D.GoTo("to the gate", 0, 1.5f);
        var thief = JoystickPlayer.controller;
        D.Require(D.HoldKey(KeyCode.S, () => JoystickPlayer.controller != thief), "the gate hands the joystick to the clerk");
        D.Stand(1);
        D.Require(JoystickPlayer.inst!.holdCount == 0, "no hold is left on the player");
        Done("through the gate");
    }

    /// <summary>
    /// Room 1's gift on the map (its thefts make it ready; he steals again while they do not): the room's own
    /// thief then makes the Household boxes the shop sells.
    /// </summary>
    public void TakeRoom1Gift()
    {
        var auto = ShopRound.AutoRoomOf(1);
        for (int trip = 0; trip < 4 && !auto.CanOpenGift(); trip++)
            if (!D.StandUntil(auto.CanOpenGift, 10)) StealTrip(trip);
        D.Require(auto.CanOpenGift(), "room 1's gift is ready");
        int before = GameModel.usd;
        _shop.OpenMap();
        _shop.TakeGift(1);
        _shop.CloseMap();
        D.Require(GameModel.usd > before, $"the gift pays ({before} -> {GameModel.usd})");
        Done("gift taken");
    }

    /// <summary>The clerk pays the Household room's pad.</summary>
    public void BuildShop()
    {
        _shop.BuildRoom(SHOP);
        Done("shop built");
    }

    /// <summary>Room 1's boxes to the crate yard on the map, then on the clerk's back, then into the Household room.</summary>
    public void StockShop()
    {
        D.Require(_shop.CollectBoxes(1, BOXES) > 0, "the yard gets crates");
        _shop.FetchCrates(BOXES);
        Done("crates fetched");
        _shop.StockRoom(SHOP);
        Done("shop stocked");
    }

    /// <summary>Behind counter 0 until a customer who took goods from the room has queued and paid.</summary>
    public void Sell()
    {
        _shop.Serve(0);
        Done("sold");
    }

    public void CollectSales()
    {
        D.Require(_shop.CollectCounterCoins(0) > 0, "the counter's coins pay");
        Done("coins collected");
    }

    /// <summary>The play window's bank button, then the first bank's enter button in the bank list.</summary>
    public void EnterBank()
    {
        var play = GamingWindow.panel!;
        D.Tap(play.btnBank);
        D.Require(D.StandUntil(() => WindowManager.IsOpened(WindowId.BANK_LEVEL), 2), "the bank list opens");
        D.Stand(1);
        var list = Frame<UIBanklevelsFrame>();
        D.Require(list.listLevels.numChildren > 0 && list.listLevels.GetChildAt(0) is UILevelsCom, "the bank list has a first bank");
        D.Tap(((UILevelsCom)list.listLevels.GetChildAt(0)).btnEnter);
        D.Require(D.StandUntil(() => BankControl.inst != null && BankControl.inst.curBankRoom != null && WindowManager.IsOpened(WindowId.BANK), 10),
            "the bank scene opens with its room and clock");
        D.Stand(1);
        Done("in the bank");
    }

    private static BankRoom BankRoom => BankControl.inst != null && BankControl.inst.curBankRoom != null
        ? BankControl.inst.curBankRoom : throw new RoadFailed("no bank room is open");

    /// <summary>The bank thief walks to the nearest shelf with money and stands until a pile of it is his.</summary>
    public void StealPile()
    {
        var room = BankRoom;
        int before = room.GetNoThiefMoneyCnt();
        var shelf = room.shelves.Where(s => s != null && s.GetNoThiefMoneyCnt() > 0)
            .OrderBy(s => System.Numerics.Vector3.Distance(s.transform.position, D.Player.position)).FirstOrDefault();
        D.Require(shelf != null, "the bank has a shelf with money");
        var at = shelf!.transform.position;
        D.WalkTo("to the nearest shelf", (at.X, at.Z));
        D.Require(D.StandUntil(() => room.GetNoThiefMoneyCnt() < before, 10), "a pile of the shelf's money is taken");
        Done("pile stolen");
    }

    /// <summary>The clock runs out (or a guard catches him): the settlement, its normal reward, and back in the town.</summary>
    public void Settle()
    {
        int before = GameModel.usd;
        D.Require(D.StandUntil(() => WindowManager.IsOpened(WindowId.SETTLE), 240), "the settlement opens when the clock runs out");
        D.Stand(2);
        var settle = Frame<UISettlementFrame>();
        D.Tap(settle.btnNormalReward.visibleInHierarchy ? settle.btnNormalReward : settle.btnContinue);
        D.Require(D.StandUntil(() => WindowManager.IsOpened(WindowId.GAMING) && ThiefPlayer.inst != null && BankControl.inst == null, 15),
            "back in the town after the settlement");
        D.Require(GameModel.usd > before, $"the bank's money is paid ({before} -> {GameModel.usd})");
        D.Require(D.StandUntil(() => JoystickPlayer.inst is { holdCount: 0 }, 10), "the town lets the player move again");
        D.Require(ClerkPlayer.inst != null && JoystickPlayer.controller == ClerkPlayer.inst.controller, "the town comes back on the side he left it, the clerk's");
        Done("settled");
    }

    /// <summary>The content of the first open window showing a <typeparamref name="T"/>.</summary>
    public static T Frame<T>() where T : GComponent
    {
        var root = GRoot.inst;
        for (int i = 0; i < root.numChildren; i++)
            if (root.GetChildAt(i) is Window { contentPane: T frame }) return frame;
        throw new RoadFailed($"no open window shows a {typeof(T).Name}: {RoadDriver.OpenWindows}");
    }
}
