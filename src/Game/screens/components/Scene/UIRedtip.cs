// Bindings of the "Scene" UI package item "Redtip", kept in step with content/Resources/UI/Scene.
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.UI.Scene;

public partial class UIRedtip : GComponent
{
    public const string URL = "ui://8ho3st655e34ex2w";

    public Transition t0 = null!;

    public static UIRedtip? CreateInstance() => UIPackage.CreateObject("Scene", "Redtip") as UIRedtip;

    protected override void ConstructFromXML(ItemDesc xml)
    {
        base.ConstructFromXML(xml);
        t0 = GetTransition("t0")!;
        OnConstructed();
    }

    /// <summary>Runs once the members are bound; classes with logic of their own start there.</summary>
    partial void OnConstructed();
}
