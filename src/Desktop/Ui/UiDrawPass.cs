using ThiefTown.Desktop.Drawing;
using ThiefTown.Platform.Content;
using ThiefTown.Platform.UI;
using ThiefTown.Platform.UI.World;

namespace ThiefTown.Desktop.Ui;

/// <summary>
/// Draws the UI: world panels inside the 3D view (in their sorting order), then the screen root
/// over the game area. Installs the font measurer so the toolkit lays text out with the real fonts.
/// </summary>
public sealed class UiDrawPass : IDrawPass
{
    public const int ORDER = 1000;

    private FontLibrary? _fonts;
    private TextureCache? _textures;
    private GlyphRunCache? _glyphs;
    private UiPainter? _painter;

    public int Order => ORDER;

    public void Load()
    {
        string fonts = Path.Combine(Paths.ContentRoot, "Fonts");
        if (!Directory.Exists(fonts)) fonts = Path.Combine(AppContext.BaseDirectory, "content", "Fonts"); // a --content fixture brings none
        _fonts = new FontLibrary(fonts);
        _textures = new TextureCache();
        _glyphs = new GlyphRunCache(_fonts);
        _painter = new UiPainter(_fonts, _textures, _glyphs);
        TextLayout.measurer = _fonts;
    }

    public void Draw3D(DrawContext context)
    {
        if (_painter == null) return;
        _painter.BeginFrame();
        var panels = UIPanel.live;
        for (int i = 0; i < panels.Count; i++)
        {
            var p = panels[i];
            if (p.isActiveAndEnabled && p.ui.internalVisible) _painter.DrawWorld(p, context.Camera);
        }
    }

    public void Draw2D(DrawContext context)
    {
        if (_painter == null) return;
        if (context.Camera == null) _painter.BeginFrame();
        _painter.DrawScreen(GRoot.inst, context.OriginX, context.OriginY);
        _textures!.EndFrame();
        _glyphs!.EndFrame();
    }

    public void Unload()
    {
        TextLayout.measurer = new EstimatingTextMeasurer();
        _textures?.Dispose();
        _fonts?.Dispose();
        _painter = null;
    }
}
