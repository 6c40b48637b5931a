/*
 * Loads the first scene and lets frames run until the town is up, writing down the order in which
 * windows become active, the third-party start-up reports ready and scenes finish loading. That
 * record, _road, is compared as a whole, so a missing, repeated or reordered step fails the test.
 * Start attaches the listeners before it loads the scene, since the first entries come from that
 * load.
 */
using ThiefTown.Game.Core;
using ThiefTown.Game.Foundation;
using ThiefTown.Game.Foundation.Scenes;
using ThiefTown.Game.Foundation.Startup;
using ThiefTown.Game.Screens;
using ThiefTown.Game.UiFramework;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Scenes;
using ThiefTown.Platform.Tests;
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.Tests.Screens;

/// <summary>The start-up road from the first scene to the town, with the shipped scenes and packages.</summary>
public sealed class StartupRoadTests : EngineFixture
{
    private readonly List<string> _road = new();

    private void Start()
    {
        UIStacker.OnActiveChange += state => _road.Add(state!);
        MsgType.LOBBY_THIRD_INIT_COMPLETE += () => _road.Add("third ready");
        GameSceneManager.onSceneLoadComplete += name => _road.Add("scene " + name);
        Assert.True(SceneManager.LoadScene("Start"));
    }

    /// <summary>
    /// The full root heads this list because it becomes active again once the preload screen has
    /// gone, before the town's own windows open.
    /// </summary>
    private static readonly string[] TOWN_ROAD = { "WIN_FULL_ROOT", "WIN_GAMING", "WIN_GUIDE", "WIN_MASK", "scene Game" };

    [Fact]
    public void TheFirstSceneLeadsToTheTownWithThePlayScreensOpen()
    {
        Start();
        Host.StepFrames(30);

        // the bridge is started inside the preload screen's set-up; its ready event comes through the
        // pipeline after the screen is up; the town's windows open, then the scene reports loaded
        Assert.Equal(new[] { "WIN_FULL_ROOT", "WIN_PRELOAD", "third ready" }.Concat(TOWN_ROAD), _road);
        foreach (var id in new[] { WindowId.GAMING, WindowId.GUIDE, WindowId.MASK, WindowId.FULL_ROOT })
            Assert.True(WindowManager.IsOpened(id), id + " is open");
        // Both transition screens must be gone by the time the play screens are up.
        Assert.False(WindowManager.IsOpened(WindowId.PRELOAD));
        Assert.False(WindowManager.IsOpened(WindowId.LOADING));
        Assert.Equal("Game", SceneManager.GetActiveScene().name);
        Assert.True(ThirdInit.hasComplete);
        Assert.Equal(1, GameModel.enterCount);
        Assert.Equal(5, GameConfig.couponsConvertRate);
        Assert.Equal(GameInit.DESIGN_WIDTH, UIContentScaler.designResolutionX);
        Assert.IsType<BrUBBParser>(UBBParser.inst);
        Assert.Empty(Errors);
    }

    [Fact]
    public void WithBannersOffOnlyThePreloadScreenOpensFirst()
    {
        // The switch has to be set before Start, because the full root is otherwise the first
        // window to open.
        ABConfig.USE_BANNER = false;
        Start();
        Host.StepFrames(30);
        // Without the full root nothing is left on the stack after the preload screen, so
        // STATE_NONE takes the place of the entry that Skip(1) drops.
        Assert.Equal(new[] { "WIN_PRELOAD", "third ready", "STATE_NONE" }.Concat(TOWN_ROAD.Skip(1)), _road);
    }

    [Fact]
    public void LoadingTheFirstSceneAgainKeepsOneStartUpAndRunsTheRoadOnce()
    {
        Start();
        Host.StepFrames(30);
        // The length is taken after the first run; an equal length after the second load proves
        // that no window, ready or scene event was recorded again.
        int roadLength = _road.Count;
        var init = GameInit.inst;
        var manager = GameManager.inst;
        Assert.True(SceneManager.LoadScene("Start"));
        Host.StepFrames(30);

        Assert.Same(init, GameInit.inst);
        Assert.Same(manager, GameManager.inst);
        // Loading the scene again must leave no second copy of either object beside the surviving
        // instance.
        Assert.Single(GameObject.FindObjectsOfType<GameInit>());
        Assert.Single(GameObject.FindObjectsOfType<GameManager>());
        Assert.Equal(1, GameModel.enterCount);
        Assert.Equal(roadLength, _road.Count);
    }
}
