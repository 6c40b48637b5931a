namespace ThiefTown.Platform.Engine;

/// <summary>
/// A platform service that runs inside the frame (physics, tweens, UI, audio). Systems run in
/// <see cref="Order"/> after the behaviours of each phase: FixedStep after FixedUpdate,
/// Update after Update (before coroutines), LateUpdate after LateUpdate.
/// </summary>
public abstract class EngineSystem
{
    public virtual int Order => 0;

    public virtual void FixedStep() { }
    public virtual void Update() { }
    public virtual void LateUpdate() { }

    /// <summary>Before a scene's objects are destroyed by a scene load.</summary>
    public virtual void OnSceneUnloading() { }

    /// <summary>After the behaviours heard the quit notice: last chance to write what changed.</summary>
    public virtual void OnApplicationQuit() { }

    /// <summary>Back to a fresh state (tests and a new engine run).</summary>
    public virtual void Reset() { }
}
