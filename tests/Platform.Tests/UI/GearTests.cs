/*
 * Checks that gears carry a controller's page over to the objects they belong to. Setting
 * selectedIndex makes the attached gears apply the values held for that page, and the tests then
 * read the object's own properties. The first two tests use the Panel item and one builds its
 * controller and gears in code. The last starts from pointer input: touch changes the button's
 * page, and the page changes a colour.
 */
using System.Numerics;
using ThiefTown.Platform.Maths;
using ThiefTown.Platform.UI;

namespace ThiefTown.Platform.Tests.UI;

public sealed class GearTests : UiFixture
{
    /// <summary>
    /// Page -1 means that no page is selected; it is expected to give the same hidden marker at
    /// (10, 10) as page 0.
    /// </summary>
    [Theory]
    [InlineData(0, false, 10, 10)]
    [InlineData(1, true, 100, 100)]
    [InlineData(2, true, 200, 120)]
    [InlineData(-1, false, 10, 10)]
    public void DisplayAndPositionFollowThePage(int page, bool shown, float x, float y)
    {
        var panel = Create("Panel");
        var marker = panel.GetChild("marker")!;
        var c1 = panel.GetController("c1")!;
        c1.selectedIndex = 2; // start away from the page under test
        c1.selectedIndex = page;

        Assert.Equal(page, c1.selectedIndex);
        Assert.Equal(shown, marker.internalVisible);
        Assert.Equal(new Vector2(x, y), marker.xy);
    }

    [Fact]
    public void ChangingThePageRaisesChangedOnceAndCodeSetValuesStickToTheirPage()
    {
        var panel = Create("Panel");
        var c1 = panel.GetController("c1")!;
        var marker = panel.GetChild("marker")!;
        int changes = 0;
        c1.onChanged.Add(() => changes++);

        c1.selectedIndex = 1;
        // Selecting the current page again must not raise the event, so the count stays at 1.
        c1.selectedIndex = 1;
        Assert.Equal(1, changes);

        marker.SetXY(5, 6); // remembered for page 1
        // Leaving page 1 and coming back adds two changes, which makes 3, and the position set by
        // code has to survive the trip.
        c1.selectedIndex = 2;
        c1.selectedIndex = 1;
        Assert.Equal(new Vector2(5, 6), marker.xy);
        Assert.Equal(3, changes);

        c1.SetSelectedIndex(0); // silent, but gears follow
        Assert.Equal(3, changes);
        Assert.False(marker.internalVisible);
    }

    [Fact]
    public void LookTextIconAndColourGearsApplyPerPage()
    {
        var com = new GComponent();
        var ctrl = new Controller("state");
        ctrl.AddPage("off");
        ctrl.AddPage("on");
        com.AddController(ctrl);
        // touchable is set to true here so that the false read on page 1 can only come from the
        // look gear.
        var text = new GTextField { text = "off", touchable = true };
        var img = new GImage();
        var loader = new GLoader();
        com.AddChild(text);
        com.AddChild(img);
        com.AddChild(loader);

        var look = text.gearLook;
        look.controller = ctrl;
        // Only page 1 gets a value. The assertions read it back as alpha 0.5, grayed and not
        // touchable.
        look.SetValue(1, new LookValue(0.5f, 0, true, false));
        var gt = (GearText)text.GetGear(GearIndex.Text);
        gt.controller = ctrl;
        gt.SetValue(1, "on");
        var gc = (GearColor)img.GetGear(GearIndex.Color);
        gc.controller = ctrl;
        gc.SetValue(1, Color.red);
        var gi = (GearIcon)loader.GetGear(GearIndex.Icon);
        gi.controller = ctrl;
        gi.SetValue(1, "ui://tkdemo01img0001");

        ctrl.selectedIndex = 1;
        Assert.Equal((0.5f, true, false, "on"), (text.alpha, text.grayed, text.touchable, text.text));
        Assert.Equal(Color.red, img.color);
        // The icon gear only supplies an address; a texture here shows that the loader also
        // resolved it.
        Assert.NotNull(loader.texture);

        // No gear was given a value for -1, so the objects return to what they had before page 1:
        // full alpha, the text "off", white, and no address.
        ctrl.selectedIndex = -1;
        Assert.Equal((1f, false, true, "off"), (text.alpha, text.grayed, text.touchable, text.text));
        Assert.Equal(Color.white, img.color);
        Assert.Null(loader.url);
    }

    [Fact]
    public void ButtonControllerFollowsTouchAndColourGearFollowsIt()
    {
        var btn = Assert.IsType<GButton>(Create("Button"));
        // The button must be under the root before the touch, because the pointer only reaches
        // objects on the stage.
        GRoot.inst.AddChild(btn);
        btn.SetXY(100, 100);
        var bg = (GGraph)btn.GetChild("bg")!;
        // The colour is taken from the untouched button and compared later, so the test does not
        // depend on the actual colours in the package.
        var up = bg.color;

        PointerDown(CenterOf(btn));
        Assert.Equal("down", btn.buttonController!.selectedPage);
        Assert.NotEqual(up, bg.color);

        PointerUp(CenterOf(btn));
        Assert.Equal("up", btn.buttonController.selectedPage);
        Assert.Equal(up, bg.color);
    }
}
