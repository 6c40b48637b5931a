using System.Collections;
using System.Numerics;
using ThiefTown.Game.Characters;
using ThiefTown.Game.Core;
using ThiefTown.Game.Foundation;
using ThiefTown.Game.UiFramework;
using ThiefTown.Game.World.Areas;
using ThiefTown.Game.World.Rooms;
using ThiefTown.Game.World.Terminals;
using ThiefTown.Game.World.Unloading;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Maths;

namespace ThiefTown.Game.World.Lorries;

/// <summary>
/// A developer's look at the getaway lorry, placed beside the start-up object in a showcase scene (the shipped
/// town has no lorry: nothing loads or unloads one). Once the town is up the thief breaks into room 1; the lorry
/// template is then placed beside the room and given the room, its unloading area and a parking spot. The tour
/// follows what a player would see: the lorry starts in Unload, drives (Going) to the spot, parks (Load), turns
/// and shows its loading pad, and the thief steps onto the pad. Screenshots go to the data folder's "lorry/".
/// </summary>
public sealed class LorryShowcase : ShowcaseTour
{
    private const string TAG = "@LorryShowcase";

    /// <summary>The lorry's template.</summary>
    public GameObject? lorry;
    public int roomId = 1;
    /// <summary>Where the thief stands to break into the room.</summary>
    public Vector3 roomPad = new(0f, 0f, 5.2f);
    /// <summary>Where the lorry is placed, and which way it faces (degrees of yaw).</summary>
    public Vector3 place = new(6.6f, 0f, 6.2f);
    public float placeYaw = 180f;
    /// <summary>The parking spot beside the room, and the yaw the lorry turns to there.</summary>
    public Vector3 parkPoint = new(6.6f, 0f, 2.0f);
    public float parkedYaw = 90f;
    /// <summary>Where the thief watches the lorry drive, and then the parked lorry (south of the gate's line but east of the gate).</summary>
    public Vector3 watchPoint = new(4.8f, 0f, 0.7f);
    public Vector3 parkedView = new(6.6f, 0f, -0.4f);

    private Lorry? _lorry;
    private readonly List<LorryState> _seen = new();

    protected override string logTag => TAG;

    protected override string shotFolderName => "lorry";

    /// <summary>The states the lorry went through, in order, as the tour saw them frame by frame.</summary>
    internal IReadOnlyList<LorryState> seen => _seen;

    // Runs after the lorry's start and before its own step, so a state it leaves in the same frame is seen too.
    protected override void Update()
    {
        if (_lorry == null) return;
        var state = _lorry.state;
        if (_seen.Count > 0 && _seen[^1] == state) return;
        _seen.Add(state);
        Log.Info(FormattableString.Invariant($"{TAG} the lorry is in {state} at {_lorry.transform.position} ({Time.time:0.0} s)"));
    }

    protected override IEnumerator Tour()
    {
        yield return Until(() => WindowManager.IsOpened(WindowId.GAMING) && !WindowManager.IsOpened(WindowId.LOADING) && walker != null
            && StealableRoom.TryGetRoomById(roomId, out _) && FetchRegistry.Get(roomId) is UnloadArea, "the town is up");
        yield return Until(() => JoystickPlayer.inst != null && JoystickPlayer.inst.moveable, "the player may move");
        StealableRoom.TryGetRoomById(roomId, out var room);
        var unload = (UnloadArea)FetchRegistry.Get(roomId)!;
        var record = room!.data;
        if (lorry == null || record is null)
        {
            Fail("the scene gives no lorry template, or the room has no record");
            yield break;
        }

        // The lorry reads its room at start: the room is broken into first, as a player would.
        if (!record.activated)
        {
            yield return Walk(roomPad, 0.3f, () => record.activated);
            yield return Until(() => record.activated, $"room {roomId} is broken into");
        }
        yield return Walk(watchPoint, 0.4f);

        var copy = Instantiate(lorry, place, MathUtil.Euler(0f, placeYaw, 0f));
        _lorry = copy.GetComponent<Lorry>();
        var pad = copy.GetComponentInChildren<BaseMutualArea>();
        if (_lorry == null || pad == null || pad.trigger == null)
        {
            Fail("the lorry template has no lorry with its loading pad");
            yield break;
        }
        var lorryShown = _lorry;
        var zone = pad.trigger;
        lorryShown.SetRoom(room, unload);
        lorryShown.SetParkPoint(parkPoint);
        // The play window made its widgets before this lorry existed: it is told of it as at the window's start.
        MsgType.GAME_IDLE_LORRY_PROPS?.Invoke(lorryShown, new Vector2Int(GameModel.lorry?.count ?? 0, lorryShown.maxCount));

        yield return Until(() => _seen.Count > 0, "the lorry is placed beside the room");
        Check(_seen[0] == LorryState.Unload, "it starts in Unload, its room broken into");
        yield return Until(() => lorryShown.state == LorryState.Going, "it drives off (Going), no refill pending");
        yield return new WaitForSeconds(0.8f);
        Check(lorryShown.state == LorryState.Going && Flat(lorryShown.transform.position, place) > 0.5f && !zone.gameObject.activeSelf,
            "it drives towards its parking spot with its pad hidden");
        yield return NumberedShot("driving");

        yield return Until(() => lorryShown.state == LorryState.Load, "it reaches its parking spot (Load)");
        Check(Flat(lorryShown.transform.position, parkPoint) <= 0.6f && !zone.gameObject.activeSelf, "it stands at the spot, the pad still hidden while it turns");
        yield return Until(() => zone.gameObject.activeSelf, "it has turned and shows its loading pad");
        float yaw = lorryShown.transform.eulerAngles.Y;
        Check(MathF.Abs(MathUtil.DeltaAngle(yaw, parkedYaw)) < 2f,
            FormattableString.Invariant($"it faces {parkedYaw:0}° (at {yaw:0.0}°), its back and pad towards the room"));
        Check(lorryShown.uiPoint != null && lorryShown.uiPoint.gameObject.activeSelf, "its UI point shows with the pad");
        yield return Walk(parkedView, 0.3f);
        yield return new WaitForSeconds(0.5f);
        yield return NumberedShot("parked");

        // Past the lorry's back, then up onto the pad behind it.
        var onPad = zone.transform.position;
        yield return Walk(new Vector3(onPad.X, 0f, watchPoint.Z), 0.3f);
        yield return Walk(onPad, 0.25f, () => lorryShown.enterArea);
        yield return Until(() => lorryShown.enterArea && zone.staying, "the thief steps onto the loading pad");
        yield return new WaitForSeconds(0.5f);
        yield return NumberedShot("on-the-pad");

        Check(_seen.SequenceEqual([LorryState.Unload, LorryState.Going, LorryState.Load]), "it went Unload, Going, Load and stays parked");
        Check(GameModel.lorry is { count: 0 } && !lorryShown.IsFull(), "nothing is loaded: nothing in the town hands goods to the lorry");
    }

    private static float Flat(Vector3 a, Vector3 b) => new Vector2(a.X - b.X, a.Z - b.Z).Length();
}
