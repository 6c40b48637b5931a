using ThiefTown.Platform.UI;

namespace ThiefTown.Game.UiFramework;

/// <summary>
/// The base of full-screen windows that cover everything (start-up, loading): the occlusion pass
/// tells them whether they are the topmost of their kind, and the adapt pass resizes them to the
/// root less <see cref="FixBottomHeight"/>.
/// </summary>
public class OcclusionFullWinExtend : WindowExtend, IOcclusionFullWin, IAdaptFullWin
{
    /// <summary>Height of the strip at the bottom of the screen left free (the banner slot), UI units.</summary>
    public static float FixBottomHeight;

    private bool _isClosing;

    /// <summary>While true, size adaptation changes nothing.</summary>
    protected bool _ignoreAdapt = true;

    static OcclusionFullWinExtend() => Platform.Engine.EngineRuntime.AddResetHook(() => FixBottomHeight = 0);

    public OcclusionFullWinExtend()
    {
        modalAlpha = 0;
    }

    protected override void OnInit()
    {
        base.OnInit();
        FitFullScreen();
    }

    /// <summary>Hands the show verdict to the next full-screen window at once, then closes for good.</summary>
    public override void Close()
    {
        _isClosing = true;
        UIStacker.OcclusionFullWinUpdate(false);
        Close(false);
    }

    public virtual void OnOcclusUpdate(bool show) => OnUpdateOcclus(show);

    public virtual bool IsOnClosing() => _isClosing;

    public virtual void ValidateSize() => FitFullScreen();

    /// <summary>What being occluded means is the subclass's choice; the base does nothing.</summary>
    protected virtual void OnUpdateOcclus(bool show) { }

    private void FitFullScreen()
    {
        if (_ignoreAdapt) return;
        var root = GRoot.inst;
        SetSize(root.width, root.height - FixBottomHeight);
    }
}
