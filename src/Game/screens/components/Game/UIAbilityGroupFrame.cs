// Bindings of the "Game" UI package item "AbilityGroupFrame", kept in step with content/Resources/UI/Game.
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.UI.Game;

public partial class UIAbilityGroupFrame : GComponent
{
    public const string URL = "ui://x5cfw74qokdyrh2w";

    public UIAbilityItemCom compStrength = null!;
    public UIAbilityItemCom compMove = null!;
    public UIAbilityItemCom compNumber = null!;
    public UIAbilityItemCom compCapacity = null!;
    public UIbtnClose btnClose = null!;

    public static UIAbilityGroupFrame? CreateInstance() => UIPackage.CreateObject("Game", "AbilityGroupFrame") as UIAbilityGroupFrame;

    protected override void ConstructFromXML(ItemDesc xml)
    {
        base.ConstructFromXML(xml);
        compStrength = (GetChild("compStrength") as UIAbilityItemCom)!;
        compMove = (GetChild("compMove") as UIAbilityItemCom)!;
        compNumber = (GetChild("compNumber") as UIAbilityItemCom)!;
        compCapacity = (GetChild("compCapacity") as UIAbilityItemCom)!;
        btnClose = (GetChild("btnClose") as UIbtnClose)!;
        OnConstructed();
    }

    /// <summary>Runs once the members are bound; classes with logic of their own start there.</summary>
    partial void OnConstructed();
}
