/*
 * Pins down what CommandLine.Parse makes of an argument array: a result carrying Options, an Error
 * text or ShowHelp. Accepted input is compared as one whole DesktopOptions value, so a wrong field
 * anywhere fails the test. Refused input is compared by its exact message, so rewording a message
 * in the parser means changing the rows here too.
 */
using ThiefTown.Desktop;

namespace ThiefTown.Smoke.Tests;

public sealed class CommandLineTests
{
    [Fact]
    public void NoOptionsStartTheStartUpSceneAndRunUntilClosed()
    {
        var result = CommandLine.Parse([]);

        // Fps and the other properties left out here must come back with the defaults of
        // DesktopOptions.
        Assert.Equal(new DesktopOptions { Scene = "Start", Frames = null, Screenshot = null }, result.Options);
    }

    [Fact]
    public void EveryOptionIsRead()
    {
        // Two edge cases ride along: the .PNG ending passes in capitals, and 0 is the lowest --fps
        // accepted.
        var result = CommandLine.Parse(["--scene", "Town", "--frames", "120", "--screenshot", "/tmp/a.PNG", "--fps", "0", "--stats", "t.json", "--content", "fixtures", "--script", "play.txt", "--still-after", "30"]);

        Assert.Equal(new DesktopOptions { Scene = "Town", Frames = 120, Screenshot = "/tmp/a.PNG", Fps = 0, Stats = "t.json", Content = "fixtures", Script = "play.txt", StillAfter = 30 }, result.Options);
    }

    /// <summary>
    /// The expected message comes first in a row and params gathers the rest as arguments. An
    /// option name is not taken as a value, so "--scene --frames 3" leaves --scene without one, and
    /// 99999999999 is refused because it exceeds an int.
    /// </summary>
    [Theory]
    [InlineData("unknown option '--fpz'", "--fpz", "30")]
    [InlineData("--fps needs a whole number from 0 to 1000, not '-1'", "--fps", "-1")]
    [InlineData("--fps needs a whole number from 0 to 1000, not '1001'", "--fps", "1001")]
    [InlineData("--fps needs a whole number from 0 to 1000, not 'fast'", "--fps", "fast")]
    [InlineData("--stats needs a file name, not 'out/'", "--stats", "out/")]
    [InlineData("unknown option 'Town'", "Town")]
    [InlineData("--frames needs a value", "--frames")]
    [InlineData("--scene needs a value", "--scene", "--frames", "3")]
    [InlineData("--frames needs a whole number of at least 1, not '0'", "--frames", "0")]
    [InlineData("--frames needs a whole number of at least 1, not '-4'", "--frames", "-4")]
    [InlineData("--frames needs a whole number of at least 1, not '1e3'", "--frames", "1e3")]
    [InlineData("--frames needs a whole number of at least 1, not '99999999999'", "--frames", "99999999999")]
    [InlineData("--screenshot needs a .png file name, not 'shot.jpg'", "--screenshot", "shot.jpg")]
    [InlineData("--screenshot needs a .png file name, not 'dir/.png'", "--screenshot", "dir/.png")]
    [InlineData("--still-after needs a whole number of frames, not 'soon'", "--still-after", "soon")]
    [InlineData("--scene is given more than once", "--scene", "A", "--scene", "B")]
    public void BadOptionsAreRefusedWithAClearMessage(string message, params string[] args)
    {
        var result = CommandLine.Parse(args);

        // A refusal gives no options at all, not the ones read before the mistake.
        Assert.Null(result.Options);
        Assert.Equal(message, result.Error);
    }

    [Fact]
    public void HelpWinsOverEverythingBeforeIt()
    {
        Assert.True(CommandLine.Parse(["--frames", "3", "--help"]).ShowHelp);
    }
}
