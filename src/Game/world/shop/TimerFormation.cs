using System.Numerics;
using ThiefTown.Game.Characters;
using ThiefTown.Game.Core;
using ThiefTown.Game.World.Coins;
using ThiefTown.Game.World.Spawning;
using ThiefTown.Game.World.Zones;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Physics;

namespace ThiefTown.Game.World.Shop;

/// <summary>
/// A customer queue with a serve timer: the timer runs while the front customer stands in slot 0 and the
/// clerk stands in the trigger; leaving the trigger throws the elapsed time away. When it runs out the front
/// customer is served and pays into the coin pile.
/// </summary>
public class TimerFormation : FormationBase
{
    protected const int CLERK_COLLIDER = 1;

    [SerializeField] protected Vector3 _offset;
    [SerializeField] protected MutualTrigger? _trigger;
    [SerializeField] protected TimerTrigger? _timer;
    [SerializeField] protected DollarMatrix? _matrix;
    [SerializeField] protected Transform? _uiPoint;

    public bool running => _timer != null && _timer.timeable;

    public float progress => _timer != null ? _timer.progress : 0f;

    public DollarMatrix? matrix => _matrix;

    protected override void Awake()
    {
        if (_trigger != null)
        {
            _trigger.onTriggerStay += OnClerkStay;
            _trigger.onTriggerExit += OnClerkExit;
        }
        if (_timer != null)
        {
            _timer.onTimeUpdate += OnTimeUpdate;
            _timer.onTimeOut += OnTimeOut;
        }
        if (_matrix != null) _matrix.onCollectCoins += OnCollectCoins;
    }

    protected override void Start()
    {
        if (!SceneReference.TryGetComponent<Collider>(CLERK_COLLIDER, out var clerk)) return;
        if (_trigger != null) _trigger.SetTarget(clerk);
        if (_matrix != null) _matrix.SetTarget(clerk);
    }

    protected override void OnDestroy()
    {
        if (_trigger != null)
        {
            _trigger.onTriggerStay -= OnClerkStay;
            _trigger.onTriggerExit -= OnClerkExit;
        }
        if (_timer != null)
        {
            _timer.onTimeUpdate -= OnTimeUpdate;
            _timer.onTimeOut -= OnTimeOut;
        }
        if (_matrix != null) _matrix.onCollectCoins -= OnCollectCoins;
    }

    /// <summary>Puts the saved takings on the pile and sets the serve time; the timer is off.</summary>
    public void Init(int coins, float interval)
    {
        if (_matrix != null && coins > 0) _matrix.CreateCoins(coins, transform.position);
        if (_timer == null) return;
        _timer.SetDefiniteTime(interval);
        _timer.SetTimerSwitch(false);
    }

    /// <summary>Coins worth <paramref name="price"/> fly to the pile from beside the payer.</summary>
    public void OnPay(int price, Vector3 position)
    {
        if (_matrix != null) _matrix.CreateCoins(price, position + _offset, 1, true);
    }

    public void SetState(bool enabled)
    {
        if (_timer != null) _timer.SetTimerSwitch(enabled);
        MsgType.GAME_BILLS_PROGRESS?.Invoke(progress, _uiPoint!);
        OnStateChange(enabled);
    }

    /// <summary>The timer may switch to <paramref name="enabled"/>: it is not so already and a customer waits in slot 0.</summary>
    public virtual bool EnableCondition(bool enabled)
    {
        if (_timer == null || _timer.timeable == enabled) return false;
        return _queue != null && _queue.IsArrival(0, _arrivalDist);
    }

    protected virtual void OnStateChange(bool enabled) { }

    protected virtual void OnCollectCoins(int param) { }

    private void OnClerkStay()
    {
        if (EnableCondition(true)) SetState(true);
    }

    private void OnClerkExit()
    {
        if (EnableCondition(false)) SetState(false);
    }

    private void OnTimeUpdate(float value) => MsgType.GAME_BILLS_PROGRESS?.Invoke(value, _uiPoint!);

    private void OnTimeOut()
    {
        ClearingBills();
        SetState(false);
    }
}
