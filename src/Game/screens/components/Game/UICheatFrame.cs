// Bindings of the "Game" UI package item "CheatFrame", kept in step with content/Resources/UI/Game.
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.UI.Game;

public partial class UICheatFrame : GComponent
{
    public const string URL = "ui://x5cfw74qctptx22w";

    public UIModeButton btnClose = null!;
    public UIUniversalButton btnSpeed = null!;
    public UIUniversalButton btnCoins = null!;
    public GTextInput inputTxt = null!;
    public UIUniversalButton btnDiamond = null!;
    public UIUniversalButton btnCoupons = null!;
    public Transition t1 = null!;

    public static UICheatFrame? CreateInstance() => UIPackage.CreateObject("Game", "CheatFrame") as UICheatFrame;

    protected override void ConstructFromXML(ItemDesc xml)
    {
        base.ConstructFromXML(xml);
        btnClose = (GetChild("btnClose") as UIModeButton)!;
        btnSpeed = (GetChild("btnSpeed") as UIUniversalButton)!;
        btnCoins = (GetChild("btnCoins") as UIUniversalButton)!;
        inputTxt = (GetChild("inputTxt") as GTextInput)!;
        btnDiamond = (GetChild("btnDiamond") as UIUniversalButton)!;
        btnCoupons = (GetChild("btnCoupons") as UIUniversalButton)!;
        t1 = GetTransition("t1")!;
        OnConstructed();
    }

    /// <summary>Runs once the members are bound; classes with logic of their own start there.</summary>
    partial void OnConstructed();
}
