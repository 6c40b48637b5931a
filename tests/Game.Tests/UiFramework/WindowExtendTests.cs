/*
 * Tests the life of a WindowExtend from opening to disposal: fades, events, hooks, sounds, the
 * modal layer, Escape and layout. Windows are opened and closed through WindowManager, while
 * Host.Step moves the tweens and timers that finish each stage. Closing by uuid with true only
 * hides a window and keeps it for the next Open; a plain close disposes it once its fade is over.
 * The fade durations, hooks and sounds are static and thus shared by all windows.
 */
using ThiefTown.Game.Core;
using ThiefTown.Game.UiFramework;
using ThiefTown.Platform.Audio;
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
        // Content takes no touches while the window fades in; this is lifted at the shown stage.
        Assert.False(win.contentPane!.touchable);
        Assert.Equal(0, win.alpha);

        Host.Step(0.2f);
        Assert.DoesNotContain("shown", win.log);
        // At 0.35 seconds in total the shown stage has come, although the scale of the content
        // runs on and is finished by 0.55.
        Host.Step(0.15f);
        Assert.Equal(new[] { "show", "shown" }, win.log);
        Assert.True(win.contentPane.touchable);
        Assert.True(GTween.IsTweening(win.contentPane, TweenPropType.Scale), "the content's motion runs for the longer in-duration");
        Host.Step(0.2f);
        Assert.Equal(1f, win.contentPane.scaleX, 3);
        Assert.Equal(1f, win.alpha, 3);
    }

    [Fact]
    public void TheStagesRaiseTheirEventsBeforeTheHooksAndDisposeLast()
    {
        var order = new List<string>();
        FadedWindow? win = null;
        // Replaces the fixture's hooks, so UIStacker takes no part in this test.
        WindowExtend.calleeWindowOpen = () => order.Add("open hook");
        WindowExtend.calleeWindowClose = () => order.Add($"close hook, disposed {win!.isDisposed}");
        WindowManager.Open(TestWinId.FADED, () => order.Add("opened"));
        win = (FadedWindow)WindowManager.GetWindow(TestWinId.FADED)!;
        Assert.Equal(new[] { "opened", "open hook" }, order);

        Host.Step(0.6f);
        // Without a fade the whole close runs inside the Close call, so the order can be checked
        // without stepping.
        win.fadeOutType = FadeOutType.None;
        // Closed handlers run when the window is off the root and its modal layer is gone, but
        // before disposal, so they can still read the window.
        win.onClosed!.Add(() => order.Add($"closed, on root {win.isShowing}, modal {win.modalLayer != null}, disposed {win.isDisposed}"));
        WindowManager.Close(win.uuid);

        Assert.Equal(new[]
        {
            "opened", "open hook",
            "closed, on root False, modal False, disposed False",
            "close hook, disposed False",
        }, order);
        Assert.True(win.isDisposed);
    }

    /// <summary>
    /// In the second case the open sound of one second is still playing when the close sound
    /// starts, as no time passes between them; hence 1 voice, then 2.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 0)]
    [InlineData(true, 1, 2)]
    public void WindowSoundsPlayOnlyWhenTheWindowAsks(bool playAudio, int voicesShown, int voicesHidden)
    {
        WindowExtend.openAudio = AudioClip.Create("open", 1f);
        WindowExtend.closeAudio = AudioClip.Create("close", 1f);
        var sfx = SoundTool.inst.sfxSource;
        var win = OpenAndGet<RecordingWindow>(TestWinId.PANEL);
        // Hides without disposing, so the playAudio set below is still on the same window when it
        // opens again. It also shows that windows are silent by default.
        WindowManager.Close(win.uuid, true);
        Assert.Equal(0, sfx.VoiceCount);

        win.playAudio = playAudio;
        WindowManager.Open(TestWinId.PANEL);
        Assert.Equal(voicesShown, sfx.VoiceCount);
        WindowManager.Close(TestWinId.PANEL);
        Assert.Equal(voicesHidden, sfx.VoiceCount);
    }

    [Fact]
    public void AFadeOutKeepsTheWindowOnTheRootUntilItEnds()
    {
        var win = OpenAndGet<FadedWindow>(TestWinId.FADED);
        // Lets the fade in finish first, so that only the fade out is moving the content.
        Host.Step(0.6f);
        WindowManager.Close(win.uuid);

        Assert.True(win.isShowing);
        Host.Step(0.2f);
        Assert.True(win.contentPane!.y > 0, "the content moves down");
        // The fade out ends between 0.2 and 0.35 seconds; only then is the window disposed and
        // forgotten by the manager.
        Host.Step(0.15f);
        Assert.True(win.isDisposed);
        Assert.Null(WindowManager.GetWindow(TestWinId.FADED));
    }

    [Fact]
    public void UnknownFadeTypesWarnAndTheWindowStillShowsAndHides()
    {
        var win = OpenAndGet<PlainWindow>(TestWinId.PLAIN);
        WindowManager.Close(win.uuid, true);
        // A value outside the enum reaches the fallback branch. The window is hidden first so that
        // the reopening uses these types.
        win.fadeInType = (FadeInType)9;
        win.fadeOutType = (FadeOutType)9;

        WindowManager.Open(TestWinId.PLAIN);
        Assert.Contains("@WindowExtend->DoShowAnimation un handele FadeInType:9", Warnings);
        // The stage is still reached after the usual wait, so an unknown type costs the animation
        // but never leaves the window stuck.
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
        // UseStand changes the static durations, so the faded window opened next is affected
        // although it never calls it.
        OpenAndGet<StandWindow>(TestWinId.UNUSED).UseStand();
        Assert.Equal(0.46f, WindowExtend.fadeInDuration);
        Assert.Equal(0.36f, WindowExtend.fadeOutDuration);

        var faded = OpenAndGet<FadedWindow>(TestWinId.FADED);
        Host.Step(0.3f);
        Assert.DoesNotContain("shown", faded.log);
        // Shown comes between 0.3 and 0.4 seconds, in line with the out duration of 0.36 and not
        // the in duration of 0.46.
        Host.Step(0.1f);
        Assert.Contains("shown", faded.log);
    }

    [Fact]
    public void StandPopsScaleTheContentAndTheOutHookRunsOnceAfterItsLastRestart()
    {
        WindowManager.Register(TestWinId.UNUSED, PACKAGE, null, typeof(PlainSkin), typeof(StandWindow), false);
        var win = OpenAndGet<StandWindow>(TestWinId.UNUSED);
        var content = win.contentPane!;

        content.scale = System.Numerics.Vector2.Zero;
        win.PopIn();
        Assert.Equal(0, content.alpha);
        Host.Step(0.35f);
        Assert.Equal(1, content.scaleX, 3);
        Assert.Equal(1, content.alpha, 3);

        win.PopOut();
        Host.Step(0.3f);
        // Restarts the pop at 0.3 seconds. At 0.6 the first run would have ended, yet the hook has
        // not run; it runs once by 0.75, counted from the restart.
        win.PopOut();
        Host.Step(0.3f);
        Assert.Equal(0, win.standFadeOuts);
        Host.Step(0.15f);
        Assert.Equal(1, win.standFadeOuts);
        Assert.Equal(0, content.scaleX, 3);

        // hiding stops a pending out hook
        win.PopOut();
        WindowManager.Close(win.uuid, true);
        Host.Step(0.5f);
        Assert.Equal(1, win.standFadeOuts);
    }

    [Fact]
    public void TheModalLayerCoversTheRootAndClosesOnlyWhenAsked()
    {
        var win = OpenAndGet<FadedWindow>(TestWinId.FADED);
        Host.Step(0.6f);
        var layer = win.modalLayer!;
        // Index 0 puts the layer behind the content, so it catches only the clicks that miss the
        // content.
        Assert.Same(layer, win.GetChildAt(0));
        Assert.Equal("ModalLayer", layer.name);
        Assert.Equal(RootSize, layer.size);
        // The window is smaller than the root and centred, so the layer needs a negative offset
        // within it to start at the root's corner.
        Assert.Equal(System.Numerics.Vector2.Zero, layer.LocalToRoot(System.Numerics.Vector2.Zero));
        Assert.Equal(0.4f, layer.color.a, 3);

        layer.onClick.Call();
        Assert.True(win.isShowing);

        win.closeWhenClickModal = true;
        layer.onClick.Call();
        // The click starts an ordinary close, so the fade out must end before window and layer are
        // disposed.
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

        // The upper window does not ask for Escape and still shields the lower one, which does;
        // the key is not passed down.
        PressEscape();
        Assert.False(lower.isDisposed);
        Assert.False(upper.isDisposed);

        WindowManager.Close(upper.uuid);
        // Something on top that is not a window shields the lower one as well.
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
        // The skin measures 400 by 300. The centred position is cut to whole units, so a spare
        // width of 625 gives 312 and not 312.5.
        Assert.Equal((int)((RootSize.X - 400) / 2), centred.x);
        Assert.Equal((int)((RootSize.Y - 300) / 2), centred.y);

        var full = OpenAndGet<FullWindowA>(TestWinId.FULL_A);
        Assert.Equal(RootSize, full.size);

        WindowManager.Register(TestWinId.UNUSED, PACKAGE, null, typeof(PlainSkin), typeof(UnfittedWindow), false);
        var loose = OpenAndGet<UnfittedWindow>(TestWinId.UNUSED);
        // With no fit rule the window is left where it was created, and a warning is logged.
        Assert.Contains("@WindowExtend unhandle fitType None", Warnings);
        Assert.Equal(0, loose.x);
    }

    [Fact]
    public void ASkinWithoutContentGivesAWindowWithoutContentOrCloseButton()
    {
        // The type string has no CreateInstance, so no content is made; the window still opens,
        // without errors.
        WindowManager.Register(TestWinId.UNUSED, PACKAGE, null, typeof(string), typeof(UnfittedWindow), false);
        var win = OpenAndGet<UnfittedWindow>(TestWinId.UNUSED);
        Assert.Null(win.contentPane);
        Assert.Null(win.closeButton);
        Assert.Empty(Errors);

        var plain = OpenAndGet<PlainWindow>(TestWinId.PLAIN);
        Assert.NotNull(plain.contentPane);
        // Content alone does not bring a close button; this skin has none, so the property stays
        // null.
        Assert.Null(plain.closeButton);
    }

    public sealed class UnfittedWindow : WindowExtend
    {
        public UnfittedWindow() => fitType = FitScreen.None;
    }

    /// <summary>
    /// Opens the inherited protected stand animations to the tests and counts how often the out
    /// hook runs.
    /// </summary>
    public sealed class StandWindow : WindowExtend
    {
        public int standFadeOuts;

        public void UseStand() => UseStandScaleFadeAnm();

        public void PopIn() => StandScaleFadeIn();

        public void PopOut() => StandScaleFadeOut();

        protected override void OnStandFadeOut(object? param) => standFadeOuts++;
    }
}
