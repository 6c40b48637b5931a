using ThiefTown.Desktop.Ui;

namespace ThiefTown.Smoke.Tests;

public sealed class GlyphLayoutTests
{
    [Theory]
    [InlineData(95, 11, 22)]    // Latin at a small size
    [InlineData(2000, 38, 40)]  // many CJK characters at a large size
    [InlineData(1, 0, 0)]       // an empty glyph (a space)
    public void EveryGlyphGetsAPlaceWithItsPaddingInsideTheImage(int count, int w, int h)
    {
        var sizes = Enumerable.Range(0, count).Select(i => (w: w == 0 ? 0 : w - i % 5, h: h == 0 ? 0 : h - i % 3)).ToList();
        const int padding = 4;
        var places = GlyphLayout.Place(sizes, padding, out int width, out int height);

        Assert.Equal(count, places.Length);
        var cells = new List<(int x0, int y0, int x1, int y1)>();
        for (int i = 0; i < count; i++)
        {
            var (x, y) = places[i];
            var cell = (x - padding, y - padding, x + sizes[i].w + padding, y + sizes[i].h + padding);
            Assert.True(cell.Item1 >= 0 && cell.Item2 >= 0 && cell.Item3 <= width && cell.Item4 <= height, $"glyph {i} at {cell} outside {width}x{height}");
            cells.Add(cell);
        }
        // cells never overlap (glyphs in one shelf are side by side, shelves one under the other)
        for (int i = 1; i < cells.Count; i++)
        {
            var (a, b) = (cells[i - 1], cells[i]);
            Assert.True(b.x0 >= a.x1 || b.y0 >= a.y1, $"glyphs {i - 1} and {i} overlap");
        }
        // not much larger than the glyphs need
        long needed = sizes.Sum(s => (long)(s.w + 2 * padding) * (s.h + 2 * padding));
        Assert.True((long)width * height <= needed * 1.6 + 64 * 64, $"{width}x{height} for {needed} texels");
    }
}
