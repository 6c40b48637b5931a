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
using ThiefTown.Game.World.Unloading;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Physics;

namespace ThiefTown.Game.World.Machines;

/// <summary>
/// A developer's look at the production line, placed beside the start-up object in a showcase scene (never
/// in the shipped road): once the town is up it builds unloading area 1 and the machine, hires the machine's
/// lumper and drops cargo into the area, so the lumpers carry it through the machine into the truck; the
/// thief watches beside the machine and steps onto the store's coin pile to collect it. Then the clerk takes
/// over behind the syrup stand, which is built: its cups are sold, the empty stand offers its window, the
/// close-up opens and, while a touch is held (a key script's "Mouse0 down"), a cup is pressed; the view closes
/// once a cup is ready and it is sold.
/// </summary>
public sealed class ProductionShowcase : Behaviour
{
    /// <summary>Spawn table name of the cargo dropped into the unloading area.</summary>
    public string cargo = "Cargo_Vase";
    public int cargoCount = 20;
    public float feedInterval = 0.2f;
    /// <summary>Where the thief stands to watch the machine, and from when on the store and its truck.</summary>
    public Vector3 machineView = new(13.5f, 0f, -1.5f);
    public Vector3 storeView = new(19.5f, 0f, -1.5f);
    public float storeAfter = 32f;
    /// <summary>Seconds after the start at which the thief steps onto the store's coin pile, and how long he stays.</summary>
    public float collectAfter = 45f;
    public float collectFor = 3f;
    /// <summary>Seconds after the start at which the clerk goes to the built syrup stand.</summary>
    public float syrupAfter = 75f;

    private bool _started;
    private int _fed;
    private UnloadArea? _area;
    private SyrupStand? _stand;
    private bool _juicing;
    private bool _collected;

    protected override void Awake() => DontDestroyOnLoad(gameObject);

    protected override void OnDestroy() => TimeManager.Remove(this);

    protected override void Update()
    {
        if (!_started) Begin();
        else if (_stand != null) Serve(_stand);
    }

    private void Begin()
    {
        if (!WindowManager.IsOpened(WindowId.GAMING)) return;
        var machine = GameObject.FindObjectOfType<ConveyorBelt>();
        var store = GameObject.FindObjectOfType<DeliveryStore>();
        _area = FindArea(1);
        if (machine == null || store == null || _area == null || machine.data is not { } line) return;
        _started = true;
        if (_area.data is { stage: 0 } area) area.SetProgress(1f);
        if (line.stage == 0) line.SetProgress(1f);
        if (line.lstStage[0] == 0)
        {
            line.lstStage[0] = 1;
            machine.UpdateAttributes();
        }
        MoveThief(machineView);
        TimeManager.Add(storeAfter, () => MoveThief(storeView), false, this);
        TimeManager.Add(feedInterval, Feed, true, this);
        var pile = store.matrix != null ? store.matrix.transform.position : store.transform.position;
        TimeManager.Add(collectAfter, () => MoveThief(pile), false, this);
        TimeManager.Add(collectAfter + collectFor, () => MoveThief(storeView), false, this);
        TimeManager.Add(syrupAfter, OpenStand, false, this);
    }

    private void OpenStand()
    {
        _stand = GameObject.FindObjectOfType<SyrupStand>();
        var server = _stand != null ? _stand.transform.Find("Server") : null;
        var gate = GameObject.FindObjectOfType<SwitchTrigger>();
        if (_stand == null || server == null || gate == null) return;
        gate.SwicthPlayer(AreaType.Sale, false);
        if (SceneReference.TryGetComponent<Collider>(1, out var clerk)) clerk.transform.position = server.position;
        if (_stand.data is { stage: 0 } record) record.SetProgress(1f);
    }

    // The empty stand's window is entered; the close-up is left once two cups are ready, and after the
    // first of them is sold the clerk collects the stand's coins.
    private void Serve(SyrupStand stand)
    {
        if (stand.data is not { } record) return;
        var frame = SyrupWindow._uiPanel;
        bool offered = frame != null && !frame.isDisposed && WindowManager.IsOpened(WindowId.SYRUP);
        if (!_juicing)
        {
            if (!offered || stand.viewing) return;
            _juicing = true;
            frame!.btnEnter.onClick.Call();
        }
        else if (stand.viewing && record.count >= 2)
        {
            if (offered) frame!.btnClose.onClick.Call();
        }
        else if (!stand.viewing && !_collected && record.saleCount >= 3 && stand.matrix != null)
        {
            _collected = true;
            if (SceneReference.TryGetComponent<Collider>(1, out var clerk)) clerk.transform.position = stand.matrix.transform.position;
        }
    }

    private static UnloadArea? FindArea(int id)
    {
        foreach (var area in GameObject.FindObjectsOfType<UnloadArea>())
            if (area.GetID() == id) return area;
        return null;
    }

    private static void MoveThief(Vector3 to)
    {
        if (SceneReference.TryGetComponent<Collider>(0, out var thief)) thief.transform.position = to;
    }

    private void Feed()
    {
        if (_area == null || _fed >= cargoCount) return;
        var at = _area.transform.position + new Vector3(0f, 1f, 0f);
        if (!SpawnTable.TryCreateObject<CarriedCargo>(out var piece, cargo, at, default) || piece == null) return;
        if (_area.TryDeposit(piece, at)) _fed++;
        else Destroy(piece.gameObject);
    }
}
