using ThiefTown.Desktop.Ui;

namespace ThiefTown.Smoke.Tests;

public sealed class ShelfPackerTests
{
    private static (int x, int y) Place(ShelfPacker packer, int w, int h)
    {
        Assert.True(packer.TryPlace(w, h, out int x, out int y), $"{w}x{h} did not fit");
        return (x, y);
    }

    [Fact]
    public void RectanglesFillAShelfThenStartOneBelowTheTallest()
    {
        var packer = new ShelfPacker(100, reserved: 4);

        Assert.Equal((4, 0), Place(packer, 50, 10));
        Assert.Equal((54, 0), Place(packer, 40, 30));
        Assert.Equal((0, 30), Place(packer, 20, 5)); // 94 + 20 > 100: next shelf under the 30-high one
        Assert.Equal((20, 30), Place(packer, 80, 70));
    }

    [Theory]
    [InlineData(101, 10)]
    [InlineData(10, 101)]
    [InlineData(0, 10)]
    public void ARectangleThatCanNeverFitIsRefused(int w, int h)
    {
        Assert.False(new ShelfPacker(100).TryPlace(w, h, out _, out _));
    }

    [Fact]
    public void AFullSquareRefusesWithoutLosingItsPlaceAndResetStartsOver()
    {
        var packer = new ShelfPacker(100, reserved: 4);
        Place(packer, 100, 90);
        Assert.False(packer.TryPlace(100, 20, out _, out _));
        Assert.Equal((0, 94), Place(packer, 30, 6)); // the refused one left the cursor where it was

        packer.Reset();

        Assert.Equal((4, 0), Place(packer, 10, 10));
    }
}
