// Bindings of the "Preload" UI package item "PreloadFrame", kept in step with content/Resources/UI/Preload.
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.UI.Preload;

public partial class UIPreloadFrame : GComponent
{
    public const string URL = "ui://q1gudxmwx8tm702w";

    public GGraph gpTop = null!;
    public GGraph gpBottom = null!;
    public GGraph gpMiddle = null!;
    public GTextField lblTitle = null!;
    public UILoadingBar loadCom = null!;

    public static UIPreloadFrame? CreateInstance() => UIPackage.CreateObject("Preload", "PreloadFrame") as UIPreloadFrame;

    protected override void ConstructFromXML(ItemDesc xml)
    {
        base.ConstructFromXML(xml);
        gpTop = (GetChild("gpTop") as GGraph)!;
        gpBottom = (GetChild("gpBottom") as GGraph)!;
        gpMiddle = (GetChild("gpMiddle") as GGraph)!;
        lblTitle = (GetChild("lblTitle") as GTextField)!;
        loadCom = (GetChild("loadCom") as UILoadingBar)!;
        OnConstructed();
    }

    /// <summary>Runs once the members are bound; classes with logic of their own start there.</summary>
    partial void OnConstructed();
}
