// Registers the classes of the "Scene" UI package with the toolkit's object factory.
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.UI.Scene;

/// <summary>
/// Maps the URL of each listed "Scene" item to a factory for its class, so the toolkit builds that
/// item as the typed component. BindAll has to run before such items are created, because the "as"
/// casts in the CreateInstance methods give null for an object of another type.
/// </summary>
public static class SceneBinder
{
    public static void BindAll()
    {
        UIObjectFactory.SetPackageItemExtension(UIEnterBoothsCom.URL, () => new UIEnterBoothsCom());
        UIObjectFactory.SetPackageItemExtension(UIEnterBuildingCom.URL, () => new UIEnterBuildingCom());
        UIObjectFactory.SetPackageItemExtension(UIEnterCircleCom.URL, () => new UIEnterCircleCom());
        UIObjectFactory.SetPackageItemExtension(UIEnterDirectionCom.URL, () => new UIEnterDirectionCom());
        UIObjectFactory.SetPackageItemExtension(UIEnterPropsCom.URL, () => new UIEnterPropsCom());
        UIObjectFactory.SetPackageItemExtension(UIEnterSquareCom.URL, () => new UIEnterSquareCom());
        UIObjectFactory.SetPackageItemExtension(UIEnterThiefAICom.URL, () => new UIEnterThiefAICom());
        UIObjectFactory.SetPackageItemExtension(UIMoneyboxtipsCom.URL, () => new UIMoneyboxtipsCom());
        UIObjectFactory.SetPackageItemExtension(UIProhibitCom.URL, () => new UIProhibitCom());
        // Needed for nested use too: UIEnterBoothsCom and UIEnterCircleCom cast their Redtip child
        // to this class.
        UIObjectFactory.SetPackageItemExtension(UIRedtip.URL, () => new UIRedtip());
        UIObjectFactory.SetPackageItemExtension(UIShelvesUnlockCom.URL, () => new UIShelvesUnlockCom());
        UIObjectFactory.SetPackageItemExtension(UIWorldFloorFrame.URL, () => new UIWorldFloorFrame());
    }
}
