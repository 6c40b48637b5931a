// Bindings of the "Scene" UI package item "EnterBuildingCom", kept in step with content/Resources/UI/Scene.
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.UI.Scene;

public partial class UIEnterBuildingCom : GComponent
{
    public const string URL = "ui://8ho3st65y66mei2w";

    public Controller ctrlType = null!;
    public GImage imgBar = null!;
    public GImage compSquare = null!;
    public GTextField txtCoins = null!;
    public GTextField txtTips = null!;

    public static UIEnterBuildingCom? CreateInstance() => UIPackage.CreateObject("Scene", "EnterBuildingCom") as UIEnterBuildingCom;

    protected override void ConstructFromXML(ItemDesc xml)
    {
        base.ConstructFromXML(xml);
        ctrlType = GetController("ctrlType")!;
        imgBar = (GetChild("imgBar") as GImage)!;
        compSquare = (GetChild("compSquare") as GImage)!;
        txtCoins = (GetChild("txtCoins") as GTextField)!;
        txtTips = (GetChild("txtTips") as GTextField)!;
        OnConstructed();
    }

    /// <summary>Runs once the members are bound; classes with logic of their own start there.</summary>
    partial void OnConstructed();
}
