using System.Numerics;

namespace ThiefTown.Platform.Navigation;

/// <summary>
/// A walkability grid over the ground plane (x, z): each cell is walkable or blocked and knows the
/// ground height at its centre. As a graph its nodes are cell indices with eight neighbours; a
/// diagonal step needs both cells beside it walkable, so paths never cut blocked corners.
/// </summary>
public sealed partial class NavGrid : IIndexedGraph
{
    private static readonly float SQRT2 = MathF.Sqrt(2f);

    private readonly bool[] _walkable;
    private readonly float[] _height;

    // Cell coordinates by index: searches ask for them often, and a division each time is dear.
    private readonly int[] _xs, _zs;

    public NavGrid(Vector3 minCorner, int width, int depth, float cellSize)
    {
        if (width <= 0 || depth <= 0) throw new ArgumentException("A grid needs at least one cell");
        if (!(cellSize > 0f)) throw new ArgumentException("Cell size must be positive", nameof(cellSize));
        origin = minCorner;
        this.width = width;
        this.depth = depth;
        this.cellSize = cellSize;
        _walkable = new bool[width * depth];
        _height = new float[width * depth];
        Array.Fill(_height, minCorner.Y);
        _xs = new int[width * depth];
        _zs = new int[width * depth];
        for (int i = 0; i < _xs.Length; i++) { _xs[i] = i % width; _zs[i] = i / width; }
    }

    /// <summary>The minimum corner; its y is the height of cells with no ground.</summary>
    public Vector3 origin { get; }
    public int width { get; }
    public int depth { get; }
    public float cellSize { get; }
    public int CellCount => _walkable.Length;

    public int NodeCount => _walkable.Length;

    /// <summary>Largest height step between neighbouring cells that a walker takes.</summary>
    public float maxClimb { get; set; } = float.PositiveInfinity;

    public int Index(int x, int z) => z * width + x;
    public int X(int index) => _xs[index];
    public int Z(int index) => _zs[index];

    public bool InGrid(int x, int z) => x >= 0 && z >= 0 && x < width && z < depth;

    public bool IsWalkable(int index) => _walkable[index];
    public bool IsWalkable(int x, int z) => InGrid(x, z) && _walkable[Index(x, z)];

    public float HeightAt(int index) => _height[index];

    public void SetCell(int x, int z, bool walkable, float height)
    {
        InvalidateAreas();
        int i = Index(x, z);
        _walkable[i] = walkable;
        _height[i] = height;
    }

    public void SetWalkable(int x, int z, bool walkable)
    {
        InvalidateAreas();
        _walkable[Index(x, z)] = walkable;
    }

    /// <summary>The cell under a world point, clamped into the grid.</summary>
    public int CellOf(Vector3 p, out bool inside)
    {
        int x = (int)MathF.Floor((p.X - origin.X) / cellSize);
        int z = (int)MathF.Floor((p.Z - origin.Z) / cellSize);
        inside = InGrid(x, z);
        return Index(Math.Clamp(x, 0, width - 1), Math.Clamp(z, 0, depth - 1));
    }

    public Vector3 CellCenter(int index) =>
        new(origin.X + (X(index) + 0.5f) * cellSize, _height[index], origin.Z + (Z(index) + 0.5f) * cellSize);

    /// <summary>The ground height under a world point (the grid's base height outside it).</summary>
    public float SampleHeight(Vector3 p)
    {
        int i = CellOf(p, out bool inside);
        return inside ? _height[i] : origin.Y;
    }

    public bool IsWalkable(Vector3 p)
    {
        int i = CellOf(p, out bool inside);
        return inside && _walkable[i];
    }

    /// <summary>How far a point may lie above or below a cell's ground and still stand on it.</summary>
    private float HeightTolerance => (float.IsFinite(maxClimb) ? maxClimb : 1f) + 0.5f;

    /// <summary>Whether a point stands on walkable ground of its cell (not on a roof above or below it).</summary>
    public bool IsStandable(Vector3 p)
    {
        int i = CellOf(p, out bool inside);
        return inside && _walkable[i] && MathF.Abs(_height[i] - p.Y) <= HeightTolerance;
    }

    /// <summary>
    /// The walkable cell nearest to a point within <paramref name="maxRing"/> rings of cells, preferring
    /// ground near the point's height; -1 when there is none.
    /// </summary>
    public int NearestWalkable(Vector3 p, int maxRing = 64) => NearestWalkable(p, maxRing, 0);

    /// <summary>As <see cref="NearestWalkable(Vector3, int)"/>, limited to one connected area (0: any).</summary>
    public int NearestWalkable(Vector3 p, int maxRing, int area)
    {
        int level = NearestWalkable(p, maxRing, HeightTolerance, area);
        return level >= 0 ? level : NearestWalkable(p, maxRing, float.PositiveInfinity, area);
    }

    private bool Accepts(int i, Vector3 p, float tolerance, int area) =>
        _walkable[i] && MathF.Abs(_height[i] - p.Y) <= tolerance && (area == 0 || AreaOf(i) == area);

