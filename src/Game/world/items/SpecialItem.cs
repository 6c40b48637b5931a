using ThiefTown.Platform.Animation;
using ThiefTown.Platform.Engine;

namespace ThiefTown.Game.World.Items;

/// <summary>A freight item that also plays an animation when taken.</summary>
public class SpecialItem : FreightItem
{
    [SerializeField] protected Animator? _animator;

    public override void OnBeTransported()
    {
        base.OnBeTransported();
        if (_animator != null) _animator.SetTrigger("isUsed");
    }
}
