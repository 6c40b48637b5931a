using Raylib_cs;

namespace ThiefTown.Desktop.Drawing;

/// <summary>
/// The off-screen image of the game area, drawn into when a screenshot is written. Made on first
/// use, at the game area's size.
/// </summary>
public sealed class GameView : IDisposable
{
    private RenderTexture2D _target;
    private bool _loaded;

    public RenderTexture2D Target => _target;

    public int Width => _loaded ? _target.Texture.Width : 0;

    public int Height => _loaded ? _target.Texture.Height : 0;

    public void EnsureSize(int width, int height)
    {
        if (_loaded && Width == width && Height == height) return;
        Release();
        _target = Raylib.LoadRenderTexture(width, height);
        _loaded = true;
    }

    /// <summary>Writes the current image as a PNG; false (and a reason) when it cannot.</summary>
    public bool SaveScreenshot(string path, out string? error)
    {
        error = null;
        if (!_loaded) { error = "nothing was drawn"; return false; }
        var image = Raylib.LoadImageFromTexture(_target.Texture);
        try
        {
            Raylib.ImageFlipVertical(ref image);
            if (!Raylib.ExportImage(image, path)) error = $"could not write {path}";
        }
        finally { Raylib.UnloadImage(image); }
        return error is null;
    }

    public void Dispose() => Release();

    private void Release()
    {
        if (!_loaded) return;
        Raylib.UnloadRenderTexture(_target);
        _loaded = false;
    }
}
