/*
 * Proves that the content check can fail, by writing one small file into the fixture's content
 * folder and running ContentCheck on it. Each broken file must raise an exception that names both
 * the file and the mistake, while a sound one must raise none.
 */
using ThiefTown.Platform.Tests.Content;

namespace ThiefTown.Content.Tests;

/// <summary>The tier itself, on a small content folder: a file with a mistake fails its case, naming the file.</summary>
public sealed class ContentTierSelfTests : ContentFixture
{
    /// <summary>
    /// The path matters as much as the text, since ContentCheck picks the loader from the kind of
    /// file. Each row holds one misspelt or unknown name, and the last argument is the fragment the
    /// message must quote.
    /// </summary>
    [Theory]
    [InlineData("Resources/Town/Shed.json", """{"objects": [{"name": "Shed", "colour": "red"}]}""", "unknown key \"colour\"")]
    [InlineData("Resources/Prefabs/Lamp.json", """{"objects": [{"name": "Lamp", "components": [{"type": "BoxCollider", "fields": {"sise": [1, 1, 1]}}]}]}""", "unknown field \"sise\"")]
    [InlineData("Resources/Animators/Door.animator.json", """{"states": [{"name": "Shut", "lenght": 1}]}""", "unknown field $.states[0].lenght")]
    [InlineData("Resources/Audio/Fx.mixergroup.json", """{"volume": 1, "pitch": 2}""", "unknown field $.pitch")]
    [InlineData("Resources/bundle/Config.json", """{"StorageCfg": [{"id": 1, "biuld": 200}]}""", "column biuld")]
    [InlineData("Scenes/Plaza.json", """{"objects": [{"name": "Plaza", "components": [{"type": "NoSuchThing"}]}]}""", "NoSuchThing")]
    [InlineData("Resources/UI/Kiosk/package.json", """{"id": "kiosk001", "name": "Kiosk", "items": [{"id": "a", "name": "A", "wdith": 3}]}""", "wdith")]
    // The game's class for FlashTipFrame binds children this item lacks.
    [InlineData("Resources/UI/Gears/package.json", """{"id": "3rjrb3qa", "name": "Gears", "items": [{"id": "9e5ha32w", "name": "FlashTipFrame"}]}""", "UIFlashTipFrame")]
    public void AContentFileWithAMistakeFailsItsCaseNamingTheFile(string file, string text, string mistake)
    {
        WriteContent(file, text);
        // Shows that the file list sees the written file and nothing else, so the failure below
        // can come only from it.
        Assert.Equal(file, Assert.Single(ShippedContent.Files));
        var failure = Record.Exception(() => ContentCheck.FileLoadsCleanly(Host, Logs, file));
        Assert.NotNull(failure);
        Assert.Contains(file, failure.Message);
        Assert.Contains(mistake, failure.Message);
    }

    /// <summary>
    /// No assertion is needed, as ContentCheck throws on failure. The path is that of the broken
    /// animator row, so both go through the same loader.
    /// </summary>
    [Fact]
    public void AGoodFilePasses()
    {
        WriteContent("Resources/Animators/Door.animator.json", """{"states": [{"name": "Shut"}, {"name": "Open", "loop": false}], "defaultState": "Shut"}""");
        ContentCheck.FileLoadsCleanly(Host, Logs, "Resources/Animators/Door.animator.json");
    }
}
