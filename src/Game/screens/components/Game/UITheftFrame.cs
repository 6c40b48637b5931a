// Bindings of the "Game" UI package item "TheftFrame", kept in step with content/Resources/UI/Game.
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.UI.Game;

public partial class UITheftFrame : GComponent
{
    public const string URL = "ui://x5cfw74qwd7csy2w";

    public GImage imgBack = null!;
    public GImage imgFront = null!;
    public UITheftrewardsButton btnGift = null!;
    public GTextField txtAmount = null!;
    public UITheftrewardsButton btnExp = null!;

    public static UITheftFrame? CreateInstance() => UIPackage.CreateObject("Game", "TheftFrame") as UITheftFrame;

    protected override void ConstructFromXML(ItemDesc xml)
    {
        base.ConstructFromXML(xml);
        imgBack = (GetChild("imgBack") as GImage)!;
        imgFront = (GetChild("imgFront") as GImage)!;
        btnGift = (GetChild("btnGift") as UITheftrewardsButton)!;
        txtAmount = (GetChild("txtAmount") as GTextField)!;
        btnExp = (GetChild("btnExp") as UITheftrewardsButton)!;
        OnConstructed();
    }

    /// <summary>Runs once the members are bound; classes with logic of their own start there.</summary>
    partial void OnConstructed();
}
