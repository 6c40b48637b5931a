/*
 * Exercises scene loading by writing small JSON scenes, loading them, and comparing the objects,
 * load notices and lifecycle calls that result. The constructor writes the scenes and subscribes
 * to sceneLoaded, and Dispose unsubscribes before the base fixture cleans up. Herald components
 * report into one static list, so it is emptied before each test. Asynchronous loads advance when
 * a test steps the host, which lets a test look at the state between two frames. The last class
 * loads the EngineTest scene and checks that its camera has the renderers in view.
 */
using ThiefTown.Platform.Content;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Rendering;
using ThiefTown.Platform.Scenes;
using ThiefTown.Platform.Tests.Content;

namespace ThiefTown.Platform.Tests.Scenes;

/// <summary>Records its lifecycle calls into a shared list, tagged with its object's name.</summary>
public sealed class Herald : Behaviour
{
    /// <summary>
    /// Static because the loader creates the Heralds from JSON, so a test has no instance to hand a
    /// list to. The coroutine test adds its own mark here too, which puts it in one order with the
    /// lifecycle calls.
    /// </summary>
    public static readonly List<string> Calls = new();

    protected override void Awake() => Calls.Add(name + ".Awake");
    protected override void Start() => Calls.Add(name + ".Start");
    protected override void OnDestroy() => Calls.Add(name + ".OnDestroy");
}

public class SceneManagerTests : ContentFixture
{
    /// <summary>
    /// Filled by sceneLoaded in the order the notices arrive; a load that fails or is still held
    /// back must add nothing.
    /// </summary>
    private readonly List<(string scene, LoadSceneMode mode)> _loaded = new();

    public SceneManagerTests()
    {
        // xUnit makes a new instance for each test but the static list lives on, so old entries
        // would break the exact comparisons.
        Herald.Calls.Clear();
        WriteContent("Scenes/Game.json", """{ "objects": [ { "name": "Town", "components": [ { "type": "Herald" } ] } ] }""");
        WriteContent("Scenes/Bank.json", """{ "objects": [ { "name": "Vault", "components": [ { "type": "Herald" } ] }, { "name": "Guard" } ] }""");
        // Well-formed JSON that fails on its content, because Herald has no field named nope. The
        // object is called Vault so that a half-built scene would show up as a Vault entry in the
        // calls.
        WriteContent("Scenes/Broken.json", """{ "objects": [ { "name": "Vault", "components": [ { "type": "Herald", "fields": { "nope": 1 } } ] } ] }""");
        SceneManager.sceneLoaded += OnLoaded;
    }

    private void OnLoaded(Scene scene, LoadSceneMode mode) => _loaded.Add((scene.name, mode));

    public override void Dispose()
    {
        // The event is static: without this, notices from later tests would still reach this
        // instance.
        SceneManager.sceneLoaded -= OnLoaded;
        base.Dispose();
    }

    [Fact]
    public void LoadingKeepsOnlyTheObjectsThatSurviveSceneLoads()
    {
        Assert.True(SceneManager.LoadScene("Game"));
        var keeper = new GameObject("Keeper");
        var child = new GameObject("KeeperChild");
        child.transform.SetParent(keeper.transform);
        // Marks the child, not the root. The whole tree has to survive, so Keeper is expected
        // among the roots below although it was never marked itself.
        EngineObject.DontDestroyOnLoad(child);
        var loose = new GameObject("Loose");
        var town = GameObject.Find("Town");

        Assert.True(SceneManager.LoadScene("Bank"));

        Assert.True(town == null);
        // The variable still holds the object made above, so this is true only because the
        // engine's == treats a destroyed object as null. Assert.Null would look at the bare
        // reference and fail.
        Assert.True(loose == null);
        Assert.True(keeper != null && child != null);
        Assert.Equal(new[] { "Keeper", "Vault", "Guard" }, EngineLoop.Roots.Select(r => r.name));
        Assert.Equal("Bank", SceneManager.GetActiveScene().name);
        Assert.Equal(new[] { "Vault", "Guard" }, SceneManager.GetActiveScene().GetRootGameObjects().Select(r => r.name));
        // The old scene is torn down before the new objects wake. There are no Start entries
        // because no frame has been stepped.
        Assert.Equal(new[] { "Town.Awake", "Town.OnDestroy", "Vault.Awake" }, Herald.Calls);
        Assert.Equal(new[] { ("Game", LoadSceneMode.Single), ("Bank", LoadSceneMode.Single) }, _loaded);
    }

