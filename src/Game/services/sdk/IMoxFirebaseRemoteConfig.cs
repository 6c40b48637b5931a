namespace ThiefTown.Game.Services.Sdk;

/// <summary>Values fetched from the remote configuration service.</summary>
public interface IMoxFirebaseRemoteConfig
{
    void SetDefault(Dictionary<string, object> dictCfg);

    bool Contains(string key);

    T? GetValue<T>(string key);
}
