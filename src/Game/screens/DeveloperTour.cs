using System.Collections;
using System.Numerics;
using ThiefTown.Game.Characters;
using ThiefTown.Platform.Content;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Rendering;

namespace ThiefTown.Game.Screens;

/// <summary>
/// A developer's scripted play, placed beside the start-up object in a tour scene (never in the shipped
/// road). It steers through the joystick as a player would, checks what the player would see at each step
/// (an error line when that does not hold, and the tour quits), writes a screenshot of each step into
/// "<see cref="Folder"/>/NN-name.png" in the data folder, and quits at its end.
/// </summary>
public abstract class DeveloperTour : Behaviour
{
    private const float STEP_TIMEOUT = 20f;

    private int _shots;
    private bool _failed;

    /// <summary>The log lines' tag, "@Name".</summary>
    protected abstract string Tag { get; }

    /// <summary>The data folder's sub-folder of the screenshots.</summary>
    protected abstract string Folder { get; }

    /// <summary>The character the joystick steers now, if any.</summary>
    protected abstract Transform? Walker { get; }

    /// <summary>The steps, in order.</summary>
    protected abstract IEnumerator Play();

    protected bool failed => _failed;

    protected static JoystickControl? Stick
    {
        get
        {
            var player = JoystickPlayer.inst;
            return player != null ? player.joystick : null;
        }
    }

    protected override void Awake() => DontDestroyOnLoad(gameObject);

    protected override void Start()
    {
        Directory.CreateDirectory(Path.Combine(Paths.PersistentDataPath, Folder));
        StartCoroutine(Run());
    }

    private IEnumerator Run()
    {
        yield return Play();
        Log.Info(_failed ? $"{Tag} ended with failed checks" : $"{Tag} done");
        Application.Quit();
    }

    /// <summary>
    /// Steers the joystick towards <paramref name="target"/> (or the moving <paramref name="chase"/>) until
    /// the walker is within <paramref name="within"/> on the floor or <paramref name="done"/> holds.
    /// </summary>
    protected IEnumerator Walk(Vector3 target, float within, Func<bool>? done = null, Transform? chase = null)
    {
        var stick = Stick;
        float until = Time.time + STEP_TIMEOUT;
        while (true)
        {
            var walker = Walker;
            if (stick == null || walker == null || _failed) break;
            if (done != null && done()) break;
            if (chase != null) target = chase.position;
            var offset = new Vector2(target.X - walker.position.X, target.Z - walker.position.Z);
            if (offset.Length() <= within) break;
            if (Time.time > until)
            {
                Fail($"{walker.name} did not reach {target} (at {walker.position})");
                break;
            }
            // The stick turns with the camera: take the camera's yaw off the heading.
            var cam = Camera.main;
            float yaw = cam != null ? cam.transform.eulerAngles.Y * MathF.PI / 180f : 0f;
            float heading = MathF.Atan2(offset.X, offset.Y) - yaw;
            stick.Steer(new Vector2(MathF.Sin(heading), MathF.Cos(heading)));
            yield return null;
        }
        if (stick != null) stick.Steer(null);
        yield return null;
    }

    protected IEnumerator Until(Func<bool> condition, string what)
    {
        float until = Time.time + STEP_TIMEOUT;
        while (!_failed && !condition())
        {
            if (Time.time > until) { Fail($"timed out waiting until {what}"); break; }
            yield return null;
        }
        if (!_failed) Log.Info($"{Tag} {what}");
    }

    protected void Check(bool holds, string what)
    {
        if (holds) Log.Info($"{Tag} {what}");
        else Fail($"does not hold: {what}");
    }

    protected void Fail(string why)
    {
        if (_failed) return;
        _failed = true;
        Log.Error($"{Tag} {why}");
        var stick = Stick;
        if (stick != null) stick.Steer(null);
        StopAllCoroutines();
        Application.Quit();
    }

    protected IEnumerator Shot(string name)
    {
        string path = Path.Combine(Paths.PersistentDataPath, Folder, $"{++_shots:00}-{name}.png");
        ScreenCapture.CaptureScreenshot(path);
        yield return null;
    }
}
