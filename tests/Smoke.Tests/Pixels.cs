using Raylib_cs;

namespace ThiefTown.Smoke.Tests;

/// <summary>The colours of a screenshot.</summary>
internal sealed class Pixels
{
    private const int TOLERANCE = 14;

    private readonly (byte r, byte g, byte b)[] _pixels;
    private readonly int _width;

    private Pixels((byte, byte, byte)[] pixels, int width)
    {
        _pixels = pixels;
        _width = width;
    }

    public static unsafe Pixels Read(string path)
    {
        Assert.True(File.Exists(path), $"no screenshot {Path.GetFileName(path)}");
        var image = Raylib.LoadImage(path);
        try
        {
            Assert.True(image.Width > 0, $"{path} is not a readable PNG");
            var colors = Raylib.LoadImageColors(image);
            try
            {
                var pixels = new (byte, byte, byte)[image.Width * image.Height];
                for (int i = 0; i < pixels.Length; i++) pixels[i] = (colors[i].R, colors[i].G, colors[i].B);
                return new Pixels(pixels, image.Width);
            }
            finally { Raylib.UnloadImageColors(colors); }
        }
        finally { Raylib.UnloadImage(image); }
    }

    public int Count(string hex) => Count(hex, (0, 0, _width, _pixels.Length / _width));

    /// <summary>
    /// Pixels of <paramref name="hex"/>'s colour in a region, lit or shaded: a pixel counts when it is the
    /// colour scaled by 0.55 to 1.15, within a small tolerance on every channel.
    /// </summary>
    public int Count(string hex, (int x0, int y0, int x1, int y1) region)
    {
        float r = Convert.ToInt32(hex[1..3], 16), g = Convert.ToInt32(hex[3..5], 16), b = Convert.ToInt32(hex[5..7], 16);
        float length = r * r + g * g + b * b;
        int n = 0;
        for (int y = region.y0; y < region.y1; y++)
        {
            for (int x = region.x0; x < region.x1; x++)
            {
                var p = _pixels[y * _width + x];
                float k = (p.r * r + p.g * g + p.b * b) / length;
                if (k is >= 0.55f and <= 1.15f && MathF.Abs(p.r - k * r) <= TOLERANCE && MathF.Abs(p.g - k * g) <= TOLERANCE
                    && MathF.Abs(p.b - k * b) <= TOLERANCE) n++;
            }
        }
        return n;
    }
}
