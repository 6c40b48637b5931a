/*
 * Drives the UI with simulated pointer input and checks what is hit, which events arrive and in
 * what order. Box and Holder build plain test objects, which are placed under the root so that the
 * stage can find them. Positions are written in root units: direct hit tests convert them with
 * LocalToGlobal, and raw pointer input converts them with ScreenOf. Input takes effect when a
 * frame runs, so tests that feed it directly call Host.Step before they look at the stage.
 */
using System.Numerics;
using ThiefTown.Platform.Input;
using ThiefTown.Platform.Maths;
using ThiefTown.Platform.UI;

namespace ThiefTown.Platform.Tests.UI;

public sealed class InputTests : UiFixture
{
    /// <summary>
    /// DrawRect sets the object's size along with its shape, so no SetSize is needed.
    /// </summary>
    private static GGraph Box(string name, float x, float y, float w, float h)
    {
        var g = new GGraph { name = name };
        g.DrawRect(w, h, 0, Color.black, Color.white);
        g.SetXY(x, y);
        return g;
    }

    /// <summary>
    /// A component draws nothing itself and lets touches through its empty area until opaque is
    /// set, so a holder does not disturb hit tests on its children.
    /// </summary>
    private static GComponent Holder(string name, float x, float y, float w, float h)
    {
        var c = new GComponent { name = name };
        c.SetSize(w, h);
        c.SetXY(x, y);
        return c;
    }

    [Fact]
    public void HitTestFindsTheTopMostVisibleTouchableObject()
    {
        // In root units under covers 100 to 300 and over covers 150 to 350 on both axes. The point
        // (200, 200) lies in both boxes and (120, 120) only in under.
        var holder = Holder("holder", 100, 100, 400, 400);
        GRoot.inst.AddChild(holder);
        var under = Box("under", 0, 0, 200, 200);
        var over = Box("over", 50, 50, 200, 200);
        holder.AddChild(under);
        holder.AddChild(over);
        var root = GRoot.inst;
        // HitTest takes global points, which are stage pixels and not root units.
        Vector2 G(float x, float y) => root.LocalToGlobal(new Vector2(x, y));

        Assert.Same(over, root.HitTest(G(200, 200)));
        Assert.Same(under, root.HitTest(G(120, 120)));
        over.visible = false;
        Assert.Same(under, root.HitTest(G(200, 200)));
        over.visible = true;
        // An untouchable object is passed over and does not block, so the touch falls through to
        // the box below it.
        over.touchable = false;
        Assert.Same(under, root.HitTest(G(200, 200)));
        // untouchable parents hide their children too
        holder.touchable = false;
        Assert.Null(root.HitTest(G(120, 120)));
    }

    [Fact]
    public void OpaqueComponentsCatchTheirEmptyAreaAndClippingHidesWhatLiesOutside()
    {
        // The holder covers 100 to 200 and its child 150 to 350. So (120, 120) is empty holder
        // area, (180, 180) is in both, and (280, 280) is on the child but outside the holder.
        var holder = Holder("holder", 100, 100, 100, 100);
        GRoot.inst.AddChild(holder);
        var sticking = Box("sticking", 50, 50, 200, 200); // reaches past the holder
        holder.AddChild(sticking);
        var root = GRoot.inst;
        Vector2 G(float x, float y) => root.LocalToGlobal(new Vector2(x, y));

        Assert.Null(root.HitTest(G(120, 120))); // empty area, not opaque
        holder.opaque = true;
        Assert.Same(holder, root.HitTest(G(120, 120)));
        Assert.Same(sticking, root.HitTest(G(280, 280))); // outside the holder, not clipped
        holder.overflow = OverflowType.Hidden;
        Assert.Null(root.HitTest(G(280, 280)));
        // Clipping cuts off only the part outside the holder; the child is still hit where it
        // overlaps.
        Assert.Same(sticking, root.HitTest(G(180, 180)));
    }

    [Fact]
    public void ClicksBubbleToParentsUntilHandled()
    {
        var outer = Holder("outer", 0, 0, 500, 500);
        var inner = Holder("inner", 100, 100, 300, 300);
        var leaf = Box("leaf", 50, 50, 100, 100);
        GRoot.inst.AddChild(outer);
        outer.AddChild(inner);
        inner.AddChild(leaf);
        var log = new List<string>();
        leaf.onClick.Add(c => log.Add("leaf:" + ((GObject)c.initiator!).name));
        inner.onClick.Add(c => log.Add("inner"));
        outer.onClick.Add(c => log.Add("outer"));

        Tap(CenterOf(leaf));
        // The clicked object comes first and its parents follow from the inside out. The initiator
        // is the leaf.
        Assert.Equal(new[] { "leaf:leaf", "inner", "outer" }, log);

        log.Clear();
        // Set replaces the handler added above, so "inner" is logged once and not twice.
        // StopPropagation then keeps the click from outer but does not undo the leaf's handler,
        // which ran earlier.
        inner.onClick.Set(c => { log.Add("inner"); c.StopPropagation(); });
        Tap(CenterOf(leaf));
        Assert.Equal(new[] { "leaf:leaf", "inner" }, log);
    }

