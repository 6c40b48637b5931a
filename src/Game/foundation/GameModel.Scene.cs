using System.Numerics;
using ThiefTown.Game.Foundation.Data;
using ThiefTown.Game.World;
using ThiefTown.Platform.Maths;
using static ThiefTown.Game.Core.DelegateDef;

namespace ThiefTown.Game.Foundation;

// Values of the current scene's record. Without a current scene the getters give zero values and
// the setters change nothing; every setter that stores makes a save request.
public static partial class GameModel
{
    /// <summary>Raised after the vehicle time is written: (new value, whether the old value was 0).</summary>
    public static calleeDT2Void<int, bool>? onPropsUpdate;

    public static int vehiclesTime
    {
        get => _scene?.vehiclesTime ?? 0;
        set
        {
            var scene = _scene;
            if (scene is null) return;
            bool wasZero = scene.vehiclesTime == 0;
            scene.vehiclesTime = value;
            Save();
            onPropsUpdate?.Invoke(value, wasZero);
        }
    }

    public static bool clickGuide
    {
        get => _scene?.clickGuide ?? false;
        set => WriteScene(s => s.clickGuide = value);
    }

    public static bool displaySkill
    {
        get => _scene?.displaySkill ?? false;
        set => WriteScene(s => s.displaySkill = value);
    }

    public static Vector2Int idleTime
    {
        get => _scene?.idleTime ?? default;
        set
        {
            // written every second: no closure
            if (_scene is not { } scene) return;
            scene.idleTime = value;
            Save();
        }
    }

    public static Vector2Int skill
    {
        get => _scene?.skill ?? default;
        set => WriteScene(s => s.skill = value);
    }

    public static Vector3 birthPoint
    {
        get => _scene?.birthPoint ?? default;
        set => WriteScene(s => s.birthPoint = value);
    }

    public static ProtableType gripType
    {
        get => _scene?.gripType ?? default;
        set => WriteScene(s => s.gripType = value);
    }

    public static AreaType areaType
    {
        get => _scene?.areaType ?? default;
        set => WriteScene(s => s.areaType = value);
    }

    /// <summary>The scene's <see cref="SceneData.parkIndex"/>.</summary>
    public static int pointIndex
    {
        get => _scene?.parkIndex ?? 0;
        set => WriteScene(s => s.parkIndex = value);
    }

    public static ProtableType currentType
    {
        get => _scene?.currentType ?? default;
        set => WriteScene(s => s.currentType = value);
    }

    /// <summary>The goods stage of the town as a number.</summary>
    public static int gameStage => (int)currentType;

    public static CashierData? cashier => _scene?.cashier;

    public static PorterData? porter => _scene?.porter;

    public static SyrupData? syrup => _scene?.syrup;

    public static LorryData? lorry => _scene?.lorry;

    /// <summary>The live dictionary of waiting crates per category.</summary>
    public static Dictionary<ProtableType, int>? GetUnload() => _scene?.dicUnload;

    /// <summary>The live dictionary of carried goods per type.</summary>
    public static Dictionary<GoodsType, int>? GetKnapsack() => _scene?.dicKnapsack;

    /// <summary>The live dictionary of the clerk's crates per category; none until first stored.</summary>
    public static Dictionary<ProtableType, int>? GetClerkCrates() => _scene?.dicClerk;

    /// <summary>Stores the clerk's crate counts (the dictionary is kept and shared).</summary>
    public static void SetClerkCrates(Dictionary<ProtableType, int> crates) => WriteScene(s => s.dicClerk = crates);

    /// <summary>The live list of carried cargo names.</summary>
    public static List<string>? GetListTransport() => _scene?.lstTransport;

    /// <summary>The live list of the names of carried cargo already paid for.</summary>
    public static List<string>? GetListPaidTransport() => _scene?.lstPaidTransport;

    /// <summary>The sample-room record of a category; a new one (locked) is added on first request.</summary>
    public static ExhibitData? GetExhibit(ProtableType type)
    {
        var scene = _scene;
        if (scene is null) return null;
        if (scene.dicExhibits.TryGetValue(type, out var exhibit)) return exhibit;
        exhibit = new ExhibitData();
        scene.dicExhibits.Add(type, exhibit);
        Save();
        return exhibit;
    }

    public static RoomData? GetRooms(int id) =>
        _scene is { } scene ? GetOrAddDictionaryValue(scene.dicRooms, id, static () => new RoomData()) : null;

    public static UnloadData? GetUnloadData(int index) =>
        _scene is { } scene ? GetOrAddDictionaryValue(scene.dicUnloadData, index, static () => new UnloadData()) : null;

    public static ConveyorBeltData? GetConveyorBeltData(int index) =>
        _scene is { } scene ? GetOrAddDictionaryValue(scene.dicConveyorBeltData, index, static () => new ConveyorBeltData()) : null;

    public static StoreData? GetStoreData(int index) =>
        _scene is { } scene ? GetOrAddDictionaryValue(scene.dicStoreData, index, static () => new StoreData()) : null;

    /// <summary>The value under <paramref name="key"/>; a new one from <paramref name="factory"/> is added when absent.</summary>
    public static V? GetOrAddDictionaryValue<K, V>(Dictionary<K, V>? dictionary, K key, Func<V> factory) where K : notnull
    {
        if (dictionary is null) return default;
        if (dictionary.TryGetValue(key, out var value)) return value;
        value = factory();
        dictionary.Add(key, value);
        return value;
    }

    private static void WriteScene(Action<SceneData> write)
    {
        var scene = _scene;
        if (scene is null) return;
        write(scene);
        Save();
    }
}
