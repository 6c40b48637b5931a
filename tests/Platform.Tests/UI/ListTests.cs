/*
 * Exercises GList from outside: numItems fills and empties the children through a pool, item
 * clicks arrive at the list, and the scroll pane clamps, jumps and coasts. Each test builds its
 * own list, either from the demo item's URL or as a child of the Panel component, on the engine
 * UiFixture has prepared. Tests that use the pointer first put the list under GRoot, because the
 * fixture's pointer helpers take root coordinates.
 */
using ThiefTown.Platform.UI;

namespace ThiefTown.Platform.Tests.UI;

public sealed class ListTests : UiFixture
{
    [Fact]
    public void ItemRendererFillsEveryItemAndThePoolReusesThem()
    {
        var list = new GList { defaultItem = "ui://tkdemo01itm0001" };
        list.SetSize(300, 200);
        var rendered = new List<int>();
        list.itemRenderer = (i, item) => { rendered.Add(i); item.text = "row " + i; };

        list.numItems = 4;
        Assert.Equal(new[] { 0, 1, 2, 3 }, rendered);
        Assert.Equal("row 3", list.GetChildAt(3).text);
        // A copy taken while all four items exist, so the last assertion can tell reused objects
        // from new ones by identity.
        var kept = list.children.ToArray();

        list.numItems = 1;
        Assert.Equal(1, list.numChildren);
        Assert.Equal(3, list.pool.count);

        rendered.Clear();
        list.numItems = 4;
        Assert.Equal(new[] { 0, 1, 2, 3 }, rendered);
        Assert.Equal(0, list.pool.count);
        Assert.All(list.children, c => Assert.Contains(c, kept)); // no new objects were made
    }

    [Fact]
    public void ItemClicksReachTheListWithTheItem()
    {
        var panel = Create("Panel");
        GRoot.inst.AddChild(panel);
        var list = (GList)panel.GetChild("list")!;
        Assert.Equal(2, list.numItems);
        Assert.Equal("two", list.GetChildAt(1).text);
        GObject? clicked = null;
        list.onClickItem.Add(c => clicked = (GObject)c.data!);

        Host.Step();
        Tap(CenterOf(list.GetChildAt(1)));

        Assert.Same(list.GetChildAt(1), clicked);
        Assert.Equal(1, list.selectedIndex);
    }

    [Fact]
    public void RemovingToThePoolAndAddingFromItKeepsOneObject()
    {
        var list = new GList { defaultItem = "ui://tkdemo01itm0001" };
        var a = list.AddItemFromPool()!;
        // Going to the pool must not dispose the item: the next request for the same URL gets it
        // back, while an unknown URL yields null.
        list.RemoveChildToPoolAt(0);
        Assert.False(a.isDisposed);
        Assert.Same(a, list.AddItemFromPool());
        Assert.Null(list.AddItemFromPool("ui://tkdemo01missing"));
    }

    [Fact]
    public void ScrollPaneClampsPositionsAndReportsPercentages()
    {
        var list = new GList { defaultItem = "ui://tkdemo01itm0001" };
        list.SetSize(300, 200);
        list.numItems = 10; // 10 x 60 = 600 tall
        var pane = list.scrollPane!;
        list.EnsureBoundsCorrect();
        Assert.Equal(600, pane.contentHeight);

        // The furthest position is content less view, 600 - 200 = 400, so 1000 is cut to 400 and
        // half way is 200.
        pane.posY = 1000;
        Assert.Equal(400, pane.posY);
        Assert.Equal(1f, pane.percY);
        pane.percY = 0.5f;
        Assert.Equal(200, pane.posY);
        // children are drawn and hit shifted by the scroll position
        Assert.Equal(-200, list.GetChildAt(0).LocalToGlobal(System.Numerics.Vector2.Zero).Y);
        // Item 9 spans 540 to 600, so showing it in a view 200 tall needs position 400.
        pane.ScrollToView(list.GetChildAt(9));
        Assert.Equal(400, pane.posY);
        pane.ScrollTop();
        Assert.Equal(0, pane.posY);
    }

    [Fact]
    public void DraggingScrollsWithInertiaBouncesBackAndCancelsTheClick()
    {
        var list = new GList { defaultItem = "ui://tkdemo01itm0001" };
        list.SetSize(300, 200);
        list.numItems = 10;
        GRoot.inst.AddChild(list);
        bool clicked = false;
        list.onClickItem.Add(() => clicked = true);
        var pane = list.scrollPane!;

        PointerDown(new(150, 150));
        // Six moves take the pointer from 150 up to 40, which is far enough to count as a scroll
        // and not a click.
        for (int y = 140; y >= 40; y -= 20) PointerMove(new(150, y));
        PointerUp(new(150, 40));
        Assert.False(clicked);
        float afterRelease = pane.posY;
        Assert.True(afterRelease > 50);
        Host.StepFrames(10);
        Assert.True(pane.posY > afterRelease); // inertia carries on

        // dragged past the top it bounces back to 0
        pane.ScrollTop();
        PointerDown(new(150, 20));
        // The pane is already at the top, so pulling down by 160 drives the position below zero
        // until the release.
        for (int y = 40; y <= 180; y += 20) PointerMove(new(150, y));
        Assert.True(pane.posY < 0);
        PointerUp(new(150, 180));
        Host.Run(0.5f);
        Assert.Equal(0, pane.posY, 3);
    }
}
