using ThiefTown.Platform.Engine;

namespace ThiefTown.Game.Services.Ads;

/// <summary>The game's ask for ads by ad scene name; in the ad-free game no scene is ever available.</summary>
public sealed class ADTrader
{
    private static ADTrader? _inst;

    static ADTrader() => EngineRuntime.AddResetHook(() => _inst = null);

    private ADTrader() { }

    public static ADTrader inst => _inst ??= new ADTrader();

    public void Load(string sceneName) { }

    public bool IsAvaiable(string name) => false;

    public void ShowBanner(string sceneName = "") { }

    public void HideBanner(string sceneName = "") { }
}
