// Bindings of the "Game" UI package item "SettleMoneyCom", kept in step with content/Resources/UI/Game.
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.UI.Game;

public partial class UISettleMoneyCom : GComponent
{
    public const string URL = "ui://x5cfw74q6x31w62w";

    public Controller ctrlType = null!;
    public GTextField txtCoins = null!;

    public static UISettleMoneyCom? CreateInstance() => UIPackage.CreateObject("Game", "SettleMoneyCom") as UISettleMoneyCom;

    protected override void ConstructFromXML(ItemDesc xml)
    {
        base.ConstructFromXML(xml);
        ctrlType = GetController("ctrlType")!;
        txtCoins = (GetChild("txtCoins") as GTextField)!;
        OnConstructed();
    }

    /// <summary>Runs once the members are bound; classes with logic of their own start there.</summary>
    partial void OnConstructed();
}
