using System.Numerics;

namespace ThiefTown.Desktop;

/// <summary>
/// The game area inside the window: the largest rectangle of the design aspect that fits,
/// centred, with bars on the other sides. Window pixels have their origin at the top left.
/// </summary>
public readonly record struct Letterbox(int X, int Y, int Width, int Height)
{
    public const int DESIGN_WIDTH = 540;
    public const int DESIGN_HEIGHT = 960;

    public static Letterbox Fit(int windowWidth, int windowHeight, int designWidth = DESIGN_WIDTH, int designHeight = DESIGN_HEIGHT)
    {
        windowWidth = Math.Max(1, windowWidth);
        windowHeight = Math.Max(1, windowHeight);
        int width, height;
        // Compare aspects with integers so an exact fit never leaves a one-pixel bar.
        if ((long)windowWidth * designHeight >= (long)windowHeight * designWidth)
        {
            height = windowHeight;
            width = (int)Math.Round((double)windowHeight * designWidth / designHeight);
        }
        else
        {
            width = windowWidth;
            height = (int)Math.Round((double)windowWidth * designHeight / designWidth);
        }
        width = Math.Clamp(width, 1, windowWidth);
        height = Math.Clamp(height, 1, windowHeight);
        return new Letterbox((windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
    }

    public bool Contains(Vector2 windowPoint) =>
        windowPoint.X >= X && windowPoint.X < X + Width && windowPoint.Y >= Y && windowPoint.Y < Y + Height;

    /// <summary>A window point to game screen pixels (origin bottom left of the game area).</summary>
    public Vector2 ToScreen(Vector2 windowPoint) => new(windowPoint.X - X, Height - (windowPoint.Y - Y));
}
