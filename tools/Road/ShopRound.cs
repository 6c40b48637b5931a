using System.Numerics;
using ThiefTown.Game.Characters;
using ThiefTown.Game.Foundation;
using ThiefTown.Game.Foundation.Data;
using ThiefTown.Game.Screens;
using ThiefTown.Game.UI.Game;
using ThiefTown.Game.UiFramework;
using ThiefTown.Game.World;
using ThiefTown.Game.World.Rooms;
using ThiefTown.Game.World.Shop;
using ThiefTown.Game.World.Unloading;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Rendering;
using ThiefTown.Platform.UI;

namespace ThiefTown.Road;

/// <summary>
/// The shop's round as a player plays it, on the keys and the windows' buttons: the map's auto room sends
/// its boxes to the crate yard as crates, the clerk builds a sample room on its pad, fetches crates from the
/// yard, stocks the room, serves behind a counter and walks over the counter's coins. Each action walks the
/// active character (the clerk on the shop side; the map works from either side), waits for the game and
/// throws <see cref="RoadFailed"/> when it does not come. Points are taken from the town's own objects.
/// </summary>
public sealed class ShopRound(RoadDriver driver)
{
    private RoadDriver D => driver;

    /// <summary>How near a zone's middle he must get: well inside the shop's zones (1.4 m across and more), even with a customer on the middle.</summary>
    private const float IN_ZONE = 0.5f;

    /// <summary>The sample room of <paramref name="type"/>, built or not.</summary>
    public static SampleRoom Room(ProtableType type)
    {
        foreach (var room in GameObject.FindObjectsOfType<SampleRoom>())
            if (room != null && room.type == type) return room;
        throw new RoadFailed($"the town has no {type} sample room");
    }

    /// <summary>The auto room that shares stealable room <paramref name="roomId"/>'s record.</summary>
    public static AutoRoom AutoRoomOf(int roomId) =>
        AutoRoom.GetSelectRoom(GameModel.GetRooms(roomId), out var room) && room != null ? room : throw new RoadFailed($"room {roomId} has no auto room");

    public static SaleCounter Counter(int index)
    {
        var center = GameObject.FindObjectOfType<SalesCenter>();
        if (center == null || index >= center.counters.Count || center.counters[index] == null) throw new RoadFailed($"the town has no counter {index}");
        return center.counters[index];
    }

    /// <summary>Crates on the clerk's back, all categories.</summary>
    public static int CratesCarried => ClerkPlayer.inst != null && ClerkPlayer.inst.storage != null ? ClerkPlayer.inst.storage.Count : 0;

    private static bool MapShows => PorterPanel.inst != null && PorterPanel.inst.previewing;

    /// <summary>The play window's map button: the overview over the town and its auto rooms' markers.</summary>
    public void OpenMap()
    {
        D.Tap(GamingWindow.panel!.btnMap);
        D.Require(D.StandUntil(() => WindowManager.IsOpened(WindowId.DETAILS) && MapShows, 2), "the map opens");
        D.Stand(1.5f); // the overview camera settles
    }

    /// <summary>Leaves the map: the details' close button, the overview's close button after it.</summary>
    public void CloseMap()
    {
        var details = FirstRoad.Frame<UIDetailsFrame>();
        if (details.compDetails.btnClose.visibleInHierarchy)
        {
            D.Tap(details.compDetails.btnClose);
            D.Stand(1);
        }
        D.Tap(details.btnClose);
        D.Require(D.StandUntil(() => !WindowManager.IsOpened(WindowId.DETAILS) && JoystickPlayer.inst is { holdCount: 0 }, 3), "the map closes and lets the player move");
    }

    /// <summary>On the open map, taps room <paramref name="roomId"/>'s auto room: its details slide in.</summary>
    public void ShowDetails(int roomId)
    {
        var auto = AutoRoomOf(roomId);
        TapInTheWorld(SelectPoint(auto));
        D.Require(D.StandUntil(() => DetailsWindow.room == auto, 2), $"a tap on room {roomId} opens its details");
        D.Stand(1);
    }

    /// <summary>
    /// On the map, taps room <paramref name="roomId"/>'s auto room and takes its gift; the opened box's button
    /// starts its thief. Leaves the map open. The gift must be ready (three thefts of one fill of the room).
    /// </summary>
    public void TakeGift(int roomId)
    {
        var auto = AutoRoomOf(roomId);
        D.Require(auto.CanOpenGift(), $"room {roomId}'s gift is ready");
        ShowDetails(roomId);
        D.Tap(FirstRoad.Frame<UIDetailsFrame>().compDetails.btnAward);
        D.Require(D.StandUntil(() => WindowManager.IsOpened(WindowId.UNPACK), 2), "the gift's box opens");
        D.Stand(1);
        D.Tap(FirstRoad.Frame<UIOpenboxFrame>().btnClick);
        D.Require(D.StandUntil(() => !WindowManager.IsOpened(WindowId.UNPACK), 2) && auto.data.received, "the gift is taken");
    }

    /// <summary>
    /// Waits (at most <paramref name="seconds"/>) until room <paramref name="roomId"/>'s auto room holds
    /// <paramref name="boxes"/> boxes, then taps its marker's collect button on the map: the boxes go to the
    /// crate yard. Opens and closes the map; answers how many crates went.
    /// </summary>
    public int CollectBoxes(int roomId, int boxes, float seconds = 180)
    {
        var auto = AutoRoomOf(roomId);
        D.Require(D.StandUntil(() => auto.data.quantity >= Math.Min(boxes, auto.autoCount), seconds), $"room {roomId}'s thief makes {boxes} boxes (made {auto.data.quantity})");
        int before = UnloadZone.PropsCount();
        OpenMap();
        D.Tap(Marker(auto).btnCollect);
        D.Require(D.StandUntil(() => UnloadZone.PropsCount() > before, 2), "the collect button sends the boxes to the crate yard");
        int sent = UnloadZone.PropsCount() - before;
        D.Stand(1);
        CloseMap();
        return sent;
    }

