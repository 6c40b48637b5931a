// Bindings of the "Game" UI package item "HandlingBar", kept in step with content/Resources/UI/Game.
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.UI.Game;

public partial class UIHandlingBar : GComponent
{
    public const string URL = "ui://x5cfw74qbeexu92w";

    public GImage imgBar = null!;
    public Transition t0 = null!;

    public static UIHandlingBar? CreateInstance() => UIPackage.CreateObject("Game", "HandlingBar") as UIHandlingBar;

    protected override void ConstructFromXML(ItemDesc xml)
    {
        base.ConstructFromXML(xml);
        imgBar = (GetChild("imgBar") as GImage)!;
        t0 = GetTransition("t0")!;
        OnConstructed();
    }

    /// <summary>Runs once the members are bound; classes with logic of their own start there.</summary>
    partial void OnConstructed();
}
