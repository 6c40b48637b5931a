using System.Collections;
using System.Numerics;
using ThiefTown.Game.Characters;
using ThiefTown.Game.World.Spawning;
using ThiefTown.Game.World.Switch;
using ThiefTown.Platform.Content;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Physics;
using ThiefTown.Platform.Rendering;

namespace ThiefTown.Game.Foundation;

/// <summary>
/// A developer's scripted play, placed beside the start-up object in a tour scene (never in the shipped road):
/// its steps wait for what a player would see and check it; a step that does not hold is logged as an error
/// and ends the run. Screenshots go into a folder of the data folder; when the tour is done it says so and quits.
/// </summary>
public abstract class ShowcaseTour : Behaviour
{
    /// <summary>Game seconds a step may take before it counts as failed.</summary>
    public float stepTimeout = 60f;

    private bool _failed;
    private int _shots;

    /// <summary>The tag of the tour's log lines, such as "@WorkersTour".</summary>
    protected abstract string logTag { get; }

    /// <summary>The folder of the data folder its screenshots go to.</summary>
    protected abstract string shotFolderName { get; }

    public string shotFolder => Path.Combine(Paths.PersistentDataPath, shotFolderName);

    protected bool failed => _failed;

    protected override void Awake() => DontDestroyOnLoad(gameObject);

    protected override void Start()
    {
        Directory.CreateDirectory(shotFolder);
        StartCoroutine(Run());
    }

    protected abstract IEnumerator Tour();

    private IEnumerator Run()
    {
        yield return Tour();
        if (_failed) yield break;
        Log.Info($"{logTag} done");
        Application.Quit();
    }

    protected IEnumerator Until(Func<bool> condition, string what)
    {
        float until = Time.time + stepTimeout;
        while (!_failed && !condition())
        {
            if (Time.time > until)
            {
                Fail($"timed out waiting until {what}");
                yield break;
            }
            yield return null;
        }
        if (!_failed) Log.Info(FormattableString.Invariant($"{logTag} {what} ({Time.time:0.0} s)"));
    }

    protected void Check(bool holds, string what)
    {
        if (holds) Log.Info(FormattableString.Invariant($"{logTag} {what} ({Time.time:0.0} s)"));
        else Fail($"does not hold: {what}");
    }

    protected void Fail(string why)
    {
        if (_failed) return;
        _failed = true;
        Log.Error($"{logTag} {why}");
        var stick = Stick;
        if (stick != null) stick.Steer(null);
        StopAllCoroutines();
        Application.Quit();
    }

    protected IEnumerator Shot(string name)
    {
        ScreenCapture.CaptureScreenshot(Path.Combine(shotFolder, name + ".png"));
        yield return null;
    }

    /// <summary>A screenshot named by its place in the tour: "01-name", "02-name"...</summary>
    protected IEnumerator NumberedShot(string name) => Shot($"{++_shots:00}-{name}");

    /// <summary>Puts the character of the scene registry's <paramref name="index"/> (0 the thief, 1 the clerk) at <paramref name="to"/>.</summary>
    protected static void Move(int index, Vector3 to)
    {
        if (SceneReference.TryGetComponent<Collider>(index, out var body)) body.transform.position = to;
    }

    protected static JoystickControl? Stick => JoystickPlayer.inst is var player && player != null ? player.joystick : null;

    /// <summary>The character the joystick steers: the town's active one unless a tour says otherwise.</summary>
    protected virtual Transform? walker => SwitchTrigger.player;

    /// <summary>
    /// Steers the joystick towards <paramref name="target"/> (or the moving <paramref name="chase"/>) until the
    /// walker is within <paramref name="within"/> of it on the floor or <paramref name="done"/> holds.
    /// </summary>
    protected IEnumerator Walk(Vector3 target, float within, Func<bool>? done = null, Transform? chase = null)
    {
        var stick = Stick;
        float until = Time.time + stepTimeout;
        while (!_failed && stick != null)
        {
            var active = walker;
            if (active == null) break;
            if (done != null && done()) break;
            if (chase != null) target = chase.position;
            var offset = new Vector2(target.X - active.position.X, target.Z - active.position.Z);
            if (offset.Length() <= within) break;
            if (Time.time > until)
            {
                Fail($"the player did not reach {target} (at {active.position})");
                break;
            }
            stick.Steer(ToStick(offset));
            yield return null;
        }
        if (stick != null) stick.Steer(null);
        yield return null;
    }

    /// <summary>The stick's axes for a heading on the floor (x east, y north): the stick turns with the camera.</summary>
    protected static Vector2 ToStick(Vector2 heading)
    {
        var cam = Camera.main;
        float yaw = cam != null ? cam.transform.eulerAngles.Y * MathF.PI / 180f : 0f;
        float angle = MathF.Atan2(heading.X, heading.Y) - yaw;
        return new Vector2(MathF.Sin(angle), MathF.Cos(angle));
    }
}
