/*
 * Measures path searches, a grid scan and whole engine frames on one generated map. Setup builds
 * the ground, the walls and the pathfinder, collects 100 start and end pairs, then places a walker
 * at each start. The search benchmark replays those pairs, while the frame benchmark steps the
 * engine, whose walkers keep choosing destinations. Fixed seeds make the map and the pairs the
 * same in each run, so results can be compared.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Navigation;
using ThiefTown.Platform.Physics;

namespace ThiefTown.Bench;

/// <summary>Path searches on a town-sized grid: 200 x 200 cells of 0.5 m with 500 buildings and walls.</summary>
[MemoryDiagnoser]
public class PathBenchmarks
{
    private readonly List<(Vector3 from, Vector3 to)> _trips = new();
    /// <summary>
    /// Handed to each search as its output list, so the benchmark itself makes no new list per
    /// search.
    /// </summary>
    private readonly List<Vector3> _points = new();
    private NavGrid _grid = null!;
    private Pathfinder _finder = null!;

    [GlobalSetup]
    public void Setup()
    {
        Log.ConsoleEnabled = false;
        // The host is created before any game object, and nothing keeps it: later steps go through
        // EngineLoop.
        _ = new HeadlessHost();
        var rng = new Random(7);
        Vector3 RandomSpot(float y) => new((float)rng.NextDouble() * 100f - 50f, y, (float)rng.NextDouble() * 100f - 50f);

        var ground = new GameObject("ground");
        // Half the 1 m thickness down, which puts the top face at y = 0, where the trips start and
        // end.
        ground.transform.position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().size = new Vector3(100f, 1f, 100f);
        for (int i = 0; i < 500; i++)
        {
            var wall = new GameObject("static");
            wall.transform.position = RandomSpot(1f);
            bool alongX = rng.Next(2) == 0;
            float len = 1f + (float)rng.NextDouble() * 6f;
            wall.AddComponent<BoxCollider>().size = alongX ? new Vector3(len, 2f, 0.5f) : new Vector3(0.5f, 2f, len);
        }
        _finder = new GameObject("nav").AddComponent<Pathfinder>();
        // Both sizes are set before Graph is read: 100 m / 0.5 m gives 200 cells a side.
        _finder.size = new Vector2(100f, 100f);
        _finder.cellSize = 0.5f;
        _grid = _finder.Graph;
        // Pairs with an end in a blocked spot are drawn again. A route between the two ends is not
        // checked, so a search may still find none.
        while (_trips.Count < 100)
        {
            var a = RandomSpot(0f);
            var b = RandomSpot(0f);
            if (_grid.IsStandable(a) && _grid.IsStandable(b)) _trips.Add((a, b));
        }
        long expansions = 0;
        // LastExpansions must be read before the next search.
        foreach (var (from, to) in _trips) { _grid.FindPath(from, to, _points); expansions += _grid.LastExpansions; }
        Console.WriteLine($"// mean expansions per search: {expansions / _trips.Count}");
        AddWalkers();
    }

    /// <summary>A walker that picks a new random destination whenever it arrives.</summary>
    public sealed class Wanderer : Behaviour
    {
        public NavAgent agent = null!;

        protected override void Update()
        {
            // Waits while a search is pending or a path is still being walked. An agent with no
            // path at all passes, so a failed search leads to a new destination.
            if (agent.pathPending || (agent.hasPath && !agent.reachedEndOfPath)) return;
            // When no point is found, the walker simply tries again at its next update.
            if (Pathfinder.active!.RandomWalkablePoint(transform.position, 30f, out var p))
            {
                agent.destination = p;
                agent.SearchPath();
            }
        }
    }

    private void AddWalkers()
    {
        Rand.InitState(3);
        for (int i = 0; i < 100; i++)
        {
            // Relies on Setup having gathered exactly 100 trips, one for each walker.
            var (from, _) = _trips[i];
            var walker = new GameObject("walker");
            walker.transform.position = from;
            var agent = walker.AddComponent<NavAgent>();
            agent.maxSpeed = 3f;
            walker.AddComponent<Wanderer>().agent = agent;
        }
        // Two seconds of game time, so that measuring starts with walkers already under way.
        for (int i = 0; i < 120; i++) EngineLoop.Step(1f / 60f);
    }

    /// <summary>One 60 fps frame of a town with 100 walkers (their searches run inside the frame's budget).</summary>
    [Benchmark(Description = "frame with 100 walkers")]
    public void FrameWithHundredWalkers() => EngineLoop.Step(1f / 60f);

    [Benchmark(Description = "100 path searches")]
    public int HundredSearches()
    {
        int found = 0;
        foreach (var (from, to) in _trips)
            if (_grid.FindPath(from, to, _points)) found++;
        // Returning the count keeps the searches from being optimised away.
        return found;
    }

    [Benchmark(Description = "full scan of the grid")]
    public void Scan() => _finder.Scan();
}
