/*
 * Runs the start-up as a chain of callbacks. OnInit prepares the languages and outside services,
 * then RequestGears removes the loaded UI packages and queues the load of the Gears package. Its
 * callback starts the bar and the game manager and begins the scene load, whose own callback
 * closes this window and opens the guide, then the mask. The bar runs on its own timer and drives
 * none of these steps.
 */
using ThiefTown.Game.Foundation;
using ThiefTown.Game.Foundation.Langue;
using ThiefTown.Game.Foundation.Scenes;
using ThiefTown.Game.Foundation.Startup;
using ThiefTown.Game.UI.Preload;
using ThiefTown.Game.UiFramework;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Tweening;

namespace ThiefTown.Game.Screens;

/// <summary>
/// The start-up screen: while it shows it sets up the languages and the outside services, loads
/// the "Gears" package, starts the game manager and loads the town; then it hands over to the play
/// screens and closes.
/// </summary>
public sealed class PreloadWindow : OcclusionFullWinExtend
{
    public const string GEARS_PACKAGE = "Gears";

    private UIPreloadFrame? _uiPanel;
    private int _loadCnt;
    private Tween? _barTween;

    public PreloadWindow()
    {
        fitType = FitScreen.FullScreen;
    }

    public override void Dispose()
    {
        _barTween?.Kill();
        _barTween = null;
        _uiPanel = null;
        base.Dispose();
        UIStacker.OcclusionFullWinUpdate(false);
    }

    protected override void OnInit()
    {
        UIStacker.OcclusionFullWinUpdate(false);
        base.OnInit();
        _uiPanel = contentPane as UIPreloadFrame;
        if (_uiPanel != null && _uiPanel.lblTitle != null) _uiPanel.lblTitle.text = GameText.UI_4;
        LangueModel.inst.Init();
        ThirdInit.Init();
        RequestGears();
    }

    protected override void OnUpdateOcclus(bool show)
    {
        base.OnUpdateOcclus(show);
        visible = show;
    }

    private void RequestGears()
    {
        _loadCnt = 0;
        UITool.RemoveAllPackage();
        CodePipeline.Push4Invoke(() => UITool.LoadUIPackage(GEARS_PACKAGE, OnGearsLoaded, true, ""));
    }

    private void OnGearsLoaded()
    {
        // The post-increment lets one callback through per request: the first reads 0 and goes on,
        // a repeat reads 1 or more and returns, so the manager and scene load are not started
        // twice.
        if (_loadCnt++ != 0) return;
        _barTween = LoadingBar.Start(_uiPanel?.loadCom);
        var manager = GameManager.inst;
        // A missing manager is logged, but the scene load below still goes ahead.
        if (manager != null) manager.Init();
        else Log.Error("@PreloadWindow no game manager is registered; the entry is not set up");
        GameSceneManager.LoadSceneAsync(GameManager.GAME_SCENE, null, OnGameSceneLoaded, true);
    }

    private void OnGameSceneLoaded()
    {
        Close();
        GameManager.OnSceneLoad();
        WindowManager.Open(WindowId.GUIDE);
        WindowManager.Open(WindowId.MASK);
    }
}
