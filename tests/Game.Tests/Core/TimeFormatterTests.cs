/*
 * Checks by tables how a number of seconds is written into a pattern of time tokens, with every
 * token replaced or with leading zero parts dropped.
 */
using ThiefTown.Game.Core;

namespace ThiefTown.Game.Tests.Core;

public class TimeFormatterTests
{
    /// <summary>
    /// Units missing from the pattern are lost, not carried down: 3725 s is 1 h 2 min 5 s, yet
    /// "{mm}:{ss}" gives 02:05.
    /// </summary>
    [Theory]
    [InlineData(59u, "{ss}", "59")]
    [InlineData(5u, "{ss}", "05")]
    [InlineData(5u, "{s}", "5")]
    [InlineData(3725u, "{mm}:{ss}", "02:05")]
    [InlineData(8_640_000u, "{dd}", "100")]
    [InlineData(90061u, "{d}d {hh}:{mm}:{ss}", "1d 01:01:01")]
    [InlineData(3725u, "left {h}h", "left 1h")]
    public void FormatSecondReplacesEveryToken(uint seconds, string pattern, string expected) =>
        Assert.Equal(expected, TimeFormatter.FormatSecond(seconds, pattern));

    /// <summary>
    /// Text ahead of the first kept part goes too, so "Time " disappears, while seconds remain even
    /// at 0.
    /// </summary>
    [Theory]
    [InlineData(125u, "{d}d {h}h {m}m {s}s", "2m 5s")]
    [InlineData(90061u, "{d}d {h}h {m}m {s}s", "1d 1h 1m 1s")]
    [InlineData(3600u, "{d}d {h}h {m}m {s}s", "1h 0m 0s")]
    [InlineData(0u, "{d}d {h}h {m}m {s}s", "0s")]
    [InlineData(30u, "{mm}:{ss}", "30")]
    [InlineData(125u, "Time {m}m {s}s", "2m 5s")]
    [InlineData(0u, "", "")]
    public void FormatSecondTrimBeginDropsLeadingZeroParts(uint seconds, string pattern, string expected) =>
        Assert.Equal(expected, TimeFormatter.FormatSecondTrimBegin(seconds, pattern));
}
