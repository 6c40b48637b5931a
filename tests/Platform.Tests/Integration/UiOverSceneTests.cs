/*
 * Places a UI button exactly over a crate in a 3D scene and presses on it and beside it, to show
 * which side receives each touch. UI clicks are collected in _clicks, world hits in the scene's
 * WorldTapper, and each test compares both lists. The shared set-up must run first in every test,
 * because it loads the scene and fills the button and tapper fields.
 */
using System.Numerics;
using ThiefTown.Platform.Engine;
using WorldPhysics = ThiefTown.Platform.Physics.Physics;
using ThiefTown.Platform.Maths;
using ThiefTown.Platform.Rendering;
using ThiefTown.Platform.UI;

namespace ThiefTown.Platform.Tests.Integration;

/// <summary>A UI button drawn over a 3D scene, pressed with the simulated pointer.</summary>
public sealed class UiOverSceneTests : SceneTestFixture
{
    private readonly List<string> _clicks = new();
    private GButton _button = null!;
    private WorldTapper _tapper = null!;

    private void LoadStreetWithButtonOverTheCrate()
    {
        Load("Street");
        _tapper = Object("Input").GetComponent<WorldTapper>()!;
        var bar = new GComponent { name = "Bar" };
        bar.SetSize(GRoot.inst.width, 300);
        bar.SetXY(0, 0);
        GRoot.inst.AddChild(bar);
        _button = new GButton { name = "Buy" };
        var face = new GGraph();
        face.DrawRect(160, 80, 0, Color.black, Color.white);
        _button.AddChild(face);
        _button.SetSize(160, 80);
        bar.AddChild(_button);
        // The crate's position goes from world to screen, from screen to stage, and from stage to
        // the root's own units, so the button can be placed in the units the root lays out in.
        var crateOnScreen = Camera.main!.WorldToScreenPoint(Vector3.Zero);
        var crateInRoot = GRoot.inst.GlobalToLocal(Stage.ScreenToStage(new Vector2(crateOnScreen.X, crateOnScreen.Y)));
        bar.y = crateInRoot.Y - 150;
        // The button's middle is 110 + 40 = 150 below the bar's top, which cancels the 150 taken
        // off bar.y; subtracting 80, half its width, centres it sideways.
        _button.SetXY(crateInRoot.X - 80, 110); // centred on the crate
        _button.onClick.Add(() => _clicks.Add("Buy"));
        bar.onClick.Add(() => _clicks.Add("Bar"));
        Host.Step();
    }

    /// <summary>
    /// Stage y runs down from the top and screen y up from the bottom, so y is flipped: on a screen
    /// 960 high, stage y 200 becomes 760. The result depends on the current screen height and must
    /// be worked out again after a resize.
    /// </summary>
    private static Vector2 ScreenOf(GObject obj, Vector2 local)
    {
        var stage = obj.LocalToGlobal(local);
        return new Vector2(stage.X, Screen.height - stage.Y);
    }

    [Fact]
    public void PressOnTheButtonClicksItOnceAndBubblesWhileTheWorldStaysUntouched()
    {
        LoadStreetWithButtonOverTheCrate();
        var centre = ScreenOf(_button, new Vector2(80, 40));
        Assert.True(WorldPhysics.RaycastFromScreen(Camera.main!, centre, out var under));
        Assert.Equal("Crate", under.collider.name); // the crate is right behind the button

        Tap(centre);
        Host.StepFrames(3);

        Assert.Equal(["Buy", "Bar"], _clicks);
        Assert.Equal(1, _tapper.touchesOnUI);
        Assert.Empty(_tapper.hits);
        AssertNoFaults();
    }

    [Fact]
    public void PressBesideTheButtonReachesTheWorldAndDragOffCancelsTheClick()
    {
        LoadStreetWithButtonOverTheCrate();
        // This point also lies within the bar, yet the bar hears no click: its empty area lets the
        // touch through to the world.
        var beside = ScreenOf(_button, new Vector2(-20, 40)); // on the crate, off the button
        Tap(beside);
        Assert.Equal(["Crate"], _tapper.hits);
        Assert.Empty(_clicks);

        var centre = ScreenOf(_button, new Vector2(80, 40));
        // Pressed on the button, dragged while held, and released 300 away, so press and release
        // do not share a target.
        Pointer(centre, true);
        Pointer(centre + new Vector2(0, 300), true);
        Pointer(centre + new Vector2(0, 300), false);
        Assert.Empty(_clicks);

        Load("Empty"); // the world's touch handler leaves with its scene
        Tap(beside);
        // The list still holds just the earlier hit, so the tap in the empty scene added nothing,
        // not even a miss.
        Assert.Equal(["Crate"], _tapper.hits);
        AssertNoFaults();
    }

    [Fact]
    public void AfterTheWindowIsResizedThePressStillFindsTheButton()
    {
        // Set before the button is placed, so the layout uses the 540 by 960 design size; a window
        // of 1080 by 1920 then gives a factor of 1080 / 540 = 2.
        UIContentScaler.SetContentScaleFactor(540, 960);
        LoadStreetWithButtonOverTheCrate();
        Screen.SetSize(1080, 1920);
        Host.Step();
        Assert.Equal(2f, GRoot.inst.contentScaleFactor, 3);

        Tap(ScreenOf(_button, new Vector2(80, 40)));
        Tap(ScreenOf(_button, new Vector2(-20, 40)));

        Assert.Equal(["Buy", "Bar"], _clicks);
        Assert.Equal(["Crate"], _tapper.hits);
        AssertNoFaults();
    }
}
