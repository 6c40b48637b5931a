// Bindings of the "Game" UI package item "ProgressCom", kept in step with content/Resources/UI/Game.
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.UI.Game;

public partial class UIProgressCom : GComponent
{
    public const string URL = "ui://x5cfw74qfgwtc32w";

    public UISAmountBar compBar = null!;
    public GTextField t1 = null!;

    public static UIProgressCom? CreateInstance() => UIPackage.CreateObject("Game", "ProgressCom") as UIProgressCom;

    protected override void ConstructFromXML(ItemDesc xml)
    {
        base.ConstructFromXML(xml);
        compBar = (GetChild("compBar") as UISAmountBar)!;
        t1 = (GetChild("t1") as GTextField)!;
        OnConstructed();
    }

    /// <summary>Runs once the members are bound; classes with logic of their own start there.</summary>
    partial void OnConstructed();
}
