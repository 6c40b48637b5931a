/*
 * Runs GameManager on a headless engine and checks its work on time, saves, input and scene loads.
 * Manager() builds the object under test, Host advances the engine's time frame by frame, and
 * Stored() shows what has reached the disk, as opposed to what GameModel holds in memory. Results
 * are read from static state such as GameModel, GameManager.inst and WindowManager, so the order
 * of steps inside a test matters. A new HeadlessHost stands for a restart of the game.
 */
using ThiefTown.Game.Foundation;
using ThiefTown.Game.Foundation.Data;
using ThiefTown.Game.Foundation.Scenes;
using ThiefTown.Game.Screens;
using ThiefTown.Game.Tests.World;
using ThiefTown.Game.UiFramework;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Input;
using ThiefTown.Platform.Saves;
using ThiefTown.Platform.Scenes;
using ThiefTown.Platform.Tests;

namespace ThiefTown.Game.Tests.Foundation;

public sealed class GameManagerTests : EngineFixture
{
    private static GameManager Manager(int usd = 250, int saveTime = 1)
    {
        var go = new GameObject("GameManager");
        // The object stays inactive until both private fields are set, so that code run on
        // activation sees the test's values and not the component's own.
        go.SetActive(false);
        var manager = go.AddComponent<GameManager>();
        Fields.Set(manager, "_usd", usd);
        Fields.Set(manager, "_saveTime", saveTime);
        go.SetActive(true);
        go.AddComponent<Game.Core.Core>();
        return manager;
    }

    /// <summary>What the save store holds now, read from the disk.</summary>
    private static GameData Stored()
    {
        // Without dropping the cache, Load could answer from memory and a missing write would go
        // unseen.
        SaveStore.ForgetCache();
        return SaveStore.Load<GameData>(SymbolDef.GAMEDATA, new GameData());
    }

    [Fact]
    public void TheStartingMoneyIsGrantedOnTheFirstEntryOnlyOverTwoStarts()
    {
        var manager = Manager(usd: 250);
        manager.Init();
        Assert.Equal((250, 1), (GameModel.usd, GameModel.enterCount));
        // Puts the first session on disk. The second start below can only know of the earlier
        // entry through this write.
        manager.OnSaveData();

        _ = new HeadlessHost();
        manager = Manager(usd: 250);
        manager.Init();
        // The entry count has gone from 1 to 2, but the money is still 250; a second grant would
        // have made it 500.
        Assert.Equal((250, 2), (GameModel.usd, GameModel.enterCount));
    }

    [Fact]
    public void TheDataIsWrittenOnItsPeriodOfScaledTimeAndOnEveryAppNotice()
    {
        var manager = Manager();
        // With a period of 1 the writes fall at 1, 2 and 3 seconds. The extra 0.05 keeps the third
        // one clear of rounding in the frame times.
        Host.Run(3.05f);
        Assert.Equal(3, manager.savesWritten);
        Assert.Equal(3, Stored().gameTime);

        // At scale 0 no scaled time passes, so five more seconds of frames add no write.
        Time.timeScale = 0;
        Host.Run(5f);
        Assert.Equal(3, manager.savesWritten);

        // one desktop event sends focus and pause together: one write
        EngineLoop.SendApplicationFocus(false);
        EngineLoop.SendApplicationPause(true);
        // The frame between the two pairs of notices separates them, so that leaving and returning
        // count as two events.
        Host.Step();
        EngineLoop.SendApplicationPause(false);
        EngineLoop.SendApplicationFocus(true);
        Host.Step();
        EngineLoop.SendApplicationQuit();
        // Three periodic writes, one for losing focus with pause, one for the return and one for
        // quitting make 6.
        Assert.Equal(6, manager.savesWritten);
    }

    [Fact]
    public void ARequestWritesNothingUntilTheNextPeriod()
    {
        Manager();
        Host.Run(1.05f);
        GameModel.ModifyMonetary(UserData.MonetaryType.USD, 40);
        Host.Run(0.5f);
        // The clock stands at 1.55: the write at 1 second came before the change, and the next is
        // due at 2. The store still holds 0 dollars until the run reaches 2.05.
        Assert.Equal(0, Stored().user.usd);
        Host.Run(0.5f);
        Assert.Equal(40, Stored().user.usd);
    }

    [Fact]
    public void TheKeyTSwitchesTheTimeScaleAndBack()
    {
        Manager();
        // The first press gives 3 and the second gives 1 again. The key is released and a frame
        // run in each round, so that the second press is a new one.
        foreach (float expected in new[] { 3f, 1f })
        {
            InputState.FeedKey(KeyCode.T, true);
            Host.Step();
            InputState.FeedKey(KeyCode.T, false);
            Host.Step();
            Assert.Equal(expected, Time.timeScale);
        }
    }

    [Fact]
    public void ASecondManagerStandsAsideAndTheFirstKeepsItsTimers()
    {
        var first = Manager();
        var second = Manager();
        Host.Run(2.05f);
        Assert.Same(first, GameManager.inst);
        // Compared with == so that an operator defined by the engine type takes part; Assert.Null
        // would look at the bare reference only.
        Assert.True(second == null);
        Assert.Equal(2, first.savesWritten);
        // Two seconds give a game time of 2. If the second manager ran its timers as well, the
        // count would be higher.
        Assert.Equal(2, GameModel.gameTime);
    }

    [Fact]
    public void WithoutAManagerSalesEarnThePlainPrice()
    {
        // Must come before Manager(), because the plain factor of 1 applies only while no manager
        // exists.
        Assert.Equal(1f, GameManager.GetProfitFactor());
        var manager = Manager();
        Fields.Set(manager, "_profitFactor", 1.5f);
        Assert.Equal(1.5f, GameManager.GetProfitFactor());
    }

    [Theory]
    [InlineData("Game", true)]
    [InlineData("Bank", false)]
    public void AfterASceneLoadTheLoadingScreenClosesAndOnlyTheTownOpensThePlayWindow(string scene, bool opensPlay)
    {
        WinTool.RegisterWindows();
        Game.Foundation.Startup.GameInit.InitUIToolkit();
        UITool.LoadUIPackage("Preload", null, false);
        WindowManager.Open(WindowId.LOADING);
        Host.Step();
        Assert.True(WindowManager.IsOpened(WindowId.LOADING));
        // OnSceneLoad is called by hand below, so the scene's name has to be in place first.
        SetCurrentScene(scene);

        GameManager.OnSceneLoad();
        Host.Step();
        Assert.False(WindowManager.IsOpened(WindowId.LOADING));
        Assert.Equal(opensPlay, WindowManager.IsOpened(WindowId.GAMING));
    }

    private void SetCurrentScene(string scene)
    {
        // the scene manager names a scene while it loads; a scene that is missing keeps its name until refused
        GameSceneManager.LoadSceneAsync(scene == "Game" ? "Game" : "NoSuchScene");
        // Only "Game" is loaded under its own name. For another scene the name is written by
        // reflection after the load request, with null as the target because the property is
        // static.
        if (scene != "Game") typeof(GameSceneManager).GetProperty("currentSceneName")!.SetValue(null, scene);
    }
}
