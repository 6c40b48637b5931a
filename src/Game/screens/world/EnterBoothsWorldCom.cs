using ThiefTown.Game.UI.Scene;
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.Screens.World;

/// <summary>The circle marker of a booth's pad; it lights up while the player stands on it.</summary>
public class EnterBoothsWorldCom : CircleMarkerWorldCom<UIEnterBoothsCom>
{
    /// <summary>The highlighted look is on.</summary>
    public bool _styleState => styled;

    protected override GImage CircleOf(UIEnterBoothsCom comp) => comp.compCircle;

    protected override Controller IconOf(UIEnterBoothsCom comp) => comp.ctrlIcon;
}
