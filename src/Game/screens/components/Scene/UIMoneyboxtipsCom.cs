// Bindings of the "Scene" UI package item "MoneyboxtipsCom", kept in step with content/Resources/UI/Scene.
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.UI.Scene;

public partial class UIMoneyboxtipsCom : GComponent
{
    public const string URL = "ui://8ho3st65zx5k2y2w";

    public Controller ctrlIcon = null!;
    public GTextField txtCount = null!;

    public static UIMoneyboxtipsCom? CreateInstance() => UIPackage.CreateObject("Scene", "MoneyboxtipsCom") as UIMoneyboxtipsCom;

    protected override void ConstructFromXML(ItemDesc xml)
    {
        base.ConstructFromXML(xml);
        ctrlIcon = GetController("ctrlIcon")!;
        txtCount = (GetChild("txtCount") as GTextField)!;
        OnConstructed();
    }

    /// <summary>Runs once the members are bound; classes with logic of their own start there.</summary>
    partial void OnConstructed();
}
