/*
 * Takes a background load through its stages in a coroutine and leaves what it saw in public
 * fields for a test. Activation is held back until the routine allows it, so the old scene stays
 * active up to then. Keep must be set before Start runs.
 */
using System.Collections;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Scenes;

namespace ThiefTown.Platform.Tests.Integration;

/// <summary>Loads <see cref="target"/> in the background from a coroutine, holding activation one frame once it is ready.</summary>
public sealed class SceneLoader : Behaviour
{
    public static bool Keep;

    public string target = "";
    public float readyProgress = -1f;
    public string loadedScene = "";
    public int completedEvents;

    protected override void Start()
    {
        // Without this the object goes with the old scene and the routine never gets past its last
        // yield.
        if (Keep) DontDestroyOnLoad(gameObject);
        StartCoroutine(LoadRoutine());
    }

    private IEnumerator LoadRoutine()
    {
        var operation = SceneManager.LoadSceneAsync(target);
        // Held from the start, so the loop below can see the load ready but not yet active.
        operation.allowSceneActivation = false;
        operation.completed += _ => completedEvents++;
        while (operation.progress < 0.9f) yield return null;
        readyProgress = operation.progress;
        yield return null;
        Assert.False(operation.isDone); // held until allowed
        operation.allowSceneActivation = true;
        yield return operation;
        if (IsDestroyed) SceneProbe.Calls.Add("!SceneLoader resumed after OnDestroy");
        loadedScene = SceneManager.GetActiveScene().name;
    }
}
