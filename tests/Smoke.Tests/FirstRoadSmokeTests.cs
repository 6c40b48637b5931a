using Xunit.Abstractions;

namespace ThiefTown.Smoke.Tests;

/// <summary>
/// The first road played in the real window by a key script: the thief breaks into the first room,
/// stands at a heap (price tag, carry bar), stacks three pieces and walks through the gate, where he
/// becomes the clerk. The screenshots "heap", "stack-3" and "clerk" are checked, and so is the save.
/// </summary>
public sealed class FirstRoadSmokeTests : IDisposable
{
    private const string CARRY_BAR = "#FFCA28";
    private const string THIEF = "#5B3F8C";
    private const string CLERK = "#2F8F6F";

    private readonly ITestOutputHelper _output;
    private readonly string _dataDir = Path.Combine(Path.GetTempPath(), "thieftown-smoke", Guid.NewGuid().ToString("N"));

    public FirstRoadSmokeTests(ITestOutputHelper output)
    {
        _output = output;
        Directory.CreateDirectory(_dataDir);
    }

    public void Dispose()
    {
        try { Directory.Delete(_dataDir, recursive: true); } catch (IOException) { }
    }

    private string Shot(string name) => Path.Combine(_dataDir, name + ".png");

    [Fact]
    public void TheThiefStealsAStackAndBecomesTheClerkAtTheGate()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Assert.False(Environment.GetEnvironmentVariable("CI") == "true", "CI must run the tests under a virtual screen, but DISPLAY is not set");
            _output.WriteLine("skipped: no DISPLAY, so no window can open here");
            return;
        }
        string script = Path.Combine(_dataDir, "first-road.txt");
        File.WriteAllText(script, Script());

        var run = DesktopProcess.Run(_dataDir, "--script", script, "--frames", "4000");

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
        string log = File.ReadAllText(Path.Combine(_dataDir, "ThiefTown.log"));
        Assert.DoesNotContain("[error]", log);

        // The camera follows the active character, so he stands near the middle of every shot.
        var nearPlayer = (x0: 190, y0: 250, x1: 350, y1: 470);
        var heap = Pixels.Read(Shot("heap"));
        Assert.True(heap.Count(CARRY_BAR) >= 300, $"no carry bar filling at the heap: {heap.Count(CARRY_BAR)} pixels");

        var stack = Pixels.Read(Shot("stack-3"));
        Assert.True(stack.Count(THIEF, nearPlayer) >= 1000, "the thief is not in the middle of the stack shot");

        var clerk = Pixels.Read(Shot("clerk"));
        Assert.True(clerk.Count(CLERK, nearPlayer) >= 400, $"no clerk after the gate: {clerk.Count(CLERK, nearPlayer)} pixels");
        Assert.True(clerk.Count(THIEF, nearPlayer) < 100, $"the thief is still there: {clerk.Count(THIEF, nearPlayer)} pixels");

        // The quit saved what the shots show: three pieces carried, and the shop side.
        var scene = SavedGame.CurrentScene(_dataDir);
        var carried = scene.GetProperty("lstTransport").EnumerateArray().Select(e => e.GetString()).ToList();
        Assert.True(carried.Count >= 3 && carried.All(n => n!.StartsWith("Cargo_")), $"carried: {string.Join(", ", carried)}");
        Assert.Equal(2, scene.GetProperty("areaType").GetInt32());
    }

    /// <summary>
    /// Seconds of game time. Keys are tapped, not held: a hold of the player (the first-entry scene, the
    /// guide's camera visits) blocks a key held through it until it is let go.
    /// </summary>
    private string Script()
    {
        var lines = new List<string>();
        void Taps(string key, float start, int count, float length, float every)
        {
            for (int i = 0; i < count; i++)
            {
                float at = start + i * every;
                lines.Add(FormattableString.Invariant($"{at:0.00} {key} down"));
                lines.Add(FormattableString.Invariant($"{at + length:0.00} {key} up"));
            }
        }
        Taps("W", 5f, 8, 0.4f, 0.5f);       // onto the break-in pad, up to the closed front; stand until the room opens
        Taps("W", 16f, 7, 0.1f, 0.3f);      // once the guide has shown the heap: in, between the two heaps
        lines.Add($"18.6 shot {Shot("heap")}");
        lines.Add($"22.0 shot {Shot("stack-3")}");
        Taps("S", 22.2f, 8, 0.4f, 0.5f);    // back south through the gate
        lines.Add($"26.6 shot {Shot("clerk")}");
        lines.Add("26.8 end");
        return string.Join("\n", lines) + "\n";
    }
}
