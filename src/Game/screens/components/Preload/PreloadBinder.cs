// Registers the classes of the "Preload" UI package with the toolkit's object factory.
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.UI.Preload;

public static class PreloadBinder
{
    public static void BindAll()
    {
        UIObjectFactory.SetPackageItemExtension(UIBannerPlaceHolder.URL, () => new UIBannerPlaceHolder());
        UIObjectFactory.SetPackageItemExtension(UIFullBannerRootFrame.URL, () => new UIFullBannerRootFrame());
        UIObjectFactory.SetPackageItemExtension(UILoadingBar.URL, () => new UILoadingBar());
        UIObjectFactory.SetPackageItemExtension(UIPreloadFrame.URL, () => new UIPreloadFrame());
    }
}
