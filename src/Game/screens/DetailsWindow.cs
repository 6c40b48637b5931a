using ThiefTown.Game.UiFramework;
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.Screens;

/// <summary>
/// The auto-theft details window (minimal form: what the map panel asks of it; its owner adds the window).
/// </summary>
public partial class DetailsWindow : WindowExtend
{
    /// <summary>The open window's frame; none while it is closed.</summary>
    protected static GComponent? _frame;

    /// <summary>True when the UI root's current touch target lies inside the details frame.</summary>
    public static bool OnTouch()
    {
        var frame = _frame;
        return frame != null && !frame.isDisposed && Stage.inst.IsTouchTargetInside(frame);
    }
}
