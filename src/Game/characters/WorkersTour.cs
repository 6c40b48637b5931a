using System.Collections;
using System.Globalization;
using System.Numerics;
using ThiefTown.Game.Foundation;
using ThiefTown.Game.Foundation.Data;
using ThiefTown.Game.UiFramework;
using ThiefTown.Game.World.Rooms;
using ThiefTown.Game.World.Storage;
using ThiefTown.Game.World.Switch;
using ThiefTown.Game.World.Terminals;
using ThiefTown.Game.World.Unloading;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Input;
using ThiefTown.Platform.Rendering;

namespace ThiefTown.Game.Characters;

/// <summary>
/// A developer's look at the town's workers, placed beside the start-up object in a tour scene (never in the
/// shipped road): a porter hired at unloading area 1 steals from room 1 and is paid for it; the thief walks
/// onto room 2's props-room pad and pays it, and its door opens; then the clerk walks onto the map pad, whose
/// overview a key script's touch pans and taps (from <see cref="mapAt"/> seconds on, so the script knows when).
/// Screenshots go to the data folder's "workers/".
/// </summary>
public sealed class WorkersTour : ShowcaseTour
{
    private const string TAG = "@WorkersTour";
    private const int PROPS_MONEY = 1000;

    /// <summary>Game second at which the clerk sets off for the map pad.</summary>
    public float mapAt = 0f;
    /// <summary>Room 1's break-in pad.</summary>
    public Vector3 roomPad = new(0f, 0f, 5.2f);
    /// <summary>Where the thief watches the porter.</summary>
    public Vector3 porterView = new(-3f, 0f, 4f);

    protected override string logTag => TAG;

    protected override string shotFolderName => "workers";

    protected override IEnumerator Tour()
    {
        yield return Until(() => WindowManager.IsOpened(WindowId.GAMING) && FetchRegistry.Get(1) is UnloadArea, "the town is up");
        yield return Porter((UnloadArea)FetchRegistry.Get(1)!);
        yield return PropsRoomPad();
        yield return MapPad();
    }

    private IEnumerator Porter(UnloadArea area)
    {
        // Room 1 broken into, as the first minutes of the road leave it: the thief stands on its pad.
        if (GameModel.GetRooms(1) is { } room && !room.activated)
        {
            Move(0, roomPad + new Vector3(0f, 0f, -2f));
            yield return new WaitForSeconds(1f);
            yield return Walk(roomPad, 0.2f);
            yield return Until(() => room.activated, "the thief breaks into room 1");
        }
        if (area.data is not { } record)
        {
            Fail("unloading area 1 has no record");
            yield break;
        }
        if (record.stage == 0) record.SetProgress(1f);
        record.lstStage[0] = Math.Max(1, record.lstStage[0]);
        area.UpdateAttributes();
        var porter = area.GetComponentInChildren<ThiefPorter>();
        Check(porter != null, "a porter is hired at unloading area 1");
        if (porter == null) yield break;
        Move(0, porterView);
        yield return new WaitForSeconds(1.5f);
        var stack = porter.GetComponentInChildren<VolumeStorage>();
        yield return Until(() => stack != null && !stack.IsEmpty, "the porter takes an item in room 1");
        yield return Shot("porter-carries");
        int usd = GameModel.usd;
        yield return Until(() => area.ItemsCount() > 0 && GameModel.usd > usd, "the porter throws it into the area and the money rises");
        yield return new WaitForSeconds(0.5f);
        yield return Shot("porter-paid");
    }

    private IEnumerator PropsRoomPad()
    {
        var props = GameObject.FindObjectOfType<PropsRoom>();
        var pad = props != null && props.coins != null ? props.coins.transform : null;
        var hinge = props != null ? props.transform.Find("Cage/DoorHinge") : null;
        if (props == null || pad == null || hinge == null)
        {
            Fail("room 2 has no props room with its pad and door");
            yield break;
        }
        Check(!props.isUnlock, "the props room is locked");
        // Room 2 broken into, as the road has it by then, so its open roof shows the props room.
        if (StealableRoom.TryGetRoomById(2, out var room) && room != null && room.data is { activated: false } record)
        {
            record.activated = true;
            room.SetRoofState(true);
        }
        GameModel.ModifyMonetary(UserData.MonetaryType.USD, PROPS_MONEY);
        var turn = hinge.localEulerAngles;
        // Along the room's east wall, clear of the chest beside the pad (standing at it opens the chest's view).
        var spot = pad.position + new Vector3(0.4f, 0f, 0f);
        Move(0, spot + new Vector3(0f, 0f, -2f));
        yield return new WaitForSeconds(1.5f);
        yield return Shot("props-pad");
        yield return Walk(spot, 0.15f);
        yield return Until(() => props.isUnlock, "paying the props room's pad opens it");
        yield return new WaitForSeconds(1.5f);
        Check(Vector3.Distance(hinge.localEulerAngles, turn) > 1f && !WindowManager.IsOpened(WindowId.OPERATE), "its door swings open");
        yield return Shot("props-open");
    }

    private IEnumerator MapPad()
    {
        var panel = PorterPanel.inst;
        var pad = panel != null ? panel.transform.Find("Pad") : null;
        var gate = GameObject.FindObjectOfType<SwitchTrigger>();
        if (panel == null || pad == null || gate == null)
        {
            Fail("the town has no map pad or gate");
            yield break;
        }
        if (mapAt > 0f)
        {
            if (Time.time > mapAt) Fail($"the earlier steps took until {Time.time:0} s, past the map's {mapAt:0} s");
            while (!failed && Time.time < mapAt) yield return null;
        }
        // The map opens rooms that steal by themselves: room 2's auto room is bought, as the road has it by then.
        if (GameModel.GetRooms(2) is { } room && room.build.stage == 0) room.build.SetProgress(1f);
        gate.SwicthPlayer(AreaType.Sale, false);
        Move(1, pad.position + new Vector3(0f, 0f, -2f));
        Log.Info($"{TAG} the clerk sets off for the map pad");
        yield return new WaitForSeconds(1.5f);
        yield return Walk(pad.position, 0.2f);
        yield return Until(() => panel.previewing, "the clerk on the map pad opens the overview");
        yield return new WaitForSeconds(1f);
        yield return Shot("map");
        var pivot = panel.transform.Find("Pivot");
        var start = pivot != null ? pivot.localPosition : Vector3.Zero;
        LogRooms();
        yield return Until(() => pivot != null && Vector3.Distance(pivot.localPosition, start) > 1f && !InputState.GetMouseButton(0), "a drag pans the map");
        yield return new WaitForSeconds(0.5f);
        yield return Shot("map-panned");
        LogRooms();
        yield return Until(() => panel.room != null, "a tap on a room opens its view");
        yield return new WaitForSeconds(1f);
        yield return Shot("map-room");
    }

    // Where the rooms stand on the screen (shares of the width and height from the top-left), for a script's tap.
    private static void LogRooms()
    {
        var camera = Camera.main;
        if (camera == null) return;
        foreach (var room in GameObject.FindObjectsOfType<AutoRoom>())
        {
            var at = camera.WorldToScreenPoint(room.transform.position);
            Log.Info(string.Format(CultureInfo.InvariantCulture, "{0} {1} on the screen at {2:0.00} {3:0.00}", TAG, room.name,
                at.X / Screen.width, 1f - at.Y / Screen.height));
        }
    }
}
