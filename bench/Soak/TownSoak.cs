/*
 * Drives the headless game with seeded random input and checks its state after each act. Run
 * prepares a fresh data folder, starts the game, takes a memory baseline, then loops over Act
 * until the requested frames are used up. Act performs one move, walk, tap or drag, stepping the
 * host itself, and returns how many frames that took, which is the loop's only clock. Errors
 * arrive by two ways, the log event and caught exceptions, and share one table. At the end input
 * is released and windows are closed before the final figures are taken.
 */
using System.Diagnostics;
using System.Numerics;
using ThiefTown.Game.Characters;
using ThiefTown.Game.Foundation;
using ThiefTown.Game.UiFramework;
using ThiefTown.Platform.Content;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Input;
using ThiefTown.Platform.Scenes;
using ThiefTown.Platform.UI;

namespace ThiefTown.Bench.Soak;

/// <summary>
/// Plays the shipped start-up and town headless for a stretch of game time as fast as it can: random key
/// moves, random drags on the joystick and random taps on whatever window is open. At the end it closes every
/// window but the play window and prints what went wrong: exceptions and error lines, any negative currency,
/// the player-hold count, and memory at start and end. Run: <c>dotnet run -c Release --project bench -- soak [minutes] [seed]</c>.
/// </summary>
public static class TownSoak
{
    private static readonly KeyCode[] MOVE_KEYS = { KeyCode.W, KeyCode.A, KeyCode.S, KeyCode.D };

