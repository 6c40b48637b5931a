using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Threading;

namespace ThiefTown.Game.Foundation;

/// <summary>A scene component over the platform's main-thread dispatcher.</summary>
public sealed class MoxMainThreadDispatcher : Behaviour
{
    /// <summary>The last created instance.</summary>
    public static MoxMainThreadDispatcher? inst;

    private Action<Action>? _mainDispatcher;

    static MoxMainThreadDispatcher() => EngineRuntime.AddResetHook(() => inst = null);

    protected override void Awake() => inst = this;

    protected override void Start() => _mainDispatcher = MainThreadDispatcher.Enqueue;

    /// <summary>Runs <paramref name="action"/> on the main thread in a later frame; nothing before Start.</summary>
    public void Enqueue(Action? action)
    {
        _mainDispatcher?.Invoke(() => action?.Invoke());
    }
}
