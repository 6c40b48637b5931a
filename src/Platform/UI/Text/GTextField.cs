using ThiefTown.Platform.Maths;

namespace ThiefTown.Platform.UI;

/// <summary>
/// A text in one format: font, size, colour, alignment, outline, and auto-size (grow to the text,
/// grow in height only, shrink the font to fit, or keep the size).
/// </summary>
public class GTextField : GObject, IColorGear
{
    public const float GUTTER = 2f;

    private string _text = "";
    private TextFormat _format = new();
    private AutoSizeType _autoSize = AutoSizeType.Both;
    private bool _singleLine;
    private bool _ubbEnabled;
    private bool _layoutDirty = true;
    private bool _updatingSize;
    private readonly List<TextLine> _lines = new();
    private readonly List<(string, TextFormat)> _segments = new();
    private float _textWidth, _textHeight;

    public GTextField()
    {
        touchable = false;
    }

    public override string text
    {
        get => _text;
        set
        {
            value ??= "";
            if (_text == value) return;
            _text = value;
            MarkChanged();
            UpdateGearFromText();
        }
    }

    public TextFormat textFormat
    {
        get => _format;
        set
        {
            _format = value;
            MarkChanged();
        }
    }

    public Color color
    {
        get => _format.color;
        set
        {
            if (_format.color == value) return;
            _format.color = value;
            _layoutDirty = true;
            UpdateGearFromColor();
        }
    }

    public float fontSize
    {
        get => _format.size;
        set { _format.size = value; MarkChanged(); }
    }

    public string font
    {
        get => _format.font;
        set { _format.font = value ?? ""; MarkChanged(); }
    }

    public AlignType align
    {
        get => _format.align;
        set { _format.align = value; _layoutDirty = true; }
    }

    public VertAlignType verticalAlign
    {
        get => _format.verticalAlign;
        set { _format.verticalAlign = value; _layoutDirty = true; }
    }

    /// <summary>Outline thickness; 0 draws none.</summary>
    public float stroke
    {
        get => _format.outline;
        set { _format.outline = value; _layoutDirty = true; }
    }

    public Color strokeColor
    {
        get => _format.outlineColor;
        set { _format.outlineColor = value; _layoutDirty = true; }
    }

    public AutoSizeType autoSize
    {
        get => _autoSize;
        set { _autoSize = value; MarkChanged(); }
    }

    public bool singleLine
    {
        get => _singleLine;
        set { _singleLine = value; MarkChanged(); }
    }

    /// <summary>Reads bracket markup ("[color=#FF0000]") in the text.</summary>
    public bool UBBEnabled
    {
        get => _ubbEnabled;
        set { _ubbEnabled = value; MarkChanged(); }
    }

    public float textWidth { get { EnsureLayout(); return _textWidth; } }

    public float textHeight { get { EnsureLayout(); return _textHeight; } }

    /// <summary>The laid-out lines, in local space (the drawing reads them).</summary>
    public IReadOnlyList<TextLine> lines { get { EnsureLayout(); return _lines; } }

    /// <summary>Grows each time the text is laid out again, so drawing can keep what it built from <see cref="lines"/>.</summary>
    public int layoutVersion { get; private set; }

    /// <summary>Font scale applied by <see cref="AutoSizeType.Shrink"/>.</summary>
    public float shrinkScale { get; private set; } = 1f;

    /// <summary>Whether the text is read as markup (rich text always is).</summary>
    protected virtual bool isMarkup => _ubbEnabled;

    protected void MarkChanged()
    {
        _layoutDirty = true;
        if (!_underConstruct && _autoSize != AutoSizeType.None) EnsureLayout();
    }

    protected override void HandleSizeChanged()
    {
        if (!_updatingSize) _layoutDirty = true;
    }

    /// <summary>Styled segments of the text; markup turns into several.</summary>
    protected virtual void BuildSegments(List<(string, TextFormat)> segments)
    {
        segments.Clear();
        if (isMarkup) RichTextParser.Parse(UBBParser.inst.Parse(_text), _format, segments);
        else segments.Add((_text, _format));
    }

    public void EnsureLayout()
    {
        if (!_layoutDirty) return;
        _layoutDirty = false;
        BuildSegments(_segments);
        bool wrap = !_singleLine && (_autoSize == AutoSizeType.Height || _autoSize == AutoSizeType.None);
        float wrapWidth = wrap ? width - GUTTER * 2 : 0;
        shrinkScale = 1f;
        var (w, h) = TextLayout.Layout(_segments, wrapWidth, 1f, _lines);
        if (_autoSize == AutoSizeType.Shrink && w > 0 && w > width - GUTTER * 2)
        {
            shrinkScale = MathF.Max(0.1f, (width - GUTTER * 2) / w);
            (w, h) = TextLayout.Layout(_segments, 0, shrinkScale, _lines);
        }
        _textWidth = w;
        _textHeight = h;
        if (_autoSize == AutoSizeType.Both || _autoSize == AutoSizeType.Height)
        {
            _updatingSize = true;
            float nw = _autoSize == AutoSizeType.Both ? MathF.Ceiling(w + GUTTER * 2) : width;
            SetSize(nw, MathF.Ceiling(h + GUTTER * 2));
            _updatingSize = false;
        }
        TextLayout.Align(_lines, width, height, h, _format.align, _format.verticalAlign, GUTTER);
        layoutVersion++;
    }
}

/// <summary>A text with markup: bracket tags and angle-bracket tags set size, colour and style per run.</summary>
public class GRichTextField : GTextField
{
    public GRichTextField()
    {
        UBBEnabled = true;
    }

    protected override bool isMarkup => true;

    /// <summary>The text as angle-bracket markup (bracket tags are read when <see cref="GTextField.UBBEnabled"/>).</summary>
    public string htmlText
    {
        get => text;
        set => text = value;
    }

    protected override void BuildSegments(List<(string, TextFormat)> segments)
    {
        string source = UBBEnabled ? UBBParser.inst.Parse(text) : text;
        RichTextParser.Parse(source, textFormat, segments);
    }
}
