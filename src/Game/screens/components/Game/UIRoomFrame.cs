// Bindings of the "Game" UI package item "RoomFrame", kept in step with content/Resources/UI/Game.
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.UI.Game;

public partial class UIRoomFrame : GComponent
{
    public const string URL = "ui://x5cfw74ql58iyw2w";

    public Controller ctrlType = null!;
    public Controller ctrlIcon = null!;
    public UIbtnClose btnClose = null!;
    public UIUniversalButton btnCoin = null!;
    public UIUniversalButton btnAd = null!;

    public static UIRoomFrame? CreateInstance() => UIPackage.CreateObject("Game", "RoomFrame") as UIRoomFrame;

    protected override void ConstructFromXML(ItemDesc xml)
    {
        base.ConstructFromXML(xml);
        ctrlType = GetController("ctrlType")!;
        ctrlIcon = GetController("ctrlIcon")!;
        btnClose = (GetChild("btnClose") as UIbtnClose)!;
        btnCoin = (GetChild("btnCoin") as UIUniversalButton)!;
        btnAd = (GetChild("btnAd") as UIUniversalButton)!;
        OnConstructed();
    }

    /// <summary>Runs once the members are bound; classes with logic of their own start there.</summary>
    partial void OnConstructed();
}
