using ThiefTown.Game.Services.Ads;
using ThiefTown.Platform.Engine;

namespace ThiefTown.Game.Services.Sdk;

/// <summary>
/// The game's one entry to the app's native SDK layer. This build has no native layer: start-up
/// reports success, tracking is refused, consent answers at once, cloud services fail every
/// request and queries answer neutral values. Nothing leaves the process. The facade keeps no
/// state of its own: the hand-over lives in <see cref="ThirdThread"/>, listeners in <see cref="ThirdEvent"/>.
/// </summary>
public sealed partial class ThirdSDK
{
    private static ThirdSDK? _inst;

    static ThirdSDK() => EngineRuntime.AddResetHook(() => _inst = null);

    public static ThirdSDK inst
    {
        get
        {
            var current = Volatile.Read(ref _inst);
            if (current is not null) return current;
            Interlocked.CompareExchange(ref _inst, new ThirdSDK(), null);
            return _inst!;
        }
    }

    // ---- start-up and events ----

    /// <summary>
    /// Installs the main-thread hand-over, then raises <see cref="THIRD_EVENT_TYPE.TET_UMP_INIT_COMPLETE"/>
    /// (null) and <see cref="THIRD_EVENT_TYPE.TET_THIRD_SDK_INIT_COMPLETE"/> (true) through it; both reach
    /// their listeners after this call returned.
    /// </summary>
    public void Init(ThirdEventMainThread mainThread, GameObject? rootObj, ADExternalHandleDef.calleeVoid2Int? fetchGameLv, bool banUmp)
    {
        ThirdThread.inst.mainThread = mainThread;
        ThirdEvent.inst.SendEvent(THIRD_EVENT_TYPE.TET_UMP_INIT_COMPLETE, null);
        ThirdEvent.inst.SendEvent(THIRD_EVENT_TYPE.TET_THIRD_SDK_INIT_COMPLETE, true);
    }

    public void InitInnerSDK(GameObject? rootObj, bool banUmp) { }

    /// <summary>The app came back from pause.</summary>
    public void OnActive() { }

    public void AddListener(THIRD_EVENT_TYPE eventType, Action<object?> listener) => ThirdEvent.inst.AddListener(eventType, listener);

    public void RemoveListener(THIRD_EVENT_TYPE eventType, Action<object?> listener) => ThirdEvent.inst.RemoveListener(eventType, listener);

    // ---- cloud services: a new wrapper per call, owned by the caller ----

    public IMoxFirebaseStorage CreateFirebaseStorageInterface() => new FirebaseStorageWrapperNoImp();

    public IMoxFirebaseAuth GetAuthInterface() => new FirebaseAuthWrapperNoImp();

    public IMoxFirebaseRemoteConfig GetRemoteConfigInterface() => new FirebaseRemoteConfigNoImp();

    public IMoxFirebaseFirestore GetFirebaseFirestoreInterface() => new FirebaseFirestoreWrapperNoImp();

    public IMoxFirebaseDatabase GetFirebaseDatabaseInterface() => new FirebaseDatabaseWrapperNoImp();

    // ---- remote configuration ----

    public void SetRemoteConfig(Dictionary<string, object> dictCfg) { }

    public bool HasRemoteConfig(string key) => false;

    public T? GetRemoteConfigValue<T>(string key) => default;

    public void FetchRemoteConfig() { }
}
