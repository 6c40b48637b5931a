// Bindings of the "Gears" UI package item "FlashTipFrame", kept in step with content/Resources/UI/Gears.
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.UI.Gears;

public partial class UIFlashTipFrame : GComponent
{
    public const string URL = "ui://3rjrb3qa9e5ha32w";

    public GImage imgBG = null!;
    public GRichTextField txtTips = null!;
    public Transition tlFadeIn = null!;
    public Transition tlFadeOut = null!;

    public static UIFlashTipFrame? CreateInstance() => UIPackage.CreateObject("Gears", "FlashTipFrame") as UIFlashTipFrame;

    protected override void ConstructFromXML(ItemDesc xml)
    {
        base.ConstructFromXML(xml);
        imgBG = (GetChild("imgBG") as GImage)!;
        txtTips = (GetChild("txtTips") as GRichTextField)!;
        tlFadeIn = GetTransition("tlFadeIn")!;
        tlFadeOut = GetTransition("tlFadeOut")!;
        OnConstructed();
    }

    /// <summary>Runs once the members are bound; classes with logic of their own start there.</summary>
    partial void OnConstructed();
}
