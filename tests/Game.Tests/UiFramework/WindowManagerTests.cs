/*
 * Tests the static WindowManager from outside: windows are opened, closed and looked up by id or
 * uuid, and the results are read back through its queries, the recorded logs and the window's own
 * record. An id moves from opening to opened to closing, and each state has its own query and its
 * own refusals. Multi-instance windows are found through GetWindows alone and never show in those
 * state queries. The ids, the sample windows and the captured Warnings, Errors and Logs come from
 * the shared fixture, so a test registers a type itself only when it needs a special one.
 */
using ThiefTown.Game.Core;
using ThiefTown.Game.UiFramework;
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.Tests.UiFramework;

public sealed class WindowManagerTests : UiFrameworkFixture
{
    [Fact]
    public void OpenRunsTheShowStageAndCallsBackAsItStarts()
    {
        // Holds the window's log as it stood when the callback ran, followed by the callback's own
        // mark, so the order of the two can be checked after Open returns.
        var order = new List<string>();
        RecordingWindow? seen = null;
        WindowManager.Open(TestWinId.PANEL, () =>
        {
            seen = (RecordingWindow)WindowManager.GetWindow(TestWinId.PANEL)!;
            // Copies the entries instead of keeping the list, because the window goes on writing
            // to its log. The copy has only "show" while the final log also has "shown", which
            // proves the callback runs between the two.
            order.AddRange(seen.log);
            order.Add("callback");
            // The id must already count as opened inside the callback, so a caller may look up or
            // close the window from there.
            Assert.True(WindowManager.IsOpened(TestWinId.PANEL));
            Assert.False(WindowManager.IsOpening(TestWinId.PANEL));
        }, "tag", 7);

        Assert.Equal(new[] { "show", "callback" }, order);
        Assert.Equal(new[] { "show", "shown" }, seen!.log);
        Assert.Equal("tag", seen.tag);
        Assert.Equal(7, seen.count);
        // Thirty-two lowercase hex digits without dashes, the shape of a Guid printed with the "N"
        // format.
        Assert.Matches("^[0-9a-f]{32}$", seen.uuid);
        Assert.Same(seen, WindowManager.GetWindow(seen.uuid));
        Assert.True(WindowManager.HasWindowInStage());
        Assert.True(seen.isTopWindow);
        Assert.Equal("btnClose", seen.closeButton!.name);
        Assert.Equal(UIStacker.WIN_PREFIX + "PANEL", UIStacker.CurActiveState);
    }

    [Fact]
    public void CloseForGoodDisposesAndForgetsTheWindow()
    {
        var win = OpenAndGet<RecordingWindow>(TestWinId.PANEL);
        int closedEvents = 0;
        // Added before the close because disposal clears the window's events, as the null onOpened
        // below shows. The handler must still run once before that happens.
        win.onClosed!.Add(() => closedEvents++);

        WindowManager.Close(TestWinId.PANEL);

        Assert.Equal(1, closedEvents);
        // The last log entry is "hide", so a window closed for good still goes through its hide
        // stage before it is disposed.
        Assert.Equal("hide", win.log[^1]);
        Assert.True(win.isDisposed);
        Assert.Null(win.onOpened);
        // The uuid can still be read from the disposed window, but the manager no longer finds
        // anything under it.
        Assert.Null(WindowManager.GetWindow(win.uuid));
        Assert.False(WindowManager.IsOpened(TestWinId.PANEL));
        Assert.False(WindowManager.IsClosing(TestWinId.PANEL));
        Assert.False(WindowManager.HasWindowInStage());
        Assert.Equal(UIStacker.STATE_PREFIX + "NONE", UIStacker.CurActiveState);

        // After a full close the same id builds a new window with a new uuid. Only a hide-only
        // close keeps the old object.
        var again = OpenAndGet<RecordingWindow>(TestWinId.PANEL);
        Assert.NotEqual(win.uuid, again.uuid);
    }

