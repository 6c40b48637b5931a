/*
 * Works out a sound file's rate, channels and frame count without decoding any audio. Read loads
 * the whole stream and picks a parser by the leading tags, not by the file extension. ReadWav
 * walks the chunks up to the sample data, while ReadOgg takes the format from the front and the
 * length from the back. Unusable data ends in an InvalidDataException that names the file.
 */
using System.Buffers.Binary;
using System.Text;

namespace ThiefTown.Platform.Audio;

/// <summary>Rate, channels and length read from the header of a WAV or an Ogg Vorbis file.</summary>
internal readonly record struct AudioFileHeader(int frequency, int channels, int samples)
{
    public static AudioFileHeader Read(Stream stream, string what)
    {
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        if (bytes.Length >= 12 && Tag(bytes, 0) == "RIFF" && Tag(bytes, 8) == "WAVE") return ReadWav(bytes, what);
        if (bytes.Length >= 4 && Tag(bytes, 0) == "OggS") return ReadOgg(bytes, what);
        throw new InvalidDataException($"{what} is neither a WAV nor an Ogg Vorbis file");
    }

    private static string Tag(byte[] b, int at) => Encoding.ASCII.GetString(b, at, 4);

    private static AudioFileHeader ReadWav(byte[] b, string what)
    {
        int channels = 0, rate = 0, bits = 0;
        // Chunks start after the 12 bytes of "RIFF", size and "WAVE"; each has an 8-byte header of
        // tag and body size.
        for (int at = 12; at + 8 <= b.Length;)
        {
            string id = Tag(b, at);
            int size = BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(at + 4));
            // A negative size could move the position backwards and loop forever.
            if (size < 0) break;
            int body = at + 8;
            if (id == "fmt " && body + 16 <= b.Length)
            {
                channels = BinaryPrimitives.ReadInt16LittleEndian(b.AsSpan(body + 2));
                rate = BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(body + 4));
                bits = BinaryPrimitives.ReadInt16LittleEndian(b.AsSpan(body + 14));
            }
            else if (id == "data")
            {
                // These are still zero when no format chunk came before the data, which would make
                // the division below fail.
                if (channels <= 0 || rate <= 0 || bits <= 0) break;
                // The declared size may run past the end of the file, so only bytes present count:
                // 176400 bytes of 16-bit stereo give 176400 / (2 * 2) = 44100 frames.
                int available = Math.Min(size, b.Length - body);
                return new AudioFileHeader(rate, channels, available / (channels * Math.Max(1, bits / 8)));
            }
            // Chunk bodies are padded to an even length, so a size of 5 moves on by 6.
            at = body + size + (size & 1);
        }
        throw new InvalidDataException($"{what}: a WAV file without a readable format and data chunk");
    }

    private static AudioFileHeader ReadOgg(byte[] b, string what)
    {
        // The identification header sits in the first page: "\x01vorbis", version, channels, rate.
        int id = IndexOf(b, "\u0001vorbis"u8, 0);
        if (id < 0 || id + 16 > b.Length) throw new InvalidDataException($"{what}: an Ogg file without a Vorbis header");
        // The tag takes 7 bytes and the version 4, which puts the channel count at 11 and the rate
        // at 12 to 15.
        int channels = b[id + 11];
        int rate = BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(id + 12));
        // The last page's granule position is the length in samples.
        long granule = 0;
        // Searching backwards finds the last page first; starting 27 bytes from the end, the size
        // of a fixed page header, keeps the 8-byte read at offset 6 inside the array.
        for (int at = b.Length - 27; at >= 0; at--)
        {
            if (b[at] != 'O' || b[at + 1] != 'g' || b[at + 2] != 'g' || b[at + 3] != 'S') continue;
            granule = BinaryPrimitives.ReadInt64LittleEndian(b.AsSpan(at + 6));
            break;
        }
        if (channels <= 0 || rate <= 0 || granule < 0) throw new InvalidDataException($"{what}: an Ogg Vorbis header with bad values");
        return new AudioFileHeader(rate, channels, (int)Math.Min(granule, int.MaxValue));
    }

    private static int IndexOf(byte[] b, ReadOnlySpan<byte> pattern, int from)
    {
        // The span search counts from the slice, so the start is added back, but not to a miss.
        int i = b.AsSpan(from).IndexOf(pattern);
        return i < 0 ? -1 : i + from;
    }
}
