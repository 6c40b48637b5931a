// Bindings of the "Game" UI package item "BankawardCom", kept in step with content/Resources/UI/Game.
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.UI.Game;

public partial class UIBankawardCom : GComponent
{
    public const string URL = "ui://x5cfw74qsi1rmq2w";

    public Controller ctrlType = null!;
    public GTextField txtCount = null!;

    public static UIBankawardCom? CreateInstance() => UIPackage.CreateObject("Game", "BankawardCom") as UIBankawardCom;

    protected override void ConstructFromXML(ItemDesc xml)
    {
        base.ConstructFromXML(xml);
        ctrlType = GetController("ctrlType")!;
        txtCount = (GetChild("txtCount") as GTextField)!;
        OnConstructed();
    }

    /// <summary>Runs once the members are bound; classes with logic of their own start there.</summary>
    partial void OnConstructed();
}
