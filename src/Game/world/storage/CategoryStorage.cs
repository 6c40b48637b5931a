using ThiefTown.Game.Core;
using ThiefTown.Platform.Engine;

namespace ThiefTown.Game.World.Storage;

/// <summary>
/// A storage of objects that each carry a category: it accepts those inside its mask, keeps them listed
/// by category (categories in the order they first arrived) and raises <see cref="onModify"/> for each
/// one added or taken. Which object a typed withdrawal hands out is the kind's own rule.
/// </summary>
public abstract class CategoryStorage<T> : TransformStorage where T : struct, Enum
{
    /// <summary>An object of that category was added (true) or taken (false).</summary>
    public DelegateDef.calleeDT2Void<T, bool>? onModify;

    [SerializeField] protected T _type;

    /// <summary>Categories in the order they first arrived.</summary>
    protected readonly List<T> _order = new();
    protected readonly Dictionary<T, List<Transform>> _dicProps = new();

    public T Type => _type;

    protected static ulong Bits(T value) => Convert.ToUInt64(value);

    /// <summary>The category <paramref name="item"/> carries; false when it carries none.</summary>
    protected abstract bool TryCategory(Transform? item, out T category);

    public override bool CanDeposit(Transform item, bool ignore = false)
    {
        if (!TryCategory(item, out var category)) return false;
        if ((Bits(category) & ~Bits(_type)) != 0) return false;
        return base.CanDeposit(item, ignore);
    }

    protected override void OnDeposit(Transform item)
    {
        if (item == null) return;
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

    /// <summary>The component of <paramref name="item"/> that is a <typeparamref name="I"/>, alive, or none.</summary>
    protected static I? Carried<I>(Transform? item) where I : class
    {
        if (item == null) return null;
        var typed = item.GetComponent<I>();
        return typed is null || (typed is EngineObject eo && eo == null) ? null : typed;
    }
}
