using ThiefTown.Platform.Engine;

namespace ThiefTown.Game.Core;

/// <summary>A plain object with one instance, made on first read. Main thread only.</summary>
public abstract class BasicSingleton<T> where T : class, new()
{
    private static T? _inst;

    static BasicSingleton() => EngineRuntime.AddResetHook(() => _inst = null);

    public static T inst => _inst ??= new T();
}
