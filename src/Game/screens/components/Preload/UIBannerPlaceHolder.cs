// Bindings of the "Preload" UI package item "BannerPlaceHolder", kept in step with content/Resources/UI/Preload.
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.UI.Preload;

public partial class UIBannerPlaceHolder : GComponent
{
    public const string URL = "ui://q1gudxmw8yp0yc2w";

    public Controller ctrlState = null!;
    public GImage gpHolder = null!;
    public Transition tlShowUp = null!;

    public static UIBannerPlaceHolder? CreateInstance() => UIPackage.CreateObject("Preload", "BannerPlaceHolder") as UIBannerPlaceHolder;

    protected override void ConstructFromXML(ItemDesc xml)
    {
        base.ConstructFromXML(xml);
        ctrlState = GetController("ctrlState")!;
        gpHolder = (GetChild("gpHolder") as GImage)!;
        tlShowUp = GetTransition("tlShowUp")!;
        OnConstructed();
    }

    /// <summary>Runs once the members are bound; classes with logic of their own start there.</summary>
    partial void OnConstructed();
}
