using Xunit.Abstractions;

namespace ThiefTown.Smoke.Tests;

/// <summary>
/// The shop side in the real window, from the developer scene that places the clerk: he brings Household
/// crates from the yard into the Household room, customers take the goods, queue and pay at the first counter
/// while he stands behind it, and a hired cashier takes over. The screenshots "stocked", "served" and
/// "cashier" are checked, and so is the save.
/// </summary>
public sealed class ShopSmokeTests : IDisposable
{
    private const string LAMP = "#A7D129";
    private const string COIN = "#F5C518";
    private const string CASHIER = "#7E57C2";

    private readonly ITestOutputHelper _output;
    private readonly string _dataDir = Path.Combine(Path.GetTempPath(), "thieftown-smoke", Guid.NewGuid().ToString("N"));

    public ShopSmokeTests(ITestOutputHelper output)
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
    public void TheClerkStocksTheHouseholdRoomAndCustomersPayAtTheFirstCounter()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Assert.False(Environment.GetEnvironmentVariable("CI") == "true", "CI must run the tests under a virtual screen, but DISPLAY is not set");
            _output.WriteLine("skipped: no DISPLAY, so no window can open here");
            return;
        }
        // Seconds of game time: the clerk reaches the room at about 6 s and the counter at about 12 s; the cashier is hired at about 42 s.
        string script = Path.Combine(_dataDir, "shop.txt");
        File.WriteAllText(script, $"14 shot {Shot("stocked")}\n26 shot {Shot("served")}\n58 shot {Shot("cashier")}\n58.5 end\n");

        var run = DesktopProcess.Run(_dataDir, TimeSpan.FromSeconds(240), "--scene", "ShopCounter", "--script", script, "--frames", "30000");

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
        string log = File.ReadAllText(Path.Combine(_dataDir, "ThiefTown.log"));
        Assert.DoesNotContain("[error]", log);

        // The room stands north of the clerk, in the upper half of the picture.
        var upper = (x0: 0, y0: 0, x1: 540, y1: 480);
        var stocked = Pixels.Read(Shot("stocked"));
        Assert.True(stocked.Count(LAMP, upper) >= 600, $"no Household goods on show: {stocked.Count(LAMP, upper)} pixels");

        var served = Pixels.Read(Shot("served"));
        Assert.True(served.Count(COIN) >= 800, $"no coin pile at the counter: {served.Count(COIN)} pixels");

        var cashier = Pixels.Read(Shot("cashier"));
        Assert.True(cashier.Count(CASHIER) >= 800, $"no cashier behind the counter: {cashier.Count(CASHIER)} pixels");

        // The quit saved it: goods handed in, customers served and paid at the first counter, its cashier hired.
        var scene = SavedGame.CurrentScene(_dataDir);
        var exhibit = scene.GetProperty("dicExhibits").GetProperty("2");
        Assert.True(exhibit.GetProperty("amount").GetInt32() >= 4, $"room: {exhibit}");
        var cashiers = scene.GetProperty("cashier");
        var first = cashiers.GetProperty("lstCashiers")[0];
        Assert.True(cashiers.GetProperty("count").GetInt32() >= 1, $"counters: {cashiers}");
        Assert.True(first.GetProperty("coins").GetInt32() >= 30, $"counters: {cashiers}");
        Assert.True(first.GetProperty("employ").GetBoolean(), $"counters: {cashiers}");
    }
}
