namespace ThiefTown.Platform.Navigation;

/// <summary>
/// A* over any <see cref="IAstarGraph{T}"/>. One instance keeps its work tables between searches, so
/// repeated searches do not allocate once the tables have grown.
/// </summary>
public sealed class AStarSearch<T> where T : notnull
{
    private struct NodeRecord
    {
        public T parent;
        public float cost;
        public bool closed;
    }

    private readonly Dictionary<T, NodeRecord> _nodes = new();
    private readonly PriorityQueue<T, float> _open = new();
    private readonly List<T> _neighbors = new();

    /// <summary>Searches give up after expanding this many nodes.</summary>
    public int maxExpansions = 250_000;

    /// <summary>Nodes expanded by the last search.</summary>
    public int LastExpansions { get; private set; }

    /// <summary>
    /// Finds the cheapest path from <paramref name="start"/> to <paramref name="goal"/>; fills
    /// <paramref name="path"/> with its nodes, start and goal included. False (and an empty path) when none exists.
    /// </summary>
    public bool Search(IAstarGraph<T> graph, T start, T goal, List<T> path)
    {
        ArgumentNullException.ThrowIfNull(graph);
        ArgumentNullException.ThrowIfNull(path);
        path.Clear();
        _nodes.Clear();
        _open.Clear();
        LastExpansions = 0;
        var eq = EqualityComparer<T>.Default;

        _nodes[start] = new NodeRecord { parent = start, cost = 0f };
        _open.Enqueue(start, graph.Heuristic(start, goal));
        while (_open.TryDequeue(out var current, out _))
        {
            var record = _nodes[current];
            if (record.closed) continue; // a stale queue entry
            if (eq.Equals(current, goal))
            {
                Unwind(start, goal, path, eq);
                return true;
            }
            record.closed = true;
            _nodes[current] = record;
            if (++LastExpansions > maxExpansions) return false;

            _neighbors.Clear();
            graph.CollectNeighbors(current, _neighbors);
            for (int i = 0; i < _neighbors.Count; i++)
            {
                var next = _neighbors[i];
                float cost = record.cost + graph.Cost(current, next);
                if (_nodes.TryGetValue(next, out var known) && (known.closed || known.cost <= cost)) continue;
                _nodes[next] = new NodeRecord { parent = current, cost = cost };
                _open.Enqueue(next, cost + graph.Heuristic(next, goal));
            }
        }
        return false;
    }

    private void Unwind(T start, T goal, List<T> path, EqualityComparer<T> eq)
    {
        var node = goal;
        path.Add(node);
        while (!eq.Equals(node, start))
        {
            node = _nodes[node].parent;
            path.Add(node);
        }
        path.Reverse();
    }
}
