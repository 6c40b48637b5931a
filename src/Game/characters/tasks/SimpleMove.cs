using System.Numerics;
using ThiefTown.Platform.BehaviourTrees;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Navigation;

namespace ThiefTown.Game.Characters;

/// <summary>
/// Sends the owner's agent once to <see cref="_target"/> at start; stops it within <see cref="_minDistance"/>
/// of the target (0 or less: no early stop). With <see cref="_until"/> it runs until the agent has arrived or
/// may no longer move; without, it succeeds at once.
/// </summary>
public sealed class SimpleMove : ActionTask
{
    [SerializeField] private SharedVector3? _target = null;
    [SerializeField] private bool _until = false;
    [SerializeField] private SharedFloat? _minDistance = null;

    private NavAgent? _agent;

    public override void OnStart()
    {
        _agent = GetComponent<NavAgent>();
        if (_agent == null || _target is null) return;
        _agent.canMove = true;
        _agent.canSearch = true;
        _agent.destination = _target.Value;
        _agent.SearchPath();
    }

    public override TreeStatus OnUpdate()
    {
        var agent = _agent;
        float min = _minDistance?.Value ?? 0f;
        if (min > 0f && agent != null && _target is not null && Vector3.Distance(transform.position, _target.Value) <= min)
        {
            agent.destination = transform.position;
            agent.canMove = false;
            agent.canSearch = false;
            agent.ClearPath();
        }
        if (!_until) return TreeStatus.Success;
        if (agent == null) return TreeStatus.Running;
        return Arrived(agent) || !agent.canMove ? TreeStatus.Success : TreeStatus.Running;
    }

    // A destination off the walkable ground is reached at the end of the path that leads nearest to it.
    private static bool Arrived(NavAgent agent) =>
        !agent.pathPending && (agent.reachedDestination || agent.hasPath && agent.reachedEndOfPath);
}
