using System.Numerics;
using ThiefTown.Game.Characters;
using ThiefTown.Game.Foundation;
using ThiefTown.Game.Screens;
using ThiefTown.Game.World;
using ThiefTown.Game.World.Areas;
using ThiefTown.Game.World.Crates;
using ThiefTown.Game.World.Items;
using ThiefTown.Game.World.Rooms;
using ThiefTown.Game.World.Spawning;
using ThiefTown.Game.World.Storage;
using ThiefTown.Game.World.Unloading;
using ThiefTown.Game.World.Zones;
using ThiefTown.Platform.Animation;
using ThiefTown.Platform.Content;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Maths;
using ThiefTown.Platform.Physics;
using ThiefTown.Platform.Tests;

namespace ThiefTown.Game.Tests.World.Town;

/// <summary>
/// Rooms, unloading areas and the thief built in code the way the town's templates place them: each
/// facility is assembled inactive, its editor fields set, then woken. A restart saves the game,
/// starts a fresh engine on the same data folder and builds the same facilities again.
/// </summary>
public abstract class TownFixture : EngineFixture
{
    protected const string CARGO = "Cargo_Box";
    protected const int PRICE = 30;

    /// <summary>Further cargo kinds and their prices.</summary>
    protected static readonly (string name, int price)[] KINDS = { ("Cargo_A", 10), ("Cargo_B", 20), ("Cargo_C", 40), ("Cargo_D", 80) };

    protected ThiefPlayer thief = null!;

    protected TownFixture() => Boot();

    /// <summary>The timer table's driver, the thief and the registry with the cargo template.</summary>
    protected void Boot()
    {
        new GameObject("Core").AddComponent<ThiefTown.Game.Core.Core>();
        thief = Thief(new Vector3(0f, 0f, -20f));
        var registry = Inactive("Registry");
        Fields.Set(registry.AddComponent<SceneReference>(), "_lstColliders", new List<Collider> { thief.GetComponent<Collider>()! });
        var templates = new List<GameObject> { CargoTemplate(CARGO, PRICE) };
        foreach (var (name, price) in KINDS) templates.Add(CargoTemplate(name, price));
        Fields.Set(registry.AddComponent<SpawnTable>(), "_lstObjects", templates);
        registry.SetActive(true);
        // The play window's creation: the thief takes his saved list and restores his stack.
        thief.OnCreateUI();
    }

    /// <summary>Saves, quits and starts again on the same saves; the caller builds its facilities anew.</summary>
    protected void Restart()
    {
        GameModel.Save(true);
        EngineRuntime.Reset(Host.Clock);
        Boot();
    }

    protected static GameObject Inactive(string name, Transform? parent = null)
    {
        var go = new GameObject(name);
        go.SetActive(false);
        if (parent != null) go.transform.SetParent(parent, false);
        return go;
    }

