// Bindings of the "Game" UI package item "StealBar", kept in step with content/Resources/UI/Game.
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.UI.Game;

public partial class UIStealBar : GComponent
{
    public const string URL = "ui://x5cfw74qn7i4we2w";

    public GImage imgBar = null!;

    public static UIStealBar? CreateInstance() => UIPackage.CreateObject("Game", "StealBar") as UIStealBar;

    protected override void ConstructFromXML(ItemDesc xml)
    {
        base.ConstructFromXML(xml);
        imgBar = (GetChild("imgBar") as GImage)!;
        OnConstructed();
    }

    /// <summary>Runs once the members are bound; classes with logic of their own start there.</summary>
    partial void OnConstructed();
}
