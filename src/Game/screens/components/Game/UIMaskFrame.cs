// Bindings of the "Game" UI package item "MaskFrame", kept in step with content/Resources/UI/Game.
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.UI.Game;

public partial class UIMaskFrame : GComponent
{
    public const string URL = "ui://x5cfw74qljwwzn2w";

    public GGraph imgMask = null!;

    public static UIMaskFrame? CreateInstance() => UIPackage.CreateObject("Game", "MaskFrame") as UIMaskFrame;

    protected override void ConstructFromXML(ItemDesc xml)
    {
        base.ConstructFromXML(xml);
        imgMask = (GetChild("imgMask") as GGraph)!;
        OnConstructed();
    }

    /// <summary>Runs once the members are bound; classes with logic of their own start there.</summary>
    partial void OnConstructed();
}
