// Bindings of the "Game" UI package item "ResTagsCom", kept in step with content/Resources/UI/Game.
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.UI.Game;

public partial class UIResTagsCom : GComponent
{
    public const string URL = "ui://x5cfw74q2403oa2w";

    public GTextField txtWeight = null!;
    public GTextField txtCoins = null!;

    public static UIResTagsCom? CreateInstance() => UIPackage.CreateObject("Game", "ResTagsCom") as UIResTagsCom;

    protected override void ConstructFromXML(ItemDesc xml)
    {
        base.ConstructFromXML(xml);
        txtWeight = (GetChild("txtWeight") as GTextField)!;
        txtCoins = (GetChild("txtCoins") as GTextField)!;
        OnConstructed();
    }

    /// <summary>Runs once the members are bound; classes with logic of their own start there.</summary>
    partial void OnConstructed();
}
