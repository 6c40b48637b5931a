using System.Text;

namespace ThiefTown.Platform.UI;

/// <summary>A stretch of one line drawn in one format, placed in the field's local space.</summary>
public sealed class TextRun
{
    public string text = "";
    public TextFormat format;
    public float x;
    public float width;
}

/// <summary>One laid-out line: its runs, its top, height and baseline height.</summary>
public sealed class TextLine
{
    public readonly List<TextRun> runs = new();
    public float y;
    public float width;
    public float height;
}

/// <summary>
/// Breaks styled segments into lines for a width (wrapping at spaces, or anywhere in CJK text)
/// and aligns them. Pure: the same input gives the same lines.
/// </summary>
public static class TextLayout
{
    /// <summary>The measurer in use; the desktop replaces the estimate with its fonts.</summary>
    public static ITextMeasurer measurer { get; set; } = new EstimatingTextMeasurer();

    /// <summary>
    /// Lays out <paramref name="segments"/>; a segment with text "\n" breaks the line. Returns the
    /// text's width and height. <paramref name="wrapWidth"/> 0 or less means no wrapping.
    /// </summary>
    public static (float width, float height) Layout(IReadOnlyList<(string text, TextFormat format)> segments,
        float wrapWidth, float scale, List<TextLine> lines)
    {
        lines.Clear();
        var line = new TextLine();
        lines.Add(line);
        float cursor = 0;
        foreach (var (text, f0) in segments)
        {
            var f = f0;
            f.size *= scale;
            int start = 0;
            while (start <= text.Length)
            {
                int nl = text.IndexOf('\n', start);
                string part = nl < 0 ? text[start..] : text[start..nl];
                AppendWrapped(part, f, wrapWidth, lines, ref line, ref cursor);
                if (nl < 0) break;
                FinishLine(line, cursor, f);
                line = new TextLine();
                lines.Add(line);
                cursor = 0;
                start = nl + 1;
            }
            if (line.runs.Count == 0 && line.height == 0) line.height = measurer.LineHeight(f.resolvedFont, f.size);
        }
        FinishLine(line, cursor, segments.Count > 0 ? segments[^1].format : new TextFormat());
        float y = 0, maxW = 0;
        float lineSpacing = segments.Count > 0 ? segments[0].format.lineSpacing : 0;
        for (int i = 0; i < lines.Count; i++)
        {
            lines[i].y = y;
            y += lines[i].height + (i < lines.Count - 1 ? lineSpacing : 0);
            maxW = MathF.Max(maxW, lines[i].width);
        }
        return (maxW, y);
    }

    private static void AppendWrapped(string part, TextFormat f, float wrapWidth, List<TextLine> lines,
        ref TextLine line, ref float cursor)
    {
        if (part.Length == 0) return;
        string font = f.resolvedFont;
        var m = measurer;
        int start = 0;
        while (start < part.Length)
        {
            string rest = part[start..];
            float w = m.MeasureWidth(rest, font, f.size, f.letterSpacing);
            if (wrapWidth <= 0 || cursor + w <= wrapWidth + 0.01f)
            {
                AddRun(line, rest, f, cursor, w);
                cursor += w;
                return;
            }
            // find the longest prefix that fits, preferring a break after a space
            int fit = 0;
            float acc = 0;
            for (int i = 0; i < rest.Length; i++)
            {
                float cw = m.MeasureWidth(rest.AsSpan(i, 1), font, f.size, f.letterSpacing);
                if (cursor + acc + cw > wrapWidth + 0.01f) break;
                acc += cw;
                fit = i + 1;
            }
            if (fit < rest.Length && fit > 0)
            {
                int space = rest.LastIndexOf(' ', fit - 1, fit);
                if (space > 0 && !EstimatingTextMeasurer.IsWide(rest[fit])) fit = space + 1;
            }
            if (fit == 0 && cursor == 0) fit = 1; // one glyph per line at least
            if (fit > 0)
            {
                string head = rest[..fit];
                float pw = m.MeasureWidth(head, font, f.size, f.letterSpacing);
                AddRun(line, head, f, cursor, pw);
                cursor += pw;
            }
            FinishLine(line, cursor, f);
            line = new TextLine();
            lines.Add(line);
            cursor = 0;
            start += fit;
        }
    }

    private static void AddRun(TextLine line, string text, TextFormat f, float x, float w)
    {
        line.runs.Add(new TextRun { text = text, format = f, x = x, width = w });
        line.height = MathF.Max(line.height, measurer.LineHeight(f.resolvedFont, f.size));
    }

    private static void FinishLine(TextLine line, float cursor, TextFormat f)
    {
        // trailing spaces of a wrapped line do not count for alignment
        line.width = cursor;
        if (line.height == 0) line.height = measurer.LineHeight(f.resolvedFont, f.size);
    }

    /// <summary>Shifts lines for horizontal and vertical alignment inside a box.</summary>
    public static void Align(List<TextLine> lines, float boxWidth, float boxHeight, float textHeight,
        AlignType align, VertAlignType valign, float padding)
    {
        float dy = valign switch
        {
            VertAlignType.Middle => MathF.Floor((boxHeight - textHeight) / 2f),
            VertAlignType.Bottom => boxHeight - textHeight - padding,
            _ => padding,
        };
        if (valign != VertAlignType.Top && dy < padding) dy = padding;
        foreach (var line in lines)
        {
            float dx = align switch
            {
                AlignType.Center => MathF.Floor((boxWidth - line.width) / 2f),
                AlignType.Right => boxWidth - line.width - padding,
                _ => padding,
            };
            if (dx < padding) dx = padding;
            foreach (var r in line.runs) r.x += dx;
            line.y += dy;
        }
    }

    internal static string Escape(string s)
    {
        var sb = new StringBuilder(s.Length);
        foreach (char c in s)
        {
            if (c == '<') sb.Append("&lt;");
            else if (c == '>') sb.Append("&gt;");
            else if (c == '&') sb.Append("&amp;");
            else sb.Append(c);
        }
        return sb.ToString();
    }
}
