// Bindings of the "Game" UI package item "SAmountBar", kept in step with content/Resources/UI/Game.
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.UI.Game;

public partial class UISAmountBar : GProgressBar
{
    public const string URL = "ui://x5cfw74q6cz7e42w";

    public GTextField txtCount = null!;

    public static UISAmountBar? CreateInstance() => UIPackage.CreateObject("Game", "SAmountBar") as UISAmountBar;

    protected override void ConstructFromXML(ItemDesc xml)
    {
        base.ConstructFromXML(xml);
        txtCount = (GetChild("txtCount") as GTextField)!;
        OnConstructed();
    }

    /// <summary>Runs once the members are bound; classes with logic of their own start there.</summary>
    partial void OnConstructed();
}
