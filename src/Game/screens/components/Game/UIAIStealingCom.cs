// Bindings of the "Game" UI package item "AIStealingCom", kept in step with content/Resources/UI/Game.
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.UI.Game;

public partial class UIAIStealingCom : GComponent
{
    public const string URL = "ui://x5cfw74qejmblr2w";

    public Controller ctrlState = null!;
    public Controller ctrlLock = null!;
    public UIBoxBtn btnCollect = null!;
    public UIStealBar compProgress = null!;
    public UIUnlockhouseCom compLock = null!;
    public UICheckBtn btnCheck = null!;
    public GComponent etfWapper = null!;

    public static UIAIStealingCom? CreateInstance() => UIPackage.CreateObject("Game", "AIStealingCom") as UIAIStealingCom;

    protected override void ConstructFromXML(ItemDesc xml)
    {
        base.ConstructFromXML(xml);
        ctrlState = GetController("ctrlState")!;
        ctrlLock = GetController("ctrlLock")!;
        btnCollect = (GetChild("btnCollect") as UIBoxBtn)!;
        compProgress = (GetChild("compProgress") as UIStealBar)!;
        compLock = (GetChild("compLock") as UIUnlockhouseCom)!;
        btnCheck = (GetChild("btnCheck") as UICheckBtn)!;
        etfWapper = (GetChild("etfWapper") as GComponent)!;
        OnConstructed();
    }

    /// <summary>Runs once the members are bound; classes with logic of their own start there.</summary>
    partial void OnConstructed();
}
