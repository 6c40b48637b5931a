using System.Numerics;
using ThiefTown.Game.Characters;
using ThiefTown.Game.Foundation;
using ThiefTown.Game.UiFramework;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Input;
using ThiefTown.Platform.UI;

namespace ThiefTown.Road;

/// <summary>
/// Plays the town as a person at the keys: steers the active character toward a point, stands still,
/// and waits for what the game should do. Every failed expectation throws <see cref="RoadFailed"/> with
/// where the player stood.
/// </summary>
public sealed class RoadDriver(HeadlessHost host)
{
    public const int FPS = 60;
    private static readonly KeyCode[] KEYS = { KeyCode.W, KeyCode.S, KeyCode.A, KeyCode.D };

    public HeadlessHost Host { get; } = host;

    /// <summary>Raised after every frame the driver runs.</summary>
    public event Action? Stepped;

    private void Step()
    {
        Host.Step();
        Stepped?.Invoke();
    }

    private void StepFrames(int frames)
    {
        for (int i = 0; i < frames; i++) Step();
    }

    /// <summary>The character the joystick steers now (the thief, or the clerk past the gate).</summary>
    public Transform Player => JoystickPlayer.controller != null ? JoystickPlayer.controller.transform : ThiefPlayer.inst!.transform;

    public string Where
    {
        get
        {
            var j = JoystickPlayer.inst;
            string holds = j != null ? $"holds {j.holdCount}, moveable {j.moveable}" : "no joystick";
            return $"at {Player.position}, money {GameModel.usd}, {holds}, open windows: {OpenWindows}";
        }
    }

    public static string OpenWindows =>
        string.Join(" ", Enum.GetValues<WindowId>().Where(id => WindowManager.IsOpened(id)));

    public void Require(bool condition, string what)
    {
        if (!condition) throw new RoadFailed($"{what}: {Where}");
    }

    public void Release()
    {
        foreach (var k in KEYS) InputState.FeedKey(k, false);
    }

    /// <summary>
    /// Steers toward (x, z) until within <paramref name="radius"/>; false when he never gets there. With
    /// <paramref name="stop"/> false the keys stay down on arrival, for a point on the way to another: a pad
    /// senses only a player who walks onto it, so he never drifts into one with the keys let go.
    /// </summary>
    public bool TryWalkTo(float x, float z, float radius = 0.35f, float seconds = 20f, bool stop = true)
    {
        int frames = (int)(seconds * FPS);
        for (int i = 0; i < frames; i++)
        {
            // Keys held while the player is held stay ignored until pressed again, as a person would.
            if (JoystickPlayer.inst is { moveable: false })
            {
                Release();
                Step();
                continue;
            }
            var d = new Vector2(x - Player.position.X, z - Player.position.Z);
            if (d.Length() <= radius)
            {
                if (!stop) return true;
                Release();
                StepFrames(3);
                return true;
            }
            InputState.FeedKey(KeyCode.D, d.X > 0.15f);
            InputState.FeedKey(KeyCode.A, d.X < -0.15f);
            InputState.FeedKey(KeyCode.W, d.Y > 0.15f);
            InputState.FeedKey(KeyCode.S, d.Y < -0.15f);
            Step();
        }
        Release();
        return false;
    }

    /// <summary>Walks to (x, z) the shortest way between the town's walls; false when no way leads there or he never arrives.</summary>
    public bool TryGoTo(float x, float z, float radius = 0.35f)
    {
        for (int attempt = 0; attempt < 3; attempt++)
        {
            // Walkers move on, so the first way ignores them; one who stands in it is walked round next time.
            var way = new TownWalkways(walkersBlock: attempt > 0).Way(Player.position, new Vector3(x, 0, z));
            if (way == null) return false;
            if (TryFollow(way) && TryWalkTo(x, z, radius, seconds: 8)) return true;
        }
        return false;
    }

