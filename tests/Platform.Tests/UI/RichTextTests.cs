/*
 * Feeds bracket markup to text fields and inspects the laid-out runs, where each run pairs a piece
 * of text with its format. Runs flattens the lines, so tests can compare text and style by index.
 */
using ThiefTown.Platform.Maths;
using ThiefTown.Platform.UI;

namespace ThiefTown.Platform.Tests.UI;

public sealed class RichTextTests : UiFixture
{
    /// <summary>
    /// Reading lines yields the layout for the field's current text; the line boundaries are lost
    /// here, so line counts are checked separately.
    /// </summary>
    private static List<(string text, TextFormat format)> Runs(GTextField field) =>
        field.lines.SelectMany(l => l.runs).Select(r => (r.text, r.format)).ToList();

    [Fact]
    public void BracketTagsSetColourSizeAndLineBreaks()
    {
        var rich = new GRichTextField { fontSize = 24 };
        rich.text = "用时[color=#FFFF00]12[/color]秒[br][size=40]big[/size]";

        Assert.Equal(2, rich.lines.Count);
        var runs = Runs(rich);
        // The first three runs share line one and [br] puts "big" on line two. Closing a tag
        // restores the field's own colour and size.
        Assert.Equal(new[] { "用时", "12", "秒", "big" }, runs.Select(r => r.text));
        Assert.Equal(new Color(1, 1, 0), runs[1].format.color);
        Assert.Equal(rich.color, runs[2].format.color);
        Assert.Equal(40, runs[3].format.size);
        Assert.Equal(24, runs[2].format.size);
    }

    [Theory]
    [InlineData("[b]x[/b]", "x")]
    [InlineData("a[unknown]b", "a[unknown]b")]
    [InlineData("1 < 2 & [i]3[/i]", "1 < 2 & 3")]
    [InlineData("[color=#nothex]x[/color]", "x")]
    [InlineData("unclosed [size=30", "unclosed [size=30")]
    public void MarkupIsReadWithoutLosingText(string markup, string shown)
    {
        var rich = new GRichTextField { text = markup };
        Assert.Equal(shown, string.Concat(Runs(rich).Select(r => r.text)));
    }

    [Fact]
    public void TheSharedParserCanBeExtendedWithTags()
    {
        var parser = new UBBParser();
        // The handler's result replaces the bracket tag, with end telling the closing tag from the
        // opening one.
        parser.AddHandler("hl", (_, end, _) => end ? "</font>" : "<font color=\"#FF0000\">");
        UBBParser.inst = parser;
        var rich = new GRichTextField { text = "a[hl]b[/hl]" };
        Assert.Equal(Color.red, Runs(rich)[1].format.color);

        var plain = new GTextField { text = "[hl]b[/hl]" };
        Assert.Equal("[hl]b[/hl]", Runs(plain)[0].text); // plain texts ignore markup
        // The text isn't assigned again: switching the flag alone must make the next read parse
        // it.
        plain.UBBEnabled = true;
        Assert.Equal("b", Runs(plain)[0].text);
    }
}
