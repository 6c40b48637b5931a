/*
 * Covers the small helpers for bits, text, resource paths and the support mail. The bit and text
 * cases compare return values, the root path cases call GamePath.Init first because it sets static
 * roots, and the mail cases replace platform settings and then read the text or URL built from
 * them.
 */
using System.Globalization;
using ThiefTown.Game.Foundation.Utils;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Tests;

namespace ThiefTown.Game.Tests.Foundation;

public class UtilsTests : EngineFixture
{
    /// <summary>
    /// The position wraps at 32 and the result is the masked bit, not 0 or 1. Position 33 reads bit
    /// 1, so 6 (binary 110) gives 2, and bit 31 of -1 gives int.MinValue.
    /// </summary>
    [Theory]
    [InlineData(6, 1, 2)]
    [InlineData(6, 0, 0)]
    [InlineData(6, 33, 2)]
    [InlineData(-1, 31, int.MinValue)]
    public void GetBitMasksTheBitAtTheLowFiveBitsOfThePosition(int bits, int pos, int expected) =>
        Assert.Equal(expected, BitUtil.GetBit(bits, pos));

    /// <summary>
    /// Positions wrap here too: 32 sets bit 0 and gives 1. Clearing bit 1 turns 7 into 5 and leaves
    /// 5 as it is.
    /// </summary>
    [Theory]
    [InlineData(0, 33, true, 2)]
    [InlineData(0, 1, true, 2)]
    [InlineData(7, 1, false, 5)]
    [InlineData(5, 1, false, 5)]
    [InlineData(0, 32, true, 1)]
    public void SetBitSetsOrClearsOneBit(int bits, int pos, bool value, int expected) =>
        Assert.Equal(expected, BitUtil.SetBit(bits, pos, value));

    [Theory]
    [InlineData(null, "")]
    [InlineData("", "")]
    [InlineData("a", "A")]
    [InlineData("ab c", "Ab c")]
    [InlineData("éclair", "Éclair")]
    public void ToUpper1stCapitalisesTheFirstLetterOnly(string? text, string expected) =>
        Assert.Equal(expected, StringUtil.ToUpper1st(text));

    /// <summary>
    /// The flag changes the letter case of the root folders, while the Ui root is the same both
    /// ways.
    /// </summary>
    [Theory]
    [InlineData(false, "assets/resources/bundle/xmls/", "assets/resources/Prefabs/fx/")]
    [InlineData(true, "Assets/Resources/bundle/xmls/", "Assets/Resources/Prefabs/fx/")]
    public void InitBuildsTheRootsFromTheResourceFolder(bool editor, string xml, string fx)
    {
        GamePath.Init(editor);
        Assert.Equal(xml, GamePath.Xml);
        Assert.Equal(fx, GamePath.Fx);
        Assert.Equal("Ui/", GamePath.UI);
        Assert.EndsWith("pathdata/", GamePath.PathData);
    }

    [Fact]
    public void UiAddressesJoinPackageAndResource()
    {
        Assert.Equal("ui://Gears/Btn", GamePath.GetUiResUrl("Gears", "Btn"));
        Assert.Equal("base#res", GamePath.GetUiExternalUrl("base", "res"));
        Assert.EndsWith("tesselo/Illustrate/", GamePath.RMT_RES_ROOT);
    }

    [Fact]
    public void TheSupportMailIsEscapedAndOpenedAsOneUrl()
    {
        var opened = new List<string>();
        Application.UrlOpenerOverride = opened.Add;

        // Address, subject and body all hold characters with a meaning in a mailto URL, such as ?,
        // & and =, which would add or split fields if left unescaped.
        EmailTool.SendEmailCross("help desk@example.com?cc=x@y.z", "My subject+1 & more", "line one\nbody=two&subject=three");

        string url = Assert.Single(opened);
        Assert.StartsWith("mailto:help%20desk%40example.com%3Fcc%3Dx@y.z?subject=", url);
        Assert.Contains("subject=My%20subject%2B1%20%26%20more&body=", url);
        Assert.EndsWith("body=line%20one%0Abody%3Dtwo%26subject%3Dthree", url);
        Assert.DoesNotContain("+", url);
        // One ? opens the query and one & parts subject from body, which makes 2; a higher count
        // means input got through unescaped.
        Assert.Equal(2, url.Count(c => c == '&') + url.Count(c => c == '?'));
    }

    [Fact]
    public void TheMailNamesTheAppAndTheDevice()
    {
        SystemInfo.deviceModel = "Maker Model 7";
        Screen.SetSize(540, 960);
        Application.systemCulture = CultureInfo.GetCultureInfo("en-US");

        Assert.Equal($"{Application.productName} V{Application.version} Maker Model 7", EmailTool.EmailSubject());
        // The body starts and ends with a newline, so the split gives seven filled lines between
        // two empty ones, nine in all.
        string[] lines = EmailTool.EmailBody().Split('\n');
        Assert.Equal("", lines[0]);
        Assert.Equal("App version=" + Application.version, lines[1]);
        Assert.Equal("Device type=Desktop", lines[2]);
        Assert.Equal("Device model=Maker Model 7", lines[3]);
        Assert.StartsWith("Device os=", lines[4]);
        Assert.Matches("^Device id=[0-9a-f]{32}$", lines[5]);
        Assert.Equal("Screen=540*960", lines[6]);
        Assert.Equal("Lauguage=English", lines[7]);
        Assert.Equal("", lines[8]);
        Assert.Equal(9, lines.Length);

        Application.systemCulture = CultureInfo.GetCultureInfo("zh-CN");
        Assert.Contains("\nLauguage=Chinese (Simplified)\n", EmailTool.EmailBody());
    }
}
