namespace ThiefTown.Game.UiFramework;

/// <summary>A full-screen window that recomputes its size when the free strip at the bottom changes.</summary>
public interface IAdaptFullWin
{
    void ValidateSize();
}
