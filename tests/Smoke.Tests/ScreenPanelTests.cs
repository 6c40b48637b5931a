using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Scenes;
using ThiefTown.Platform.Tests;
using ThiefTown.Platform.UI;

namespace ThiefTown.Smoke.Tests;

/// <summary>A scene's screen panel puts its UI on the screen root while enabled, and takes it away with itself.</summary>
public sealed class ScreenPanelTests : EngineFixture
{
    private static GComponent BusyScreen() => GRoot.inst.children.OfType<GComponent>().Single(c => c.GetChild("list") != null);

    [Fact]
    public void TheBusySceneShowsItsScreenSizedToTheRootUntilThePanelGoes()
    {
        Assert.True(SceneManager.LoadScene("UiBusy"));
        Host.Step(0.016f);
        var panelObject = GameObject.Find("Busy screen");
        Assert.True(panelObject != null);
        var screen = BusyScreen();
        Assert.Equal((GRoot.inst.width, GRoot.inst.height), (screen.width, screen.height));
        // laid out for the game's design resolution, which the panel sets
        Assert.Equal((720, 1280), (UIContentScaler.designResolutionX, UIContentScaler.designResolutionY));

        panelObject!.SetActive(false);
        Assert.Null(screen.parent);
        panelObject.SetActive(true);
        Assert.Same(GRoot.inst, screen.parent);

        EngineObject.Destroy(panelObject);
        Host.Step(0.016f);
        Assert.True(screen.isDisposed);
        Assert.Empty(Errors);
    }

    [Fact]
    public void AnUnknownComponentIsReportedAndNothingIsShown()
    {
        var go = new GameObject("broken");
        go.SetActive(false);
        var panel = go.AddComponent<ThiefTown.Desktop.Ui.ScreenPanel>();
        panel.packageName = "UiBusy";
        panel.componentName = "NoSuchThing";
        int before = GRoot.inst.numChildren;

        go.SetActive(true);

        Assert.Equal(before, GRoot.inst.numChildren);
        Assert.Contains(Errors, e => e.Contains("cannot make UiBusy/NoSuchThing"));
    }
}
