/*
 * Takes pieces from the thief, lets them jump into the can and then releases them to the object
 * pools. Start finds the thief's collider, makes it the trigger's target and keeps its
 * ThiefPlayer; each timer update of the trigger then runs OnThrow. Without a thief, _porter stays
 * null and OnThrow does nothing.
 */
using System.Numerics;
using ThiefTown.Game.Characters;
using ThiefTown.Game.Core;
using ThiefTown.Game.World.Spawning;
using ThiefTown.Game.World.Zones;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Physics;
using ThiefTown.Platform.Pooling;
using ThiefTown.Platform.Tweening;

namespace ThiefTown.Game.World.Crates;

/// <summary>Where the thief throws away what he carries, one piece per tick: trade goods first, then cargo. Nothing is paid.</summary>
public class TrashCan : Behaviour
{
    [SerializeField] private SensorTrigger? _trigger = null;
    /// <summary>value: jump power; duration; ease.</summary>
    [SerializeField] private TweenParameter<float, Ease> _tweenParam = new(1.5f, 0.4f, Ease.OutQuad);

    private ThiefPlayer? _porter;

    protected override void Awake()
    {
        if (_trigger != null) _trigger.onTimerUpdate += OnThrow;
    }

    protected override void Start()
    {
        if (!SceneReference.TryGetComponent<Collider>(0, out var thief)) return;
        if (_trigger != null) _trigger.SetTarget(thief);
        _porter = thief.GetComponent<ThiefPlayer>();
    }

    protected override void OnDestroy()
    {
        if (_trigger != null) _trigger.onTimerUpdate -= OnThrow;
    }

    private void OnThrow()
    {
        if (_porter == null) return;
        Transform item;
        // TryTrade is reached only when no goods came out, so one tick takes one piece at most.
        if (_porter.TryWithdraw(GoodsType.All, out var goods) && goods != null) item = goods.transform;
        else if (_porter.TryTrade(out var cargo) && cargo != null) item = cargo.transform;
        else return;
        // Keeps the world pose, so the jump starts where the piece was and local zero is the can's
        // own origin.
        item.SetParent(transform, true);
        item.LocalJumpTo(Vector3.Zero, _tweenParam.value, 1, _tweenParam.duration).SetEase(_tweenParam.ease).OnComplete(() =>
        {
            // The piece may have been destroyed during the jump.
            if (item == null) return;
            ObjectPools.Release(item.gameObject);
        });
    }
}
