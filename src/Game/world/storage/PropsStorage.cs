using ThiefTown.Game.Core;
using ThiefTown.Platform.Engine;

namespace ThiefTown.Game.World.Storage;

/// <summary>
/// A typed storage of crates: it accepts crates inside its mask and hands out the newest crate of
/// exactly the requested category.
/// </summary>
public class PropsStorage : TransformStorage
{
    /// <summary>A crate of that category was added (true) or taken (false).</summary>
    public DelegateDef.calleeDT2Void<ProtableType, bool>? onModify;

    [SerializeField] protected ProtableType _type;

    private readonly Dictionary<ProtableType, List<Transform>> _dicProps = new();

    public ProtableType Type => _type;

    private static bool TryCategory(Transform? item, out ProtableType category)
    {
        category = ProtableType.None;
        if (item == null) return false;
        var typed = item.GetComponent<IProtableType>();
        if (typed is null || (typed is EngineObject eo && eo == null)) return false;
        category = typed.Type;
        return true;
    }

    public override bool CanDeposit(Transform item, bool ingore = false)
    {
        if (!TryCategory(item, out var category)) return false;
        if ((category & _type) != category) return false;
        return base.CanDeposit(item, ingore);
    }

    protected override void OnDeposit(Transform item)
    {
        if (item == null) return;
        base.OnDeposit(item);
        if (!TryCategory(item, out var category)) return;
        if (!_dicProps.TryGetValue(category, out var list)) _dicProps[category] = list = new List<Transform>();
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

    /// <summary>Held crates of exactly <paramref name="category"/>.</summary>
    public int GetTypeCount(ProtableType category) => _dicProps.TryGetValue(category, out var list) ? list.Count : 0;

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
