/*
 * Tests how world-space UI is made and placed: a stage on a UIPanel owns the root, and probes on
 * other objects ask it for a component at their own position. A stage becomes ready when its panel
 * is enabled, and probes that started earlier get their component at that moment. Most tests build
 * the stage and probes with the helpers, step the host so that the probes start, then compare the
 * component with the object it belongs to.
 */
using System.Numerics;
using ThiefTown.Game.UiFramework;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Maths;
using ThiefTown.Platform.UI;
using ThiefTown.Platform.UI.World;

namespace ThiefTown.Game.Tests.UiFramework;

public sealed class WorldUIStageTests : UiFrameworkFixture
{
    /// <summary>
    /// Replaces the binder check with an empty one so that the stage can wake, and counts sorting
    /// passes. The default rule runs only when a test asks for it.
    /// </summary>
    private sealed class TestStage : MoxWorldUIStageBase
    {
        public int sorts;
        public bool useDefaultRule;

        protected override void ValidateBinder() { }

        protected override void SortUI()
        {
            sorts++;
            if (useDefaultRule) DefaultSortingRule();
        }
    }

    /// <summary>
    /// Keeps the base binder check, which is what makes it fail on waking.
    /// </summary>
    private sealed class UnboundStage : MoxWorldUIStageBase { }

    private sealed class CountingProbe : MoxWorldUIProbe
    {
        public int created;

        protected override void OnUICreated() => created++;
    }

    private UIPanel _panel = null!;
    private TestStage _stage = null!;

    /// <summary>
    /// The package must be loaded before any probe or stage can create a component from it.
    /// </summary>
    public WorldUIStageTests() => UITool.LoadUIPackage(PACKAGE, false);

    private void MakeStage(bool panelEnabled)
    {
        var go = new GameObject("WorldStage");
        go.transform.position = new Vector3(0, 0, 0);
        _panel = go.AddComponent<UIPanel>();
        // Set before the stage is added, so the stage wakes with the panel already in the wanted
        // state.
        _panel.enabled = panelEnabled;
        _stage = go.AddComponent<TestStage>();
    }

    /// <summary>
    /// The names are set after AddComponent and are therefore missing when the probe wakes. Callers
    /// step the host before they expect a component.
    /// </summary>
    private static T MakeProbe<T>(Vector3 at, float yaw = 0) where T : MoxWorldUIProbe
    {
        var go = new GameObject("probe");
        go.transform.position = at;
        go.transform.eulerAngles = new Vector3(0, yaw, 0);
        var probe = go.AddComponent<T>();
        probe.packageName = PACKAGE;
        probe.componentName = "Label";
        return probe;
    }

    [Fact]
    public void AProbeWaitingForTheStageCreatesAtItsPositionWhenTheStageGetsReady()
    {
        MakeStage(panelEnabled: false);
        Assert.False(_stage.isReady);
        var probe = MakeProbe<CountingProbe>(new Vector3(1, 2, 3), -90);
        Host.Step();
        Assert.Equal(0, probe.created);

        // Moved while it waits, so the component must take the position at creation time and not
        // the one at the probe's start.
        probe.transform.position = new Vector3(4, 5, 6);
        _panel.enabled = true;

        Assert.True(_stage.isReady);
        Assert.Equal(1, probe.created);
        var ui = probe.ui!;
        Assert.Same(_stage.root, ui.parent);
        // UI space has y pointing down, so world y 5 becomes -5, while x and z are kept.
        Assert.Equal(new Vector3(4, -5, 6), ui.position);
        // The yaw of -90 reads back as 270, the same angle in the range from 0 to 360.
        Assert.Equal(270, ui.rotation, 3);
        Assert.True(ui.visible);

        // Switching the panel off and on again must not make the probe create a second component.
        _panel.enabled = false;
        _panel.enabled = true;
        Assert.Equal(1, probe.created);
    }

    [Fact]
    public void AProbeFollowsItsMovingObjectAndIsShownOnlyWhileActive()
    {
        MakeStage(panelEnabled: true);
        var probe = MakeProbe<FollowWorldUIProbe>(new Vector3(1, 0, 0));
        Host.Step();
        var ui = probe.ui!;

        for (int i = 1; i <= 3; i++)
        {
            probe.transform.position = new Vector3(1 + i, i * 0.5f, 2);
            Host.Step();
            Assert.Equal(probe.transform.position, ui.displayObject.cachedTransform.position);
            // Checks the reverse path too: the component's own origin, taken back to world space,
            // lands on the probe.
            Assert.Equal(probe.transform.position, WorldPlacement.UIToWorld(ui, Vector2.Zero));
        }

        probe.gameObject.SetActive(false);
        Assert.False(ui.visible);
        probe.gameObject.SetActive(true);
        Assert.True(ui.visible);

        EngineObject.DestroyImmediate(probe.gameObject);
        Assert.True(ui.isDisposed);
    }

