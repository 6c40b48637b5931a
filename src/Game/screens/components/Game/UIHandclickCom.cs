// Bindings of the "Game" UI package item "HandclickCom", kept in step with content/Resources/UI/Game.
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.UI.Game;

public partial class UIHandclickCom : GComponent
{
    public const string URL = "ui://x5cfw74qcl6mf22w";

    public Transition t0 = null!;

    public static UIHandclickCom? CreateInstance() => UIPackage.CreateObject("Game", "HandclickCom") as UIHandclickCom;

    protected override void ConstructFromXML(ItemDesc xml)
    {
        base.ConstructFromXML(xml);
        t0 = GetTransition("t0")!;
        OnConstructed();
    }

    /// <summary>Runs once the members are bound; classes with logic of their own start there.</summary>
    partial void OnConstructed();
}
