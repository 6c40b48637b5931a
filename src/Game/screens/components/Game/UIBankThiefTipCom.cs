// Bindings of the "Game" UI package item "BankThiefTipCom", kept in step with content/Resources/UI/Game.
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.UI.Game;

public partial class UIBankThiefTipCom : GComponent
{
    public const string URL = "ui://x5cfw74qdpfq2wk4";

    public UIBankItemtipsCom tipCom = null!;
    public UIHandlingBar thiefProcess = null!;
    public Transition tReward = null!;

    public static UIBankThiefTipCom? CreateInstance() => UIPackage.CreateObject("Game", "BankThiefTipCom") as UIBankThiefTipCom;

    protected override void ConstructFromXML(ItemDesc xml)
    {
        base.ConstructFromXML(xml);
        tipCom = (GetChild("tipCom") as UIBankItemtipsCom)!;
        thiefProcess = (GetChild("thiefProcess") as UIHandlingBar)!;
        tReward = GetTransition("tReward")!;
        OnConstructed();
    }

    /// <summary>Runs once the members are bound; classes with logic of their own start there.</summary>
    partial void OnConstructed();
}
