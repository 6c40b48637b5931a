// Bindings of the "Game" UI package item "GuideFrame", kept in step with content/Resources/UI/Game.
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.UI.Game;

public partial class UIGuideFrame : GComponent
{
    public const string URL = "ui://x5cfw74q3rsbun2w";

    public UIHandClip compFinger = null!;
    public Transition t1 = null!;

    public static UIGuideFrame? CreateInstance() => UIPackage.CreateObject("Game", "GuideFrame") as UIGuideFrame;

    protected override void ConstructFromXML(ItemDesc xml)
    {
        base.ConstructFromXML(xml);
        compFinger = (GetChild("compFinger") as UIHandClip)!;
        t1 = GetTransition("t1")!;
        OnConstructed();
    }

    /// <summary>Runs once the members are bound; classes with logic of their own start there.</summary>
    partial void OnConstructed();
}
