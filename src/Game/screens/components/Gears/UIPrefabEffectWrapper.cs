// Bindings of the "Gears" UI package item "PrefabEffectWrapper", kept in step with content/Resources/UI/Gears.
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.UI.Gears;

public partial class UIPrefabEffectWrapper : GComponent
{
    public const string URL = "ui://3rjrb3qau7yxqt2w";

    public GGraph gpHolder = null!;

    public static UIPrefabEffectWrapper? CreateInstance() => UIPackage.CreateObject("Gears", "PrefabEffectWrapper") as UIPrefabEffectWrapper;

    protected override void ConstructFromXML(ItemDesc xml)
    {
        base.ConstructFromXML(xml);
        gpHolder = (GetChild("gpHolder") as GGraph)!;
        OnConstructed();
    }

    /// <summary>Runs once the members are bound; classes with logic of their own start there.</summary>
    partial void OnConstructed();
}
