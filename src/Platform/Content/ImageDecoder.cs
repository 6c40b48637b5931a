using StbImageSharp;

namespace ThiefTown.Platform.Content;

/// <summary>
/// Decodes PNG, JPEG, TGA, BMP, GIF (first frame) and other common images to 8-bit RGBA, rows top
/// to bottom, with StbImageSharp. Before anything is allocated the header is checked: a side above
/// <see cref="MAX_SIDE"/>, more than <see cref="MAX_PIXELS"/> pixels, or more pixels than the file's
/// data could hold is refused. PNG files are also checked chunk by chunk (signature, order,
/// checksums, palette), so a damaged file is refused rather than drawn as noise.
/// </summary>
public static class ImageDecoder
{
    public const int MAX_SIDE = 16384;

    /// <summary>Pixels one image may have (64 MB of RGBA).</summary>
    public const long MAX_PIXELS = 16L * 1024 * 1024;

    // Deflate packs at most about 1032 bytes into one; other formats stay well below this many pixels per byte.
    private const long MAX_DEFLATE_RATIO = 1032;
    private const long MAX_PIXELS_PER_BYTE = 4096;

    /// <summary>Decodes <paramref name="data"/>; on failure returns false with the reason.</summary>
    public static bool TryDecode(ReadOnlySpan<byte> data, out DecodedImage image, out string problem)
    {
        image = default;
        try
        {
            image = Decode(data);
            problem = "";
            return true;
        }
        catch (InvalidDataException ex)
        {
            problem = ex.Message;
            return false;
        }
    }

    /// <summary>Decodes <paramref name="data"/>; throws <see cref="InvalidDataException"/> naming what is wrong.</summary>
    public static DecodedImage Decode(ReadOnlySpan<byte> data)
    {
        if (data.Length == 0) throw new InvalidDataException("not an image (no bytes; bad signature)");
        byte[] bytes = data.ToArray();
        bool png = PngChunks.HasSignature(data);
        long rawBytes = png ? PngChunks.Check(data) : 0;
        var info = ReadInfo(bytes);
        if (info.Width <= 0 || info.Height <= 0 || info.Width > MAX_SIDE || info.Height > MAX_SIDE)
            throw new InvalidDataException($"unsupported size {info.Width}x{info.Height}");
        long pixels = (long)info.Width * info.Height;
        bool tooFew = png ? rawBytes > PngChunks.DataLength(data) * MAX_DEFLATE_RATIO + 1024
            : pixels > bytes.LongLength * MAX_PIXELS_PER_BYTE || bytes.Length < TgaMinimumLength(data, pixels);
        if (tooFew) throw new InvalidDataException($"the header claims {info.Width}x{info.Height} pixels, more than its {bytes.Length} bytes of data could hold");
        if (pixels > MAX_PIXELS) throw new InvalidDataException($"{info.Width}x{info.Height} is more than the {MAX_PIXELS} pixels an image may have");
        try
        {
            var result = ImageResult.FromMemory(bytes, ColorComponents.RedGreenBlueAlpha);
            if (result.Width != info.Width || result.Height != info.Height || result.Data.Length != pixels * 4)
                throw new InvalidDataException("the decoded image does not match its header");
            return new DecodedImage(result.Width, result.Height, result.Data);
        }
        catch (Exception ex) when (ex is not InvalidDataException and not OutOfMemoryException)
        {
            throw new InvalidDataException($"damaged image data: {ex.Message}");
        }
    }

    /// <summary>The bytes an uncompressed TGA of that many pixels needs (the decoder reads zeros past the end); 0 for other files.</summary>
    private static long TgaMinimumLength(ReadOnlySpan<byte> data, long pixels)
    {
        if (data.Length < 18 || data[2] is not (1 or 2 or 3)) return 0;
        int colorMapBytes = data[1] == 1 ? (data[5] | (data[6] << 8)) * ((data[7] + 7) / 8) : 0;
        return 18 + data[0] + colorMapBytes + pixels * ((data[16] + 7) / 8);
    }

    private static ImageInfo ReadInfo(byte[] bytes)
    {
        try
        {
            using var stream = new MemoryStream(bytes, writable: false);
            return ImageInfo.FromStream(stream) ?? throw new InvalidDataException("not an image of a known kind (bad signature)");
        }
        catch (Exception ex) when (ex is not InvalidDataException)
        {
            throw new InvalidDataException($"not a readable image: {ex.Message}");
        }
    }
}

/// <summary>A decoded image: 8-bit RGBA pixels, rows top to bottom.</summary>
public readonly record struct DecodedImage(int width, int height, byte[] rgba);
