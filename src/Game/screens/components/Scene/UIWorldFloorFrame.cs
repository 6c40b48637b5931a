// Bindings of the "Scene" UI package item "WorldFloorFrame", kept in step with content/Resources/UI/Scene.
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.UI.Scene;

public partial class UIWorldFloorFrame : GComponent
{
    public const string URL = "ui://8ho3st65lgsfef2w";

    public GLoader loader = null!;

    public static UIWorldFloorFrame? CreateInstance() => UIPackage.CreateObject("Scene", "WorldFloorFrame") as UIWorldFloorFrame;

    protected override void ConstructFromXML(ItemDesc xml)
    {
        base.ConstructFromXML(xml);
        loader = (GetChild("loader") as GLoader)!;
        OnConstructed();
    }

    /// <summary>Runs once the members are bound; classes with logic of their own start there.</summary>
    partial void OnConstructed();
}
