using System.Numerics;
using ThiefTown.Game.Foundation;
using ThiefTown.Game.Foundation.Data;
using ThiefTown.Game.Screens;
using ThiefTown.Game.World.Spawning;
using ThiefTown.Game.World.Zones;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Physics;

namespace ThiefTown.Game.World.Terminals;

/// <summary>
/// A work station of the production side that hired workers fetch from or deliver to, and that the
/// thief upgrades while he stands in its trigger: the upgrade button shows, the equipment dialog gets
/// the station's rows, and a bought row raises that attribute's saved level.
/// </summary>
public class HiringTerminal : Behaviour, IFetchCarried
{
    [SerializeField] protected int _id;
    /// <summary>Text key of the equipment dialog's title.</summary>
    [SerializeField] protected string _name = "";
    [SerializeField] protected MutualTrigger? _uiTrigger;
    [SerializeField] protected Transform? _uiPoint;
    [SerializeField] protected GameObject? _buildEffect;
    [SerializeField] protected GameObject? _upgradeEffect;
    protected bool _displayUI;
    private object? _configRow;
    private bool _configLooked;

    public virtual int GetID() => _id;

    /// <summary>The station's config row, looked up once by its id (null when the table has none).</summary>
    protected T? ConfigRow<T>() where T : class
    {
        if (!_configLooked)
        {
            _configLooked = true;
            _configRow = GameModel.GetConfigById<T>(_id);
        }
        return _configRow as T;
    }

    public virtual bool TryWithdraw(out Transform? item)
    {
        item = null;
        return false;
    }

    public virtual bool TryDeposit(Transform item) => false;

    public virtual Vector3 GetPoint() => Vector3.Zero;

    /// <summary>One row per upgradeable attribute, in the order of the record's level list.</summary>
    public virtual List<AttributeStyle>? GetAttributes(out bool upgradeable)
    {
        upgradeable = false;
        return null;
    }

    public virtual HireDeviceData? GetData() => null;

    /// <summary>Applies the saved levels (hires, sets capacities).</summary>
    public virtual void UpdateAttributes() { }

    protected override void Awake()
    {
        if (_uiTrigger != null)
        {
            _uiTrigger.onTriggerEnter += OnEnterUI;
            _uiTrigger.onTriggerExit += OnExitUI;
        }
        GameModel.onMonetaryUpdate += OnMonetaryUpdate;
    }

    protected override void Start()
    {
        if (_uiTrigger != null && SceneReference.TryGetComponent<Collider>(0, out var thief)) _uiTrigger.SetTarget(thief);
        UpdateAttributes();
    }

    protected override void OnDestroy()
    {
        if (_uiTrigger != null)
        {
            _uiTrigger.onTriggerEnter -= OnEnterUI;
            _uiTrigger.onTriggerExit -= OnExitUI;
        }
        GameModel.onMonetaryUpdate -= OnMonetaryUpdate;
    }

    /// <summary>The equipment dialog bought row <paramref name="index"/> (it has taken the price already).</summary>
    public virtual void OnPromoted(int index)
    {
        var data = GetData();
        if (data is not null && index >= 0 && index < data.lstStage.Count)
        {
            data.lstStage[index] += 1;
            GameModel.Save();
        }
        ShowUpgrade();
        UpdateAttributes();
        Restart(_upgradeEffect);
    }

    private void OnEnterUI()
    {
        if (_displayUI) return;
        ShowUpgrade();
        _displayUI = true;
    }

    private void OnExitUI()
    {
        if (!_displayUI) return;
        GamingWindow.DisplayProperty(false, null, false);
        _displayUI = false;
    }

    private void ShowUpgrade()
    {
        var rows = GetAttributes(out bool upgradeable);
        EquipWindow.SetDisplayInfo(_name, _id, rows, OnPromoted);
        GamingWindow.DisplayProperty(true, _uiPoint, upgradeable);
    }

    private static void OnMonetaryUpdate() { }

    /// <summary>Switches an effect off and on so that it plays again.</summary>
    protected static void Restart(GameObject? effect)
    {
        if (effect == null) return;
        effect.SetActive(false);
        effect.SetActive(true);
    }
}
