// Bindings of the "Scene" UI package item "EnterDirectionCom", kept in step with content/Resources/UI/Scene.
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.UI.Scene;

public partial class UIEnterDirectionCom : GComponent
{
    public const string URL = "ui://8ho3st65lke0wh2w";

    public Controller ctrlType = null!;
    public Controller ctrlState = null!;
    public GImage compSquare = null!;

    public static UIEnterDirectionCom? CreateInstance() => UIPackage.CreateObject("Scene", "EnterDirectionCom") as UIEnterDirectionCom;

    protected override void ConstructFromXML(ItemDesc xml)
    {
        base.ConstructFromXML(xml);
        ctrlType = GetController("ctrlType")!;
        ctrlState = GetController("ctrlState")!;
        compSquare = (GetChild("compSquare") as GImage)!;
        OnConstructed();
    }

    /// <summary>Runs once the members are bound; classes with logic of their own start there.</summary>
    partial void OnConstructed();
}
