using ThiefTown.Platform.Engine;

namespace ThiefTown.Game.Services.Ads;

/// <summary>
/// The scene object that starts the ad layer once the SDK bridge is ready. Start-up calls
/// <see cref="InitAd"/> then <see cref="AppStart"/>; a later copy stands aside.
/// </summary>
public sealed class AdAgent : Behaviour
{
    public static AdAgent? inst { get; private set; }

    static AdAgent() => EngineRuntime.AddResetHook(() => inst = null);

    protected override void Awake()
    {
        if (inst != null)
        {
            Destroy(gameObject);
            return;
        }
        inst = this;
        DontDestroyOnLoad(gameObject);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(inst, this)) inst = null;
    }

    public void InitAd() { }

    public void AppStart() { }

    /// <summary>Closes every banner of the layer.</summary>
    public void CloseAllBanner() { }
}
