using System.Numerics;
using ThiefTown.Game.Services.Ads;
using ThiefTown.Game.World.Zones;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Rendering;
using ThiefTown.Platform.Scenes;
using ThiefTown.Platform.Tests;

namespace ThiefTown.Game.Tests.Services.Ads;

public class AdContentTests : EngineFixture
{
    [Fact]
    public void TheTownHoldsTheInPlayAdCenterAndTheAdCameraOnItsMainCamera()
    {
        Assert.True(SceneManager.LoadScene("Game"));
        Host.Step();

        Assert.Equal(new Vector2(1.5f, 60f), GameAdCenter.GetSpeedParam());
        Assert.Same(Camera.main, AdCamera.FetchMainCamera());
        var center = GameObject.FindObjectOfType<GameAdCenter>()!;
        var timer = center.GetComponent<TimerTrigger>()!;
        Assert.Equal(60f, timer.definiteTime);
        Assert.True(timer.timeable);
        Assert.Empty(Errors);
    }
}
