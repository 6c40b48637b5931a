using ThiefTown.Game.Core;
using ThiefTown.Game.Services.Sdk;
using ThiefTown.Platform.Engine;

namespace ThiefTown.Game.Foundation.Remote;

/// <summary>
/// Looks a configuration value up remotely, first under the platform-prefixed key, then plain, then
/// in the built-in defaults. The bridge's remote configuration holds no key in this build, so every
/// value is its default.
/// </summary>
public sealed class RmtCfg : SingletonBase<RmtCfg>
{
    private const string PLATFORM_PREFIX = "and_";

    private static readonly Func<IMoxFirebaseRemoteConfig> BridgeRemote = () => ThirdSDK.inst.GetRemoteConfigInterface();

    /// <summary>Where remote values come from; the SDK bridge unless a test sets another.</summary>
    internal static Func<IMoxFirebaseRemoteConfig> RemoteSource = BridgeRemote;

    static RmtCfg() => EngineRuntime.AddResetHook(() => RemoteSource = BridgeRemote);

    private RmtCfg() { }

    public bool RmtAdPropsCfg => FetchRmtValue<bool>(RmtCfgKey.AD_PROPS_CFG);

    public string FormatKey(string key, bool fixPlatform = true) => fixPlatform ? PLATFORM_PREFIX + key : key;

    /// <summary>The remote value of <paramref name="key"/>, else its default, else the default of <typeparamref name="T"/>.</summary>
    public T? FetchRmtValue<T>(string key)
    {
        var remote = RemoteSource();
        string prefixed = FormatKey(key);
        if (remote.Contains(prefixed)) return remote.GetValue<T>(prefixed);
        if (remote.Contains(key)) return remote.GetValue<T>(key);
        if (RmtCfgDef.defaultCfg is { } defaults && defaults.TryGetValue(key, out var value))
        {
            if (value is T typed) return typed;
            // A default of another type is not converted.
            Log.Warning($"@RmtCfg the default of \"{key}\" is a {value.GetType().Name}, not a {typeof(T).Name}");
        }
        return default;
    }
}
