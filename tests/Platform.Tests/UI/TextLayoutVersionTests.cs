/*
 * Compares a text field's layoutVersion before and after an action: repeated reads must leave it
 * alone, and a change to text, size, colour, outline or box must raise it.
 */
using ThiefTown.Platform.UI;

namespace ThiefTown.Platform.Tests.UI;

/// <summary>Drawing keeps placed glyphs while the layout version stands, so it must move with every new layout and only then.</summary>
public sealed class TextLayoutVersionTests : UiFixture
{
    [Fact]
    public void ReadingTheLinesAgainKeepsTheVersion()
    {
        var field = new GTextField { text = "steady", fontSize = 20 };
        // Has the layout made first, so the version noted next belongs to a finished layout.
        _ = field.lines;
        int version = field.layoutVersion;

        _ = field.lines;
        _ = field.textWidth;

        Assert.Equal(version, field.layoutVersion);
    }

    /// <summary>
    /// The label only serves the failure message; the action makes the change.
    /// </summary>
    public static TheoryData<string, Action<GTextField>> Changes => new()
    {
        { "text", f => f.text = "changed" },
        { "size", f => f.fontSize = 30 },
        { "colour", f => f.color = new Maths.Color(1, 0, 0) },
        { "outline", f => f.stroke = 2 },
        { "box", f => { f.autoSize = AutoSizeType.None; f.SetSize(40, 80); } },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void EveryChangeThatLaysTheTextOutAgainMovesTheVersion(string change, Action<GTextField> apply)
    {
        var field = new GTextField { text = "steady", fontSize = 20 };
        _ = field.lines;
        int version = field.layoutVersion;

        apply(field);
        // Reading the lines asks for the new layout, so the version is compared only after it has
        // been made.
        _ = field.lines;

        Assert.True(field.layoutVersion > version, $"a new {change} kept layout version {version}");
    }
}
