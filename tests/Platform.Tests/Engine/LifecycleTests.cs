/*
 * Pins down the order in which the engine calls behaviours within a frame and as objects wake,
 * switch off and are destroyed, along with time scaling, coroutines and the identity of destroyed
 * objects. Probe and Unique append their calls to the static Calls list; a test usually clears it
 * after setup, steps the host and compares the whole sequence. The coroutine tests instead use
 * behaviours that record times, frame numbers or counts in their own fields.
 */
using ThiefTown.Platform.Engine;

namespace ThiefTown.Platform.Tests.Engine;

public class LifecycleTests : EngineFixture
{
    /// <summary>
    /// Static so that behaviours created by the engine can reach it without being handed a
    /// reference. xUnit runs the tests of one class one after another, so they do not write to it
    /// at the same time.
    /// </summary>
    private static readonly List<string> Calls = new();

    private sealed class Probe : Behaviour
    {
        /// <summary>
        /// Stays empty until a caller sets it, so a probe that wakes inside AddComponent logs
        /// ".Awake" with no prefix.
        /// </summary>
        public string id = "";
        protected override void Awake() => Calls.Add(id + ".Awake");
        protected override void OnEnable() => Calls.Add(id + ".OnEnable");
        protected override void Start() => Calls.Add(id + ".Start");
        protected override void FixedUpdate() => Calls.Add(id + ".FixedUpdate");
        protected override void Update() => Calls.Add(id + ".Update");
        protected override void LateUpdate() => Calls.Add(id + ".LateUpdate");
        protected override void OnDisable() => Calls.Add(id + ".OnDisable");
        protected override void OnDestroy() => Calls.Add(id + ".OnDestroy");
    }

    private sealed class Thrower : Behaviour
    {
        protected override void Update() => throw new InvalidOperationException("boom");
    }

    public LifecycleTests() => Calls.Clear();

    /// <summary>
    /// Within the build scope AddComponent does not wake the probe; Complete does. The id is
    /// therefore set in time for the first entries to read "a.Awake" and "a.OnEnable".
    /// </summary>
    private static Probe Make(string id, GameObject? on = null)
    {
        var go = on ?? new GameObject(id);
        // Set the id before Awake runs: build inside a scope.
        var scope = EngineLoop.BeginBuild();
        var p = go.AddComponent<Probe>();
        p.id = id;
        scope.Complete(new[] { go });
        return p;
    }

    [Fact]
    public void AddComponentOnActiveObjectRunsAwakeAndOnEnableInsideTheCall()
    {
        var go = new GameObject("a");
        go.AddComponent<Probe>();
        Assert.Equal(new[] { ".Awake", ".OnEnable" }, Calls);
    }

    [Fact]
    public void FrameRunsStartBeforeFirstUpdateThenFixedUpdateLateUpdateInOrder()
    {
        Make("a");
        Calls.Clear();
        // A step of 0.02 seconds fills one fixed step. The following 0.01 does not fill another,
        // so the second frame has no FixedUpdate, and Start does not repeat.
        Host.Step(0.02f);
        Assert.Equal(new[] { "a.Start", "a.FixedUpdate", "a.Update", "a.LateUpdate" }, Calls);
        Calls.Clear();
        Host.Step(0.01f);
        Assert.Equal(new[] { "a.Update", "a.LateUpdate" }, Calls);
    }

    [Theory]
    [InlineData("deactivate", new[] { "a.OnDisable" })]
    [InlineData("disable", new[] { "a.OnDisable" })]
    [InlineData("destroy", new[] { "a.OnDisable", "a.OnDestroy" })]
    [InlineData("destroyImmediate", new[] { "a.OnDisable", "a.OnDestroy" })]
    public void LeavingPlayRunsDisableAndDestroyNotices(string how, string[] expected)
    {
        var p = Make("a");
        Host.Step();
        Calls.Clear();
        switch (how)
        {
            case "deactivate": p.gameObject.SetActive(false); break;
            case "disable": p.enabled = false; break;
            case "destroy": EngineObject.Destroy(p.gameObject); break;
            case "destroyImmediate": EngineObject.DestroyImmediate(p.gameObject); break;
        }
        Host.Step();
        // The suffix test drops Update, FixedUpdate and LateUpdate together. The step before it is
        // needed because a plain Destroy takes effect only at the end of a frame.
        Assert.Equal(expected, Calls.Where(c => !c.EndsWith("Update")).ToArray());
    }

    [Fact]
    public void DestroyIsDeferredToTheEndOfTheFrameAndThenEqualsNull()
    {
        var p = Make("a");
        EngineObject.Destroy(p.gameObject);
        Assert.True(p.gameObject != null);
        Host.Step();
        // The C# reference still exists; the engine's own equality reports it as null once
        // destroyed, which is why its gameObject can still be read on the next line.
        Assert.True(p == null);
        Assert.True(p!.gameObject == null);
        Assert.Null(GameObject.Find("a"));
    }

