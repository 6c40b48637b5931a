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
    /// walkable cell nearest to it. False when no walkable cell is near either end or they are not connected.
    /// </summary>
    public bool FindPath(Vector3 from, Vector3 to, List<Vector3> points)
    {
        points.Clear();
        int start = NearestWalkable(from), goal = NearestWalkable(to);
        if (start < 0 || goal < 0) return false;
        if (!_search.Search(this, start, goal, _cells)) return false;

        Vector3 first = IsStandable(from) ? OnGround(from) : CellCenter(start);
        Vector3 last = IsStandable(to) && CellOf(to, out _) == goal ? OnGround(to) : CellCenter(goal);
        Smooth(first, last, points);
        return true;
    }

    private Vector3 OnGround(Vector3 p) => new(p.X, SampleHeight(p), p.Z);

    /// <summary>String pulling: from each kept point, jump to the farthest cell still in straight sight.</summary>
    private void Smooth(Vector3 first, Vector3 last, List<Vector3> points)
    {
        points.Add(first);
        Vector3 anchor = first;
        int i = 0;
        int n = _cells.Count;
        while (true)
        {
            if (LineOfSight(anchor, last)) break;
            int farthest = i + 1;
            for (int j = i + 1; j < n; j++)
            {
                if (LineOfSight(anchor, CellCenter(_cells[j]))) farthest = j;
                else break;
            }
            if (farthest >= n) break;
            anchor = CellCenter(_cells[farthest]);
            points.Add(anchor);
            i = farthest;
            if (i >= n - 1) break;
        }
        if (points[^1] != last) points.Add(last);
    }
}