    [Fact]
    public void AsyncLoadRisesToNineTenthsAndWaitsForActivation()
    {
        SceneManager.LoadScene("Game");
        _loaded.Clear();
        var op = SceneManager.LoadSceneAsync("Bank");
        // Holds the load just before the switch, so the old scene must stay active and intact
        // however many frames pass.
        op.allowSceneActivation = false;
        int completions = 0;
        op.completed += _ => completions++;
        Assert.Equal(0f, op.progress);

        var seen = new List<float>();
        for (int i = 0; i < 10; i++)
        {
            Host.Step();
            seen.Add(op.progress);
        }
        // The first frame must land strictly between 0 and 0.9, and from the second frame on the
        // value stays at exactly 0.9.
        Assert.True(seen[0] > 0f && seen[0] < 0.9f, $"first frame progress {seen[0]}");
        Assert.All(seen.Skip(1), p => Assert.Equal(0.9f, p));
        Assert.False(op.isDone);
        Assert.NotNull(GameObject.Find("Town"));
        Assert.Equal("Game", SceneManager.GetActiveScene().name);
        Assert.Empty(_loaded);

        op.allowSceneActivation = true;
        Host.Step();
        Assert.True(op.isDone);
        Assert.Null(op.error);
        Assert.Equal(1f, op.progress);
        Assert.Equal(1, completions);
        Assert.Equal(new[] { ("Bank", LoadSceneMode.Single) }, _loaded);
        Assert.Null(GameObject.Find("Town"));
        Assert.Equal("Bank", SceneManager.GetActiveScene().name);
        // Activation wakes the new objects in this frame, but their Start waits for the next step.
        Assert.DoesNotContain("Vault.Start", Herald.Calls);
        Host.Step();
        Assert.Contains("Vault.Start", Herald.Calls);
    }

    [Fact]
    public void CoroutineWaitingOnTheLoadResumesAfterTheNewObjectsStarted()
    {
        var waiter = new GameObject("Waiter");
        // The single load would otherwise destroy the very object that runs the coroutine, and it
        // would never resume.
        EngineObject.DontDestroyOnLoad(waiter);
        var runner = waiter.AddComponent<Runner>();
        runner.StartCoroutine(runner.LoadAndMark("Bank"));
        Host.StepFrames(5);
        Assert.Equal(new[] { "Vault.Awake", "Vault.Start", "resumed" }, Herald.Calls);
    }

    private sealed class Runner : Behaviour
    {
        public System.Collections.IEnumerator LoadAndMark(string scene)
        {
            yield return SceneManager.LoadSceneAsync(scene);
            Herald.Calls.Add("resumed");
        }
    }

    [Fact]
    public void RootListFollowsReparentingAndDestroys()
    {
        var a = new GameObject("A");
        var b = new GameObject("B");
        var c = new GameObject("C");
        b.transform.SetParent(a.transform);
        b.transform.SetParent(a.transform); // again: no change
        // B left the root list when it got a parent, and repeating the call must not remove or add
        // anything.
        Assert.Equal(new[] { a, c }, EngineLoop.Roots);
        b.transform.SetParent(null);
        b.transform.SetParent(null);
        // A released object goes to the end, not back to its old place between A and C. The second
        // SetParent(null) must not list it twice.
        Assert.Equal(new[] { a, c, b }, EngineLoop.Roots);
        // C now hangs under B, so destroying B takes both out of the root list and leaves A alone
        // at index 0.
        c.transform.SetParent(b.transform);
        EngineObject.DestroyImmediate(b);
        Assert.Equal(new[] { a }, EngineLoop.Roots);
        Assert.Equal(0, a.transform.GetSiblingIndex());
    }

