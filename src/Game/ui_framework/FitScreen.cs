namespace ThiefTown.Game.UiFramework;

/// <summary>How a window is laid out on the UI root when it initialises.</summary>
public enum FitScreen
{
    None = 0,
    Center = 1,
    FullScreen = 2,
}
