using System.Reflection;
using ThiefTown.Game.Characters;
using ThiefTown.Game.Foundation;
using ThiefTown.Game.Foundation.Data;
using ThiefTown.Game.Screens;
using ThiefTown.Game.UI.Game;
using ThiefTown.Game.UiFramework;
using ThiefTown.Game.World.Areas;
using ThiefTown.Game.World.Delivery;
using ThiefTown.Game.World.Machines;
using ThiefTown.Game.World.Rooms;
using ThiefTown.Game.World.Shop;
using ThiefTown.Game.World.Terminals;
using ThiefTown.Game.World.Zones;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Input;
using ThiefTown.Platform.UI;

namespace ThiefTown.Road;

/// <summary>Which character buys an offer: the thief north of the gate, the clerk south of it, or whoever plays (the map).</summary>
public enum Side { Thief, Shop, Either }

/// <summary>Something open to buy now: its price, where it is bought and how; Buy answers whether it was bought.</summary>
public sealed record Offer(string What, int Price, Side Side, Func<bool> Buy);

/// <summary>
/// Everything the town has open to buy now, on both sides of the gate, and how a player buys each: build
/// pads by standing on them, terminals' levels and hires through the equipment dialog, sample rooms' levels
/// and cashiers through their dialogs, auto rooms' gifts and levels on the map. Each purchase is reported
/// through <see cref="Bought"/> with its price.
/// </summary>
public sealed class TownOffers(RoadDriver driver, FirstRoad road, ShopRound shop)
{
    private static readonly FieldInfo UI_TRIGGER = Field<HiringTerminal>("_uiTrigger");
    private static readonly FieldInfo ROOM_PANEL = Field<SampleRoom>("_panel");
    private static readonly FieldInfo ROOM_PRICES = Field<SampleRoom>("_lstPrice");
    private static readonly FieldInfo ROOM_MODELS = Field<SampleRoom>("_lstPrefabs");
    private static readonly FieldInfo HIRE_PAD = Field<SalesCenter>("_area");
    private static readonly FieldInfo COMMISSIONS = Field<SalesCenter>("_lstCommission");
    private static readonly FieldInfo BOOTH_PAD = Field<PorterArea>("_area");
    private static readonly FieldInfo BOOTH_SPEED = Field<PorterArea>("_lstSpeed");
    private static readonly FieldInfo BOOTH_CAPACITY = Field<PorterArea>("_lstAmount");
    private static readonly FieldInfo BOOTH_HIRE = Field<PorterArea>("_lstSpend");

    /// <summary>Rooms whose records their auto rooms share.</summary>
    private static readonly int[] AUTO_ROOMS = { 1, 2 };

    private RoadDriver D => driver;

    /// <summary>Raised for every purchase: what, and its price.</summary>
    public event Action<string, int>? Bought;

    private static FieldInfo Field<T>(string name) =>
        typeof(T).GetField(name, BindingFlags.NonPublic | BindingFlags.Instance) ?? throw new MissingFieldException(typeof(T).Name, name);

    /// <summary>South of the gate's line everything is the clerk's.</summary>
    public static bool OnShopSide(Transform t) => t.position.Z < 0.5f;

    /// <summary>What is open now, the thief's side first.</summary>
    public List<Offer> List()
    {
        var offers = new List<Offer>();
        if (StealableRoom.TryGetRoomById(2, out var room2) && room2 != null && room2.data is { activated: false })
            offers.Add(new Offer("room 2 broken into", 0, Side.Thief, () =>
            {
                road.Room2();
                Bought?.Invoke("room 2 broken into", 0);
                road.UnloadRoom2();
                return true;
            }));
        AddPads(offers);
        AddTerminals(offers);
        AddAutoRooms(offers);
        AddSampleRooms(offers);
        AddCashier(offers);
        AddBooth(offers);
        return offers;
    }

    private void AddPads(List<Offer> offers)
    {
        foreach (var pad in GameObject.FindObjectsOfType<CoinsArea>())
        {
            if (!pad.gameObject.activeInHierarchy || pad.data is not { } data || !pad.TryOutSpend(out int cost) || cost <= 0) continue;
            int left = (int)MathF.Round((1f - data.progress) * cost);
            string what = $"{Describe(pad.transform)} built";
            offers.Add(new Offer(what, left, OnShopSide(pad.transform) ? Side.Shop : Side.Thief, () => BuyPad(pad, what, left)));
        }
    }

    private void AddTerminals(List<Offer> offers)
    {
        foreach (var terminal in GameObject.FindObjectsOfType<HiringTerminal>())
        {
            // A facility behind a build pad sells its levels once built; the store has no pad.
            if (terminal.GetData() is not { } data || (data.stage < 1 && terminal is not DeliveryStore) || UI_TRIGGER.GetValue(terminal) is not MutualTrigger trigger || trigger == null) continue;
            if (OnShopSide(trigger.transform)) continue;
            var rows = terminal.GetAttributes(out _);
            if (rows == null) continue;
            for (int i = 0; i < rows.Count; i++)
            {
                if (rows[i].spend <= 0) continue;
                int row = i, price = rows[i].spend;
                string what = $"{Describe(terminal.transform)}: {RowName(terminal, i)} {data.lstStage[i] + 1}";
                offers.Add(new Offer(what, price, Side.Thief, () => BuyLevel(terminal, trigger.transform, row, what, price)));
            }
        }
    }

