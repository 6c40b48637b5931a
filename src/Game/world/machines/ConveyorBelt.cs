/*
 * Turns pieces from an input area into output prefabs, one piece per cycle. Processing is the
 * entry to the cycle and is called by storage changes, by a repeating timer and by the end of the
 * previous cycle; it withdraws a piece and moves it inside, then Produce swaps it for goods and
 * carries them to the output storage. The _processing flag holds off a second piece until the
 * first is through. The saved record is kept in step by ChangeInput and ChangeOutput, and Start
 * rebuilds the stock from it before attaching the handlers that do the counting. Levels in the
 * record's lstStage set the cycle time, the number of lumpers and their capacity.
 */
using System.Numerics;
using ThiefTown.Game.Characters;
using ThiefTown.Game.Core;
using ThiefTown.Game.Foundation;
using ThiefTown.Game.Foundation.Config;
using ThiefTown.Game.Foundation.Data;
using ThiefTown.Game.Screens;
using ThiefTown.Game.World.Areas;
using ThiefTown.Game.World.Items;
using ThiefTown.Game.World.Spawning;
using ThiefTown.Game.World.Storage;
using ThiefTown.Game.World.Terminals;
using ThiefTown.Platform.Animation;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Physics;
using ThiefTown.Platform.Pooling;
using ThiefTown.Platform.Tweening;

namespace ThiefTown.Game.World.Machines;

/// <summary>
/// A conveyor machine: cargo put on its input pad passes through it one piece at a time and comes out as
/// trade goods on its output pad. Hired lumpers fetch its input from another terminal; its counts and the
/// names of the waiting cargo are saved so the line restores as it was.
/// </summary>
public class ConveyorBelt : HiringTerminal
{
    /// <summary>
    /// The ROW constants index the record's lstStage, so renumbering them would pair existing
    /// levels with the wrong config lists.
    /// </summary>
    private const int ROW_WORKERS = 0;
    private const int ROW_CAPACITY = 1;
    private const int ROW_TIME = 2;
    /// <summary>
    /// Period of the repeating call to Processing, which starts a waiting piece even when no
    /// storage event comes.
    /// </summary>
    private const float STEP_INTERVAL = 1f;

    /// <summary>
    /// Id of the terminal handed to the crew as the place to fetch from.
    /// </summary>
    [SerializeField] private int _targetId = 0;
    /// <summary>
    /// Used twice: passed to the crew with the booth position, and as the scatter radius for cargo
    /// re-created around _createPoint.
    /// </summary>
    [SerializeField] private float _boothRange = 0;
    /// <summary>
    /// Delay between re-created cargo pieces on load; it has no part in the production time.
    /// </summary>
    [SerializeField] private float _interval = 0;
    [SerializeField] private GameObject? _inputPrefab = null;
    [SerializeField] private GameObject? _outputPrefab = null;
    /// <summary>value: jump power; duration; ease.</summary>
    [SerializeField] private TweenParameter<float, Ease> _inputParam = new(1f, 0.4f, Ease.OutQuad);
    /// <summary>value and duration: time shares of the processing wait and of the two moves.</summary>
    [SerializeField] private TweenParameter<float, Ease> _processingParam = new(1f, 1f, Ease.Linear);
    [SerializeField] private Transform? _createPoint = null;
    [SerializeField] private Transform? _boothPoint = null;
    [SerializeField] private Transform? _startPoint = null;
    [SerializeField] private Transform? _processingPoint = null;
    [SerializeField] private Transform? _endPoint = null;
    [SerializeField] private GameObject? _agentPrefab = null;
    [SerializeField] private GameObject? _model = null;
    [SerializeField] private CoinsArea? _build = null;
    [SerializeField] private Animator? _animator = null;
    [SerializeField] private SimpleArea? _input = null;
    [SerializeField] private SimpleArea? _output = null;
    [SerializeField] private PoolCreator? _creator = null;

    private readonly LumperCrew _crew;
    /// <summary>
    /// True from the withdrawal of a piece until its goods reach the output or spawning them fails.
    /// </summary>
    private bool _processing;
    private ConveyorBeltData? _data;
    private uint _waitTimer;

