using System.Numerics;
using ThiefTown.Game.World.Items;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Maths;

namespace ThiefTown.Game.World.Spawning;

/// <summary>Templates by name (minimal form; its owner replaces it).</summary>
public class SpawnTable : Behaviour
{
    [SerializeField] protected List<GameObject> _lstObjects = new();
    private static readonly Dictionary<string, GameObject> _dicObjects = new();

    protected override void Awake()
    {
        foreach (var template in _lstObjects)
            if (template != null) _dicObjects.TryAdd(template.name, template);
    }

    public static bool TryCreateObject<T>(out T result, string? name, Vector3 pos, Vector3 rot) where T : class
    {
        result = null!;
        if (name is null || !_dicObjects.TryGetValue(name, out var template) || template == null)
        {
            Log.Error("Object with name " + name + " not found in spawn table.");
            return false;
        }
        var copy = Instantiate(template, pos, MathUtil.Euler(rot));
        copy.name = name;
        var component = copy.GetComponent<T>();
        if (component is null) return false;
        result = component;
        return true;
    }

    public static bool TryCreateGoods(out TradeGoods result, GoodsType type, Vector3 pos = default, Vector3 rot = default)
    {
        result = null!;
        return false;
    }
}
