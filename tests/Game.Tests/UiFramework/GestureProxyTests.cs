/*
 * Feeds pointer states to the stage frame by frame and checks the gesture helpers built on it:
 * quick clicks, dragging with and without a border, scroll inertia, swipes and picture hit tests.
 * Pointer sets the input and then steps the host, so a gesture is a series of such calls whose dt
 * values make up its duration. Pad and ScrollList put their objects on the root, where the pointer
 * can reach them. Swipe tests skip the pointer and call OnSwipeEnd with a velocity.
 */
using System.Numerics;
using ThiefTown.Game.UiFramework;
using ThiefTown.Platform.Content;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Input;
using ThiefTown.Platform.Maths;
using ThiefTown.Platform.Tests;
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.Tests.UiFramework;

public sealed class GestureProxyTests : EngineFixture
{
    /// <summary>Stage pixels (y down) to the input's screen pixels (y up).</summary>
    private static Vector2 Screen(Vector2 stage) => Stage.StageToScreen(stage);

    /// <summary>
    /// The state is fed before the step, because the step is what lets the stage see it.
    /// </summary>
    private void Pointer(Vector2 stage, bool held, float dt = 1f / 60f)
    {
        InputState.FeedPointer(Screen(stage), held);
        Host.Step(dt);
    }

    /// <summary>
    /// The default size is far larger than the slides tested, so a finger that moves stays on the
    /// pad and distance alone decides.
    /// </summary>
    private static GGraph Pad(float w = 2000, float h = 2000)
    {
        var pad = new GGraph();
        pad.DrawRect(w, h, 0, Color.white, Color.white);
        GRoot.inst.AddChild(pad);
        return pad;
    }

    /// <summary>
    /// The limits lie between the rows: a slide of 19 on either axis still clicks and 20 does not,
    /// while a press of 0.2 seconds clicks and one of 0.4 fails even without a slide.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 19f, 0f, true)]
    [InlineData(0.2f, 0f, 19f, true)]
    [InlineData(0.2f, 20f, 0f, false)]
    [InlineData(0.2f, 0f, 20f, false)]
    [InlineData(0.4f, 0f, 0f, false)]
    public void AQuickClickForgivesASmallSlide(float pressSeconds, float slideX, float slideY, bool clicks)
    {
        var pad = Pad();
        var clicked = new List<Vector2>();
        var proxy = new AgileClickProxy(pad, p => clicked.Add(p));
        var down = new Vector2(100, 100);
        Pointer(down, true, 0.01f);
        Pointer(down + new Vector2(slideX, slideY), true, pressSeconds);
        Pointer(down + new Vector2(slideX, slideY), false, 0.001f);

        Assert.Equal(clicks ? 1 : 0, clicked.Count);
        // The callback gets the release point, not the press point, in the pad's own coordinates.
        if (clicks) Assert.Equal(pad.GlobalToLocal(down + new Vector2(slideX, slideY)), clicked[0]);

        // The same quick press without a slide would count as a click, so an unchanged count shows
        // that Dispose detached the proxy.
        proxy.Dispose();
        Pointer(down, true);
        Pointer(down, false);
        Assert.Equal(clicks ? 1 : 0, clicked.Count);
    }

    [Fact]
    public void DraggingFollowsTheFingerWithoutABorder()
    {
        var pad = Pad(100, 100);
        var told = new List<Vector2>();
        using var _ = new Disposer(new DragProxy(pad, p => told.Add(p)).Dispose);
        // Finger positions are stage pixels while pad.x is in root units; multiplying the moves by
        // the scale makes 400 units of travel come out as 400.
        var scale = GRoot.inst.scaleX;

        Pointer(new Vector2(10, 10), true);
        Pointer(new Vector2(10 + 400 * scale, 10 + 300 * scale), true);
        Assert.Equal(400, pad.x, 3);
        Assert.Equal(300, pad.y, 3);
        Assert.Equal(pad.xy, told[^1]);

        Pointer(new Vector2(10 + 400 * scale, 10 + 300 * scale), false);
        Pointer(new Vector2(200, 200), true);
        Assert.Equal(400, pad.x, 3);
    }

