using ThiefTown.Platform.Engine;

namespace ThiefTown.Game.Core;

/// <summary>
/// The library's one permanent scene component, placed in the first scene: it survives scene
/// loads, remembers the main thread, drives the timer table once per frame and hosts the
/// routines of asynchronous resource loads. A later copy destroys its own object.
/// </summary>
public sealed class Core : Behaviour
{
    public static Core? inst { get; private set; }

    public bool isDebug;
    public bool isEditor;

    public int mainThreadID;

    static Core() => EngineRuntime.AddResetHook(() => inst = null);

    public bool IsMainThread => Environment.CurrentManagedThreadId == mainThreadID;

    protected override void Awake()
    {
        if (inst == null) inst = this;
        else if (!ReferenceEquals(inst, this))
        {
            Destroy(gameObject);
            return;
        }
        DontDestroyOnLoad(gameObject);
        mainThreadID = Environment.CurrentManagedThreadId;
    }

    // A copy waiting for its destruction must not advance the timers a second time.
    protected override void Update()
    {
        if (ReferenceEquals(inst, this)) TimeManager.Update(Time.deltaTime);
    }
}
