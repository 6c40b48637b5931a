using System.Numerics;
using ThiefTown.Game.Characters;
using ThiefTown.Platform.Engine;

namespace ThiefTown.Game.World.Items;

/// <summary>An item that lies in a heap and can be claimed by one carrier at a time.</summary>
public class FreightItem : BasicItem
{
    [SerializeField] protected Transform? _pickPoint;

    private BasePorter? _porter;

    /// <summary>The carrier that claimed the item; none when free.</summary>
    public BasePorter? porter
    {
        get => _porter != null ? _porter : null;
        set => _porter = value;
    }

    public bool havePoint => _pickPoint != null;

    /// <summary>Claims the item for <paramref name="carrier"/> and gives where to stand to take it.</summary>
    public bool TryPreselected(BasePorter? carrier, out Vector3 point)
    {
        point = Vector3.Zero;
        if (carrier == null || porter != null) return false;
        _porter = carrier;
        point = _pickPoint != null ? _pickPoint.position : transform.position;
        return true;
    }

    /// <summary>The claiming carrier forgets the item and the claim is cleared.</summary>
    public void CancelPreselected()
    {
        var claimer = porter;
        if (claimer != null) claimer.ResetCache(this);
        _porter = null;
    }

    public override bool CanBeTransported()
    {
        var claimer = porter;
        return claimer != null && (claimer.IsNotFull() || FreightHeap.inOperation == this);
    }

    public override void OnBeTransported()
    {
        var claimer = porter;
        if (claimer != null) claimer.OnPrepareComplete(this);
        ResetItem();
        onBeTransported?.Invoke(this);
    }

    public override void ResetItem()
    {
        onReset?.Invoke(this);
        gameObject.SetActive(false);
        _porter = null;
    }

    public override void ResetState() => gameObject.SetActive(true);

    public override void CancelPrepare()
    {
        SetViewStatus(false);
        _porter = null;
    }
}
