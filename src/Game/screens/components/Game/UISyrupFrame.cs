// Bindings of the "Game" UI package item "SyrupFrame", kept in step with content/Resources/UI/Game.
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.UI.Game;

public partial class UISyrupFrame : GComponent
{
    public const string URL = "ui://x5cfw74qupm4y12w";

    public Controller ctrlState = null!;
    public UIHandTip Tips = null!;
    public GGraph compTips = null!;
    public UIModeButton btnClose = null!;
    public UISyrupButton btnAD = null!;
    public UISyrupButton btnEnter = null!;
    public UIUniversalButton btnNo = null!;
    public UIProgressCom compMax = null!;
    public Transition t1 = null!;
    public Transition tlADBtn = null!;

    /// <summary>
    /// Returns null rather than throwing when the created object is not a UISyrupFrame.
    /// </summary>
    public static UISyrupFrame? CreateInstance() => UIPackage.CreateObject("Game", "SyrupFrame") as UISyrupFrame;

    protected override void ConstructFromXML(ItemDesc xml)
    {
        base.ConstructFromXML(xml);
        ctrlState = GetController("ctrlState")!;
        // Tips and compTips are separate children of different classes, a UIHandTip and a plain
        // GGraph; swapping the names would make both casts give null.
        Tips = (GetChild("Tips") as UIHandTip)!;
        compTips = (GetChild("compTips") as GGraph)!;
        btnClose = (GetChild("btnClose") as UIModeButton)!;
        btnAD = (GetChild("btnAD") as UISyrupButton)!;
        btnEnter = (GetChild("btnEnter") as UISyrupButton)!;
        btnNo = (GetChild("btnNo") as UIUniversalButton)!;
        // This child binds its own compBar and t1 in its own ConstructFromXML, so compMax.t1 is a
        // text field while this frame's t1 is a transition.
        compMax = (GetChild("compMax") as UIProgressCom)!;
        // Transitions are not children, so they need GetTransition; GetChild would not find them.
        t1 = GetTransition("t1")!;
        tlADBtn = GetTransition("tlADBtn")!;
        OnConstructed();
    }

    /// <summary>Runs once the members are bound; classes with logic of their own start there.</summary>
    partial void OnConstructed();
}
