using System.Text;
using System.Text.Json;
using Raylib_cs;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.UI;

namespace ThiefTown.Desktop.Ui;

/// <summary>
/// The UI's fonts: picks a file per character by script (Latin, Thai, CJK) from content/Fonts/fonts.json,
/// loads each file once and rasterises, per file and pixel size, only the characters texts use
/// (growing the set when a text brings new ones). Also measures text for the toolkit's layout.
/// </summary>
internal sealed unsafe class FontLibrary : ITextMeasurer, IDisposable
{
    private const int MIN_PIXELS = 8;
    private const int MAX_PIXELS = 160;

    private sealed class Entry
    {
        public Font font;
        public bool valid;
        public readonly HashSet<int> codepoints = new();
        public readonly Dictionary<int, float> advances = new();
        public FontAtlas.Slot? slot;
        // outline pictures by radius in quarter texels
        public readonly Dictionary<int, FontAtlas.Slot> outlines = new();
        // radii whose outline picture found no room, not tried again until the atlas frees room
        public readonly HashSet<int> noOutline = new();
    }

    /// <summary>Outline radii are kept in steps of a quarter texel.</summary>
    private const float OUTLINE_STEP = 0.25f;

    private readonly string _folder;
    private readonly Dictionary<string, string> _default = new();
    private readonly Dictionary<string, Dictionary<string, string>> _faces = new();
    private readonly Dictionary<string, byte[]?> _files = new();
    private readonly Dictionary<(string file, int px), Entry> _fonts = new();
    private readonly HashSet<string> _reported = new();
    private readonly FontAtlas _atlas = new();

    public FontLibrary(string folder)
    {
        _folder = folder;
        ReadTable(Path.Combine(folder, "fonts.json"));
    }

