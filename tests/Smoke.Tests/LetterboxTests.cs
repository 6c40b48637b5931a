using System.Numerics;
using ThiefTown.Desktop;

namespace ThiefTown.Smoke.Tests;

public sealed class LetterboxTests
{
    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)]     // the design size fills the window
    [InlineData(1080, 1920, 0, 0, 1080, 1920)] // an exact multiple leaves no bar
    [InlineData(1280, 960, 370, 0, 540, 960)]  // wide: bars left and right
    [InlineData(540, 1200, 0, 120, 540, 960)]  // tall: bars top and bottom
    [InlineData(541, 961, 0, 0, 541, 961)]     // rounding never opens a one-pixel bar
    [InlineData(0, 0, 0, 0, 1, 1)]             // a minimised window still has an area
    public void FitsTheLargestPortraitAreaCentred(int windowW, int windowH, int x, int y, int w, int h)
    {
        Assert.Equal(new Letterbox(x, y, w, h), Letterbox.Fit(windowW, windowH));
    }

    [Fact]
    public void WindowPointsMapToScreenPixelsFromTheBottomLeftOfTheGameArea()
    {
        var box = Letterbox.Fit(1280, 960); // game area x 370..910

        Assert.Equal(new Vector2(0, 960), box.ToScreen(new Vector2(370, 0)));
        Assert.Equal(new Vector2(540, 0), box.ToScreen(new Vector2(910, 960)));
        Assert.Equal(new Vector2(270, 480), box.ToScreen(new Vector2(640, 480)));
        Assert.True(box.Contains(new Vector2(370, 0)));
        Assert.False(box.Contains(new Vector2(369, 100)));
        Assert.False(box.Contains(new Vector2(910, 100)));
    }
}
