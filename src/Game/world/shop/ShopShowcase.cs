using ThiefTown.Game.Core;
using ThiefTown.Game.Foundation;
using ThiefTown.Game.UiFramework;
using ThiefTown.Game.World.Delivery;
using ThiefTown.Game.World.Items;
using ThiefTown.Game.World.Machines;
using ThiefTown.Game.World.Spawning;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Physics;
using ThiefTown.Platform.Pooling;

namespace ThiefTown.Game.World.Shop;

/// <summary>
/// A developer's look at the production line and the shop, placed beside the start-up object in a showcase
/// scene (never in the shipped road): once the town is up it builds the machine and the Household room,
/// feeds cargo into the machine, loads its goods into the truck, collects the store's coins and hires the
/// first cashier, so each stage can be seen without playing the road to it.
/// </summary>
public sealed class ShopShowcase : Behaviour
{
    /// <summary>Spawn table name of the cargo fed into the machine.</summary>
    public string cargo = "Cargo_Vase";
    public float feedInterval = 0.7f;
    public float loadInterval = 0.6f;
    public float collectInterval = 8f;
    public float hireAfter = 6f;
    /// <summary>Where the thief stands to watch the line, and then the shop.</summary>
    public System.Numerics.Vector3 productionView = new(17.5f, 0f, -1f);
    public System.Numerics.Vector3 shopView = new(0f, 0f, -18f);
    public float shopAfter = 40f;

    private bool _done;
    private ConveyorBelt? _machine;
    private DeliveryStore? _store;

    protected override void Awake() => DontDestroyOnLoad(gameObject);

    protected override void OnDestroy() => TimeManager.Remove(this);

    protected override void Update()
    {
        if (_done || !WindowManager.IsOpened(WindowId.GAMING)) return;
        _machine = GameObject.FindObjectOfType<ConveyorBelt>();
        _store = GameObject.FindObjectOfType<DeliveryStore>();
        if (_machine == null || _store == null) return;
        _done = true;
        if (_machine.data is { stage: 0 } machine) machine.SetProgress(1f);
        if (GameModel.GetExhibit(ProtableType.Household) is { stage: 0 } room) room.SetProgress(1f);
        TimeManager.Add(feedInterval, Feed, true, this);
        TimeManager.Add(loadInterval, Load, true, this);
        TimeManager.Add(collectInterval, Collect, true, this);
        TimeManager.Add(hireAfter, SalesCenter.EmployCashier, false, this);
        MoveThief(productionView);
        TimeManager.Add(shopAfter, () => MoveThief(shopView), false, this);
    }

    private static void MoveThief(System.Numerics.Vector3 to)
    {
        if (SceneReference.TryGetComponent<Collider>(0, out var thief)) thief.transform.position = to;
    }

    private void Feed()
    {
        if (_machine == null) return;
        var at = _machine.transform.position + new System.Numerics.Vector3(-4f, 1f, 0f);
        if (!SpawnTable.TryCreateObject<CarriedCargo>(out var piece, cargo, at, default) || piece == null) return;
        if (!_machine.TryDeposit(piece.transform)) ObjectPools.Release(piece.gameObject);
    }

    private void Load()
    {
        if (_machine == null || _store == null || !_store.CanLoad()) return;
        if (_machine.TryWithdraw(out var goods) && goods != null && !_store.DepositToTruck(goods)) ObjectPools.Release(goods.gameObject);
    }

    private void Collect()
    {
        if (_store == null || _store.matrix == null) return;
        if (SceneReference.TryGetComponent<Collider>(0, out var thief)) _store.matrix.WithdrawCoins(thief.transform);
    }
}