    private int NearestWalkable(Vector3 p, int maxRing, float tolerance, int area)
    {
        int start = CellOf(p, out _);
        if (Accepts(start, p, tolerance, area)) return start;
        int sx = X(start), sz = Z(start);
        int best = -1;
        float bestDist = float.MaxValue;
        for (int ring = 1; ring <= maxRing; ring++)
        {
            for (int dx = -ring; dx <= ring; dx++)
            {
                for (int dz = -ring; dz <= ring; dz++)
                {
                    if (Math.Abs(dx) != ring && Math.Abs(dz) != ring) continue;
                    int x = sx + dx, z = sz + dz;
                    if (!InGrid(x, z) || !Accepts(Index(x, z), p, tolerance, area)) continue;
                    var c = CellCenter(Index(x, z));
                    float d = (c.X - p.X) * (c.X - p.X) + (c.Z - p.Z) * (c.Z - p.Z);
                    if (d < bestDist) { bestDist = d; best = Index(x, z); }
                }
            }
            // A cell of the next ring can still be nearer than a corner cell of this one; one more ring settles it.
            if (best >= 0 && ring * cellSize > MathF.Sqrt(bestDist) + cellSize) break;
        }
        return best;
    }

    // ---- graph ----

    public void CollectNeighbors(int node, List<int> into)
    {
        int x = X(node), z = Z(node);
        float h = _height[node];
        bool n = Reachable(h, x, z + 1), s = Reachable(h, x, z - 1), e = Reachable(h, x + 1, z), w = Reachable(h, x - 1, z);
        if (n) into.Add(Index(x, z + 1));
        if (s) into.Add(Index(x, z - 1));
        if (e) into.Add(Index(x + 1, z));
        if (w) into.Add(Index(x - 1, z));
        if (n && e && Reachable(h, x + 1, z + 1)) into.Add(Index(x + 1, z + 1));
        if (n && w && Reachable(h, x - 1, z + 1)) into.Add(Index(x - 1, z + 1));
        if (s && e && Reachable(h, x + 1, z - 1)) into.Add(Index(x + 1, z - 1));
        if (s && w && Reachable(h, x - 1, z - 1)) into.Add(Index(x - 1, z - 1));
    }

    /// <summary>A walkable cell whose ground is within a climb of <paramref name="fromHeight"/>.</summary>
    private bool Reachable(float fromHeight, int x, int z) =>
        IsWalkable(x, z) && MathF.Abs(_height[Index(x, z)] - fromHeight) <= maxClimb;

    public float Cost(int from, int to) =>
        (X(from) != X(to) && Z(from) != Z(to) ? SQRT2 : 1f) * cellSize;

    /// <summary>Octile distance: exact on an open eight-neighbour grid.</summary>
    public float Heuristic(int node, int goal)
    {
        int dx = Math.Abs(X(node) - X(goal)), dz = Math.Abs(Z(node) - Z(goal));
        return (Math.Max(dx, dz) + (SQRT2 - 1f) * Math.Min(dx, dz)) * cellSize;
    }

    // ---- straight runs ----

    /// <summary>Whether the straight line between two world points crosses only walkable cells.</summary>
    public bool LineOfSight(Vector3 a, Vector3 b)
    {
        float ax = (a.X - origin.X) / cellSize, az = (a.Z - origin.Z) / cellSize;
        float bx = (b.X - origin.X) / cellSize, bz = (b.Z - origin.Z) / cellSize;
        int x = (int)MathF.Floor(ax), z = (int)MathF.Floor(az);
        int ex = (int)MathF.Floor(bx), ez = (int)MathF.Floor(bz);
        if (!IsWalkable(x, z)) return false;
        float h = _height[Index(x, z)];
        float dx = bx - ax, dz = bz - az;
        int stepX = Math.Sign(dx), stepZ = Math.Sign(dz);
        float tDeltaX = stepX != 0 ? MathF.Abs(1f / dx) : float.MaxValue;
        float tDeltaZ = stepZ != 0 ? MathF.Abs(1f / dz) : float.MaxValue;
        float tMaxX = stepX > 0 ? (x + 1 - ax) * tDeltaX : stepX < 0 ? (ax - x) * tDeltaX : float.MaxValue;
        float tMaxZ = stepZ > 0 ? (z + 1 - az) * tDeltaZ : stepZ < 0 ? (az - z) * tDeltaZ : float.MaxValue;
        int guard = Math.Abs(ex - x) + Math.Abs(ez - z) + 2;
        while ((x != ex || z != ez) && guard-- > 0)
        {
            if (MathF.Abs(tMaxX - tMaxZ) < 1e-6f)
            {
                // Through a corner: both side cells must be free, as for a diagonal step.
                if (!Reachable(h, x + stepX, z) || !Reachable(h, x, z + stepZ)) return false;
                x += stepX; z += stepZ;
                tMaxX += tDeltaX; tMaxZ += tDeltaZ;
            }
            else if (tMaxX < tMaxZ) { x += stepX; tMaxX += tDeltaX; }
            else { z += stepZ; tMaxZ += tDeltaZ; }
            if (!Reachable(h, x, z)) return false;
            h = _height[Index(x, z)];
        }
        return true;
    }
}
