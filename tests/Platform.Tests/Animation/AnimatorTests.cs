/*
 * Runs animators frame by frame and checks their state, pose and events. Tests put a controller on
 * an object, set parameters or play a state, advance time with Host.Step or Host.Run, then read
 * the current state name, the transform or what a listener heard. The door tests share NewDoor,
 * which loads its controller from resources, so their timings depend on that content, while the
 * shock test builds its controller in code. Listeners sit on the animator's own object, and events
 * reach their private methods by function name.
 */
using ThiefTown.Platform.Animation;
using ThiefTown.Platform.Content;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Rendering;
using System.Numerics;

namespace ThiefTown.Platform.Tests.Animation;

public class AnimatorTests : EngineFixture
{
    private sealed class DoorListener : Behaviour
    {
        public readonly List<string> heard = new();
        private void OnDoorOpened(string which) => heard.Add(which);
    }

    /// <summary>
    /// The object stays inactive while it is put together, so the controller and listener are
    /// already in place when SetActive(true) activates the animator.
    /// </summary>
    private (Animator animator, DoorListener listener) NewDoor()
    {
        var go = new GameObject("door");
        go.SetActive(false);
        var animator = go.AddComponent<Animator>();
        animator.runtimeAnimatorController = Resources.Load<AnimatorController>("Animators/Door");
        var listener = go.AddComponent<DoorListener>();
        go.SetActive(true);
        return (animator, listener);
    }

    private static string State(Animator a) => a.GetCurrentAnimatorStateInfo(0).name;

    [Fact]
    public void TransitionsFollowParametersAndExitTimes()
    {
        var (door, _) = NewDoor();
        // Read before any step: the default state must be current as soon as the object is active.
        Assert.Equal("Closed", State(door));
        Host.Step();
        Assert.Equal("Closed", State(door));

        door.SetBool("isOpen", true);
        Host.Step();
        Assert.Equal("Opening", State(door));
        // The two runs bracket the exit time: Opening still plays a little over 0.4 s in, and has
        // given way to Open a little over 0.6 s in.
        Host.Run(0.4f);
        Assert.Equal("Opening", State(door));
        Host.Run(0.2f);
        Assert.Equal("Open", State(door));

        door.SetBool("isOpen", false);
        Host.Step();
        Assert.Equal("Closed", State(door));
    }

    [Fact]
    public void TriggerIsConsumedByItsTransition()
    {
        var (door, _) = NewDoor();
        door.SetTrigger("isShake");
        Host.Step();
        Assert.Equal("Shake", State(door));
        // A trigger that stayed set could start the shake again from Closed, so it must read as
        // unset once its transition is taken.
        Assert.False(door.IsTriggerSet("isShake"));
        Host.Run(0.5f);
        Assert.Equal("Closed", State(door));
    }

    [Fact]
    public void EventFiresOnceWithItsParameterAndSpeedScalesPlay()
    {
        var (door, listener) = NewDoor();
        // At speed 0.5 the state advances at half rate: 0.9 s of host time is 0.45 s of play and
        // 1.1 s is 0.55 s, and the event lies between the two.
        door.SetFloat("speed", 0.5f);
        door.Play("Opening");
        Host.Run(0.9f);
        Assert.Empty(listener.heard);
        Host.Run(0.2f);
        Assert.Equal(new[] { "door" }, listener.heard);
        Host.Run(2f);
        Assert.Equal(new[] { "door" }, listener.heard);
    }

    private sealed class ShockListener : Behaviour
    {
        public int released;
        private void OnShockEnd() => released++;
    }

    /// <summary>
    /// The state is 1 s long, with its event and its exit both at 1, so the event is lost if the
    /// transition is taken first.
    /// </summary>
    private static AnimatorController ShockController() => new("Thief", new AnimatorControllerData
    {
        defaultState = "Idle",
        states =
        {
            new AnimatorControllerData.StateData { name = "Idle" },
            new AnimatorControllerData.StateData
            {
                name = "Shock", length = 1f, loop = false,
                events = { new AnimatorControllerData.EventData { time = 1f, function = "OnShockEnd" } },
            },
        },
        transitions = { new AnimatorControllerData.TransitionData { from = "Shock", to = "Idle", exitTime = 1f } },
    });

