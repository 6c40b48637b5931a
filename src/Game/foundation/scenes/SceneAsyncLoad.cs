using System.Collections;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Scenes;
using static ThiefTown.Game.Core.DelegateDef;

namespace ThiefTown.Game.Foundation.Scenes;

/// <summary>
/// Loads a scene as a routine across frames and publishes its progress, rounded to hundredths. The
/// engine's loading range (0 to 0.9; the rest is activation) is shown as 0 to 1, so a load held
/// before activation shows 1 until <see cref="SetAllowSceneActivation"/> lets it finish.
/// One load at a time: a second load replaces the first, and both routines then watch the newer one.
/// </summary>
public static class SceneAsyncLoad
{
    /// <summary>Seconds waited before the engine's load starts.</summary>
    public const float minLoadTime = 0.01f;

    private const float ENGINE_LOAD_RANGE = 0.9f;

    private static SceneLoadOperation? _async;
    private static RoutineHost? _host;

    static SceneAsyncLoad() => EngineRuntime.AddResetHook(ResetForTests);

    /// <summary>Progress of the running load, 0 to 1 in steps of 0.01.</summary>
    public static float progress { get; private set; }

    public static Coroutine LoadScene(string sceneName, calleeVoid? onComplete = null, bool allowSceneActivation = false,
        LoadSceneMode mode = LoadSceneMode.Single) =>
        LoadSceneAsync(sceneName, onComplete, allowSceneActivation, mode);

    /// <summary>Starts the loading routine; the handle completes when the routine ends.</summary>
    public static Coroutine LoadSceneAsync(string sceneName, calleeVoid? onComplete = null, bool allowSceneActivation = false,
        LoadSceneMode mode = LoadSceneMode.Single) =>
        LoadSceneAsync(sceneName, onComplete, null, allowSceneActivation, mode);

    /// <summary>As above; <paramref name="onFailed"/> runs instead of the completion when the engine refuses the scene.</summary>
    internal static Coroutine LoadSceneAsync(string sceneName, calleeVoid? onComplete, Action<string>? onFailed,
        bool allowSceneActivation, LoadSceneMode mode) =>
        Host().StartCoroutine(LoadRoutine(sceneName, onComplete, onFailed, allowSceneActivation, mode));

    public static void SetAllowSceneActivation(bool allow)
    {
        if (_async is not null) _async.allowSceneActivation = allow;
    }

    private static IEnumerator LoadRoutine(string sceneName, calleeVoid? onComplete, Action<string>? onFailed,
        bool allowSceneActivation, LoadSceneMode mode)
    {
        yield return new WaitForSecondsRealtime(minLoadTime);
        _async = SceneManager.LoadSceneAsync(sceneName, mode);
        _async.allowSceneActivation = allowSceneActivation;
        var own = _async;
        while (!_async.isDone)
        {
            progress = Rounded(_async.progress);
            yield return null;
        }
        // A refused scene ends the routine without its completion: nothing new was loaded.
        if (own.error is not null)
        {
            onFailed?.Invoke(own.error);
            yield break;
        }
        onComplete?.Invoke();
    }

    /// <summary>The engine's progress on the shown scale; halves go to the even neighbour.</summary>
    internal static float Rounded(float engineProgress) =>
        (float)(Math.Round(100.0 * Math.Clamp(engineProgress / ENGINE_LOAD_RANGE, 0f, 1f), MidpointRounding.ToEven) / 100.0);

    /// <summary>The object the routines run on; it survives the scene loads it starts.</summary>
    private static RoutineHost Host()
    {
        if (_host != null) return _host!;
        var go = new GameObject(nameof(SceneAsyncLoad));
        EngineObject.DontDestroyOnLoad(go);
        _host = go.AddComponent<RoutineHost>();
        return _host;
    }

    internal static void ResetForTests()
    {
        _async = null;
        _host = null;
        progress = 0f;
    }

    private sealed class RoutineHost : Behaviour
    {
    }
}
