namespace ThiefTown.Game.UiFramework;

/// <summary>The motion of a window's content when it is hidden.</summary>
public enum FadeOutType
{
    None = 0,
    ScaleOut = 1,
    UpOut = 2,
    DownOut = 3,
    LeftOut = 4,
    RightOut = 5,
    AlphaOut = 6,
}