    /// <summary>
    /// Four frames of 0.25 s add up to 1, while frames of 0.3 s go from 0.9 to 1.2, so the event
    /// time is crossed without being met.
    /// </summary>
    [Theory]
    [InlineData(0.25f)] // lands on the end exactly, then leaves at exit time
    [InlineData(0.3f)]  // steps past the end
    public void AnEventAtTheEndOfAStateFiresOnceBeforeItsExitTransition(float frame)
    {
        var go = new GameObject("thief");
        var animator = go.AddComponent<Animator>();
        animator.runtimeAnimatorController = ShockController();
        var listener = go.AddComponent<ShockListener>();

        animator.Play("Shock");
        Host.Run(2f, frame);
        Assert.Equal(1, listener.released);
        Assert.Equal("Idle", State(animator));

        // A second play must fire the event again, which shows that the once-only rule holds per
        // play and not for the animator's lifetime.
        animator.Play("Shock");
        Host.Run(2f, frame);
        Assert.Equal(2, listener.released);
    }

    [Fact]
    public void ReactivationStartsFromTheDefaultStateAndParameters()
    {
        var (door, _) = NewDoor();
        door.SetBool("isOpen", true);
        Host.Run(1f);
        Assert.Equal("Open", State(door));
        // No step runs between this toggle and the checks, so the reset has to happen within the
        // SetActive calls.
        door.gameObject.SetActive(false);
        door.gameObject.SetActive(true);
        Assert.Equal("Closed", State(door));
        Assert.False(door.GetBool("isOpen"));
    }

    [Fact]
    public void UnknownNamesAreReportedOnceAndChangeNothing()
    {
        var (door, _) = NewDoor();
        door.SetBool("isFlying", true);
        door.SetBool("isFlying", true);
        door.SetInteger("isOpen", 3);
        door.Play("Nowhere");
        Assert.False(door.GetBool("isFlying"));
        Assert.Equal("Closed", State(door));
        // One warning covers the repeated use of isFlying, one the integer written to the bool
        // isOpen, and one the unknown state.
        Assert.Equal(3, Logs.Count(l => l.Level == LogLevel.Warning));
    }

    [Fact]
    public void ProceduralMotionAddsToThePoseAndIsUndoneAfterwards()
    {
        var (door, _) = NewDoor();
        door.transform.localPosition = new Vector3(2, 0, 0);
        door.SetTrigger("isShake");
        Host.Run(0.1f);
        Assert.True(door.transform.localPosition.Y > 0.01f);
        // X keeps the 2 set by the test while Y moves, so the shake is an offset on the pose and
        // does not replace it.
        Assert.Equal(2f, door.transform.localPosition.X, 4);
        Host.Run(0.5f);
        Assert.Equal(new Vector3(2, 0, 0), door.transform.localPosition);
    }

    [Fact]
    public void AHeldPoseLastsWhileItsStatePlaysAndIsUndoneAfterwards()
    {
        var go = new GameObject("roof");
        var roof = go.AddComponent<Animator>();
        roof.runtimeAnimatorController = Resources.Load<AnimatorController>("Animators/Roof");
        roof.SetBool("isOpen", true);
        Host.Run(2.5f);
        // A rotation and its negated quaternion describe the same turn, so the absolute dot
        // product is compared with 1.
        Assert.Equal(1f, MathF.Abs(Quaternion.Dot(ThiefTown.Platform.Maths.MathUtil.Euler(100f, 0f, 0f), go.transform.localRotation)), 4);
        roof.SetBool("isOpen", false);
        Host.Run(0.1f);
        Assert.Equal(Quaternion.Identity, go.transform.localRotation);
    }

    [Fact]
    public void BlendShapeWeightIsKeptAndDrawnAsAScale()
    {
        var model = new GameObject("item").AddComponent<SkinnedMeshRenderer>();
        model.size = new Vector3(2, 2, 2);
        model.blendShapeScale = new Vector3(1, 0.5f, 1);
        model.SetBlendShapeWeight(0, 100);
        Assert.Equal(100f, model.GetBlendShapeWeight(0));
        // Weight 100 applies the scale in full, so Y becomes 2 × 0.5 = 1, and weight 0 gives the
        // size back unscaled.
        Assert.Equal(new Vector3(2, 1, 2), model.size);
        model.SetBlendShapeWeight(0, 0);
        Assert.Equal(new Vector3(2, 2, 2), model.size);
        // Weights above 100 are held at 100.
        model.SetBlendShapeWeight(0, 250);
        Assert.Equal(100f, model.GetBlendShapeWeight(0));
    }
}
