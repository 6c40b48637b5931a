// Registers the classes of the "Gears" UI package with the toolkit's object factory.
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.UI.Gears;

public static class GearsBinder
{
    public static void BindAll()
    {
        UIObjectFactory.SetPackageItemExtension(UIFlashTipFrame.URL, () => new UIFlashTipFrame());
        UIObjectFactory.SetPackageItemExtension(UIPrefabEffectWrapper.URL, () => new UIPrefabEffectWrapper());
        UIObjectFactory.SetPackageItemExtension(UIMoxSettleEffect.URL, () => new UIMoxSettleEffect());
    }
}
