using ThiefTown.Game.Foundation;
using ThiefTown.Game.World.Items;
using ThiefTown.Game.World.Storage;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Physics;

namespace ThiefTown.Game.World.Unloading;

/// <summary>
/// The paid mark of cargo pieces. A piece that an unloading area has paid keeps its mark wherever it
/// goes, so no area pays it again. The marks of the pieces on the thief's stack are saved beside the
/// carried names and put back on the pieces the thief restores after a restart.
/// </summary>
public static class PaidCargo
{
    private static IStorage<Collider>? _stack;
    // Saved names of paid pieces that the thief has yet to restore onto his stack.
    private static readonly List<string> _pending = new();

    static PaidCargo() => EngineRuntime.AddResetHook(() =>
    {
        _stack = null;
        _pending.Clear();
    });

    public static bool IsPaid(CarriedCargo? cargo) => cargo != null && cargo.paid;

    public static void Mark(CarriedCargo? cargo)
    {
        if (cargo != null) cargo.paid = true;
    }

    /// <summary>
    /// Follows the thief's cargo stack: from now on the saved marks mirror the paid pieces on it, and
    /// pieces restored from the saved names get their marks back.
    /// </summary>
    public static void Watch(IStorage<Collider>? stack)
    {
        if (stack is null || ReferenceEquals(_stack, stack)) return;
        if (_stack is not null) _stack.OnModify -= OnStackModify;
        _stack = stack;
        _pending.Clear();
        if (GameModel.GetListPaidTransport() is { } saved) _pending.AddRange(saved);
        for (int i = 0; i < stack.Count; i++)
            if (stack.TryPeek(i, out var body)) Restore(body);
        stack.OnModify += OnStackModify;
        Record();
    }

    private static void OnStackModify(bool added)
    {
        if (added && _stack is not null && _stack.TryPeek(out var top)) Restore(top);
        Record();
    }

    private static void Restore(Collider? body)
    {
        if (_pending.Count == 0 || body == null) return;
        var cargo = body.GetComponent<CarriedCargo>();
        if (cargo == null || IsPaid(cargo) || !_pending.Remove(cargo.name)) return;
        Mark(cargo);
    }

    // The saved marks: the names of the paid pieces on the stack, bottom first.
    private static void Record()
    {
        var saved = GameModel.GetListPaidTransport();
        if (saved is null || _stack is null) return;
        saved.Clear();
        saved.AddRange(_pending);
        for (int i = 0; i < _stack.Count; i++)
        {
            if (!_stack.TryPeek(i, out var body) || body == null) continue;
            var cargo = body.GetComponent<CarriedCargo>();
            if (IsPaid(cargo)) saved.Add(cargo!.name);
        }
        GameModel.Save();
    }
}
