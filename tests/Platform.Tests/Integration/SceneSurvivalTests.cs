using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Scenes;
using ThiefTown.Platform.Tweening;

namespace ThiefTown.Platform.Tests.Integration;

/// <summary>Objects kept across scene loads, with their children and their running work.</summary>
public sealed class SceneSurvivalTests : SceneTestFixture
{
    public override void Dispose()
    {
        PersistentService.Instance = null;
        base.Dispose();
    }

    [Fact]
    public void AKeptServiceAndItsChildrenLiveOnceThroughSeveralLoads()
    {
        Load("Boot");
        var service = PersistentService.Instance!;
        var music = service.transform.Find("Music")!.gameObject;
        Host.StepFrames(2);
        Load("Town");
        Host.StepFrames(2);
        float musicHeight = music.transform.localPosition.Y;
        SceneProbe.Calls.Clear();

        Load("Boot"); // brings a second copy of the service, which removes itself
        Host.StepFrames(2);
        Load("Town");
        Host.StepFrames(2);

        Assert.True(service != null && music != null);
        Assert.Same(service, PersistentService.Instance);
        Assert.Equal(8, service.frames);
        Assert.Equal(8, service.GetComponent<SceneProbe>()!.updates);
        Assert.Equal(8, music.GetComponent<SceneProbe>()!.updates);
        Assert.NotEqual(musicHeight, music.transform.localPosition.Y); // its tween still plays
        Assert.Equal(1, TweenSystem.Instance.ActiveCount);
        // Only the duplicate's own calls: it woke, removed itself and went at the end of its first frame, never starting.
        Assert.Equal(["Services.Awake", "Services.OnEnable", "Services.OnDisable", "Services.OnDestroy"], CallsOf("Services"));
        Assert.Equal(["Music.Awake", "Music.OnEnable", "Music.OnDisable", "Music.OnDestroy"], CallsOf("Music"));
        Assert.Equal(["Services", "Square"], EngineLoop.Roots.Select(r => r.name));
        Assert.Equal(["Square"], SceneManager.GetActiveScene().GetRootGameObjects().Select(r => r.name));
        AssertNoFaults();
    }
}
