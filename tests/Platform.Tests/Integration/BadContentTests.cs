/*
 * Asks for scenes that must be refused while Town is running, once for a broken template and once
 * for template paths that lead outside the content folder. Each time LoadScene must return false,
 * one error must name the scene and the cause, and Square must remain the only root.
 */
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Scenes;

namespace ThiefTown.Platform.Tests.Integration;

/// <summary>A scene that refers to a broken template is refused whole, with one message that says where.</summary>
public sealed class BadContentTests : SceneTestFixture
{
    [Fact]
    public void ASceneWithABrokenTemplateIsRefusedAndTheCurrentSceneGoesOn()
    {
        Load("Town");
        var square = Object("Square");
        Host.Step();

        // Called directly, since the fixture's Load asserts success.
        Assert.False(SceneManager.LoadScene("Warehouse"));
        Host.StepFrames(2);

        var error = Assert.Single(Errors);
        Assert.Contains("Warehouse", error);
        Assert.Contains("Templates/Broken", error);
        Assert.Contains("radius", error);
        Assert.True(square != null);
        // One step before the refused load and two after it make 3, so Square neither missed a
        // frame nor was built anew.
        Assert.Equal(3, square.GetComponent<SceneProbe>()!.updates);
        Assert.Equal("Town", SceneManager.GetActiveScene().name);
        Assert.Equal(["Square"], EngineLoop.Roots.Select(r => r.name));
    }

    [Theory]
    [InlineData("../Scenes/Town")]
    [InlineData("/etc/hostname")]
    [InlineData("Templates/../../Scenes/Town")]
    public void ATemplatePathThatLeavesTheContentFolderIsRefused(string path)
    {
        // The scene file must exist before it is asked for. With two dollar signs single braces
        // stay plain JSON, and only the doubled ones take in the path.
        WriteContent("Scenes/Escape.json",
            $$"""{ "objects": [ { "name": "Pools", "components": [ { "type": "ObjectPoolSetup", "fields": { "pools": [ { "template": { "template": "{{path}}" } } ] } } ] } ] }""");
        Load("Town");

        Assert.False(SceneManager.LoadScene("Escape"));

        var error = Assert.Single(Errors);
        Assert.Contains("Escape", error);
        Assert.Contains(path, error);
        Assert.Equal(["Square"], EngineLoop.Roots.Select(r => r.name));
    }
}
