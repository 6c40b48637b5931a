// Bindings of the "Scene" UI package item "EnterCircleCom", kept in step with content/Resources/UI/Scene.
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.UI.Scene;

public partial class UIEnterCircleCom : GComponent
{
    public const string URL = "ui://8ho3st655gvec22w";

    public Controller ctrlIIcon = null!;
    public Controller ctrlState = null!;
    public GImage compCircle = null!;
    public UIRedtip Redtip = null!;
    public Transition t0 = null!;

    public static UIEnterCircleCom? CreateInstance() => UIPackage.CreateObject("Scene", "EnterCircleCom") as UIEnterCircleCom;

    protected override void ConstructFromXML(ItemDesc xml)
    {
        base.ConstructFromXML(xml);
        ctrlIIcon = GetController("ctrlIIcon")!;
        ctrlState = GetController("ctrlState")!;
        compCircle = (GetChild("compCircle") as GImage)!;
        Redtip = (GetChild("Redtip") as UIRedtip)!;
        t0 = GetTransition("t0")!;
        OnConstructed();
    }

    /// <summary>Runs once the members are bound; classes with logic of their own start there.</summary>
    partial void OnConstructed();
}
