using ThiefTown.Platform.Engine;

namespace ThiefTown.Game.World.Storage;

/// <summary>
/// A typed storage: it accepts objects whose category lies inside its mask and hands out the oldest
/// object of the first arrived category that a requested mask covers.
/// </summary>
public class EnumStorage<T> : CategoryStorage<T> where T : struct, Enum
{
    protected override bool TryCategory(Transform? item, out T category)
    {
        var typed = Carried<IEnumType<T>>(item);
        category = typed is null ? default : typed.Type;
        return typed is not null;
    }

    /// <summary>
    /// The withdrawal by index, declared here so that a literal 0 picks it and not the typed withdrawal
    /// (a literal 0 also converts to a category).
    /// </summary>
    public new bool TryWithdraw(int index, out Transform item) => base.TryWithdraw(index, out item);

    /// <summary>The oldest object of the first arrived category inside <paramref name="type"/>.</summary>
    public bool TryWithdraw(T type, out Transform item)
    {
        ulong mask = Bits(type);
        foreach (var category in _order)
        {
            if ((Bits(category) & ~mask) != 0) continue;
            var list = _dicProps[category];
            if (list.Count == 0) continue;
            int index = _lstItem.IndexOf(list[0]);
            if (index >= 0) return TryWithdraw(index, out item);
        }
        item = null!;
        return false;
    }
}
