// Bindings of the "Game" UI package item "FullscreenexitFrame", kept in step with content/Resources/UI/Game.
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.UI.Game;

public partial class UIFullscreenexitFrame : GComponent
{
    public const string URL = "ui://x5cfw74q61bl2o2w";

    public UIbtnClose btnExit = null!;
    public UIHandclickCom compClick = null!;
    public Transition t1 = null!;

    public static UIFullscreenexitFrame? CreateInstance() => UIPackage.CreateObject("Game", "FullscreenexitFrame") as UIFullscreenexitFrame;

    protected override void ConstructFromXML(ItemDesc xml)
    {
        base.ConstructFromXML(xml);
        btnExit = (GetChild("btnExit") as UIbtnClose)!;
        compClick = (GetChild("compClick") as UIHandclickCom)!;
        t1 = GetTransition("t1")!;
        OnConstructed();
    }

    /// <summary>Runs once the members are bound; classes with logic of their own start there.</summary>
    partial void OnConstructed();
}