    [Fact]
    public void ABillboardProbeFacesTheCameraBeforeItAligns()
    {
        var cam = new GameObject("Main Camera") { tag = ThiefTown.Platform.Rendering.Camera.MAIN_CAMERA_TAG }
            .AddComponent<ThiefTown.Platform.Rendering.Camera>();
        // Pitched and turned, so the check tells a full copy of the camera's rotation from one
        // that only follows its yaw. The probe's own yaw of 90 has to be replaced.
        cam.transform.eulerAngles = new Vector3(40, 30, 0);
        MakeStage(panelEnabled: true);
        var probe = MakeProbe<BillboardWorldUIProbe>(new Vector3(2, 0, 5), 90);
        Host.Step();

        Assert.Equal(cam.transform.rotation, probe.transform.rotation);
        // The component matches the probe's new rotation, so the turn to the camera must come
        // before the alignment in the same frame.
        Assert.Equal(probe.transform.rotation, probe.ui!.displayObject.cachedTransform.rotation);
        Assert.Equal(new Vector3(2, 0, 5), probe.ui.displayObject.cachedTransform.position);
    }

    [Fact]
    public void AnInactiveProbeGetsAnInvisibleComponentAndADestroyedOneNone()
    {
        MakeStage(panelEnabled: false);
        var hidden = MakeProbe<CountingProbe>(Vector3.Zero);
        var gone = MakeProbe<CountingProbe>(Vector3.Zero);
        Host.Step();
        hidden.gameObject.SetActive(false);
        EngineObject.DestroyImmediate(gone.gameObject);

        _panel.enabled = true;

        Assert.Equal(0, gone.created);
        // Only the hidden probe's component is on the root. The destroyed probe must have left the
        // stage's waiting list.
        Assert.Equal(1, _stage.root!.numChildren);
        Assert.False(hidden.ui!.visible);
        hidden.gameObject.SetActive(true);
        Assert.True(hidden.ui.visible);
    }

    [Fact]
    public void ComponentsAddedInOneFrameAreSortedOnceAndCleanedBeforeALoad()
    {
        MakeStage(panelEnabled: true);
        _stage.useDefaultRule = true;
        var a = _stage.CreateUI(PACKAGE, "Label", new Vector3(0, -3, 0))!;
        var b = _stage.CreateUI("ui://" + PACKAGE + "/Label", new Vector3(0, 5, 0))!;
        var c = _stage.CreateUI(PACKAGE, "Label", new Vector3(0, 1, 0))!;
        Assert.Null(_stage.CreateUI(PACKAGE, "NoSuchItem", Vector3.Zero));
        // Three components were added before this frame and a second frame follows, yet one sort
        // is expected: additions are gathered, and a frame without any does not sort.
        Host.Step();
        Host.Step();

        Assert.Equal(1, _stage.sorts);
        // The heights are 5, 1 and -3 for b, c and a, so the default rule puts the highest first,
        // whatever the order of creation.
        Assert.Equal(new GObject[] { b, c, a }, _stage.root!.children);

        _stage.CleanStageBeforeLoadScene();
        Assert.Equal(0, _stage.root.numChildren);
        Assert.True(a.isDisposed && b.isDisposed && c.isDisposed);
    }

    [Fact]
    public void WithoutAStageOrNamesAProbeCreatesNothing()
    {
        var lonely = MakeProbe<CountingProbe>(Vector3.Zero);
        Host.Step();
        Assert.Null(lonely.ui);

        MakeStage(panelEnabled: true);
        Assert.Null(new GameObject("nameless").AddComponent<MoxWorldUIProbe>().ui);
        Assert.Null(_stage.CreateUI("NoPackage", "Label", Vector3.Zero));
    }

    [Fact]
    public void AStageThatBindsNothingFailsWhenItWakes()
    {
        var go = new GameObject("bad");
        go.AddComponent<UIPanel>();
        // The failure may leave AddComponent as an exception or be caught and logged by the
        // engine, and either counts as a pass.
        try { go.AddComponent<UnboundStage>(); }
        catch (NotImplementedException) { return; }
        Assert.Contains(Logs, l => l.Message.Contains(nameof(NotImplementedException)) || l.Message.Contains("must bind"));
    }
}
