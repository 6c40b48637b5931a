/*
 * Checks which enter, stay and exit reports behaviours hear as a moving collider overlaps a fixed
 * trigger zone. The constructor builds the zone and a mover outside it, and xUnit makes a new
 * instance for each test case, so no test inherits another's logs or positions. A test changes the
 * mover, then steps the Host so that physics runs and Recorder components write down what they
 * hear. Most of the expectations are whole sequences, so a missing, extra or reordered report
 * fails.
 */
using System.Numerics;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Physics;

namespace ThiefTown.Platform.Tests.Physics;

public class TriggerTests : EngineFixture
{
    private const float STEP = 0.02f;

    private sealed class Recorder : Behaviour
    {
        /// <summary>
        /// Keeps reports in arrival order. The name is that of the other side, so the zone logs
        /// "mover" and the mover logs "zone".
        /// </summary>
        public readonly List<string> calls = new();
        protected override void OnTriggerEnter(Collider other) => calls.Add("Enter:" + other.name);
        protected override void OnTriggerStay(Collider other) => calls.Add("Stay:" + other.name);
        protected override void OnTriggerExit(Collider other) => calls.Add("Exit:" + other.name);
    }

    private readonly Recorder _zone;
    private readonly Recorder _moverLog;
    private readonly GameObject _mover;
    private readonly BoxCollider _moverCollider;

    public TriggerTests()
    {
        var zone = new GameObject("zone");
        var box = zone.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = new Vector3(2f, 2f, 2f);
        _zone = zone.AddComponent<Recorder>();

        _mover = new GameObject("mover");
        _mover.transform.position = new Vector3(10f, 0f, 0f);
        _moverCollider = _mover.AddComponent<BoxCollider>();
        // Gives the pair the body it needs to be watched at all;
        // PairWithoutBodyOrControllerIsNotWatched shows the zone staying silent without one.
        _mover.AddComponent<Rigidbody>().isKinematic = true;
        _moverLog = _mover.AddComponent<Recorder>();
    }

    private void MoveIn() => _mover.transform.position = Vector3.Zero;
    private void MoveOut() => _mover.transform.position = new Vector3(10f, 0f, 0f);

