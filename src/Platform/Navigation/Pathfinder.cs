using System.Numerics;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Maths;
using ThiefTown.Platform.Physics;

namespace ThiefTown.Platform.Navigation;

/// <summary>
/// The scene's navigation: one grid over a rectangle of the ground, scanned from the scene's static
/// colliders when the scene starts (or at first use), re-scanned by region when the scene changes.
/// </summary>
public sealed class Pathfinder : Behaviour
{
    /// <summary>The live pathfinder of the scene, or none.</summary>
    public static Pathfinder? active { get; private set; }

    /// <summary>World centre of the covered rectangle; its y is the lowest ground considered.</summary>
    public Vector3 center;

    /// <summary>Covered size along x and z, metres.</summary>
    public Vector2 size = new(100f, 100f);

    public const int MAX_CELLS_PER_SIDE = 2048;

    public float cellSize = 0.5f;
    public float agentRadius = 0.4f;
    public float agentHeight = 1.8f;
    public float stepHeight = 0.3f;
    public float maxSlope = 40f;
    public int groundMask = LayerMasks.ALL;
    public int obstacleMask = LayerMasks.ALL;

    private NavGrid? _graph;

    static Pathfinder() => EngineRuntime.AddResetHook(() => active = null);

    /// <summary>The grid, scanned on first use.</summary>
    public NavGrid Graph
    {
        get
        {
            if (_graph is null) Scan();
            return _graph!;
        }
    }

    public bool IsScanned => _graph is not null;

    protected override void Awake()
    {
        if (active != null && !ReferenceEquals(active, this))
            Log.Warning($"@Pathfinder a second pathfinder on {name} replaces the one on {active!.name}");
        active = this;
    }

    protected override void Start()
    {
        if (_graph is null) Scan();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(active, this)) active = null;
    }

    // One record, filled from the fields at each scan: rooms rescan as their doors open and shut.
    private readonly NavGridSettings _settings = new();

    private NavGridSettings Settings
    {
        get
        {
            _settings.groundMask = groundMask;
            _settings.obstacleMask = obstacleMask;
            _settings.agentRadius = agentRadius;
            _settings.agentHeight = agentHeight;
            _settings.stepHeight = stepHeight;
            _settings.maxSlope = maxSlope;
            return _settings;
        }
    }

    /// <summary>Builds the grid again from the whole scene.</summary>
    public void Scan()
    {
        float cell = cellSize > 0.01f ? cellSize : 0.5f;
        float wantW = MathF.Ceiling(size.X / cell), wantD = MathF.Ceiling(size.Y / cell);
        int w = (int)Math.Clamp(float.IsFinite(wantW) ? wantW : 1f, 1f, MAX_CELLS_PER_SIDE);
        int d = (int)Math.Clamp(float.IsFinite(wantD) ? wantD : 1f, 1f, MAX_CELLS_PER_SIDE);
        if (w < wantW || d < wantD)
            Log.Warning($"@Pathfinder {name}: a {size.X} x {size.Y} m area in {cell} m cells is too big; the grid keeps {w} x {d} cells");
        var min = new Vector3(center.X - w * cell * 0.5f, center.Y, center.Z - d * cell * 0.5f);
        _graph = new NavGrid(min, w, d, cell);
        _graph.Scan(PhysicsWorld.Instance, Settings);
    }

    /// <summary>Scans again the cells inside a world box: colliders inside it are tested again.</summary>
    public void UpdateGraphs(Bounds box)
    {
        if (_graph is null) { Scan(); return; }
        _graph.Rescan(PhysicsWorld.Instance, Settings, box);
    }

    /// <summary>The walkable point nearest to a world point (the cell centre), or false when none is near.</summary>
    public bool GetNearest(Vector3 point, out Vector3 nearest)
    {
        int i = Graph.NearestWalkable(point);
        nearest = i >= 0 ? Graph.CellCenter(i) : point;
        return i >= 0;
    }

    /// <summary>A random walkable point within <paramref name="range"/> metres of <paramref name="around"/> (x, z).</summary>
    public bool RandomWalkablePoint(Vector3 around, float range, out Vector3 point)
    {
        var g = Graph;
        for (int attempt = 0; attempt < 30; attempt++)
        {
            Vector2 offset = Rand.insideUnitCircle * MathF.Max(0f, range);
            var p = new Vector3(around.X + offset.X, around.Y, around.Z + offset.Y);
            if (!g.IsStandable(p)) continue;
            point = new Vector3(p.X, g.SampleHeight(p), p.Z);
            return true;
        }
        // A crowded area: fall back to the walkable cell nearest to the centre, if it is in range.
        int i = g.NearestWalkable(around, Math.Min(256, (int)MathF.Ceiling(MathF.Min(range, 1e5f) / g.cellSize) + 1));
        if (i >= 0 && Vector2.Distance(new(g.CellCenter(i).X, g.CellCenter(i).Z), new(around.X, around.Z)) <= range + g.cellSize)
        {
            point = g.CellCenter(i);
            return true;
        }
        point = around;
        return false;
    }

    /// <summary>A path found at once (the searcher component answers on a later frame instead).</summary>
    public NavPath FindPathNow(Vector3 from, Vector3 to)
    {
        var path = new NavPath(from, to, null, null);
        if (!Graph.FindPath(from, to, path.vectorPath))
        {
            path.error = true;
            path.errorLog = $"No path from {from} to {to}";
        }
        path.IsDone = true;
        return path;
    }
}
