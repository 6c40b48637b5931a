// Bindings of the "Game" UI package item "CountdownCom", kept in step with content/Resources/UI/Game.
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.UI.Game;

public partial class UICountdownCom : GComponent
{
    public const string URL = "ui://x5cfw74q570nr02w";

    public GTextField txtTimer = null!;
    public Transition t0 = null!;

    public static UICountdownCom? CreateInstance() => UIPackage.CreateObject("Game", "CountdownCom") as UICountdownCom;

    protected override void ConstructFromXML(ItemDesc xml)
    {
        base.ConstructFromXML(xml);
        txtTimer = (GetChild("txtTimer") as GTextField)!;
        t0 = GetTransition("t0")!;
        OnConstructed();
    }

    /// <summary>Runs once the members are bound; classes with logic of their own start there.</summary>
    partial void OnConstructed();
}
