// Bindings of the "Game" UI package item "TipsFullCom", kept in step with content/Resources/UI/Game.
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.UI.Game;

public partial class UITipsFullCom : GComponent
{
    public const string URL = "ui://x5cfw74qyobdpa2w";

    public GTextField txtMax = null!;
    public Transition t0 = null!;

    public static UITipsFullCom? CreateInstance() => UIPackage.CreateObject("Game", "TipsFullCom") as UITipsFullCom;

    protected override void ConstructFromXML(ItemDesc xml)
    {
        base.ConstructFromXML(xml);
        txtMax = (GetChild("txtMax") as GTextField)!;
        t0 = GetTransition("t0")!;
        OnConstructed();
    }

    /// <summary>Runs once the members are bound; classes with logic of their own start there.</summary>
    partial void OnConstructed();
}
