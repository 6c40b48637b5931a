/*
 * Follows a background load driven by SceneLoader: after three frames the old scene must still
 * stand, after five more Town must have replaced it.
 */
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Scenes;

namespace ThiefTown.Platform.Tests.Integration;

/// <summary>A background scene load driven by a coroutine of an object that is kept, or goes with the old scene.</summary>
public sealed class AsyncLoadTests : SceneTestFixture
{
    public override void Dispose()
    {
        // Keep is static and would carry over into the next test.
        SceneLoader.Keep = false;
        base.Dispose();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ABackgroundLoadReplacesTheSceneOnceAllowed(bool keepLoader)
    {
        SceneLoader.Keep = keepLoader;
        Load("Loading");
        var loader = Object("Loader").GetComponent<SceneLoader>()!;
        var spinner = Object("Spinner");
        Host.StepFrames(3);
        Assert.Equal("Loading", SceneManager.GetActiveScene().name);
        Assert.True(spinner != null);

        Host.StepFrames(5);

        Assert.Equal("Town", SceneManager.GetActiveScene().name);
        Assert.True(spinner == null);
        Assert.Equal(0.9f, loader.readyProgress, 3);
        Assert.Equal(1, loader.completedEvents);
        // A destroyed object compares equal to null though its fields can still be read, as the
        // next line does. If the loader went with its scene, its coroutine never reached the line
        // that sets loadedScene.
        Assert.Equal(keepLoader, loader != null);
        Assert.Equal(keepLoader ? "Town" : "", loader!.loadedScene);
        Assert.Equal(["Square.Awake", "Square.OnEnable", "Square.Start"], CallsOf("Square"));
        AssertNoFaults();
    }
}
