// Bindings of the "Game" UI package item "MoneyflyCom", kept in step with content/Resources/UI/Game.
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.UI.Game;

public partial class UIMoneyflyCom : GComponent
{
    public const string URL = "ui://x5cfw74q0aq5062w";

    public GTextField txtCount = null!;
    public Transition tlFly = null!;

    public static UIMoneyflyCom? CreateInstance() => UIPackage.CreateObject("Game", "MoneyflyCom") as UIMoneyflyCom;

    protected override void ConstructFromXML(ItemDesc xml)
    {
        base.ConstructFromXML(xml);
        txtCount = (GetChild("txtCount") as GTextField)!;
        tlFly = GetTransition("tlFly")!;
        OnConstructed();
    }

    /// <summary>Runs once the members are bound; classes with logic of their own start there.</summary>
    partial void OnConstructed();
}