    public ConveyorBelt() => _crew = new LumperCrew(this);

    /// <summary>
    /// Looked up on first use and then kept; a null result is not kept, so the next access asks
    /// again.
    /// </summary>
    public ConveyorBeltData? data => _data ??= GameModel.GetConveyorBeltData(_id);

    private MachineCfg? config => ConfigRow<MachineCfg>();

    public bool processing => _processing;

    public IReadOnlyList<Lumper> lumpers => _crew.lumpers;

    private IStorage<Transform>? inputStorage => _input != null ? _input.storage : null;

    private IStorage<Transform>? outputStorage => _output != null ? _output.storage : null;

    public override Vector3 GetPoint() => _output != null ? _output.transform.position : transform.position;

    /// <summary>
    /// Takes from the storage directly and lowers the saved output count itself. On failure item is
    /// null and the count stays as it was.
    /// </summary>
    public override bool TryWithdraw(out Transform? item)
    {
        item = null;
        if (outputStorage is not { } s || !s.TryWithdraw(out var piece) || piece == null) return false;
        item = piece;
        ChangeOutput(-1);
        return true;
    }

    /// <summary>
    /// Leaves the counting to OnInputModify, which runs when the area reports the piece.
    /// </summary>
    public override bool TryDeposit(Transform item) => _input != null && item != null && _input.TryDeposit(item);

    public override HireDeviceData? GetData() => data;

    /// <summary>
    /// Returns null, with upgradeable false, while the record or the config row is missing.
    /// </summary>
    public override List<AttributeStyle>? GetAttributes(out bool upgradeable)
    {
        upgradeable = false;
        if (data is not { } record || config is not { } row) return null;
        var counts = row.lstAgentCount;
        // The last entry's value is shown as the greatest worker count; an empty list gives an
        // empty text.
        string most = counts.Count > 0 ? UpgradeRows.Text(counts[^1].value) : "";
        var rows = new List<AttributeStyle>
        {
            UpgradeRows.Build(2, counts, record.lstStage[ROW_WORKERS], most),
            UpgradeRows.Build(3, row.lstCapacity, record.lstStage[ROW_CAPACITY]),
            UpgradeRows.Build(4, row.lstTime, record.lstStage[ROW_TIME]),
        };
        upgradeable = UpgradeRows.IsUpgradeable(rows);
        return rows;
    }

    public override void UpdateAttributes() => CreateLumpers();

    protected override void Awake()
    {
        base.Awake();
        FetchRegistry.Register(_id, this);
    }

    protected override void Start()
    {
        // The build area is set up only when the record exists and a collider is found under scene
        // reference 0.
        if (_build != null && data is { } record && SceneReference.TryGetComponent<Collider>(0, out var thief))
        {
            _build.SetData(record, thief);
            if (config is { } row) _build.SetSpend(row.build);
        }
        // Must run before the handlers below are attached: pieces deposited at once would
        // otherwise reach ChangeInput or ChangeOutput and be counted a second time.
        Restore();
        if (inputStorage is { } input) input.OnModify += OnStorageModify;
        if (outputStorage is { } output) output.OnModify += OnStorageModify;
        if (_input != null) _input.onModify += OnInputModify;
        if (_output != null) _output.onModify += OnOutputModify;
        if (data is { } d) d.onStageUpdate += OnStageUpdate;
        // A missing record counts as not built.
        SetBuildState(data is { stage: 1 });
        TimeManager.Add(STEP_INTERVAL, Processing, true, this);
        base.Start();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        FetchRegistry.Unregister(_id);
        // The step timer, the processing wait and the delayed restore were all added with this
        // object as owner, so this one call covers them.
        TimeManager.Remove(this);
        if (inputStorage is { } input) input.OnModify -= OnStorageModify;
        if (outputStorage is { } output) output.OnModify -= OnStorageModify;
        if (_input != null) _input.onModify -= OnInputModify;
        if (_output != null) _output.onModify -= OnOutputModify;
        // Reads the field, not the property, so that teardown does not look up a record that was
        // never used.
        if (_data is { } d) d.onStageUpdate -= OnStageUpdate;
    }