    [Fact]
    public void ABorderKeepsALargeObjectCoveringIt()
    {
        var pad = Pad(300, 300);
        var proxy = new DragProxy(pad, null);
        // A 300-wide object covers a 200-wide border while its position is between 200 - 300 =
        // -100 and 0. The first move of +50 is therefore held at 0.
        proxy.UpdateDragBorder(new Rect(0, 0, 200, 200));
        var scale = GRoot.inst.scaleX;

        var finger = new Vector2(50, 50);
        Pointer(finger, true);
        finger += new Vector2(50, 50) * scale;
        Pointer(finger, true);
        Assert.Equal(Vector2.Zero, pad.xy);
        // x would reach -500 and stops at -100. y ends at -60, counted from the held position 0;
        // had the refused +50 been remembered, it would be -10.
        finger += new Vector2(-500, -60) * scale;
        Pointer(finger, true);
        Assert.Equal(new Vector2(-100, -60), pad.xy);

        // scaled about its centre the border is corrected by (0.5 * 300 * (2 - 1)) and the object is 600 wide
        pad.SetScale(2, 2);
        pad.SetPivot(0.5f, 0.5f);
        finger += new Vector2(-400, 0) * scale;
        Pointer(finger, true);
        // The lower limit is now 150 + 200 - 600 = -250, and the move from -100 by -400 stops
        // there. y has the same limits and stays at -60.
        Assert.Equal(150 + 200 - 600, pad.x, 3);
        Assert.Equal(-60, pad.y, 3);
        Pointer(finger, false);
    }

    /// <summary>
    /// Twenty rows of 100 in a view of 200 leave about 1800 to scroll, so positions 500 and 600 are
    /// well away from both ends. The bounds are brought up to date before the pane is handed out,
    /// since its range depends on them.
    /// </summary>
    private static GList ScrollList(out ScrollPane pane)
    {
        var list = new GList();
        list.SetSize(200, 200);
        for (int i = 0; i < 20; i++)
        {
            var row = new GGraph();
            row.DrawRect(200, 100, 0, Color.white, Color.white);
            list.AddChild(row);
        }
        GRoot.inst.AddChild(list);
        list.EnsureBoundsCorrect();
        pane = list.scrollPane!;
        return list;
    }

    [Fact]
    public void ScrollInertiaCarriesADragOnAndDecays()
    {
        var list = ScrollList(out var pane);
        pane.posY = 600;
        using var proxy = new ScrollInertiaProxy(list);
        // The pane's own inertia is switched off, or two would move it at once.
        Assert.True(pane.inertiaDisabled);

        var at = list.LocalToGlobal(new Vector2(100, 150));
        Pointer(at, true);
        // The finger rises 8 pixels a frame, which pushes the content on and gives a positive Y
        // velocity at release.
        for (int i = 1; i <= 10; i++) Pointer(at - new Vector2(0, 8 * i), true);
        float released = pane.posY;
        Pointer(at - new Vector2(0, 80), false);
        Assert.True(proxy.isInertiaScrolling);
        Assert.True(proxy.velocity.Y > 0);

        Host.Step(0.1f);
        Assert.True(pane.posY > released);
        // The frame cap, about ten seconds, turns inertia that never dies out into a failed
        // assertion instead of an endless loop.
        for (int i = 0; i < 600 && proxy.isInertiaScrolling; i++) Host.Step(1f / 60f);
        Assert.False(proxy.isInertiaScrolling);
    }

    [Fact]
    public void APaneAtItsEdgesGetsNoInertia()
    {
        var list = ScrollList(out var pane);
        using var proxy = new ScrollInertiaProxy(list);
        var at = list.LocalToGlobal(new Vector2(100, 150));
        Pointer(at, true);
        Pointer(at, false);
        Assert.False(proxy.isInertiaScrolling);

        // A component without scrolling must survive both construction and disposal.
        var plain = new GComponent();
        new ScrollInertiaProxy(plain).Dispose();
    }

