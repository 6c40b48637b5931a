// Bindings of the "Game" UI package item "BoxCountList", kept in step with content/Resources/UI/Game.
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.UI.Game;

public partial class UIBoxCountList : GComponent
{
    public const string URL = "ui://x5cfw74qw98qbe2w";

    public GList listCount = null!;

    public static UIBoxCountList? CreateInstance() => UIPackage.CreateObject("Game", "BoxCountList") as UIBoxCountList;

    protected override void ConstructFromXML(ItemDesc xml)
    {
        base.ConstructFromXML(xml);
        listCount = (GetChild("listCount") as GList)!;
        OnConstructed();
    }

    /// <summary>Runs once the members are bound; classes with logic of their own start there.</summary>
    partial void OnConstructed();
}
