using ThiefTown.Platform.Engine;

namespace ThiefTown.Platform.Scenes;

/// <summary>
/// An asynchronous scene load. <see cref="AsyncOperation.progress"/> rises to 0.9 while the file
/// is read and checked, and stays there while <see cref="allowSceneActivation"/> is false; then
/// the scene is activated and the operation is done. A load that fails is done too, with
/// <see cref="error"/> set, and the current scene is left as it was.
/// </summary>
public sealed class SceneLoadOperation : AsyncOperation
{
    internal SceneLoadOperation(string sceneName, LoadSceneMode mode)
    {
        this.sceneName = sceneName;
        this.mode = mode;
    }

    public string sceneName { get; }

    public LoadSceneMode mode { get; }

    /// <summary>While false, a load that reached 0.9 waits before replacing the scene.</summary>
    public bool allowSceneActivation { get; set; } = true;

    /// <summary>Why the load failed, or null.</summary>
    public string? error { get; private set; }

    internal SceneLoadStage Stage { get; set; } = SceneLoadStage.Queued;

    internal string? FileText { get; set; }

    internal Content.SceneDocument? Document { get; set; }

    internal int LastAdvancedFrame { get; set; } = -1;

    internal void SetProgress(float value) => progress = value;

    internal void Fail(string message)
    {
        error = message;
        Stage = SceneLoadStage.Done;
        Complete();
    }

    internal void Succeed()
    {
        Stage = SceneLoadStage.Done;
        Complete();
    }
}

internal enum SceneLoadStage { Queued, Read, Checked, Done }
