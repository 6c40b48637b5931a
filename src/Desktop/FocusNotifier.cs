using ThiefTown.Platform.Engine;

namespace ThiefTown.Desktop;

/// <summary>
/// Turns the window's focus (a minimised window has none) into the application notices: losing focus sends focus(false) then
/// pause(true); regaining it sends pause(false) then focus(true). Nothing is sent while it holds.
/// </summary>
public sealed class FocusNotifier
{
    private bool _focused = true;

    public void Update(bool windowFocused)
    {
        if (windowFocused == _focused) return;
        _focused = windowFocused;
        if (windowFocused)
        {
            EngineLoop.SendApplicationPause(false);
            EngineLoop.SendApplicationFocus(true);
        }
        else
        {
            EngineLoop.SendApplicationFocus(false);
            EngineLoop.SendApplicationPause(true);
        }
    }
}
