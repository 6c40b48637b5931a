using Raylib_cs;
using ThiefTown.Platform.Rendering;

namespace ThiefTown.Desktop.Drawing;

/// <summary>
/// Draws a frame of the passes straight into the window's game area. A screenshot is the game area
/// read back from a frame asked for in advance (the run's last), or, when the run ends unforeseen,
/// the current state drawn again into an off-screen picture.
/// </summary>
public sealed class FrameDrawer : IDisposable
{
    private readonly DrawPassList _passes;
    private readonly DrawContext _context;
    private readonly GameView _view = new();
    private Image _captured;
    private bool _hasCapture;
    // frames drawn, and the one the capture was read from
    private int _drawn, _capturedAt = -1;

    public FrameDrawer(DrawPassList passes, DrawContext context)
    {
        _passes = passes;
        _context = context;
    }

    /// <summary>Draws a frame; <paramref name="capture"/> keeps its game area for <see cref="SaveScreenshot"/>.</summary>
    public void DrawToWindow(bool capture = false)
    {
        var area = _context.GameArea;
        int width = Raylib.GetRenderWidth(), height = Raylib.GetRenderHeight();
        Raylib.BeginDrawing();
        FrameSetup.BeginArea(area, width, height, Background());
        _context.OriginX = area.X;
        _context.OriginY = area.Y;
        DrawScene();
        FrameSetup.EndArea(width, height);
        _drawn++;
        if (capture) Capture(area);
        Raylib.EndDrawing();
    }

    // Before the buffers swap, the back buffer holds exactly the frame about to be shown.
    private void Capture(Letterbox area)
    {
        ReleaseCapture();
        _captured = Raylib.LoadImageFromScreen();
        if (_captured.Width != area.Width || _captured.Height != area.Height)
            Raylib.ImageCrop(ref _captured, new Rectangle(area.X, area.Y, area.Width, area.Height));
        _hasCapture = true;
        _capturedAt = _drawn;
    }

    private void ReleaseCapture()
    {
        if (_hasCapture) Raylib.UnloadImage(_captured);
        _hasCapture = false;
    }

    /// <summary>Writes the last frame drawn as a PNG: as captured, or drawn again off screen when it was not.</summary>
    public bool SaveScreenshot(string path, out string? error)
    {
        if (_hasCapture && _capturedAt == _drawn)
        {
            error = Raylib.ExportImage(_captured, path) ? null : $"could not write {path}";
            return error is null;
        }
        _view.EnsureSize(_context.Width, _context.Height);
        Raylib.BeginTextureMode(_view.Target);
        Raylib.ClearBackground(Background());
        _context.OriginX = _context.OriginY = 0;
        DrawScene();
        Raylib.EndTextureMode();
        return _view.SaveScreenshot(path, out error);
    }

    private Color Background()
    {
        var camera = Camera.main;
        return camera == null ? Color.Black : RaylibSpace.ToRaylib(camera.backgroundColor) with { A = 255 };
    }

    private void DrawScene()
    {
        var camera = Camera.main;
        _context.Camera = camera;
        if (camera != null)
        {
            float near = MathF.Max(camera.nearClipPlane, 0.01f), far = MathF.Max(camera.farClipPlane, near * 2f);
            Rlgl.SetClipPlanes(near, far);
            FrameSetup.Begin3D(RaylibSpace.ToCamera3D(camera), (float)_context.Width / Math.Max(1, _context.Height), near, far);
            _passes.Draw3D(_context);
            Raylib.EndMode3D();
        }
        _passes.Draw2D(_context);
    }

    public void Dispose()
    {
        ReleaseCapture();
        _view.Dispose();
    }
}
