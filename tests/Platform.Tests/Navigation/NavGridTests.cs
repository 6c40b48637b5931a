/*
 * Tests the walkable grid that Pathfinder scans from box colliders: heights, blocked cells,
 * straightened paths, partial rescans and the size limit. The constructor lays a ground with a
 * wall that leaves a gap only at the +x side, so a path between the two halves must go through it.
 * Colliders added or removed later do not change the grid by themselves; a test calls Scan or
 * UpdateGraphs before it expects a different answer.
 */
using System.Numerics;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Maths;
using ThiefTown.Platform.Navigation;
using ThiefTown.Platform.Physics;

namespace ThiefTown.Platform.Tests.Navigation;

public class NavGridTests : EngineFixture
{
    /// <summary>
    /// Centre and full size are given, so a box reaches half its size to each side; the collider is
    /// returned so that a test can read its bounds or remove it.
    /// </summary>
    private static BoxCollider Box(string name, Vector3 center, Vector3 size)
    {
        var go = new GameObject(name);
        go.transform.position = center;
        var box = go.AddComponent<BoxCollider>();
        box.size = size;
        return box;
    }

    private readonly Pathfinder _finder;

    public NavGridTests()
    {
        Box("ground", new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f));
        // A wall across z = 0 from x = -10 to x = 6, leaving a gap on the +x side.
        Box("wall", new Vector3(-2f, 1f, 0f), new Vector3(16f, 2f, 0.5f));
        var go = new GameObject("nav");
        _finder = go.AddComponent<Pathfinder>();
        _finder.size = new Vector2(20f, 20f);
        // Half-unit cells make the ground 40 by 40 cells.
        _finder.cellSize = 0.5f;
        _finder.agentRadius = 0.3f;
    }

    [Fact]
    public void ScanMarksGroundWalkableAtItsHeightAndObstaclesBlocked()
    {
        var g = _finder.Graph;
        Assert.True(g.IsWalkable(new Vector3(5f, 0f, 5f)));
        Assert.Equal(0f, g.SampleHeight(new Vector3(5f, 0f, 5f)), 4);
        Assert.Equal(2f, g.SampleHeight(new Vector3(0f, 0f, 0f)), 4);  // the wall's top: walkable, but out of reach
        // The wall's face is at z = 0.25, so this point is 0.25 away from it, less than the radius
        // of 0.3.
        Assert.False(g.IsWalkable(new Vector3(0f, 0f, 0.5f))); // within the walker's radius of the wall
        Assert.True(g.IsWalkable(new Vector3(8f, 0f, 0f)));   // the gap
    }

    [Fact]
    public void PathGoesAroundTheWallThroughTheGapInStraightRuns()
    {
        var path = _finder.FindPathNow(new Vector3(-5f, 0f, -5f), new Vector3(-5f, 0f, 5f));
        Assert.False(path.error);
        var pts = path.vectorPath;
        Assert.Equal(new Vector3(-5f, 0f, -5f), pts[0]);
        Assert.Equal(new Vector3(-5f, 0f, 5f), pts[^1]);
        // The wall ends at x = 6, so a point beyond that shows that the path used the gap.
        Assert.Contains(pts, p => p.X > 6f);
        // Three points mean a single corner; the upper bound fails a path that keeps its grid
        // steps instead of being straightened.
        Assert.InRange(pts.Count, 3, 5);
        for (int i = 1; i < pts.Count; i++) Assert.True(_finder.Graph.LineOfSight(pts[i - 1], pts[i]));
    }

    [Fact]
    public void OpenGroundGivesOneStraightRun()
    {
        var path = _finder.FindPathNow(new Vector3(-8f, 0f, 3f), new Vector3(8f, 0f, 7f));
        Assert.Equal(2, path.vectorPath.Count);
    }

    [Fact]
    public void ClosingTheGapAndRescanningCutsTheWayThrough()
    {
        var from = new Vector3(-5f, 0f, -5f);
        var to = new Vector3(-5f, 0f, 5f);
        // The grid has to exist before the plug is placed, or the next path would not find the old
        // way open.
        _ = _finder.Graph;
        // Spans x from 5.75 to 10.25 and so covers the whole gap from 6 to 10.
        Box("plug", new Vector3(8f, 1f, 0f), new Vector3(4.5f, 2f, 0.5f));
        Assert.Equal(to, _finder.FindPathNow(from, to).vectorPath[^1]); // not rescanned yet
        _finder.UpdateGraphs(new Bounds(new Vector3(8f, 1f, 0f), new Vector3(3f, 1f, 1f)));

        // The far side is cut off: the path ends at the nearest point the walker can reach.
        var path = _finder.FindPathNow(from, to);
        Assert.False(path.error);
        var end = path.vectorPath[^1];
        Assert.True(end.Z < 0f && end.Z > -1.5f, $"ended at {end}");

        // Without a reachable cell near the goal there is no path at all.
        var points = new List<Vector3> { Vector3.One };
        // With only one ring of cells around the goal to try, no reachable cell is found; the list
        // must come back empty even though it held a point.
        Assert.False(_finder.Graph.FindPath(from, to, points, maxRing: 1));
        Assert.Empty(points);
    }

    [Fact]
    public void RemovingAnObstacleAndRescanningItsBoundsOpensTheWayThroughItsMargin()
    {
        var from = new Vector3(-5f, 0f, -5f);
        var to = new Vector3(-5f, 0f, 5f);
        var door = Box("door", new Vector3(8f, 1f, 0f), new Vector3(4.5f, 2f, 0.5f));
        // The door stands before any path is asked for, so the first answer must already stop
        // short of the far side.
        Assert.NotEqual(to, _finder.FindPathNow(from, to).vectorPath[^1]);

        // The walker's radius kept cells beside the door blocked too; they must be scanned again.
        var region = door.bounds;
        // The bounds are read first because the collider is gone afterwards, and removal is
        // immediate so that the rescan does not find the door still standing.
        EngineObject.DestroyImmediate(door.gameObject);
        _finder.UpdateGraphs(region);
        Assert.Equal(to, _finder.FindPathNow(from, to).vectorPath[^1]);
    }

    [Fact]
    public void DestinationInsideAnObstacleEndsAtTheNearestWalkableCell()
    {
        var path = _finder.FindPathNow(new Vector3(-5f, 0f, -5f), new Vector3(-5f, 0f, 0f));
        Assert.False(path.error);
        var end = path.vectorPath[^1];
        Assert.True(_finder.Graph.IsWalkable(end));
        // The goal lies inside the wall, so the path ends beside it on a walkable cell within 1.5
        // units instead of failing.
        Assert.True(Vector3.Distance(end, new Vector3(-5f, 0f, 0f)) < 1.5f);
    }

    [Fact]
    public void RandomWalkablePointsStayInRangeAndOnWalkableGround()
    {
        // A fixed seed makes the fifty points the same on each run.
        Rand.InitState(7);
        var around = new Vector3(3f, 0f, 3f);
        for (int i = 0; i < 50; i++)
        {
            Assert.True(_finder.RandomWalkablePoint(around, 2f, out var p));
            Assert.True(_finder.Graph.IsWalkable(p));
            // Distance is measured on the ground plane only, with a small margin for rounding.
            Assert.True(Vector2.Distance(new(p.X, p.Z), new(around.X, around.Z)) <= 2f + 1e-4f);
        }
    }

    [Fact]
    public void RaisedPlatformIsWalkableAtItsOwnHeight()
    {
        Box("platform", new Vector3(5f, 0.1f, 5f), new Vector3(3f, 0.2f, 3f));
        // A full scan picks up the new box, whose top is at 0.1 + 0.1 = 0.2.
        _finder.Scan();
        Assert.Equal(0.2f, _finder.Graph.SampleHeight(new Vector3(5f, 0f, 5f)), 3);
    }

    [Fact]
    public void OversizedAreaIsCutToTheGridLimitWithAWarning()
    {
        _finder.size = new Vector2(2000f, 10f);
        _finder.Scan();
        // At 0.5 a cell, 2000 units would need 4000 cells, which is cut to the limit, while the
        // other side keeps its 10 / 0.5 = 20.
        Assert.Equal(Pathfinder.MAX_CELLS_PER_SIDE, _finder.Graph.width);
        Assert.Equal(20, _finder.Graph.depth);
        Assert.Contains(Logs, l => l.Level == LogLevel.Warning && l.Message.Contains("too big"));
    }
}
