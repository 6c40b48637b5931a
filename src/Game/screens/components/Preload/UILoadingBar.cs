// Bindings of the "Preload" UI package item "LoadingBar", kept in step with content/Resources/UI/Preload.
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.UI.Preload;

public partial class UILoadingBar : GProgressBar
{
    public const string URL = "ui://q1gudxmwx4xaxw2w";

    public GTextField txtProcess = null!;

    public static UILoadingBar? CreateInstance() => UIPackage.CreateObject("Preload", "LoadingBar") as UILoadingBar;

    protected override void ConstructFromXML(ItemDesc xml)
    {
        base.ConstructFromXML(xml);
        txtProcess = (GetChild("txtProcess") as GTextField)!;
        OnConstructed();
    }

    /// <summary>Runs once the members are bound; classes with logic of their own start there.</summary>
    partial void OnConstructed();
}
