/*
 * Tests the image decoder against files built in memory. PngWriter encodes samples from a formula,
 * and the tests work out from the same formula which RGBA bytes should come back. Other cases use
 * fixed bytes, hand-built TGA data and damaged input, which must be refused with a reason and must
 * leave a texture's size as it was. Decoded bytes run from the top row down, while Texture2D
 * counts its rows from the bottom.
 */
using ThiefTown.Platform.Content;

namespace ThiefTown.Platform.Tests.Content;

public class ImageDecoderTests
{
    private const int W = 11, H = 9; // odd sizes reach every interlace pass edge

    /// <summary>
    /// The modulo keeps a sample within its depth, and the different factors make a mixed-up row,
    /// column or channel likely to show. At depth 8, x = 10, y = 8, c = 3 gives 623 % 256 = 111.
    /// </summary>
    private static int Sample(int x, int y, int c, int depth) => (x * 31 + y * 17 + c * 59) % (1 << depth);

    public static TheoryData<string, int, int, bool> Formats => new()
    {
        { "grey 8", 0, 8, false },
        { "grey 1", 0, 1, false },
        { "grey 4 interlaced", 0, 4, true },
        { "grey 16", 0, 16, false },
        { "RGB 8", 2, 8, false },
        { "RGB 16 interlaced", 2, 16, true },
        { "grey+alpha 8", 4, 8, false },
        { "RGBA 8", 6, 8, false },
        { "RGBA 8 interlaced", 6, 8, true },
        { "RGBA 16", 6, 16, false },
    };

    [Theory]
    [MemberData(nameof(Formats))]
    public void DecodesEveryColourTypeDepthAndInterlace(string why, int colorType, int depth, bool interlaced)
    {
        byte[] png = PngWriter.Write(W, H, colorType, depth, (x, y, c) => Sample(x, y, c, depth), interlaced);
        var image = ImageDecoder.Decode(png);
        Assert.Equal((W, H), (image.width, image.height));
        for (int y = 0; y < H; y++)
            for (int x = 0; x < W; x++)
            {
                int o = (y * W + x) * 4;
                byte[] expected = Expected(colorType, depth, x, y);
                Assert.True(expected.AsSpan().SequenceEqual(image.rgba.AsSpan(o, 4)), $"{why}: pixel {x},{y}");
            }
    }

    private static byte[] Expected(int colorType, int depth, int x, int y)
    {
        byte Scaled(int c)
        {
            int v = Sample(x, y, c, depth);
            // Sixteen-bit samples keep their high byte, so 623 becomes 2. Depths below 8 are
            // stretched to the full range: at depth 4, 7 becomes 7 * 255 / 15 = 119.
            return depth switch { 16 => (byte)(v >> 8), 8 => (byte)v, _ => (byte)(v * 255 / ((1 << depth) - 1)) };
        }
        return colorType switch
        {
            0 => [Scaled(0), Scaled(0), Scaled(0), 255],
            2 => [Scaled(0), Scaled(1), Scaled(2), 255],
            4 => [Scaled(0), Scaled(0), Scaled(0), Scaled(1)],
            _ => [Scaled(0), Scaled(1), Scaled(2), Scaled(3)],
        };
    }

    [Fact]
    public void DecodesAFileMadeByAnotherEncoder()
    {
        // These bytes do not come from PngWriter, which takes its checksum from the platform's own
        // PngChunks, so an error shared by writer and decoder would show here.
        byte[] png = Convert.FromBase64String(
            "iVBORw0KGgoAAAANSUhEUgAAAAEAAAABCAYAAAAfFcSJAAAADUlEQVR42mNkYPhfDwAChwGA60e6kgAAAABJRU5ErkJggg==");
        var image = ImageDecoder.Decode(png);
        Assert.Equal((1, 1), (image.width, image.height));
        Assert.Equal(new byte[] { 0, 0, 255, 127 }, image.rgba);
    }

