using ThiefTown.Game.UI.Scene;
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.Screens.World;

/// <summary>The round marker of a pad; it lights up while the player stands on it and can show a red point.</summary>
public class EnterCircleWorldCom : CircleMarkerWorldCom<UIEnterCircleCom>
{
    /// <summary>The highlighted look is on.</summary>
    public bool _enter => styled;

    protected override GImage CircleOf(UIEnterCircleCom comp) => comp.compCircle;

    protected override Controller IconOf(UIEnterCircleCom comp) => comp.ctrlIIcon;

    public void SetRedPoint(bool display)
    {
        if (_uiComp != null && !_uiComp.isDisposed) _uiComp.ctrlState.selectedIndex = display ? 1 : 0;
    }
}
