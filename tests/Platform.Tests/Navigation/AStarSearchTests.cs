/*
 * Tests the generic path search on small hand-made graphs, apart from any grid or engine.
 * TinyGraph supplies neighbours, costs and a zero estimate, and the search writes its nodes into a
 * list the caller owns. The tests cover cheapest routes, missing routes, reuse of one searcher and
 * its limit on expansions.
 */
using ThiefTown.Platform.Navigation;

namespace ThiefTown.Platform.Tests.Navigation;

public class AStarSearchTests
{
    /// <summary>A hand-made graph of named nodes and one-way weighted edges; the estimate is zero (plain Dijkstra order).</summary>
    private sealed class TinyGraph : IAstarGraph<string>
    {
        private readonly Dictionary<string, List<(string to, float cost)>> _edges = new();

        /// <summary>
        /// Adds the edge in both directions unless both is false, and returns the graph so that
        /// calls can be chained.
        /// </summary>
        public TinyGraph Edge(string from, string to, float cost, bool both = true)
        {
            Add(from, to, cost);
            if (both) Add(to, from, cost);
            return this;
        }

        private void Add(string from, string to, float cost)
        {
            if (!_edges.TryGetValue(from, out var list)) _edges[from] = list = new();
            list.Add((to, cost));
        }

        /// <summary>
        /// Appends to the list without clearing it; a node with no outgoing edges adds nothing.
        /// </summary>
        public void CollectNeighbors(string node, List<string> into)
        {
            if (_edges.TryGetValue(node, out var list)) foreach (var e in list) into.Add(e.to);
        }

        /// <summary>
        /// Works only for an edge that exists and throws otherwise; of two edges between the same
        /// nodes, the first one added counts.
        /// </summary>
        public float Cost(string from, string to) => _edges[from].First(e => e.to == to).cost;

        /// <summary>
        /// Zero never overestimates, so the cheapest path is still found, only with less guidance.
        /// </summary>
        public float Heuristic(string node, string goal) => 0f;
    }

    /// <summary>
    /// Joins the path into one string such as "A-B-C-D" so that cases can be compared at a glance.
    /// </summary>
    private static string Search(TinyGraph graph, string start, string goal)
    {
        var path = new List<string>();
        bool found = new AStarSearch<string>().Search(graph, start, goal, path);
        return found ? string.Join("-", path) : "none";
    }

    [Theory]
    [InlineData("A", "D", "A-B-C-D")]   // three cheap steps beat one dear one
    [InlineData("D", "A", "D-C-B-A")]
    [InlineData("A", "A", "A")]
    [InlineData("A", "E", "A-E")]
    [InlineData("A", "X", "none")]     // X is an island
    [InlineData("E", "F", "none")]     // F is reachable only from E's far side by a one-way edge back
    public void FindsTheCheapestPathOrReportsNone(string start, string goal, string expected)
    {
        // From A to D the chain costs 1 + 1 + 1 = 3 against 10 for the direct edge. E leads only
        // to A, so F cannot be reached from it.
        var graph = new TinyGraph()
            .Edge("A", "B", 1).Edge("B", "C", 1).Edge("C", "D", 1)
            .Edge("A", "D", 10)
            .Edge("A", "E", 2)
            .Edge("F", "E", 1, both: false)
            .Edge("X", "Y", 1);
        Assert.Equal(expected, Search(graph, start, goal));
    }

    [Fact]
    public void ReusedSearchGivesTheSameAnswerAndClearsTheOldPath()
    {
        var graph = new TinyGraph().Edge("A", "B", 1).Edge("B", "C", 1);
        var search = new AStarSearch<string>();
        var path = new List<string> { "stale" };
        Assert.True(search.Search(graph, "A", "C", path));
        Assert.True(search.Search(graph, "C", "A", path));
        Assert.Equal(new[] { "C", "B", "A" }, path);
        // Z is not in the graph at all; the search fails and must still empty the list that held
        // the previous answer.
        Assert.False(search.Search(graph, "A", "Z", path));
        Assert.Empty(path);
    }

    [Fact]
    public void GivesUpAfterTheExpansionLimit()
    {
        var graph = new TinyGraph();
        for (int i = 0; i < 50; i++) graph.Edge($"n{i}", $"n{i + 1}", 1);
        // The chain makes n50 fifty steps away, and ten expansions from n0 get no further than
        // n10, so the search fails although a path exists.
        var search = new AStarSearch<string> { maxExpansions = 10 };
        Assert.False(search.Search(graph, "n0", "n50", new List<string>()));
    }
}