    /// <summary>Every other cell of <paramref name="way"/>: the keys steer in eight directions, so he cuts no corner by much.</summary>
    private bool TryFollow(List<Vector3> way)
    {
        for (int i = 2; i < way.Count - 1; i += 2)
            if (!TryWalkTo(way[i].X, way[i].Z, radius: 0.3f, seconds: 4, stop: false)) return false;
        return true;
    }

    public void GoTo(string what, float x, float z, float radius = 0.35f) => Require(TryGoTo(x, z, radius), $"never reached ({x}, {z}) {what}");

    /// <summary>Walks through each (x, z) in turn; throws naming <paramref name="what"/> when one is never reached.</summary>
    public void WalkTo(string what, params (float x, float z)[] points)
    {
        foreach (var (x, z) in points) Require(TryWalkTo(x, z), $"never reached ({x}, {z}) {what}");
    }

    /// <summary>Holds a key down until <paramref name="done"/> or the time runs out.</summary>
    public bool HoldKey(KeyCode key, Func<bool> done, float seconds = 4f)
    {
        for (int i = 0; i < seconds * FPS && !done(); i++)
        {
            InputState.FeedKey(key, true);
            Step();
        }
        Release();
        return done();
    }

    /// <summary>A finger's press and release on a UI object, a frame each, through the UI input.</summary>
    public void Tap(GObject target)
    {
        Require(target.visibleInHierarchy && target.onStage, $"{target.name} shows, to be tapped");
        TapScreen(Stage.StageToScreen(target.LocalToGlobal(LocalCentre(target))));
    }

    /// <summary>A finger's press and release at a screen point (pixels, origin bottom-left), a frame each.</summary>
    public void TapScreen(Vector2 at)
    {
        InputState.FeedPointer(at, true);
        Step();
        InputState.FeedPointer(at, false);
        Step();
    }

    /// <summary>The middle of what an object shows: its own rectangle, or its children's for a component of no size.</summary>
    private static Vector2 LocalCentre(GObject target)
    {
        if (target.width > 0 && target.height > 0 || target is not GComponent { numChildren: > 0 } com)
            return new Vector2(target.width / 2, target.height / 2);
        var first = com.GetChildAt(0);
        return new Vector2(first.x + first.width / 2, first.y + first.height / 2);
    }

    /// <summary>
    /// Plays as a newcomer who only follows the guide's marker: walks to it while it shows and stands
    /// on it (or as near as he gets) until it moves on, until <paramref name="done"/>; whether that came within <paramref name="seconds"/>.
    /// </summary>
    public bool FollowMarker(Func<bool> done, float seconds)
    {
        var guide = GameObject.FindObjectOfType<Game.Characters.Guide.GuideCenter>();
        var marker = (guide != null ? guide.transform.Find("Marker") : null) ?? throw new RoadFailed("the town has no guide marker");
        int end = Time.frameCount + (int)(seconds * FPS);
        float Left() => (end - Time.frameCount) / (float)FPS;
        while (Time.frameCount < end && !done())
        {
            if (!marker.gameObject.activeInHierarchy)
            {
                Step();
                continue;
            }
            var at = marker.position;
            // Where the marker stands on something solid (a heap), he stops as close as he gets and waits there.
            bool reached = TryWalkTo(at.X, at.Z, radius: 0.5f, seconds: MathF.Min(4f, Left()));
            StandUntil(() => done() || !marker.gameObject.activeInHierarchy || Vector3.Distance(marker.position, at) > 0.1f,
                reached ? Left() : MathF.Min(8f, Left()));
        }
        return done();
    }

    public void Stand(float seconds) => StepFrames((int)(seconds * FPS));

    /// <summary>Stands until <paramref name="done"/>, at most <paramref name="seconds"/>; whether it came.</summary>
    public bool StandUntil(Func<bool> done, float seconds)
    {
        for (int i = 0; i < seconds * FPS; i++)
        {
            if (done()) return true;
            Step();
        }
        return done();
    }
}