    /// <summary>
    /// The last row casts a number that has no enum name, so the warning must print the plain
    /// number 99 and not fail on it.
    /// </summary>
    [Theory]
    [InlineData(WindowId.CONFIRM, "CONFIRM")]
    [InlineData(WindowId.FLASH_TIP, "FLASH_TIP")]
    [InlineData(WindowId.WIN_SWEEP, "WIN_SWEEP")]
    [InlineData(WindowId.TOUCH_BLOCK, "TOUCH_BLOCK")]
    [InlineData((WindowId)99, "99")]
    public void AnUnregisteredIdOpensNothingAndIsNamedInTheWarning(WindowId id, string printed)
    {
        WindowManager.Open(id, () => Assert.Fail("unregistered"));

        // Compares the whole warning list, so a second warning from the same call would fail the
        // test too.
        Assert.Equal(new[] { "@WindowManager unregister " + printed }, Warnings);
        Assert.False(WindowManager.IsOpening(id));
        Assert.False(WindowManager.IsOpened(id));
        Assert.Empty(WindowManager.GetWindows(id));
    }

    [Fact]
    public void RefusalsLeaveTheStateAsItWas()
    {
        // A second registration of a taken id is refused with a warning, and the first type stays
        // in force even though this call asks for another type and for multiple instances.
        WindowManager.Register(TestWinId.PANEL, "Other", null, null, typeof(PlainWindow), true);
        Assert.Contains("@WindowManager registered PANEL", Warnings);
        Assert.Equal(typeof(RecordingWindow), WindowManager.GetWindowInfo(TestWinId.PANEL)!.windowType);

        WindowManager.Open(TestWinId.UNUSED, () => Assert.Fail("unregistered"));
        Assert.Contains("@WindowManager unregister UNUSED", Warnings);

        var win = OpenAndGet<RecordingWindow>(TestWinId.PANEL);
        bool called = false;
        // A refused open drops its callback; it is not run for the window that is already there.
        WindowManager.Open(TestWinId.PANEL, () => called = true);
        Assert.False(called);
        Assert.Contains("@WindowManager window has added into stage PANEL", Warnings);
        Assert.Single(WindowManager.GetWindows(TestWinId.PANEL));

        // Emptied so that the check below sees only what the two closes write. Closing an id with
        // no window or an unknown uuid is silent, unlike the refused opens above.
        Logs.Clear();
        WindowManager.Close(TestWinId.UNUSED);
        WindowManager.Close("no-such-window");
        Assert.Empty(Logs);
        Assert.False(win.isDisposed);
    }

    [Fact]
    public void AWindowStillOpeningOrClosingRefusesOpenAndClose()
    {
        // the package waits for a bundle that has not come yet
        Action? finishLoad = null;
        // Stores the completion step instead of running it, so the package load stays pending and
        // the window stays in its opening state until the test calls finishLoad.
        UITool.Init4ABMode(_ => true, (name, done) => finishLoad = () => UITool.OnPackBandleLoaded(FakeBundle(name), name));

        WindowManager.Open(TestWinId.PLAIN);
        Assert.True(WindowManager.IsOpening(TestWinId.PLAIN));
        WindowManager.Open(TestWinId.PLAIN);
        WindowManager.Close(TestWinId.PLAIN);
        Assert.Contains("@WindowManager can't open opening window PLAIN", Warnings);
        Assert.Contains("@WindowManager can't close opening window PLAIN", Warnings);

        // Delivers the bundle and so lets the waiting open run to its end within this call, with
        // no frame step needed before the window counts as opened.
        finishLoad!();
        Assert.True(WindowManager.IsOpened(TestWinId.PLAIN));

        // a fade-out keeps the window closing for its duration
        WindowManager.GetWindow(TestWinId.PLAIN)!.fadeOutType = FadeOutType.AlphaOut;
        // With a fade set, Close only starts the closing, and the id stays in that state until
        // time has passed. Without one, the other tests see the window gone as soon as Close
        // returns.
        WindowManager.Close(TestWinId.PLAIN);
        Assert.True(WindowManager.IsClosing(TestWinId.PLAIN));
        WindowManager.Open(TestWinId.PLAIN);
        WindowManager.Close(TestWinId.PLAIN);
        Assert.Contains("@WindowManager can't open closing window PLAIN", Warnings);
        Assert.Contains("@WindowManager can't close closing window PLAIN", Warnings);

        // Advances time far enough for the fade to end, which is when the window leaves the
        // closing state and is forgotten.
        Host.Step(0.35f);
        Assert.False(WindowManager.IsClosing(TestWinId.PLAIN));
        Assert.Null(WindowManager.GetWindow(TestWinId.PLAIN));
    }

