/*
 * Draws a fixed shop-like screen from rectangles, a circle and short texts, repeating the same
 * calls each frame. Coordinates are written in design units, and the small helpers scale them to
 * pixels and turn packed RGB numbers into colours just before each Raylib call. Fonts are loaded
 * on first use and kept by file and pixel size until Dispose, so the first Draw also bears the
 * cost of loading them. Draw and Dispose need the window open.
 */
using System.Numerics;
using Raylib_cs;

namespace ThiefTown.Bench.Bare;

/// <summary>
/// The busy UI screen's rectangles and text lines drawn with plain Raylib calls, placed as the UiBusy
/// package places them (720x1280 design units shown at 540x960): a title, a coin and the money, then
/// a clipped list of cards in three columns. Outlined texts are drawn once, without their outline.
/// </summary>
internal sealed class BusyScreenScene : IScene
{
    private const float SCALE = 540f / 720f;
    /// <summary>
    /// More cards than fit: Draw stops at the first row that starts below the list.
    /// </summary>
    private const int CARDS = 50, COLUMNS = 3;
    /// <summary>
    /// GAP separates columns only; rows follow each other at exactly CARD_H. Three columns take 3 *
    /// 227 + 2 * 8 = 697 of the list's 704 units.
    /// </summary>
    private const float CARD_W = 227, CARD_H = 83, GAP = 8;
    private static readonly Rectangle LIST = new(8, 85, 704, 1173);
    private static readonly string[] NAMES =
        ["Lockpick", "Crowbar", "Safe", "Jewel", "Painting", "Vase", "Laptop", "Watch", "Coin", "Gold bar", "Phone", "Camera", "Ring", "Statue"];

    private readonly Dictionary<(string file, int px), Font> _fonts = new();
    private readonly string _folder;
    private readonly string[] _titles = new string[CARDS];

    public BusyScreenScene(string fontFolder)
    {
        _folder = fontFolder;
        // The names repeat after 14 while the number runs on, so index 14 gives "Lockpick 15".
        for (int i = 0; i < CARDS; i++) _titles[i] = NAMES[i % NAMES.Length] + " " + (i + 1);
    }

    public void Draw()
    {
        Raylib.ClearBackground(Color.Black);
        Rect(0, 0, 720, 1280, 0x2A2233);
        Text("DejaVuSans.ttf", "Black market ", 19, 19, 40, 0xFFFFFF);
        Text("DroidSansFallbackFull.ttf", "黑市", 19 + 270, 19, 40, 0xFFFFFF);
        Raylib.DrawCircleV(new Vector2(580, 44) * SCALE, 20 * SCALE, Hex(0xFFCC00));
        Text("DejaVuSans.ttf", "98,765", 608, 29, 27, 0xFFFFFF);

        // The scissor takes whole pixels, so the fractions are cut: y 63.75 becomes 63 and height
        // 879.75 becomes 879.
        Raylib.BeginScissorMode((int)(LIST.X * SCALE), (int)(LIST.Y * SCALE), (int)(LIST.Width * SCALE), (int)(LIST.Height * SCALE));
        for (int i = 0; i < CARDS; i++)
        {
            // Integer division gives the row and the remainder the column: card 4 is in row 1,
            // column 1, at x 243, y 168.
            float x = LIST.X + i % COLUMNS * (CARD_W + GAP), y = LIST.Y + i / COLUMNS * CARD_H;
            // The list ends at 1258. Row 14 starts at 1247 and is drawn clipped; row 15 would
            // start at 1330, so the loop ends at i = 45.
            if (y >= LIST.Y + LIST.Height) break;
            Rect(x, y, CARD_W, CARD_H, 0xF4EBD9);
            Raylib.DrawRectangleLinesEx(Scaled(x, y, CARD_W, CARD_H), SCALE, Hex(0x7A5C3A));
            Rect(x + 5, y + 5, 40, 40, 0xE0A040);
            Text("DejaVuSans.ttf", _titles[i], x + 51, y + 3, 19, 0x202020);
            Text("DejaVuSans.ttf", "$1,250", x + 51, y + 27, 17, 0xFFD700);
            Rect(x + 13, y + 56, 200, 19, 0x333333);
            Rect(x + 13, y + 56, 120, 19, 0x44CC44);
            Text("DejaVuSans.ttf", "60%", x + 13 + 80, y + 56, 15, 0xFFFFFF);
            Rect(x + 147, y + 16, 75, 29, 0x3A7BD5);
            Text("DroidSansFallbackFull.ttf", "购买", x + 147 + 21, y + 16 + 4, 17, 0xFFFFFF);
        }
        Raylib.EndScissorMode();
    }

    private static Rectangle Scaled(float x, float y, float w, float h) => new(x * SCALE, y * SCALE, w * SCALE, h * SCALE);

    private static void Rect(float x, float y, float w, float h, int rgb) => Raylib.DrawRectangleRec(Scaled(x, y, w, h), Hex(rgb));

    private void Text(string file, string text, float x, float y, float size, int rgb)
    {
        // The font is loaded at the very size it is drawn at, so its glyphs are not rescaled. Size
        // 19 gives 14.25, so 14 pixels.
        int px = (int)MathF.Round(size * SCALE);
        Raylib.DrawTextEx(Font(file, px), text, new Vector2(x, y) * SCALE, px, 0, Hex(rgb));
    }

    private Font Font(string file, int px)
    {
        if (_fonts.TryGetValue((file, px), out var font)) return font;
        var codepoints = new List<int>();
        // Only printable ASCII and the four characters below get glyphs; a new text with other
        // characters needs them added here.
        for (int c = 32; c < 127; c++) codepoints.Add(c);
        codepoints.AddRange("黑市购买".Select(c => (int)c));
        var cps = codepoints.ToArray();
        font = Raylib.LoadFontEx(Path.Combine(_folder, file), px, cps, cps.Length);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        _fonts[(file, px)] = font;
        return font;
    }

    /// <summary>
    /// The shift binds tighter than the mask, so 0xFFCC00 splits into 255, 204, 0; alpha is always
    /// opaque.
    /// </summary>
    private static Color Hex(int rgb) => new((byte)(rgb >> 16), (byte)(rgb >> 8 & 0xFF), (byte)(rgb & 0xFF), (byte)255);

    public void Dispose()
    {
        foreach (var font in _fonts.Values) Raylib.UnloadFont(font);
    }
}
