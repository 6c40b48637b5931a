using ThiefTown.Game.Foundation;
using ThiefTown.Game.UiFramework;
using ThiefTown.Platform.Scenes;
using ThiefTown.Platform.Tests;

namespace ThiefTown.Game.Tests.Town;

/// <summary>Every window the game registers opens over the running town and closes again, and the log holds no error.</summary>
public sealed class EveryWindowTests : EngineFixture
{
    /// <summary>What the windows that need values are opened with, as the game opens them.</summary>
    private static object?[] ValuesFor(WindowId id) => id switch
    {
        WindowId.SETTLE => new object?[] { true, 3, 10, 250, 0 },
        WindowId.BANK => new object?[] { GameModel.bankDatas[0] },
        WindowId.BANK_REWARD_BOX => new object?[] { null, null },
        _ => Array.Empty<object?>(),
    };

    /// <summary>The start-up's own windows and the play window stay as the town has them.</summary>
    private static readonly WindowId[] ALWAYS = { WindowId.FULL_ROOT, WindowId.PRELOAD, WindowId.LOADING, WindowId.GAMING, WindowId.MASK };

    [Fact]
    public void EveryRegisteredWindowOpensFromTheRunningTown()
    {
        Assert.True(SceneManager.LoadScene("Start"));
        Host.StepFrames(600);
        Assert.True(WindowManager.IsOpened(WindowId.GAMING));
        var registered = Enum.GetValues<WindowId>().Where(id => WindowManager.GetWindowInfo(id) != null).ToList();
        Assert.Contains(WindowId.SETTLE, registered);
        Assert.True(registered.Count >= 23, $"only {registered.Count} windows are registered: {string.Join(" ", registered)}");

        var failures = new List<string>();
        foreach (var id in registered.Except(ALWAYS))
        {
            int before = Errors.Count();
            WindowManager.Open(id, ValuesFor(id));
            Host.StepFrames(60);
            if (!WindowManager.IsOpened(id)) failures.Add($"{id} did not open");
            WindowManager.Close(id);
            Host.StepFrames(60);
            failures.AddRange(Errors.Skip(before).Select(e => $"{id}: {e}"));
        }
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }
}
