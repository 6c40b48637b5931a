namespace ThiefTown.Platform.UI;

/// <summary>
/// Measures text for layout. The desktop installs one backed by its loaded fonts; without a window
/// an estimate is used (full-width for CJK and Thai, 0.6 em for other letters).
/// </summary>
public interface ITextMeasurer
{
    /// <summary>Advance width of <paramref name="text"/> in UI units.</summary>
    float MeasureWidth(ReadOnlySpan<char> text, string font, float size, float letterSpacing);

    /// <summary>Height of one line (without extra line spacing).</summary>
    float LineHeight(string font, float size);
}

/// <summary>The measurer used when no window is present.</summary>
public sealed class EstimatingTextMeasurer : ITextMeasurer
{
    public float MeasureWidth(ReadOnlySpan<char> text, string font, float size, float letterSpacing)
    {
        float w = 0;
        foreach (char c in text)
        {
            w += IsWide(c) ? size : c == ' ' ? size * 0.3f : size * 0.6f;
            w += letterSpacing;
        }
        return w;
    }

    public float LineHeight(string font, float size) => MathF.Ceiling(size * 1.2f);

    internal static bool IsWide(char c) =>
        c >= 0x2E80 && c <= 0x9FFF || c >= 0xAC00 && c <= 0xD7AF || c >= 0xF900 && c <= 0xFAFF || c >= 0xFF00 && c <= 0xFFEF;
}
