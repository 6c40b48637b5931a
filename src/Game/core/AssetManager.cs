using System.Collections;
using ThiefTown.Platform.Content;
using ThiefTown.Platform.Engine;
using static ThiefTown.Game.Core.DelegateDef;

namespace ThiefTown.Game.Core;

/// <summary>
/// Loads built-in resources (paths without extension) of a type and hands each to a callback, at
/// once or from a routine on the <see cref="Core"/> object that waits for the background load. A
/// missing resource is logged and the callback receives none, exactly once. Main thread only.
/// </summary>
public static class AssetManager
{
    private const string MISSING = "Failed to load resource   ";

    public static void LoadResource<T>(string url, calleeT2Void<T?> callback, bool isAysnc = true) where T : class =>
        Load<T>(url, asset => callback(asset), isAysnc);

    /// <summary>As the other form; the callback also receives the path that was asked for.</summary>
    public static void LoadResource<T>(string url, calleeDT2Void<T?, string> callback, bool isAysnc = true) where T : class =>
        Load<T>(url, asset => callback(asset, url), isAysnc);

    private static void Load<T>(string url, Action<T?> done, bool isAysnc) where T : class
    {
        if (isAysnc)
        {
            var host = Core.inst;
            if (host != null)
            {
                host.StartCoroutine(LoadRoutine(url, done));
                return;
            }
            Log.Warning("@AssetManager has no Core object to wait on; loading at once: " + url);
        }
        done(Checked(Resources.Load<T>(url), url));
    }

    private static IEnumerator LoadRoutine<T>(string url, Action<T?> done) where T : class
    {
        var request = Resources.LoadAsync<T>(url);
        while (!request.isDone) yield return null;
        done(Checked(request.asset as T, url));
    }

    private static T? Checked<T>(T? asset, string url) where T : class
    {
        if (asset is not null && !(asset is EngineObject engineObject && engineObject == null)) return asset;
        Log.Warning(MISSING + url);
        return null;
    }
}
