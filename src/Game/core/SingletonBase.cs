using System.Reflection;
using ThiefTown.Platform.Engine;

namespace ThiefTown.Game.Core;

/// <summary>
/// A plain object with one instance, created on the first read of <see cref="inst"/> through its
/// parameterless constructor (which may be non-public). Creation is thread-safe: concurrent first
/// reads all receive the one instance. A fresh engine run (tests) starts with a new instance.
/// </summary>
public abstract class SingletonBase<T> where T : class
{
    private static Lazy<T?> _inst = NewHolder();

    static SingletonBase() => EngineRuntime.AddResetHook(ResetForTests);

    public static T inst => Volatile.Read(ref _inst).Value
        ?? throw new InvalidOperationException($"{typeof(T).Name} could not be created");

    /// <summary>Creates a T with its parameterless constructor, public or not; none if that is not a T.</summary>
    protected static T? CreateInstanceOfT()
    {
        var ctor = typeof(T).GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        return ctor?.Invoke(null) as T;
    }

    private static Lazy<T?> NewHolder() => new(CreateInstanceOfT, LazyThreadSafetyMode.ExecutionAndPublication);

    internal static void ResetForTests() => Volatile.Write(ref _inst, NewHolder());
}
