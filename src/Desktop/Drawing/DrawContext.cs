using ThiefTown.Platform.Rendering;

namespace ThiefTown.Desktop.Drawing;

/// <summary>What a draw pass may know about the frame being drawn; one instance, updated each frame.</summary>
public sealed class DrawContext
{
    /// <summary>The camera the world is drawn through; null when the scene has none.</summary>
    public Camera? Camera { get; internal set; }

    /// <summary>Size of the game area in pixels.</summary>
    public int Width { get; internal set; }

    public int Height { get; internal set; }

    /// <summary>Where the game area sits in the window.</summary>
    public Letterbox GameArea { get; internal set; }

    /// <summary>
    /// The game area's top-left corner in what is drawn into: its place in the window, or (0, 0) in the
    /// off-screen picture. Window-space settings such as scissor rectangles add it.
    /// </summary>
    public int OriginX { get; internal set; }

    public int OriginY { get; internal set; }
}