    private void ReadTable(string path)
    {
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(path));
            foreach (var p in doc.RootElement.GetProperty("default").EnumerateObject()) _default[p.Name] = p.Value.GetString() ?? "";
            if (doc.RootElement.TryGetProperty("faces", out var faces))
            {
                foreach (var face in faces.EnumerateObject())
                {
                    var map = new Dictionary<string, string>();
                    foreach (var p in face.Value.EnumerateObject()) map[p.Name] = p.Value.GetString() ?? "";
                    _faces[face.Name] = map;
                }
            }
        }
        catch (Exception ex) when (ex is IOException or JsonException or KeyNotFoundException or InvalidOperationException)
        {
            Log.Error($"FontLibrary: cannot read {path}: {ex.Message}; text is drawn with the built-in font");
        }
    }

    private static string ScriptOf(int cp) =>
        cp is >= 0x0E00 and <= 0x0E7F ? "thai"
        : cp is >= 0x2E80 and <= 0x9FFF or >= 0xAC00 and <= 0xD7AF or >= 0xF900 and <= 0xFAFF or >= 0xFF00 and <= 0xFFEF or >= 0x20000
            ? "cjk" : "latin";

    /// <summary>The file that draws <paramref name="cp"/> in the named font, or null for the built-in font.</summary>
    public string? FileFor(string fontName, int cp)
    {
        string script = ScriptOf(cp);
        if (_faces.TryGetValue(fontName, out var face) && face.TryGetValue(script, out var f)) return f;
        return _default.TryGetValue(script, out var d) ? d : null;
    }

    public static int PixelSize(float size, float scale) => Math.Clamp((int)MathF.Round(size * scale), MIN_PIXELS, MAX_PIXELS);

    /// <summary>The font of a file at a pixel size with <paramref name="cp"/> rasterised.</summary>
    public Font Get(string? file, int px, int cp, out bool valid)
    {
        valid = false;
        if (file == null) return Raylib.GetFontDefault();
        var key = (file, px);
        if (!_fonts.TryGetValue(key, out var entry))
        {
            entry = new Entry();
            for (int c = 32; c < 127; c++) entry.codepoints.Add(c);
            _fonts[key] = entry;
            if (!entry.codepoints.Contains(cp)) entry.codepoints.Add(cp);
            Load(file, px, entry);
        }
        else if (entry.codepoints.Add(cp)) Load(file, px, entry);
        valid = entry.valid;
        return entry.valid ? entry.font : Raylib.GetFontDefault();
    }

    /// <summary>Rasterises every character of <paramref name="text"/> with one reload per file at most.</summary>
    public void EnsureText(string fontName, int px, ReadOnlySpan<char> text)
    {
        List<(string file, int px)>? reload = null;
        foreach (var rune in text.EnumerateRunes())
        {
            string? file = FileFor(fontName, rune.Value);
            if (file == null) continue;
            var key = (file, px);
            if (!_fonts.TryGetValue(key, out var entry))
            {
                Get(file, px, rune.Value, out _);
                continue;
            }
            if (entry.codepoints.Add(rune.Value) && (reload == null || !reload.Contains(key))) (reload ??= new()).Add(key);
        }
        if (reload == null) return;
        foreach (var key in reload) Load(key.file, key.px, _fonts[key]);
    }

    /// <summary>
    /// Makes, once per font, pixel size and radius, the outline pictures the characters of
    /// <paramref name="text"/> need; a radius wider than the glyphs' padding has none (it would reach
    /// the next glyph), nor has a font outside the shared atlas.
    /// </summary>
    public void EnsureOutlines(string fontName, int px, ReadOnlySpan<char> text, float radius)
    {
        int key = OutlineKey(radius);
        if (key <= 0) return;
        foreach (var rune in text.EnumerateRunes())
        {
            if (!TryEntry(fontName, px, rune.Value, out var entry) || entry.outlines.ContainsKey(key)) continue;
            if (entry.slot == null || key * OUTLINE_STEP > entry.font.GlyphPadding - 1) continue;
            if (entry.noOutline.Contains(key) && _atlas.released == _releasedSeen) continue;
            var outline = _atlas.AdoptOutline(entry.slot, key * OUTLINE_STEP);
            if (outline == null)
            {
                // the text keeps the drawing without the picture; making it again each time it changes costs frames
                if (_atlas.released != _releasedSeen) ForgetOutlineFailures();
                entry.noOutline.Add(key);
                continue;
            }
            entry.noOutline.Remove(key);
            entry.outlines[key] = outline;
            generation++; // the atlas may have been packed again
        }
    }

    private int _releasedSeen;

    private void ForgetOutlineFailures()
    {
        foreach (var e in _fonts.Values) e.noOutline.Clear();
        _releasedSeen = _atlas.released;
    }

    /// <summary>Where, from a glyph's own texels, its outline picture lies in the atlas; false when it has none.</summary>
    public bool TryOutlineShift(string fontName, int px, int cp, float radius, out int dx, out int dy)
    {
        dx = dy = 0;
        if (!TryEntry(fontName, px, cp, out var entry) || entry.slot == null
            || !entry.outlines.TryGetValue(OutlineKey(radius), out var outline)) return false;
        dx = outline.originX - entry.slot.originX;
        dy = outline.originY - entry.slot.originY;
        return true;
    }

    private static int OutlineKey(float radius) => (int)MathF.Round(radius / OUTLINE_STEP);

    private bool TryEntry(string fontName, int px, int cp, out Entry entry)
    {
        entry = null!;
        string? file = FileFor(fontName, cp);
        return file != null && _fonts.TryGetValue((file, px), out entry!) && entry.valid;
    }

    /// <summary>Grows whenever a font is rasterised again: glyph places in the atlases may have moved.</summary>
    public int generation { get; private set; }

    private void Load(string file, int px, Entry entry)
    {
        generation++;
        var data = FileData(file);
        if (data == null) return;
        if (entry.valid) Release(entry);
        int[] cps = entry.codepoints.ToArray();
        Array.Sort(cps);
        entry.font = GlyphFont.Load(data, px, cps);
        entry.valid = Raylib.IsFontValid(entry.font) && Raylib.IsTextureValid(entry.font.Texture);
        if (entry.valid)
        {
            entry.slot = _atlas.Adopt(ref entry.font);
            if (entry.slot == null) Raylib.SetTextureFilter(entry.font.Texture, TextureFilter.Bilinear);
        }
        entry.advances.Clear();
    }

    private void Release(Entry entry)
    {
        entry.valid = false;
        if (entry.slot == null)
        {
            Raylib.UnloadFont(entry.font);
            return;
        }
        // the texture is the shared atlas: free only the font's own data
        foreach (var outline in entry.outlines.Values) _atlas.Release(outline);
        entry.outlines.Clear();
        _atlas.Release(entry.slot);
        entry.slot = null;
        Raylib.UnloadFontData(entry.font.Glyphs, entry.font.GlyphCount);
        Raylib.MemFree(entry.font.Recs);
    }

    private byte[]? FileData(string file)
    {
        if (_files.TryGetValue(file, out var data)) return data;
        string path = Path.Combine(_folder, file);
        try { data = File.ReadAllBytes(path); }
        catch (IOException ex)
        {
            if (_reported.Add(file)) Log.Error($"FontLibrary: cannot read font {path}: {ex.Message}");
            data = null;
        }
        _files[file] = data;
        return data;
    }

    /// <summary>Advance of one character in pixels at the font's own size.</summary>
    public float Advance(string fontName, int px, int cp, out Font font)
    {
        string? file = FileFor(fontName, cp);
        font = Get(file, px, cp, out bool valid);
        if (!valid) return Raylib.MeasureTextEx(font, char.ConvertFromUtf32(cp), px, 0).X;
        var entry = _fonts[(file!, px)];
        if (entry.advances.TryGetValue(cp, out float adv)) return adv;
        int i = Raylib.GetGlyphIndex(font, cp);
        adv = font.Glyphs[i].AdvanceX != 0 ? font.Glyphs[i].AdvanceX : font.Recs[i].Width;
        entry.advances[cp] = adv;
        return adv;
    }

    // ---- ITextMeasurer: sizes in UI units ----

    public float MeasureWidth(ReadOnlySpan<char> text, string font, float size, float letterSpacing)
    {
        float scale = UIContentScaler.scaleFactor;
        int px = PixelSize(size, scale);
        float k = size / px;
        EnsureText(font, px, text);
        float w = 0;
        foreach (var rune in text.EnumerateRunes())
            w += Advance(font, px, rune.Value, out _) * k + letterSpacing;
        return w;
    }

    public float LineHeight(string font, float size) => MathF.Ceiling(size * 1.2f);

    public void Dispose()
    {
        foreach (var e in _fonts.Values)
            if (e.valid) Release(e);
        _fonts.Clear();
        _atlas.Dispose();
    }
}
