// Bindings of the "Game" UI package item "PropertyButton", kept in step with content/Resources/UI/Game.
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.UI.Game;

public partial class UIPropertyButton : GButton
{
    public const string URL = "ui://x5cfw74qm1vt5d2w";

    public Controller ctrlType = null!;
    public Controller ctrlState = null!;
    public Transition tlIn = null!;
    public Transition tlIdle = null!;
    public Transition tlOut = null!;

    public static UIPropertyButton? CreateInstance() => UIPackage.CreateObject("Game", "PropertyButton") as UIPropertyButton;

    protected override void ConstructFromXML(ItemDesc xml)
    {
        base.ConstructFromXML(xml);
        ctrlType = GetController("ctrlType")!;
        ctrlState = GetController("ctrlState")!;
        tlIn = GetTransition("tlIn")!;
        tlIdle = GetTransition("tlIdle")!;
        tlOut = GetTransition("tlOut")!;
        OnConstructed();
    }

    /// <summary>Runs once the members are bound; classes with logic of their own start there.</summary>
    partial void OnConstructed();
}
