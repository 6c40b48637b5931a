// Bindings of the "Game" UI package item "AdAskFrame", kept in step with content/Resources/UI/Game.
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.UI.Game;

public partial class UIAdAskFrame : GComponent
{
    public const string URL = "ui://x5cfw74qtdh0ph2w";

    /// <summary>
    /// The null! initialisers only quiet the nullable checker; the bindings are really null until
    /// ConstructFromXML has assigned them.
    /// </summary>
    public Controller ctrltype = null!;
    public GTextField txtMoney = null!;
    public GTextField t10 = null!;
    public UIUniversalButton btnClick = null!;
    public UIUniversalButton btnGet = null!;
    public GTextField txtSpeed = null!;
    public GTextField txtTime = null!;
    public UIbtnClose btnClose = null!;
    public GTextField txtBout = null!;
    public GTextField t20 = null!;
    public Transition tlIn = null!;

    /// <summary>
    /// The soft cast gives null when the package returns nothing or an object of another class, so
    /// callers have to check the result.
    /// </summary>
    public static UIAdAskFrame? CreateInstance() => UIPackage.CreateObject("Game", "AdAskFrame") as UIAdAskFrame;

    protected override void ConstructFromXML(ItemDesc xml)
    {
        base.ConstructFromXML(xml);
        // The key is spelled with a small t, unlike the ctrlType of sibling components; it has to
        // match the package item, whatever the field is called.
        ctrltype = GetController("ctrltype")!;
        txtMoney = (GetChild("txtMoney") as GTextField)!;
        t10 = (GetChild("t10") as GTextField)!;
        // A child of another type becomes null here and the ! hides it, so a mismatch surfaces
        // only when the button is first used.
        btnClick = (GetChild("btnClick") as UIUniversalButton)!;
        btnGet = (GetChild("btnGet") as UIUniversalButton)!;
        txtSpeed = (GetChild("txtSpeed") as GTextField)!;
        txtTime = (GetChild("txtTime") as GTextField)!;
        btnClose = (GetChild("btnClose") as UIbtnClose)!;
        txtBout = (GetChild("txtBout") as GTextField)!;
        t20 = (GetChild("t20") as GTextField)!;
        tlIn = GetTransition("tlIn")!;
        OnConstructed();
    }

    /// <summary>Runs once the members are bound; classes with logic of their own start there.</summary>
    partial void OnConstructed();
}