    /// <summary>An auto room's gift once its room's thefts make it ready, then its thief's levels.</summary>
    private void AddAutoRooms(List<Offer> offers)
    {
        foreach (int id in AUTO_ROOMS)
        {
            var auto = ShopRound.AutoRoomOf(id);
            if (auto.CanOpenGift())
            {
                string what = $"room {id}'s gift: its auto thief starts";
                offers.Add(new Offer(what, 0, Side.Either, () =>
                {
                    ToOpenGround();
                    shop.OpenMap();
                    shop.TakeGift(id);
                    shop.CloseMap();
                    Bought?.Invoke(what, 0);
                    return true;
                }));
                continue;
            }
            int level = auto.data.level;
            if (!auto.data.received || level < 1 || level >= auto.lstSkill.Count) continue;
            int price = auto.lstSkill[level - 1].y;
            string next = $"room {id}'s auto thief level {level + 1}";
            offers.Add(new Offer(next, price, Side.Either, () =>
            {
                ToOpenGround();
                shop.OpenMap();
                shop.ShowDetails(id);
                D.Tap(FirstRoad.Frame<UIDetailsFrame>().compDetails.btnUpgrade);
                D.Require(D.StandUntil(() => auto.data.level > level, 2), "bought " + next);
                shop.CloseMap();
                Bought?.Invoke(next, price);
                return true;
            }));
        }
    }

    /// <summary>
    /// Walks onto a pad or terminal: zones sense a player who walks in, so one who already stands there (the
    /// terminal of a machine just built on the same spot) first steps back to open ground.
    /// </summary>
    private bool Approach(float x, float z)
    {
        if ((new System.Numerics.Vector2(x, z) - new System.Numerics.Vector2(D.Player.position.X, D.Player.position.Z)).Length() < 2f) ToOpenGround();
        return D.TryGoTo(x, z);
    }

    /// <summary>
    /// Off every pad before the map opens: a pad he stands on (a stand's close-up, a dialog) would take the
    /// screen from it. The road between the rooms and the gate on the thief's side, the square before the shop on the clerk's; both clear of the ad props.
    /// </summary>
    public void ToOpenGround()
    {
        // A second spot on each side, for when walkers stand round the first.
        var spots = GameModel.areaType == AreaType.Sale ? SHOP_GROUND : THIEF_GROUND;
        D.Require(spots.Any(p => D.TryGoTo(p.X, p.Y, radius: 0.8f)), "reached open ground");
        D.Stand(0.5f);
    }

    private static readonly System.Numerics.Vector2[] THIEF_GROUND = { new(2f, 3f), new(-1f, 3f) };
    private static readonly System.Numerics.Vector2[] SHOP_GROUND = { new(0f, -4f), new(1.5f, -6f) };

    /// <summary>A built room's next model is sold at its upgrade pad.</summary>
    private void AddSampleRooms(List<Offer> offers)
    {
        foreach (var room in GameObject.FindObjectsOfType<SampleRoom>())
        {
            if (room.data is not { } data || data.stage < 1 || data.stage >= ((System.Collections.IList)ROOM_MODELS.GetValue(room)!).Count) continue;
            if (ROOM_PANEL.GetValue(room) is not BaseMutualArea panel || panel == null || panel.trigger == null || !panel.trigger.gameObject.activeInHierarchy) continue;
            var prices = (List<int>)ROOM_PRICES.GetValue(room)!;
            int index = Math.Clamp(data.stage - 1, 0, 1), stage = data.stage;
            if (index >= prices.Count) continue;
            string what = $"{room.type} room level {stage + 1}";
            int price = prices[index];
            var at = panel.trigger.transform;
            offers.Add(new Offer(what, price, Side.Shop, () =>
                BuyInDialog(at, WindowId.ROOM, () => FirstRoad.Frame<UIRoomFrame>().btnCoin, () => data.stage > stage, what, price)));
        }
    }

    /// <summary>The next cashier, hired at the pad beside his counter.</summary>
    private void AddCashier(List<Offer> offers)
    {
        var center = GameObject.FindObjectOfType<SalesCenter>();
        if (center == null || GameModel.cashier is not { } cashiers || HIRE_PAD.GetValue(center) is not BaseMutualArea hire || hire == null
            || hire.trigger == null || !hire.trigger.gameObject.activeInHierarchy) return;
        int next = cashiers.lstCashiers.FindIndex(c => !c.employ);
        var commissions = (List<int>)COMMISSIONS.GetValue(center)!;
        if (next < 0 || next >= commissions.Count) return;
        string what = $"cashier {next + 1} hired";
        int price = commissions[next];
        var at = hire.trigger.transform;
        offers.Add(new Offer(what, price, Side.Shop, () =>
            BuyInDialog(at, WindowId.CASHIER, () => FirstRoad.Frame<UICashierFrame>().btnCoin, () => cashiers.lstCashiers[next].employ, what, price)));
    }

