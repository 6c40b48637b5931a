/*
 * Turns the bytes of a PNG into an RGBA array in managed code, with the zlib stream unpacked by
 * the platform. Decode walks the chunks and gathers header, palette, transparency and packed data,
 * and only then inflates, because the image data may be spread over several chunks. Unfilter
 * restores the rows one at a time and hands each to a PixelWriter, which converts it and stores it
 * in the array that Decode returns. An interlaced image goes through that step once per non-empty
 * pass, with the read offset carried from one to the next. Refused input surfaces as
 * InvalidDataException, which TryDecode turns into false and a message.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace ThiefTown.Platform.Content;

/// <summary>
/// Decodes PNG images to 8-bit RGBA, rows top to bottom: every colour type and bit depth,
/// palettes with transparency, and Adam7 interlacing. Chunk checksums are verified.
/// </summary>
public static class PngDecoder
{
    private static readonly byte[] _signature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];
    /// <summary>
    /// The size arithmetic in Decode depends on this limit: 16384 x 16384 x 4 is 1073741824 and
    /// fits an int, while sides of 32768 would overflow it.
    /// </summary>
    private const int MAX_SIDE = 16384;

    /// <summary>Decodes <paramref name="data"/>; on failure returns false with the reason.</summary>
    public static bool TryDecode(ReadOnlySpan<byte> data, out PngImage image, out string problem)
    {
        // After a failure the caller holds this default, whose rgba is null. Only
        // InvalidDataException becomes a false result; other exceptions pass through.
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
    public static PngImage Decode(ReadOnlySpan<byte> data)
    {
        if (data.Length < 8 || !data[..8].SequenceEqual(_signature)) throw new InvalidDataException("not a PNG file (bad signature)");
        var header = default(PngHeader);
        bool sawHeader = false, sawEnd = false;
        byte[]? palette = null;
        byte[]? transparency = null;
        // IDAT bodies are pieces of one zlib stream that may be cut at any byte, so they are
        // joined here before unpacking.
        using var compressed = new MemoryStream();
        int pos = 8;
        while (pos < data.Length && !sawEnd)
        {
            if (pos + 12 > data.Length) throw new InvalidDataException("truncated chunk");
            int length = (int)BinaryPrimitives.ReadUInt32BigEndian(data[pos..]);
            // A length of 0x80000000 or more has turned negative in the cast and is caught here;
            // 12L keeps the sum from overflowing for the rest.
            if (length < 0 || pos + 12L + length > data.Length) throw new InvalidDataException("truncated chunk");
            var typeAndBody = data.Slice(pos + 4, 4 + length);
            uint crc = BinaryPrimitives.ReadUInt32BigEndian(data[(pos + 8 + length)..]);
            // Tested before the body is used, so a damaged chunk never reaches the switch.
            if (Crc32(typeAndBody) != crc) throw new InvalidDataException($"chunk {ChunkName(typeAndBody)} fails its checksum");
            string type = ChunkName(typeAndBody);
            var body = typeAndBody[4..];
            if (!sawHeader && type != "IHDR") throw new InvalidDataException("the first chunk is not IHDR");
            switch (type)
            {
                case "IHDR":
                    header = ReadHeader(body);
                    sawHeader = true;
                    break;
                case "PLTE":
                    // At most 256 entries of 3 bytes each, hence 768, and no partial entry.
                    if (body.Length % 3 != 0 || body.Length == 0 || body.Length > 768) throw new InvalidDataException("bad palette");
                    palette = body.ToArray();
                    break;
                // Kept raw, because its meaning depends on the colour type: one grey value, one
                // RGB triple, or a list of alphas by palette index. PixelWriter sorts that out.
                case "tRNS":
                    transparency = body.ToArray();
                    break;
                case "IDAT":
                    compressed.Write(body);
                    break;
                case "IEND":
                    sawEnd = true;
                    break;
            }
            pos += 12 + length;
        }
        if (!sawHeader) throw new InvalidDataException("no IHDR chunk");
        if (compressed.Length == 0) throw new InvalidDataException("no image data");
        if (header.colorType == 3 && palette is null) throw new InvalidDataException("palette image without a palette");
        byte[] raw = Inflate(compressed);
        var pixels = new byte[header.width * header.height * 4];
        var decoder = new PixelWriter(header, palette, transparency, pixels);
        if (header.interlaced)
        {
            int offset = 0;
            for (int pass = 0; pass < 7; pass++)
            {
                // Counts the columns the pass owns, rounding up. For width 5, pass 2 (start 0,
                // step 4) gets (5 - 0 + 3) / 4 = 2, columns 0 and 4; for width 4, pass 1 (start 4,
                // step 8) gets 7 / 8 = 0.
                int w = (header.width - _adamX[pass] + _adamDx[pass] - 1) / _adamDx[pass];
                int h = (header.height - _adamY[pass] + _adamDy[pass] - 1) / _adamDy[pass];
                // An empty pass has no bytes in the stream, not even filter bytes, so the offset
                // must stay where it is.
                if (w <= 0 || h <= 0) continue;
                int x0 = _adamX[pass], y0 = _adamY[pass], dx = _adamDx[pass], dy = _adamDy[pass];
                // Each pass is filtered as a small image of its own; the returned offset is where
                // the next one starts. The lambda maps row y of the pass to its row in the full
                // image.
                offset = Unfilter(raw, offset, w, h, header, (line, y) => decoder.Write(line, w, x0, dx, y0 + y * dy));
            }
        }
        else
        {
            Unfilter(raw, 0, header.width, header.height, header, (line, y) => decoder.Write(line, header.width, 0, 1, y));
        }
        return new PngImage(header.width, header.height, pixels);
    }

    /// <summary>
    /// The four tables are read at the same index, one entry per Adam7 pass. Pass 3, for example,
    /// starts at (2, 0) and steps 4 both ways, so it holds (2, 0), (6, 0), (2, 4) and so on.
    /// Together the passes cover each pixel once.
    /// </summary>
    private static readonly int[] _adamX = [0, 4, 0, 2, 0, 1, 0];
    private static readonly int[] _adamY = [0, 0, 4, 0, 2, 0, 1];
    private static readonly int[] _adamDx = [8, 8, 4, 4, 2, 2, 1];
    private static readonly int[] _adamDy = [8, 8, 8, 4, 4, 2, 2];

    private static string ChunkName(ReadOnlySpan<byte> typeAndBody) =>
        string.Create(4, typeAndBody[..4].ToArray(), (s, b) => { for (int i = 0; i < 4; i++) s[i] = (char)b[i]; });

    private static PngHeader ReadHeader(ReadOnlySpan<byte> body)
    {
        if (body.Length != 13) throw new InvalidDataException("bad IHDR length");
        uint w = BinaryPrimitives.ReadUInt32BigEndian(body);
        uint h = BinaryPrimitives.ReadUInt32BigEndian(body[4..]);
        // Compared while still unsigned, so a huge value cannot pass as a negative int.
        if (w == 0 || h == 0 || w > MAX_SIDE || h > MAX_SIDE) throw new InvalidDataException($"unsupported size {w}x{h}");
        byte depth = body[8], colorType = body[9];
        bool depthOk = colorType switch
        {
            0 => depth is 1 or 2 or 4 or 8 or 16,
            3 => depth is 1 or 2 or 4 or 8,
            2 or 4 or 6 => depth is 8 or 16,
            _ => false,
        };
        if (!depthOk) throw new InvalidDataException($"unsupported colour type {colorType} with bit depth {depth}");
        // Compression and filter method must be 0; interlace is 0 for plain rows or 1 for Adam7.
        if (body[10] != 0 || body[11] != 0 || body[12] > 1) throw new InvalidDataException("unknown compression, filter or interlace method");
        return new PngHeader((int)w, (int)h, depth, colorType, body[12] == 1);
    }

    private static byte[] Inflate(MemoryStream compressed)
    {
        // Writing left the position at the end. Disposing the ZLibStream also closes this stream,
        // so the caller must not use it afterwards.
        compressed.Position = 0;
        try
        {
            using var z = new ZLibStream(compressed, CompressionMode.Decompress);
            using var output = new MemoryStream();
            z.CopyTo(output);
            return output.ToArray();
        }
        catch (InvalidDataException ex) { throw new InvalidDataException("damaged image data: " + ex.Message); }
    }

    /// <summary>Reverses the per-row filters of one (sub)image and hands each row on.</summary>
    private static int Unfilter(byte[] raw, int offset, int width, int height, PngHeader header, Action<byte[], int> row)
    {
        // Distance in bytes to the matching byte of the pixel on the left: 8 for 16-bit RGBA, 3
        // for 8-bit RGB. Pixels smaller than a byte use the byte before, hence the minimum of 1.
        int bpp = Math.Max(1, header.BitsPerPixel / 8);
        int stride = (width * header.BitsPerPixel + 7) / 8;
        // Starts as zeros, which is what the filters expect above the first row of an image or
        // pass.
        var previous = new byte[stride];
        var line = new byte[stride];
        for (int y = 0; y < height; y++)
        {
            if (offset + 1 + stride > raw.Length) throw new InvalidDataException("image data is shorter than the image");
            byte filter = raw[offset];
            Buffer.BlockCopy(raw, offset + 1, line, 0, stride);
            offset += 1 + stride;
            for (int i = 0; i < stride; i++)
            {
                // The row is restored in place from left to right, so the byte at i - bpp already
                // has its final value; going the other way would read filtered bytes.
                int a = i >= bpp ? line[i - bpp] : 0;
                int b = previous[i];
                int c = i >= bpp ? previous[i - bpp] : 0;
                // Sums wrap modulo 256 through the cast, as the filters require: 200 + 100 gives
                // 44. The average is taken in int, so a + b keeps its ninth bit.
                line[i] = filter switch
                {
                    0 => line[i],
                    1 => (byte)(line[i] + a),
                    2 => (byte)(line[i] + b),
                    3 => (byte)(line[i] + ((a + b) >> 1)),
                    4 => (byte)(line[i] + Paeth(a, b, c)),
                    _ => throw new InvalidDataException($"unknown row filter {filter}"),
                };
            }
            // The callback must use the row at once and not keep it: the two buffers swap next,
            // and this one is overwritten two rows later.
            row(line, y);
            (previous, line) = (line, previous);
        }
        return offset;
    }

    /// <summary>
    /// Picks whichever of left, above and upper left lies nearest to a + b - c. Ties go to a, then
    /// b, then c, and that order must stay or rows decode wrongly: for 10, 40, 20 the estimate is
    /// 30, the distances are 20, 10, 10, and b = 40 wins.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    private static readonly uint[] _crcTable = BuildCrcTable();

    private static uint[] BuildCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }

    /// <summary>
    /// Standard CRC-32, with all bits set at the start and inverted at the end; the ASCII digits
    /// 123456789 give 0xCBF43926.
    /// </summary>
    internal static uint Crc32(ReadOnlySpan<byte> bytes)
    {
        uint c = 0xFFFFFFFFu;
        foreach (byte b in bytes) c = _crcTable[(c ^ b) & 0xFF] ^ (c >> 8);
        return c ^ 0xFFFFFFFFu;
    }

    private readonly record struct PngHeader(int width, int height, int depth, int colorType, bool interlaced)
    {
        private int Channels => colorType switch { 0 => 1, 2 => 3, 3 => 1, 4 => 2, _ => 4 };

        /// <summary>
        /// Bits for one whole pixel, which can be less than a byte: 4 for a 4-bit palette image, 64
        /// for 16-bit RGBA.
        /// </summary>
        public int BitsPerPixel => Channels * depth;
    }

    /// <summary>Converts unfiltered rows of any colour type to RGBA8 in the output image.</summary>
    private sealed class PixelWriter(PngHeader header, byte[]? palette, byte[]? transparency, byte[] pixels)
    {
        /// <summary>Writes <paramref name="count"/> pixels of a row to x = startX, startX + stepX, ... of image row y.</summary>
        public void Write(byte[] line, int count, int startX, int stepX, int y)
        {
            // The target is a byte offset into the full image: with width 8, row 4, start 2 and
            // step 4, pixel 1 goes to (32 + 2 + 4) * 4 = 152.
            for (int i = 0; i < count; i++)
                WritePixel(line, i, (y * header.width + startX + i * stepX) * 4);
        }

        private void WritePixel(byte[] line, int i, int o)
        {
            int depth = header.depth;
            switch (header.colorType)
            {
                case 0:
                {
                    // Small samples are packed from the high bits down: at depth 2, sample 5 sits
                    // in byte 10 / 8 = 1 and is shifted right by 8 - 2 - 2 = 4.
                    int v = Sample(line, i, depth);
                    byte g = Scale(v, depth);
                    pixels[o] = pixels[o + 1] = pixels[o + 2] = g;
                    // Compares the unscaled sample: 0x1234 and 0x12FF both become 0x12, yet only
                    // an exact match is transparent.
                    pixels[o + 3] = transparency is { Length: >= 2 } && v == BinaryPrimitives.ReadUInt16BigEndian(transparency) ? (byte)0 : (byte)255;
                    break;
                }
                case 2:
                {
                    int r = Sample(line, i * 3, depth), g = Sample(line, i * 3 + 1, depth), b = Sample(line, i * 3 + 2, depth);
                    pixels[o] = Scale(r, depth);
                    pixels[o + 1] = Scale(g, depth);
                    pixels[o + 2] = Scale(b, depth);
                    // All three raw samples must match the key; a transparency chunk under 6 bytes
                    // is ignored and the pixel stays opaque.
                    bool key = transparency is { Length: >= 6 } &&
                               r == BinaryPrimitives.ReadUInt16BigEndian(transparency) &&
                               g == BinaryPrimitives.ReadUInt16BigEndian(transparency.AsSpan(2)) &&
                               b == BinaryPrimitives.ReadUInt16BigEndian(transparency.AsSpan(4));
                    pixels[o + 3] = key ? (byte)0 : (byte)255;
                    break;
                }
                case 3:
                {
                    int index = Sample(line, i, depth);
                    // A palette may have fewer entries than the depth can address: with 6 bytes,
                    // index 1 ends at byte 5 and passes, index 2 is refused. Decode has already
                    // made sure a palette exists for this type.
                    if (index * 3 + 2 >= palette!.Length) throw new InvalidDataException($"palette index {index} is out of range");
                    pixels[o] = palette[index * 3];
                    pixels[o + 1] = palette[index * 3 + 1];
                    pixels[o + 2] = palette[index * 3 + 2];
                    // The alpha list may be shorter than the palette; entries beyond it are
                    // opaque.
                    pixels[o + 3] = transparency is not null && index < transparency.Length ? transparency[index] : (byte)255;
                    break;
                }
                case 4:
                {
                    byte g = Scale(Sample(line, i * 2, depth), depth);
                    pixels[o] = pixels[o + 1] = pixels[o + 2] = g;
                    pixels[o + 3] = Scale(Sample(line, i * 2 + 1, depth), depth);
                    break;
                }
                default:
                    // Reached by type 6 only, since ReadHeader refuses types outside the cases.
                    for (int c = 0; c < 4; c++) pixels[o + c] = Scale(Sample(line, i * 4 + c, depth), depth);
                    break;
            }
        }

        /// <summary>The n-th sample of a row at the bit depth.</summary>
        private static int Sample(byte[] line, int n, int depth) => depth switch
        {
            8 => line[n],
            16 => (line[n * 2] << 8) | line[n * 2 + 1],
            _ => (line[n * depth / 8] >> (8 - depth - (n * depth % 8))) & ((1 << depth) - 1),
        };

        /// <summary>
        /// Stretches small depths over the full range, so 2-bit values become 0, 85, 170 and 255;
        /// 16-bit values keep their high byte.
        /// </summary>
        private static byte Scale(int v, int depth) => depth switch
        {
            8 => (byte)v,
            16 => (byte)(v >> 8),
            _ => (byte)(v * 255 / ((1 << depth) - 1)),
        };
    }
}

/// <summary>A decoded image: 8-bit RGBA pixels, rows top to bottom.</summary>
public readonly record struct PngImage(int width, int height, byte[] rgba);
