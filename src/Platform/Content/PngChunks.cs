/*
 * Walks the chunks of a PNG held in memory and refuses a malformed one before its pixels are
 * decoded. Check and DataLength each run their own ChunkReader over the same bytes, and the reader
 * tests bounds and checksum at every step, so both throw InvalidDataException on damage.
 * ImageDecoder calls HasSignature first, since the reader skips eight bytes without looking at
 * them, then Check, then DataLength, and compares the two results to judge whether the packed data
 * could hold the claimed image.
 */
using System.Buffers.Binary;

namespace ThiefTown.Platform.Content;

/// <summary>
/// The structure of a PNG file, checked before it is decoded: the signature, a header first, chunks
/// that fit the file and pass their checksums, a palette for palette images, and image data.
/// </summary>
internal static class PngChunks
{
    private static readonly byte[] _signature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>
    /// The length test comes first because slicing a shorter span would throw; a 5-byte file simply
    /// gives false.
    /// </summary>
    public static bool HasSignature(ReadOnlySpan<byte> data) => data.Length >= 8 && data[..8].SequenceEqual(_signature);

    /// <summary>Checks the chunks; returns how many bytes the image's unpacked rows take.</summary>
    public static long Check(ReadOnlySpan<byte> data)
    {
        bool sawHeader = false, sawPalette = false, sawData = false;
        int width = 0, height = 0, depth = 0, colorType = 0;
        for (var chunks = new ChunkReader(data); chunks.MoveNext();)
        {
            string type = chunks.Type;
            var body = chunks.Body;
            if (!sawHeader && type != "IHDR") throw new InvalidDataException("the first chunk is not IHDR");
            switch (type)
            {
                case "IHDR":
                    if (body.Length != 13) throw new InvalidDataException("bad IHDR length");
                    // Clamped before the cast: 0xFFFFFFFF could otherwise turn into -1 and pass
                    // the upper limit below, while int.MaxValue is refused.
                    width = (int)Math.Min(BinaryPrimitives.ReadUInt32BigEndian(body), int.MaxValue);
                    height = (int)Math.Min(BinaryPrimitives.ReadUInt32BigEndian(body[4..]), int.MaxValue);
                    depth = body[8];
                    colorType = body[9];
                    if (width == 0 || height == 0 || width > ImageDecoder.MAX_SIDE || height > ImageDecoder.MAX_SIDE)
                        throw new InvalidDataException($"unsupported size {width}x{height}");
                    if (!DepthFits(colorType, depth)) throw new InvalidDataException($"unsupported colour type {colorType} with bit depth {depth}");
                    sawHeader = true;
                    break;
                case "PLTE":
                    if (body.Length % 3 != 0 || body.Length == 0 || body.Length > 768) throw new InvalidDataException("bad palette");
                    sawPalette = true;
                    break;
                case "IDAT":
                    sawData = true;
                    break;
            }
        }
        if (!sawHeader) throw new InvalidDataException("no IHDR chunk");
        if (!sawData) throw new InvalidDataException("no image data");
        if (colorType == 3 && !sawPalette) throw new InvalidDataException("palette image without a palette");
        // Only type 6 reaches the default, because DepthFits let no other type through.
        int channels = colorType switch { 0 => 1, 2 => 3, 3 => 1, 4 => 2, _ => 4 };
        // A row is one filter byte plus its bits rounded up to whole bytes: 10 grey pixels at 1
        // bit take 1 + 17 / 8 = 3 bytes. The long matters, since 16384 rows of 16384 RGBA pixels
        // at 16 bits come to 2147500032 bytes, just past int.MaxValue.
        return height * (1 + ((long)width * channels * depth + 7) / 8);
    }

    /// <summary>Bytes of packed image data (all IDAT chunks) in a checked file.</summary>
    public static long DataLength(ReadOnlySpan<byte> data)
    {
        long total = 0;
        for (var chunks = new ChunkReader(data); chunks.MoveNext();)
            if (chunks.Type == "IDAT") total += chunks.Body.Length;
        return total;
    }

    private static bool DepthFits(int colorType, int depth) => colorType switch
    {
        0 => depth is 1 or 2 or 4 or 8 or 16,
        3 => depth is 1 or 2 or 4 or 8,
        2 or 4 or 6 => depth is 8 or 16,
        _ => false,
    };

    /// <summary>Steps through the chunks after the signature, up to IEND; a chunk that does not fit or fails its checksum throws.</summary>
    private ref struct ChunkReader(ReadOnlySpan<byte> data)
    {
        private readonly ReadOnlySpan<byte> _data = data;
        private int _pos = 8;
        private bool _ended;

        public string Type { get; private set; } = "";

        public ReadOnlySpan<byte> Body { get; private set; }

        public bool MoveNext()
        {
            // IEND itself is still handed out; the call after it returns false, so bytes behind it
            // are not read.
            if (_ended || _pos >= _data.Length) return false;
            // Twelve bytes is the smallest chunk: length, type and checksum, 4 each, around an
            // empty body.
            if (_pos + 12 > _data.Length) throw new InvalidDataException("truncated chunk");
            long length = BinaryPrimitives.ReadUInt32BigEndian(_data[_pos..]);
            // Summed as long, so a length near 4294967295 cannot wrap round; past this test it
            // fits an int and the casts below lose nothing.
            if (_pos + 12L + length > _data.Length) throw new InvalidDataException("truncated chunk");
            // The checksum covers type and body but not the length field, so the two are sliced
            // together.
            var typeAndBody = _data.Slice(_pos + 4, 4 + (int)length);
            uint crc = BinaryPrimitives.ReadUInt32BigEndian(_data[(_pos + 8 + (int)length)..]);
            string type = Name(typeAndBody);
            if (Crc32(typeAndBody) != crc) throw new InvalidDataException($"chunk {type} fails its checksum");
            _pos += 12 + (int)length;
            _ended = type == "IEND";
            Type = type;
            Body = typeAndBody[4..];
            return true;
        }
    }

    private static string Name(ReadOnlySpan<byte> typeAndBody)
    {
        Span<char> name = stackalloc char[4];
        for (int i = 0; i < 4; i++) name[i] = (char)typeAndBody[i];
        return new string(name);
    }

    private static readonly uint[] _crcTable = BuildCrcTable();

    private static uint[] BuildCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            // Runs one byte value through eight steps of the bit-reversed CRC-32: 128 shifts down
            // to 1 in seven steps, and the eighth makes table[128] 0xEDB88320.
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }

    internal static uint Crc32(ReadOnlySpan<byte> bytes)
    {
        uint c = 0xFFFFFFFFu;
        foreach (byte b in bytes) c = _crcTable[(c ^ b) & 0xFF] ^ (c >> 8);
        return c ^ 0xFFFFFFFFu;
    }
}
