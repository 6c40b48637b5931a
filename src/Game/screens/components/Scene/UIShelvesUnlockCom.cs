// Bindings of the "Scene" UI package item "ShelvesUnlockCom", kept in step with content/Resources/UI/Scene.
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.UI.Scene;

public partial class UIShelvesUnlockCom : GComponent
{
    public const string URL = "ui://8ho3st65af6y242w";

    public Controller ctrlIcon = null!;

    public static UIShelvesUnlockCom? CreateInstance() => UIPackage.CreateObject("Scene", "ShelvesUnlockCom") as UIShelvesUnlockCom;

    protected override void ConstructFromXML(ItemDesc xml)
    {
        base.ConstructFromXML(xml);
        ctrlIcon = GetController("ctrlIcon")!;
        OnConstructed();
    }

    /// <summary>Runs once the members are bound; classes with logic of their own start there.</summary>
    partial void OnConstructed();
}
