/*
 * Replaces the Door scene with Town from seven different points of a frame and checks that Town
 * starts once and nothing of Door stays behind. SceneSwitcher makes the load where From says,
 * except for "Click", where a button handler added here calls Switch. Three frames run first, then
 * the event for the case is fed in, and ten more frames leave time for the change.
 */
using System.Numerics;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Input;
using ThiefTown.Platform.Maths;
using ThiefTown.Platform.Physics;
using ThiefTown.Platform.Tweening;
using ThiefTown.Platform.UI;
using ThiefTown.Platform.UI.World;

namespace ThiefTown.Platform.Tests.Integration;

/// <summary>A scene replaced from inside the frame: a behaviour call, a trigger, a coroutine, a tween, a UI click.</summary>
public sealed class MidFrameSceneChangeTests : SceneTestFixture
{
    public override void Dispose()
    {
        SceneSwitcher.From = "";
        base.Dispose();
    }

    [Theory]
    [InlineData("FixedUpdate")]
    [InlineData("Update")]
    [InlineData("LateUpdate")]
    [InlineData("OnTriggerEnter")]
    [InlineData("Coroutine")]
    [InlineData("Tween")]
    [InlineData("Click")]
    public void TheNewSceneStartsCleanWhereverTheLoadWasAsked(string from)
    {
        // Must come before the load, because SceneSwitcher.Start reads it to choose its coroutine
        // or tween.
        SceneSwitcher.From = from;
        Load("Door");
        var button = new GButton { name = "Go" };
        var face = new GGraph();
        face.DrawRect(100, 100, 0, Color.black, Color.white);
        button.AddChild(face);
        button.SetSize(100, 100);
        GRoot.inst.AddChild(button);
        if (from == "Click") button.onClick.Add(() => Object("Door").GetComponent<SceneSwitcher>()!.Switch());
        Host.StepFrames(3, 0.02f);

        switch (from)
        {
            case "OnTriggerEnter": Object("Thief").transform.position = new Vector3(5, 0, 0); break;
            case "Click":
                var centre = button.LocalToGlobal(new Vector2(50, 50));
                Tap(new Vector2(centre.X, Screen.height - centre.Y));
                break;
            // The tween case lands here too but ignores the key: its call is due 0.1 s after
            // Start, past the 0.06 s already run.
            default: InputState.FeedKey(KeyCode.E, true); break;
        }
        Host.StepFrames(10, 0.02f);

        Assert.Equal(["Square.Awake", "Square.OnEnable", "Square.Start"], CallsOf("Square"));
        // The count depends on which of the ten frames made the change.
        Assert.InRange(Object("Square").GetComponent<SceneProbe>()!.updates, 1, 10);
        // Roots that survive loads are left out, so this sees just what belongs to the scene.
        Assert.Equal(["Square"], EngineLoop.Roots.Where(r => !r.SurvivesSceneLoads).Select(r => r.name));
        Assert.Equal(0, TweenSystem.Instance.ActiveCount);
        Assert.Empty(PhysicsWorld.Instance.Colliders);
        Assert.Empty(UIPanel.live);
        Assert.DoesNotContain(SceneProbe.Calls, c => c.Contains("Exit"));
        // The last recorded call must be OnDestroy, so nothing reached Later's probe after it.
        Assert.Equal("Later.OnDestroy", CallsOf("Later")[^1]);
        AssertNoFaults();
    }
}
