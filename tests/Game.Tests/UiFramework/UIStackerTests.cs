/*
 * Tests the three passes UIStacker makes over the windows on the root: naming the active state,
 * giving full-screen windows their show verdicts, and resizing windows that adapt. The fixture
 * routes the window open and close hooks to UIStacker, so WindowManager calls update the state by
 * themselves. Tests call a pass directly when they change the root without the manager.
 */
using ThiefTown.Game.UiFramework;
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.Tests.UiFramework;

public sealed class UIStackerTests : UiFrameworkFixture
{
    [Fact]
    public void TheActiveStateNamesTheTopWindowAndIsAnnouncedOnChangeOnly()
    {
        var changes = new List<string?>();
        UIStacker.OnActiveChange += s => changes.Add(s);

        UIStacker.UpdateUIState("MENU");
        Assert.Contains("_curState: MENU", Logs.Select(l => l.Message));
        WindowManager.Open(TestWinId.PANEL);
        WindowManager.Open(TestWinId.MULTI);
        WindowManager.Open(TestWinId.MULTI);
        // A bare Window on top has no window id, so the state falls back to STATE_MENU. AddChild
        // and RemoveFromParent don't go through WindowManager, hence the explicit OnWindowOpen
        // calls.
        var plainOther = new Window();
        GRoot.inst.AddChild(plainOther);
        UIStacker.OnWindowOpen();
        plainOther.RemoveFromParent();
        UIStacker.OnWindowOpen();
        WindowManager.Close(TestWinId.MULTI);
        WindowManager.Close(TestWinId.PANEL);

        // The second MULTI adds no entry because the name stays WIN_MULTI. The single Close by id
        // must take both copies, or WIN_PANEL would not follow.
        Assert.Equal(new[] { "STATE_MENU", "WIN_PANEL", "WIN_MULTI", "STATE_MENU", "WIN_MULTI", "WIN_PANEL", "STATE_MENU" }, changes);
        Assert.Equal("MENU", UIStacker.CurStateName);
    }

    [Fact]
    public void AClosingFullScreenWindowHandsTheShowVerdictDownAtOnce()
    {
        var lower = OpenAndGet<FullWindowA>(TestWinId.FULL_A);
        var upper = OpenAndGet<FullWindowB>(TestWinId.FULL_B);
        var ordinary = OpenAndGet<RecordingWindow>(TestWinId.PANEL);

        UIStacker.OcclusionFullWinUpdate();
        // The ordinary window above does not occlude, so the topmost full-screen window still gets
        // true and the one below it false.
        Assert.Equal(new[] { true }, upper.verdicts);
        Assert.Equal(new[] { false }, lower.verdicts);

        // A fade keeps the upper window on its way out after Close, which lets the test see that
        // the lower one gets true before the fade ends.
        upper.fadeOutType = FadeOutType.AlphaOut;
        upper.Close();
        Assert.True(upper.IsOnClosing());
        Assert.Equal(new[] { true }, upper.verdicts);
        Assert.Equal(new[] { false, true }, lower.verdicts);
        Assert.True(WindowManager.IsClosing(TestWinId.FULL_B));

        // With true as argument both full-screen windows get false, the closing one included.
        UIStacker.OcclusionFullWinUpdate(true);
        Assert.Equal(new[] { true, false }, upper.verdicts);
        Assert.Equal(new[] { false, true, false }, lower.verdicts);
        Assert.False(ordinary.isDisposed);
    }

    [Fact]
    public void TheAdaptPassResizesOnlyWindowsThatAdapt()
    {
        var fixedWin = OpenAndGet<FullWindowA>(TestWinId.FULL_A);
        var adapting = OpenAndGet<FullWindowB>(TestWinId.FULL_B);
        adapting.ignoreAdapt = false;
        // Only the adapting window gives up these 70 units of height; the other keeps the full
        // root size.
        OcclusionFullWinExtend.FixBottomHeight = 70;

        UIStacker.AdaptWinValidateSize();

        Assert.Equal(RootSize, fixedWin.size);
        Assert.Equal(RootSize.Y - 70, adapting.height);
        Assert.Equal(RootSize.X, adapting.width);
        Assert.Equal(0, fixedWin.modalAlpha);
    }

    [Fact]
    public void AnEmptyRootNamesTheStateAndAWindowOfAnotherKindDoesToo()
    {
        UIStacker.OnWindowOpen();
        Assert.Equal("STATE_NONE", UIStacker.CurActiveState);
        Assert.Null(UIStacker.GRootTopVisibleWin());
        UIStacker.OcclusionFullWinUpdate();
        UIStacker.AdaptWinValidateSize();

        var win = OpenAndGet<PlainWindow>(TestWinId.PLAIN);
        // A hidden window is passed over, so the root counts as empty and the state returns to
        // STATE_NONE.
        win.visible = false;
        UIStacker.OnWindowOpen();
        Assert.Equal("STATE_NONE", UIStacker.CurActiveState);
    }
}
