namespace ThiefTown.Platform.Tweening;

/// <summary>
/// An object a tween can be tied to. A tween whose target is no longer alive ends quietly: no more
/// values are set and no callbacks run. Engine objects need not implement it: a destroyed engine
/// object ends its tweens the same way.
/// </summary>
public interface ITweenTarget
{
    bool IsTweenTargetAlive { get; }
}

/// <summary>How a looping tween starts each new loop.</summary>
public enum LoopType
{
    /// <summary>Every loop plays from the start value to the end value.</summary>
    Restart,

    /// <summary>Loops alternate forward and backward.</summary>
    Yoyo,
}
