using ThiefTown.Game.Core;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Tweening;

namespace ThiefTown.Game.World.Storage;

/// <summary>A storage of transforms whose deposits jump to their slots.</summary>
public class TransformStorage : Storage<Transform>
{
    /// <summary>A deposited object has reached its slot.</summary>
    public DelegateDef.calleeVoid? onDepositComplete;

    [SerializeField] protected bool _unTween;

    /// <summary>value: jump height; duration; ease.</summary>
    [SerializeField] protected TweenParameter<float, Ease> _depositParam = new(1f, 0.3f, Ease.OutQuad);

    private readonly Dictionary<Transform, Tween> _dicTween = new();

    protected override void OnDeposit(Transform item)
    {
        if (_unTween)
        {
            onDepositComplete?.Invoke();
            return;
        }
        item.SetParent(transform, true);
        item.rotation = transform.rotation;
        if (_dicTween.Remove(item, out var old)) old.Kill();
        var jump = item.LocalJumpTo(GetPosition(Count - 1), _depositParam.value, 1, _depositParam.duration)
            .SetEase(_depositParam.ease);
        _dicTween[item] = jump;
        jump.OnComplete(() =>
        {
            onDepositComplete?.Invoke();
            _dicTween.Remove(item);
        });
    }

    /// <summary>An object taken while it still flies lands at once, before the taker moves it.</summary>
    protected override void OnWithdraw(Transform item)
    {
        if (item != null && _dicTween.TryGetValue(item, out var jump))
        {
            if (jump.IsActive) jump.Complete();
            _dicTween.Remove(item);
        }
    }

    /// <summary>Whether the object still flies to its slot.</summary>
    public bool IsFlying(Transform item) => _dicTween.ContainsKey(item);
}
