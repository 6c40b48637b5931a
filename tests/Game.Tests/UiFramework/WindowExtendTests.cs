using ThiefTown.Game.UiFramework;
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.Tests.UiFramework;

public sealed class WindowExtendTests : UiFrameworkFixture
{
    [Fact]
    public void AFadeInCallsBackAtOnceAndShowsAfterTheOutDuration()
    {
        bool opened = false;
        WindowManager.Open(TestWinId.FADED, () => opened = true);
        var win = (FadedWindow)WindowManager.GetWindow(TestWinId.FADED)!;

        Assert.True(opened);
        Assert.Equal(new[] { "show" }, win.log);
        Assert.False(win.contentPane!.touchable);
        Assert.Equal(0, win.alpha);

        Host.Step(0.2f);
        Assert.DoesNotContain("shown", win.log);
        Host.Step(0.15f);
        Assert.Equal(new[] { "show", "shown" }, win.log);
        Assert.True(win.contentPane.touchable);
        Assert.True(GTween.IsTweening(win.contentPane, TweenPropType.Scale), "the content's motion runs for the longer in-duration");
        Host.Step(0.2f);
        Assert.Equal(1f, win.contentPane.scaleX, 3);
        Assert.Equal(1f, win.alpha, 3);
    }

    [Fact]
    public void AFadeOutKeepsTheWindowOnTheRootUntilItEnds()
    {
        var win = OpenAndGet<FadedWindow>(TestWinId.FADED);
        Host.Step(0.6f);
        WindowManager.Close(win.uuid);

        Assert.True(win.isShowing);
        Host.Step(0.2f);
        Assert.True(win.contentPane!.y > 0, "the content moves down");
        Host.Step(0.15f);
        Assert.True(win.isDisposed);
        Assert.Null(WindowManager.GetWindow(TestWinId.FADED));
    }

    [Fact]
    public void UnknownFadeTypesWarnAndTheWindowStillShowsAndHides()
    {
        var win = OpenAndGet<PlainWindow>(TestWinId.PLAIN);
        WindowManager.Close(win.uuid, true);
        win.fadeInType = (FadeInType)9;
        win.fadeOutType = (FadeOutType)9;

        WindowManager.Open(TestWinId.PLAIN);
        Assert.Contains("@WindowExtend->DoShowAnimation un handele FadeInType:9", Warnings);
        Host.Step(0.35f);
        Assert.Equal("shown", win.log[^1]);

        WindowManager.Close(win.uuid);
        Assert.Contains("@WindowExtend->DoHideAnimation un handele fadeOutType:9", Warnings);
        Host.Step(0.35f);
        Assert.True(win.isDisposed);
    }

    [Fact]
    public void TheSharedStandDurationsHoldForEveryWindow()
    {
        WindowManager.Register(TestWinId.UNUSED, PACKAGE, null, typeof(PlainSkin), typeof(StandWindow), false);
        OpenAndGet<StandWindow>(TestWinId.UNUSED).UseStand();
        Assert.Equal(0.46f, WindowExtend.fadeInDuration);
        Assert.Equal(0.36f, WindowExtend.fadeOutDuration);

        var faded = OpenAndGet<FadedWindow>(TestWinId.FADED);
        Host.Step(0.3f);
        Assert.DoesNotContain("shown", faded.log);
        Host.Step(0.1f);
        Assert.Contains("shown", faded.log);
    }

    [Fact]
    public void TheModalLayerCoversTheRootAndClosesOnlyWhenAsked()
    {
        var win = OpenAndGet<FadedWindow>(TestWinId.FADED);
        Host.Step(0.6f);
        var layer = win.modalLayer!;
        Assert.Same(layer, win.GetChildAt(0));
        Assert.Equal("ModalLayer", layer.name);
        Assert.Equal(RootSize, layer.size);
        Assert.Equal(System.Numerics.Vector2.Zero, layer.LocalToRoot(System.Numerics.Vector2.Zero));
        Assert.Equal(0.4f, layer.color.a, 3);

        layer.onClick.Call();
        Assert.True(win.isShowing);

        win.closeWhenClickModal = true;
        layer.onClick.Call();
        Host.Step(0.35f);
        Assert.True(win.isDisposed);
        Assert.True(layer.isDisposed);
    }

    [Fact]
    public void EscapeClosesOnlyTheTopmostWindowThatAsksForIt()
    {
        var lower = OpenAndGet<RecordingWindow>(TestWinId.PANEL);
        lower.closeWhenEscape = true;
        var upper = OpenAndGet<PlainWindow>(TestWinId.PLAIN);

        PressEscape();
        Assert.False(lower.isDisposed);
        Assert.False(upper.isDisposed);

        WindowManager.Close(upper.uuid);
        var other = new GGraph();
        GRoot.inst.AddChild(other);
        PressEscape();
        Assert.False(lower.isDisposed);

        other.RemoveFromParent();
        PressEscape();
        Assert.True(lower.isDisposed);
    }

    [Fact]
    public void FitRulesLayOutTheWindow()
    {
        var centred = OpenAndGet<RecordingWindow>(TestWinId.PANEL);
        Assert.Equal((int)((RootSize.X - 400) / 2), centred.x);
        Assert.Equal((int)((RootSize.Y - 300) / 2), centred.y);

        var full = OpenAndGet<FullWindowA>(TestWinId.FULL_A);
        Assert.Equal(RootSize, full.size);

        WindowManager.Register(TestWinId.UNUSED, PACKAGE, null, typeof(PlainSkin), typeof(UnfittedWindow), false);
        var loose = OpenAndGet<UnfittedWindow>(TestWinId.UNUSED);
        Assert.Contains("@WindowExtend unhandle fitType None", Warnings);
        Assert.Equal(0, loose.x);
    }

    [Fact]
    public void ASkinWithoutContentGivesAWindowWithoutContentOrCloseButton()
    {
        WindowManager.Register(TestWinId.UNUSED, PACKAGE, null, typeof(string), typeof(UnfittedWindow), false);
        var win = OpenAndGet<UnfittedWindow>(TestWinId.UNUSED);
        Assert.Null(win.contentPane);
        Assert.Null(win.closeButton);
        Assert.Empty(Errors);

        var plain = OpenAndGet<PlainWindow>(TestWinId.PLAIN);
        Assert.NotNull(plain.contentPane);
        Assert.Null(plain.closeButton);
    }

    public sealed class UnfittedWindow : WindowExtend
    {
        public UnfittedWindow() => fitType = FitScreen.None;
    }

    public sealed class StandWindow : WindowExtend
    {
        public void UseStand() => UseStandScaleFadeAnm();
    }
}
