using Raylib_cs;

namespace ThiefTown.Desktop.Ui;

/// <summary>
/// Loads a font file at a pixel size with the glyph pixels laid out by us: the glyphs are rasterised by
/// Raylib, then placed in shelves in an image sized to hold every one of them. Raylib's own packing guesses
/// the image's size and drops the characters that do not fit ("Failed to package character"), which lost
/// CJK text at some pixel sizes after a resize.
/// </summary>
internal static unsafe class GlyphFont
{
    /// <summary>Clear texels around each glyph, as Raylib's fonts have (outlines and filtering reach into it).</summary>
    public const int PADDING = 4;

    // glyph pixels are white with coverage in alpha, as in Raylib's own font atlases
    private static readonly Color CLEAR = new(255, 255, 255, 0);

    /// <summary>The font with every codepoint rasterised and placed; not valid when the file could not be read.</summary>
    public static Font Load(byte[] data, int px, int[] codepoints)
    {
        GlyphInfo* glyphs;
        fixed (byte* d = data)
        fixed (int* cps = codepoints)
            glyphs = Raylib.LoadFontData(d, data.Length, px, cps, codepoints.Length, FontType.Default);
        if (glyphs == null) return default;
        int count = codepoints.Length;
        var sizes = new (int w, int h)[count];
        for (int i = 0; i < count; i++) sizes[i] = (glyphs[i].Image.Width, glyphs[i].Image.Height);
        var places = GlyphLayout.Place(sizes, PADDING, out int width, out int height);

        var atlas = Raylib.GenImageColor(width, height, CLEAR);
        Raylib.ImageFormat(ref atlas, PixelFormat.UncompressedGrayAlpha);
        var recs = (Rectangle*)Raylib.MemAlloc((uint)(count * sizeof(Rectangle)));
        for (int i = 0; i < count; i++)
        {
            var (x, y) = places[i];
            recs[i] = new Rectangle(x, y, sizes[i].w, sizes[i].h);
            Copy(ref glyphs[i].Image, (byte*)atlas.Data, width, x, y);
        }
        var font = new Font
        {
            BaseSize = px,
            GlyphCount = count,
            GlyphPadding = PADDING,
            Glyphs = glyphs,
            Recs = recs,
            Texture = Raylib.LoadTextureFromImage(atlas),
        };
        Raylib.UnloadImage(atlas);
        return font;
    }

    // A glyph image (coverage, one byte a pixel) into the grey-alpha atlas at (x, y).
    private static void Copy(ref Image glyph, byte* atlas, int atlasWidth, int x, int y)
    {
        if (glyph.Width <= 0 || glyph.Height <= 0 || glyph.Data == null) return;
        if (glyph.Format != PixelFormat.UncompressedGrayscale) Raylib.ImageFormat(ref glyph, PixelFormat.UncompressedGrayscale);
        var src = (byte*)glyph.Data;
        for (int row = 0; row < glyph.Height; row++)
            for (int col = 0; col < glyph.Width; col++)
                atlas[((y + row) * atlasWidth + x + col) * 2 + 1] = src[row * glyph.Width + col];
    }
}
