using System.Numerics;
using ThiefTown.Game.Core;
using ThiefTown.Game.Foundation.Data;
using ThiefTown.Game.Services.Analytics;
using ThiefTown.Game.World.Areas;
using ThiefTown.Game.World.Rooms;
using ThiefTown.Platform.Animation;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Physics;
using ThiefTown.Platform.Tweening;

namespace ThiefTown.Game.Characters;

/// <summary>
/// A locked side room of a stealable room that opens with a stealing tool: until unlocked its heaps are not
/// part of the room; a world tip shows the missing tool; unlocking plays the lock, turns the door open and
/// adds the heaps to the parent room.
/// </summary>
public class PropsRoom : ChildRoom
{
    /// <summary>Shows or hides the room's world tip.</summary>
    public DelegateDef.calleeBool2Void? onDisplayUI;

    [SerializeField] protected StealingType _type;
    [SerializeField] protected int _iconIndex;
    [SerializeField] protected float _time = 1f;

    /// <summary>value: the door's open local rotation (degrees); duration; ease.</summary>
    [SerializeField] protected TweenParameter<Vector3, Ease> _rorate = new(new Vector3(0f, 90f, 0f), 0.5f, Ease.OutQuad);

    [SerializeField] protected GameObject? _door;
    [SerializeField] protected GameObject? _mask;
    [SerializeField] protected Transform? _uiPoint;
    [SerializeField] protected CoinsArea? _coins;
    [SerializeField] protected Animator? _lock;

    protected bool _createUI;
    protected bool _isUnlock;

    public bool isUnlock => _isUnlock;

    public StealingType type => _type;

    public CoinsArea? coins => _coins;

    /// <summary>Only an open room adds its heaps; the parent calls this when it places its child rooms.</summary>
    public override void AddToParent(StealableRoom? room)
    {
        if (_isUnlock) base.AddToParent(room);
    }

    /// <summary>The first call asks the play window for the missing-tool tip; every call shows or hides it.</summary>
    public override void DisplayInfo(bool enable)
    {
        if (!_createUI)
        {
            _createUI = true;
            MsgType.GAME_IDLE_BAN_PROPS?.Invoke(this, _iconIndex, _uiPoint!);
        }
        onDisplayUI?.Invoke(enable);
    }

    /// <summary>Opens the room for <paramref name="room"/>: with animation after the lock has played.</summary>
    public void Unlock(bool animation, StealableRoom? room)
    {
        if (room == null) return;
        if (animation)
        {
            if (_lock != null) _lock.SetTrigger("isUnlock");
            Tween.Number(0f, 1f, _time, _ => { }).SetTarget(this).OnComplete(() => SetUnlockState(room, () => { }));
            AnalysticsUtil.CollectBuildEvent(_type.ToString());
        }
        else SetUnlockState(room, null);
        DisplayInfo(false);
    }

    /// <summary>Opens the room: lock and mask hidden, the door turns, the heaps join the parent at once.</summary>
    public void SetUnlockState(StealableRoom? room, Action? onComplete)
    {
        if (_isUnlock || this == null) return;
        _isUnlock = true;
        if (_lock != null) _lock.gameObject.SetActive(false);
        if (_mask != null) _mask.SetActive(false);
        if (_door != null)
        {
            var turn = _door.transform.LocalRotateTo(_rorate.value, _rorate.duration).SetEase(_rorate.ease);
            if (onComplete is not null) turn.OnComplete(onComplete);
        }
        else onComplete?.Invoke();
        AddToParent(room);
    }

    /// <summary>Hands the room's pay pad its progress record and the collider it waits for.</summary>
    public void SetData(ProgressData? record, Collider? collider)
    {
        if (_coins != null) _coins.SetData(record, collider);
    }

    protected override void OnDestroy() => Tween.KillTweensOf(this);
}
