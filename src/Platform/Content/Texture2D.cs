using ThiefTown.Platform.Maths;

namespace ThiefTown.Platform.Content;

/// <summary>
/// An image in 8-bit RGBA. Pixel rows are kept top to bottom as in the file; <see cref="GetPixel"/>
/// counts y from the bottom like texture coordinates.
/// </summary>
public sealed class Texture2D : Asset
{
    private byte[] _rgba;

    public Texture2D(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"texture size {width}x{height}");
        this.width = width;
        this.height = height;
        _rgba = new byte[width * height * 4];
    }

    public int width { get; private set; }

    public int height { get; private set; }

    /// <summary>Goes up each time the pixels change, so the desktop knows to upload them again.</summary>
    public int version { get; private set; }

    /// <summary>RGBA8 pixels, rows top to bottom.</summary>
    public ReadOnlySpan<byte> Pixels => _rgba;

    /// <summary>
    /// Replaces the image with decoded image bytes (PNG, JPEG, TGA, BMP...), taking their size. Bytes
    /// that are not a readable image leave the texture unchanged and return false.
    /// </summary>
    public bool LoadImage(ReadOnlySpan<byte> data) => LoadImage(data, out _);

    public bool LoadImage(ReadOnlySpan<byte> data, out string problem)
    {
        if (!ImageDecoder.TryDecode(data, out var image, out problem)) return false;
        width = image.width;
        height = image.height;
        _rgba = image.rgba;
        version++;
        return true;
    }

    /// <summary>The colour at (x, y), y from the bottom; coordinates are clamped to the edge.</summary>
    public Color GetPixel(int x, int y)
    {
        x = Math.Clamp(x, 0, width - 1);
        y = Math.Clamp(y, 0, height - 1);
        int o = ((height - 1 - y) * width + x) * 4;
        return new Color(_rgba[o] / 255f, _rgba[o + 1] / 255f, _rgba[o + 2] / 255f, _rgba[o + 3] / 255f);
    }

    /// <summary>A texture from image bytes, or null with the reason.</summary>
    public static Texture2D? FromImage(ReadOnlySpan<byte> data, out string problem)
    {
        var texture = new Texture2D(1, 1);
        return texture.LoadImage(data, out problem) ? texture : null;
    }
}
