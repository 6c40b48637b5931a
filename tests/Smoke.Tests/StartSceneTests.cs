using ThiefTown.Desktop.Scenes;
using ThiefTown.Platform.Content;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Rendering;
using ThiefTown.Platform.Tests;

namespace ThiefTown.Smoke.Tests;

public sealed class StartSceneTests : EngineFixture
{
    private readonly string _previousContent = Paths.ContentRoot;

    public StartSceneTests()
    {
        string content = Path.Combine(DataDir, "content");
        Directory.CreateDirectory(Path.Combine(content, "Scenes"));
        File.WriteAllText(Path.Combine(content, "Scenes", "Probe.json"),
            """{"objects": [{"name": "Box", "components": [{"type": "ShapeRenderer"}]}]}""");
        File.WriteAllText(Path.Combine(content, "Scenes", "Broken.json"),
            """{"objects": [{"name": "Box", "components": [{"type": "NoSuchComponent"}]}]}""");
        Paths.ContentRoot = content;
    }

    public override void Dispose()
    {
        Paths.ContentRoot = _previousContent;
        base.Dispose();
    }

    [Theory]
    [InlineData("Probe", true)]
    [InlineData("EngineTest", false)] // only the shipped content has it
    [InlineData("Missing", false)]
    [InlineData("../../Probe", false)]
    public void KnowsWhichScenesItCanStart(string name, bool exists)
    {
        Assert.Equal(exists, StartScene.Exists(name));
    }

    [Fact]
    public void ASceneFileIsLoadedByName()
    {
        Assert.True(StartScene.Load("Probe"));
        Assert.True(GameObject.Find("Box") != null);
    }

    [Fact]
    public void TheShippedEngineTestSceneHasAMainCameraAndShapes()
    {
        Paths.ContentRoot = _previousContent;
        Assert.True(StartScene.Load("EngineTest"));
        Host.Step();

        Assert.True(Camera.main != null);
        Assert.True(Renderer.All.Count >= 5);
    }

    [Fact]
    public void ABrokenSceneFileFailsWithTheReasonLogged()
    {
        Assert.False(StartScene.Load("Broken"));
        Assert.Contains(Errors, e => e.Contains("NoSuchComponent"));
    }
}
