using System.Numerics;
using ThiefTown.Game.Characters;
using ThiefTown.Game.Services.Ads;
using ThiefTown.Game.UiFramework;
using ThiefTown.Game.World.Areas;
using ThiefTown.Game.World.Props;
using ThiefTown.Game.World.Rooms;
using ThiefTown.Platform.Engine;

namespace ThiefTown.Game.Screens.World;

/// <summary>
/// A developer's tour of the town's world markers, placed beside the start-up object in a showcase scene
/// (never in the shipped road): once the play window is up it shows the markers that wait for later play
/// (the boost props, a closed room's countdown, the machine's pads) and stands the thief at each stop in
/// turn, so the camera frames the markers around it.
/// </summary>
public sealed class MarkerShowcase : Behaviour
{
    /// <summary>Where the thief stands, in order (x, z on the ground).</summary>
    public List<Vector2> stops = new();
    /// <summary>Game time of the first stop (seconds since start-up, the clock a key script keeps), and seconds at each stop.</summary>
    public float wait = 6f;
    public float seconds = 3f;
    /// <summary>The room whose security line and countdown show.</summary>
    public int closedRoom = 1;
    /// <summary>The room whose roof opens, so the pads inside it show.</summary>
    public int openRoom = 2;

    private int _stop = -1;
    private bool _prepared;

    protected override void Awake() => DontDestroyOnLoad(gameObject);

    protected override void Update()
    {
        if (!WindowManager.IsOpened(WindowId.GAMING) || ThiefPlayer.inst == null) return;
        if (!_prepared)
        {
            _prepared = true;
            ShowWaitingMarkers();
        }
        float clock = Time.time;
        int stop = clock < wait ? -1 : Math.Min((int)((clock - wait) / Math.Max(seconds, 0.1f)), stops.Count - 1);
        if (stop == _stop || stop < 0) return;
        _stop = stop;
        var thief = ThiefPlayer.inst.transform;
        thief.position = new Vector3(stops[stop].X, thief.position.Y, stops[stop].Y);
    }

    private void ShowWaitingMarkers()
    {
        var center = GameObject.FindObjectOfType<GameAdCenter>();
        if (center != null)
        {
            foreach (var prop in center.GetComponentsInChildren<AdBoostProps>(true))
            {
                prop.SetStatus(true);
                prop._pause = true;
            }
        }
        if (StealableRoom.TryGetRoomById(closedRoom, out var closed) && closed != null) closed.SetSecurityLineState(true);
        if (StealableRoom.TryGetRoomById(openRoom, out var open) && open != null) open.SetRoofState(true);
        foreach (var area in GameObject.FindObjectsOfType<SimpleArea>(true)) area.SetEnable(true);
    }
}
