/*
 * Drives PorterPanel, a map whose pivot is panned by dragging and whose rooms are opened by a tap.
 * The constructor sets a camera looking straight down on the world origin from 20 units up and
 * builds the panel with its pivot, preview camera and close-up camera. Touch and Tap feed the
 * pointer and step the host, and a picked room arrives in _previewed through a static message.
 * DisplayPanel opens the map, a tap leads to the close-up, and ExitView returns to the map.
 */
using System.Numerics;
using ThiefTown.Game.Characters;
using ThiefTown.Game.Core;
using ThiefTown.Game.Foundation;
using ThiefTown.Game.Screens;
using ThiefTown.Game.Tests.World;
using ThiefTown.Game.World.Rooms;
using ThiefTown.Platform.CameraRig;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Input;
using ThiefTown.Platform.Physics;
using ThiefTown.Platform.Rendering;
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.Tests.Characters;

/// <summary>The auto-room map: opening, clamping, dragging, tapping a room and releases over the window.</summary>
public class MapPanelTests : AiWorld
{
    /// <summary>
    /// The screen point at which the downward camera sees the world origin, where
    /// RoomUnderTheCentre puts its room.
    /// </summary>
    private static readonly Vector2 CENTRE = new(270f, 480f);
    /// <summary>
    /// Away from the world origin, so that the pivot's local and world positions differ.
    /// </summary>
    private static readonly Vector3 PANEL_AT = new(10f, 0f, 0f);

    private readonly PorterPanel _panel;
    private readonly Transform _pivot;
    private readonly VirtualCamera _view;
    private object? _previewed;

    public MapPanelTests()
    {
        var camera = new GameObject("Main Camera") { tag = Camera.MAIN_CAMERA_TAG };
        camera.transform.position = new Vector3(0f, 20f, 0f);
        camera.transform.eulerAngles = new Vector3(90f, 0f, 0f);
        camera.AddComponent<Camera>();

        Transform? pivot = null;
        VirtualCamera? preview = null, view = null;
        _panel = Build("Map", PANEL_AT, go =>
        {
            pivot = Build("Pivot", PANEL_AT, _ => { }, go.transform).transform;
            preview = Build("Overview", PANEL_AT, c => c.AddComponent<VirtualCamera>(), go.transform).GetComponent<VirtualCamera>();
            view = Build("CloseUp", PANEL_AT, c => c.AddComponent<VirtualCamera>(), go.transform).GetComponent<VirtualCamera>();
            // The limits keep the pivot's local x and z between -5 and 5.
            Add<PorterPanel>(go, ("_originPoint", new Vector3(1f, 0f, 2f)), ("_limit", new Vector4(-5f, 5f, 5f, -5f)),
                ("_speed", 6f), ("_smoothTime", 0.05f), ("_minDistance", 10f), ("_point", pivot), ("_preview", preview), ("_view", view));
        }).GetComponent<PorterPanel>()!;
        _pivot = pivot!;
        _view = view!;
        preview!.gameObject.SetActive(false);
        _view.gameObject.SetActive(false);
        MsgType.GAME_THIEF_PREVIEW_DATA += OnPreview;
    }

    public override void Dispose()
    {
        // The message is static, so a handler left on it would outlive the test and keep this
        // instance reachable.
        MsgType.GAME_THIEF_PREVIEW_DATA -= OnPreview;
        base.Dispose();
    }

    private void OnPreview(object? data) => _previewed = data;

    private AutoRoom RoomUnderTheCentre(bool built = true)
    {
        const int id = 31;
        // Full build progress is what makes the room pickable; without it the same tap is ignored.
        if (built) GameModel.GetRooms(id)!.build.SetProgress(1f);
        return Build("AutoRoom", Vector3.Zero, go =>
        {
            var select = go.AddComponent<BoxCollider>();
            // Covers four by four units around the origin, so a tap at the centre hits it and one
            // at (20, 20) misses.
            select.size = new Vector3(4f, 1f, 4f);
            var point = Build("Preview", new Vector3(0f, 5f, -5f), _ => { }, go.transform).transform;
            Add<AutoRoom>(go, ("_id", id), ("_selectCollider", select), ("_previewPoint", point));
        }).GetComponent<AutoRoom>()!;
    }

    private void Touch(Vector2 at, bool held)
    {
        InputState.FeedPointer(at, held);
        Host.Step();
    }

    private void Tap(Vector2 at, Vector2? releaseAt = null)
    {
        Touch(at, true);
        Touch(releaseAt ?? at, false);
    }

