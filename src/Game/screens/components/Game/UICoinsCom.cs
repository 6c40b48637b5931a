// Bindings of the "Game" UI package item "CoinsCom", kept in step with content/Resources/UI/Game.
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.UI.Game;

public partial class UICoinsCom : GComponent
{
    public const string URL = "ui://x5cfw74qmfvq122w";

    public Controller ctrlType = null!;
    public GTextField txtCount = null!;

    public static UICoinsCom? CreateInstance() => UIPackage.CreateObject("Game", "CoinsCom") as UICoinsCom;

    protected override void ConstructFromXML(ItemDesc xml)
    {
        base.ConstructFromXML(xml);
        ctrlType = GetController("ctrlType")!;
        txtCount = (GetChild("txtCount") as GTextField)!;
        OnConstructed();
    }

    /// <summary>Runs once the members are bound; classes with logic of their own start there.</summary>
    partial void OnConstructed();
}
