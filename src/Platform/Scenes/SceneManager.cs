using ThiefTown.Platform.Content;
using ThiefTown.Platform.Engine;

namespace ThiefTown.Platform.Scenes;

/// <summary>
/// Loads scenes from content/Scenes/NAME.json. A load reads and checks the whole file first; only
/// a good file replaces the scene: every object not kept across scene loads is destroyed, then the
/// new objects are built and woken, and <see cref="sceneLoaded"/> is raised. A bad file is
/// reported and the current scene stays as it was.
/// </summary>
public static class SceneManager
{
    public const string SCENE_EXTENSION = ".json";

    private static readonly List<SceneLoadOperation> _queue = new();
    private static Scene _activeScene;
    private static bool _activating;

    /// <summary>Raised after a scene was activated (its objects awake), with the scene and the mode.</summary>
    public static event Action<Scene, LoadSceneMode>? sceneLoaded;

    public static Scene GetActiveScene() => _activeScene;

    /// <summary>The file of a scene, or null when the name is not a plain relative name.</summary>
    public static string? ScenePath(string sceneName)
    {
        if (!ContentPath.TryNormalize(sceneName, out string normalized, out _)) return null;
        return ContentPath.TryCombine(Paths.ScenesFolder, normalized + SCENE_EXTENSION, out string full) ? full : null;
    }

    /// <summary>Loads and activates a scene now; false (logged) when the scene cannot be loaded.</summary>
    public static bool LoadScene(string sceneName, LoadSceneMode mode = LoadSceneMode.Single)
    {
        EnsureSystem();
        if (_activating)
        {
            Log.Error($"@SceneManager cannot load \"{sceneName}\" while another scene is being activated");
            return false;
        }
        if (!TryReadFile(sceneName, out string? text, out string? problem) ||
            !TryCheck(sceneName, text!, out var document, out problem))
        {
            Log.Error($"@SceneManager cannot load scene \"{sceneName}\": {problem}");
            return false;
        }
        if (!Activate(sceneName, document!, mode, out problem))
        {
            Log.Error($"@SceneManager cannot load scene \"{sceneName}\": {problem}");
            return false;
        }
        return true;
    }

    /// <summary>Starts a load that advances over the next frames; loads run one after another in the order asked.</summary>
    public static SceneLoadOperation LoadSceneAsync(string sceneName, LoadSceneMode mode = LoadSceneMode.Single)
    {
        EnsureSystem();
        var operation = new SceneLoadOperation(sceneName, mode);
        _queue.Add(operation);
        return operation;
    }

    private static void EnsureSystem()
    {
        if (EngineLoop.GetSystem<SceneLoadSystem>() is null) EngineLoop.AddSystem(new SceneLoadSystem());
    }

    // ---- the steps of a load ----

    private static bool TryReadFile(string sceneName, out string? text, out string? problem)
    {
        text = null;
        if (!ContentPath.TryNormalize(sceneName, out _, out problem)) return false;
        string? path = ScenePath(sceneName);
        if (path is null) { problem = "the name leaves the scenes folder"; return false; }
        if (!File.Exists(path)) { problem = $"no scene file {Resources.DisplayName(path)}"; return false; }
        try
        {
            text = File.ReadAllText(path);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            problem = $"{path}: {ex.Message}";
            return false;
        }
    }

    private static bool TryCheck(string sceneName, string text, out SceneDocument? document, out string? problem)
    {
        document = null;
        problem = null;
        try
        {
            document = SceneFileReader.Read(text, Resources.DisplayName(ScenePath(sceneName)!));
            return true;
        }
        catch (ContentException ex)
        {
            problem = ex.Message;
            return false;
        }
    }

    private static bool Activate(string sceneName, SceneDocument document, LoadSceneMode mode, out string? problem)
    {
        problem = null;
        _activating = true;
        var scene = new Scene(sceneName, document.file);
        try
        {
            if (mode == LoadSceneMode.Single) EngineLoop.DestroySceneObjects();
            SceneBuilder.BuildScene(document, sceneName);
            if (mode == LoadSceneMode.Single || !_activeScene.IsValid()) _activeScene = scene;
        }
        catch (ContentException ex)
        {
            problem = ex.Message;
            return false;
        }
        finally
        {
            _activating = false;
        }
        RaiseLoaded(scene, mode);
        return true;
    }

    private static void RaiseLoaded(Scene scene, LoadSceneMode mode)
    {
        var handlers = sceneLoaded;
        if (handlers is null) return;
        foreach (Action<Scene, LoadSceneMode> h in handlers.GetInvocationList())
        {
            try { h(scene, mode); }
            catch (Exception ex) { Log.Exception(ex, "@SceneManager sceneLoaded"); }
        }
    }

    /// <summary>Moves the first queued load one step per frame; runs after LateUpdate so new objects start next frame.</summary>
    private sealed class SceneLoadSystem : EngineSystem
    {
        public override void LateUpdate()
        {
            if (_queue.Count == 0) return;
            var op = _queue[0];
            if (op.LastAdvancedFrame == Time.frameCount) return;
            op.LastAdvancedFrame = Time.frameCount;
            Advance(op);
            if (op.isDone) _queue.Remove(op);
        }

        private static void Advance(SceneLoadOperation op)
        {
            string? problem;
            switch (op.Stage)
            {
                case SceneLoadStage.Queued:
                    if (!TryReadFile(op.sceneName, out string? text, out problem)) { Fail(op, problem); return; }
                    op.FileText = text;
                    op.Stage = SceneLoadStage.Read;
                    op.SetProgress(0.45f);
                    return;
                case SceneLoadStage.Read:
                    if (!TryCheck(op.sceneName, op.FileText!, out var document, out problem)) { Fail(op, problem); return; }
                    op.FileText = null;
                    op.Document = document;
                    op.Stage = SceneLoadStage.Checked;
                    op.SetProgress(0.9f);
                    return;
                case SceneLoadStage.Checked:
                    if (!op.allowSceneActivation) return;
                    if (!Activate(op.sceneName, op.Document!, op.mode, out problem)) { Fail(op, problem); return; }
                    op.Document = null;
                    op.Succeed();
                    return;
            }
        }

        private static void Fail(SceneLoadOperation op, string? problem)
        {
            string message = $"cannot load scene \"{op.sceneName}\": {problem}";
            Log.Error("@SceneManager " + message);
            op.Fail(message);
        }

        public override void Reset()
        {
            _queue.Clear();
            _activeScene = default;
            _activating = false;
        }
    }
}