    /// <summary>
    /// Returns 2 when the Start scene does not load, 0 when nothing was thrown, no negative
    /// currency was seen and the hold count ended at 0, and 1 otherwise. Logged error lines are
    /// printed but do not change the result.
    /// </summary>
    public static int Run(string[] args)
    {
        float minutes = args.Length > 0 ? float.Parse(args[0], System.Globalization.CultureInfo.InvariantCulture) : 120f;
        int seed = args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 26;
        // A new folder for each run, set before the host starts, so that no earlier save affects
        // the game.
        string dataDir = Path.Combine(Path.GetTempPath(), "thieftown-soak", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dataDir);
        Environment.SetEnvironmentVariable(Paths.DATA_DIR_VARIABLE, dataDir);
        Paths.ResetDataRoot();
        Log.ConsoleEnabled = false;

        var errors = new Dictionary<string, int>();
        int errorLines = 0;
        // Subscribed before the host is created, so errors during start-up count too.
        Log.Written += e =>
        {
            if (e.Level != LogLevel.Error) return;
            errorLines++;
            string key = FirstLine(e.Message);
            errors[key] = errors.GetValueOrDefault(key) + 1;
        };

        var host = new HeadlessHost();
        if (!SceneManager.LoadScene("Start")) { Console.WriteLine("the Start scene did not load"); return 2; }
        // Lets the start-up finish, so its allocations belong to the baseline and not to the
        // growth.
        host.StepFrames(400);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        // The second collection frees objects that the finalizers have just let go of.
        GC.Collect();
        long memStart = GC.GetTotalMemory(true);
        long workingStart = Environment.WorkingSet;

        var rng = new Random(seed);
        // Sixty frames make a game second, so 2 minutes are 7200 frames. An act is never cut
        // short, so the run may end somewhat past this number.
        int frames = (int)(minutes * 60 * 60);
        int thrown = 0, negatives = 0, taps = 0, drags = 0;
        int minUsd = int.MaxValue, maxUsd = int.MinValue;
        var wall = Stopwatch.StartNew();
        int frame = 0, nextReport = 0;
        bool fellReported = false;
        while (frame < frames)
        {
            try
            {
                frame += Act(host, rng, ref taps, ref drags);
            }
            catch (Exception ex)
            {
                // When Act throws, its frames are not added. Counting one here makes the loop end
                // even if every act fails, and the release drops keys the broken act left down.
                thrown++;
                string key = "thrown: " + FirstLine(ex.ToString());
                errors[key] = errors.GetValueOrDefault(key) + 1;
                Release();
                frame++;
            }
            var c = JoystickPlayer.controller;
            // Reported once per run, however long the player stays below the ground.
            if (c != null && c.transform.position.Y < -2f && !fellReported)
            {
                fellReported = true;
                Console.WriteLine($"  {c.gameObject.name} fell through the ground at {c.transform.position} ({frame / 3600f:0.0} game min)");
            }
            // Currency is sampled once per act, so negatives counts acts, and a dip that recovers
            // within an act is not seen.
            int usd = GameModel.usd;
            minUsd = Math.Min(minUsd, usd);
            maxUsd = Math.Max(maxUsd, usd);
            if (usd < 0 || GameModel.diamond < 0 || GameModel.coupons < 0) negatives++;
            if (frame >= nextReport)
            {
                // 36000 frames are 10 game minutes. As nextReport starts at 0, the first line
                // appears after the first act.
                nextReport += 60 * 60 * 10;
                Console.WriteLine($"  {frame / 3600f,6:0.0} game min  {wall.Elapsed.TotalSeconds,6:0}s wall  usd {usd}  player {(JoystickPlayer.controller == null ? "-" : JoystickPlayer.controller.transform.position.ToString("0.0", null))}  moveable {JoystickPlayer.inst != null && JoystickPlayer.inst.moveable}  heap {GC.GetTotalMemory(false) / 1048576.0:0.0} MB  errors {errorLines}  open {string.Join(",", Enum.GetValues<WindowId>().Where(id => WindowManager.IsOpened(id)))}  holds {(JoystickPlayer.inst == null ? -1 : JoystickPlayer.inst.holdCount)}");
            }
        }

        Release();
        // Closing the windows and letting 300 frames pass comes before the hold count is read, so
        // what remains was not given back by then.
        foreach (WindowId id in Enum.GetValues<WindowId>())
            if (!Equals(id, WindowId.GAMING) && WindowManager.IsOpened(id)) WindowManager.Close(id);
        host.StepFrames(300);

        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        long memEnd = GC.GetTotalMemory(true);
        // -1 means there is no player instance, which also makes the run fail.
        int holds = JoystickPlayer.inst == null ? -1 : JoystickPlayer.inst.holdCount;
        var still = Enum.GetValues<WindowId>().Where(id => WindowManager.IsOpened(id)).ToList();

        Console.WriteLine();
        Console.WriteLine($"game time          {frames / 3600f:0.0} min ({frames} frames) in {wall.Elapsed.TotalSeconds:0} s wall, seed {seed}");
        Console.WriteLine($"input              {taps} taps, {drags} joystick drags, key moves between");
        Console.WriteLine($"exceptions thrown  {thrown}");
        Console.WriteLine($"error lines        {errorLines}");
        foreach (var (line, count) in errors.OrderByDescending(kv => kv.Value).Take(15))
            Console.WriteLine($"  {count,6} x {line}");
        Console.WriteLine($"negative currency  {negatives} frames (usd ranged {minUsd}..{maxUsd}; diamond {GameModel.diamond}, coupons {GameModel.coupons})");
        Console.WriteLine($"player holds       {holds} at the end, windows still open: {string.Join(", ", still)}");
        Console.WriteLine($"managed heap       {memStart / 1048576.0:0.0} MB at start, {memEnd / 1048576.0:0.0} MB at end");
        Console.WriteLine($"working set        {workingStart / 1048576.0:0.0} MB at start, {Environment.WorkingSet / 1048576.0:0.0} MB at end");
        EngineLoop.Reset();
        // A file still in use only leaves the folder behind; it does not spoil the result.
        try { Directory.Delete(dataDir, recursive: true); } catch (IOException) { }
        return thrown == 0 && negatives == 0 && holds == 0 ? 0 : 1;
    }

