// Bindings of the "Game" UI package item "TipsBackCom", kept in step with content/Resources/UI/Game.
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.UI.Game;

public partial class UITipsBackCom : GComponent
{
    public const string URL = "ui://x5cfw74qset3ku2w";

    public Transition t0 = null!;

    public static UITipsBackCom? CreateInstance() => UIPackage.CreateObject("Game", "TipsBackCom") as UITipsBackCom;

    protected override void ConstructFromXML(ItemDesc xml)
    {
        base.ConstructFromXML(xml);
        t0 = GetTransition("t0")!;
        OnConstructed();
    }

    /// <summary>Runs once the members are bound; classes with logic of their own start there.</summary>
    partial void OnConstructed();
}
