// Bindings of the "Game" UI package item "AdmoneyButton", kept in step with content/Resources/UI/Game.
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.UI.Game;

public partial class UIAdmoneyButton : GComponent
{
    public const string URL = "ui://x5cfw74qs7mylx2w";

    public Controller ctrlState = null!;
    public GTextField txtMoney = null!;
    public Transition tlTips = null!;

    public static UIAdmoneyButton? CreateInstance() => UIPackage.CreateObject("Game", "AdmoneyButton") as UIAdmoneyButton;

    protected override void ConstructFromXML(ItemDesc xml)
    {
        base.ConstructFromXML(xml);
        ctrlState = GetController("ctrlState")!;
        txtMoney = (GetChild("txtMoney") as GTextField)!;
        tlTips = GetTransition("tlTips")!;
        OnConstructed();
    }

    /// <summary>Runs once the members are bound; classes with logic of their own start there.</summary>
    partial void OnConstructed();
}
