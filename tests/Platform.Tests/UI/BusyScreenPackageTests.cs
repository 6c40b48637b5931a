using ThiefTown.Platform.Engine;
using ThiefTown.Platform.UI;

namespace ThiefTown.Platform.Tests.UI;

/// <summary>The busy screen used to measure UI drawing in the window builds whole, at the size it is meant to have.</summary>
public sealed class BusyScreenPackageTests : UiFixture
{
    private static int Count(GObject obj) =>
        1 + (obj is GComponent com ? com.children.Sum(Count) : 0);

    [Fact]
    public void TheBusyScreenHoldsFiveHundredObjectsOrMoreOfEveryKind()
    {
        Assert.NotNull(UIPackage.AddPackage("UI/UiBusy"));
        var screen = Assert.IsAssignableFrom<GComponent>(UIPackage.CreateObject("UiBusy", "Screen"));

        var list = Assert.IsType<GList>(screen.GetChild("list"));
        Assert.Equal(50, list.numItems);
        Assert.InRange(Count(screen), 500, 650);
        var card = Assert.IsAssignableFrom<GComponent>(list.GetChildAt(0));
        Assert.IsAssignableFrom<GProgressBar>(card.GetChild("bar"));
        Assert.IsType<GTextField>(card.GetChild("price"));
        Assert.IsType<GImage>(card.GetChild("icon"));
        Assert.DoesNotContain(Logs, l => l.Level is LogLevel.Error or LogLevel.Warning);
    }
}
