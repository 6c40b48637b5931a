namespace ThiefTown.Platform.Navigation;

/// <summary>
/// A* over any <see cref="IAstarGraph{T}"/>. One instance keeps its work tables between searches, so
/// repeated searches do not allocate once the tables have grown. Graphs whose nodes are dense indices
/// (<see cref="IIndexedGraph"/>, such as the navigation grid) get array tables instead of a dictionary.
/// </summary>
public sealed class AStarSearch<T> where T : notnull
{
    private readonly PriorityQueue<T, float> _open = new();
    private readonly List<T> _neighbors = new();
    private NodeTable<T>? _table;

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
        var table = TableFor(graph);
        table.Clear();
        _open.Clear();
        LastExpansions = 0;
        var eq = EqualityComparer<T>.Default;

        table.Set(start, new NodeRecord<T>(start, 0f, false));
        _open.Enqueue(start, Priority(0f, graph.Heuristic(start, goal)));
        while (_open.TryDequeue(out var current, out _))
        {
            table.TryGet(current, out var record);
            if (record.closed) continue; // a stale queue entry
            if (eq.Equals(current, goal))
            {
                Unwind(table, start, goal, path, eq);
                return true;
            }
            table.Set(current, record with { closed = true });
            if (++LastExpansions > maxExpansions) return false;

            _neighbors.Clear();
            graph.CollectNeighbors(current, _neighbors);
            for (int i = 0; i < _neighbors.Count; i++)
            {
                var next = _neighbors[i];
                float cost = record.cost + graph.Cost(current, next);
                if (table.TryGet(next, out var known) && (known.closed || known.cost <= cost)) continue;
                table.Set(next, new NodeRecord<T>(current, cost, false));
                _open.Enqueue(next, Priority(cost, graph.Heuristic(next, goal)));
            }
        }
        return false;
    }

    /// <summary>f = g + h, ties broken toward the goal (a hair more weight on h), which saves most expansions on open ground.</summary>
    private static float Priority(float cost, float heuristic) => cost + heuristic * 1.0001f;

    private NodeTable<T> TableFor(IAstarGraph<T> graph)
    {
        if (graph is IIndexedGraph indexed && typeof(T) == typeof(int))
        {
            if (_table is not IndexedTable it || it.Capacity != indexed.NodeCount)
                _table = (NodeTable<T>)(object)new IndexedTable(indexed.NodeCount);
        }
        else if (_table is not DictionaryTable<T>) _table = new DictionaryTable<T>();
        return _table;
    }

    private static void Unwind(NodeTable<T> table, T start, T goal, List<T> path, EqualityComparer<T> eq)
    {
        var node = goal;
        path.Add(node);
        while (!eq.Equals(node, start))
        {
            table.TryGet(node, out var record);
            node = record.parent;
            path.Add(node);
        }
        path.Reverse();
    }
}

/// <summary>A graph whose nodes are the indices 0 .. <see cref="NodeCount"/> − 1.</summary>
public interface IIndexedGraph : IAstarGraph<int>
{
    int NodeCount { get; }
}

internal readonly record struct NodeRecord<T>(T parent, float cost, bool closed);

internal abstract class NodeTable<T>
{
    public abstract void Clear();
    public abstract bool TryGet(T node, out NodeRecord<T> record);
    public abstract void Set(T node, NodeRecord<T> record);
}

internal sealed class DictionaryTable<T> : NodeTable<T> where T : notnull
{
    private readonly Dictionary<T, NodeRecord<T>> _nodes = new();

    public override void Clear() => _nodes.Clear();
    public override bool TryGet(T node, out NodeRecord<T> record) => _nodes.TryGetValue(node, out record);
    public override void Set(T node, NodeRecord<T> record) => _nodes[node] = record;
}

/// <summary>Records in arrays; a search stamp marks which entries belong to the current search.</summary>
internal sealed class IndexedTable : NodeTable<int>
{
    private readonly NodeRecord<int>[] _records;
    private readonly int[] _stamps;
    private int _stamp;

    public IndexedTable(int capacity)
    {
        _records = new NodeRecord<int>[capacity];
        _stamps = new int[capacity];
    }

    public int Capacity => _records.Length;

    public override void Clear()
    {
        if (++_stamp == int.MaxValue)
        {
            Array.Clear(_stamps);
            _stamp = 1;
        }
    }

    public override bool TryGet(int node, out NodeRecord<int> record)
    {
        if (_stamps[node] == _stamp) { record = _records[node]; return true; }
        record = default;
        return false;
    }

    public override void Set(int node, NodeRecord<int> record)
    {
        _records[node] = record;
        _stamps[node] = _stamp;
    }
}
