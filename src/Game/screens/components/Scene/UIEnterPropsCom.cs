// Bindings of the "Scene" UI package item "EnterPropsCom", kept in step with content/Resources/UI/Scene.
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.UI.Scene;

public partial class UIEnterPropsCom : GComponent
{
    public const string URL = "ui://8ho3st65dtr20w2w";

    public Controller ctrlType = null!;
    public GImage compSquare = null!;
    public GTextField txtCoins = null!;
    public GTextField t1 = null!;

    public static UIEnterPropsCom? CreateInstance() => UIPackage.CreateObject("Scene", "EnterPropsCom") as UIEnterPropsCom;

    protected override void ConstructFromXML(ItemDesc xml)
    {
        base.ConstructFromXML(xml);
        ctrlType = GetController("ctrlType")!;
        compSquare = (GetChild("compSquare") as GImage)!;
        txtCoins = (GetChild("txtCoins") as GTextField)!;
        t1 = (GetChild("t1") as GTextField)!;
        OnConstructed();
    }

    /// <summary>Runs once the members are bound; classes with logic of their own start there.</summary>
    partial void OnConstructed();
}
