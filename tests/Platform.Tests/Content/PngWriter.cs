/*
 * Builds a complete PNG in memory so that decoder tests can choose the properties of the file.
 * Write packs and filters the samples through WriteRows, once for a plain image or once per
 * non-empty interlace pass, compresses the result, and wraps header, palette, transparency and
 * data with Chunk. All rows go into one buffer before compression, because the passes share a
 * single zlib stream.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using ThiefTown.Platform.Content;

namespace ThiefTown.Platform.Tests.Content;

/// <summary>
/// Writes small PNG files for decoder tests: any colour type and depth, every row filter in turn,
/// optionally Adam7-interlaced. Samples come from a function of (x, y, channel).
/// </summary>
internal static class PngWriter
{
    /// <summary>
    /// Start offset and step of each of the seven Adam7 passes; index 1, for example, takes x = 4,
    /// 12, 20 and y = 0, 8, 16.
    /// </summary>
    private static readonly int[] _adamX = [0, 4, 0, 2, 0, 1, 0];
    private static readonly int[] _adamY = [0, 0, 4, 0, 2, 0, 1];
    private static readonly int[] _adamDx = [8, 8, 4, 4, 2, 2, 1];
    private static readonly int[] _adamDy = [8, 8, 8, 4, 4, 2, 2];

    public static byte[] Write(int width, int height, int colorType, int depth, Func<int, int, int, int> sample,
        bool interlaced = false, byte[]? palette = null, byte[]? transparency = null, (int width, int height)? claimedSize = null)
    {
        int channels = colorType switch { 0 => 1, 2 => 3, 3 => 1, 4 => 2, _ => 4 };
        var raw = new MemoryStream();
        if (interlaced)
        {
            for (int pass = 0; pass < 7; pass++)
            {
                // Rounds up, so a partly covered step still counts: width 11 at index 1 gives (11
                // - 4 + 7) / 8 = 1 column. Width 2 gives 5 / 8 = 0, and an empty pass writes
                // nothing, not even filter bytes.
                int w = (width - _adamX[pass] + _adamDx[pass] - 1) / _adamDx[pass];
                int h = (height - _adamY[pass] + _adamDy[pass] - 1) / _adamDy[pass];
                if (w <= 0 || h <= 0) continue;
                int p = pass;
                WriteRows(raw, w, h, channels, depth, (x, y, c) => sample(_adamX[p] + x * _adamDx[p], _adamY[p] + y * _adamDy[p], c));
            }
        }
        else WriteRows(raw, width, height, channels, depth, sample);

        var file = new MemoryStream();
        file.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);
        var header = new byte[13];
        // A claimed size other than the rows written stands for a damaged or hostile header.
        BinaryPrimitives.WriteUInt32BigEndian(header, (uint)(claimedSize?.width ?? width));
        BinaryPrimitives.WriteUInt32BigEndian(header.AsSpan(4), (uint)(claimedSize?.height ?? height));
        header[8] = (byte)depth;
        header[9] = (byte)colorType;
        header[12] = interlaced ? (byte)1 : (byte)0;
        Chunk(file, "IHDR", header);
        if (palette is not null) Chunk(file, "PLTE", palette);
        if (transparency is not null) Chunk(file, "tRNS", transparency);
        var compressed = new MemoryStream();
        // Disposing the zlib stream writes out its last bytes, so this must happen before the
        // buffer is read.
        using (var z = new ZLibStream(compressed, CompressionLevel.Optimal, leaveOpen: true)) z.Write(raw.ToArray());
        byte[] data = compressed.ToArray();
        // Split the data over two chunks: decoders must join them.
        Chunk(file, "IDAT", data[..(data.Length / 2)]);
        Chunk(file, "IDAT", data[(data.Length / 2)..]);
        Chunk(file, "IEND", []);
        return file.ToArray();
    }

    private static void WriteRows(Stream output, int width, int height, int channels, int depth, Func<int, int, int, int> sample)
    {
        int bitsPerPixel = channels * depth;
        int stride = (width * bitsPerPixel + 7) / 8;
        int bpp = Math.Max(1, bitsPerPixel / 8);
        var previous = new byte[stride];
        for (int y = 0; y < height; y++)
        {
            var line = new byte[stride];
            int bit = 0;
            for (int x = 0; x < width; x++)
                for (int c = 0; c < channels; c++)
                {
                    // Samples below 8 bits fill a byte from the high end: at depth 2 the second
                    // pixel shifts by 8 - 2 - 2 = 4. They are not masked, so a value too large for
                    // the depth could spill into its neighbour.
                    int v = sample(x, y, c);
                    if (depth == 16) { line[bit / 8] = (byte)(v >> 8); line[bit / 8 + 1] = (byte)v; }
                    else if (depth == 8) line[bit / 8] = (byte)v;
                    else line[bit / 8] |= (byte)(v << (8 - depth - bit % 8));
                    bit += depth;
                }
            int filter = y % 5;
            output.WriteByte((byte)filter);
            for (int i = 0; i < stride; i++)
            {
                int a = i >= bpp ? line[i - bpp] : 0, b = previous[i], cc = i >= bpp ? previous[i - bpp] : 0;
                int predictor = filter switch { 0 => 0, 1 => a, 2 => b, 3 => (a + b) >> 1, _ => Paeth(a, b, cc) };
                // The cast wraps modulo 256, as PNG filters need: 5 - 10 is stored as 251.
                output.WriteByte((byte)(line[i] - predictor));
            }
            previous = line;
        }
    }

    private static int Paeth(int a, int b, int c)
    {
        // Ties go to a, then b, then c, an order the decoder must share.
        int p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    private static void Chunk(Stream file, string type, byte[] body)
    {
        var len = new byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(len, (uint)body.Length);
        file.Write(len);
        byte[] typeAndBody = [.. Encoding.ASCII.GetBytes(type), .. body];
        file.Write(typeAndBody);
        var crc = new byte[4];
        // The checksum covers the type and body but not the length.
        BinaryPrimitives.WriteUInt32BigEndian(crc, PngChunks.Crc32(typeAndBody));
        file.Write(crc);
    }
}