    /// <summary>
    /// The direction does not matter: a piece added to the input or one taken from the output can
    /// each let a cycle start.
    /// </summary>
    private void OnStorageModify(bool added) => Processing();

    /// <summary>
    /// Cargo also has its name listed, so Restore can re-create the same kind; other items change
    /// only the count.
    /// </summary>
    private void OnInputModify(object item, bool added)
    {
        if (data is not { } record) return;
        if (item is CarriedCargo cargo && cargo != null)
        {
            if (added) record.lstGoods.Add(cargo.name);
            else record.lstGoods.Remove(cargo.name);
        }
        ChangeInput(added ? 1 : -1);
    }

    private void OnOutputModify(object item, bool added) => ChangeOutput(added ? 1 : -1);

    private void ChangeInput(int delta)
    {
        if (data is not { } record) return;
        record.inputCount += delta;
        GameModel.Save();
    }

    private void ChangeOutput(int delta)
    {
        if (data is not { } record) return;
        record.outputCount += delta;
        GameModel.Save();
    }

    /// <summary>Takes the newest waiting piece through the machine when one waits and the output has room.</summary>
    private void Processing()
    {
        if (_processing || inputStorage is not { } input || outputStorage is not { } output) return;
        if (input.IsEmpty || output.IsFull) return;
        if (!input.TryWithdraw(out var piece) || piece == null) return;
        _processing = true;
        piece.rotation = Quaternion.Identity;
        // With this storage type the input handler is called by hand, so that the cargo's name
        // leaves lstGoods along with the count. Other pieces have no name listed and only lower
        // the count.
        if (input is SimpleStorage)
        {
            var cargo = piece.GetComponent<CarriedCargo>();
            if (cargo != null)
            {
                OnInputModify(cargo, false);
                cargo.SetPhysics(false);
            }
            else ChangeInput(-1);
        }
        else ChangeInput(-1);

        // Read once per piece and passed on to Produce, so a time upgrade takes effect from the
        // next piece.
        float efficiency = Efficiency();
        float move = _processingParam.duration * efficiency * 0.5f;
        piece.SetParent(transform, true);
        // Counted as output before the goods exist. The piece has already left the input count, so
        // a game saved in mid-cycle restores it as finished goods; Produce takes the count back if
        // spawning fails.
        ChangeOutput(1);
        var start = _startPoint != null ? _startPoint.position : transform.position;
        var inside = _processingPoint != null ? _processingPoint.position : transform.position;
        piece.JumpTo(start, _inputParam.value, 1, _inputParam.duration).SetEase(_inputParam.ease).OnComplete(() =>
        {
            if (piece == null) return;
            piece.MoveTo(inside, move).SetEase(_processingParam.ease).OnComplete(() =>
            {
                SetRunning(true);
                _waitTimer = TimeManager.Add(_processingParam.value * efficiency, () => Produce(piece, inside, move), false, this);
            });
        });
    }

    /// <summary>
    /// Scales the shares so that the wait and both moves add up to the level's time. With a time of
    /// 6 and shares of 1 and 1 the factor is 3: the wait lasts 3 and each move 1 × 3 × 0.5 = 1.5,
    /// together 6. The opening jump comes on top. Missing data, shares of zero or less, or a level
    /// outside the list give 0, so the wait and the moves get no duration.
    /// </summary>
    private float Efficiency()
    {
        float shares = _processingParam.value + _processingParam.duration;
        if (config is not { } row || data is not { } record || shares <= 0f) return 0f;
        int level = record.lstStage[ROW_TIME];
        if (level < 0 || level >= row.lstTime.Count) return 0f;
        return row.lstTime[level].value / shares;
    }

