using System.Text.Json;

namespace ThiefTown.Platform.Saves;

/// <summary>
/// One record of a save file: the JSON it was last saved as (its buffer reused by the next save), or the
/// element read from the file; each form is made from the other only when asked for.
/// </summary>
internal sealed class SaveRecord
{
    private byte[] _json = Array.Empty<byte>();
    private int _length = -1;
    private JsonElement? _element;

    public static SaveRecord Read(JsonElement element) => new() { _element = element };

    /// <summary>The record as stored, parsed on first use after a save.</summary>
    public JsonElement Element
    {
        get
        {
            if (_element is { } element) return element;
            using var doc = JsonDocument.Parse(_json.AsMemory(0, _length));
            _element = doc.RootElement.Clone();
            return _element.Value;
        }
    }

    /// <summary>Takes the JSON of a new save of this record (a copy: the caller's buffer is reused).</summary>
    public void Set(ReadOnlySpan<byte> json)
    {
        if (_json.Length < json.Length) _json = new byte[Math.Max(json.Length, _json.Length * 2)];
        json.CopyTo(_json);
        _length = json.Length;
        _element = null;
    }

    public void WriteTo(Utf8JsonWriter w)
    {
        if (_length >= 0) w.WriteRawValue(_json.AsSpan(0, _length), skipInputValidation: true);
        else _element!.Value.WriteTo(w);
    }
}
