// Bindings of the "Scene" UI package item "EnterSquareCom", kept in step with content/Resources/UI/Scene.
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.UI.Scene;

public partial class UIEnterSquareCom : GComponent
{
    public const string URL = "ui://8ho3st65w5i3yi2w";

    public Controller ctrlType = null!;
    public GImage imgBar = null!;
    public GImage compSquare = null!;
    public GTextField t2 = null!;
    public GTextField txtLV = null!;

    public static UIEnterSquareCom? CreateInstance() => UIPackage.CreateObject("Scene", "EnterSquareCom") as UIEnterSquareCom;

    protected override void ConstructFromXML(ItemDesc xml)
    {
        base.ConstructFromXML(xml);
        ctrlType = GetController("ctrlType")!;
        imgBar = (GetChild("imgBar") as GImage)!;
        compSquare = (GetChild("compSquare") as GImage)!;
        t2 = (GetChild("t2") as GTextField)!;
        txtLV = (GetChild("txtLV") as GTextField)!;
        OnConstructed();
    }

    /// <summary>Runs once the members are bound; classes with logic of their own start there.</summary>
    partial void OnConstructed();
}
