namespace ThiefTown.Game.Services.Sdk;

/// <summary>A remote configuration that holds no key, so every lookup falls back to its default.</summary>
public class FirebaseRemoteConfigNoImp : IMoxFirebaseRemoteConfig
{
    public void SetDefault(Dictionary<string, object> dictCfg) { }

    public bool Contains(string key) => false;

    public T? GetValue<T>(string key) => default;
}
