/*
 * Scans the markup once from left to right, holding the current format and a stack of formats to
 * return to. Text between tags goes through Emit in the current format, an opening tag saves that
 * format and then changes it, and a closing tag restores the last one saved. So "a<b>b</b>c" gives
 * a plain, a bold and a plain segment. Attr looks up single values inside a font tag.
 */
using System.Globalization;
using System.Net;
using ThiefTown.Platform.Maths;

namespace ThiefTown.Platform.UI;

/// <summary>
/// Reads the angle-bracket markup of rich text into styled segments: &lt;font size color face&gt;,
/// &lt;b&gt;, &lt;i&gt;, &lt;u&gt;, &lt;a&gt; and &lt;br&gt;. Unknown tags are dropped, their text kept.
/// </summary>
public static class RichTextParser
{
    public static void Parse(string html, TextFormat baseFormat, List<(string, TextFormat)> output)
    {
        output.Clear();
        var stack = new Stack<TextFormat>();
        var format = baseFormat;
        int pos = 0;
        while (pos < html.Length)
        {
            int lt = html.IndexOf('<', pos);
            if (lt < 0)
            {
                Emit(html[pos..], format, output);
                break;
            }
            int gt = html.IndexOf('>', lt + 1);
            // A "<" that is never closed is ordinary text, so "1 < 2" comes out whole.
            if (gt < 0)
            {
                Emit(html[pos..], format, output);
                break;
            }
            Emit(html[pos..lt], format, output);
            string tag = html.Substring(lt + 1, gt - lt - 1).Trim();
            pos = gt + 1;
            bool end = tag.StartsWith('/');
            if (end) tag = tag[1..];
            bool selfClosing = tag.EndsWith('/');
            if (selfClosing) tag = tag[..^1].Trim();
            int sp = tag.IndexOf(' ');
            string name = (sp < 0 ? tag : tag[..sp]).ToLowerInvariant();
            string attrs = sp < 0 ? "" : tag[(sp + 1)..];
            if (name == "br")
            {
                if (!end) output.Add(("\n", format));
                continue;
            }
            if (end)
            {
                // The closing name is not compared with the opening one; a closing tag with
                // nothing saved is ignored.
                if (stack.Count > 0) format = stack.Pop();
                continue;
            }
            // Unknown tags save the format too, so their closing tag takes back its own entry and
            // not that of an enclosing tag. TextFormat is a struct, so the saved copy keeps its
            // values.
            stack.Push(format);
            switch (name)
            {
                case "b": format.bold = true; break;
                case "i": format.italic = true; break;
                case "u": case "a": format.underline = true; break;
                case "font":
                    if (Attr(attrs, "size") is { } size && float.TryParse(size, NumberStyles.Float, CultureInfo.InvariantCulture, out var s))
                        format.size = s;
                    if (Attr(attrs, "color") is { } color && Color.TryParseHtml(color, out var c))
                        format.color = c;
                    if (Attr(attrs, "face") is { } face) format.font = face;
                    break;
            }
            if (selfClosing && stack.Count > 0) format = stack.Pop();
        }
    }

    private static void Emit(string text, TextFormat f, List<(string, TextFormat)> output)
    {
        if (text.Length == 0) return;
        // Entities are decoded only after the tags are split off, so "&lt;b&gt;" shows as text and
        // is not read as a tag.
        output.Add((WebUtility.HtmlDecode(text), f));
    }

    private static string? Attr(string attrs, string key)
    {
        int i = 0;
        while (i < attrs.Length)
        {
            int k = attrs.IndexOf(key, i, StringComparison.OrdinalIgnoreCase);
            if (k < 0) return null;
            int eq = k + key.Length;
            while (eq < attrs.Length && attrs[eq] == ' ') eq++;
            // Accepts the key only as a whole name followed by "=": a search for "size" passes
            // over "fontsize=3" and goes on.
            if (eq < attrs.Length && attrs[eq] == '=' && (k == 0 || attrs[k - 1] == ' '))
            {
                int v = eq + 1;
                while (v < attrs.Length && attrs[v] == ' ') v++;
                if (v >= attrs.Length) return "";
                char q = attrs[v];
                // Quotes let a value hold spaces; if the closing quote is missing, the rest of the
                // tag is the value.
                if (q == '"' || q == '\'')
                {
                    int endQ = attrs.IndexOf(q, v + 1);
                    return endQ < 0 ? attrs[(v + 1)..] : attrs.Substring(v + 1, endQ - v - 1);
                }
                int e = attrs.IndexOf(' ', v);
                return e < 0 ? attrs[v..] : attrs[v..e];
            }
            i = k + key.Length;
        }
        return null;
    }
}
