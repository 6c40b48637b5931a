using System.Numerics;
using ThiefTown.Game.Core;
using ThiefTown.Game.Foundation;
using ThiefTown.Game.Foundation.Data;
using ThiefTown.Game.Screens;
using ThiefTown.Game.Services.Analytics;
using ThiefTown.Game.World.Unloading;
using ThiefTown.Game.World.Zones;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Maths;
using ThiefTown.Platform.Physics;
using static ThiefTown.Game.Foundation.Data.UserData;

namespace ThiefTown.Game.World.Rooms;

/// <summary>
/// A won shop that robs itself: once its gift is received its AI thief produces a box every period up
/// to a cap, and collecting sends the boxes as crates to the shop's unloading zone. It shares the
/// saved record of the stealable room named by its id, whose thefts make its gift ready.
/// </summary>
public class AutoRoom : Behaviour
{
    /// <summary>Every living auto room under its selection collider, in registration order.</summary>
    public static readonly Dictionary<Collider, AutoRoom> dicSelect = new();

    /// <summary>Raised when the room's AI thief starts work.</summary>
    public DelegateDef.calleeVoid? onEnable;

    public ProtableType type;
    /// <summary>The gift: x dollars, y diamonds.</summary>
    public Vector2Int reward;
    public int level;
    /// <summary>The cap of boxes waiting to be collected.</summary>
    public int autoCount;
    /// <summary>Entry k − 1 belongs to skill level k: x the production period in seconds, y the price of the next level.</summary>
    public List<Vector2Int> lstSkill = new();
    /// <summary>The stealable room whose record this room uses.</summary>
    [SerializeField] private int _id = 0;
    [SerializeField] private int _transfCount = 0;
    [SerializeField] private GameObject? _fx = null;
    [SerializeField] private Collider? _selectCollider = null;
    [SerializeField] private Collider? _uiCollider = null;
    [SerializeField] private TimerTrigger? _timer = null;
    [SerializeField] private Transform? _previewPoint = null;
    [SerializeField] private GameObject? _thief = null;
    [SerializeField] private Transform? _guidePoint = null;
    private RoomData? _data;
    private bool _isDataInitialized;
    private Collider? _registeredCollider;

    static AutoRoom() => EngineRuntime.AddResetHook(dicSelect.Clear);

    /// <summary>The shared record; a blank one stands in when there is no current scene record.</summary>
    public RoomData data
    {
        get
        {
            if (!_isDataInitialized)
            {
                _isDataInitialized = true;
                _data = GameModel.GetRooms(_id) ?? new RoomData();
            }
            return _data!;
        }
    }

    internal TimerTrigger? timer => _timer;

    protected override void Awake()
    {
        if (_selectCollider != null)
        {
            _registeredCollider = _selectCollider;
            dicSelect[_selectCollider] = this;
        }
        if (_timer != null)
        {
            _timer.onTimeUpdate += OnRoundProgress;
            _timer.onTimeOut += OnTimeOut;
        }
    }

    protected override void Start()
    {
        if (data.received) EnableAutoThief(this);
    }

    protected override void OnDestroy()
    {
        if (_registeredCollider != null && dicSelect.TryGetValue(_registeredCollider, out var room) && ReferenceEquals(room, this))
            dicSelect.Remove(_registeredCollider);
        if (_timer != null)
        {
            _timer.onTimeUpdate -= OnRoundProgress;
            _timer.onTimeOut -= OnTimeOut;
        }
    }

    /// <summary>Starts the AI thief: the period of the record's level, the timer from zero, the thief shown.</summary>
    public static void EnableAutoThief(AutoRoom? room)
    {
        if (room == null) return;
        if (room._timer != null)
        {
            room._timer.SetDefiniteTime(room.PeriodOfLevel(room.data.level));
            room._timer.SetTimerSwitch(true);
        }
        if (room._thief != null) room._thief.SetActive(true);
        room.onEnable?.Invoke();
    }