    protected static T Zone<T>(string name, Transform parent, Vector3 position, Vector3 size) where T : MutualTrigger
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = position;
        var box = go.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = size;
        var zone = go.AddComponent<T>();
        Fields.Set(zone, "_collider", box);
        return zone;
    }

    /// <summary>A kinematic body the size of a person, with a cargo stack on its back.</summary>
    protected static ThiefPlayer Thief(Vector3 at, int capacity = 5)
    {
        var go = Inactive("Thief");
        go.transform.position = at;
        var box = go.AddComponent<BoxCollider>();
        box.size = new Vector3(0.8f, 2f, 0.8f);
        box.center = new Vector3(0f, 1f, 0f);
        go.AddComponent<Rigidbody>().isKinematic = true;
        var stack = new GameObject("Stack").AddComponent<VolumeStorage>();
        stack.transform.SetParent(go.transform, false);
        Fields.Set(stack, "_capacity", capacity);
        var player = go.AddComponent<ThiefPlayer>();
        Fields.Set(player, "_volumeStorage", stack);
        go.SetActive(true);
        return player;
    }

    /// <summary>A cargo template that never runs; the spawn table copies it.</summary>
    protected static GameObject CargoTemplate(string name, int price)
    {
        var go = Inactive(name);
        var box = go.AddComponent<BoxCollider>();
        box.size = new Vector3(0.5f, 0.5f, 0.5f);
        var body = go.AddComponent<Rigidbody>();
        var cargo = go.AddComponent<CarriedCargo>();
        Fields.Set(cargo, "_collider", box);
        Fields.Set(cargo, "_rigidbody", body);
        Fields.Set(cargo, "_price", price);
        return go;
    }

    protected static CarriedCargo NewCargo(string name = CARGO)
    {
        Assert.True(SpawnTable.TryCreateObject<CarriedCargo>(out var cargo, name, Vector3.Zero, Vector3.Zero));
        return cargo;
    }

    /// <summary>The thief steps to <paramref name="position"/>; the physics step reports the zones he crosses.</summary>
    protected void Walk(Vector3 position)
    {
        thief.transform.position = position;
        Host.StepFrames(3);
    }

    protected sealed class RoomParts
    {
        public StealableRoom room = null!;
        public Animator roof = null!;
        public SensorTrigger pad = null!;
        public GameObject line = null!;
        public List<FreightItem> items = new();
    }

    /// <summary>A room at the origin: a 6 m inside zone, a break-in pad south of it, one heap of <paramref name="itemCount"/> boxes.</summary>
    protected static RoomParts Room(int id, int itemCount, int resetTime = 30)
    {
        var parts = new RoomParts();
        var root = Inactive($"Room{id}");
        var hinge = new GameObject("Roof");
        hinge.transform.SetParent(root.transform, false);
        parts.roof = hinge.AddComponent<Animator>();
        parts.roof.runtimeAnimatorController = Resources.Load<AnimatorController>("Animators/Roof");
        var timer = root.AddComponent<TimerTrigger>();
        var inside = Zone<MutualTrigger>("Inside", root.transform, new Vector3(0f, 1.5f, 0f), new Vector3(6f, 3f, 6f));
        var padObject = new GameObject("Pad");
        padObject.transform.SetParent(root.transform, false);
        parts.pad = Zone<SensorTrigger>("Zone", padObject.transform, new Vector3(0f, 0.5f, -5f), new Vector3(1.5f, 1f, 1.5f));
        var area = padObject.AddComponent<BaseMutualArea>();
        Fields.Set(area, "_trigger", parts.pad);
        parts.line = new GameObject("Line");
        parts.line.transform.SetParent(root.transform, false);
        parts.line.SetActive(false);
        var heapObject = new GameObject("Heap");
        heapObject.transform.SetParent(root.transform, false);
        var heapZone = Zone<SensorTrigger>("Zone", heapObject.transform, Vector3.Zero, new Vector3(2f, 2f, 2f));
        var heap = heapObject.AddComponent<FreightHeap>();
        for (int i = 0; i < itemCount; i++)
        {
            var item = new GameObject("Item_Box").AddComponent<FreightItem>();
            item.transform.SetParent(heapObject.transform, false);
            parts.items.Add(item);
        }
        Fields.Set(heap, "_trigger", heapZone);
        Fields.Set(heap, "_lstItems", parts.items.Cast<BasicItem>().ToList());
        parts.room = root.AddComponent<StealableRoom>();
        Fields.Set(parts.room, "_id", id);
        Fields.Set(parts.room, "_resetTime", resetTime);
        Fields.Set(parts.room, "_animator", parts.roof);
        Fields.Set(parts.room, "_timer", timer);
        Fields.Set(parts.room, "_roomTrigger", inside);
        Fields.Set(parts.room, "_area", area);
        Fields.Set(parts.room, "_securityLine", parts.line);
        Fields.Set(parts.room, "_lstHeaps", new List<FreightHeap> { heap });
        Fields.Set(parts.room, "_lstItems", parts.items.Cast<BasicItem>().ToList());
        root.SetActive(true);
        return parts;
    }

    protected sealed class AreaParts
    {
        public UnloadArea area = null!;
        public SensorTrigger deposit = null!;
        public SensorTrigger withdraw = null!;
    }

    /// <summary>An unloading area at <paramref name="at"/> serving the room of the same id; built when <paramref name="built"/>.</summary>
    protected static AreaParts Area(int id, Vector3 at, int maxCount = 10, float interval = 0.2f, bool built = true)
    {
        if (built && GameModel.GetUnloadData(id) is { stage: 0 } record) record.SetProgress(1f);
        var parts = new AreaParts();
        var root = Inactive($"Unload{id}");
        root.transform.position = at;
        parts.deposit = Zone<SensorTrigger>("Deposit", root.transform, new Vector3(-1f, 0.5f, 0f), Vector3.One);
        parts.withdraw = Zone<SensorTrigger>("Withdraw", root.transform, new Vector3(1f, 0.5f, 0f), Vector3.One);
        parts.area = root.AddComponent<UnloadArea>();
        Fields.Set(parts.area, "_id", id);
        Fields.Set(parts.area, "_maxCount", maxCount);
        Fields.Set(parts.area, "_interval", interval);
        Fields.Set(parts.area, "_depositTrigger", parts.deposit);
        Fields.Set(parts.area, "_withdrawTrigger", parts.withdraw);
        root.SetActive(true);
        return parts;
    }

    /// <summary>An auto room sharing the record of room <paramref name="id"/>, with a 7 m selection box.</summary>
    protected static AutoRoom Auto(int id, int autoCount = 5, int transfCount = 3, ProtableType type = ProtableType.Household,
        params (int period, int price)[] skills)
    {
        var root = Inactive($"Auto{id}");
        var select = root.AddComponent<BoxCollider>();
        select.isTrigger = true;
        select.size = new Vector3(7f, 3f, 7f);
        var timer = root.AddComponent<TimerTrigger>();
        var auto = root.AddComponent<AutoRoom>();
        auto.type = type;
        auto.reward = new Vector2Int(500, 5);
        auto.autoCount = autoCount;
        auto.lstSkill = skills.Select(s => new Vector2Int(s.period, s.price)).ToList();
        Fields.Set(auto, "_id", id);
        Fields.Set(auto, "_transfCount", transfCount);
        Fields.Set(auto, "_selectCollider", select);
        Fields.Set(auto, "_timer", timer);
        root.SetActive(true);
        return auto;
    }

    /// <summary>The crate yard with a crate template per category; the clerk is registry collider 1 with a crate stack.</summary>
    protected (UnloadZone zone, MutualTrigger clerkZone, PropsStorage clerkStack) Yard(int clerkCapacity = 2)
    {
        var clerk = Inactive("Clerk");
        clerk.AddComponent<BoxCollider>();
        var stack = clerk.AddComponent<PropsStorage>();
        Fields.Set(stack, "_type", ProtableType.All);
        Fields.Set(stack, "_capacity", clerkCapacity);
        clerk.SetActive(true);
        var registry = Inactive("ShopRegistry");
        Fields.Set(registry.AddComponent<SceneReference>(), "_lstColliders",
            new List<Collider> { thief.GetComponent<Collider>()!, clerk.GetComponent<Collider>()! });
        registry.SetActive(true);

        var root = Inactive("Yard");
        var storage = new GameObject("Stack").AddComponent<PropsStorage>();
        storage.transform.SetParent(root.transform, false);
        Fields.Set(storage, "_type", ProtableType.All);
        Fields.Set(storage, "_capacity", 40);
        var zone = Zone<MutualTrigger>("Zone", root.transform, Vector3.Zero, new Vector3(2f, 2f, 2f));
        var creatorObject = new GameObject("Creator");
        creatorObject.transform.SetParent(root.transform, false);
        var pool = creatorObject.AddComponent<PoolCreator>();
        var creator = creatorObject.AddComponent<CrateCreator>();
        var templates = new List<Crate>();
        foreach (var category in new[] { ProtableType.Household, ProtableType.Restaurant, ProtableType.Arcade })
        {
            var template = Inactive($"Crate_{category}");
            template.AddComponent<BoxCollider>();
            var crate = template.AddComponent<Crate>();
            crate.Type = category;
            templates.Add(crate);
        }
        Fields.Set(creator, "_creator", pool);
        Fields.Set(creator, "_lstPrefabs", templates);
        var yard = root.AddComponent<UnloadZone>();
        Fields.Set(yard, "_storage", storage);
        Fields.Set(yard, "_area", zone);
        Fields.Set(yard, "_creator", creator);
        root.SetActive(true);
        return (yard, zone, stack);
    }

    /// <summary>One take of the thief: claimed, taken through the heap's path, its cargo stacked.</summary>
    protected void Steal(FreightItem item)
    {
        // Standing in the heap's zone has already claimed its top item for him.
        if (item.porter != thief) Assert.True(item.TryPreselected(thief, out _));
        Assert.True(item.BeTransported());
    }

    protected static void Tick(SensorTrigger zone) => zone.onTimerUpdate?.Invoke();
}