    /// <summary>
    /// Pairs a script of words with the zone's whole expected log, one step per word. In "in
    /// disable enable" the first step logs Enter, the second logs nothing because a disabled
    /// collider drops its pair without an Exit, and the third logs Enter again because the pair is
    /// new.
    /// </summary>
    public static TheoryData<string, string> Cases => new()
    {
        { "in", "Enter:mover" },
        { "in step step", "Enter:mover Stay:mover Stay:mover" },
        { "in out", "Enter:mover Exit:mover" },
        { "in disable", "Enter:mover" },
        { "in deactivate", "Enter:mover" },
        { "in destroy step", "Enter:mover Stay:mover" }, // Destroy lands at the end of its frame
        { "in disable enable", "Enter:mover Enter:mover" },
        { "in deactivate activate", "Enter:mover Enter:mover" },
        { "in disable out enable", "Enter:mover" },
        { "in behaviour-off", "Enter:mover Stay:mover" }, // disabled behaviours still hear reports
        { "in-read", "Enter:mover" }, // reading the bounds after a move does not hide it from the world
        { "in-read step out-read", "Enter:mover Stay:mover Exit:mover" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void TriggerReportsFollowTheOverlapAndDropPairsSilently(string script, string expected)
    {
        foreach (var action in script.Split(' '))
        {
            switch (action)
            {
                case "in": MoveIn(); break;
                case "in-read": MoveIn(); _ = _moverCollider.bounds; break;
                case "out-read": MoveOut(); _ = _moverCollider.bounds; break;
                case "out": MoveOut(); break;
                case "disable": _moverCollider.enabled = false; break;
                case "enable": _moverCollider.enabled = true; break;
                case "deactivate": _mover.SetActive(false); break;
                case "activate": _mover.SetActive(true); break;
                case "destroy": EngineObject.Destroy(_mover); break;
                case "behaviour-off": _zone.enabled = false; break;
                // Changes nothing itself: the Host.Step after the switch supplies the frame.
                case "step": break;
            }
            Host.Step(STEP);
        }
        Assert.Equal(expected, string.Join(' ', _zone.calls));
    }

    [Fact]
    public void OverlapQueriesFindAColliderWhoseBoundsWereReadAfterAMove()
    {
        // Lets the world see the collider at its old place first, so the query below has to notice
        // a later move.
        Host.Step(STEP);
        _mover.transform.position = new Vector3(40f, 0f, 40f);
        Assert.Equal(new Vector3(40f, 0f, 40f), _moverCollider.bounds.center);
        // Physics is written in full because the plain name would resolve to a namespace here, not
        // to the class.
        Assert.Contains(_moverCollider, ThiefTown.Platform.Physics.Physics.OverlapBox(new Vector3(40f, 0f, 40f), new Vector3(0.5f)));
        Assert.DoesNotContain(_moverCollider, ThiefTown.Platform.Physics.Physics.OverlapBox(new Vector3(10f, 0f, 0f), new Vector3(0.5f)));
    }

    [Fact]
    public void BothObjectsHearTheReportWithTheOtherCollider()
    {
        MoveIn();
        Host.Step(STEP);
        Assert.Equal(new[] { "Enter:mover" }, _zone.calls);
        Assert.Equal(new[] { "Enter:zone" }, _moverLog.calls);
    }

    [Fact]
    public void StayIsReportedOncePerFixedStepNotPerFrame()
    {
        MoveIn();
        Host.Step(STEP);
        _zone.calls.Clear();
        Host.StepFrames(10, 0.005f); // 0.05 s of frames: two fixed steps
        Assert.Equal(new[] { "Stay:mover", "Stay:mover" }, _zone.calls);
        // The ten short frames leave 0.01 s over after two steps of 0.02 s. Adding 0.1 s gives
        // 0.11 s, enough for five more steps, so the count becomes 2 + 5 = 7.
        Host.Step(0.1f); // one long frame: five fixed steps
        Assert.Equal(7, _zone.calls.Count);
    }

    [Fact]
    public void PairWithoutBodyOrControllerIsNotWatched()
    {
        var rock = new GameObject("rock");
        rock.AddComponent<BoxCollider>();
        Host.Step(STEP);
        Assert.Empty(_zone.calls);

        rock.AddComponent<CharacterController>();
        Host.Step(STEP);
        Assert.Contains("Enter:rock", _zone.calls);
    }

    [Fact]
    public void HandlerThatDisablesAColliderStopsFurtherReportsOfThatPair()
    {
        var disabler = _zone.gameObject.AddComponent<DisableOnEnter>();
        disabler.target = _moverCollider;
        MoveIn();
        Host.Step(STEP);
        Assert.Equal(new[] { "Enter:mover" }, _zone.calls);
        // The zone's behaviours hear first. Disabling the collider there drops the pair before the
        // mover's turn, so the mover's log stays empty.
        Assert.Empty(_moverLog.calls);
        Assert.Equal(0, PhysicsWorld.Instance.TriggerPairCount);
    }

    private sealed class DisableOnEnter : Behaviour
    {
        public Collider? target;
        protected override void OnTriggerEnter(Collider other) { if (target != null) target!.enabled = false; }
    }

    [Fact]
    public void ExceptionInAHandlerIsLoggedAndOtherHandlersStillRun()
    {
        _zone.gameObject.AddComponent<Thrower>();
        // Added after the Thrower, so its one report shows that delivery went on past the
        // exception.
        var late = _zone.gameObject.AddComponent<Recorder>();
        MoveIn();
        Host.Step(STEP);
        Assert.Single(late.calls);
        Assert.Contains(Errors, e => e.Contains("OnTriggerEnter"));
    }

    private sealed class Thrower : Behaviour
    {
        protected override void OnTriggerEnter(Collider other) => throw new InvalidOperationException("boom");
    }
}
