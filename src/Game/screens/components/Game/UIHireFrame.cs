// Bindings of the "Game" UI package item "HireFrame", kept in step with content/Resources/UI/Game.
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.UI.Game;

public partial class UIHireFrame : GComponent
{
    public const string URL = "ui://x5cfw74qn1b8su2w";

    public UIPlayerupCom compSpeed = null!;
    public UIPlayerupCom compCapacity = null!;
    public UIPlayerupCom compEmploy = null!;
    public GTextField t1 = null!;
    public UIbtnClose btnClose = null!;
    public Transition tlIn = null!;

    public static UIHireFrame? CreateInstance() => UIPackage.CreateObject("Game", "HireFrame") as UIHireFrame;

    protected override void ConstructFromXML(ItemDesc xml)
    {
        base.ConstructFromXML(xml);
        compSpeed = (GetChild("compSpeed") as UIPlayerupCom)!;
        compCapacity = (GetChild("compCapacity") as UIPlayerupCom)!;
        compEmploy = (GetChild("compEmploy") as UIPlayerupCom)!;
        t1 = (GetChild("t1") as GTextField)!;
        btnClose = (GetChild("btnClose") as UIbtnClose)!;
        tlIn = GetTransition("tlIn")!;
        OnConstructed();
    }

    /// <summary>Runs once the members are bound; classes with logic of their own start there.</summary>
    partial void OnConstructed();
}