    [Fact]
    public void AdditiveLoadKeepsTheCurrentScene()
    {
        SceneManager.LoadScene("Game");
        Assert.True(SceneManager.LoadScene("Bank", LoadSceneMode.Additive));
        Assert.NotNull(GameObject.Find("Town"));
        Assert.NotNull(GameObject.Find("Vault"));
        // The added scene's objects exist beside the old ones, but the active scene does not
        // change.
        Assert.Equal("Game", SceneManager.GetActiveScene().name);
    }

    /// <summary>
    /// The three names fail at different points: on the scene's content, on a file that does not
    /// exist, and on a path that leaves the scene folder. The reason must appear both in the
    /// operation's error and in the log.
    /// </summary>
    [Theory]
    [InlineData("Broken", "unknown field \"nope\"")]
    [InlineData("Missing", "no scene file Scenes/Missing.json")]
    [InlineData("../Resources/x", "climbs out")]
    public void BadSceneFailsTheLoadAndLeavesTheCurrentScene(string name, string reason)
    {
        SceneManager.LoadScene("Game");
        _loaded.Clear();
        Herald.Calls.Clear();
        var town = GameObject.Find("Town");

        Assert.False(SceneManager.LoadScene(name));
        // The same name goes through both ways of loading, which is why two logged errors are
        // expected below.
        var op = SceneManager.LoadSceneAsync(name);
        Host.StepFrames(4);

        // A failed load still finishes, so code that waits on the operation is not left hanging;
        // error tells it apart from a success.
        Assert.True(op.isDone);
        Assert.Contains(reason, op.error);
        Assert.Equal(2, Errors.Count(e => e.Contains(reason) && e.Contains(name)));
        Assert.True(town != null);
        Assert.Equal("Game", SceneManager.GetActiveScene().name);
        Assert.Empty(_loaded);
        // No Vault entry means nothing from the bad scene woke, and no OnDestroy means Town was
        // left alone. Town.Start may well appear, since frames were stepped after the list was
        // cleared.
        Assert.DoesNotContain(Herald.Calls, c => c.StartsWith("Vault") || c.EndsWith("OnDestroy"));
    }

    [Fact]
    public void AsyncLoadsRunOneAfterAnotherInTheOrderAsked()
    {
        // Both loads are requested before any frame runs, so the second has to queue behind the
        // first and then replace its scene.
        var first = SceneManager.LoadSceneAsync("Game");
        var second = SceneManager.LoadSceneAsync("Bank");
        Host.StepFrames(8);
        Assert.True(first.isDone && second.isDone);
        Assert.Equal(new[] { "Game", "Bank" }, _loaded.Select(l => l.scene));
        Assert.Equal("Bank", SceneManager.GetActiveScene().name);
    }
}

/// <summary>The engine test scene that ships in content/.</summary>
public class EngineTestSceneTests : EngineFixture
{
    [Fact]
    public void EngineTestSceneHasAMainCameraAndEveryShape()
    {
        Assert.True(SceneManager.LoadScene("EngineTest"));
        Assert.Empty(Errors);
        var camera = Camera.main!;
        Assert.Equal(Camera.MAIN_CAMERA_TAG, camera.tag);
        var shapes = Renderer.All.OfType<ShapeRenderer>().Select(s => s.shape).ToHashSet();
        // The second argument may hold more kinds than the first; the scene fails only if one of
        // these five is missing.
        Assert.Superset(new HashSet<ShapeKind> { ShapeKind.Plane, ShapeKind.Box, ShapeKind.Sphere, ShapeKind.Cylinder, ShapeKind.Capsule }, shapes);
        foreach (var shape in Renderer.All)
        {
            // Z above 0 puts the centre in front of the camera, and X and Y are pixels that must
            // fall inside the image. Only centres are tested, so a shape may still stick out over
            // an edge.
            var p = camera.WorldToScreenPoint(shape.bounds.center);
            Assert.True(p.Z > 0 && p.X > 0 && p.X < camera.pixelWidth && p.Y > 0 && p.Y < camera.pixelHeight, $"{shape.name} is off screen at {p}");
        }
    }
}
