/*
 * Checks which singletons outlive a scene change. The constructor writes two scene files with the
 * same three component types into a temporary content root, and the test loads them in turn. Core
 * and the queue keep their first instance and the newcomers vanish, while the scene-local service
 * is replaced by the one in the new scene.
 */
using ThiefTown.Game.Core;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Scenes;
using ThiefTown.Platform.Tests;
using CoreObject = ThiefTown.Game.Core.Core;

namespace ThiefTown.Game.Tests.Core;

/// <summary>A scene-local singleton for the scene tests (found by the scene reader by its full name).</summary>
public sealed class SceneLocalService : SingletonMonoBase<SceneLocalService> { }

public class SceneSingletonTests : EngineFixture
{
    private readonly ContentSandbox _content = new();

    public SceneSingletonTests()
    {
        // The sandbox creates only StreamingAssets and Resources, so the Scenes folder has to be
        // added here.
        Directory.CreateDirectory(Path.Combine(_content.Root, "Scenes"));
        foreach (var name in new[] { "First", "Second" })
        {
            // With two dollar signs, single braces are literal JSON and only {{name}} is filled
            // in, giving names such as "Core First".
            File.WriteAllText(Path.Combine(_content.Root, "Scenes", name + ".json"), $$"""
                { "objects": [
                  { "name": "Core {{name}}", "components": [ { "type": "ThiefTown.Game.Core.Core" } ] },
                  { "name": "Queue {{name}}", "components": [ { "type": "ThiefTown.Game.Core.MoxExectionQueue" } ] },
                  { "name": "Service {{name}}", "components": [ { "type": "ThiefTown.Game.Tests.Core.SceneLocalService" } ] }
                ] }
                """);
        }
    }

    public override void Dispose()
    {
        _content.Dispose();
        base.Dispose();
    }

    [Fact]
    public void UniqueComponentsOfTheFirstSceneSurviveAndTheNextScenesCopiesRemoveThemselves()
    {
        Assert.True(SceneManager.LoadScene("First"));
        var core = CoreObject.inst;
        var queue = MoxExectionQueue.inst;
        Assert.Equal("Service First", SceneLocalService.inst!.name);

        Assert.True(SceneManager.LoadScene("Second"));
        // The step gives the duplicate objects a frame to be removed before the lookups by name.
        Host.Step();
        Assert.Same(core, CoreObject.inst);
        Assert.Same(queue, MoxExectionQueue.inst);
        Assert.Equal("Core First", core!.name);
        Assert.Equal("Service Second", SceneLocalService.inst!.name);
        Assert.Null(GameObject.Find("Core Second"));
        Assert.Null(GameObject.Find("Queue Second"));
        Assert.Null(GameObject.Find("Service First"));
    }
}