    /// <summary>
    /// Keeps the first instance and has a later one destroy its own object in Awake. The early
    /// return leaves inst pointing at the first.
    /// </summary>
    private sealed class Unique : Behaviour
    {
        public static Unique? inst;

        protected override void Awake()
        {
            if (inst != null && inst != this) { Destroy(gameObject); return; }
            inst = this;
        }

        protected override void Start() => Calls.Add(name + ".Start");
        protected override void Update() => Calls.Add(name + ".Update");
        protected override void OnDestroy() => Calls.Add(name + ".OnDestroy");
    }

    [Fact]
    public void ACopyDestroyedBeforeItStartedNeverStartsOrUpdates()
    {
        // The field is static and outlives a test, so it is reset to let "first" claim it.
        Unique.inst = null;
        new GameObject("first").AddComponent<Unique>();
        var second = new GameObject("second");
        var child = new GameObject("child");
        child.transform.SetParent(second.transform);
        child.AddComponent<Probe>().id = "child";
        second.AddComponent<Unique>(); // removes its object, child and all
        Calls.Clear();
        Host.Step();
        // Second and its child had woken but not started, so they get no Start or Update, only
        // their closing calls, the child's before the parent's. Unique does not log OnDisable,
        // hence the single entry for second.
        Assert.Equal(new[] { "first.Start", "first.Update", "child.OnDisable", "child.OnDestroy", "second.OnDestroy" }, Calls);

        // A started object destroyed between frames still runs the frame it waits out.
        EngineObject.Destroy(Unique.inst!.gameObject);
        Calls.Clear();
        Host.Step();
        Assert.Equal(new[] { "first.Update", "first.OnDestroy" }, Calls);
    }

    /// <summary>
    /// Adding a component to an inactive object logs nothing; SetActive(true) then runs both calls
    /// before it returns.
    /// </summary>
    [Fact]
    public void InactiveObjectAwakesOnFirstActivation()
    {
        var go = new GameObject("a");
        go.SetActive(false);
        var p = go.AddComponent<Probe>();
        Assert.Empty(Calls);
        go.SetActive(true);
        Assert.Equal(new[] { ".Awake", ".OnEnable" }, Calls);
    }

    [Fact]
    public void BuiltBatchRunsEveryAwakeBeforeAnyStart()
    {
        var root = new GameObject("root");
        var child = new GameObject("child");
        child.transform.SetParent(root.transform);
        var scope = EngineLoop.BeginBuild();
        root.AddComponent<Probe>().id = "r";
        child.AddComponent<Probe>().id = "c";
        // Only the root is passed, and the child is reached through the hierarchy. Each object
        // gets Awake and OnEnable as a pair before the next one wakes.
        scope.Complete(new[] { root });
        // A step of 0.001 seconds is shorter than a fixed step, which keeps FixedUpdate out of the
        // expected list.
        Host.Step(0.001f);
        Assert.Equal(new[] { "r.Awake", "r.OnEnable", "c.Awake", "c.OnEnable", "r.Start", "c.Start", "r.Update", "c.Update", "r.LateUpdate", "c.LateUpdate" }, Calls);
    }

    [Fact]
    public void ExceptionInOneBehaviourIsLoggedAndTheFrameGoesOn()
    {
        // The thrower is created before the probe, so an exception that escaped its Update could
        // keep a.Update from running.
        new GameObject("t").AddComponent<Thrower>();
        Make("a");
        Host.Step(0.001f);
        Assert.Contains("a.Update", Calls);
        Assert.Contains(Errors, e => e.Contains("boom") && e.Contains("Thrower.Update"));
    }

    [Fact]
    public void NegativeTimeScaleIsRefused()
    {
        Time.timeScale = 0.5f;
        Time.timeScale = -1f;
        Assert.Equal(0.5f, Time.timeScale);
        Assert.Contains(Errors, e => e.Contains("timeScale"));
    }

    /// <summary>
    /// NaN needs its own row because each ordered comparison with it is false, so a plain check
    /// against an upper limit would let it through.
    /// </summary>
    [Theory]
    [InlineData(float.PositiveInfinity)]
    [InlineData(1e9f)]
    [InlineData(float.NaN)]
    public void TimeScaleThatWouldStallTheFrameIsRefused(float asked)
    {
        Make("a");
        Time.timeScale = 2f;
        Time.timeScale = asked;
        Assert.Equal(2f, Time.timeScale);
        Assert.Contains(Errors, e => e.Contains("timeScale"));
        Host.Step(0.1f); // would never end with an endless scale
        // The scale stays at 2, so 0.1 seconds become 0.2 of game time, which is ten fixed steps
        // of 0.02.
        Assert.Equal(10, Calls.Count(c => c == "a.FixedUpdate"));
    }

    [Fact]
    public void FixedStepsFollowScaledTimeAndStopAtScaleZero()
    {
        Make("a");
        Host.Step(0.001f);
        Calls.Clear();
        Host.Step(0.05f);
        // Together with the earlier 0.001, 0.051 seconds have built up: two steps use 0.04 and
        // 0.011 is carried over.
        Assert.Equal(2, Calls.Count(c => c == "a.FixedUpdate"));
        Time.timeScale = 0f;
        Calls.Clear();
        Host.Step(0.1f);
        Assert.DoesNotContain("a.FixedUpdate", Calls);
        Assert.Equal(0f, Time.deltaTime);
    }

