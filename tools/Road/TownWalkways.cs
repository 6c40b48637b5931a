using System.Numerics;
using ThiefTown.Platform.Engine;
using ThiefTown.Game.Characters;
using ThiefTown.Platform.Navigation;
using ThiefTown.Platform.Physics;

namespace ThiefTown.Road;

/// <summary>
/// Where a person can walk in the town now: a grid of half-metre cells over the ground, a cell free when no
/// solid, fixed collider (walls, closed lines, booths) stands in it, and the shortest way between two points
/// over it. Built afresh for each walk, since doors open and lines close; people walking block a cell only
/// when asked (to walk round one who stands in the way).
/// </summary>
public sealed class TownWalkways
{
    private const float CELL = 0.5f;
    private const float BODY = 0.3f;
    private const float MIN_X = -30f, MAX_X = 30f, MIN_Z = -35f, MAX_Z = 35f;
    private static readonly int COLUMNS = (int)((MAX_X - MIN_X) / CELL);
    private static readonly int ROWS = (int)((MAX_Z - MIN_Z) / CELL);

    private readonly bool[] _blocked = new bool[COLUMNS * ROWS];

    public TownWalkways(bool walkersBlock = false)
    {
        for (int r = 0; r < ROWS; r++)
            for (int c = 0; c < COLUMNS; c++)
                _blocked[r * COLUMNS + c] = Physics.OverlapSphere(Centre(c, r) + new Vector3(0, 0.6f, 0), BODY)
                    .Any(walkersBlock ? IsFixedOrWalker : IsFixed);
    }

    /// <summary>Walls and furniture; not triggers, loose crates, nor anyone walking.</summary>
    private static bool IsFixed(Collider collider) =>
        collider != null && !collider.isTrigger && collider.attachedRigidbody == null
        && collider.GetComponentInParent<MoveController>() == null && collider.GetComponentInParent<NavAgent>() == null;

    /// <summary>Walls, furniture and the town's walkers (porters, customers); never the player himself.</summary>
    private static bool IsFixedOrWalker(Collider collider) =>
        IsFixed(collider) || collider != null && !collider.isTrigger && collider.GetComponentInParent<NavAgent>() != null;

    private static Vector3 Centre(int c, int r) => new(MIN_X + (c + 0.5f) * CELL, 0, MIN_Z + (r + 0.5f) * CELL);

    private static (int c, int r) Cell(Vector3 p) =>
        (Math.Clamp((int)((p.X - MIN_X) / CELL), 0, COLUMNS - 1), Math.Clamp((int)((p.Z - MIN_Z) / CELL), 0, ROWS - 1));

    /// <summary>The cell centres from <paramref name="from"/> to <paramref name="to"/>, or null when no way joins them.</summary>
    public List<Vector3>? Way(Vector3 from, Vector3 to)
    {
        var start = Cell(from);
        var goal = Cell(to);
        int startIndex = start.r * COLUMNS + start.c, goalIndex = goal.r * COLUMNS + goal.c;
        var cost = new float[_blocked.Length];
        Array.Fill(cost, float.MaxValue);
        var previous = new int[_blocked.Length];
        var open = new PriorityQueue<int, float>();
        cost[startIndex] = 0;
        open.Enqueue(startIndex, 0);
        while (open.TryDequeue(out int index, out _))
        {
            if (index == goalIndex) break;
            int c = index % COLUMNS, r = index / COLUMNS;
            for (int dr = -1; dr <= 1; dr++)
                for (int dc = -1; dc <= 1; dc++)
                {
                    if (dr == 0 && dc == 0) continue;
                    int nc = c + dc, nr = r + dr;
                    if (nc < 0 || nr < 0 || nc >= COLUMNS || nr >= ROWS) continue;
                    int next = nr * COLUMNS + nc;
                    // The goal cell may be on something solid (a heap, a terminal): he walks up to it.
                    if (_blocked[next] && next != goalIndex) continue;
                    if (dr != 0 && dc != 0 && (_blocked[r * COLUMNS + nc] || _blocked[nr * COLUMNS + c])) continue; // no corner cutting
                    float step = cost[index] + (dr != 0 && dc != 0 ? 1.414f : 1f);
                    if (step >= cost[next]) continue;
                    cost[next] = step;
                    previous[next] = index;
                    open.Enqueue(next, step + Vector2.Distance(new Vector2(nc, nr), new Vector2(goal.c, goal.r)));
                }
        }
        if (cost[goalIndex] == float.MaxValue) return null;
        var way = new List<Vector3>();
        for (int i = goalIndex; i != startIndex; i = previous[i]) way.Add(Centre(i % COLUMNS, i / COLUMNS));
        way.Reverse();
        return way;
    }
}
