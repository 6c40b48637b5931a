/*
 * Checks the lorry that serves a room and the boost props that come and go near the player.
 * NewLorry ties a lorry to a room and NewProp builds a prop over a list of anchors; both set
 * private fields on an inactive root and then activate it. The lorry tests change the room record,
 * the load count or the lorry's position and read the outcome. The prop tests run the clock or
 * raise the zone's events by hand, in the order enter, timer, exit.
 */
using System.Numerics;
using ThiefTown.Game.Core;
using ThiefTown.Game.Foundation;
using ThiefTown.Game.Screens;
using ThiefTown.Game.World.Areas;
using ThiefTown.Game.World.Lorries;
using ThiefTown.Game.World.Props;
using ThiefTown.Game.World.Zones;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Maths;
using ThiefTown.Platform.Physics;

namespace ThiefTown.Game.Tests.World.Town;

public class LorryAndPropsTests : TownFixture
{
    private static readonly Vector3 PARK = new(12f, 0f, 0f);

    // No pathfinding agent: the test moves the lorry where a drive would take it.
    private (Lorry lorry, SensorTrigger pad) NewLorry(RoomParts room)
    {
        var root = Inactive("Lorry");
        root.transform.position = new Vector3(20f, 0f, 0f);
        var padObject = new GameObject("Pad");
        padObject.transform.SetParent(root.transform, false);
        var pad = Zone<SensorTrigger>("Zone", padObject.transform, Vector3.Zero, Vector3.One);
        var area = padObject.AddComponent<BaseMutualArea>();
        Fields.Set(area, "_trigger", pad);
        var lorry = root.AddComponent<Lorry>();
        Fields.Set(lorry, "_room", room.room);
        Fields.Set(lorry, "_area", area);
        Fields.Set(lorry, "_parkPoint", PARK);
        Fields.Set(lorry, "_arrivalDistance", 0.5f);
        // The turn takes 0.2 s and the pad opens only after it, which is why the parking test
        // checks the pad both before and after a 0.3 s run.
        Fields.Set(lorry, "_rotParam", new TweenParameter<float, ThiefTown.Platform.Tweening.Ease>(90f, 0.2f, ThiefTown.Platform.Tweening.Ease.Linear));
        root.SetActive(true);
        Host.Step();
        return (lorry, pad);
    }

    [Fact]
    public void ALorryOfARoomNotBrokenIntoStaysPut()
    {
        var (lorry, pad) = NewLorry(Room(1, 2));
        Host.StepFrames(5);
        Assert.Equal(LorryState.None, lorry.state);
        Assert.False(pad.gameObject.activeSelf);
    }

    [Fact]
    public void ALorryWaitsForTheRefillThenParksAndOpensItsPad()
    {
        var record = GameModel.GetRooms(1)!;
        record.activated = true;
        // Time left on the refill holds the lorry in Unload; setting it to 0 sends it off.
        record.roomTime = 5;
        var (lorry, pad) = NewLorry(Room(1, 2));
        Host.StepFrames(5);
        Assert.Equal(LorryState.Unload, lorry.state);

        record.roomTime = 0;
        Host.Step();
        Assert.Equal(LorryState.Going, lorry.state);
        lorry.transform.position = PARK;
        Host.Step();
        Assert.Equal(LorryState.Load, lorry.state);
        Assert.False(pad.gameObject.activeSelf);
        Host.Run(0.3f);
        Assert.True(pad.gameObject.activeSelf);
        // 270 is the same heading as -90, so the 90 in the turn parameter is applied the negative
        // way.
        Assert.Equal(270f, lorry.transform.eulerAngles.Y, 2);
    }

    [Fact]
    public void TheLoadCountIsAnnouncedAndTheCapacityIsFour()
    {
        var (lorry, _) = NewLorry(Room(1, 2));
        var heard = new List<Vector2Int>();
        Lorry.onUpdateCapacity += (_, value) => heard.Add(value);
        object? announced = null;
        MsgType.GAME_IDLE_LORRY_PROPS += (_, value) => announced = value;
        // 3 plus 1 reaches the capacity of four, heard as (4, 4). The props notice uses another
        // pair: (0, 4) for the same full lorry.
        GameModel.lorry!.count = 3;
        lorry.ModifyCount(1);
        GamingWindow.onCreateUI?.Invoke();

        Assert.Equal(new[] { new Vector2Int(4, 4) }, heard);
        Assert.True(lorry.IsFull());
        Assert.Equal(new Vector2Int(0, 4), announced);
    }

    private (AdBoostProps prop, SensorTrigger zone, GameObject model) NewProp(params Vector3[] anchors)
    {
        var root = Inactive("Prop");
        var model = new GameObject("Model");
        model.transform.SetParent(root.transform, false);
        var zone = Zone<SensorTrigger>("Zone", root.transform, Vector3.Zero, Vector3.One);
        var prop = root.AddComponent<AdBoostProps>();
        // Shown for 10 s, then hidden for 20 s, with the switches falling at about 10 s and 30 s.
        Fields.Set(prop, "_existTime", 10f);
        Fields.Set(prop, "_waitTime", 20f);
        Fields.Set(prop, "_model", model);
        Fields.Set(prop, "_trigger", zone);
        var places = new List<Transform>();
        foreach (var at in anchors)
        {
            var anchor = new GameObject("Anchor");
            anchor.transform.position = at;
            places.Add(anchor.transform);
        }
        Fields.Set(prop, "_lstAnchors", places);
        root.SetActive(true);
        prop.SetTarget(thief.GetComponent<Collider>());
        return (prop, zone, model);
    }

    [Fact]
    public void APropShowsAndHidesInTurnAtTheAnchorNearestThePlayer()
    {
        thief.transform.position = new Vector3(4f, 0f, 0f);
        // The anchors at 5 and 3 are both 1 unit from the player at 4; the one listed first is
        // taken.
        var (prop, _, model) = NewProp(new Vector3(-6f, 0f, 0f), new Vector3(5f, 0f, 0f), new Vector3(3f, 0f, 0f));
        var shown = new List<bool>();
        prop.onEnable += (_, display) => shown.Add(display);
        Host.Run(9.9f);
        Assert.Empty(shown);
        Host.Run(0.3f);
        Assert.Equal(new[] { false }, shown);
        Assert.Equal(new Vector3(5f, 0f, 0f), prop.transform.position);

        thief.transform.position = new Vector3(-5f, 0f, 0f);
        Host.Run(19.6f);
        Assert.Single(shown);
        Host.Run(0.6f);
        Assert.Equal(new[] { false, true }, shown);
        Assert.True(model.activeSelf);
        Assert.Equal(new Vector3(-6f, 0f, 0f), prop.transform.position);

        prop.SetEnable(false);
        // 30 s covers a whole show and hide cycle, so a prop that was still running would have
        // come back.
        Host.Run(30f);
        Assert.False(model.activeSelf);
    }

    [Fact]
    public void StandingOnAPropOffersItOnceUntilThePlayerLeaves()
    {
        var (prop, zone, _) = NewProp();
        int offers = 0;
        prop.onStay += _ => offers++;
        zone.onTriggerEnter?.Invoke();
        zone.onTimerStart?.Invoke();
        // The second timer start comes with the player still inside, so it must not offer again;
        // leaving and entering re-arms it.
        zone.onTimerStart?.Invoke();
        Assert.Equal(1, offers);
        Assert.True(prop._pause);

        zone.onTriggerExit?.Invoke();
        zone.onTriggerEnter?.Invoke();
        zone.onTimerStart?.Invoke();
        Assert.Equal(2, offers);
    }
}