    private sealed class Waiter : Behaviour
    {
        public readonly List<float> marks = new();

        /// <summary>
        /// The part before the first yield runs inside StartCoroutine, so one mark exists before a
        /// frame has passed.
        /// </summary>
        public System.Collections.IEnumerator Run()
        {
            marks.Add(Time.time);
            yield return null;
            marks.Add(Time.time);
            yield return new WaitForSeconds(1f);
            marks.Add(Time.time);
        }
    }

    [Fact]
    public void CoroutinesResumeAfterFramesAndScaledSecondsAndStopWithTheirObject()
    {
        var w = new GameObject("w").AddComponent<Waiter>();
        w.StartCoroutine(w.Run());
        Assert.Single(w.marks);
        Host.Step(0.25f);
        Assert.Equal(2, w.marks.Count);
        // The wait begins at 0.25 and ends at 1.25. These three frames only reach 1.0, so the
        // third mark appears in the next one.
        Host.StepFrames(3, 0.25f);
        Assert.Equal(2, w.marks.Count);
        Host.Step(0.25f);
        Assert.Equal(3, w.marks.Count);
        Assert.Equal(1.25f, w.marks[2], 3);

        var w2 = new GameObject("w2").AddComponent<Waiter>();
        w2.StartCoroutine(w2.Run());
        // Deactivating the object ends its routine, so 2.5 seconds of frames add nothing to the
        // first mark.
        w2.gameObject.SetActive(false);
        Host.StepFrames(5, 0.5f);
        Assert.Single(w2.marks);
    }

    [Fact]
    public void ARoutineOnAnInactiveObjectIsRefusedWithAnError()
    {
        var w = new GameObject("w").AddComponent<Waiter>();
        w.gameObject.SetActive(false);
        var co = w.StartCoroutine(w.Run());
        // Activating the object afterwards does not revive the refused routine. The caller still
        // gets a handle, and it reports that it is not running.
        w.gameObject.SetActive(true);
        Host.StepFrames(3);
        Assert.Empty(w.marks);
        Assert.False(co.IsRunning);
        Assert.Contains(Errors, e => e.Contains("coroutine") && e.Contains("\"w\""));
    }
}

public class CoroutineStopTests : EngineFixture
{
    private sealed class FrameMarker : Behaviour
    {
        public readonly List<int> frames = new();

        protected override void Start() => StartCoroutine(Mark());

        protected override void Update()
        {
            if (Time.frameCount == 3) StartCoroutine(Mark());
        }

        private System.Collections.IEnumerator Mark()
        {
            frames.Add(Time.frameCount);
            yield return null;
            frames.Add(Time.frameCount);
        }
    }

    /// <summary>
    /// Start launches the routine in frame 1 and Update again in frame 3, giving the pairs 1, 2 and
    /// 3, 4. Resuming in the same frame would give 1, 1 and 3, 3.
    /// </summary>
    [Fact]
    public void YieldNullInARoutineStartedDuringAFrameResumesInTheNextFrame()
    {
        var m = new GameObject("m").AddComponent<FrameMarker>();
        Host.StepFrames(5);
        Assert.Equal([1, 2, 3, 4], m.frames);
    }

    private sealed class SelfStopper : Behaviour
    {
        public Coroutine? running;
        public int after;

        public System.Collections.IEnumerator Run()
        {
            // This yield lets StartCoroutine return and the caller fill running before the routine
            // reads it.
            yield return null;
            StopCoroutine(running);
            // Stopping a routine from within does not cut off the code already executing, so this
            // line still runs once.
            after++;
        }
    }

    [Fact]
    public void ARoutineThatStopsItselfWhileRunningEndsQuietly()
    {
        var s = new GameObject("s").AddComponent<SelfStopper>();
        s.running = s.StartCoroutine(s.Run());
        Host.StepFrames(3);
        Assert.Equal(1, s.after);
        Assert.False(s.running.IsRunning);
        Assert.Empty(Errors);
    }
}

/// <summary>
/// Destroyed objects compare equal to null through the == operator, but Equals must still tell them
/// apart. Otherwise a set or dictionary keyed by them could remove the wrong entry or fail to find
/// one.
/// </summary>
public class EngineObjectIdentityTests : EngineFixture
{
    [Fact]
    public void DestroyedObjectsEqualNullButStayDistinctKeys()
    {
        var a = new GameObject("a");
        var b = new GameObject("b");
        var set = new HashSet<GameObject> { a, b };
        EngineObject.DestroyImmediate(a);
        EngineObject.DestroyImmediate(b);
        Assert.True(a == null);
        Assert.True(b == null);
        Assert.False(a!.Equals(b));
        Assert.True(set.Remove(a));
        Assert.Single(set, o => ReferenceEquals(o, b));
    }
}
