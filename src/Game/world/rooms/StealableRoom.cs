using System.Numerics;
using ThiefTown.Game.Characters;
using ThiefTown.Game.Core;
using ThiefTown.Game.Foundation;
using ThiefTown.Game.Foundation.Data;
using ThiefTown.Game.Screens;
using ThiefTown.Game.Screens.World;
using ThiefTown.Game.Services.Ads;
using ThiefTown.Game.Services.Analytics;
using ThiefTown.Game.World.Areas;
using ThiefTown.Game.World.Items;
using ThiefTown.Game.World.Spawning;
using ThiefTown.Game.World.Zones;
using ThiefTown.Platform.Animation;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Navigation;
using ThiefTown.Platform.Physics;

namespace ThiefTown.Game.World.Rooms;

/// <summary>
/// A house or shop that the thief robs. Broken into once on its pad, it records every item taken by
/// the item's index; once emptied and left, a security line closes it for a saved countdown, after
/// which every heap is refilled. Rooms are registered by id; the unloading area of the same id serves it.
/// </summary>
public class StealableRoom : Behaviour
{
    private const string ROOF_OPEN = "isOpen";

    private static readonly Dictionary<int, StealableRoom> _dicRooms = new();

    [SerializeField] private int _id = 0;
    [SerializeField] private int _resetTime = 0;
    [SerializeField] private Animator? _animator = null;
    [SerializeField] private GameObject? _mask = null;
    [SerializeField] private List<ChildRoom> _lstChild = new();
    [SerializeField] private TimerTrigger? _timer = null;
    [SerializeField] private MutualTrigger? _roomTrigger = null;
    [SerializeField] private BaseMutualArea? _area = null;
    [SerializeField] private GameObject? _securityLine = null;
    [SerializeField] private ProhibitWorldCom? _lineUI = null;
    [SerializeField] private List<FreightHeap> _lstHeaps = new();
    [SerializeField] private List<BasicItem> _lstItems = new();
    private ThiefPlayer? _thief;
    private SensorTrigger? _sensor;
    private RoomData? _data;
    private bool _padHooked;

    static StealableRoom() => EngineRuntime.AddResetHook(_dicRooms.Clear);

    public static bool TryGetRoomById(int id, out StealableRoom? room)
    {
        if (_dicRooms.TryGetValue(id, out room) && room != null) return true;
        room = null;
        return false;
    }

    public int id => _id;

    public MutualTrigger? roomtrigger => _roomTrigger;

    /// <summary>The room's saved record, looked up once; none only without a current scene record.</summary>
    public RoomData? data => _data ??= GameModel.GetRooms(_id);

    internal IReadOnlyList<BasicItem> items => _lstItems;

    internal IReadOnlyList<FreightHeap> heaps => _lstHeaps;

    internal bool securityLineShown => _securityLine != null && _securityLine.activeSelf;

    protected override void Awake()
    {
        _dicRooms.OverAdd(_id, this);
        UserData.onLevelUp += OnLevelUp;
        if (data is { } record)
        {
            record.onStageUpdate += OnRecordStage;
            record.build.onStageUpdate += OnRecordStage;
        }
        if (_area != null) _area.onInitComplete += OnPadInit;
        if (_timer != null)
        {
            _timer.onTimeOut += OnRefill;
            _timer.onCountdown += OnCountdown;
        }
        SetEnableRoom(true);
    }

    protected override void Start()
    {
        OnPadInit();
        if (SceneReference.TryGetComponent<Collider>(0, out var thief))
        {
            _thief = thief.GetComponent<ThiefPlayer>();
            if (_area != null) _area.SetCollider(thief);
            if (_roomTrigger != null) _roomTrigger.SetTarget(thief);
        }
        var record = data;
        if (record is null) return;
        foreach (int index in record.lstIndex)
            if (index >= 0 && index < _lstItems.Count && _lstItems[index] != null) _lstItems[index].ResetItem();
        record.saleCount = record.lstIndex.Count;
        if (_area != null) _area.SetVisible(!record.activated);
        // A line already shown at start (a room saved empty) keeps the roof closed.
        SetRoofState(record.activated && record.roomTime == 0 && !securityLineShown);
        GameModel.Save();
    }

