using ThiefTown.Platform.Engine;

namespace ThiefTown.Platform.Scenes;

public enum LoadSceneMode
{
    /// <summary>The new scene replaces every object not kept across scene loads.</summary>
    Single,

    /// <summary>The new scene's objects join the world; the active scene stays.</summary>
    Additive,
}

/// <summary>A loaded scene, known by its name (the file content/Scenes/NAME.json).</summary>
public readonly record struct Scene(string name, string path)
{
    public bool IsValid() => !string.IsNullOrEmpty(name);

    public bool isLoaded => IsValid() && (SceneManager.GetActiveScene().name == name || GetRootGameObjects().Length > 0);

    /// <summary>The root objects built for this scene that still exist.</summary>
    public GameObject[] GetRootGameObjects()
    {
        string own = name;
        return EngineLoop.Roots.Where(r => r.sceneName == own).ToArray();
    }
}
