// Bindings of the "Game" UI package item "ADBufferCom", kept in step with content/Resources/UI/Game.
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.UI.Game;

public partial class UIADBufferCom : GComponent
{
    public const string URL = "ui://x5cfw74qp5eeyb2w";

    public GImage imgBar = null!;
    public GTextField txtTime = null!;

    public static UIADBufferCom? CreateInstance() => UIPackage.CreateObject("Game", "ADBufferCom") as UIADBufferCom;

    protected override void ConstructFromXML(ItemDesc xml)
    {
        base.ConstructFromXML(xml);
        imgBar = (GetChild("imgBar") as GImage)!;
        txtTime = (GetChild("txtTime") as GTextField)!;
        OnConstructed();
    }

    /// <summary>Runs once the members are bound; classes with logic of their own start there.</summary>
    partial void OnConstructed();
}