    [Fact]
    public void MultiInstanceWindowsLiveSideBySideAndStayOutOfTheLists()
    {
        // Opening the same id again is allowed here because MULTI is registered for several
        // instances. A single-instance id would be refused with the "has added into stage"
        // warning.
        for (int i = 0; i < 3; i++) WindowManager.Open(TestWinId.MULTI);
        var uuids = WindowManager.GetWindows(TestWinId.MULTI);
        Assert.Equal(3, uuids.Distinct().Count());
        Assert.Equal(3, WindowManager.GetWindows<MultiWindow>(TestWinId.MULTI).Count);
        // Windows are on stage, yet the state queries answer false, so code must use GetWindows to
        // learn whether a multi-instance id has any.
        Assert.False(WindowManager.IsOpened(TestWinId.MULTI));
        Assert.False(WindowManager.IsOpening(TestWinId.MULTI));

        // a hide-only close of a multi-instance window is refused and disposes it
        var first = WindowManager.GetWindows<MultiWindow>(TestWinId.MULTI)[0];
        WindowManager.Close(first.uuid, true);
        Assert.Contains("@WindowExtend multi open window must be dispose when close!", Errors);
        Assert.True(first.isDisposed);
        Assert.Equal(2, WindowManager.GetWindows(TestWinId.MULTI).Count);

        // Closing by id takes every instance left, here two, whereas closing by uuid above took
        // one.
        WindowManager.Close(TestWinId.MULTI);
        Assert.Empty(WindowManager.GetWindows(TestWinId.MULTI));
        Assert.False(WindowManager.IsClosing(TestWinId.MULTI));
        Assert.Equal(0, GRoot.inst.numChildren);
    }

    [Fact]
    public void AHiddenWindowReopensAsTheSameObjectAndClosesForGoodFromHidden()
    {
        var win = OpenAndGet<RecordingWindow>(TestWinId.PANEL);
        // The second argument asks for a hide-only close: the window leaves the screen but is
        // kept, and its id still counts as opened.
        WindowManager.Close(win.uuid, true);
        Assert.False(win.isShowing);
        Assert.False(win.isDisposed);
        Assert.True(WindowManager.IsOpened(TestWinId.PANEL));

        bool reopened = false;
        // Reopening a hidden window shows the kept object and runs the new callback, so callers
        // need not know whether the window was built or reused.
        WindowManager.Open(TestWinId.PANEL, () => reopened = true);
        Assert.True(reopened);
        Assert.True(win.isShowing);
        Assert.Same(win, WindowManager.GetWindow(TestWinId.PANEL));
        Assert.False(WindowManager.IsOpening(TestWinId.PANEL));

        // hidden again, then closed for good: nothing may stay behind in the lists
        win.CloseHideOnly();
        WindowManager.Close(TestWinId.PANEL);
        Assert.True(win.isDisposed);
        Assert.False(WindowManager.IsClosing(TestWinId.PANEL));
        Assert.False(WindowManager.IsOpened(TestWinId.PANEL));
        Assert.Null(WindowManager.GetWindow(win.uuid));
        // A leftover entry from the hidden window would make this open be refused, so getting a
        // window proves that the id is free again.
        Assert.NotNull(OpenAndGet<RecordingWindow>(TestWinId.PANEL));
    }

    [Fact]
    public void TheManagersCloseSkipsTheWindowsOverrideButTheCloseButtonUsesIt()
    {
        var win = OpenAndGet<RecordingWindow>(TestWinId.PANEL);
        // The manager's close does not pass through the window's overridden close method, so logic
        // placed in that override is not run on this path.
        WindowManager.Close(win.uuid);
        Assert.Equal(0, win.closeOverrideCalls);

        var second = OpenAndGet<RecordingWindow>(TestWinId.PANEL);
        // Clicking the button goes through the override, which runs once and still ends in
        // disposal.
        second.closeButton!.onClick.Call();
        Assert.Equal(1, second.closeOverrideCalls);
        Assert.True(second.isDisposed);
    }

