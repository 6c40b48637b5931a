using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Scenes;

namespace ThiefTown.Desktop.Scenes;

/// <summary>
/// The scene the program starts in: a scene file from content/Scenes by name, or the code-built
/// engine test world while no EngineTest scene file ships.
/// </summary>
public static class StartScene
{
    public static bool Exists(string name) => HasSceneFile(name) || name == EngineTestWorld.NAME;

    /// <summary>Builds the named scene; false (logged) when its file cannot be loaded.</summary>
    public static bool Load(string name)
    {
        if (HasSceneFile(name)) return SceneManager.LoadScene(name);
        if (name == EngineTestWorld.NAME)
        {
            EngineTestWorld.Build();
            return true;
        }
        Log.Error($"unknown scene '{name}'");
        return false;
    }

    private static bool HasSceneFile(string name) => SceneManager.ScenePath(name) is string path && File.Exists(path);
}
