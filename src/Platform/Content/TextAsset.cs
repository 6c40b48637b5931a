using System.Text;

namespace ThiefTown.Platform.Content;

/// <summary>A text or binary resource: tables, JSON, XML, raw bytes.</summary>
public sealed class TextAsset : Asset
{
    private readonly byte[] _bytes;
    private string? _text;

    public TextAsset(byte[] bytes, string name = "")
    {
        _bytes = bytes ?? Array.Empty<byte>();
        this.name = name;
    }

    public TextAsset(string text, string name = "") : this(new UTF8Encoding(false).GetBytes(text ?? ""), name)
    {
        _text = text ?? "";
    }

    /// <summary>The content as UTF-8 text (a leading byte-order mark is dropped).</summary>
    public string text => _text ??= DecodeUtf8(_bytes);

    /// <summary>A copy of the raw bytes.</summary>
    public byte[] bytes => (byte[])_bytes.Clone();

    /// <summary>The raw bytes without copying.</summary>
    public ReadOnlySpan<byte> Span => _bytes;

    public long dataSize => _bytes.LongLength;

    public override string ToString() => text;

    private static string DecodeUtf8(byte[] data)
    {
        ReadOnlySpan<byte> span = data;
        if (span.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF])) span = span[3..];
        return Encoding.UTF8.GetString(span);
    }
}
