namespace ThiefTown.Desktop.Scenes;

/// <summary>The scenes the program can start in, by name.</summary>
public static class StartScene
{
    public static bool Exists(string name) => name == EngineTestWorld.NAME;

    /// <summary>Builds the named scene; the name was checked with <see cref="Exists"/>.</summary>
    public static void Load(string name)
    {
        if (name == EngineTestWorld.NAME) EngineTestWorld.Build();
        else throw new ArgumentException($"unknown scene '{name}'", nameof(name));
    }
}