    /// <summary>One random act of a player; returns the frames it took.</summary>
    private static int Act(HeadlessHost host, Random rng, ref int taps, ref int drags)
    {
        // Of 12 rolls, 0 to 4 hold keys, 5 to 7 tap, 8 and 9 drag, and 10 and 11 walk. With no
        // player to walk, 10 and 11 fall through to the drag.
        int roll = rng.Next(12);
        var mover = JoystickPlayer.controller;
        if (roll >= 10 && mover != null)
        {
            // Walk to a random spot of the town and stand there, as on a pad or at a heap.
            var goal = new Vector2(rng.Next(-12, 25), rng.Next(-20, 25));
            int n = 0;
            // Gives up after 10 seconds of game time, since a wall may block the straight line.
            // The break comes before the step, so n is exactly the number of frames stepped.
            for (; n < 600; n++)
            {
                var at = mover.transform.position;
                var d = goal - new Vector2(at.X, at.Z);
                if (d.Length() < 0.5f) break;
                // All four keys are fed each frame, so one no longer needed is raised. With d =
                // (3, -0.1) only D is down. If both axes are within 0.2, the distance is under 0.5
                // and the loop has already ended.
                InputState.FeedKey(KeyCode.D, d.X > 0.2f);
                InputState.FeedKey(KeyCode.A, d.X < -0.2f);
                InputState.FeedKey(KeyCode.W, d.Y > 0.2f);
                InputState.FeedKey(KeyCode.S, d.Y < -0.2f);
                host.Step();
            }
            Release();
            int stand = rng.Next(60, 480);
            host.StepFrames(stand);
            return n + stand;
        }
        if (roll < 5)
        {
            // Hold one or two move keys for a while.
            Release();
            InputState.FeedKey(MOVE_KEYS[rng.Next(4)], true);
            // The second pick may repeat the first key or oppose it. The keys stay down on return;
            // the next act or the final release raises them.
            if (rng.Next(2) == 0) InputState.FeedKey(MOVE_KEYS[rng.Next(4)], true);
            int n = rng.Next(20, 180);
            host.StepFrames(n);
            return n;
        }
        Release();
        if (roll < 8)
        {
            // A tap on a button of the top window, or anywhere on the screen.
            var button = rng.Next(3) > 0 ? RandomButton(rng) : null;
            // Aims at the middle of the button, converted from its own coordinates to the stage
            // and then to the screen. One tap in three, or any tap with no button to be found,
            // goes to a random point.
            var p = button != null
                ? Stage.StageToScreen(button.LocalToGlobal(new Vector2(button.width / 2, button.height / 2)))
                : new Vector2(rng.Next(Screen.width), rng.Next(Screen.height));
            // Press and release fall in separate frames, so the game gets a step in which the
            // pointer is down.
            InputState.FeedPointer(p, true);
            host.Step();
            InputState.FeedPointer(p, false);
            host.Step();
            taps++;
            return 2;
        }
        // A joystick drag from the lower screen in a random direction.
        var from = new Vector2(rng.Next(Screen.width), Screen.height * (0.5f + 0.4f * (float)rng.NextDouble()));
        // Up to 120 pixels on each axis, in either direction.
        var dir = new Vector2((float)rng.NextDouble() * 2 - 1, (float)rng.NextDouble() * 2 - 1) * 120;
        int steps = rng.Next(30, 150);
        InputState.FeedPointer(from, true);
        host.Step();
        // The pointer reaches its full offset after 8 moves and is then held there. With steps =
        // 30 the frames are 1 press, 29 moves and 1 release: 31, the value returned.
        for (int i = 1; i < steps; i++)
        {
            InputState.FeedPointer(from + dir * MathF.Min(1, i / 8f), true);
            host.Step();
        }
        InputState.FeedPointer(from + dir, false);
        host.Step();
        drags++;
        return steps + 1;
    }

    /// <summary>
    /// Scratch list shared by calls of RandomButton, which clears it for each window it looks at.
    /// </summary>
    private static readonly List<GButton> _buttons = new();

    /// <summary>A random button shown on the topmost window of the UI root, or null when it shows none.</summary>
    private static GButton? RandomButton(Random rng)
    {
        var root = GRoot.inst;
        // Goes from the last child to the first, as later children lie on top. A window without
        // usable buttons is passed over and the one below it is tried.
        for (int i = root.numChildren - 1; i >= 0; i--)
        {
            if (root.GetChildAt(i) is not Window { visible: true } window) continue;
            _buttons.Clear();
            CollectButtons(window, _buttons);
            if (_buttons.Count > 0) return _buttons[rng.Next(_buttons.Count)];
        }
        return null;
    }

    private static void CollectButtons(GComponent parent, List<GButton> into)
    {
        foreach (var child in parent.children)
        {
            // Skips the whole subtree, since what lies in a hidden or untouchable parent cannot be
            // tapped.
            if (!child.visible || !child.touchable) continue;
            // Tested before GComponent, so a button is taken as a whole and its inside is not
            // searched.
            if (child is GButton b) into.Add(b);
            else if (child is GComponent c) CollectButtons(c, into);
        }
    }

    /// <summary>
    /// Raises all four keys whether or not they are down, so callers need not track which ones they
    /// pressed.
    /// </summary>
    private static void Release()
    {
        foreach (var k in MOVE_KEYS) InputState.FeedKey(k, false);
    }

    /// <summary>
    /// Serves as the key for grouping errors: messages that differ only after the first line, or
    /// past 160 characters, are counted together.
    /// </summary>
    private static string FirstLine(string s)
    {
        int n = s.IndexOf('\n');
        string line = n < 0 ? s : s[..n];
        return line.Length > 160 ? line[..160] : line;
    }
}
