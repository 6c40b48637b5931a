// Bindings of the "Scene" UI package item "EnterBoothsCom", kept in step with content/Resources/UI/Scene.
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.UI.Scene;

public partial class UIEnterBoothsCom : GComponent
{
    public const string URL = "ui://8ho3st65cxg1it2w";

    public Controller ctrlState = null!;
    public Controller ctrlIcon = null!;
    public GImage compCircle = null!;
    public GImage imgBar = null!;
    public UIRedtip Redtip = null!;
    public Transition t0 = null!;

    public static UIEnterBoothsCom? CreateInstance() => UIPackage.CreateObject("Scene", "EnterBoothsCom") as UIEnterBoothsCom;

    protected override void ConstructFromXML(ItemDesc xml)
    {
        base.ConstructFromXML(xml);
        ctrlState = GetController("ctrlState")!;
        ctrlIcon = GetController("ctrlIcon")!;
        compCircle = (GetChild("compCircle") as GImage)!;
        imgBar = (GetChild("imgBar") as GImage)!;
        Redtip = (GetChild("Redtip") as UIRedtip)!;
        t0 = GetTransition("t0")!;
        OnConstructed();
    }

    /// <summary>Runs once the members are bound; classes with logic of their own start there.</summary>
    partial void OnConstructed();
}
