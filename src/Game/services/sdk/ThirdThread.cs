using ThiefTown.Platform.Engine;

namespace ThiefTown.Game.Services.Sdk;

/// <summary>
/// The bridge's hand-over point to the main thread. Until <see cref="ThirdSDK.Init"/> installs
/// <see cref="mainThread"/>, everything handed over is dropped without a word.
/// </summary>
public sealed class ThirdThread
{
    private static ThirdThread? _inst;

    static ThirdThread() => EngineRuntime.AddResetHook(() => _inst = null);

    public static ThirdThread inst
    {
        get
        {
            var current = Volatile.Read(ref _inst);
            if (current is not null) return current;
            Interlocked.CompareExchange(ref _inst, new ThirdThread(), null);
            return _inst!;
        }
    }

    /// <summary>Installed once by the bridge's start-up; read from any thread.</summary>
    public volatile ThirdEventMainThread? mainThread;

    /// <summary>Hands <paramref name="action"/> to the main thread, or drops it before start-up.</summary>
    public void MainThreadRun(Action action)
    {
        var handOver = mainThread;
        if (handOver is null || action is null) return;
        handOver(action);
    }

    /// <summary>Delivers <paramref name="cbParam"/> to <paramref name="callback"/> on the main thread.</summary>
    public void MainThreadRun<T>(Action<T>? callback, T cbParam)
    {
        var handOver = mainThread;
        if (callback is null || handOver is null) return;
        var delivery = new PendingResult<T>(callback, cbParam);
        handOver(delivery.Run);
    }

    private sealed class PendingResult<T>(Action<T> callback, T result)
    {
        public void Run() => callback(result);
    }
}
