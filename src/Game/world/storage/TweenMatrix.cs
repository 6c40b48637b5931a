using System.Numerics;
using ThiefTown.Game.Core;
using ThiefTown.Game.Foundation;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Maths;
using ThiefTown.Platform.Tweening;

namespace ThiefTown.Game.World.Storage;

/// <summary>
/// A slot grid for loose objects: a batch arrives with one jump and spreads into its slots, and
/// the whole content flies off to a collector and shrinks away. The objects are not owned.
/// </summary>
public class TweenMatrix : VirtualMatrix
{
    /// <summary>value: centre (x) and spread (y) of an arriving batch's jump height.</summary>
    [SerializeField] protected TweenParameter<Vector2, Ease> _tweenParam = new(new Vector2(1.5f, 0.3f), 0.5f, Ease.OutQuad);

    /// <summary>value: largest outward push (x) and the height where the flight ends (y).</summary>
    [SerializeField] protected TweenParameter<Vector2, Ease> _flyParam = new(new Vector2(0.5f, 1.5f), 0.25f, Ease.OutQuad);

    /// <summary>value: the height above the collector where an object shrinks away.</summary>
    [SerializeField] protected TweenParameter<float, Ease> _backParam = new(1f, 0.25f, Ease.InQuad);

    protected readonly List<Transform> _lstArray = new();

    // The batches still in the air: their objects are held but not yet children of the block.
    private readonly List<Batch> _batches = new();

    public int GetCount() => _lstArray.Count;

    public void Deposit(List<Transform>? lstItems, Vector3 position, bool playTween = false)
    {
        if (lstItems == null || lstItems.Count == 0) return;
        int first = _lstArray.Count;
        _lstArray.AddRange(lstItems);
        if (!playTween)
        {
            for (int i = 0; i < lstItems.Count; i++) Settle(lstItems[i], first + i);
            return;
        }

        var holder = new GameObject("batch").transform;
        holder.SetParent(transform, true);
        holder.position = position;
        var batch = new Batch(holder, new List<Transform>(lstItems));
        _batches.Add(batch);
        foreach (var item in lstItems)
        {
            item.SetParent(holder, true);
            item.SetLocalPositionAndRotation(Vector3.Zero, Quaternion.Identity);
        }
        float duration = _tweenParam.duration;
        batch.jump = holder.LocalJumpTo(Vector3.Zero, _tweenParam.value.RandomValue(), 1, duration).SetEase(_tweenParam.ease)
            .OnComplete(() => Land(batch));
        batch.spread = Tween.Progress(duration, t =>
        {
            float k = Math.Clamp(t, 0f, 1f);
            foreach (var item in batch.items)
            {
                int slot = _lstArray.IndexOf(item);
                if (item != null && slot >= 0) item.localPosition = GetPosition(slot) * k;
            }
        }).SetEase(_tweenParam.ease).SetTarget(holder);
    }

    private void Settle(Transform item, int slot)
    {
        item.SetParent(transform, true);
        item.localPosition = GetPosition(slot);
        item.localRotation = Quaternion.Identity;
    }

    private void Land(Batch batch)
    {
        _batches.Remove(batch);
        foreach (var item in batch.items)
            if (item != null && item.parent == batch.holder) item.SetParent(transform, true);
        if (batch.holder != null) Destroy(batch.holder.gameObject);
    }

    /// <summary>
    /// Hands every held object to <paramref name="target"/> and empties the block. A batch still in
    /// the air is ended first, so its objects leave from the block and are handed back like the rest.
    /// </summary>
    public void WithdrawAll(Transform target, DelegateDef.calleeT2Void<Transform>? onTweenComplete = null, bool tween = false)
    {
        if (_lstArray.Count == 0) return;
        foreach (var batch in _batches.ToArray())
        {
            batch.spread?.Kill();
            batch.jump?.Kill();
            Land(batch);
        }
        var items = _lstArray.ToArray();
        _lstArray.Clear();
        foreach (var item in items) OnCollected(item, target, onTweenComplete, tween);
    }

    private void OnCollected(Transform item, Transform target, DelegateDef.calleeT2Void<Transform>? onComplete, bool tween)
    {
        if (item == null) return;
        if (!tween)
        {
            item.SetParent(target, true);
            item.localScale = Vector3.Zero;
            onComplete?.Invoke(item);
            return;
        }
        float r = Rand.Range(0f, _flyParam.value.X);
        var p = item.position;
        var t = target.position;
        item.RotateTo(new Vector3(Rand.Range(0f, 360f), Rand.Range(0f, 360f), Rand.Range(0f, 360f)), _flyParam.duration)
            .SetEase(_flyParam.ease);
        var away = new Vector3(p.X + (p.X - t.X) * r, _flyParam.value.Y, p.Z + (p.Z - t.Z) * r);
        item.MoveTo(away, _flyParam.duration).SetEase(_flyParam.ease).OnComplete(() =>
        {
            if (target == null) return;
            item.SetParent(target, true);
            item.LocalMoveTo(new Vector3(0f, _backParam.value, 0f), _backParam.duration).SetEase(_backParam.ease);
            item.ScaleTo(0f, _backParam.duration).SetEase(_backParam.ease).OnComplete(() => onComplete?.Invoke(item));
        });
    }

    private sealed class Batch(Transform holder, List<Transform> items)
    {
        public readonly Transform holder = holder;
        public readonly List<Transform> items = items;
        public Tween? jump;
        public Tween? spread;
    }
}
