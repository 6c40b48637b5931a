/*
 * Starts work of several kinds in one scene, checks that it is running, then loads another scene
 * and checks that it has stopped. The test holds on to the worker, the audio source and the panel
 * across the load, since their counters and flags are the evidence once their scene is gone. The
 * checks before the load count as much as those after it, because work that never started would
 * also look stopped.
 */
using ThiefTown.Platform.Audio;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Particles;
using ThiefTown.Platform.Physics;
using ThiefTown.Platform.Tweening;
using ThiefTown.Platform.UI;
using ThiefTown.Platform.UI.World;

namespace ThiefTown.Platform.Tests.Integration;

/// <summary>A scene full of running work replaced by another: everything it started ends with it.</summary>
public sealed class SceneUnloadTests : SceneTestFixture
{
    [Fact]
    public void LoadingAnotherSceneEndsTheWorkOfTheOldOne()
    {
        Load("Busy");
        var worker = Object("Worker").GetComponent<BusyWorker>()!;
        var source = Object("Worker").GetComponent<AudioSource>()!;
        var panel = Object("Sign").GetComponent<UIPanel>()!;
        var sign = panel.ui;
        sign.AddChild(new GGraph());
        // The fade lasts five seconds but only one second is run in all, so the later count of 0
        // active tweens cannot come from its finishing.
        sign.TweenFade(0f, 5f);
        Host.Run(0.5f);
        Assert.True(worker.frames > 0 && worker.scaledWaits > 0 && worker.realWaits > 0);
        Assert.True(source.isPlaying);
        Assert.True(Object("Worker").GetComponent<ParticleSystem>()!.particleCount > 0);
        Assert.Equal(1, PhysicsWorld.Instance.TriggerPairCount);
        var thief = Object("Thief").GetComponent<SceneProbe>()!;
        Assert.Equal(thief.fixedUpdates - 1, thief.stays); // once per fixed step after the one that entered
        Assert.Contains(panel, UIPanel.live);

        Load("Empty");
        // Taken after the load, so progress made during the unloading itself is allowed and only
        // work in the next half second fails the comparison.
        var before = (worker.frames, worker.scaledWaits, worker.realWaits, worker.tweenUpdates, worker.spin);
        Host.Run(0.5f);

        Assert.Equal(before, (worker.frames, worker.scaledWaits, worker.realWaits, worker.tweenUpdates, worker.spin));
        Assert.Equal(0, TweenSystem.Instance.ActiveCount);
        Assert.False(source.isPlaying);
        Assert.Equal(0, source.VoiceCount);
        Assert.Empty(PhysicsWorld.Instance.Colliders);
        Assert.Equal(0, PhysicsWorld.Instance.TriggerPairCount);
        Assert.Empty(UIPanel.live);
        Assert.Empty(ParticleSystem.All);
        Assert.True(sign.isDisposed);
        // The trigger pair counted above ends without an exit report.
        Assert.DoesNotContain(SceneProbe.Calls, c => c.Contains("Exit"));
        Assert.Equal(new[] { "Nothing" }, EngineLoop.Roots.Where(r => !r.SurvivesSceneLoads).Select(r => r.name));
        AssertNoFaults();
    }
}
