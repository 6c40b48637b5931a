namespace ThiefTown.Game.UiFramework;

/// <summary>A full-screen window that hides itself while another one covers it.</summary>
public interface IOcclusionFullWin
{
    /// <summary>The occlusion pass's verdict: true when this is the topmost such window.</summary>
    void OnOcclusUpdate(bool show);

    /// <summary>True once the window has begun to close.</summary>
    bool IsOnClosing();
}
