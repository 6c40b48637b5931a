using ThiefTown.Game.Characters;
using ThiefTown.Game.Core;
using ThiefTown.Game.World.Zones;
using ThiefTown.Platform.Engine;

namespace ThiefTown.Game.World.Shop;

/// <summary>
/// A queue with a service timer (minimal form of the counters' base; its owner extends it): the timer runs
/// while the front walker stands in slot 0 and the player stands in the trigger (or always, once a cashier is
/// employed); when it runs out the front walker is served.
/// </summary>
public class TimerFormation : FormationBase
{
    [SerializeField] protected MutualTrigger? _trigger;
    [SerializeField] protected float _time = 1.5f;
    [SerializeField] protected Transform? _uiPoint;

    protected bool _employ;
    protected float _timer;

    public float progress => _time > 0f ? _timer / _time : 1f;

    protected override void Update()
    {
        base.Update();
        bool serving = _queue != null && _queue.IsArrival(0, _arrivalDist) && (_employ || _trigger != null && _trigger.staying);
        if (!serving)
        {
            if (_timer <= 0f) return;
            _timer = 0f;
            MsgType.GAME_BILLS_PROGRESS?.Invoke(0f, _uiPoint!);
            return;
        }
        _timer += Time.deltaTime;
        MsgType.GAME_BILLS_PROGRESS?.Invoke(Math.Min(1f, progress), _uiPoint!);
        if (_timer < _time) return;
        _timer = 0f;
        ClearingBills();
    }
}