    protected override void OnDestroy()
    {
        if (_dicRooms.TryGetValue(_id, out var registered) && ReferenceEquals(registered, this)) _dicRooms.Remove(_id);
        SetEnableRoom(false);
        UserData.onLevelUp -= OnLevelUp;
        if (_data is { } record)
        {
            record.onStageUpdate -= OnRecordStage;
            record.build.onStageUpdate -= OnRecordStage;
        }
        if (_area != null) _area.onInitComplete -= OnPadInit;
        if (_timer != null)
        {
            _timer.onTimeOut -= OnRefill;
            _timer.onCountdown -= OnCountdown;
        }
        if (_sensor != null) _sensor.onTimerStart -= OnBreakIn;
    }

    /// <summary>
    /// For an AI thief looking for work: the first heap whose top item is free and accepts the
    /// porter's claim gives that item and its pick point. Nothing in a room not yet broken into.
    /// </summary>
    public bool TryBeWacthed(ThiefPorter porter, out FreightItem? item, out Vector3 point)
    {
        item = null;
        point = Vector3.Zero;
        if (data is not { activated: true }) return false;
        foreach (var heap in _lstHeaps)
        {
            if (heap == null || !heap.TryViewAvailable(out var free) || free == null) continue;
            if (!free.TryPreselected(porter, out point)) continue;
            item = free;
            return true;
        }
        point = Vector3.Zero;
        return false;
    }

    /// <summary>Closes an emptied room behind its security line; the unloading area calls it when the last thief has left.</summary>
    public void ResetRoom()
    {
        var record = data;
        if (record is null || record.roomTime != 0) return;
        if (record.lstIndex.Count != _lstItems.Count) return;
        record.roomTime = _resetTime;
        GameModel.Save();
        SetSecurityLineState(true);
    }

    public void SetSecurityLineState(bool enable)
    {
        if (_securityLine == null || _securityLine.activeSelf == enable) return;
        var record = data;
        if (enable)
        {
            SetRoofState(false);
            _securityLine.SetActive(true);
            if (_timer != null)
            {
                int time = record is { roomTime: > 0 } ? record.roomTime : _resetTime;
                _timer.SetDefiniteTime(time);
                _timer.SetTimerSwitch(true);
            }
            return;
        }
        SetRoofState(true);
        _securityLine.SetActive(false);
        if (_timer != null) _timer.SetTimerSwitch(false);
        if (record is not null) record.roomTime = 0;
        GameModel.Save();
    }

    public void SetRoofState(bool enable)
    {
        if (_animator == null) return;
        bool changed = _animator.GetBool(ROOF_OPEN) != enable;
        _animator.SetBool(ROOF_OPEN, enable);
        // The roof carries the front wall: walkers path through the room only once it has swung open.
        if (changed && isActiveAndEnabled) Invoke(UpdateWalkways, ROOF_SWING_SECONDS);
    }

    /// <summary>Seconds the roof takes to swing, after which the ground under the room is scanned again.</summary>
    private const float ROOF_SWING_SECONDS = 1.2f;

    /// <summary>Scans the walkable ground of the room and a metre around it again (its walls and front moved).</summary>
    private void UpdateWalkways()
    {
        var pathfinder = Pathfinder.active;
        var inside = _roomTrigger != null ? _roomTrigger.collider : null;
        if (pathfinder == null || inside == null) return;
        var box = inside.bounds;
        pathfinder.UpdateGraphs(box with { extents = box.extents + new Vector3(1f, 0f, 1f) });
    }

    public void SetEnableRoom(bool enable)
    {
        if (enable)
        {
            InitFreight();
            // The editor's items are listened to as well as the child rooms'.
            foreach (var item in _lstItems) Listen(item);
            if (_roomTrigger != null) _roomTrigger.enabled = true;
            HookPad(true);
            AnalysticsUtil.CollectMixGameStart(1);
            return;
        }
        foreach (var item in _lstItems)
            if (item != null) item.onBeTransported -= OnTheft;
        if (_roomTrigger != null) _roomTrigger.enabled = false;
        HookPad(false);
    }

    /// <summary>Places the child rooms from their templates, appends their heaps and items, and sets the security line from the record.</summary>
    public void InitFreight()
    {
        var placed = new List<ChildRoom>(_lstChild.Count);
        foreach (var template in _lstChild)
        {
            if (template == null) continue;
            var child = Instantiate(template, transform);
            child.AddToParent(this);
            child.transform.localPosition = Vector3.Zero;
            placed.Add(child);
            foreach (var item in child.GetListItem()) AddToItems(item);
        }
        _lstChild = placed;
        var record = data;
        bool closed = record is not null && (record.roomTime > 0 || record.lstIndex.Count == _lstItems.Count);
        SetSecurityLineState(closed);
    }

