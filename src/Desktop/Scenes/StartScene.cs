using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Scenes;

namespace ThiefTown.Desktop.Scenes;

/// <summary>The scene the program starts in: a scene file from content/Scenes, by name.</summary>
public static class StartScene
{
    public static bool Exists(string name) => SceneManager.ScenePath(name) is string path && File.Exists(path);

    /// <summary>Builds the named scene; false (logged) when its file is missing or cannot be loaded.</summary>
    public static bool Load(string name)
    {
        if (Exists(name)) return SceneManager.LoadScene(name);
        Log.Error($"unknown scene '{name}'");
        return false;
    }
}
