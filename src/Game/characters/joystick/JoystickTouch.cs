using ThiefTown.Platform.UI;

namespace ThiefTown.Game.Characters;

/// <summary>Which touches belong to a widget rather than to the play area.</summary>
internal static class JoystickTouch
{
    /// <summary>
    /// True when the touched widget or one of its parents is a button or has a click handler; a
    /// window's plain frame background counts as play area.
    /// </summary>
    public static bool IsOnClickable(GObject? target)
    {
        for (var o = target; o != null; o = o.parent)
        {
            if (o is GButton) return true;
            if (o.HasEventListeners(UIEvents.Click)) return true;
        }
        return false;
    }
}