    public void AddToHeaps(FreightHeap? heap)
    {
        if (heap == null || _lstHeaps.Contains(heap)) return;
        _lstHeaps.Add(heap);
    }

    public void AddToItems(BasicItem? item)
    {
        if (item == null || _lstItems.Contains(item)) return;
        _lstItems.Add(item);
        Listen(item);
    }

    private void Listen(BasicItem? item)
    {
        if (item == null) return;
        item.onBeTransported -= OnTheft;
        item.onBeTransported += OnTheft;
    }

    public void SetMaskState(bool enable)
    {
        if (_mask != null) _mask.SetActive(enable);
    }

    public void SetUnlockState(bool enable)
    {
        if (_area != null) _area.SetVisible(enable);
    }

    /// <summary>
    /// Repairs the taken list: the valid recorded indices in their order, then the lowest missing
    /// ones, until it holds <c>count</c> entries (at least the recorded size, at most the number of items).
    /// </summary>
    public void Correct()
    {
        var record = data;
        if (record is null || _lstItems.Count == 0) return;
        record.count = Math.Min(Math.Max(record.count, record.lstIndex.Count), _lstItems.Count);
        var repaired = new List<int>(record.count);
        foreach (int index in record.lstIndex)
            if (index >= 0 && index < _lstItems.Count && !repaired.Contains(index) && repaired.Count < record.count) repaired.Add(index);
        for (int index = 0; index < _lstItems.Count && repaired.Count < record.count; index++)
            if (!repaired.Contains(index)) repaired.Add(index);
        record.lstIndex = repaired;
        GameModel.Save();
    }

    private void HookPad(bool hook)
    {
        if (_area == null || _area.trigger == null || _padHooked == hook) return;
        _padHooked = hook;
        var zone = _area.trigger;
        if (hook)
        {
            zone.onTriggerEnter += OnPadEnter;
            zone.onTriggerStay += OnPadStay;
            zone.onTriggerExit += OnPadExit;
        }
        else
        {
            zone.onTriggerEnter -= OnPadEnter;
            zone.onTriggerStay -= OnPadStay;
            zone.onTriggerExit -= OnPadExit;
        }
    }

    // The pad's zone is known once the pad has initialised (or at start, whichever comes first).
    private void OnPadInit()
    {
        if (_sensor != null || _area == null) return;
        _sensor = _area.trigger as SensorTrigger;
        if (_sensor != null) _sensor.onTimerStart += OnBreakIn;
    }

    private void OnPadEnter()
    {
        if (_thief != null) _thief.PlayUnlock(true);
        GamingWindow.ExitPreview(false);
        GameAdCenter.SetPauseTablePlaque(true);
    }

    private void OnPadStay()
    {
        if (_area != null && _area.ui != null && _sensor != null) _area.ui.SetProgress(_sensor.GetProgress());
    }

    private void OnPadExit()
    {
        if (_thief != null) _thief.PlayUnlock(false);
        GameAdCenter.SetPauseTablePlaque(false);
        GamingWindow.ExitPreview(true);
    }

    private void OnBreakIn()
    {
        if (_thief != null) _thief.PlayUnlock(false);
        if (data is { } record) record.activated = true;
        if (_area != null) _area.SetVisible(false);
        SetRoofState(true);
        GameAdCenter.SetPauseTablePlaque(false);
        // The hidden pad reports no exit, so its buttons come back here.
        GamingWindow.ExitPreview(true);
        GameModel.Save();
    }

    private void OnTheft(BasicItem item)
    {
        var record = data;
        int index = _lstItems.IndexOf(item);
        if (record is null || index < 0 || record.lstIndex.Contains(index)) return;
        record.count = Math.Min(_lstItems.Count, record.count + 1);
        AnalysticsUtil.CollectMixGameEnd(1, 0);
        record.lstIndex.Add(index);
        GameModel.Save();
    }

    private void OnCountdown(int seconds)
    {
        if (_lineUI != null) _lineUI.SetText(seconds);
        if (data is { } record) record.roomTime = seconds;
        GameModel.Save();
    }

    private void OnRefill()
    {
        SetSecurityLineState(false);
        foreach (var heap in _lstHeaps)
            if (heap != null) heap.ResetHeap();
        data?.lstIndex.Clear();
        GameModel.Save();
    }

    private void OnRecordStage(int stage) => GameAdCenter.ReadShowInsertAD();

    private static void OnLevelUp(int level) { }
}
