using System.Numerics;
using ThiefTown.Game.Characters.Guide;
using ThiefTown.Game.Core;
using ThiefTown.Game.Screens.World;
using ThiefTown.Game.UiFramework;
using ThiefTown.Game.World.Zones;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Physics;

namespace ThiefTown.Game.World.Areas;

/// <summary>
/// A pad on the ground: a zone paired with the marker above it, which the tutorial guide can lock
/// and hide by id. The area is ready once its marker exists; over a sensor zone it passes on the
/// zone's first tick of a standing as <see cref="onTimerStart"/>.
/// </summary>
public class BaseMutualArea : Behaviour, IGuideLock
{
    public bool lockState { get; private set; }

    /// <summary>The area is ready (its marker exists).</summary>
    public DelegateDef.calleeVoid? onInitComplete;

    /// <summary>The lock state changed.</summary>
    public DelegateDef.calleeBool2Void? onLock;

    /// <summary>The target stood still on the pad long enough (sensor zones only).</summary>
    public DelegateDef.calleeVoid? onTimerStart;

    [SerializeField] protected int _id = -1;
    [SerializeField] protected BaseWorldCom? _ui;
    [SerializeField] protected MutualTrigger? _trigger;

    // Whether the facility last asked for the area shown; a guide unlock honours it.
    private bool _wish = true;
    private bool _initialised;

    public MutualTrigger? trigger => _trigger;

    public BaseWorldCom? ui => _ui;

    public int id => _id;

    protected override void Awake() => OnCreate();

    /// <summary>The step run when the area is created: hooks the marker and the zone.</summary>
    protected virtual void OnCreate()
    {
        if (_trigger != null) _wish = _trigger.gameObject.activeSelf && _trigger.enabled;
        if (_ui != null) _ui.onCreateUI += OnUICreated;
        if (_trigger == null) return;
        _trigger.onTriggerEnter += Highlight;
        _trigger.onTriggerExit += Unhighlight;
        if (_trigger is SensorTrigger sensor) sensor.onTimerStart += PassTimerStart;
    }

    // A pad whose marker can never be created (none, no component named, no world UI stage) is ready when it starts.
    protected override void Start()
    {
        if (_ui == null || string.IsNullOrEmpty(_ui.componentName) || MoxWorldUIStageBase.inst == null) OnUICreated();
    }

    protected override void OnDestroy() => OnDestroyStep();

    /// <summary>The step run when the area is destroyed.</summary>
    protected virtual void OnDestroyStep()
    {
        RemoveFromDic();
        if (_ui != null) _ui.onCreateUI -= OnUICreated;
        if (_trigger == null) return;
        _trigger.onTriggerEnter -= Highlight;
        _trigger.onTriggerExit -= Unhighlight;
        if (_trigger is SensorTrigger sensor) sensor.onTimerStart -= PassTimerStart;
    }

    private void Highlight()
    {
        if (_ui != null) _ui.SetStyle(true);
    }

    private void Unhighlight()
    {
        if (_ui != null) _ui.SetStyle(false);
    }

    private void PassTimerStart() => onTimerStart?.Invoke();

    private void OnUICreated()
    {
        if (_initialised) return;
        _initialised = true;
        AddToDic();
        OnInitComplete();
        onInitComplete?.Invoke();
    }

    protected virtual void OnInitComplete() { }

    public void SetCollider(Collider? collider)
    {
        if (_trigger != null) _trigger.SetTarget(collider);
    }

    /// <summary>Shown only while the facility wants it and the guide has not locked it.</summary>
    public void SetVisible(bool visible)
    {
        _wish = visible;
        Apply(visible && !lockState);
    }

    private void Apply(bool v)
    {
        if (_ui != null) _ui.SetVisible(v);
        if (_trigger != null)
        {
            _trigger.enabled = v;
            _trigger.gameObject.SetActive(v);
        }
        if (_ui != null) _ui.SetStyle(false);
    }

    public void SetPosition(Vector3 position)
    {
        if (_ui != null) _ui.SetPosition(position);
        if (_trigger != null) _trigger.transform.position = position;
    }

    public virtual void AddToDic()
    {
        if (_id == -1) return;
        if (!GuideLock.TryAdd(_id, this)) Log.Error($"This id[{_id}] already exists");
    }

    public virtual void RemoveFromDic()
    {
        if (_id != -1) GuideLock.Remove(_id);
    }

    /// <summary>Locking hides the area; unlocking shows it again when its facility wants it shown.</summary>
    public virtual void SetLockState(bool isLock, int id)
    {
        lockState = isLock;
        Apply(!isLock && _wish);
        onLock?.Invoke(lockState);
    }
}
