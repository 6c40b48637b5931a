using System.Text;

namespace ThiefTown.Platform.Content;

/// <summary>
/// Where in a content file a value sits ("object \"Root/Coin\", component Coin, field price[2]"). The
/// parts are only linked while a file is read; the text is built when an error names the place.
/// </summary>
public sealed class ContentPlace
{
    private readonly ContentPlace? _outer;
    private readonly string _text;
    private readonly string? _name;
    private readonly string? _after;
    private readonly int _index;

    private ContentPlace(ContentPlace? outer, string text, string? name, string? after, int index)
    {
        _outer = outer;
        _text = text;
        _name = name;
        _after = after;
        _index = index;
    }

    public static implicit operator ContentPlace(string text) => new(null, text, null, null, -1);

    /// <summary>This place followed by <paramref name="text"/>, <paramref name="name"/> and <paramref name="after"/>.</summary>
    public ContentPlace Then(string text, string? name = null, string? after = null) => new(this, text, name, after, -1);

    /// <summary>A member of the value here: "place.name".</summary>
    public ContentPlace Member(string name) => new(this, ".", name, null, -1);

    /// <summary>An item of the list here: "place[index]".</summary>
    public ContentPlace Item(int index) => new(this, "", null, null, index);

    public override string ToString()
    {
        var sb = new StringBuilder();
        Append(sb);
        return sb.ToString();
    }

    private void Append(StringBuilder sb)
    {
        _outer?.Append(sb);
        sb.Append(_text).Append(_name).Append(_after);
        if (_index >= 0) sb.Append('[').Append(_index).Append(']');
    }
}
