using Raylib_cs;

namespace ThiefTown.Desktop.Ui;

/// <summary>
/// The outline picture of glyph pixels (gray and alpha, white with coverage in alpha): the coverage
/// that 8 copies of the glyphs, shifted straight and diagonally by a radius and laid over each other,
/// would leave. Drawing it under the glyphs looks like drawing the 8 shifted copies, in one quad.
/// </summary>
internal static unsafe class GlyphOutline
{
    private static readonly (int dx, int dy)[] SHIFTS = [(-1, -1), (0, -1), (1, -1), (-1, 0), (1, 0), (-1, 1), (0, 1), (1, 1)];

    /// <summary>A new image of the same size and format; the caller unloads it.</summary>
    public static Image Grow(Image source, float radius)
    {
        int w = source.Width, h = source.Height;
        // a font's picture can be a megabyte of coverage: borrowed, not allocated
        var alpha = System.Buffers.ArrayPool<float>.Shared.Rent(w * h);
        try { return Grow(source, radius, alpha, w, h); }
        finally { System.Buffers.ArrayPool<float>.Shared.Return(alpha); }
    }

    private static Image Grow(Image source, float radius, float[] alpha, int w, int h)
    {
        byte* src = (byte*)source.Data;
        for (int i = 0; i < w * h; i++) alpha[i] = src[i * 2 + 1] / 255f;

        var result = Raylib.GenImageColor(w, h, new Color(255, 255, 255, 0));
        Raylib.ImageFormat(ref result, PixelFormat.UncompressedGrayAlpha);
        byte* dst = (byte*)result.Data;
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                float clear = 1f;
                foreach (var (dx, dy) in SHIFTS)
                    clear *= 1f - Sample(alpha, w, h, x - dx * radius, y - dy * radius);
                int i = (y * w + x) * 2;
                dst[i] = 255;
                dst[i + 1] = (byte)MathF.Round((1f - clear) * 255f);
            }
        }
        return result;
    }

    // Bilinear coverage at a point between texel centres; outside the image is clear.
    private static float Sample(float[] alpha, int w, int h, float x, float y)
    {
        int x0 = (int)MathF.Floor(x), y0 = (int)MathF.Floor(y);
        float fx = x - x0, fy = y - y0;
        float a = At(alpha, w, h, x0, y0), b = At(alpha, w, h, x0 + 1, y0);
        float c = At(alpha, w, h, x0, y0 + 1), d = At(alpha, w, h, x0 + 1, y0 + 1);
        return (a + (b - a) * fx) * (1 - fy) + (c + (d - c) * fx) * fy;
    }

    private static float At(float[] alpha, int w, int h, int x, int y) =>
        x < 0 || y < 0 || x >= w || y >= h ? 0f : alpha[y * w + x];
}
