// Bindings of the "Scene" UI package item "ProhibitCom", kept in step with content/Resources/UI/Scene.
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.UI.Scene;

public partial class UIProhibitCom : GComponent
{
    public const string URL = "ui://8ho3st651v5gcs2w";

    public GTextField txtAmount = null!;

    public static UIProhibitCom? CreateInstance() => UIPackage.CreateObject("Scene", "ProhibitCom") as UIProhibitCom;

    protected override void ConstructFromXML(ItemDesc xml)
    {
        base.ConstructFromXML(xml);
        txtAmount = (GetChild("txtAmount") as GTextField)!;
        OnConstructed();
    }

    /// <summary>Runs once the members are bound; classes with logic of their own start there.</summary>
    partial void OnConstructed();
}
