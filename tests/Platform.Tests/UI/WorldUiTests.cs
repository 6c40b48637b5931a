/*
 * Tests the meeting of UI and world objects: UIPanel hosts a component on a GameObject,
 * WorldPlacement converts points between the two spaces, and GoWrapper shows a GameObject inside a
 * graph. Tests build the GameObject first and, where settings must be in place before the panel
 * starts, keep it inactive until they are. Conversion checks use a scale of 0.01, so 100 UI units
 * make one world unit, and UI y grows downwards while world y grows upwards.
 */
using System.Numerics;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.UI;
using ThiefTown.Platform.UI.World;

namespace ThiefTown.Platform.Tests.UI;

public sealed class WorldUiTests : UiFixture
{
    [Fact]
    public void PanelBuildsItsComponentAndRaisesTheEnableNotice()
    {
        var go = new GameObject("stage");
        // Inactive while the names and the listener are set, so the panel is enabled only once it
        // knows what to build and whom to tell.
        go.SetActive(false);
        var panel = go.AddComponent<UIPanel>();
        panel.packageName = DEMO;
        panel.componentName = "Panel";
        int notices = 0;
        panel.onEnableInPlayMode += () => notices++;
        go.SetActive(true);
        Assert.Equal(1, notices);
        Assert.Equal("Panel", panel.ui.name);
        Assert.True(panel.ui.onStage);
        Assert.Same(go, panel.ui.displayObject.gameObject);

        go.SetActive(false);
        // Each enabling raises the notice again, not just the first.
        go.SetActive(true);
        Assert.Equal(2, notices);
    }

    [Fact]
    public void PanelsDrawBySortingOrderAndEqualOnesInTheOrderTheyCame()
    {
        // The object stays inactive until the order is set, so the panel joins the live list with
        // its final order.
        UIPanel Make(string name, int order)
        {
            var go = new GameObject(name);
            go.SetActive(false);
            var p = go.AddComponent<UIPanel>();
            p.sortingOrder = order;
            go.SetActive(true);
            return p;
        }
        // Reads the live list from first to last, the lowest sorting order first.
        string Order() => string.Join(",", UIPanel.live.Select(p => p.gameObject.name));

        var high = Make("high", 5);
        var a = Make("a", 0);
        var b = Make("b", 0);
        var low = Make("low", -1);
        var c = Make("c", 0);
        Assert.Equal("low,a,b,c,high", Order());

        // Enabling counts as arriving anew, so a goes behind b and c, its equals at order 0, but
        // stays ahead of high.
        a.enabled = false;
        a.enabled = true;
        Assert.Equal("low,b,c,a,high", Order());
        Assert.Same(high, UIPanel.live[^1]);
    }

    /// <summary>
    /// Counts its own updates, so the test can tell whether the panel passes frames on to what it
    /// hosts.
    /// </summary>
    private sealed class CountingCom : GComponent
    {
        public int updates;

        protected override void OnUpdate() => updates++;
    }

    [Fact]
    public void APanelsComponentUpdatesEachFrameOnlyWhileThePanelIsEnabled()
    {
        var panel = new GameObject("stage").AddComponent<UIPanel>();
        var com = new CountingCom();
        panel.ui.AddChild(com);
        Host.Step(0.02f);
        Host.Step(0.02f);
        Assert.Equal(2, com.updates);

        panel.enabled = false;
        Host.Step(0.02f);
        // The frame run while the panel was disabled must leave the count at 2.
        Assert.Equal(2, com.updates);
        panel.enabled = true;
        Host.Step(0.02f);
        Assert.Equal(3, com.updates);
    }

    [Fact]
    public void UiPointsMapIntoTheWorldWithYUp()
    {
        var go = new GameObject("stage");
        go.transform.position = new Vector3(10, 0, 5);
        go.transform.localScale = new Vector3(0.01f, 0.01f, 0.01f);
        var panel = go.AddComponent<UIPanel>();
        var marker = new GGraph();
        marker.SetSize(100, 100);
        panel.ui.AddChild(marker);
        marker.SetXY(200, 300);

        var p = WorldPlacement.UIToWorld(marker, Vector2.Zero);
        // x is 10 + 200 * 0.01 = 12, y is 0 - 300 * 0.01 = -3, and z stays at the panel's 5. The
        // way back must give 200 and 300.
        Assert.Equal(12, p.X, 3);
        Assert.Equal(-3, p.Y, 3);
        Assert.Equal(5, p.Z, 3);
        var back = WorldPlacement.WorldToRoot(panel.ui, p);
        Assert.Equal(200, back.X, 2);
        Assert.Equal(300, back.Y, 2);

        // A world position set on the transform takes over from the UI position, so the conversion
        // must return it unchanged.
        marker.displayObject.cachedTransform.position = new Vector3(1, 2, 3);
        Assert.Equal(new Vector3(1, 2, 3), WorldPlacement.UIToWorld(marker, Vector2.Zero));
    }