    /// <summary>
    /// Positive vy lowers posY: 16 takes the pane from 500 to 492, and -16 to 508. A vy of 1.4 is
    /// too slow to start, and a vx of 20 beside a vy of 16 cancels the swipe.
    /// </summary>
    [Theory]
    [InlineData(16f, 0f, -8f)]
    [InlineData(-16f, 0f, 8f)]
    [InlineData(2.25f, 0f, -2f)]
    [InlineData(1.4f, 0f, 0f)]
    [InlineData(16f, 20f, 0f)]
    public void ASwipeScrollsOnByTheSquaredRootSpeed(float vy, float vx, float travel)
    {
        var list = ScrollList(out var pane);
        pane.posY = 500;
        var finger = new VListFinger();
        finger.InitGesture(list);
        // With snapping on, a rest position such as 492 could be pulled to a row's edge.
        Assert.False(pane.snapToItem);

        finger.OnSwipeEnd(new Vector2(vx, vy));
        Assert.Equal(travel != 0, finger.onInertia);
        // Touch scrolling is off while the swipe coasts and must be back once it ends.
        Assert.Equal(travel == 0, pane.touchEffect);
        for (int i = 0; i < 60; i++) Host.Step(1f / 60f);
        Assert.Equal(500 + travel, pane.posY, 3);
        Assert.False(finger.onInertia);
        Assert.True(pane.touchEffect);
        finger.Dispose();
    }

    [Fact]
    public void ASwipeAtTheTopOrADisabledFingerStartsNoInertia()
    {
        var list = ScrollList(out var pane);
        var finger = new VListFinger();
        finger.InitGesture(list);
        // A negative vy would move the list away from the top, as the rows above show, yet none
        // starts at posY 0. At 500 the same swipe is stopped by Enable alone.
        finger.OnSwipeEnd(new Vector2(0, -100));
        Assert.False(finger.onInertia);

        pane.posY = 500;
        finger.Enable = false;
        finger.OnSwipeEnd(new Vector2(0, -100));
        Assert.False(finger.onInertia);
    }

    [Fact]
    public void PictureHitsIgnoreTransparentPixels()
    {
        var loader = new GLoader();
        loader.SetSize(8, 8);
        GRoot.inst.AddChild(loader);
        // Without a texture there is nothing to hit.
        Assert.False(GLoaderBaseHitTest.HitTest(loader, loader.LocalToGlobal(new Vector2(2, 2))));

        string white = Path.Combine(Paths.ResourcesFolder, "UI", "ToolkitDemo", "white.png");
        loader.texture = new NTexture(white, null, 8, 8);
        Assert.True(GLoaderBaseHitTest.HitTest(loader, loader.LocalToGlobal(new Vector2(2, 2))));
        // 8.5 lies just past the loader's width of 8.
        Assert.False(GLoaderBaseHitTest.HitTest(loader, loader.LocalToGlobal(new Vector2(8.5f, 2))));

        // No pixels are written to this texture, so the point is inside the picture but
        // transparent.
        loader.texture = new NTexture("", null, 4, 4) { nativeTexture = new Texture2D(4, 4) };
        Assert.False(GLoaderBaseHitTest.HitTest(loader, loader.LocalToGlobal(new Vector2(1, 1))));

        loader.visible = false;
        Assert.False(GLoaderBaseHitTest.HitTest(loader, loader.LocalToGlobal(new Vector2(1, 1))));
        Assert.False(GLoaderBaseHitTest.HitTest(null, Vector2.Zero));
    }

    /// <summary>
    /// Lets a using declaration call a proxy's Dispose at the end of the test, even when an
    /// assertion throws first.
    /// </summary>
    private sealed class Disposer(Action dispose) : IDisposable
    {
        public void Dispose() => dispose();
    }
}
