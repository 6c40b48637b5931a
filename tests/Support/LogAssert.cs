using ThiefTown.Platform.Engine;

namespace ThiefTown.Platform.Tests;

/// <summary>Assertions over the lines a test captured from the log.</summary>
public static class LogAssert
{
    /// <summary>No error or warning was logged; the message lists what was.</summary>
    public static void Clean(IEnumerable<LogEntry> logs, string what = "the run")
    {
        var bad = logs.Where(l => l.Level >= LogLevel.Warning).Select(l => $"[{l.Level}] {l.Message}").ToList();
        Assert.True(bad.Count == 0, $"{what} logged {bad.Count} error(s) or warning(s):\n{string.Join("\n", bad)}");
    }

    /// <summary>A line of <paramref name="level"/> holding <paramref name="fragment"/> was logged.</summary>
    public static void Logged(IEnumerable<LogEntry> logs, LogLevel level, string fragment)
    {
        var all = logs.ToList();
        Assert.True(all.Any(l => l.Level == level && l.Message.Contains(fragment, StringComparison.Ordinal)),
            $"no {level} line holds \"{fragment}\"; logged:\n{string.Join("\n", all.Select(l => $"[{l.Level}] {l.Message}"))}");
    }
}
