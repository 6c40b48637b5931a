// Bindings of the "Game" UI package item "TheftrewardsButton", kept in step with content/Resources/UI/Game.
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.UI.Game;

public partial class UITheftrewardsButton : GComponent
{
    public const string URL = "ui://x5cfw74qgozy342w";

    public Controller ctrlType = null!;
    public GImage imgHand = null!;
    public Transition tlHand = null!;

    public static UITheftrewardsButton? CreateInstance() => UIPackage.CreateObject("Game", "TheftrewardsButton") as UITheftrewardsButton;

    protected override void ConstructFromXML(ItemDesc xml)
    {
        base.ConstructFromXML(xml);
        ctrlType = GetController("ctrlType")!;
        imgHand = (GetChild("imgHand") as GImage)!;
        tlHand = GetTransition("tlHand")!;
        OnConstructed();
    }

    /// <summary>Runs once the members are bound; classes with logic of their own start there.</summary>
    partial void OnConstructed();
}
