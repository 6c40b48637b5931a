// Bindings of the "Game" UI package item "BoxBtn", kept in step with content/Resources/UI/Game.
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.UI.Game;

public partial class UIBoxBtn : GButton
{
    public const string URL = "ui://x5cfw74qypr3kd2w";

    public Controller ctrlType = null!;
    public Controller ctrlState = null!;
    public Controller ctrlClick = null!;
    public GTextField txtAmount = null!;
    public Transition t0 = null!;

    public static UIBoxBtn? CreateInstance() => UIPackage.CreateObject("Game", "BoxBtn") as UIBoxBtn;

    protected override void ConstructFromXML(ItemDesc xml)
    {
        base.ConstructFromXML(xml);
        ctrlType = GetController("ctrlType")!;
        ctrlState = GetController("ctrlState")!;
        ctrlClick = GetController("ctrlClick")!;
        txtAmount = (GetChild("txtAmount") as GTextField)!;
        t0 = GetTransition("t0")!;
        OnConstructed();
    }

    /// <summary>Runs once the members are bound; classes with logic of their own start there.</summary>
    partial void OnConstructed();
}