    [Fact]
    public void PaletteWithTransparencyGivesPaletteColoursAndAlpha()
    {
        byte[] palette = [255, 0, 0, 0, 255, 0, 0, 0, 255];
        // Row 0 uses palette entries 0, 1, 2, 0. The transparency list has one byte, so entry 0
        // gets alpha 128 and the entries past its end stay opaque at 255.
        byte[] png = PngWriter.Write(4, 2, 3, 2, (x, y, _) => (x + y) % 3, palette: palette, transparency: [128]);
        var image = ImageDecoder.Decode(png);
        Assert.Equal(new byte[] { 255, 0, 0, 128 }, image.rgba[..4]);
        Assert.Equal(new byte[] { 0, 255, 0, 255 }, image.rgba[4..8]);
        Assert.Equal(new byte[] { 0, 0, 255, 255 }, image.rgba[8..12]);
    }

    public static TheoryData<string, byte[], string> Damaged
    {
        get
        {
            byte[] good = PngWriter.Write(4, 4, 6, 8, (x, y, c) => x + y + c);
            byte[] flipped = (byte[])good.Clone();
            // The signature (8 bytes) and the header chunk (25) end at offset 33, and four length
            // bytes follow, so byte 40 is the last letter of IDAT. The checksum covers the chunk
            // type, so it no longer matches.
            flipped[40] ^= 0xFF;
            return new()
            {
                { "empty", [], "signature" },
                { "not an image", "%PDF-1.7 ......"u8.ToArray(), "signature" },
                { "a GIF header and nothing else", "GIF89a......"u8.ToArray(), "more than its 12 bytes" },
                { "truncated", good[..(good.Length / 2)], "truncated" },
                { "flipped byte", flipped, "checksum" },
                { "palette without palette", PngWriter.Write(2, 2, 3, 8, (_, _, _) => 0), "without a palette" },
                { "PNG header claims more than its data holds", PngWriter.Write(1, 1, 6, 8, (_, _, _) => 0, claimedSize: (16000, 16000)), "more than its" },
                { "PNG header beyond the pixel limit", PngWriter.Write(1, 1, 0, 1, (_, _, _) => 0, claimedSize: (16384, 16384)), "16384x16384" },
                { "PNG side beyond the limit", PngWriter.Write(1, 1, 0, 1, (_, _, _) => 0, claimedSize: (20000, 1)), "unsupported size" },
                { "TGA header claims more than its data holds", Tga(8000, 8000, []), "more than its" },
                { "truncated TGA", Tga(4, 4, new byte[10]), "more than its" },
            };
        }
    }

    [Theory]
    [MemberData(nameof(Damaged))]
    public void DamagedBytesAreRefusedWithTheReason(string why, byte[] data, string reason)
    {
        Assert.False(ImageDecoder.TryDecode(data, out _, out string problem), why);
        Assert.Contains(reason, problem);

        // A failed load returns false and leaves the texture its old 2 x 3 size.
        var texture = new Texture2D(2, 3);
        Assert.False(texture.LoadImage(data));
        Assert.Equal((2, 3), (texture.width, texture.height));
    }

    /// <summary>An uncompressed 32-bit TGA, rows top to bottom, pixels in BGRA order.</summary>
    private static byte[] Tga(int width, int height, byte[] bgra)
    {
        var header = new byte[18];
        header[2] = 2; // true colour, uncompressed
        header[12] = (byte)width;
        header[13] = (byte)(width >> 8);
        header[14] = (byte)height;
        header[15] = (byte)(height >> 8);
        header[16] = 32;
        header[17] = 0x28; // eight alpha bits, origin top-left
        return [.. header, .. bgra];
    }

    [Fact]
    public void DecodesOtherFormatsThanPng()
    {
        byte[] tga = Tga(2, 1, [0, 0, 255, 255, 255, 0, 0, 128]);
        var image = ImageDecoder.Decode(tga);
        Assert.Equal((2, 1), (image.width, image.height));
        Assert.Equal(new byte[] { 255, 0, 0, 255, 0, 0, 255, 128 }, image.rgba);
    }

    [Fact]
    public void TextureTakesTheImageSizeAndReadsPixelsFromTheBottom()
    {
        byte[] png = PngWriter.Write(2, 2, 6, 8, (x, y, c) => c == 3 ? 255 : y == 0 ? 255 : 0);
        var texture = new Texture2D(1, 1);
        Assert.True(texture.LoadImage(png));
        Assert.Equal((2, 2), (texture.width, texture.height));
        Assert.Equal(1f, texture.GetPixel(0, 1).r); // the file's first row is the top
        Assert.Equal(0f, texture.GetPixel(0, 0).r);
    }
}