    /// <summary>Pays the gift once: a player level, the reward's dollars and diamonds; the room then stays available.</summary>
    public static void ReceiveAward(AutoRoom? room)
    {
        if (room == null || room.data.received) return;
        var record = room.data;
        record.SetReceived(true);
        AnalysticsUtil.CollectMixGameEnd(1, 0);
        GameModel.level += 1;
        GameModel.ModifyMonetary(MonetaryType.USD, room.reward.x);
        GameModel.ModifyMonetary(MonetaryType.Diamond, room.reward.y);
        // A won room stays selectable after its room's refill forgets the thefts.
        if (record.build.stage == 0) record.build.SetProgress(1f);
        GameModel.Save();
        AnalysticsUtil.CollectMixGameStart(1);
    }

    public bool CanOpenGift() => !data.received && _transfCount > 0 && data.lstIndex.Count / _transfCount > 0;

    public bool IsFullAuto() => data.quantity >= autoCount;

    /// <summary>Sends every waiting box to the unloading zone as crates; answers how many.</summary>
    public int CollectAll()
    {
        var record = data;
        int n = record.quantity;
        if (n <= 0) return n;
        if (n >= autoCount && _timer != null) _timer.SetTimerSwitch(true);
        AnalysticsUtil.CollectBoxEvent(1, n, type.ToString());
        UnloadZone.AddToUnload(type, n);
        record.amount += n;
        record.SetQuantity(0);
        GameModel.Save();
        return n;
    }

    /// <summary>Buys the next skill level: a shorter period from now on; the timer keeps running or stays stopped.</summary>
    public void UpgradeSkill()
    {
        var record = data;
        int current = record.level;
        if (current < 1 || current >= lstSkill.Count) return;
        int price = lstSkill[current - 1].y;
        if (GameModel.usd < price) return;
        GameModel.ModifyMonetary(MonetaryType.USD, -price);
        if (_timer != null) _timer.SetDefiniteTime(lstSkill[current].x);
        record.SetLevel(current + 1);
        GameModel.Save();
    }

    public void GetDetails(out Transform? point, out RoomData data)
    {
        point = _previewPoint;
        data = this.data;
    }

    public GameObject? GetEffectPrefab() => _fx;

    public bool IsVisibleInCamera() => _uiCollider != null && _uiCollider.IsVisibleInCamera();

    public static bool GetSelectRoom(RoomData? data, out AutoRoom? room)
    {
        foreach (var candidate in dicSelect.Values)
            if (candidate != null && ReferenceEquals(candidate.data, data))
            {
                room = candidate;
                return true;
            }
        room = null;
        return false;
    }

    /// <summary>The room registered under <paramref name="collider"/>; true only when it is available (built or robbed).</summary>
    public static bool GetSelectRoom(Collider? collider, out AutoRoom? room)
    {
        room = null;
        if (collider == null || !dicSelect.TryGetValue(collider, out var found) || found == null) return false;
        room = found;
        return found.data.build.stage > 0 || found.data.lstIndex.Count > 0;
    }

    /// <summary>The guide point of the first room whose gift is ready; otherwise that of the last full room, if any.</summary>
    public static bool TryGetGuidePostion(out Vector3 position)
    {
        position = Vector3.Zero;
        foreach (var room in dicSelect.Values)
        {
            if (room == null || room._guidePoint == null) continue;
            if (room.CanOpenGift())
            {
                position = room._guidePoint.position;
                return true;
            }
            if (room.IsFullAuto()) position = room._guidePoint.position;
        }
        return !MathUtil.Approximately(position, Vector3.Zero);
    }

    private int PeriodOfLevel(int skillLevel) =>
        skillLevel >= 1 && skillLevel <= lstSkill.Count ? lstSkill[skillLevel - 1].x : 0;

    private void OnRoundProgress(float value)
    {
        data.SetRoundTime(value);
        GameModel.Save();
    }

    private void OnTimeOut()
    {
        var record = data;
        if (record.quantity >= autoCount)
        {
            if (_timer != null) _timer.SetTimerSwitch(false);
            return;
        }
        record.SetQuantity(record.quantity + 1);
        if (record.quantity >= autoCount) GamingWindow.RedPoint(true);
        GameModel.Save();
    }
}
