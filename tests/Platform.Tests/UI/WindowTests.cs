/*
 * Follows windows through their stages on GRoot: loading sources, initialising, showing, updating
 * and hiding, and also their stacking, modal layer and touch handling. TestWindow writes each
 * stage to a log, and the tests compare that log with the expected order. PackageSource stands for
 * content that is ready at once or arrives later, which decides whether Show completes within the
 * call or waits.
 */
using ThiefTown.Platform.UI;
using ThiefTown.Platform.Maths;

namespace ThiefTown.Platform.Tests.UI;

public sealed class WindowTests : UiFixture
{
    private sealed class PackageSource : IUISource
    {
        /// <summary>
        /// Holds the completion step of an async load until the test invokes it; null until Load
        /// has been called with async set.
        /// </summary>
        public UILoadCallback? pending;
        public bool async;

        public string fileName { get; set; } = "";

        public bool loaded { get; private set; }

        public void Load(UILoadCallback callback)
        {
            // Marks the source loaded before calling back, as the direct path does, so the window
            // finds it loaded when it hears of it.
            if (async) { pending = () => { loaded = true; callback(); }; return; }
            loaded = true;
            callback();
        }

        public void Cancel() { }
    }

    /// <summary>
    /// Records stages by name. The animation overrides log before calling the base, so their entry
    /// stands ahead of any stage the base call leads to.
    /// </summary>
    private sealed class TestWindow : Window
    {
        public readonly List<string> log = new();

        protected override void OnInit()
        {
            log.Add("init");
            // The window takes its frame, close button and size from this pane, which the first
            // test checks.
            contentPane = Create("Panel");
        }

        protected override void DoShowAnimation() { log.Add("show"); base.DoShowAnimation(); }

        protected override void OnShown() => log.Add("shown");

        protected override void DoHideAnimation() { log.Add("hide"); base.DoHideAnimation(); }

        protected override void OnHide() => log.Add("offroot");

        public bool hideOnUpdate;

        protected override void OnUpdate()
        {
            log.Add("update");
            // Takes the window off the root from inside the root's own round of updates, the case
            // in which another window could be skipped.
            if (hideOnUpdate) HideImmediately();
        }
    }

    [Fact]
    public void StagesRunInOrderAndInitRunsOnce()
    {
        var win = new TestWindow();
        win.AddUISource(new PackageSource());
        win.Show();
        // The source finishes inside Load, so every stage has run by the time Show returns.
        Assert.Equal(new[] { "init", "show", "shown" }, win.log);
        Assert.True(win.isShowing);
        Assert.NotNull(win.frame);
        Assert.Equal("btnClose", win.closeButton!.name);
        Assert.Equal(win.contentPane!.size, win.size);

        Host.Step();
        Assert.Equal("update", win.log[^1]);
        win.log.Clear();
        win.Hide();
        Assert.Equal(new[] { "hide", "offroot" }, win.log);
        // A frame after hiding must add no update, as the window is off the root.
        Host.Step();
        Assert.DoesNotContain("update", win.log);

        win.log.Clear();
        win.Show();
        // The second showing reuses the content made the first time, so there is no "init" entry.
        Assert.Equal(new[] { "show", "shown" }, win.log);
    }

    [Fact]
    public void InitWaitsForItsSources()
    {
        var source = new PackageSource { async = true };
        var win = new TestWindow();
        win.AddUISource(source);
        win.Show();
        Assert.Empty(win.log);
        // Nothing was logged while the source was outstanding; completing it must run the three
        // stages at once, without another Show.
        source.pending!();
        Assert.Equal(new[] { "init", "show", "shown" }, win.log);
    }

    [Fact]
    public void ModalLayerSitsUnderTheTopModalWindowAndContentFollowsTheWindowSize()
    {
        var plain = new TestWindow();
        var modal = new TestWindow { modal = true };
        plain.Show();
        modal.Show();
        var root = GRoot.inst;
        Assert.True(root.hasModalWindow);
        // The layer sits directly below the modal window, which leaves the plain window beneath
        // both.
        Assert.Equal(root.GetChildIndex(modal) - 1, root.GetChildIndex(root.modalLayer));
        Assert.Same(modal, root.GetTopWindow());

        modal.SetSize(300, 300);
        Assert.Equal(new System.Numerics.Vector2(300, 300), modal.contentPane!.size);

        modal.HideImmediately();
        // With its only modal window gone the root has none, and the plain window becomes the top
        // one.
        Assert.False(root.hasModalWindow);
        Assert.True(plain.isTop);
    }

    [Fact]
    public void TouchBringsAWindowToTheFront()
    {
        var a = new TestWindow();
        var b = new TestWindow();
        a.Show();
        b.Show();
        b.SetXY(700, 0); // b no longer covers a's left part
        // At x 50 only a lies under the pointer, since b now starts at 700; the touch must lift a
        // above b.
        Tap(new(50, 300));
        Assert.True(a.isTop);
    }

    [Fact]
    public void AWindowLeavingTheRootInItsUpdateLeavesTheOthersUpdating()
    {
        var closing = new TestWindow { hideOnUpdate = true };
        var next = new TestWindow();
        closing.Show();
        next.Show();
        // Drops the entries from showing, so the log holds only what the coming frame adds.
        next.log.Clear();
        Host.Step();
        Assert.False(closing.isShowing);
        Assert.Equal(new[] { "update" }, next.log);

        // back on the root, each window runs once a frame again
        closing.hideOnUpdate = false;
        closing.Show();
        closing.log.Clear();
        next.log.Clear();
        Host.Step();
        Assert.Equal(new[] { "update" }, closing.log);
        Assert.Equal(new[] { "update" }, next.log);
    }

    [Fact]
    public void AnOverlayWindowLetsTouchesThroughWhereItsContentDoes()
    {
        var below = new TestWindow();
        below.Show();
        var button = below.contentPane!.GetChild("btnOk")!;
        int clicks = 0;
        button.onClick.Add(() => clicks++);

        // Covers the whole root but isn't opaque, so only its children could stop a touch, and its
        // one child is not touchable.
        var overlayContent = new GComponent { opaque = false };
        overlayContent.SetSize(GRoot.inst.width, GRoot.inst.height);
        var finger = new GGraph { touchable = false };
        finger.DrawRect(200, 200, 0, Color.black, Color.white);
        // The square is 200 wide and high, so moving it back by 100 each way centres it on the
        // button.
        finger.xy = CenterOf(button) - new System.Numerics.Vector2(100, 100);
        overlayContent.AddChild(finger);
        // The high sorting order keeps the overlay above the window holding the button.
        var overlay = new Window { sortingOrder = 10000, contentPane = overlayContent };
        overlay.Show();

        Tap(CenterOf(button));
        Assert.Equal(1, clicks);

        overlayContent.opaque = true; // an opaque content takes the touches itself
        Tap(CenterOf(button));
        // The count stays at 1 because the second tap ended at the overlay.
        Assert.Equal(1, clicks);
    }
}
