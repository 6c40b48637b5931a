using ThiefTown.Platform.UI;

namespace ThiefTown.Game.UI.Game;

// The auto-room markers' collect buttons, which the map panel must not read as taps on the map
// (minimal form: the owner of the details window registers the buttons).
public partial class UIAIStealingCom
{
    /// <summary>The collect buttons of all live markers.</summary>
    protected static readonly List<UIBoxBtn> _lstComps = new();

    /// <summary>True when the touch target is a visible registered collect button or lies inside one.</summary>
    public static bool OnTouch()
    {
        foreach (var button in _lstComps)
            if (button != null && !button.isDisposed && button.visible && Stage.inst.IsTouchTargetInside(button)) return true;
        return false;
    }
}
