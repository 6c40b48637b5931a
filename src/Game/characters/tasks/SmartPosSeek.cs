using System.Numerics;
using ThiefTown.Platform.BehaviourTrees;

namespace ThiefTown.Game.Characters;

/// <summary>
/// Walks the owner's agent toward <see cref="targetPosition"/>, which may change every tick; a new path is
/// asked for only when the target really moved. Succeeds when the agent has arrived.
/// </summary>
public sealed class SmartPosSeek : NavMovement
{
    private const float SAME_POINT_SQUARED = 9.9999994e-11f;
    private static readonly Vector3 NONE = new(float.PositiveInfinity);

    public SharedVector3 targetPosition = new();

    private Vector3 _cachedTarget = NONE;

    public override void OnStart()
    {
        base.OnStart();
        _cachedTarget = NONE;
    }

    public override TreeStatus OnUpdate()
    {
        SetDestination(targetPosition.Value);
        return HasArrived() ? TreeStatus.Success : TreeStatus.Running;
    }

    /// <summary>Hands <paramref name="target"/> to the agent unless it is the last one handed on.</summary>
    protected override bool SetDestination(Vector3 target)
    {
        if (Vector3.DistanceSquared(target, _cachedTarget) < SAME_POINT_SQUARED) return false;
        _cachedTarget = target;
        return base.SetDestination(target);
    }

    public override void OnReset()
    {
        base.OnReset();
        targetPosition = new SharedVector3(Vector3.Zero);
        _cachedTarget = NONE;
    }
}
