using ThiefTown.Game.UiFramework;

namespace ThiefTown.Game.Screens;

/// <summary>The full-screen root of the banner slot; opened before the preload screen and never closed.</summary>
public sealed class FullBannerRootWindow : WindowExtend
{
    public FullBannerRootWindow()
    {
        fitType = FitScreen.FullScreen;
        useModal = false;
    }

    public override void Dispose() => base.Dispose();
}
