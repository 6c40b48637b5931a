using ThiefTown.Platform.Engine;

namespace ThiefTown.Game.World.Storage;

/// <summary>
/// A typed storage of crates: it accepts crates inside its mask and hands out the newest crate of
/// exactly the requested category.
/// </summary>
public class PropsStorage : CategoryStorage<ProtableType>
{
    protected override bool TryCategory(Transform? item, out ProtableType category)
    {
        var typed = Carried<IProtableType>(item);
        category = typed is null ? ProtableType.None : typed.Type;
        return typed is not null;
    }

    /// <summary>
    /// The withdrawal by index, declared here so that a literal 0 picks it and not the typed withdrawal
    /// (a literal 0 also converts to a category).
    /// </summary>
    public new bool TryWithdraw(int index, out Transform item) => base.TryWithdraw(index, out item);

    /// <summary>The newest crate of exactly <paramref name="type"/>; no other category is tried.</summary>
    public bool TryWithdraw(ProtableType type, out Transform item)
    {
        item = null!;
        if (!_dicProps.TryGetValue(type, out var list) || list.Count == 0) return false;
        int index = _lstItem.IndexOf(list[^1]);
        return index >= 0 && TryWithdraw(index, out item);
    }
}
