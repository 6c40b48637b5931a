// Bindings of the "Game" UI package item "ADTickerCom", kept in step with content/Resources/UI/Game.
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.UI.Game;

public partial class UIADTickerCom : GProgressBar
{
    public const string URL = "ui://x5cfw74qpyj0mp2w";

    public GTextField txtTime = null!;

    public static UIADTickerCom? CreateInstance() => UIPackage.CreateObject("Game", "ADTickerCom") as UIADTickerCom;

    protected override void ConstructFromXML(ItemDesc xml)
    {
        base.ConstructFromXML(xml);
        txtTime = (GetChild("txtTime") as GTextField)!;
        OnConstructed();
    }

    /// <summary>Runs once the members are bound; classes with logic of their own start there.</summary>
    partial void OnConstructed();
}
