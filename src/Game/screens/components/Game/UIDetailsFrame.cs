// Bindings of the "Game" UI package item "DetailsFrame", kept in step with content/Resources/UI/Game.
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.UI.Game;

public partial class UIDetailsFrame : GComponent
{
    public const string URL = "ui://x5cfw74qkukwm22w";

    public UIDetailsCom compDetails = null!;
    public UIModeButton btnClose = null!;
    public UIBoxCountList compList = null!;
    public GGraph imgPos = null!;
    public Transition t1 = null!;

    public static UIDetailsFrame? CreateInstance() => UIPackage.CreateObject("Game", "DetailsFrame") as UIDetailsFrame;

    protected override void ConstructFromXML(ItemDesc xml)
    {
        base.ConstructFromXML(xml);
        compDetails = (GetChild("compDetails") as UIDetailsCom)!;
        btnClose = (GetChild("btnClose") as UIModeButton)!;
        compList = (GetChild("compList") as UIBoxCountList)!;
        imgPos = (GetChild("imgPos") as GGraph)!;
        t1 = GetTransition("t1")!;
        OnConstructed();
    }

    /// <summary>Runs once the members are bound; classes with logic of their own start there.</summary>
    partial void OnConstructed();
}
