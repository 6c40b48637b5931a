using System.Numerics;
using ThiefTown.Platform.Navigation;

namespace ThiefTown.Platform.BehaviourTrees;

/// <summary>
/// Base of the tasks that walk their owner with its <see cref="NavAgent"/>: at start it finds the agent and
/// applies <see cref="speed"/> (when above 0); derived tasks set destinations and ask whether the agent has
/// arrived; with <see cref="stopOnTaskEnd"/> the agent stands still when the task ends.
/// </summary>
public abstract class NavMovement : ActionTask
{
    /// <summary>The agent's top speed while the task runs; 0 or less keeps the agent's own.</summary>
    public SharedFloat speed = new(0f);

    /// <summary>Ground distance from the destination that counts as arrived; 0 or less uses the agent's.</summary>
    public SharedFloat arriveDistance = new(0f);

    public SharedBool stopOnTaskEnd = new(true);

    protected NavAgent? Agent { get; private set; }

    public override void OnStart()
    {
        Agent = GetComponent<NavAgent>();
        if (Agent == null) return;
        if (speed.Value > 0f) Agent.maxSpeed = speed.Value;
    }

    /// <summary>Sends the agent to <paramref name="destination"/> and asks for a path at once; false without an agent.</summary>
    protected virtual bool SetDestination(Vector3 destination)
    {
        var agent = Agent;
        if (agent == null) return false;
        agent.canMove = true;
        agent.canSearch = true;
        agent.destination = destination;
        agent.SearchPath();
        return true;
    }

    /// <summary>
    /// The path search is done and the agent stands within the arrival distance of its destination, or at the
    /// end of its path (a destination off the walkable ground is reached at the nearest standing point).
    /// </summary>
    protected bool HasArrived()
    {
        var agent = Agent;
        if (agent == null || agent.pathPending) return false;
        var p = transform.position;
        var d = agent.destination;
        if (!float.IsFinite(d.X)) return false;
        float reach = arriveDistance.Value > 0f ? arriveDistance.Value : agent.endReachedDistance;
        float dx = p.X - d.X, dz = p.Z - d.Z;
        if (dx * dx + dz * dz <= reach * reach) return true;
        return agent.hasPath && agent.reachedEndOfPath;
    }

    /// <summary>Stands the agent still where it is, its path dropped.</summary>
    protected void Stop()
    {
        var agent = Agent;
        if (agent == null) return;
        agent.destination = transform.position;
        agent.ClearPath();
    }

    public override void OnEnd()
    {
        if (stopOnTaskEnd.Value) Stop();
    }

    public override void OnReset()
    {
        speed = new SharedFloat(0f);
        arriveDistance = new SharedFloat(0f);
        stopOnTaskEnd = new SharedBool(true);
    }
}
