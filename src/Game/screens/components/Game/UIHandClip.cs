// Bindings of the "Game" UI package item "HandClip", kept in step with content/Resources/UI/Game.
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.UI.Game;

public partial class UIHandClip : GComponent
{
    public const string URL = "ui://x5cfw74qk5gmy42w";

    public Transition t0 = null!;

    public static UIHandClip? CreateInstance() => UIPackage.CreateObject("Game", "HandClip") as UIHandClip;

    protected override void ConstructFromXML(ItemDesc xml)
    {
        base.ConstructFromXML(xml);
        t0 = GetTransition("t0")!;
        OnConstructed();
    }

    /// <summary>Runs once the members are bound; classes with logic of their own start there.</summary>
    partial void OnConstructed();
}
