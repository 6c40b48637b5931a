using ThiefTown.Game.Characters;
using ThiefTown.Game.Core;
using ThiefTown.Game.World.Spawning;
using ThiefTown.Game.World.Zones;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Physics;

namespace ThiefTown.Game.World.Items;

/// <summary>
/// A heap of items in a room. While the thief stands still in its zone the top item is outlined,
/// its price tag shows and the handling progress is broadcast; when the zone's timer fires the
/// item is taken onto his stack and the next one becomes current. At most one heap is current.
/// </summary>
public class FreightHeap : Behaviour
{
    /// <summary>The item the standing player is taking now; none otherwise.</summary>
    public static BasicItem? inOperation;

    private static FreightHeap? _inst;

    static FreightHeap() => EngineRuntime.AddResetHook(() => { inOperation = null; _inst = null; });

    [SerializeField] protected bool _autoSize;
    [SerializeField] protected float _sizeFactor = 1f;
    [SerializeField] protected SensorTrigger? _trigger;
    [SerializeField] protected List<BasicItem> _lstItems = new();
    [SerializeField] protected List<BasicItem> _lstAcquired = new();

    protected ThiefPlayer? _porter;
    protected BasicItem? _cache;
    protected bool _playing;

    /// <summary>The heap the player works at.</summary>
    public static FreightHeap? current => _inst != null ? _inst : null;

    public SensorTrigger? trigger => _trigger;

    public IReadOnlyList<BasicItem> items => _lstItems;

    public IReadOnlyList<BasicItem> acquired => _lstAcquired;

    protected override void Awake()
    {
        foreach (var item in _lstItems)
        {
            if (item == null) continue;
            item.onReset += RemoveItem;
            item.onBeTransported += RemoveItem;
        }
        if (_trigger == null) return;
        _trigger.onTriggerEnter += OnEnterStep;
        _trigger.onTriggerStay += OnStayStep;
        _trigger.onTriggerExit += OnExitStep;
        _trigger.onTimerStart += OnTakeStep;
    }

    protected override void Start()
    {
        if (_trigger == null || !SceneReference.TryGetComponent<Collider>(0, out var thief)) return;
        _trigger.SetTarget(thief);
        _porter = thief.GetComponent<ThiefPlayer>();
    }

    protected override void OnDestroy()
    {
        foreach (var item in _lstItems.Concat(_lstAcquired))
        {
            if (item == null) continue;
            item.onReset -= RemoveItem;
            item.onBeTransported -= RemoveItem;
        }
        if (ReferenceEquals(_inst, this)) _inst = null;
        if (_trigger == null) return;
        _trigger.onTriggerEnter -= OnEnterStep;
        _trigger.onTriggerStay -= OnStayStep;
        _trigger.onTriggerExit -= OnExitStep;
        _trigger.onTimerStart -= OnTakeStep;
    }

    /// <summary>The heap's first item when it is a freight item; true when no carrier claimed it.</summary>
    public bool TryViewAvailable(out FreightItem item)
    {
        item = null!;
        if (_lstItems.Count == 0 || _lstItems[0] is not FreightItem first || first == null) return false;
        item = first;
        return first.porter == null;
    }

    private void OnEnterStep()
    {
        if (_lstItems.Count == 0 || _trigger == null || _porter == null) return;
        if (_inst != null && !ReferenceEquals(_inst, this)) return;
        if (!_porter.IsNotFull()) return;
        var item = _lstItems[0];
        if (item == null) return;
        _cache = item;
        item.Prepare();
        if (item is FreightItem freight)
        {
            var claimer = freight.porter;
            if (claimer != null && !ReferenceEquals(claimer, _porter)) freight.CancelPreselected();
            freight.TryPreselected(_porter, out _);
        }
        _trigger.SetDelay(item.time);
        _playing = false;
        _inst = this;
    }

    private void OnStayStep()
    {
        if (_inst == null) OnEnterStep();
        if (_cache == null || _trigger == null || _porter == null) return;
        bool moving = JoystickPlayer.moving;
        MsgType.GAME_THIEF_PROGRESS?.Invoke(moving ? 0f : _trigger.GetProgress());
        if (moving)
        {
            inOperation = null;
            _playing = false;
        }
        else if (!_playing)
        {
            _porter.Prepare(_cache.transform);
            _playing = true;
            inOperation = _cache;
        }
    }

    private void OnTakeStep()
    {
        if (_cache == null || _porter == null) return;
        var item = _cache;
        item.SetViewStatus(false);
        if (item.CanBeTransported()) item.OnBeTransported();
        MsgType.GAME_THIEF_PROGRESS?.Invoke(0f);
    }

    private void OnExitStep()
    {
        MsgType.GAME_THIEF_PROGRESS?.Invoke(0f);
        if (_cache != null)
        {
            _cache.CancelPrepare();
            _cache = null;
        }
        if (ReferenceEquals(_inst, this)) _inst = null;
    }

    /// <summary>Handler of every item's reset and taken notices; runs twice per take.</summary>
    public void RemoveItem(BasicItem item)
    {
        if (item == null) return;
        if (!_lstAcquired.Contains(item)) _lstAcquired.Add(item);
        _lstItems.Remove(item);
        if (_trigger != null) _trigger.enabled = _lstItems.Count > 0;
        // A taken item stops being current at once, so a full stack shows no stale progress.
        if (ReferenceEquals(_cache, item))
        {
            _cache = null;
            if (ReferenceEquals(_inst, this)) _inst = null;
        }
        if (ReferenceEquals(inOperation, item))
        {
            inOperation = null;
            _inst = null;
            MsgType.GAME_THIEF_PROGRESS?.Invoke(0f);
        }
    }

    /// <summary>Puts the taken items back, in the order taken, and opens the zone again.</summary>
    public void ResetHeap()
    {
        foreach (var item in _lstAcquired)
        {
            if (item == null) continue;
            _lstItems.Add(item);
            item.ResetState();
        }
        _lstAcquired.Clear();
        if (_trigger != null) _trigger.enabled = true;
    }
}
