// Bindings of the "Gears" UI package item "MoxSettleEffect", kept in step with content/Resources/UI/Gears.
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.UI.Gears;

public partial class UIMoxSettleEffect : GComponent
{
    public const string URL = "ui://3rjrb3qaknd2rt2w";

    public UIPrefabEffectWrapper wrpPfbEft = null!;

    public static UIMoxSettleEffect? CreateInstance() => UIPackage.CreateObject("Gears", "MoxSettleEffect") as UIMoxSettleEffect;

    protected override void ConstructFromXML(ItemDesc xml)
    {
        base.ConstructFromXML(xml);
        wrpPfbEft = (GetChild("wrpPfbEft") as UIPrefabEffectWrapper)!;
        OnConstructed();
    }

    /// <summary>Runs once the members are bound; classes with logic of their own start there.</summary>
    partial void OnConstructed();
}
