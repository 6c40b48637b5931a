using ThiefTown.Desktop.Input;

namespace ThiefTown.Smoke.Tests;

public sealed class PointerGateTests
{
    [Fact]
    public void APressStartedInsideHoldsWhileDraggedOutside()
    {
        var gate = new PointerGate();

        Assert.True(gate.Update(buttonDown: true, insideGameArea: true));
        Assert.True(gate.Update(buttonDown: true, insideGameArea: false));
        Assert.False(gate.Update(buttonDown: false, insideGameArea: false));
    }

    [Fact]
    public void APressStartedOnTheBarsIsIgnoredUntilReleased()
    {
        var gate = new PointerGate();

        Assert.False(gate.Update(buttonDown: true, insideGameArea: false));
        Assert.False(gate.Update(buttonDown: true, insideGameArea: true));
        Assert.False(gate.Update(buttonDown: false, insideGameArea: true));
        Assert.True(gate.Update(buttonDown: true, insideGameArea: true));
    }
}
