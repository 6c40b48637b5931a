/*
 * Checks sizes, positions and child order worked out by the UI: screen scaling, relations,
 * coordinate conversion, text sizing, sorting and list layout. Most tests build a small tree,
 * change one size or setting and compare the numbers that follow. The root starts at 1080 by 1920
 * design units with a scale of 0.5, and several expected values rest on that. Comparisons with a
 * last argument of 3 are made to three decimals, since the values come from float arithmetic.
 */
using System.Numerics;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.UI;

namespace ThiefTown.Platform.Tests.UI;

public sealed class LayoutTests : UiFixture
{
    [Fact]
    public void RootTakesTheScreenInDesignUnits()
    {
        // The scale is the smaller of the width and height ratios to the 1080 by 1920 design, so
        // the root always covers at least the design size in this mode.
        Assert.Equal(0.5f, UIContentScaler.scaleFactor);
        Assert.Equal(new Vector2(1080, 1920), GRoot.inst.size);

        Screen.SetSize(1080, 1200);
        Assert.Equal(0.625f, UIContentScaler.scaleFactor); // height limits: 1200/1920
        // The width ratio would be 1, but the height gives 0.625, so the root widens to 1080 /
        // 0.625 = 1728 units.
        Assert.Equal(MathF.Ceiling(1080 / 0.625f), GRoot.inst.width);

        // Now only the width counts: 1080/1080 gives a scale of 1, and the root height is the
        // screen's 1200, less than the design height.
        UIContentScaler.screenMatchMode = ScreenMatchMode.MatchWidth;
        Assert.Equal(1f, UIContentScaler.scaleFactor);
        Assert.Equal(new Vector2(1080, 1200), GRoot.inst.size);
    }

    [Fact]
    public void RelationsKeepSizeAndCentreWhenTheParentResizes()
    {
        var panel = Create("Panel");
        var frame = panel.GetChild("frame")!;
        var ok = panel.GetChild("btnOk")!;
        // Both distances are measured before the resize: from centre to centre across, and from
        // the button's top edge to the panel's bottom edge.
        float okCentreOffset = ok.x + ok.width / 2 - panel.width / 2;
        float okBottomGap = panel.height - ok.y;

        panel.SetSize(800, 1000);

        Assert.Equal(new Vector2(800, 1000), frame.size);
        Assert.Equal(okCentreOffset, ok.x + ok.width / 2 - panel.width / 2, 3);
        Assert.Equal(okBottomGap, panel.height - ok.y, 3);
        // a relation inside the nested frame follows too
        var bg = ((GComponent)frame).GetChild("bg")!;
        Assert.Equal(new Vector2(600, 800), bg.size); // no relation: keeps its own size
    }

    [Fact]
    public void CentreRelationToTheRootFollowsScreenChanges()
    {
        var box = new GComponent();
        box.SetSize(200, 100);
        GRoot.inst.AddChild(box);
        // restraint leaves a lasting relation to the root; without it the box would be centred
        // only this once.
        box.Center(restraint: true);
        Assert.Equal(new Vector2((1080 - 200) / 2, (1920 - 100) / 2), box.xy);

        // The width still limits the scale to 0.5, so only the height grows and the box has to
        // move down from 910 to 1150.
        Screen.SetSize(540, 1200); // root becomes 1080 x 2400
        Assert.Equal(GRoot.inst.width / 2, box.x + box.width / 2, 3);
        Assert.Equal(GRoot.inst.height / 2, box.y + box.height / 2, 3);
    }

    [Fact]
    public void LocalAndGlobalPointsRoundTripThroughScaleRotationAndPivot()
    {
        var parent = new GComponent();
        parent.SetSize(400, 400);
        parent.SetXY(100, 50);
        GRoot.inst.AddChild(parent);
        var child = new GGraph();
        child.DrawRect(100, 50, 0, Maths.Color.black, Maths.Color.white);
        parent.AddChild(child);
        child.SetXY(20, 30);
        // The pivot is a fraction of the size: half of 100 by 50 is the local point (50, 25).
        child.SetPivot(0.5f, 0.5f);
        child.SetScale(2, 2);
        child.rotation = 90;

        // the pivot stays put under scale and rotation
        var pivotRoot = child.LocalToRoot(new Vector2(50, 25));
        Assert.Equal(new Vector2(100 + 20 + 50, 50 + 30 + 25), pivotRoot);
        // rotated 90 degrees clockwise, x axis of the child points down the screen
        var right = child.LocalToRoot(new Vector2(60, 25));
        // The point is 10 units right of the pivot. The scale makes that 20, and the rotation
        // turns it from the x axis to the y axis.
        Assert.Equal(pivotRoot.X, right.X, 3);
        Assert.Equal(pivotRoot.Y + 20, right.Y, 3);

        // The point is off the pivot on both axes, so a wrong order of scale and rotation in
        // either direction would show.
        var back = child.GlobalToLocal(child.LocalToGlobal(new Vector2(7, 9)));
        Assert.Equal(7, back.X, 3);
        Assert.Equal(9, back.Y, 3);
        // global space is stage pixels: the root's 0.5 scale applies
        Assert.Equal(new Vector2(60, 40), parent.LocalToGlobal(new Vector2(20, 30)));
    }

