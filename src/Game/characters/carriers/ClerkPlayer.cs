using ThiefTown.Game.Core;
using ThiefTown.Game.Foundation;
using ThiefTown.Game.Screens;
using ThiefTown.Game.Services.Ads;
using ThiefTown.Game.World;
using ThiefTown.Game.World.Crates;
using ThiefTown.Game.World.Storage;
using ThiefTown.Game.World.Unloading;
using ThiefTown.Platform.Animation;
using ThiefTown.Platform.Engine;

namespace ThiefTown.Game.Characters;

/// <summary>
/// The clerk the player steers in the shop: he carries crates, one category each, keeps their counts
/// in the scene record (so they survive a restart) and rebuilds them when the scene starts. On his
/// vehicle his speed is multiplied by the in-play ad center's speed scale.
/// </summary>
public class ClerkPlayer : Behaviour
{
    private const int TIP_KIND = 1;

    [SerializeField] private MoveController? _controller = null;
    [SerializeField] private Animator? _animator = null;
    [SerializeField] private PropsStorage? _storage = null;
    [SerializeField] private CrateCreator? _creator = null;
    [SerializeField] private Transform? _uiPoint = null;
    /// <summary>The editor's crate counts, used until the scene record holds its own.</summary>
    [SerializeField] private List<CrateCount> _lstData = new();

    private Dictionary<ProtableType, int> _data = new();

    private static ClerkPlayer? _inst;

    static ClerkPlayer() => EngineRuntime.AddResetHook(() => _inst = null);

    public static ClerkPlayer? inst => _inst;

    public MoveController? controller => _controller;

    public PropsStorage? storage => _storage;

    /// <summary>The crate counts, shared with the scene record.</summary>
    public IReadOnlyDictionary<ProtableType, int> data => _data;

    /// <summary>Mounts (true) or dismounts the vehicle; riding multiplies his speed by the ad center's scale.</summary>
    public void PlayBalance(bool play)
    {
        if (!gameObject.activeInHierarchy) return;
        if (_animator != null) _animator.SetInteger("isVehicles", play ? 0 : -1);
        if (_controller != null) _controller.SetSpeedModulus(play ? RideScale() : 1f);
        VehiclesSystem.SwitchVehicles(play ? 1 : 0, transform);
    }

    protected override void Awake()
    {
        _inst = this;
        TakeSavedCounts();
        if (_storage != null)
        {
            _storage.OnEmpty += OnEmpty;
            _storage.OnFull += OnFull;
        }
        RestoreCrates();
        JoystickPlayer.AddToDic(_controller, null, OnModifyStatus);
        GameModel.onPropsUpdate += OnPropsUpdate;
        GamingWindow.onCreateUI += OnCreateUI;
        if (_storage != null) _storage.onModify += OnModify;
    }

    protected override void Start() => PlayBalance(GameModel.vehiclesTime > 0);

    protected override void OnEnable()
    {
        OnCreateUI();
        OnEmpty(_storage == null || _storage.IsEmpty);
        PlayBalance(GameModel.vehiclesTime > 0);
    }

    // the tip is hidden while the thief is the active character
    protected override void OnDisable() => MsgType.GAME_MAXTIPS?.Invoke(null, TIP_KIND);

    protected override void OnDestroy()
    {
        TimeManager.Remove(this);
        if (_storage != null)
        {
            _storage.OnEmpty -= OnEmpty;
            _storage.OnFull -= OnFull;
            _storage.onModify -= OnModify;
        }
        JoystickPlayer.RemoveFromDic(_controller, null, OnModifyStatus);
        GameModel.onPropsUpdate -= OnPropsUpdate;
        GamingWindow.onCreateUI -= OnCreateUI;
        if (ReferenceEquals(_inst, this)) _inst = null;
    }

    // A record saved before the clerk kept his counts starts from the editor's counts.
    private void TakeSavedCounts()
    {
        var saved = GameModel.GetClerkCrates();
        if (saved is not null)
        {
            _data = saved;
            return;
        }
        _data = new Dictionary<ProtableType, int>();
        foreach (var entry in _lstData)
            _data[entry.type] = _data.GetValueOrDefault(entry.type) + Math.Max(0, entry.count);
        GameModel.SetClerkCrates(_data);
    }

    private void RestoreCrates()
    {
        if (_storage == null || _creator == null) return;
        foreach (var (category, count) in _data)
            for (int i = 0; i < count; i++)
                if (_creator.TryBale(category, out var crate) && crate != null)
                {
                    crate.SetPhysics(false);
                    _storage.TryDeposit(crate.transform, true);
                }
    }

    private void OnModify(ProtableType category, bool added)
    {
        if (_data.TryGetValue(category, out int count))
        {
            _data[category] = Math.Max(0, count + (added ? 1 : -1));
            if (added) UnloadZone.RmoveFromUnload(category, -1);
        }
        else if (added)
        {
            _data[category] = 1;
            UnloadZone.RmoveFromUnload(category, -1);
        }
        GameModel.Save(false);
    }

    private void OnFull(bool full) => MsgType.GAME_MAXTIPS?.Invoke(full ? _uiPoint : null, TIP_KIND);

    private void OnCreateUI() => OnFull(_storage != null && _storage.IsFull);

    private void OnEmpty(bool empty)
    {
        if (_animator != null) _animator.SetBool("isWork", !empty);
    }

    private void OnModifyStatus(bool moving)
    {
        if (_animator != null) _animator.SetBool("isWalk", moving);
    }

    private void OnPropsUpdate(int time, bool init)
    {
        if (init) PlayBalance(true);
        else if (time == 0) PlayBalance(false);
    }

    // Without a live ad center (or with a scale not above 0) he rides at his own speed.
    private static float RideScale()
    {
        float scale = GameAdCenter.GetSpeedParam().X;
        return scale > 0f ? scale : 1f;
    }
}

/// <summary>An editor entry of the clerk's starting crates.</summary>
[Serializable]
public sealed class CrateCount
{
    public ProtableType type;
    public int count;
}
