using System.Numerics;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Input;
using ThiefTown.Platform.Scenes;
using ThiefTown.Platform.Tests.Content;

namespace ThiefTown.Platform.Tests.Integration;

/// <summary>
/// A fresh engine whose content folder holds the scene files of Integration/Scenes (scenes at the top,
/// templates under Templates/ as Resources/Templates/...). Sceneprobe calls start empty.
/// </summary>
public abstract class SceneTestFixture : ContentFixture
{
    protected SceneTestFixture()
    {
        SceneProbe.Calls.Clear();
        string source = Path.Combine(AppContext.BaseDirectory, "Integration", "Scenes");
        foreach (string file in Directory.GetFiles(source, "*.json"))
            File.Copy(file, Path.Combine(ContentDir, "Scenes", Path.GetFileName(file)));
        string templates = Path.Combine(ContentDir, "Resources", "Templates");
        Directory.CreateDirectory(templates);
        foreach (string file in Directory.GetFiles(Path.Combine(source, "Templates"), "*.json"))
            File.Copy(file, Path.Combine(templates, Path.GetFileName(file)));
    }

    protected void Load(string scene) =>
        Assert.True(SceneManager.LoadScene(scene), $"{scene} did not load: {string.Join("\n", Errors)}");

    protected static GameObject Object(string path) =>
        GameObject.Find(path) ?? throw new InvalidOperationException($"no active object {path}");

    /// <summary>Holds (or releases) the primary pointer at a screen point for one frame.</summary>
    protected void Pointer(Vector2 screen, bool held)
    {
        InputState.FeedPointer(screen, held);
        Host.Step();
    }

    /// <summary>A press and release at one screen point, a frame each.</summary>
    protected void Tap(Vector2 screen)
    {
        Pointer(screen, true);
        Pointer(screen, false);
    }

    /// <summary>SceneProbe calls of one object, in order ("Pickup.Awake", "Pickup.Enter(Thief)").</summary>
    protected static string[] CallsOf(string objectName) =>
        SceneProbe.Calls.Where(c => c.StartsWith(objectName + ".", StringComparison.Ordinal)).ToArray();

    /// <summary>Calls that reached a behaviour after its OnDestroy, or any logged error.</summary>
    protected void AssertNoFaults()
    {
        Assert.DoesNotContain(SceneProbe.Calls, c => c.StartsWith('!'));
        Assert.Empty(Errors);
    }
}
