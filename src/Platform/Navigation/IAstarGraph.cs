namespace ThiefTown.Platform.Navigation;

/// <summary>A graph that A* can search: neighbours, step costs and an estimate that never overstates.</summary>
public interface IAstarGraph<T>
{
    /// <summary>Adds the nodes reachable in one step from <paramref name="node"/> to <paramref name="into"/>.</summary>
    void CollectNeighbors(T node, List<T> into);

    /// <summary>The cost of the step from <paramref name="from"/> to its neighbour <paramref name="to"/>.</summary>
    float Cost(T from, T to);

    /// <summary>An estimate of the cost from <paramref name="node"/> to <paramref name="goal"/>, never above the true cost.</summary>
    float Heuristic(T node, T goal);
}
