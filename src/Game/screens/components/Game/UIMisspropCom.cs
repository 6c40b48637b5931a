// Bindings of the "Game" UI package item "MisspropCom", kept in step with content/Resources/UI/Game.
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.UI.Game;

public partial class UIMisspropCom : GComponent
{
    public const string URL = "ui://x5cfw74qz6fy0j2w";

    public Controller ctrlIcon = null!;

    public static UIMisspropCom? CreateInstance() => UIPackage.CreateObject("Game", "MisspropCom") as UIMisspropCom;

    protected override void ConstructFromXML(ItemDesc xml)
    {
        base.ConstructFromXML(xml);
        ctrlIcon = GetController("ctrlIcon")!;
        OnConstructed();
    }

    /// <summary>Runs once the members are bound; classes with logic of their own start there.</summary>
    partial void OnConstructed();
}
