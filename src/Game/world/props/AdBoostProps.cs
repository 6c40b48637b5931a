using System.Numerics;
using ThiefTown.Game.Core;
using ThiefTown.Game.Screens;
using ThiefTown.Game.Screens.World;
using ThiefTown.Game.World.Zones;
using ThiefTown.Platform.Animation;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Physics;

namespace ThiefTown.Game.World.Props;

/// <summary>
/// A money box or speed boost that shows near the player for a while, hides, and shows again after a
/// pause. Standing on it tells its owner, the ad layer, which offers the video for the boost.
/// </summary>
public class AdBoostProps : Behaviour
{
    /// <summary>The player has stood on the prop long enough.</summary>
    public DelegateDef.calleeT2Void<AdBoostProps>? onStay;
    /// <summary>The prop has been shown (true) or hidden (false).</summary>
    public DelegateDef.calleeDT2Void<AdBoostProps, bool>? onEnable;

    [SerializeField] private float _waitTime = 0f;
    [SerializeField] private float _existTime = 0f;
    [SerializeField] private GameObject? _model = null;
    [SerializeField] private Animator? _animator = null;
    [SerializeField] private List<Transform> _lstAnchors = new();
    [SerializeField] private SensorTrigger? _trigger = null;
    [SerializeField] private MoneyboxtipsWorldCom? _ui = null;
    /// <summary>While set the show/hide cycle stands still; the owner may set it directly.</summary>
    public bool _pause;
    private bool _enter;
    private float _time;
    private Collider? _target;

    public bool isShown => _model != null && _model.activeSelf;

    protected override void Awake()
    {
        if (_trigger == null) return;
        _trigger.onTriggerEnter += OnEnterZone;
        _trigger.onTimerStart += OnStayStep;
        _trigger.onTriggerExit += OnExitZone;
    }

    // The tip is built with the town, hidden until the prop first shows, so showing it later allocates nothing.
    protected override void Start()
    {
        if (_ui != null) _ = _ui.ui;
    }

    protected override void OnDestroy()
    {
        if (_trigger == null) return;
        _trigger.onTriggerEnter -= OnEnterZone;
        _trigger.onTimerStart -= OnStayStep;
        _trigger.onTriggerExit -= OnExitZone;
    }

    protected override void Update()
    {
        if (_pause) return;
        if (isShown && _time > _existTime) SetStatus(false);
        else if (!isShown && _time > _waitTime) SetStatus(true);
        _time += Time.deltaTime;
    }

    public void SetTarget(Collider? target = null)
    {
        if (target == null) return;
        _target = target;
        if (_trigger != null) _trigger.SetTarget(target);
    }

    /// <summary>Shows or hides the prop at the anchor nearest the player and restarts its clock.</summary>
    public void SetStatus(bool display)
    {
        var place = GetRecentPoint();
        transform.position = place.position;
        transform.eulerAngles = place.eulerAngles;
        if (_model != null) _model.SetActive(display);
        if (_animator != null) _animator.SetBool("isDisplay", display);
        if (_trigger != null) _trigger.enabled = display;
        if (_ui != null) _ui.SetVisible(display);
        _time = 0f;
        onEnable?.Invoke(this, display);
    }

    public void SetEnable(bool enable)
    {
        _pause = !enable;
        SetStatus(enable);
    }

    public void OnUsed()
    {
        _pause = false;
        SetStatus(false);
    }

    /// <summary>The anchor strictly nearer the player than the prop and every earlier anchor; the prop itself otherwise.</summary>
    public Transform GetRecentPoint()
    {
        var best = transform;
        if (_target == null) return best;
        var player = _target.transform.position;
        float bestDistance = Vector3.Distance(best.position, player);
        foreach (var anchor in _lstAnchors)
        {
            if (anchor == null) continue;
            float distance = Vector3.Distance(anchor.position, player);
            if (distance < bestDistance)
            {
                best = anchor;
                bestDistance = distance;
            }
        }
        return best;
    }

    private void OnEnterZone() => _enter = true;

    private void OnStayStep()
    {
        if (_pause || !_enter) return;
        onStay?.Invoke(this);
        _pause = true;
        _enter = false;
    }

    private void OnExitZone() => _pause = false;
}
