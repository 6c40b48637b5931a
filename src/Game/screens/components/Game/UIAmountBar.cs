// Bindings of the "Game" UI package item "AmountBar", kept in step with content/Resources/UI/Game.
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.UI.Game;

public partial class UIAmountBar : GComponent
{
    public const string URL = "ui://x5cfw74qn087vr2w";

    public Controller ctrlState = null!;
    public GImage imgBar = null!;
    public GTextField txtCount = null!;

    public static UIAmountBar? CreateInstance() => UIPackage.CreateObject("Game", "AmountBar") as UIAmountBar;

    protected override void ConstructFromXML(ItemDesc xml)
    {
        base.ConstructFromXML(xml);
        ctrlState = GetController("ctrlState")!;
        imgBar = (GetChild("imgBar") as GImage)!;
        txtCount = (GetChild("txtCount") as GTextField)!;
        OnConstructed();
    }

    /// <summary>Runs once the members are bound; classes with logic of their own start there.</summary>
    partial void OnConstructed();
}
