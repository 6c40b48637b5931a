// Bindings of the "Preload" UI package item "FullBannerRootFrame", kept in step with content/Resources/UI/Preload.
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.UI.Preload;

public partial class UIFullBannerRootFrame : GComponent
{
    public const string URL = "ui://q1gudxmwfz4ikb2w";

    public UIBannerPlaceHolder comBannerHolder = null!;

    public static UIFullBannerRootFrame? CreateInstance() => UIPackage.CreateObject("Preload", "FullBannerRootFrame") as UIFullBannerRootFrame;

    protected override void ConstructFromXML(ItemDesc xml)
    {
        base.ConstructFromXML(xml);
        comBannerHolder = (GetChild("comBannerHolder") as UIBannerPlaceHolder)!;
        OnConstructed();
    }

    /// <summary>Runs once the members are bound; classes with logic of their own start there.</summary>
    partial void OnConstructed();
}
