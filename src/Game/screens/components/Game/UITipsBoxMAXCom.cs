// Bindings of the "Game" UI package item "TipsBoxMAXCom", kept in step with content/Resources/UI/Game.
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.UI.Game;

public partial class UITipsBoxMAXCom : GComponent
{
    public const string URL = "ui://x5cfw74qtffy2wmg";

    public Controller ctrlType = null!;
    public GTextField txtAmount = null!;
    public Transition t0 = null!;

    public static UITipsBoxMAXCom? CreateInstance() => UIPackage.CreateObject("Game", "TipsBoxMAXCom") as UITipsBoxMAXCom;

    protected override void ConstructFromXML(ItemDesc xml)
    {
        base.ConstructFromXML(xml);
        ctrlType = GetController("ctrlType")!;
        txtAmount = (GetChild("txtAmount") as GTextField)!;
        t0 = GetTransition("t0")!;
        OnConstructed();
    }

    /// <summary>Runs once the members are bound; classes with logic of their own start there.</summary>
    partial void OnConstructed();
}
