using ThiefTown.Game.Core;
using ThiefTown.Platform.Engine;

namespace ThiefTown.Game.World.Storage;

/// <summary>
/// A typed storage: it accepts objects whose category lies inside its mask and hands out the oldest
/// object of the first arrived category that a requested mask covers.
/// </summary>
public class EnumStorage<T> : TransformStorage where T : struct, Enum
{
    /// <summary>An object of that category was added (true) or taken (false).</summary>
    public DelegateDef.calleeDT2Void<T, bool>? onModify;

    [SerializeField] protected T _type;

    // Categories in the order they first arrived.
    private readonly List<T> _order = new();
    private readonly Dictionary<T, List<Transform>> _dicProps = new();

    public T Type => _type;

    private static ulong Bits(T value) => Convert.ToUInt64(value);

    private static bool TryCategory(Transform? item, out T category)
    {
        category = default;
        if (item == null) return false;
        var typed = item.GetComponent<IEnumType<T>>();
        if (typed is null || (typed is EngineObject eo && eo == null)) return false;
        category = typed.Type;
        return true;
    }

    public override bool CanDeposit(Transform item, bool ignore = false)
    {
        if (!TryCategory(item, out var category)) return false;
        if ((Bits(category) & ~Bits(_type)) != 0) return false;
        return base.CanDeposit(item, ignore);
    }

    protected override void OnDeposit(Transform item)
    {
        base.OnDeposit(item);
        if (!TryCategory(item, out var category)) return;
        if (!_dicProps.TryGetValue(category, out var list))
        {
            list = new List<Transform>();
            _dicProps[category] = list;
            _order.Add(category);
        }
        list.Add(item);
        onModify?.Invoke(category, true);
    }

    protected override void OnWithdraw(Transform item)
    {
        base.OnWithdraw(item);
        if (!TryCategory(item, out var category)) return;
        if (_dicProps.TryGetValue(category, out var list)) list.Remove(item);
        onModify?.Invoke(category, false);
    }

    protected override void OnClear()
    {
        foreach (var list in _dicProps.Values) list.Clear();
    }

    /// <summary>Held objects of exactly <paramref name="category"/>.</summary>
    public int GetTypeCount(T category) => _dicProps.TryGetValue(category, out var list) ? list.Count : 0;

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
