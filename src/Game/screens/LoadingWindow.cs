/*
 * Starts the preload panel's timed loading bar when the window initialises and kills its tween on
 * disposal; the bar does not measure the actual scene load.
 */
using ThiefTown.Game.UI.Preload;
using ThiefTown.Game.UiFramework;
using ThiefTown.Platform.Tweening;

namespace ThiefTown.Game.Screens;

/// <summary>The start-up screen without the start-up work, shown while a scene is swapped.</summary>
public sealed class LoadingWindow : OcclusionFullWinExtend
{
    private UIPreloadFrame? _uiPanel;
    private Tween? _barTween;

    public LoadingWindow()
    {
        fitType = FitScreen.FullScreen;
    }

    public override void Dispose()
    {
        _barTween?.Kill();
        _barTween = null;
        _uiPanel = null;
        base.Dispose();
    }

    protected override void OnInit()
    {
        base.OnInit();
        _uiPanel = contentPane as UIPreloadFrame;
        // A content pane of another type passes a null bar, and then Start returns null and no
        // tween runs.
        _barTween = LoadingBar.Start(_uiPanel?.loadCom);
    }
}
