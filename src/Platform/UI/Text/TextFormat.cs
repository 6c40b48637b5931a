using ThiefTown.Platform.Maths;

namespace ThiefTown.Platform.UI;

public enum AlignType { Left, Center, Right }

public enum VertAlignType { Top, Middle, Bottom }

/// <summary>How a text field sizes itself to its text.</summary>
public enum AutoSizeType { None, Both, Height, Shrink }

/// <summary>The look of a run of text.</summary>
public record struct TextFormat
{
    public TextFormat() { }

    /// <summary>Font name; empty uses <see cref="UIConfig.defaultFont"/>.</summary>
    public string font = "";
    public float size = 24f;
    public Color color = Color.black;
    public bool bold;
    public bool italic;
    public bool underline;
    public float lineSpacing = 3f;
    public float letterSpacing;
    public AlignType align = AlignType.Left;
    public VertAlignType verticalAlign = VertAlignType.Top;
    /// <summary>Outline thickness in UI units; 0 draws none.</summary>
    public float outline;
    public Color outlineColor = Color.black;

    public readonly string resolvedFont => string.IsNullOrEmpty(font) ? UIConfig.defaultFont : font;
}
