/*
 * Checks that an exception thrown by game code is logged and that everything around it still runs.
 * The first test picks one engine call through FaultyBehaviour.ThrowIn, then goes through load,
 * frames, trigger exit, quit and scene change so that the chosen call comes up, and reads the
 * result from SceneProbe. The second throws from a click handler and from a tween callback.
 */
using System.Numerics;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Maths;
using ThiefTown.Platform.Tweening;
using ThiefTown.Platform.UI;

namespace ThiefTown.Platform.Tests.Integration;

/// <summary>A behaviour that throws from any engine call is logged and never stops the frame.</summary>
public sealed class FaultIsolationTests : SceneTestFixture
{
    public override void Dispose()
    {
        // ThrowIn is static and would make later tests throw too.
        FaultyBehaviour.ThrowIn = "";
        base.Dispose();
    }

    [Theory]
    [InlineData("Awake")]
    [InlineData("OnEnable")]
    [InlineData("Start")]
    [InlineData("FixedUpdate")]
    [InlineData("Update")]
    [InlineData("LateUpdate")]
    [InlineData("Coroutine")]
    [InlineData("OnTriggerEnter")]
    [InlineData("OnTriggerStay")]
    [InlineData("OnTriggerExit")]
    [InlineData("OnApplicationQuit")]
    [InlineData("OnDisable")]
    [InlineData("OnDestroy")]
    public void AThrowingCallIsLoggedWithItsStackAndEverythingElseRuns(string call)
    {
        // Set before the load, because the earliest calls come with it.
        FaultyBehaviour.ThrowIn = call;
        Load("Faulty");
        Host.StepFrames(6, 0.02f);
        // Moving Runner away ends the overlap, so the next step brings the exit calls on both
        // sides.
        Object("Runner").transform.position = new Vector3(10, 0, 0);
        Host.Step(0.02f);
        EngineLoop.SendApplicationQuit();
        var later = Object("Later").GetComponent<SceneProbe>()!;
        // Copied before the next scene's step: six frames and the one after the move make 7 of
        // each, as a step of 0.02 brings one fixed update.
        int updates = later.updates, fixedUpdates = later.fixedUpdates;
        Load("Empty");
        Host.Step(0.02f);

        Assert.Equal(7, updates);
        Assert.Equal(7, fixedUpdates);
        // The expected calls are the same whichever call throws, so a throw must not keep the
        // probe on the same object from its own call.
        Assert.Equal(["Faulty.Awake", "Faulty.OnEnable", "Faulty.Start", "Faulty.Enter(Runner)", "Faulty.Exit(Runner)",
            "Faulty.Quit", "Faulty.OnDisable", "Faulty.OnDestroy"], CallsOf("Faulty"));
        Assert.Equal(["Runner.Awake", "Runner.OnEnable", "Runner.Start", "Runner.Enter(Faulty)", "Runner.Exit(Faulty)",
            "Runner.Quit", "Runner.OnDisable", "Runner.OnDestroy"], CallsOf("Runner"));
        Assert.Equal(["Later.Awake", "Later.OnEnable", "Later.Start", "Later.Quit", "Later.OnDisable", "Later.OnDestroy"], CallsOf("Later"));
        Assert.DoesNotContain(SceneProbe.Calls, c => c.StartsWith('!'));
        Assert.NotEmpty(Errors);
        Assert.All(Errors, e =>
        {
            Assert.Contains($"thrown in {call}", e);
            Assert.Contains("at ThiefTown.Platform.Tests.Integration.FaultyBehaviour", e); // the stack trace
        });
    }

    [Fact]
    public void ThrowingUiHandlersAndTweenCallbacksAreLoggedAndTheFrameGoesOn()
    {
        Load("Town");
        var square = Object("Square").GetComponent<SceneProbe>()!;
        var pad = new GGraph { name = "Pad" };
        pad.DrawRect(100, 100, 0, Color.black, Color.white);
        GRoot.inst.AddChild(pad);
        int clicks = 0;
        // Added before the counting handler, so a count of 1 shows that the handlers after a
        // throwing one are still called.
        pad.onClick.Add(() => throw new InvalidOperationException("thrown in a click"));
        pad.onClick.Add(() => clicks++);
        Tween.DelayedCall(0.05f, () => throw new InvalidOperationException("thrown in a tween"));
        float eased = 0f;
        Tween.To(() => eased, v => eased = v, 1f, 0.2f);

        var centre = pad.LocalToGlobal(new Vector2(50, 50));
        // UI points count y down from the top and the pointer counts it up from the bottom, so on
        // a screen 720 high a y of 50 is fed as 670.
        Tap(new Vector2(centre.X, Screen.height - centre.Y));
        Host.StepFrames(18);

        Assert.Equal(1, clicks);
        Assert.Equal(1f, eased);
        // The tap takes two frames, one to press and one to release, and 18 more follow.
        Assert.Equal(20, square.updates);
        // Sorted so that the check does not depend on which error was logged first.
        Assert.Collection(Errors.Order(),
            e => Assert.Contains("thrown in a click", e),
            e => Assert.Contains("thrown in a tween", e));
    }
}
