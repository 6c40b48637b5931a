// Bindings of the "Game" UI package item "DetailsCom", kept in step with content/Resources/UI/Game.
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.UI.Game;

public partial class UIDetailsCom : GComponent
{
    public const string URL = "ui://x5cfw74qdhj1d22w";

    /// <summary>
    /// The null! initialisers only quiet the nullable check: these fields really are null until
    /// ConstructFromXML has run, so a constructor must not use them.
    /// </summary>
    public Controller ctrlType = null!;
    public Controller ctrlState = null!;
    public GTextField t1 = null!;
    public UITheftFrame compTheft = null!;
    public UIbtnClose btnClose = null!;
    public UIUniversalButton btnMove = null!;
    public UIUniversalButton btnAward = null!;
    public UIUniversalButton btnUpgrade = null!;
    public UIUniversalButton btnEmploy = null!;
    public UIUniversalButton btnFinish = null!;
    public GTextField t3 = null!;
    public GTextField t2 = null!;
    public GTextField txtLV = null!;
    public UIAmountBar compProgress = null!;
    public UIStealingtimeCom compTimer = null!;
    public GTextField t4 = null!;
    public GTextField t5 = null!;
    public GTextField t5_2 = null!;

    /// <summary>
    /// Creation goes by package and item name, not by URL. The cast yields null if the created
    /// object is of another class, so callers must handle null.
    /// </summary>
    public static UIDetailsCom? CreateInstance() => UIPackage.CreateObject("Game", "DetailsCom") as UIDetailsCom;

    protected override void ConstructFromXML(ItemDesc xml)
    {
        // The base call goes first, so that the lookups below search a component the base class
        // has already set up.
        base.ConstructFromXML(xml);
        ctrlType = GetController("ctrlType")!;
        ctrlState = GetController("ctrlState")!;
        t1 = (GetChild("t1") as GTextField)!;
        // A child of another class makes this cast null, and the ! hides that from the compiler,
        // so the failure appears only where compTheft is first used.
        compTheft = (GetChild("compTheft") as UITheftFrame)!;
        btnClose = (GetChild("btnClose") as UIbtnClose)!;
        btnMove = (GetChild("btnMove") as UIUniversalButton)!;
        btnAward = (GetChild("btnAward") as UIUniversalButton)!;
        btnUpgrade = (GetChild("btnUpgrade") as UIUniversalButton)!;
        btnEmploy = (GetChild("btnEmploy") as UIUniversalButton)!;
        btnFinish = (GetChild("btnFinish") as UIUniversalButton)!;
        t3 = (GetChild("t3") as GTextField)!;
        t2 = (GetChild("t2") as GTextField)!;
        txtLV = (GetChild("txtLV") as GTextField)!;
        compProgress = (GetChild("compProgress") as UIAmountBar)!;
        compTimer = (GetChild("compTimer") as UIStealingtimeCom)!;
        t4 = (GetChild("t4") as GTextField)!;
        t5 = (GetChild("t5") as GTextField)!;
        t5_2 = (GetChild("t5") as GTextField)!;
        // Stays last, because an implementation may use any field bound above. Without an
        // implementation the compiler drops the call.
        OnConstructed();
    }

    /// <summary>Runs once the members are bound; classes with logic of their own start there.</summary>
    partial void OnConstructed();
}
