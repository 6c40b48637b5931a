/*
 * Loads damaged files and checks that the log names the file and the spot at fault, then checks
 * ContentPlace, which words such spots. WriteContent creates the file, Resources.Load runs the
 * loader on it, and the logged messages are searched.
 */
using ThiefTown.Platform.Animation;
using ThiefTown.Platform.Content;

namespace ThiefTown.Platform.Tests.Content;

/// <summary>Damaged resource files are refused with the file and the place named; nothing throws out of a load.</summary>
public sealed class DamagedContentTests : ContentFixture
{
    /// <summary>
    /// In the third row the null events and motion draw no complaint of their own; the null
    /// transition is what must be named.
    /// </summary>
    [Theory]
    [InlineData("""{"states": null}""", "at least one state")]
    [InlineData("""{"states": [null]}""", "$.states[0]: a null entry")]
    [InlineData("""{"states": [{"name": "Idle", "events": null, "motion": null}], "transitions": [null]}""", "$.transitions[0]: a null entry")]
    [InlineData("""{"states": [{"name": "Idle"}], "transitions": [{"from": "Idle", "to": "Idle", "conditions": [null]}]}""", "$.transitions[0].conditions[0]: a null entry")]
    public void AnimatorFilesWithNullStatesOrListsLoadOrFailNamingWhere(string json, string where)
    {
        WriteContent("Resources/Animators/Door.animator.json", json);
        // The result is ignored because loading and failing are both allowed, but an exception
        // would fail the test.
        _ = Resources.Load<AnimatorController>("Animators/Door");
        var lines = Logs.Select(l => l.Message).ToList();
        Assert.Contains(lines, l => l.Contains("Door.animator.json", StringComparison.Ordinal) && l.Contains(where, StringComparison.Ordinal));
    }

    [Fact]
    public void ALoaderErrorWithoutTheFileIsLedByTheFilesName()
    {
        // Three bytes cannot form a PNG, so the loader fails and the load returns null.
        WriteContent("Resources/Pictures/Broken.png", [1, 2, 3]);
        Assert.Null(Resources.Load<Texture2D>("Pictures/Broken"));
        Assert.Contains(Logs, l => l.Message.Contains("Broken.png", StringComparison.Ordinal));
    }

    [Fact]
    public void APlaceIsWrittenOutOnlyWhenAsked()
    {
        ContentPlace place = "object \"Root/Coin\"";
        var field = place.Then(", component ", "Coin").Then(", field ", "prices").Item(2).Member("value");
        Assert.Equal("object \"Root/Coin\", component Coin, field prices[2].value", field.ToString());
    }
}