    /// <summary>
    /// Run for both kinds of registration, because a single-instance id has state to undo while a
    /// multi-instance one only has its window to remove.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AWindowFailingBeforeItsShowStageReachesTheCallerAndCanBeOpenedAgain(bool multiOpen)
    {
        WindowManager.Register(TestWinId.UNUSED, PACKAGE, null, typeof(PlainSkin), typeof(FailingInitWindow), multiOpen);
        FailingInitWindow.fail = true;

        // The exception must come out of Open itself, with its type and message kept, and the
        // success callback must not run.
        var ex = Assert.Throws<InvalidOperationException>(() => WindowManager.Open(TestWinId.UNUSED, () => Assert.Fail("not opened")));
        Assert.Equal("init failed on purpose", ex.Message);
        Assert.False(WindowManager.IsOpening(TestWinId.UNUSED));
        Assert.Empty(WindowManager.GetWindows(TestWinId.UNUSED));
        Assert.False(WindowManager.HasWindowInStage());

        // The same registration must work once the cause is gone, which it could not if the failed
        // try had left the id marked as opening.
        FailingInitWindow.fail = false;
        bool opened = false;
        WindowManager.Open(TestWinId.UNUSED, () => opened = true);
        Assert.True(opened);
        // Expects true for a single-instance id and false for a multi-instance one, which never
        // appears as opened.
        Assert.Equal(!multiOpen, WindowManager.IsOpened(TestWinId.UNUSED));
    }

    [Fact]
    public void ACallbackFailingAfterTheShowStageStartedLeavesTheWindowOpen()
    {
        // Unlike a failure during init, this one is written to the error log and does not reach
        // the caller of Open, since the window is already showing.
        WindowManager.Open(TestWinId.PANEL, () => throw new InvalidOperationException("caller"));
        Assert.Contains(Errors, e => e.Contains("caller"));
        Assert.True(WindowManager.IsOpened(TestWinId.PANEL));
        Assert.False(WindowManager.IsOpening(TestWinId.PANEL));
        Assert.True(WindowManager.GetWindow(TestWinId.PANEL)!.isShowing);
    }

    public sealed class FailingInitWindow : WindowExtend
    {
        /// <summary>
        /// Static because the manager builds the window itself, so the test has no instance to set
        /// it on beforehand.
        /// </summary>
        public static bool fail;

        protected override void OnInit()
        {
            // The base init runs first, so the failure strikes a window that is already partly
            // built and has something to undo.
            base.OnInit();
            if (fail) throw new InvalidOperationException("init failed on purpose");
        }
    }

    [Fact]
    public void AFailingWindowConstructorReachesTheCallerAndChangesNothing()
    {
        var ex = Assert.Throws<InvalidOperationException>(() => WindowManager.Open(TestWinId.BROKEN));
        Assert.Equal("broken on purpose", ex.Message);
        Assert.False(WindowManager.IsOpening(TestWinId.BROKEN));
        Assert.Empty(WindowManager.GetWindows(TestWinId.BROKEN));

        // An argument that the window type does not take also throws, and it too must leave the id
        // free.
        Assert.ThrowsAny<Exception>(() => WindowManager.Open(TestWinId.PLAIN, "unexpected"));
        Assert.False(WindowManager.IsOpening(TestWinId.PLAIN));
        Assert.Throws<InvalidOperationException>(() => new UnregisteredWindow());
    }

    /// <summary>
    /// Has no registration, so even constructing it directly throws.
    /// </summary>
    private sealed class UnregisteredWindow : WindowExtend { }

    /// <summary>
    /// Builds a bundle from the package description on disk. The bundle gets the lowercase package
    /// name, while the description inside keeps the original case plus the suffix.
    /// </summary>
    internal static AssetBundle FakeBundle(string packageName)
    {
        string json = File.ReadAllText(Path.Combine(Platform.Content.Paths.ResourcesFolder, "UI", packageName, "package.json"));
        return TestBundles.Make(packageName.ToLowerInvariant(), (packageName + UITool.DESCRIPTION_SUFFIX, json));
    }
}
