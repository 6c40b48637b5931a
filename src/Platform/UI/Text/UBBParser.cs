using System.Text;

namespace ThiefTown.Platform.UI;

/// <summary>
/// Turns bracket markup ("[color=#FF0000]red[/color]", "[size=40]", "[br]", "[b]", "[i]", "[u]",
/// "[font=name]", "[url=...]") into the angle-bracket markup of rich text. Tags it does not know stay
/// as written. Subclasses add tags to <see cref="handlers"/>; the shared parser is <see cref="inst"/>.
/// </summary>
public class UBBParser
{
    /// <summary>Gives the replacement of a tag: its name, whether it closes, and its attribute.</summary>
    public delegate string? TagHandler(string tagName, bool end, string attr);

    private static UBBParser _inst = new();

    /// <summary>The parser every text field uses; start-up may install an extended one.</summary>
    public static UBBParser inst
    {
        get => _inst;
        set => _inst = value ?? new UBBParser();
    }

    protected readonly Dictionary<string, TagHandler> handlers = new(StringComparer.OrdinalIgnoreCase);

    public UBBParser()
    {
        handlers["b"] = Simple;
        handlers["i"] = Simple;
        handlers["u"] = Simple;
        handlers["br"] = (t, end, _) => end ? "" : "<br>";
        handlers["color"] = (_, end, attr) => end ? "</font>" : $"<font color=\"{attr}\">";
        handlers["size"] = (_, end, attr) => end ? "</font>" : $"<font size=\"{attr}\">";
        handlers["font"] = (_, end, attr) => end ? "</font>" : $"<font face=\"{attr}\">";
        handlers["url"] = (_, end, attr) => end ? "</a>" : $"<a href=\"{attr}\">";
    }

    private static string Simple(string tag, bool end, string attr) => end ? $"</{tag}>" : $"<{tag}>";

    /// <summary>Registers or replaces the handler of a tag.</summary>
    public void AddHandler(string tagName, TagHandler handler) => handlers[tagName] = handler;

    /// <summary>Converts bracket markup; text outside tags is escaped for the rich-text parser.</summary>
    public string Parse(string text)
    {
        var sb = new StringBuilder(text.Length + 16);
        int pos = 0;
        while (pos < text.Length)
        {
            int open = text.IndexOf('[', pos);
            if (open < 0)
            {
                sb.Append(TextLayout.Escape(text[pos..]));
                break;
            }
            int close = text.IndexOf(']', open + 1);
            if (close < 0)
            {
                sb.Append(TextLayout.Escape(text[pos..]));
                break;
            }
            sb.Append(TextLayout.Escape(text[pos..open]));
            string body = text.Substring(open + 1, close - open - 1);
            bool end = body.StartsWith('/');
            if (end) body = body[1..];
            int eq = body.IndexOf('=');
            string tag = eq < 0 ? body : body[..eq];
            string attr = eq < 0 ? "" : body[(eq + 1)..];
            string? replacement = null;
            if (tag.Length > 0 && handlers.TryGetValue(tag, out var h)) replacement = h(tag, end, attr);
            sb.Append(replacement ?? TextLayout.Escape(text.Substring(open, close - open + 1)));
            pos = close + 1;
        }
        return sb.ToString();
    }
}
