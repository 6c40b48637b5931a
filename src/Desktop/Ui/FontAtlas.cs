using Raylib_cs;
using RaylibColor = Raylib_cs.Color;

namespace ThiefTown.Desktop.Ui;

/// <summary>
/// One texture for the glyphs of every font and for solid shapes (a white block in its corner),
/// so text, rectangles and lines of the UI share a texture and Raylib's batch seldom has to
/// switch or flush. Each font's pixels go in a shelf of their own with a clear border; when the
/// texture is full the live fonts are packed again from their kept pixels. A font's outline picture
/// (every glyph grown by the outline, in the font's own layout) is kept here the same way.
/// </summary>
internal sealed unsafe class FontAtlas : IDisposable
{
    public const int SIZE = 2048;
    private const int WHITE = 4;
    // glyph pixels are white with coverage in alpha; empty texels match that so filtering is unchanged
    private static readonly RaylibColor CLEAR = new(255, 255, 255, 0);

    public sealed class Slot
    {
        public Image image;
        // where the font's own texture origin now lies in the atlas (the rectangles are shifted by it)
        public int originX, originY;
        // the font's glyph rectangles, moved with its pixels; none for an outline picture
        public Rectangle* recs;
        public int count;
    }

    private readonly List<Slot> _slots = new();
    private readonly ShelfPacker _packer = new(SIZE, WHITE);
    private Texture2D _texture;

    public bool valid { get; }

    public FontAtlas()
    {
        var image = Raylib.GenImageColor(SIZE, SIZE, CLEAR);
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedGrayAlpha);
        Raylib.ImageDrawRectangle(ref image, 0, 0, WHITE, WHITE, RaylibColor.White);
        _texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        valid = Raylib.IsTextureValid(_texture);
        if (!valid) return;
        Raylib.SetTextureFilter(_texture, TextureFilter.Bilinear);
        // the centre of the white block: filtering never reaches a clear texel
        Raylib.SetShapesTexture(_texture, new Rectangle(1, 1, WHITE - 2, WHITE - 2));
    }

    /// <summary>Moves a loaded font's pixels into the atlas and points the font at it; null (font unchanged) when it cannot fit.</summary>
    public Slot? Adopt(ref Font font)
    {
        if (!valid) return null;
        var image = Raylib.LoadImageFromTexture(font.Texture);
        if (image.Format != PixelFormat.UncompressedGrayAlpha) Raylib.ImageFormat(ref image, PixelFormat.UncompressedGrayAlpha);
        Raylib.ImageResizeCanvas(ref image, image.Width + 2, image.Height + 2, 1, 1, CLEAR);
        if (!_packer.TryPlace(image.Width, image.Height, out int x, out int y))
        {
            Repack();
            if (!_packer.TryPlace(image.Width, image.Height, out x, out y))
            {
                Raylib.UnloadImage(image);
                return null;
            }
        }
        var slot = new Slot { image = image, recs = font.Recs, count = font.GlyphCount };
        MoveTo(slot, x, y);
        _slots.Add(slot);
        Raylib.UnloadTexture(font.Texture);
        font.Texture = _texture;
        return slot;
    }

    /// <summary>
    /// Places the outline picture of an adopted font: each pixel covered as far as the 8 copies of the
    /// glyphs shifted by <paramref name="radius"/> texels (straight and diagonal) would cover it. The
    /// picture has the font's layout, so a glyph's outline lies at its rectangle moved by the two
    /// slots' origins. Null when it cannot fit.
    /// </summary>
    public Slot? AdoptOutline(Slot font, float radius)
    {
        if (!valid) return null;
        var image = GlyphOutline.Grow(font.image, radius);
        if (!_packer.TryPlace(image.Width, image.Height, out int x, out int y))
        {
            Repack();
            if (!_packer.TryPlace(image.Width, image.Height, out x, out y))
            {
                Raylib.UnloadImage(image);
                return null;
            }
        }
        var slot = new Slot { image = image };
        MoveTo(slot, x, y);
        _slots.Add(slot);
        return slot;
    }

    /// <summary>Forgets a font's pixels; its place is reused at the next packing.</summary>
    public void Release(Slot slot)
    {
        if (!_slots.Remove(slot)) return;
        Raylib.UnloadImage(slot.image);
        released++;
    }

    /// <summary>Grows whenever pixels are released: a picture that found no room may fit now.</summary>
    public int released { get; private set; }

    private void Repack()
    {
        _packer.Reset();
        foreach (var slot in _slots)
        {
            _packer.TryPlace(slot.image.Width, slot.image.Height, out int x, out int y);
            MoveTo(slot, x, y);
        }
    }

    // The font's rectangles follow its pixels (one texel of border on each side).
    private void MoveTo(Slot slot, int x, int y)
    {
        int dx = x + 1 - slot.originX, dy = y + 1 - slot.originY;
        for (int i = 0; i < slot.count; i++)
        {
            slot.recs[i].X += dx;
            slot.recs[i].Y += dy;
        }
        slot.originX = x + 1;
        slot.originY = y + 1;
        Raylib.UpdateTextureRec(_texture, new Rectangle(x, y, slot.image.Width, slot.image.Height), slot.image.Data);
    }

    public void Dispose()
    {
        foreach (var slot in _slots) Raylib.UnloadImage(slot.image);
        _slots.Clear();
        if (!valid) return;
        var fallback = new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        Raylib.SetShapesTexture(fallback, new Rectangle(0, 0, 1, 1));
        Raylib.UnloadTexture(_texture);
    }
}
