using ThiefTown.Platform.Engine;

namespace ThiefTown.Game.World.Terminals;

/// <summary>Work stations by id, so that one station can name another as its workers' source.</summary>
public static class FetchRegistry
{
    private static readonly Dictionary<int, IFetchCarried> _dicTerminals = new();

    static FetchRegistry() => EngineRuntime.AddResetHook(_dicTerminals.Clear);

    /// <summary>Stores <paramref name="instance"/> under <paramref name="id"/>, replacing an earlier one.</summary>
    public static void Register(int id, IFetchCarried instance) => _dicTerminals[id] = instance;

    public static IFetchCarried? Get(int id) => _dicTerminals.GetValueOrDefault(id);

    public static void Unregister(int id) => _dicTerminals.Remove(id);

    /// <summary>Removes <paramref name="id"/> only while it still names <paramref name="instance"/>.</summary>
    internal static void Unregister(int id, IFetchCarried instance)
    {
        if (_dicTerminals.TryGetValue(id, out var registered) && ReferenceEquals(registered, instance))
            _dicTerminals.Remove(id);
    }
}
