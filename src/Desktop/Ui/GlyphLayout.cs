namespace ThiefTown.Desktop.Ui;

/// <summary>Lays glyph pictures out in one image for a font (see <see cref="GlyphFont"/>).</summary>
public static class GlyphLayout
{
    /// <summary>
    /// Where each glyph's pixels go (their padding around them), in shelves as wide as the square the glyphs'
    /// area would fill, and the image's size: always large enough for all of them.
    /// </summary>
    public static (int x, int y)[] Place(IReadOnlyList<(int w, int h)> sizes, int padding, out int width, out int height)
    {
        long area = 0;
        int widest = 1;
        foreach (var (w, h) in sizes)
        {
            area += (long)(w + 2 * padding) * (h + 2 * padding);
            widest = Math.Max(widest, w + 2 * padding);
        }
        width = Math.Max(widest, (int)Math.Ceiling(Math.Sqrt(area * 1.1)));
        width = (width + 3) & ~3;
        var places = new (int x, int y)[sizes.Count];
        int cx = 0, cy = 0, shelf = 0;
        for (int i = 0; i < sizes.Count; i++)
        {
            int w = sizes[i].w + 2 * padding, h = sizes[i].h + 2 * padding;
            if (cx + w > width)
            {
                cx = 0;
                cy += shelf;
                shelf = 0;
            }
            places[i] = (cx + padding, cy + padding);
            cx += w;
            shelf = Math.Max(shelf, h);
        }
        height = Math.Max(1, cy + shelf);
        return places;
    }
}
