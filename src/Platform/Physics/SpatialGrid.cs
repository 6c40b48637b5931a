/*
 * Narrows a box query down to the colliders whose own boxes meet it. Each collider carries its
 * cell range, filing flags and last query stamp, so it can be filed in only one grid at a time.
 * PhysicsWorld inserts on registration, calls Update when a shape changes and removes on
 * unregistration. Queries test CachedShape, which must therefore be refreshed beforehand.
 */
using ThiefTown.Platform.Maths;

namespace ThiefTown.Platform.Physics;

/// <summary>
/// The broad phase: colliders filed by the ground cells (x, z) their boxes cover. Colliders that
/// would cover too many cells (the ground, long walls) sit in one list that every query reads.
/// </summary>
internal sealed class SpatialGrid
{
    /// <summary>
    /// A range of 8 by 8 cells is still filed by cell; 9 by 8 makes 72 and goes to the oversize
    /// list.
    /// </summary>
    private const int MAX_CELLS_PER_COLLIDER = 64;

    private readonly float _cellSize;
    private readonly Dictionary<long, List<Collider>> _cells = new();
    private readonly List<Collider> _oversize = new();
    private readonly Stack<List<Collider>> _spareLists = new();
    private int _stamp;

    public SpatialGrid(float cellSize = 4f) => _cellSize = cellSize;

    /// <summary>
    /// Leaves the colliders' own flags alone; PhysicsWorld.Reset clears InGrid itself.
    /// </summary>
    public void Clear()
    {
        foreach (var list in _cells.Values) { list.Clear(); _spareLists.Push(list); }
        _cells.Clear();
        _oversize.Clear();
    }

    public void Insert(Collider c, Bounds box)
    {
        Range(box, out int x0, out int z0, out int x1, out int z1);
        // Kept so that Remove visits the same cells even after the box has changed.
        c.CellMinX = x0; c.CellMinZ = z0; c.CellMaxX = x1; c.CellMaxZ = z1;
        c.InGrid = true;
        // Widened before multiplying, as two sides of 100001 cells exceed an int.
        long count = (long)(x1 - x0 + 1) * (z1 - z0 + 1);
        if (count > MAX_CELLS_PER_COLLIDER)
        {
            c.InOversize = true;
            _oversize.Add(c);
            return;
        }
        c.InOversize = false;
        for (int x = x0; x <= x1; x++)
            for (int z = z0; z <= z1; z++)
                CellList(Key(x, z), create: true)!.Add(c);
    }

    public void Remove(Collider c)
    {
        if (!c.InGrid) return;
        c.InGrid = false;
        if (c.InOversize) { _oversize.Remove(c); return; }
        for (int x = c.CellMinX; x <= c.CellMaxX; x++)
        {
            for (int z = c.CellMinZ; z <= c.CellMaxZ; z++)
            {
                long key = Key(x, z);
                var list = CellList(key, create: false);
                if (list is null) continue;
                list.Remove(c);
                // Dropping empty cells keeps _cells.Count equal to the filled cells, which Query
                // relies on.
                if (list.Count == 0)
                {
                    _cells.Remove(key);
                    _spareLists.Push(list);
                }
            }
        }
    }

    /// <summary>Re-files a collider whose box moved; cheap when it stays in the same cells.</summary>
    public void Update(Collider c, Bounds box)
    {
        Range(box, out int x0, out int z0, out int x1, out int z1);
        // Cells hold references and queries read the current box, so a move within the same cells
        // needs no work. A collider not yet filed goes on to Insert.
        if (c.InGrid && x0 == c.CellMinX && z0 == c.CellMinZ && x1 == c.CellMaxX && z1 == c.CellMaxZ) return;
        Remove(c);
        Insert(c, box);
    }

    /// <summary>Adds every filed collider whose cached box meets <paramref name="box"/>, each once.</summary>
    public void Query(Bounds box, List<Collider> results)
    {
        // The caller's list is replaced, not extended.
        results.Clear();
        int stamp = ++_stamp;
        foreach (var c in _oversize) Consider(c, box, stamp, results);
        Range(box, out int x0, out int z0, out int x1, out int z1);
        // A query over 100 cells with 30 filled reads just those 30.
        if ((long)(x1 - x0 + 1) * (z1 - z0 + 1) > _cells.Count)
        {
            // A query wider than the filled cells: read the filled cells instead of the empty ones.
            foreach (var list in _cells.Values)
                for (int i = 0; i < list.Count; i++) Consider(list[i], box, stamp, results);
            return;
        }
        for (int x = x0; x <= x1; x++)
        {
            for (int z = z0; z <= z1; z++)
            {
                var list = CellList(Key(x, z), create: false);
                if (list is null) continue;
                for (int i = 0; i < list.Count; i++) Consider(list[i], box, stamp, results);
            }
        }
    }

    private static void Consider(Collider c, Bounds box, int stamp, List<Collider> results)
    {
        // A collider filed in several cells is met repeatedly; the stamp lets it through once per
        // query.
        if (c.QueryStamp == stamp) return;
        c.QueryStamp = stamp;
        if (c.CachedShape.Aabb.Intersects(box)) results.Add(c);
    }

    private List<Collider>? CellList(long key, bool create)
    {
        if (_cells.TryGetValue(key, out var list)) return list;
        if (!create) return null;
        list = _spareLists.Count > 0 ? _spareLists.Pop() : new List<Collider>(4);
        _cells[key] = list;
        return list;
    }

    private void Range(Bounds box, out int x0, out int z0, out int x1, out int z1)
    {
        var min = box.min;
        var max = box.max;
        x0 = Cell(min.X); z0 = Cell(min.Z);
        x1 = Cell(max.X); z1 = Cell(max.Z);
        // Bounds the range; a collider this wide goes to the oversize list anyway.
        if (x1 - x0 > 100000 || z1 - z0 > 100000) { x1 = x0 + 100000; z1 = z0 + 100000; }
    }

    private int Cell(float v)
    {
        // Floor keeps cells even across zero: -1 with size 4 lands in cell -1, where truncation
        // would give 0.
        float c = MathF.Floor(v / _cellSize);
        if (float.IsNaN(c)) return 0;
        return (int)Math.Clamp(c, -1_000_000f, 1_000_000f);
    }

    /// <summary>
    /// The uint cast keeps a negative z out of the upper half, which holds x, so different cells
    /// get different keys.
    /// </summary>
    private static long Key(int x, int z) => ((long)x << 32) ^ (uint)z;
}
