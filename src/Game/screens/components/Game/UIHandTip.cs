// Bindings of the "Game" UI package item "HandTip", kept in step with content/Resources/UI/Game.
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.UI.Game;

public partial class UIHandTip : GComponent
{
    public const string URL = "ui://x5cfw74qe7f7iu2w";

    public Transition tlHand = null!;

    public static UIHandTip? CreateInstance() => UIPackage.CreateObject("Game", "HandTip") as UIHandTip;

    protected override void ConstructFromXML(ItemDesc xml)
    {
        base.ConstructFromXML(xml);
        tlHand = GetTransition("tlHand")!;
        OnConstructed();
    }

    /// <summary>Runs once the members are bound; classes with logic of their own start there.</summary>
    partial void OnConstructed();
}
