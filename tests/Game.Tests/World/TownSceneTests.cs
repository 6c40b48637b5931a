/*
 * Loads the Game scene, steps it three frames and checks that the shared registry answers.
 */
using ThiefTown.Game.World.Spawning;
using ThiefTown.Platform.CameraRig;
using ThiefTown.Platform.Scenes;
using ThiefTown.Platform.Tests;

namespace ThiefTown.Game.Tests.World;

/// <summary>The shipped town scene loads whole and registers its shared objects.</summary>
public class TownSceneTests : EngineFixture
{
    [Fact]
    public void TheTownLoadsWithItsPlayCamera()
    {
        Assert.True(SceneManager.LoadScene("Game"));
        Host.StepFrames(3);
        Assert.Empty(Errors);
        // The lookup takes a type and an index, so the play camera has to stay at index 0.
        Assert.True(SceneReference.TryGetComponent<VirtualCamera>(0, out var camera));
        Assert.Equal("PlayCamera", camera.name);
    }
}
