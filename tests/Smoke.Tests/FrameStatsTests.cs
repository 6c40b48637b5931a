/*
 * Checks the summary figures of FrameStats and the text it writes as CSV or JSON. The tests with
 * frames feed it the same simple ramp through Run, so expected values can be worked out by hand.
 */
using System.Text.Json;
using ThiefTown.Desktop.Frames;

namespace ThiefTown.Smoke.Tests;

public sealed class FrameStatsTests
{
    private static FrameStats Run(int frames)
    {
        var stats = new FrameStats(4); // grows past its first size
        // Frame i has a total of i ms, so a percentile's total equals its rank; only frame 1
        // allocates.
        for (int i = 1; i <= frames; i++) stats.Add(new FrameTimes(i * 0.1, i * 0.2, i, i == 1 ? 4096 : 0));
        return stats;
    }

    /// <summary>
    /// For 20 frames the ranks are 0.5 * 20 = 10 and 0.95 * 20 = 19.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(20, 10, 19)]
    [InlineData(100, 50, 95)]
    public void MedianAndNinetyFifthPercentileAreNearestRanks(int frames, double median, double p95)
    {
        var stats = Run(frames);

        Assert.Equal(frames, stats.Count);
        Assert.Equal(median, stats.Median.Total);
        Assert.Equal(p95, stats.P95.Total);
        Assert.Equal(median * 0.2, stats.Median.Draw, 6);
        Assert.Equal(0, stats.AllocatedAfter(1));
    }

    [Fact]
    public void CsvHasARowPerFrameThenTheMedianAndPercentileRows()
    {
        string[] rows = Run(3).Format("times.csv").TrimEnd().Split('\n');

        // Each column is ranked by itself: p95 of 3 frames is rank 3, which takes its times from
        // frame 3 but its 4096 bytes from frame 1.
        Assert.Equal(["frame,update_ms,draw_ms,total_ms,allocated_bytes", "1,0.1,0.2,1,4096", "2,0.2,0.4,2,0", "3,0.3,0.6,3,0",
            "median,0.2,0.4,2,0", "p95,0.3,0.6,3,4096"], rows);
    }

    [Fact]
    public void JsonIsReadableWithTheSameFigures()
    {
        using var doc = JsonDocument.Parse(Run(20).Format("times.JSON"));

        Assert.Equal(20, doc.RootElement.GetProperty("frames").GetArrayLength());
        Assert.Equal(10, doc.RootElement.GetProperty("median").GetProperty("total_ms").GetDouble());
        // Rank 19 gives 19 * 0.2 = 3.8.
        Assert.Equal(3.8, doc.RootElement.GetProperty("p95").GetProperty("draw_ms").GetDouble(), 6);
    }

    [Fact]
    public void AnEmptyRunWritesOnlyTheHeadingsAndZeroFigures()
    {
        Assert.Equal("frame,update_ms,draw_ms,total_ms,allocated_bytes\nmedian,0,0,0,0\np95,0,0,0,0\n", new FrameStats().Format("t.csv"));
    }
}
