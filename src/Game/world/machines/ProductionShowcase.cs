using System.Collections;
using System.Numerics;
using ThiefTown.Game.Core;
using ThiefTown.Game.Foundation;
using ThiefTown.Game.Foundation.Data;
using ThiefTown.Game.Screens;
using ThiefTown.Game.UiFramework;
using ThiefTown.Game.World.Delivery;
using ThiefTown.Game.World.Items;
using ThiefTown.Game.World.Spawning;
using ThiefTown.Game.World.Switch;
using ThiefTown.Game.World.Syrup;
using ThiefTown.Game.World.Terminals;
using ThiefTown.Game.World.Unloading;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Physics;
using ThiefTown.Platform.Pooling;

namespace ThiefTown.Game.World.Machines;

/// <summary>
/// A developer's look at the production line and the syrup stand, placed beside the start-up object in a
/// showcase scene (never in the shipped road). Once the town is up it builds unloading area 1 and the machine,
/// hires the machine's lumper and drops cargo into the area: the lumpers carry it through the machine into the
/// truck, the thief collects the store's coins, and the full truck drives its round. Then the clerk takes over
/// behind the syrup stand, which is built: its cups are sold, the empty stand offers its window, the close-up
/// opens and, while a touch is held (a key script's "Mouse0 down"), two cups are pressed; the first is sold
/// and the clerk collects the stand's coins. Screenshots go to the data folder's "production/".
/// </summary>
public sealed class ProductionShowcase : ShowcaseTour
{
    private const string TAG = "@ProductionShowcase";
    private const int TRUCK_SHOT_LOAD = 6;

    /// <summary>Spawn table name of the cargo dropped into the unloading area.</summary>
    public string cargo = "Cargo_Vase";
    public int cargoCount = 20;
    public float feedInterval = 0.2f;
    /// <summary>Where the thief stands to watch the machine, and then the store and its truck.</summary>
    public Vector3 machineView = new(13.5f, 0f, -1.5f);
    public Vector3 storeView = new(19.5f, 0f, -1.5f);

    private int _fed;
    private UnloadArea? _area;

    protected override string logTag => TAG;

    protected override string shotFolderName => "production";

    protected override void OnDestroy() => TimeManager.Remove(this);

    protected override IEnumerator Tour()
    {
        yield return Until(() => WindowManager.IsOpened(WindowId.GAMING) && FetchRegistry.Get(1) is UnloadArea
            && GameObject.FindObjectOfType<ConveyorBelt>() != null, "the town is up");
        var machine = GameObject.FindObjectOfType<ConveyorBelt>()!;
        var store = GameObject.FindObjectOfType<DeliveryStore>()!;
        var truck = GameObject.FindObjectOfType<TransportTruck>()!;
        _area = (UnloadArea)FetchRegistry.Get(1)!;
        var line = machine.data!;

        // Cargo from the unloading area through the machine.
        if (_area.data is { stage: 0 } area) area.SetProgress(1f);
        if (line.stage == 0) line.SetProgress(1f);
        line.lstStage[0] = Math.Max(1, line.lstStage[0]);
        machine.UpdateAttributes();
        Check(machine.lumpers.Count > 0 && store.lumpers.Count > 0, "the machine and the store have their lumpers");
        Move(0, machineView);
        TimeManager.Add(feedInterval, Feed, true, this);
        yield return Until(() => machine.processing && Output(machine) > 0, "the machine's lumper brought cargo and goods come out");
        yield return new WaitForSeconds(1f);
        yield return Shot("machine");

        // Goods into the truck; coins pile at the store and are collected.
        Move(0, storeView);
        yield return Until(() => truck.storage is { Count: >= TRUCK_SHOT_LOAD }, "the store's lumper loads the truck");
        var pile = store.matrix!;
        Check(pile.price > 0 && store.data!.coins > 0, "coins pile at the store");
        yield return Shot("truck");
        int before = GameModel.usd;
        int owed = pile.price;
        Move(0, pile.transform.position);
        yield return Until(() => GameModel.usd >= before + owed, "the thief collects the store's coins");
        Move(0, storeView);

        // The full truck leaves and comes back empty.
        yield return Until(() => truck.moving, "the full truck leaves");
        Check(truck.storage!.IsFull, "the truck left full");
        yield return new WaitForSeconds(1f);
        yield return Shot("truck-leaves");
        yield return Until(() => !truck.moving, "the truck is back at its place");
        yield return Shot("truck-back");

        yield return Stand();
    }

    private IEnumerator Stand()
    {
        var stand = GameObject.FindObjectOfType<SyrupStand>();
        var server = stand != null ? stand.transform.Find("Server") : null;
        var gate = GameObject.FindObjectOfType<SwitchTrigger>();
        if (stand == null || server == null || gate == null || stand.data is not { } record || stand.matrix == null)
        {
            Fail("the town has no syrup stand with its serving spot and the gate");
            yield break;
        }
        gate.SwicthPlayer(AreaType.Sale, false);
        Move(1, server.position);
        record.SetProgress(1f);
        Check(record.count == 2 && stand.cupsInStore == 2, "the stand is built with its two cups");
        yield return Until(() => record.saleCount == 2 && WindowManager.IsOpened(WindowId.SYRUP), "both cups are sold and the empty stand offers its window");

        var frame = SyrupWindow._uiPanel!;
        frame.btnEnter.onClick.Call();
        Check(stand.viewing, "the close-up is on");
        yield return Until(() => stand.syrupTimer > 1.2f, "a held touch presses the fruit");
        yield return Shot("juicing");
        yield return Until(() => record.count == 2, "two cups are pressed");
        frame.btnClose.onClick.Call();
        Check(!stand.viewing, "the close-up is off");

        yield return Until(() => record.saleCount == 3, "a pressed cup is sold");
        int before = GameModel.usd;
        int owed = stand.matrix.price;
        Move(1, stand.matrix.transform.position);
        yield return Until(() => GameModel.usd >= before + owed && owed > 0, "the clerk collects the stand's coins");
        yield return new WaitForSeconds(0.5f);
        yield return Shot("syrup");
    }

    private static int Output(ConveyorBelt machine) => machine.data is { } d ? d.outputCount : 0;

    private void Feed()
    {
        if (_area == null || _fed >= cargoCount) return;
        var at = _area.transform.position + new Vector3(0f, 1f, 0f);
        if (!SpawnTable.TryCreateObject<CarriedCargo>(out var piece, cargo, at, default) || piece == null) return;
        if (_area.TryDeposit(piece, at)) _fed++;
        else ObjectPools.Release(piece.gameObject);
    }
}
