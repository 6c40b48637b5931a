using Raylib_cs;

namespace ThiefTown.Desktop.Drawing;

/// <summary>
/// Raylib state for drawing the game area straight into the window: the letterbox is the viewport
/// (and a scissor for its clear), game-area pixels are the 2D space, and the 3D view takes the game
/// area's aspect rather than the window's.
/// </summary>
public static class FrameSetup
{
    /// <summary>Inside BeginDrawing: draws from here on land in <paramref name="area"/>, cleared to <paramref name="background"/>.</summary>
    public static void BeginArea(Letterbox area, int windowWidth, int windowHeight, Color background)
    {
        Rlgl.DrawRenderBatchActive();
        bool bars = area.X != 0 || area.Y != 0 || area.Width != windowWidth || area.Height != windowHeight;
        if (bars) Raylib.ClearBackground(Color.Black);
        int glY = windowHeight - (area.Y + area.Height); // GL counts from the bottom
        Rlgl.Viewport(area.X, glY, area.Width, area.Height);
        PixelSpace(area.Width, area.Height);
        if (bars)
        {
            Rlgl.EnableScissorTest();
            Rlgl.Scissor(area.X, glY, area.Width, area.Height);
        }
        Raylib.ClearBackground(background);
        if (bars) Rlgl.DisableScissorTest();
    }

    /// <summary>Back to the whole window, as BeginDrawing left it.</summary>
    public static void EndArea(int windowWidth, int windowHeight)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(0, 0, windowWidth, windowHeight);
        PixelSpace(windowWidth, windowHeight);
    }

    /// <summary>Like BeginMode3D, with the projection's aspect given; end with EndMode3D.</summary>
    public static void Begin3D(Camera3D camera, float aspect, float near, float far)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        if (camera.Projection == CameraProjection.Perspective)
        {
            double top = near * Math.Tan(camera.FovY * 0.5 * Math.PI / 180.0);
            double right = top * aspect;
            Rlgl.Frustum(-right, right, -top, top, near, far);
        }
        else
        {
            double top = camera.FovY * 0.5, right = top * aspect;
            Rlgl.Ortho(-right, right, -top, top, near, far);
        }
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(Raymath.MatrixLookAt(camera.Position, camera.Target, camera.Up));
        Rlgl.EnableDepthTest();
    }

    private static void PixelSpace(int width, int height)
    {
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, width, height, 0, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
    }
}
