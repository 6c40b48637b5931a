using Raylib_cs;
using ThiefTown.Platform.Rendering;

namespace ThiefTown.Desktop.Drawing;

/// <summary>
/// Draws a frame of the passes: straight into the window's game area each frame, or into the
/// off-screen picture when a screenshot is written (the same drawing, so the picture is the frame).
/// </summary>
public sealed class FrameDrawer : IDisposable
{
    private readonly DrawPassList _passes;
    private readonly DrawContext _context;
    private readonly GameView _view = new();

    public FrameDrawer(DrawPassList passes, DrawContext context)
    {
        _passes = passes;
        _context = context;
    }

    public void DrawToWindow()
    {
        var area = _context.GameArea;
        int width = Raylib.GetRenderWidth(), height = Raylib.GetRenderHeight();
        Raylib.BeginDrawing();
        FrameSetup.BeginArea(area, width, height, Background());
        _context.OriginX = area.X;
        _context.OriginY = area.Y;
        DrawScene();
        FrameSetup.EndArea(width, height);
        Raylib.EndDrawing();
    }

    /// <summary>Draws the current state again into the off-screen picture and writes it as a PNG.</summary>
    public bool SaveScreenshot(string path, out string? error)
    {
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

    public void Dispose() => _view.Dispose();
}
