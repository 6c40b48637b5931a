using ThiefTown.Game.Foundation;
using ThiefTown.Game.Foundation.Data;
using ThiefTown.Game.Screens;
using ThiefTown.Game.Services.Analytics;
using ThiefTown.Game.UiFramework;
using ThiefTown.Game.World.Areas;
using ThiefTown.Game.World.Spawning;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Maths;
using ThiefTown.Platform.Physics;

namespace ThiefTown.Game.Characters;

/// <summary>
/// The porter booth in the shop: the clerk standing on its pad opens the hire dialog with the booth's
/// prices; a bought row comes back through <see cref="OnUpgrade"/>. One lumper stands at a booth point per
/// hired stage. The grades are recorded and priced; the lumpers' own speed and capacity come from their template.
/// </summary>
public class PorterArea : Behaviour
{
    private const int CLERK_COLLIDER = 1;
    private const int LAST_LEVEL = -1;

    [SerializeField] protected BaseMutualArea? _area;
    [SerializeField] protected Lumper? _lumper;
    [SerializeField] protected List<Transform> _lstBooth = new();

    /// <summary>Per capacity grade: y the price of the next capacity upgrade.</summary>
    [SerializeField] protected List<Vector2Int> _lstAmount = new();

    /// <summary>Per speed grade: y the price of the next speed upgrade.</summary>
    [SerializeField] protected List<Vector2Int> _lstSpeed = new();

    /// <summary>Per stage: the price of hiring the next lumper.</summary>
    [SerializeField] protected List<int> _lstSpend = new();

    protected readonly List<Lumper> _lstLumpers = new();
    protected PorterData? _data;

    public IReadOnlyList<Lumper> lumpers => _lstLumpers;

    protected override void Awake()
    {
        _data = GameModel.porter;
        if (_data is null) Log.Warning($"@PorterArea {name} found no saved porter record");
        else _data.onStageUpdate += OnStageUpdate;
        if (_area != null) _area.onTimerStart += OnOpenAttribute;
    }

    protected override void Start()
    {
        if (_area != null && SceneReference.TryGetComponent<Collider>(CLERK_COLLIDER, out var clerk)) _area.SetCollider(clerk);
        if (_data is not null) SetLumperState(_data.stage, true);
    }

    protected override void OnDestroy()
    {
        if (_data is not null) _data.onStageUpdate -= OnStageUpdate;
        if (_area != null) _area.onTimerStart -= OnOpenAttribute;
    }

    /// <summary>The hire dialog's callback: 0 speed, 1 capacity, 2 hire the next lumper; the dialog took the price.</summary>
    public void OnUpgrade(int index)
    {
        if (_data is null) return;
        switch (index)
        {
            case 0:
                _data.speedGrade++;
                GameModel.Save();
                AnalysticsUtil.CollectPorter(2, _data.speedGrade);
                break;
            case 1:
                _data.capacityGrade++;
                GameModel.Save();
                AnalysticsUtil.CollectPorter(1, _data.capacityGrade);
                break;
            case 2:
                _data.SetProgress(1f);
                break;
        }
        UpdateConfig();
    }

    private void OnStageUpdate(int stage) => SetLumperState(stage, false);

    /// <summary>Places lumpers up to <paramref name="stage"/>, one per booth point; never past the last point.</summary>
    protected void SetLumperState(int stage, bool isInit)
    {
        while (_lstLumpers.Count < stage && _lstLumpers.Count < _lstBooth.Count)
        {
            var point = _lstBooth[_lstLumpers.Count];
            if (_lumper == null || point == null) break;
            var lumper = Instantiate(_lumper, point.position, point.rotation, transform);
            _lstLumpers.Add(lumper);
        }
        if (_lstLumpers.Count < stage)
            Log.Warning($"@PorterArea {name} has {_lstBooth.Count} booth points for {stage} lumpers");
        if (!isInit) AnalysticsUtil.CollectPorter(0, stage);
    }

    private void OnOpenAttribute()
    {
        UpdateConfig();
        WindowManager.Open(WindowId.HIRE);
    }

    /// <summary>Hands the dialog the grades and prices; a row past the end of its list is at its last level.</summary>
    protected void UpdateConfig()
    {
        if (_data is null) return;
        var stage = new Vector3Int(_data.speedGrade, _data.capacityGrade, _data.stage);
        var price = new Vector3Int(PriceOf(_lstSpeed, _data.speedGrade), PriceOf(_lstAmount, _data.capacityGrade), PriceOf(_lstSpend, _data.stage));
        HireWindow.SetConfig(0, stage, price, OnUpgrade);
    }

    private static int PriceOf(List<Vector2Int> list, int index) => index >= 0 && index < list.Count ? list[index].y : LAST_LEVEL;

    private static int PriceOf(List<int> list, int index) => index >= 0 && index < list.Count ? list[index] : LAST_LEVEL;
}
