using System.Numerics;
using ThiefTown.Game.World.Items;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Maths;
using ThiefTown.Platform.Pooling;

namespace ThiefTown.Game.World.Spawning;

/// <summary>
/// Object templates by name and trade-goods templates by category. The first template registered
/// under a name or a category wins, for the whole run.
/// </summary>
public class SpawnTable : Behaviour
{
    [SerializeField] protected List<GameObject> _lstObjects = new();
    [SerializeField] protected List<TradeGoods> _lstGoods = new();

    private static readonly Dictionary<string, GameObject> _dicObjects = new();
    private static readonly Dictionary<GoodsType, TradeGoods> _dicGoods = new();

    static SpawnTable() => EngineRuntime.AddResetHook(() => { _dicObjects.Clear(); _dicGoods.Clear(); });

    protected override void Awake()
    {
        foreach (var template in _lstObjects)
            if (template != null) _dicObjects.TryAdd(template.name, template);
        foreach (var goods in _lstGoods)
            if (goods != null) _dicGoods.TryAdd(goods.type, goods);
    }

    public static bool TryGetObjectPrefab(string? name, out GameObject result)
    {
        result = null!;
        if (name is not null && _dicObjects.TryGetValue(name, out var found) && found != null)
        {
            result = found;
            return true;
        }
        Log.Error("Object with name " + name + " not found in spawn table.");
        return false;
    }

    /// <summary>
    /// A copy of the template <paramref name="name"/>, named exactly that, at a world pose: from the
    /// template's pool when the scene sets one up (done with it: <see cref="ObjectPools.Release"/>), else a plain copy.
    /// </summary>
    public static bool TryCreateObject(out GameObject result, string? name, Vector3 pos = default, Vector3 rot = default)
    {
        result = null!;
        if (!TryGetObjectPrefab(name, out var template)) return false;
        result = ObjectPools.TryGetPool(template, out var pool)
            ? pool.Spawn(pos, MathUtil.Euler(rot))
            : Instantiate(template, pos, MathUtil.Euler(rot));
        result.name = name!;
        return true;
    }

    public static bool TryCreateObject<T>(out T result, string? name, Vector3 pos, Vector3 rot) where T : class
    {
        result = null!;
        if (!TryCreateObject(out GameObject copy, name, pos, rot)) return false;
        var component = copy.GetComponent<T>();
        if (component is null) return false;
        result = component;
        return true;
    }

    /// <summary>A goods piece of <paramref name="type"/> from its template's pool.</summary>
    public static bool TryCreateGoods(out TradeGoods result, GoodsType type, Vector3 pos = default, Vector3 rot = default)
    {
        result = null!;
        if (!_dicGoods.TryGetValue(type, out var template) || template == null) return false;
        if (!ObjectPools.TryGetPool(template.gameObject, out var pool)) return false;
        var copy = pool.Spawn(pos, MathUtil.Euler(rot));
        copy.name = template.name;
        var goods = copy.GetComponent<TradeGoods>();
        if (goods == null) return false;
        result = goods;
        return true;
    }
}
