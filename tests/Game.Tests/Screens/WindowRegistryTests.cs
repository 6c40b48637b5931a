/*
 * Checks the window table that WindowManager serves and the WinTool calls that rest on it. The
 * first tests read that table by id and by window type, and confirm that registering again logs
 * nothing new. Another drives WinTool with ids that have no registered window and expects a log
 * line in place of a window. The last two open the loading window and step the host's clock to
 * follow its progress bar, once to its end and once cut short by a close.
 */
using ThiefTown.Game.Screens;
using ThiefTown.Game.UI.Game;
using ThiefTown.Game.UI.Preload;
using ThiefTown.Game.UiFramework;
using ThiefTown.Platform.Engine;

namespace ThiefTown.Game.Tests.Screens;

public sealed class WindowRegistryTests : ScreensFixture
{
    [Theory]
    [InlineData(WindowId.FULL_ROOT, "Preload", typeof(FullBannerRootWindow), typeof(UIFullBannerRootFrame))]
    [InlineData(WindowId.PRELOAD, "Preload", typeof(PreloadWindow), typeof(UIPreloadFrame))]
    [InlineData(WindowId.LOADING, "Preload", typeof(LoadingWindow), typeof(UIPreloadFrame))]
    [InlineData(WindowId.GAMING, "Game", typeof(GamingWindow), typeof(UIGamingFrame))]
    [InlineData(WindowId.GUIDE, "Game", typeof(GuideWindow), typeof(UIGuideFrame))]
    [InlineData(WindowId.MASK, "Game", typeof(MaskWindow), typeof(UIMaskFrame))]
    public void EachIdNamesItsPackageWindowAndSkin(WindowId id, string package, Type window, Type skin)
    {
        var info = WindowManager.GetWindowInfo(id)!;
        Assert.Equal((package, window, skin, false), (info.packageName, info.windowType, info.skinType, info.multiOpen));
        // Lookup by window type must give the very same record as lookup by id, not an equal copy.
        Assert.Same(info, WindowManager.GetWindowInfo(window));
        Assert.False(WindowManager.IsOpened(id));
    }

    [Fact]
    public void RegisteringAgainAsksNothingTwice()
    {
        WinTool.RegisterWindows();
        Assert.DoesNotContain(Logs, l => l.Message.StartsWith("@WindowManager registered"));
    }

    [Theory]
    [InlineData(WindowId.CONFIRM)]
    [InlineData(WindowId.FLASH_TIP)]
    [InlineData(WindowId.WIN_SWEEP)]
    [InlineData(WindowId.TOUCH_BLOCK)]
    public void TheFixedIdOperationsOpenNothingAndSaySo(WindowId id)
    {
        switch (id)
        {
            case WindowId.CONFIRM: WinTool.ShowConfirm("[b]sure?[/b]", "title"); break;
            case WindowId.FLASH_TIP: WinTool.FlashTip("<b>tip</b>"); break;
            case WindowId.WIN_SWEEP: WinTool.Blink(() => { }); break;
            default: WinTool.BlockTouch(true); WinTool.BlockTouch(false); break;
        }
        // Exactly one line is allowed, so the touch block case, which calls BlockTouch twice, must
        // still log once.
        Assert.Single(Logs, l => l.Message == "@WindowManager unregister " + id);
        Assert.False(WindowManager.IsOpened(id) || WindowManager.IsOpening(id) || WindowManager.IsClosing(id));
        Assert.Empty(Errors);
    }

    [Fact]
    public void TheLoadingScreenCountsToNinetyNineInASecondAndStopsThere()
    {
        Open(WindowId.LOADING);
        var bar = ((UIPreloadFrame)WindowManager.GetWindow(WindowId.LOADING)!.contentPane!).loadCom;
        // Half a second lands mid-count; the next 0.55 s takes the total to 1.05 s, just past the
        // one-second count.
        Host.Run(0.5f);
        Assert.InRange(bar.value, 1, 98);
        Host.Run(0.55f);
        Assert.Equal(("99%", 99.0), (bar.txtProcess.text, bar.value));
        Host.Run(4f);
        Assert.Equal("99%", bar.txtProcess.text);
    }

    [Fact]
    public void ALoadingScreenClosedBeforeItsBarEndsLeavesNothingRunning()
    {
        Open(WindowId.LOADING);
        var bar = ((UIPreloadFrame)WindowManager.GetWindow(WindowId.LOADING)!.contentPane!).loadCom;
        Host.Run(0.2f);
        WindowManager.Close(WindowId.LOADING);
        // A frame passes before the text is read, so the later comparison starts from the state
        // after the close.
        Host.Step();
        string shown = bar.txtProcess.text;
        Host.Run(1f);
        Assert.Equal(shown, bar.txtProcess.text);
        // Proves the count was cut off at about 0.2 s; a finished bar would also keep its text
        // unchanged.
        Assert.NotEqual("99%", shown);
        Assert.False(WindowManager.IsOpened(WindowId.LOADING));
        Assert.Empty(Errors);
    }
}