    [Theory]
    [InlineData(0f, 0f, 0f)]    // reset: the UI turn goes, the UI placement stays
    [InlineData(0f, 0f, 90f)]   // a turn in the panel's plane is the UI rotation
    [InlineData(0f, 45f, 0f)]   // a turn out of the plane places the marker where it stands
    public void TurningAMarkerPlacedByItsUiPositionKeepsItWhereItStands(float ex, float ey, float ez)
    {
        var go = new GameObject("stage");
        go.transform.position = new Vector3(10, 0, 5);
        go.transform.localScale = new Vector3(0.01f, 0.01f, 0.01f);
        var panel = go.AddComponent<UIPanel>();
        var marker = new GGraph();
        panel.ui.AddChild(marker);
        marker.SetXY(200, 300);
        // Starts with a UI turn, so the reset case has something to clear.
        marker.rotation = 30;
        var before = WorldPlacement.UIToWorld(marker, Vector2.Zero);

        var turn = ThiefTown.Platform.Maths.MathUtil.Euler(ex, ey, ez);
        // Sets the turn through the transform and not through the UI rotation, so the marker must
        // decide which of the two kinds it is.
        marker.displayObject.cachedTransform.localRotation = turn;

        var after = WorldPlacement.UIToWorld(marker, Vector2.Zero);
        Assert.Equal(before.X, after.X, 3);
        Assert.Equal(before.Y, after.Y, 3);
        Assert.Equal(before.Z, after.Z, 3);
        // Only a turn about z stays in the panel's plane; one about x or y leaves it and fixes the
        // marker in the world.
        bool inPlane = ex == 0 && ey == 0;
        Assert.Equal(!inPlane, marker.displayObject.cachedTransform.isPlaced);
        // The sign flips because UI y points down: a world turn of 90 about z reads as -90 in the
        // UI.
        if (inPlane) Assert.Equal(-ez, marker.rotation, 3);

        marker.SetXY(400, 300); // in the plane it still follows its UI position
        var moved = WorldPlacement.UIToWorld(marker, Vector2.Zero);
        // An in-plane marker moves to 10 + 400 * 0.01 = 14, while a placed one keeps its world x.
        Assert.Equal(inPlane ? 14 : before.X, moved.X, 3);
    }

    [Fact]
    public void AMarkerTakesItsLayerDownToItsInnermostChildren()
    {
        var marker = Create("Panel");
        marker.displayObject.SetLayerIncludeChildren(5);
        var all = new List<GObject>();
        // Collects the object and everything below it, parents before their children, so nested
        // components are checked and not just direct children.
        void Walk(GObject o)
        {
            all.Add(o);
            if (o is GComponent c) foreach (var ch in c.children) Walk(ch);
        }
        Walk(marker);
        Assert.True(all.Count > 7);
        Assert.All(all, o => Assert.Equal(5, o.displayObject.layer));
    }

    [Fact]
    public void WrapperShowsALiveObjectAndDestroysItWithTheGraph()
    {
        var model = new GameObject("model");
        var graph = new GGraph();
        graph.SetNativeObject(new GoWrapper(model));
        Assert.True(GoWrapper.IsWrapped(model));
        // The graph and the wrapper must refer to each other, since disposing of the graph has to
        // reach the model.
        Assert.Same(graph, graph.nativeObject!.holder);
        graph.Dispose();
        // The model's destruction is checked after a frame has run, not straight after Dispose.
        Host.Step();
        // A destroyed GameObject compares equal to null although the variable still holds the
        // reference, which is why it can be passed on below.
        Assert.True(model == null);
        Assert.False(GoWrapper.IsWrapped(model!));
    }

    [Fact]
    public void AWrapperDisposedOnItsOwnLeavesItsGraphEmpty()
    {
        var model = new GameObject("model");
        var graph = new GGraph();
        var wrapper = new GoWrapper(model);
        graph.SetNativeObject(wrapper);
        wrapper.Dispose();
        Host.Step();
        Assert.True(model == null);
        // The wrapper must also release its graph, or the graph would keep pointing at a disposed
        // wrapper.
        Assert.Null(graph.nativeObject);

        var next = new GameObject("next");
        graph.SetNativeObject(new GoWrapper(next));
        Host.Step();
        // Setting a new wrapper must not touch its model while the old one is replaced, so the
        // model has to survive a frame.
        Assert.True(next != null); // the old wrapper is not disposed twice over the new one
        Assert.Same(graph, graph.nativeObject!.holder);
    }
}
