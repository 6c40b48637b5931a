using ThiefTown.Road;
using Xunit.Abstractions;

namespace ThiefTown.Smoke.Tests;

/// <summary>
/// The developer tours played in the real window: each checks its steps itself and logs an error when one does
/// not hold, then quits; their screenshots are copied to the test output's "screens/NAME".
/// </summary>
public sealed class TourSmokeTests : WindowTest
{
    private const string THIEF = "#5B3F8C";
    // The three goods of room 1's second heap.
    private static readonly string[] CARGO = ["#8B5A2B", "#F08A24", "#D64541"];

    public TourSmokeTests(ITestOutputHelper output) : base(output) { }

    /// <summary>
    /// Cargo through the machine, goods into the truck, the store's coins collected, the full truck's round;
    /// then the syrup stand built, its cups sold, two cups pressed under a held touch and one of them sold.
    /// </summary>
    [Fact]
    public void TheLineFillsAndEmptiesTheTruckAndThePressedCupIsSold() =>
        RunTour("ProductionShowcase", "production", "1 Mouse0 down\n",
            ["machine", "truck", "truck-leaves", "truck-back", "juicing", "syrup"]);

    /// <summary>
    /// A hired porter steals from room 1 and is paid; the props room's pad is paid and its door opens; the
    /// clerk's map pad opens the overview, a drag pans it and a tap opens room 2 (the tour is at the pad by 80 s).
    /// </summary>
    [Fact]
    public void APorterStealsThePropsRoomOpensAndTheMapPansAndOpensARoom() =>
        RunTour("WorkersTour", "workers",
            "82 pointer 0.5 0.5\n82 Mouse0 down\n82.1 pointer 0.5 0.51\n82.2 pointer 0.5 0.52\n82.3 pointer 0.5 0.53\n82.5 Mouse0 up\n"
            + "86 pointer 0.5 0.33\n86.1 Mouse0 down\n86.2 Mouse0 up\n88 pointer 0.45 0.3\n88.1 Mouse0 down\n88.2 Mouse0 up\n",
            ["porter-carries", "porter-paid", "props-pad", "props-open", "map", "map-panned", "map-room"]);

    /// <summary>
    /// Bank 1: the list from the town's bank button, the room, the clock's start, a steal, a line's shock and the
    /// dropped piles picked up, the reward box, a guard's catch, giving up, the list with what is left, a second
    /// attempt without the piles taken that ends with the last pile, and bank 1 robbed in the list.
    /// </summary>
    [Fact]
    public void BankOneIsRobbedInTwoAttemptsWithEveryStepSeen() =>
        RunTour("BankTour", "bank-tour", "",
            ["01-list", "02-room", "03-clock", "04-steal", "05-stolen", "06-shock", "07-pickup",
             "08-box", "09-caught", "10-home", "11-list-left", "12-resume", "13-win", "14-robbed"]);

    /// <summary>The porter booth: a lumper hired for dollars, then one for coupons, walking on after each close.</summary>
    [Fact]
    public void ALumperIsHiredForDollarsAndForCouponsAndTheClerkWalksOnAfterEachClose() =>
        RunTour("HireTour", "hire-tour", "",
            ["01-hire", "02-hired-dollars", "03-walking", "04-hire-coupons", "05-hired-coupons", "06-walking"]);

    /// <summary>
    /// A newcomer on a fresh data folder who only follows the guide pays the first pad within two minutes of his
    /// first move (the tour checks it), is led on to unload and to the room's other heap, and quits with that heap's
    /// goods on his back; the game's own start on the same data folder then shows the town as he left it: the same
    /// money, pads and stack, and him with it in the middle.
    /// </summary>
    [Fact]
    public void ANewcomerLedByTheGuidePaysTheFirstPadInTimeAndFindsTheTownAsHeLeftIt()
    {
        string? log = RunTour("NewcomerTour", "newcomer", "",
            ["01-start-tip", "02-guide-Point0RoomPad", "03-guide-Point1Heap", "04-guide-Point2AreaPad", "05-first-pad",
             "06-guide-Point3Unload", "07-guide-Point0RoomPad", "08-guide-Point5Heap2", "09-guide-Point3Unload"]);
        if (log == null) return;
        Assert.Contains("the first pad paid", log);
        string left = RoadProcess.Snapshot(DataDir);

        string shot = Path.Combine(DataDir, "restart.png");
        string script = Path.Combine(DataDir, "restart.txt");
        File.WriteAllText(script, $"6 shot {shot}\n6.1 end\n");
        var run = DesktopProcess.Run(DataDir, "--script", script, "--frames", "3000");
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
        Assert.DoesNotContain("[error]", File.ReadAllText(Path.Combine(DataDir, "ThiefTown.log")));
        File.Copy(shot, Path.Combine(AppContext.BaseDirectory, "screens", "newcomer", "restart.png"), overwrite: true);
        var pixels = Pixels.Read(shot);
        var middle = (x0: 150, y0: 200, x1: 390, y1: 560);
        Assert.True(pixels.Count(THIEF, middle) > 400, "the thief is not in the middle of the restarted town");
        Assert.True(CARGO.All(c => pixels.Count(c, middle) > 30), "the stack he left with is not on his back");

        string after = RoadProcess.Snapshot(DataDir);
        Assert.True(TownSnapshot.Matches(left, after, moneyMayGrow: false), $"after the restart\n  left {left}\n  found {after}");
    }

    /// <summary>Plays a tour and checks its log and shots; its log, or none where no window can open.</summary>
    private string? RunTour(string scene, string folder, string script, string[] shots)
    {
        if (NoDisplay()) return null;
        string file = Path.Combine(DataDir, "script.txt");
        File.WriteAllText(file, script);

        var run = DesktopProcess.Run(DataDir, TimeSpan.FromSeconds(180), "--scene", scene, "--script", file, "--frames", "30000");

        string log = File.ReadAllText(Path.Combine(DataDir, "ThiefTown.log"));
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
        Assert.DoesNotContain("[error]", log);
        Assert.Contains($"@{scene} done", log);
        string copies = Path.Combine(AppContext.BaseDirectory, "screens", folder);
        Directory.CreateDirectory(copies);
        foreach (string name in shots)
        {
            string shot = Path.Combine(DataDir, folder, name + ".png");
            Assert.True(File.Exists(shot) && new FileInfo(shot).Length > 0, $"no screenshot {name}");
            File.Copy(shot, Path.Combine(copies, name + ".png"), overwrite: true);
        }
        Output.WriteLine("screenshots in " + copies);
        return log;
    }
}
