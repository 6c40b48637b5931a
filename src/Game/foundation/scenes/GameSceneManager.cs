using ThiefTown.Game.UiFramework;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Scenes;
using static ThiefTown.Game.Core.DelegateDef;

namespace ThiefTown.Game.Foundation.Scenes;

/// <summary>
/// Switches between the play scenes "Game" and "Bank": records the scene being loaded and the one
/// left, tells listeners when a load starts and completes, and clears the world-anchored UI
/// before the switch. The current name changes when a load starts, not when it completes.
/// </summary>
public static class GameSceneManager
{
    /// <summary>Raised when a load starts, with the scene's name.</summary>
    public static calleeStr2Void? onSceneLoadStart;

    /// <summary>Raised after the scene's objects have started and the caller's completion ran.</summary>
    public static calleeStr2Void? onSceneLoadComplete;

    static GameSceneManager() => EngineRuntime.AddResetHook(ResetForTests);

    /// <summary>The scene being loaded or loaded last; empty until the first load.</summary>
    public static string currentSceneName { get; private set; } = "";

    /// <summary>The active scene when the last load started.</summary>
    public static string previousSceneName { get; private set; } = "";

    public static void LoadSceneAsync(string sceneName, calleeVoid? onLoadStart = null, calleeVoid? onLoadComplete = null,
        bool allowSceneActivation = true)
    {
        previousSceneName = SceneManager.GetActiveScene().name ?? "";
        currentSceneName = sceneName;
        onLoadStart?.Invoke();
        onSceneLoadStart?.Invoke(currentSceneName);
        SceneAsyncLoad.LoadSceneAsync(sceneName, () =>
        {
            onLoadComplete?.Invoke();
            onSceneLoadComplete?.Invoke(currentSceneName);
        }, OnLoadFailed, allowSceneActivation, LoadSceneMode.Single);
        // The world-anchored UI of the old scene goes now, before the new scene arrives.
        var stage = MoxWorldUIStageBase.inst;
        if (stage != null) stage.CleanStageBeforeLoadScene();
    }

    /// <summary>The scene was refused and the old one stays: so does its name (the engine logged why).</summary>
    private static void OnLoadFailed(string error)
    {
        Log.Error($"@GameSceneManager \"{currentSceneName}\" was not loaded; \"{previousSceneName}\" stays");
        currentSceneName = SceneManager.GetActiveScene().name ?? previousSceneName;
    }

    internal static void ResetForTests()
    {
        currentSceneName = previousSceneName = "";
        onSceneLoadStart = onSceneLoadComplete = null;
    }
}
