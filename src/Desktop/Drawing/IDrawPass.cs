namespace ThiefTown.Desktop.Drawing;

/// <summary>
/// One layer of what the window draws each frame (the world, the UI, a debug view). Passes run
/// by <see cref="Order"/>, lower first: every Draw3D inside the main camera's view, then every
/// Draw2D over the game area. They read scene and UI state and never change game state.
/// </summary>
public interface IDrawPass
{
    int Order { get; }

    /// <summary>After the window opens: load textures, meshes and shaders.</summary>
    void Load() { }

    /// <summary>Drawing in Raylib's 3D space through the main camera (see <see cref="RaylibSpace"/>).</summary>
    void Draw3D(DrawContext context) { }

    /// <summary>Drawing in game-area pixels, origin top left.</summary>
    void Draw2D(DrawContext context) { }

    /// <summary>Before the window closes.</summary>
    void Unload() { }
}