    [Fact]
    public void TouchEventsReportPositionCaptureAndCancelClickWhenDragged()
    {
        var box = Box("box", 100, 100, 300, 300);
        GRoot.inst.AddChild(box);
        var events = new List<string>();
        // Capturing in the begin handler is what ties the later move and end to the box once the
        // pointer has left it.
        box.onTouchBegin.Add(c => { events.Add("begin"); c.CaptureTouch(); });
        box.onTouchMove.Add(c => events.Add("move"));
        box.onTouchEnd.Add(c => events.Add("end"));
        box.onClick.Add(() => events.Add("click"));

        PointerDown(new Vector2(150, 150));
        Assert.Equal(1, Stage.inst.touchCount);
        Assert.Same(box, Stage.inst.touchTarget);
        Assert.True(Stage.inst.IsTouchTargetInside(box));
        PointerMove(new Vector2(900, 900)); // far outside: captured moves still arrive
        Assert.False(Stage.inst.IsTouchTargetInside(box));
        PointerUp(new Vector2(900, 900));
        // The release lands outside the box, so the end arrives without a click.
        Assert.Equal(new[] { "begin", "move", "end" }, events);
        Assert.Equal(0, Stage.inst.touchCount);
        Assert.Equal(Stage.ScreenToStage(ScreenOf(new Vector2(900, 900))), Stage.inst.touchPosition);
    }

    [Fact]
    public void TheTouchTargetFollowsUiThatAppearsUnderAStillPointer()
    {
        // The pointer is moved without being pressed. Afterwards it stays still, so a new target
        // can only come from the stage looking again each frame.
        InputState.FeedPointer(ScreenOf(new Vector2(150, 150)), false);
        Host.Step();
        Assert.False(Stage.inst.isTouchOnUI);
        var box = Box("box", 100, 100, 300, 300);
        GRoot.inst.AddChild(box);
        Host.Step();
        Assert.Same(box, Stage.inst.touchTarget);
        box.Dispose();
        Host.Step();
        Assert.Null(Stage.inst.touchTarget);
    }

    /// <summary>Reads the stage from a behaviour's Update, which runs before the UI's part of the frame.</summary>
    private sealed class PressReader : ThiefTown.Platform.Engine.Behaviour
    {
        /// <summary>
        /// Gets one entry for every frame in which a press begins, null included, so a press on
        /// empty space can be told from no press at all.
        /// </summary>
        public readonly List<GObject?> seen = new();

        protected override void Update()
        {
            if (InputState.GetMouseButtonDown(0)) seen.Add(Stage.inst.touchTarget);
        }
    }

    [Fact]
    public void BehavioursSeeThisFramesTouchTarget()
    {
        var left = Box("left", 0, 0, 100, 100);
        var right = Box("right", 400, 0, 100, 100);
        GRoot.inst.AddChild(left);
        GRoot.inst.AddChild(right);
        var reader = new ThiefTown.Platform.Engine.GameObject("reader").AddComponent<PressReader>();
        // Rests the pointer on the left box first, so that a target left over from the previous
        // frame would show up as left instead of right.
        InputState.FeedPointer(ScreenOf(new Vector2(50, 50)), false);
        Host.Step();

        // the finger lands somewhere else in the very frame it presses
        PointerDown(new Vector2(450, 50));
        PointerUp(new Vector2(450, 50));
        // No box lies at (700, 700), so the second press must be recorded as null and not as the
        // earlier right box.
        PointerDown(new Vector2(700, 700));
        Assert.Equal(new GObject?[] { right, null }, reader.seen);
    }

    [Fact]
    public void SizeChangedIsRaisedOnResize()
    {
        var box = Box("box", 0, 0, 10, 10);
        int n = 0;
        // The handler is added after Box has set the size, so only the calls below are counted.
        // The second one repeats the same size and must raise nothing.
        box.onSizeChanged.Add(() => n++);
        box.SetSize(20, 10);
        box.SetSize(20, 10);
        Assert.Equal(1, n);
    }

    [Fact]
    public void CheckAndRadioButtonsChangeSelectionOnClick()
    {
        var check = Assert.IsType<GButton>(Create("Item"));
        check.mode = ButtonMode.Check;
        GRoot.inst.AddChild(check);
        int changed = 0;
        check.onChanged.Add(() => changed++);
        // In check mode every tap flips the selection, so two taps end unselected with two change
        // events.
        Tap(CenterOf(check));
        Assert.True(check.selected);
        Tap(CenterOf(check));
        Assert.False(check.selected);
        Assert.Equal(2, changed);

        var group = new GComponent();
        group.SetSize(1000, 1000);
        var ctrl = new Controller("tab");
        ctrl.AddPage("a");
        ctrl.AddPage("b");
        group.AddController(ctrl);
        // Starts on page 0, so that reaching page 1 below can only be the work of the radio
        // button.
        ctrl.selectedIndex = 0;
        var radio = Assert.IsType<GButton>(Create("Item"));
        radio.mode = ButtonMode.Radio;
        radio.relatedController = ctrl;
        // The link is made by page id, so the id is looked up from the index and not written out.
        radio.relatedPageId = ctrl.GetPageId(1);
        group.AddChild(radio);
        GRoot.inst.AddChild(group);
        // Moves the group down, clear of the check button that is still on the stage at the top
        // left.
        group.SetXY(0, 500);
        Tap(CenterOf(radio));
        Assert.True(radio.selected);
        Assert.Equal(1, ctrl.selectedIndex);
    }
}