    /// <summary>The clerk stands on the sample room's build pad until it is paid and the room stands.</summary>
    public void BuildRoom(ProtableType type)
    {
        var room = Room(type);
        var record = room.data ?? throw new RoadFailed($"no record for the {type} room");
        var pad = Child(room.transform, "BuildPad");
        D.GoTo($"to the {type} room's pad", pad.position.X, pad.position.Z, IN_ZONE);
        D.Require(D.StandUntil(() => record.stage >= 1, 15), $"the {type} room is built (progress {record.progress})");
        D.Stand(1);
    }

    /// <summary>The clerk stands in the crate yard until he carries <paramref name="crates"/> crates or the yard is empty.</summary>
    public void FetchCrates(int crates)
    {
        var zone = GameObject.FindObjectOfType<UnloadZone>();
        if (zone == null) throw new RoadFailed("the town has no crate yard");
        var at = Child(zone.transform, "Zone").position;
        D.GoTo("to the crate yard", at.X, at.Z, IN_ZONE);
        D.Require(D.StandUntil(() => CratesCarried >= crates || UnloadZone.PropsCount() == 0, 10) && CratesCarried > 0,
            $"took crates in the yard (carries {CratesCarried}, yard {UnloadZone.PropsCount()})");
        D.Stand(0.5f);
    }

    /// <summary>The clerk stands at the room's deposit spot until his crates of its category are shown or the room is full.</summary>
    public void StockRoom(ProtableType type)
    {
        var room = Room(type);
        var at = room.depositPosition;
        int handedIn = room.data?.amount ?? 0;
        D.GoTo($"to the {type} room's deposit spot", at.X, at.Z, IN_ZONE);
        // Counted by what the room took in: in a busy shop customers may take the goods as soon as they show.
        D.Require(D.StandUntil(() => CratesOf(type) == 0 || room.IsFull(), 10) && room.data is { } record && record.amount > handedIn,
            $"the {type} room takes goods (shown {room.shown.Count}, carried {CratesOf(type)})");
        D.Stand(1); // the last box lands on its spot
    }

    /// <summary>The clerk stands behind counter <paramref name="index"/> until a customer has paid there.</summary>
    public void Serve(int index, float seconds = 120)
    {
        var counter = Counter(index);
        var cashier = Child(counter.transform, "Cashier");
        int served = GameModel.cashier!.count;
        D.GoTo($"behind counter {index}", cashier.position.X, cashier.position.Z, IN_ZONE);
        D.Require(D.StandUntil(() => GameModel.cashier!.count > served, seconds),
            $"a customer pays at counter {index} (queued {counter.queued.Count}, shopping {counter.readyCount})");
    }

    /// <summary>The clerk walks over counter <paramref name="index"/>'s coin pile until it is his; answers what it paid.</summary>
    public int CollectCounterCoins(int index)
    {
        var counter = Counter(index);
        var pile = counter.matrix;
        if (pile == null) throw new RoadFailed($"counter {index} has no coin pile");
        var record = GameModel.cashier!.lstCashiers[index];
        int before = GameModel.usd;
        D.Require(record.coins > 0, $"counter {index}'s pile holds coins");
        D.GoTo($"over counter {index}'s coins", pile.transform.position.X, pile.transform.position.Z, IN_ZONE);
        D.Require(D.StandUntil(() => record.coins == 0 && GameModel.usd > before, 10), $"the clerk collects counter {index}'s coins (left {record.coins})");
        D.Stand(1);
        return GameModel.usd - before;
    }

    private static int CratesOf(ProtableType type) => ClerkPlayer.inst != null ? ClerkPlayer.inst.data.GetValueOrDefault(type) : 0;

    private static Transform Child(Transform parent, string name)
    {
        var child = parent.Find(name);
        if (child == null) throw new RoadFailed($"{parent.name} has no {name}");
        return child;
    }

    /// <summary>The auto room's marker on the open map.</summary>
    private static UIAIStealingCom Marker(AutoRoom auto)
    {
        var root = GRoot.inst;
        for (int i = 0; i < root.numChildren; i++)
            if (root.GetChildAt(i) is Window { contentPane: UIDetailsFrame } window)
                for (int j = 0; j < window.numChildren; j++)
                    if (window.GetChildAt(j) is UIAIStealingCom marker && marker.room == auto) return marker;
        throw new RoadFailed($"the map shows no marker for {auto.name}: {RoadDriver.OpenWindows}");
    }

    /// <summary>The middle of the auto room's selection collider, where a tap on the map picks it.</summary>
    private static Vector3 SelectPoint(AutoRoom auto)
    {
        foreach (var (collider, room) in AutoRoom.dicSelect)
            if (room == auto && collider != null) return collider.bounds.center;
        throw new RoadFailed($"{auto.name} has no selection collider");
    }

    /// <summary>A finger's tap on the screen where the main camera shows <paramref name="world"/>.</summary>
    private void TapInTheWorld(Vector3 world)
    {
        var camera = Camera.main;
        if (camera == null) throw new RoadFailed("no main camera");
        var at = camera.WorldToScreenPoint(world);
        D.TapScreen(new Vector2(at.X, at.Y));
    }
}
