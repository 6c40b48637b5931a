using System.Numerics;

namespace ThiefTown.Platform.Navigation;

public sealed partial class NavGrid
{
    private readonly AStarSearch<int> _search = new();
    private readonly List<int> _cells = new();

    /// <summary>Nodes expanded by the last search (for tuning).</summary>
    public int LastExpansions => _search.LastExpansions;

    /// <summary>
    /// A walkable path between two world points, smoothed into straight runs: it starts at
    /// <paramref name="from"/> and ends at <paramref name="to"/> when that point is walkable, else at the
    /// cell nearest to it that the start reaches (a goal cut off from the start is replaced by the nearest
    /// reachable cell within <paramref name="maxRing"/> cells). False when no walkable cell is near either end.
    /// </summary>
    public bool FindPath(Vector3 from, Vector3 to, List<Vector3> points, int maxRing = 64)
    {
        points.Clear();
        int start = NearestWalkable(from);
        if (start < 0) return false;
        int goal = NearestWalkable(to, maxRing, AreaOf(start));
        if (goal < 0) return false;
        if (!_search.Search(this, start, goal, _cells)) return false;

        Vector3 first = IsStandable(from) ? OnGround(from) : CellCenter(start);
        Vector3 last = IsStandable(to) && CellOf(to, out _) == goal ? OnGround(to) : CellCenter(goal);
        Smooth(first, last, points);
        return true;
    }

    private Vector3 OnGround(Vector3 p) => new(p.X, SampleHeight(p), p.Z);

    /// <summary>
    /// String pulling: from each kept point, jump to a far cell still in straight sight, found by
    /// doubling the jump and then halving back, so long open runs cost few sight tests.
    /// </summary>
    private void Smooth(Vector3 first, Vector3 last, List<Vector3> points)
    {
        points.Add(first);
        Vector3 anchor = first;
        int i = 0;
        int n = _cells.Count;
        while (i < n - 1 && !LineOfSight(anchor, last))
        {
            int good = i + 1, step = 1;
            while (good + step < n && LineOfSight(anchor, CellCenter(_cells[good + step])))
            {
                good += step;
                step *= 2;
            }
            for (step /= 2; step >= 1; step /= 2)
                if (good + step < n && LineOfSight(anchor, CellCenter(_cells[good + step]))) good += step;
            anchor = CellCenter(_cells[good]);
            points.Add(anchor);
            i = good;
        }
        if (points[^1] != last) points.Add(last);
    }
}