    private void Produce(Transform? piece, Vector3 inside, float move)
    {
        _waitTimer = 0;
        if (piece != null) Despawn(piece.gameObject);
        SetRunning(false);
        if (_creator == null || _outputPrefab == null || !_creator.TrySpawn(out var made, _outputPrefab) || made == null)
        {
            // Nothing came out: the piece counted in the output is gone.
            ChangeOutput(-1);
            _processing = false;
            return;
        }
        var goods = made.transform;
        goods.SetParent(transform, true);
        goods.position = inside;
        var end = _endPoint != null ? _endPoint.position : transform.position;
        goods.MoveTo(end, move).SetEase(_processingParam.ease).OnComplete(() =>
        {
            if (goods != null && outputStorage is { } output) output.TryDeposit(goods, false);
            // Cleared before the call below, which would otherwise return at its first check. A
            // storage event raised by the deposit above comes while the flag is still set and
            // starts nothing, hence the explicit call.
            _processing = false;
            Processing();
        });
    }

    /// <summary>
    /// Returns the object through the creator, or to the shared pools when there is none.
    /// </summary>
    private void Despawn(GameObject obj)
    {
        if (_creator != null) _creator.Despawn(obj);
        else ObjectPools.Release(obj);
    }

    private void SetRunning(bool run)
    {
        if (_animator != null) _animator.SetBool("isRun", run);
    }

    /// <summary>Re-creates the waiting cargo by name (or as plain input pieces) and the finished goods, without counting them again.</summary>
    private void Restore()
    {
        if (data is not { } record) return;
        var center = _createPoint != null ? _createPoint.position : transform.position;
        // Listed names take precedence, and inputCount is used only when there are none.
        if (record.lstGoods.Count > 0)
        {
            for (int i = 0; i < record.lstGoods.Count; i++)
            {
                // Copied now because the callback may run after processing has removed entries
                // from lstGoods. With an interval of 0.2 the third piece is due at 0.4.
                string name = record.lstGoods[i];
                TimeManager.Add(_interval * i, () =>
                {
                    if (SpawnTable.TryCreateObject<CarriedCargo>(out var cargo, name, center.NearbyRandom(_boothRange), transform.eulerAngles) && cargo != null)
                        DepositStraight(inputStorage, cargo.transform);
                }, false, this);
            }
        }
        else
        {
            for (int i = 0; i < record.inputCount; i++) SpawnStraight(_inputPrefab, inputStorage);
        }
        for (int i = 0; i < record.outputCount; i++) SpawnStraight(_outputPrefab, outputStorage);
    }

    private void SpawnStraight(GameObject? prefab, IStorage<Transform>? storage)
    {
        if (prefab == null || _creator == null || !_creator.TrySpawn(out var made, prefab) || made == null) return;
        DepositStraight(storage, made.transform);
    }

    /// <summary>
    /// Deposits into the storage itself, not through the area; a piece with no storage, or one that
    /// is refused, goes back to the pool.
    /// </summary>
    private static void DepositStraight(IStorage<Transform>? storage, Transform item)
    {
        if (storage is null || !storage.TryDeposit(item, true)) ObjectPools.Release(item.gameObject);
    }

    /// <summary>
    /// Runs after building and after an upgrade, passing the crew the worker count and capacity for
    /// the current levels.
    /// </summary>
    private void CreateLumpers()
    {
        if (data is not { } record || config is not { } row) return;
        var booth = _boothPoint != null ? _boothPoint.position : transform.position;
        var unload = _input != null ? _input.transform.position : transform.position;
        _crew.Hire(_agentPrefab, UpgradeRows.Value(row.lstAgentCount, record.lstStage[ROW_WORKERS]), _targetId, booth, _boothRange, unload);
        _crew.SetCapacity(UpgradeRows.Value(row.lstCapacity, record.lstStage[ROW_CAPACITY]));
    }

    private void OnStageUpdate(int stage)
    {
        if (stage <= 0) return;
        Restart(_buildEffect);
        SetBuildState(true);
        CreateLumpers();
    }

    /// <summary>
    /// Switches the areas, the model and the UI trigger together, so an unbuilt machine shows no
    /// model and has its areas disabled.
    /// </summary>
    private void SetBuildState(bool built)
    {
        if (_input != null) _input.SetEnable(built);
        if (_output != null) _output.SetEnable(built);
        if (_model != null) _model.SetActive(built);
        if (_uiTrigger != null) _uiTrigger.enabled = built;
    }
}
