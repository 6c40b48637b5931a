using Raylib_cs;
using ThiefTown.Platform.UI;

namespace ThiefTown.Desktop.Ui;

/// <summary>
/// The glyph quads of each text field, placed once per layout: atlas corners and local corners of
/// every visible character, grouped by the run they belong to. A field is placed again when it is
/// laid out again, when the pixel scale changes or when a font atlas is rebuilt; fields nothing
/// drew for a while are forgotten.
/// </summary>
internal sealed class GlyphRunCache
{
    private const int RELEASE_AFTER_FRAMES = 300;

    public struct Quad
    {
        public uint texture;
        public float x0, y0, x1, y1;
        public float u0, v0, u1, v1;
    }

    public struct Span
    {
        public TextRun run;
        public int start, count;
        public float x, y, end;
        // every glyph of an outlined run has an outline picture: one quad draws its outline
        public bool outlinePictures;
    }

    public sealed class Entry
    {
        public int layoutVersion = -1;
        public float pixelScale;
        public int fontGeneration = -1;
        public string defaultFont = "";
        public int lastUsed;
        public readonly List<Quad> quads = new();
        // a quad of each glyph's outline picture, beside its quad (empty when its run has no outline)
        public readonly List<Quad> outlineQuads = new();
        public readonly List<Span> spans = new();
    }

    private readonly FontLibrary _fonts;
    private readonly Dictionary<GTextField, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<GTextField> _drop = new();
    private int _frame;

    public GlyphRunCache(FontLibrary fonts) => _fonts = fonts;

    public int count => _entries.Count;

    /// <summary>The placed glyphs of <paramref name="field"/> at <paramref name="pixelScale"/>, placed again when stale.</summary>
    public Entry Get(GTextField field, float pixelScale)
    {
        var lines = field.lines;
        if (!_entries.TryGetValue(field, out var e))
        {
            e = new Entry();
            _entries[field] = e;
        }
        e.lastUsed = _frame;
        if (e.layoutVersion != field.layoutVersion || e.pixelScale != pixelScale
            || e.fontGeneration != _fonts.generation || !ReferenceEquals(e.defaultFont, UIConfig.defaultFont))
            Place(e, lines, pixelScale);
        e.layoutVersion = field.layoutVersion;
        return e;
    }

    private void Place(Entry e, IReadOnlyList<TextLine> lines, float pixelScale)
    {
        // rasterise every character first: a later run may rebuild an atlas an earlier run uses
        for (int li = 0; li < lines.Count; li++)
            foreach (var run in lines[li].runs)
                _fonts.EnsureText(run.format.resolvedFont, FontLibrary.PixelSize(run.format.size, pixelScale), run.text);
        // then the outline pictures, which may pack the atlas again too
        for (int li = 0; li < lines.Count; li++)
            foreach (var run in lines[li].runs)
                if (run.format.outline > 0)
                {
                    int px = FontLibrary.PixelSize(run.format.size, pixelScale);
                    _fonts.EnsureOutlines(run.format.resolvedFont, px, run.text, OutlineRadius(run.format, px));
                }

        e.quads.Clear();
        e.outlineQuads.Clear();
        e.spans.Clear();
        for (int li = 0; li < lines.Count; li++)
        {
            var line = lines[li];
            foreach (var run in line.runs)
            {
                float baseline = line.y + (line.height - run.format.size * 1.2f);
                int start = e.quads.Count;
                float end = PlaceRun(e, run.text, run.format, pixelScale, run.x, baseline, out bool outlinePictures);
                e.spans.Add(new Span
                {
                    run = run, start = start, count = e.quads.Count - start, x = run.x, y = baseline, end = end,
                    outlinePictures = run.format.outline > 0 && outlinePictures,
                });
            }
        }
        e.pixelScale = pixelScale;
        e.fontGeneration = _fonts.generation;
        e.defaultFont = UIConfig.defaultFont;
    }

    // Raylib's codepoint placement, done once instead of every frame, with each quad trimmed to its glyph
    // plus the one clear texel that filtering reads (Raylib draws the whole padding around it).
    private unsafe float PlaceRun(Entry e, string text, TextFormat f, float pixelScale, float x, float y, out bool outlinePictures)
    {
        int px = FontLibrary.PixelSize(f.size, pixelScale);
        string fontName = f.resolvedFont;
        float k = f.size / px;
        float radius = OutlineRadius(f, px);
        outlinePictures = true;
        foreach (var rune in text.EnumerateRunes())
        {
            float adv = _fonts.Advance(fontName, px, rune.Value, out var font);
            if (rune.Value > 32 && font.Texture.Id > 0)
            {
                int i = Raylib.GetGlyphIndex(font, rune.Value);
                var glyph = font.Glyphs[i];
                var rec = font.Recs[i];
                float scale = f.size / font.BaseSize;
                float left = x + glyph.OffsetX * scale, top = y + glyph.OffsetY * scale;
                e.quads.Add(GlyphQuad(font, rec, left, top, scale, 1f, 0, 0));
                int ox = 0, oy = 0;
                if (radius > 0) outlinePictures &= _fonts.TryOutlineShift(fontName, px, rune.Value, radius, out ox, out oy);
                // the outline picture spreads the glyph by the radius
                float margin = MathF.Min(font.GlyphPadding, MathF.Ceiling(radius) + 1f);
                e.outlineQuads.Add(radius > 0 ? GlyphQuad(font, rec, left, top, scale, margin, ox, oy) : default);
            }
            x += adv * k + f.letterSpacing;
        }
        return x;
    }

    // The quad of a glyph's texels grown by a margin (texels), at a place in the atlas shifted by (ox, oy).
    private static Quad GlyphQuad(Font font, Rectangle rec, float left, float top, float scale, float margin, int ox, int oy)
    {
        float tw = font.Texture.Width, th = font.Texture.Height;
        float sx = rec.X - margin + ox, sy = rec.Y - margin + oy;
        float sw = rec.Width + 2f * margin, sh = rec.Height + 2f * margin;
        float dx = left - margin * scale, dy = top - margin * scale;
        return new Quad
        {
            texture = font.Texture.Id,
            x0 = dx, y0 = dy, x1 = dx + sw * scale, y1 = dy + sh * scale,
            u0 = sx / tw, v0 = sy / th, u1 = (sx + sw) / tw, v1 = (sy + sh) / th,
        };
    }

    // The outline's width in UI units, in texels of the font at its pixel size.
    private static float OutlineRadius(TextFormat f, int px) => f.outline > 0 ? f.outline * px / f.size : 0f;

    /// <summary>Once a frame: forgets fields nothing drew lately (removed or disposed ones).</summary>
    public void EndFrame()
    {
        _frame++;
        if (_frame % 60 != 0) return;
        foreach (var (field, e) in _entries)
            if (_frame - e.lastUsed >= RELEASE_AFTER_FRAMES) _drop.Add(field);
        foreach (var field in _drop) _entries.Remove(field);
        _drop.Clear();
    }
}
