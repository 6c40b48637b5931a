/*
 * Feeds pointer and key input through InputState and checks the axes that JoystickControl reports.
 * The constructor takes the joystick from the fixture, then lays an opaque full-screen frame with
 * a clickable button over the root, so drags begin on a widget. Feeding input changes nothing by
 * itself here; each test steps the host afterwards so that the control can react.
 */
using System.Numerics;
using ThiefTown.Game.Characters;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Input;
using ThiefTown.Platform.Maths;
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.Tests.Characters;

public class JoystickControlTests : CharacterFixture
{

    private readonly JoystickControl _control;

    public JoystickControlTests()
    {
        _control = Joystick().joystick!;
        // the play window's frame: a plain full-screen panel, with a button on it
        var frame = new GComponent { name = "frame", opaque = true };
        frame.SetSize(GRoot.inst.width, GRoot.inst.height);
        GRoot.inst.AddChild(frame);
        frame.onTouchBegin.Add(_ => { });
        var button = new GGraph { name = "button" };
        button.DrawRect(100, 100, 0, Color.black, Color.white);
        // The button has a click listener where the frame has just a touch listener: a press on
        // the frame starts a drag, one here does not.
        button.onClick.Add(_ => { });
        frame.AddChild(button);
    }

    /// <summary>Presses or drags at a stage point (pixels from the top left).</summary>
    private void Pointer(float x, float y, bool held)
    {
        // Stage y runs down from the top while the fed pointer's y runs up from the bottom, hence
        // the flip.
        InputState.FeedPointer(new Vector2(x, Screen.height - y), held);
        Host.Step(FRAME);
    }

    private Vector2 Axes => new(_control.Horizontal, _control.Vertical);

    /// <summary>
    /// An offset of 45 gives 0.5, so full deflection is at 90. Beyond that the vector is cut to
    /// length 1, as (300, -300) gives 0.7071 on both axes.
    /// </summary>
    public static TheoryData<float, float, float, float> Drags => new()
    {
        // offset from where the drag began (stage pixels, y down) -> axes
        { 45f, 0f, 0.5f, 0f },
        { 0f, -45f, 0f, 0.5f },
        { 0f, 300f, 0f, -1f },
        { 300f, -300f, 0.7071f, 0.7071f },
    };

    [Theory]
    [MemberData(nameof(Drags))]
    public void ADragAnywhereOnThePlayAreaShowsTheBaseAndReadsOffsetOverRadius(float dx, float dy, float h, float v)
    {
        float scale = UIContentScaler.scaleFactor; // the radius is in design units
        Pointer(300f, 600f, true);
        Pointer(300f + dx * scale, 600f + dy * scale, true);

        Assert.True(_control.isDragging);
        Assert.Equal(new Vector2(300f, 600f), _control.basePosition);
        Assert.True(Vector2.Distance(new Vector2(h, v), Axes) < 0.01f, $"axes {Axes}");
    }

    [Fact]
    public void APressOnAClickableWidgetStartsNoDrag()
    {
        // The button fills 100 by 100 from the frame's corner, so (50, 50) is its centre, which
        // LocalToGlobal turns into stage pixels.
        var onButton = GRoot.inst.LocalToGlobal(new Vector2(50f, 50f));
        Pointer(onButton.X, onButton.Y, true);
        Pointer(onButton.X + 200f, onButton.Y, true);
        Assert.False(_control.isDragging);
        Assert.Equal(Vector2.Zero, Axes);
    }

    [Fact]
    public void KeysGiveWholeAxesAndAKeyHeldThroughADragWaitsForItsNextPress()
    {
        InputState.FeedKey(KeyCode.D, true);
        InputState.FeedKey(KeyCode.UpArrow, true);
        Host.Step(FRAME);
        Assert.Equal(new Vector2(1f, 1f), Axes);

        Pointer(300f, 600f, true);
        Pointer(300f, 700f, true);
        Assert.True(Axes.Y < 0f);
        Pointer(300f, 700f, false);
        // D and UpArrow are still down, yet letting go of the drag leaves both axes at zero.
        Assert.Equal(Vector2.Zero, Axes);

        InputState.FeedKey(KeyCode.D, false);
        Host.Step(FRAME);
        InputState.FeedKey(KeyCode.D, true);
        Host.Step(FRAME);
        // D was released and pressed again, so it counts; UpArrow has stayed down since before the
        // drag and still gives nothing.
        Assert.Equal(new Vector2(1f, 0f), Axes);
    }

    [Fact]
    public void AHoldReleasesTheDragAndHidesTheControl()
    {
        Pointer(300f, 600f, true);
        Pointer(350f, 600f, true);
        ThiefTown.Game.Core.MsgType.GAME_IDLE_PLAYER_MOVABlE?.Invoke(false);
        // The pointer is still held and moves on, which must not bring the drag back.
        Pointer(400f, 600f, true);
        Assert.False(_control.isDragging || _control.shown);
        Assert.Equal(Vector2.Zero, Axes);
    }
}