    [Fact]
    public void AutoSizedTextGrowsWithItsTextAndShrinkKeepsTheBox()
    {
        var text = new GTextField { fontSize = 20 };
        text.text = "ab";
        float w2 = text.width;
        text.text = "abcd";
        Assert.True(text.width > w2);

        // In shrink mode the box stays as set and the text is scaled down to fit it.
        var shrink = new GTextField { autoSize = AutoSizeType.Shrink, fontSize = 40 };
        shrink.SetSize(60, 50);
        shrink.text = "a long line of text";
        Assert.Equal(60, shrink.width);
        Assert.True(shrink.shrinkScale < 1f);

        // Here the width is kept, the text wraps, and the height grows from 10 to more than two
        // lines' worth of the font size.
        var wrap = new GTextField { autoSize = AutoSizeType.Height, fontSize = 20 };
        wrap.SetSize(100, 10);
        wrap.text = "word word word word word word";
        Assert.True(wrap.lines.Count > 1);
        Assert.Equal(100, wrap.width);
        Assert.True(wrap.height > 40);
    }

    [Fact]
    public void SortingOrderKeepsChildrenAboveTheirUnsortedSiblings()
    {
        var com = new GComponent();
        var a = new GGraph { name = "a" };
        var b = new GGraph { name = "b", sortingOrder = 5 };
        var c = new GGraph { name = "c" };
        var d = new GGraph { name = "d", sortingOrder = 2 };
        com.AddChild(a);
        com.AddChild(b);
        com.AddChild(c);
        com.AddChild(d);
        // Children with order 0 come first, as they were added; the others follow by rising order,
        // so d with 2 stands before b with 5.
        Assert.Equal("a c d b", string.Join(' ', com.children.Select(x => x.name)));

        // An index past the end is cut back to the end of the unsorted group, so e lands after c
        // and not after b.
        com.AddChildAt(new GGraph { name = "e" }, 99);
        Assert.Equal("a c e d b", string.Join(' ', com.children.Select(x => x.name)));

        // Back at order 0, b joins the end of the unsorted group and does not return to its old
        // place after a.
        b.sortingOrder = 0;
        Assert.Equal("a c e b d", string.Join(' ', com.children.Select(x => x.name)));
    }

    [Fact]
    public void WrongChildOperationsAreLoggedAndChangeNothing()
    {
        var parent = new GComponent();
        var child = new GComponent();
        parent.AddChild(child);
        child.AddChild(parent); // a cycle
        // An index out of range gives null and one error. Together with the cycle and the two
        // calls that pass an object which is not a child, that makes the four errors counted
        // below.
        Assert.Null(parent.RemoveChildAt(5));
        parent.SetChildIndex(new GGraph(), 0);
        parent.SwapChildren(child, new GGraph());
        Assert.Same(parent, child.parent);
        Assert.Null(parent.parent);
        Assert.Equal(1, parent.numChildren);
        Assert.Equal(4, Errors.Count());
    }

    [Fact]
    public void ListLaysOutItsItemsByLayoutAndGaps()
    {
        var list = new GList { defaultItem = "ui://tkdemo01itm0001", lineGap = 4, columnGap = 10 };
        list.SetSize(700, 300);
        list.numItems = 5;
        // Brings the layout up to date now, so that the positions can be read without running a
        // frame.
        list.EnsureBoundsCorrect();
        // Items are 300 by 60, so rows start every 60 + 4 = 64 units.
        Assert.Equal(new[] { 0f, 64, 128, 192, 256 }, list.children.Select(c => c.y));

        list.layout = ListLayoutType.FlowHorizontal;
        list.EnsureBoundsCorrect();
        // Two items need 300 + 10 + 300 = 610 of the 700 units. A third would need 920, so the row
        // breaks after two.
        Assert.Equal(new[] { 0f, 310, 0, 310, 0 }, list.children.Select(c => c.x));
        Assert.Equal(new[] { 0f, 0, 64, 64, 128 }, list.children.Select(c => c.y));

        list.layout = ListLayoutType.SingleRow;
        list.EnsureBoundsCorrect();
        Assert.Equal(new[] { 0f, 310, 620, 930, 1240 }, list.children.Select(c => c.x));
        // Five widths and four gaps: 5 * 300 + 4 * 10. No gap is added after the last item.
        Assert.Equal(1540, list.scrollPane!.contentWidth);
    }
}