    [Fact]
    public void TheFirstOpeningCentresOnTheOriginAndARememberedCentreIsClampedInThePanelsSpace()
    {
        PorterPanel.DisplayPanel();
        Assert.True(_panel.previewing);
        // No centre has been remembered yet, so the pivot takes _originPoint, read in the panel's
        // local space.
        Assert.Equal(new Vector3(1f, 0f, 2f), _pivot.localPosition);

        // World (12, 0, 1) less the panel's (10, 0, 0) is local (2, 0, 1), which lies inside the
        // limits.
        PorterPanel.SetCachePosition(PANEL_AT + new Vector3(2f, 0f, 1f));
        PorterPanel.DisplayPanel();
        Assert.Equal(new Vector3(2f, 0f, 1f), _pivot.localPosition);

        // This becomes local (40, 3, -50) and is clamped to (5, 3, -5); y passes through
        // unchanged.
        PorterPanel.SetCachePosition(new Vector3(50f, 3f, -50f));
        PorterPanel.DisplayPanel();
        Assert.Equal(new Vector3(5f, 3f, -5f), _pivot.localPosition);
    }

    [Fact]
    public void AShortTouchOverARoomOpensItAndAnotherOnEmptyGroundDoesNothing()
    {
        var room = RoomUnderTheCentre();
        PorterPanel.DisplayPanel();
        Tap(new Vector2(20f, 20f));
        Assert.True(_panel.previewing);
        Assert.Null(_previewed);

        // Released 6 pixels from the press, under the _minDistance of 10, so it still counts as a
        // tap.
        Tap(CENTRE, CENTRE + new Vector2(6f, 0f));
        Assert.False(_panel.previewing);
        Assert.Same(room, _panel.room);
        Assert.Same(room.data, _previewed);
        Assert.True(_view.gameObject.activeSelf);
        Assert.Equal("Preview", _view.follow!.name);

        PorterPanel.ExitView();
        Assert.True(_panel.previewing);
        Assert.False(_view.gameObject.activeSelf);
    }

    [Fact]
    public void ADragOnlyPansTheMapTheOtherWayWithinTheBoundsAndRemembersAWorldCentre()
    {
        RoomUnderTheCentre();
        PorterPanel.DisplayPanel();
        Touch(CENTRE, true);
        for (int i = 1; i <= 10; i++) Touch(CENTRE + new Vector2(i * 10f, 0f), true);
        Touch(CENTRE + new Vector2(100f, 0f), false);
        Assert.True(_panel.previewing);
        Assert.Null(_previewed);
        // The pivot is smoothed towards its goal, so this second lets it settle. It starts at x =
        // 1 and would reach -9 without the limit; z stays at 2 because the drag is level.
        Host.Run(1f);
        // 100 px right at 6 units per pixel-second over 1/60 s frames: 10 units, clamped at -5.
        Assert.Equal(-5f, _pivot.localPosition.X, 2);
        Assert.Equal(2f, _pivot.localPosition.Z, 2);

        PorterPanel.ExitPreview();
        // Reopening converts the remembered centre to local space again, so the map returns to
        // where the drag left it and not to _originPoint.
        PorterPanel.DisplayPanel();
        Assert.Equal(new Vector3(-5f, 0f, 2f), _pivot.localPosition);
    }

    [Fact]
    public void AReleaseOverTheDetailsWindowIsNeverATap()
    {
        RoomUnderTheCentre();
        var frame = new GComponent { opaque = true };
        frame.SetSize(GRoot.inst.width, GRoot.inst.height);
        GRoot.inst.AddChild(frame);
        SetDetailsFrame(frame);
        PorterPanel.DisplayPanel();
        // This tap would open the room, but the details frame covers the screen under the pointer,
        // so the release is ignored.
        Tap(CENTRE);
        Assert.True(_panel.previewing);
        Assert.Null(_previewed);
        // The field is static and would outlast the test, so it is cleared before the frame it
        // holds is disposed.
        SetDetailsFrame(null);
        frame.Dispose();
    }

    [Fact]
    public void ARoomNotYetWonCannotBePicked()
    {
        RoomUnderTheCentre(built: false);
        PorterPanel.DisplayPanel();
        Tap(CENTRE);
        Assert.True(_panel.previewing);
        Assert.Null(_previewed);
    }

    /// <summary>Stands in for the open details window: its class-wide frame.</summary>
    private static void SetDetailsFrame(GComponent? frame) =>
        typeof(DetailsWindow).GetField("_frame", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static)!.SetValue(null, frame);
}