    /// <summary>The porter booth's three rows: its lumpers' speed and capacity, and the next lumper.</summary>
    private void AddBooth(List<Offer> offers)
    {
        var booth = GameObject.FindObjectOfType<PorterArea>();
        if (booth == null || GameModel.porter is not { } data || BOOTH_PAD.GetValue(booth) is not BaseMutualArea pad || pad == null
            || pad.trigger == null || !pad.trigger.gameObject.activeInHierarchy) return;
        var at = pad.trigger.transform;
        void Row(string what, int price, Func<UIHireFrame, UIUniversalButton> button, Func<int> grade)
        {
            if (price <= 0) return;
            int before = grade();
            offers.Add(new Offer(what, price, Side.Shop, () => BuyInDialog(at, WindowId.HIRE, () => button(FirstRoad.Frame<UIHireFrame>()),
                () => grade() > before, what, price, () => FirstRoad.Frame<UIHireFrame>().btnClose)));
        }
        var speeds = (List<ThiefTown.Platform.Maths.Vector2Int>)BOOTH_SPEED.GetValue(booth)!;
        var capacities = (List<ThiefTown.Platform.Maths.Vector2Int>)BOOTH_CAPACITY.GetValue(booth)!;
        var hires = (List<int>)BOOTH_HIRE.GetValue(booth)!;
        // The lumpers' rows open with the first lumper.
        if (data.stage > 0 && data.speedGrade < speeds.Count) Row($"booth lumpers' speed {data.speedGrade + 1}", speeds[data.speedGrade].y, f => f.compSpeed.btnCoin, () => data.speedGrade);
        if (data.stage > 0 && data.capacityGrade < capacities.Count) Row($"booth lumpers' capacity {data.capacityGrade + 1}", capacities[data.capacityGrade].y, f => f.compCapacity.btnCoin, () => data.capacityGrade);
        if (data.stage < hires.Count) Row($"booth lumper {data.stage + 1} hired", hires[data.stage], f => f.compEmploy.btnCoin, () => data.stage);
    }

    /// <summary>The ladders in the order of the facility's config row: workers first.</summary>
    private static string RowName(HiringTerminal terminal, int row) => row == 0 ? "hire" : terminal switch
    {
        ConveyorBelt => row == 1 ? "capacity" : "speed",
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
        if (!Approach(at.X, at.Z)) return false;
        D.Require(D.StandUntil(() => data.stage > stage, 30), what);
        Bought?.Invoke(what, price);
        return true;
    }

    private bool BuyLevel(HiringTerminal terminal, Transform at, int row, string what, int price)
    {
        if (!Approach(at.position.X, at.position.Z)) return false;
        D.Stand(1);
        var play = GamingWindow.panel!;
        D.Require(play.btnProperty.visibleInHierarchy, "the upgrade button shows at the terminal for " + what);
        D.Tap(play.btnProperty);
        D.Require(D.StandUntil(() => WindowManager.IsOpened(WindowId.EQUIP), 2), "the equipment dialog opens");
        var equip = FirstRoad.Frame<UIEquipmentUpFrame>();
        var rowCom = row switch { 0 => equip.compAttribute0, 1 => equip.compAttribute1, _ => equip.compAttribute2 };
        int level = terminal.GetData()!.lstStage[row];
        D.Tap(rowCom.btnSpend);
        D.Require(terminal.GetData()!.lstStage[row] == level + 1, "bought " + what);
        D.Tap(equip.btnClose);
        D.Stand(1);
        Bought?.Invoke(what, price);
        return true;
    }

    /// <summary>Stands on a pad that opens a purchase dialog, pays in dollars and steps off so that it does not open again.</summary>
    private bool BuyInDialog(Transform pad, WindowId window, Func<GObject> payButton, Func<bool> bought, string what, int price, Func<GObject>? closeButton = null)
    {
        var at = pad.position;
        if (!Approach(at.X, at.Z)) return false;
        D.Require(D.StandUntil(() => WindowManager.IsOpened(window), 4), $"the {window} dialog opens for {what}");
        D.Stand(0.5f);
        D.Tap(payButton());
        D.Require(D.StandUntil(bought, 2), "bought " + what);
        // A dialog of several rows stays open for the next purchase.
        if (closeButton != null && WindowManager.IsOpened(window)) D.Tap(closeButton());
        D.StandUntil(() => !WindowManager.IsOpened(window), 2);
        D.HoldKey(KeyCode.S, () => (D.Player.position - at).Length() > 1.5f, 2);
        Bought?.Invoke(what, price);
        return true;
    }
}
