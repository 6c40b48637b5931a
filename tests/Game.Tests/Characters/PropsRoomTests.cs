/*
 * Exercises a props room that its parent StealableRoom creates from a template, using the saved
 * stage in GameModel's room record to decide whether it starts shut or open. Place writes that
 * stage first, builds template and parent, then steps one frame, so a test receives rooms that
 * have already started. Tips raised through the static message event collect in _tips, which the
 * constructor subscribes and Dispose unsubscribes.
 */
using System.Numerics;
using ThiefTown.Game.Characters;
using ThiefTown.Game.Core;
using ThiefTown.Game.Foundation;
using ThiefTown.Game.World.Items;
using ThiefTown.Game.World.Rooms;
using ThiefTown.Platform.Engine;

namespace ThiefTown.Game.Tests.Characters;

/// <summary>A props room placed by its parent room stays out of it until its record's first stage opens it.</summary>
public class PropsRoomTests : AiWorld
{
    private const int ROOM = 12;
    private readonly List<(object room, int icon)> _tips = new();

    public PropsRoomTests() => MsgType.GAME_IDLE_BAN_PROPS += OnTip;

    public override void Dispose()
    {
        MsgType.GAME_IDLE_BAN_PROPS -= OnTip;
        base.Dispose();
    }

    private void OnTip(object room, int icon, Transform point) => _tips.Add((room, icon));

    private (StealableRoom parent, PropsRoom props, GameObject door) Place(int savedStage)
    {
        var record = GameModel.GetRooms(ROOM)!;
        // The record must hold its stage before the rooms start. With savedStage 0 the loop does
        // not run; with 1 it calls SetProgress until the stage reaches 1.
        record.dicChildRoom[0] = new();
        while (record.dicChildRoom[0].stage < savedStage) record.dicChildRoom[0].SetProgress(1f);
        var template = Build("PropsRoom", new Vector3(0f, -30f, 0f), go =>
        {
            Build("Heap", Vector3.Zero, h => h.AddComponent<FreightHeap>(), go.transform);
            var door = Build("Door", Vector3.Zero, _ => { }, go.transform);
            Add<PropsRoom>(go, ("_iconIndex", 3), ("_time", 0.5f), ("_door", door), ("_type", StealingType.Wrench));
            go.AddComponent<PropsRoomOpener>();
        });
        var parent = Build("Room", Vector3.Zero, go => Add<StealableRoom>(go, ("_id", ROOM), ("_lstChild", new List<ChildRoom> { template.GetComponent<PropsRoom>()! })))
            .GetComponent<StealableRoom>()!;
        // Removing the template before the first step leaves the copy under the parent as the only
        // props room whose tip can be counted.
        EngineObject.DestroyImmediate(template);
        Host.Step();
        var props = parent.GetComponentInChildren<PropsRoom>()!;
        return (parent, props, props.transform.Find("Door")!.gameObject);
    }

    [Fact]
    public void ALockedRoomJoinsNothingShowsItsTipOnceAndOpensWithItsRecordsFirstStage()
    {
        var (parent, props, door) = Place(savedStage: 0);
        Assert.Empty(parent.heaps);
        Assert.False(props.isUnlock);
        Assert.Single(_tips);
        Assert.Equal((props, 3), _tips[0]);
        props.DisplayInfo(true);
        props.DisplayInfo(false);
        Assert.Single(_tips);

        GameModel.GetRooms(ROOM)!.dicChildRoom[0].SetProgress(1f);
        // The room was built with _time 0.5, so it is still locked after 0.4 seconds and open
        // after 0.6.
        Host.Run(0.4f);
        Assert.False(props.isUnlock);
        Host.Run(0.2f);
        Assert.True(props.isUnlock);
        Assert.Single(parent.heaps);
        Host.Run(1f);
        Assert.Equal(90f, door.transform.localEulerAngles.Y, 1);
    }

    [Fact]
    public void ARoomSavedOpenOpensAtOnceWithItsHeapsAndUnlockWithoutAnimationActsInTheCall()
    {
        var (parent, props, _) = Place(savedStage: 1);
        Assert.True(props.isUnlock);
        Assert.Single(parent.heaps);
        Assert.Single(_tips);

        var other = new GameObject("loose").AddComponent<PropsRoom>();
        // Without a parent room to join, the call leaves the room locked; with one, it unlocks
        // before returning, as no frame is stepped.
        other.Unlock(false, null);
        Assert.False(other.isUnlock);
        other.Unlock(false, parent);
        Assert.True(other.isUnlock);
    }
}
