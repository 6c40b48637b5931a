// Registers the classes of the "Game" UI package with the toolkit's object factory.
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.UI.Game;

/// <summary>
/// Maps the URL of a package item to a lambda that builds its C# class, so objects made from the
/// package arrive as that class and not as a plain component. BindAll is the only entry point;
/// WinTool.InitWindowPackage finds it by reflection and runs it before registering the windows
/// whose skins are listed here. Creating an object later runs the lambda and then the class's
/// ConstructFromXML, which binds the children by name. Nothing is built during registration.
/// </summary>
public static class GameBinder
{
    /// <summary>
    /// Has to stay public, static and parameterless under this name, since the caller looks it up
    /// with GetMethod and Type.EmptyTypes and no compiler check covers it. A new component class
    /// needs a line here: CreateInstance casts the created object, so an item built as another
    /// class comes back as null. Lines are sorted by class name ignoring case, which puts
    /// UIADBufferCom between UIAdAskFrame and UIAdmoneyButton. Each lambda makes a new object, so
    /// two markers or windows get separate instances.
    /// </summary>
    public static void BindAll()
    {
        // WinTool names this class as the skin of WindowId.SKILL, so the URL, the class and that
        // row have to agree.
        UIObjectFactory.SetPackageItemExtension(UIAbilityGroupFrame.URL, () => new UIAbilityGroupFrame());
        UIObjectFactory.SetPackageItemExtension(UIAbilityItemCom.URL, () => new UIAbilityItemCom());
        UIObjectFactory.SetPackageItemExtension(UIAdAskFrame.URL, () => new UIAdAskFrame());
        // Needs children named imgBar and txtTime in the package item; a missing or differently
        // typed child leaves a null field, because the lookups use a cast that does not throw.
        UIObjectFactory.SetPackageItemExtension(UIADBufferCom.URL, () => new UIADBufferCom());
        UIObjectFactory.SetPackageItemExtension(UIAdmoneyButton.URL, () => new UIAdmoneyButton());
        // Derives from GProgressBar, unlike UIADBufferCom, so the progress handling comes from the
        // base class and the class itself binds only txtTime.
        UIObjectFactory.SetPackageItemExtension(UIADTickerCom.URL, () => new UIADTickerCom());
        // Each instance subscribes to GameModel.onMonetaryUpdate and UserData.onLevelUp as soon as
        // it is constructed, so whoever creates one has to dispose it; the static events would
        // otherwise keep it alive.
        UIObjectFactory.SetPackageItemExtension(UIAIStealingCom.URL, () => new UIAIStealingCom());
        UIObjectFactory.SetPackageItemExtension(UIAmountBar.URL, () => new UIAmountBar());
        UIObjectFactory.SetPackageItemExtension(UIArrowtipCom.URL, () => new UIArrowtipCom());
        UIObjectFactory.SetPackageItemExtension(UIAttributetipCom.URL, () => new UIAttributetipCom());
        UIObjectFactory.SetPackageItemExtension(UIAttributeUpCom.URL, () => new UIAttributeUpCom());
        UIObjectFactory.SetPackageItemExtension(UIBankAmountBar.URL, () => new UIBankAmountBar());
        UIObjectFactory.SetPackageItemExtension(UIBankawardCom.URL, () => new UIBankawardCom());
        UIObjectFactory.SetPackageItemExtension(UIBankFrame.URL, () => new UIBankFrame());
        UIObjectFactory.SetPackageItemExtension(UIBankItemtipsCom.URL, () => new UIBankItemtipsCom());
        UIObjectFactory.SetPackageItemExtension(UIBanklevelsFrame.URL, () => new UIBanklevelsFrame());
        UIObjectFactory.SetPackageItemExtension(UIBankProgressCom.URL, () => new UIBankProgressCom());
        UIObjectFactory.SetPackageItemExtension(UIBankSafeFrame.URL, () => new UIBankSafeFrame());
        UIObjectFactory.SetPackageItemExtension(UIBankSettleCoinsCom.URL, () => new UIBankSettleCoinsCom());
        UIObjectFactory.SetPackageItemExtension(UIBankspeedCom.URL, () => new UIBankspeedCom());
        UIObjectFactory.SetPackageItemExtension(UIBankThiefTipCom.URL, () => new UIBankThiefTipCom());
        UIObjectFactory.SetPackageItemExtension(UIBanktimeCom.URL, () => new UIBanktimeCom());
        UIObjectFactory.SetPackageItemExtension(UIBankUpCom.URL, () => new UIBankUpCom());
        // UIAIStealingCom keeps its collect buttons in a static list of this class for hit tests,
        // so btnCollect must be built as a UIBoxBtn.
        UIObjectFactory.SetPackageItemExtension(UIBoxBtn.URL, () => new UIBoxBtn());
        UIObjectFactory.SetPackageItemExtension(UIBoxCountCom.URL, () => new UIBoxCountCom());
        UIObjectFactory.SetPackageItemExtension(UIBoxCountList.URL, () => new UIBoxCountList());
        UIObjectFactory.SetPackageItemExtension(UIbtnClose.URL, () => new UIbtnClose());
        UIObjectFactory.SetPackageItemExtension(UICapacitytipsCom.URL, () => new UICapacitytipsCom());
        UIObjectFactory.SetPackageItemExtension(UICashierFrame.URL, () => new UICashierFrame());
        UIObjectFactory.SetPackageItemExtension(UICheatFrame.URL, () => new UICheatFrame());
        UIObjectFactory.SetPackageItemExtension(UICheckBtn.URL, () => new UICheckBtn());
        UIObjectFactory.SetPackageItemExtension(UICoinsCom.URL, () => new UICoinsCom());
        UIObjectFactory.SetPackageItemExtension(UICountdownCom.URL, () => new UICountdownCom());
        UIObjectFactory.SetPackageItemExtension(UIDetailsCom.URL, () => new UIDetailsCom());
        UIObjectFactory.SetPackageItemExtension(UIDetailsFrame.URL, () => new UIDetailsFrame());
        UIObjectFactory.SetPackageItemExtension(UIEquipmentUpFrame.URL, () => new UIEquipmentUpFrame());
        UIObjectFactory.SetPackageItemExtension(UIFullscreenexitFrame.URL, () => new UIFullscreenexitFrame());
        UIObjectFactory.SetPackageItemExtension(UIGamingFrame.URL, () => new UIGamingFrame());
        UIObjectFactory.SetPackageItemExtension(UIGuideFrame.URL, () => new UIGuideFrame());
        UIObjectFactory.SetPackageItemExtension(UIHandclickCom.URL, () => new UIHandclickCom());
        UIObjectFactory.SetPackageItemExtension(UIHandClip.URL, () => new UIHandClip());
        UIObjectFactory.SetPackageItemExtension(UIHandlingBar.URL, () => new UIHandlingBar());
        UIObjectFactory.SetPackageItemExtension(UIHandTip.URL, () => new UIHandTip());
        UIObjectFactory.SetPackageItemExtension(UIHeadtipsCom.URL, () => new UIHeadtipsCom());
        UIObjectFactory.SetPackageItemExtension(UIHireFrame.URL, () => new UIHireFrame());
        UIObjectFactory.SetPackageItemExtension(UILevelsCom.URL, () => new UILevelsCom());
        // Skin of the UPGRADE window, which casts contentPane to this class to reach btnClick;
        // without the mapping the cast gives null and no click handler is attached.
        UIObjectFactory.SetPackageItemExtension(UILevelupFrame.URL, () => new UILevelupFrame());
        UIObjectFactory.SetPackageItemExtension(UIMainAdButton.URL, () => new UIMainAdButton());
        UIObjectFactory.SetPackageItemExtension(UIMaskFrame.URL, () => new UIMaskFrame());
        UIObjectFactory.SetPackageItemExtension(UIMisspropCom.URL, () => new UIMisspropCom());
        UIObjectFactory.SetPackageItemExtension(UIModeButton.URL, () => new UIModeButton());
        UIObjectFactory.SetPackageItemExtension(UIMoneyflyCom.URL, () => new UIMoneyflyCom());
        // UnpackWindow reaches its labels and btnClick through this class; if the cast failed,
        // OnInit would return early with the player already held and no button to release the
        // hold.
        UIObjectFactory.SetPackageItemExtension(UIOpenboxFrame.URL, () => new UIOpenboxFrame());
        UIObjectFactory.SetPackageItemExtension(UIOperationBar.URL, () => new UIOperationBar());
        UIObjectFactory.SetPackageItemExtension(UIPlayerMaxTipCom.URL, () => new UIPlayerMaxTipCom());
        UIObjectFactory.SetPackageItemExtension(UIPlayerupCom.URL, () => new UIPlayerupCom());
        UIObjectFactory.SetPackageItemExtension(UIPlaylevelCom.URL, () => new UIPlaylevelCom());
        UIObjectFactory.SetPackageItemExtension(UIProgressCom.URL, () => new UIProgressCom());
        UIObjectFactory.SetPackageItemExtension(UIPropertyButton.URL, () => new UIPropertyButton());
        UIObjectFactory.SetPackageItemExtension(UIResTagsCom.URL, () => new UIResTagsCom());
        UIObjectFactory.SetPackageItemExtension(UIRoomFrame.URL, () => new UIRoomFrame());
        UIObjectFactory.SetPackageItemExtension(UISAmountBar.URL, () => new UISAmountBar());
        UIObjectFactory.SetPackageItemExtension(UISettlementFrame.URL, () => new UISettlementFrame());
        UIObjectFactory.SetPackageItemExtension(UISettleMoneyCom.URL, () => new UISettleMoneyCom());
        UIObjectFactory.SetPackageItemExtension(UISetupFrame.URL, () => new UISetupFrame());
        UIObjectFactory.SetPackageItemExtension(UIStealBar.URL, () => new UIStealBar());
        UIObjectFactory.SetPackageItemExtension(UIStealingtimeCom.URL, () => new UIStealingtimeCom());
        UIObjectFactory.SetPackageItemExtension(UISyrupButton.URL, () => new UISyrupButton());
        // SyrupWindow switches the pages of ctrlState and btnAD.ctrlType by number, so the page
        // order in the package item has to match its PAGE constants.
        UIObjectFactory.SetPackageItemExtension(UISyrupFrame.URL, () => new UISyrupFrame());
        UIObjectFactory.SetPackageItemExtension(UITheftButton.URL, () => new UITheftButton());
        UIObjectFactory.SetPackageItemExtension(UITheftFrame.URL, () => new UITheftFrame());
        UIObjectFactory.SetPackageItemExtension(UITheftrewardsButton.URL, () => new UITheftrewardsButton());
        UIObjectFactory.SetPackageItemExtension(UITipsBackCom.URL, () => new UITipsBackCom());
        UIObjectFactory.SetPackageItemExtension(UITipsBoxMAXCom.URL, () => new UITipsBoxMAXCom());
        UIObjectFactory.SetPackageItemExtension(UITipsFullCom.URL, () => new UITipsFullCom());
        UIObjectFactory.SetPackageItemExtension(UIUniversalButton.URL, () => new UIUniversalButton());
        UIObjectFactory.SetPackageItemExtension(UIUnlockhouseCom.URL, () => new UIUnlockhouseCom());
        UIObjectFactory.SetPackageItemExtension(UIUnlockicon.URL, () => new UIUnlockicon());
    }
}
