/*
 * Tests an agent that asks for paths and walks them over a scanned ground with a wall in the
 * middle. Setting the destination and calling SearchPath only files a request; the answer arrives
 * on a later frame, so the tests step the host before they look at the path. The constructor
 * builds the same world for each test, with the walker at z = -5 on the near side of the wall.
 */
using System.Numerics;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Maths;
using ThiefTown.Platform.Navigation;
using ThiefTown.Platform.Physics;

namespace ThiefTown.Platform.Tests.Navigation;

public class NavAgentTests : EngineFixture
{
    private readonly NavAgent _agent;

    public NavAgentTests()
    {
        var ground = new GameObject("ground");
        // The box is 1 high and centred at -0.5, which puts the walking surface at y = 0.
        ground.transform.position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().size = new Vector3(30f, 1f, 30f);
        var wall = new GameObject("wall");
        // Covers x from -5 to 5 and z from -0.5 to 0.5, so a straight walk from z = -5 to z = 5 at
        // x = 0 is blocked, with open ground past both ends.
        wall.transform.position = new Vector3(0f, 1f, 0f);
        wall.AddComponent<BoxCollider>().size = new Vector3(10f, 2f, 1f);
        var nav = new GameObject("nav").AddComponent<Pathfinder>();
        nav.size = new Vector2(30f, 30f);

        var walker = new GameObject("walker");
        walker.transform.position = new Vector3(0f, 0f, -5f);
        _agent = walker.AddComponent<NavAgent>();
        _agent.maxSpeed = 4f;
    }

    [Fact]
    public void AgentWalksAroundTheWallAndArrives()
    {
        var goal = new Vector3(0f, 0f, 5f);
        _agent.destination = goal;
        _agent.SearchPath();
        // Eight seconds at speed 4 allow 32 units, while the way round the wall's end is roughly
        // 15, so there is ample time to arrive.
        Host.Run(8f);
        Assert.True(_agent.reachedDestination);
        Assert.True(_agent.reachedEndOfPath);
        Assert.Equal(goal, _agent.destination);
        Assert.True(Vector3.Distance(_agent.transform.position, goal) < 0.25f);
        Assert.Equal(0f, _agent.remainingDistance, 2);
    }

    [Fact]
    public void SearcherAnswersOnALaterFrameThroughBothCallbacks()
    {
        var seeker = _agent.seeker;
        var heard = new List<string>();
        seeker.pathCallback += p => heard.Add("searcher:" + Time.frameCount);
        // A frame is run first so that the request is made in an engine already under way.
        Host.Step();
        _agent.destination = new Vector3(5f, 0f, 5f);
        _agent.SearchPath();
        Assert.True(_agent.pathPending);
        int asked = Time.frameCount;
        Assert.Empty(heard);
        Host.Step();
        // The callback fires exactly one frame after the request, and by then the agent has taken
        // over the path too.
        Assert.Equal(new[] { "searcher:" + (asked + 1) }, heard);
        Assert.True(_agent.hasPath);
        Assert.False(_agent.pathPending);
    }

    /// <summary>Chases a target that moves every frame, asking for a new path each time.</summary>
    private sealed class Chaser : Behaviour
    {
        public NavAgent agent = null!;
        public Vector3 goal = new(-6f, 0f, 5f);

        protected override void Update()
        {
            // Moves the goal by 0.01 each frame, so a path that is one request old ends 0.01 short
            // of it.
            goal.X += 0.01f;
            agent.destination = goal;
            agent.SearchPath();
        }
    }

    [Fact]
    public void AskingAgainEveryFrameStillGetsAnswersWithoutWaitingLonger()
    {
        int answers = 0;
        // Failed paths are not counted, so only usable answers satisfy the range below.
        _agent.seeker.pathCallback += p => { if (!p.error) answers++; };
        var chaser = _agent.gameObject.AddComponent<Chaser>();
        chaser.agent = _agent;
        Host.Step();
        for (int i = 0; i < 10; i++) Host.Step();
        // The request replacing a waiting one is answered when that one would have been: every other frame here.
        Assert.InRange(answers, 5, 10);
        Assert.True(_agent.hasPath);
        // The tolerance allows for one frame's movement of the goal, 0.01, and a little rounding,
        // but not for a path two frames old.
        Assert.True(Vector3.Distance(_agent.path!.endPoint, chaser.goal) < 0.011f);
        Assert.NotEqual(new Vector3(0f, 0f, -5f), _agent.transform.position);
    }

    [Fact]
    public void MoveSwitchHoldsTheAgentAndClearingThePathStopsIt()
    {
        _agent.destination = new Vector3(8f, 0f, -5f);
        // Only movement is switched off; the search still runs, so a path is there while the
        // position stays exactly at the start.
        _agent.canMove = false;
        _agent.SearchPath();
        Host.Run(1f);
        Assert.True(_agent.hasPath);
        Assert.Equal(new Vector3(0f, 0f, -5f), _agent.transform.position);

        _agent.canMove = true;
        Host.Run(0.5f);
        var moved = _agent.transform.position;
        Assert.True(moved.X > 1f);
        // Searching must be off before the path is cleared, or the agent could ask for a new path
        // by itself and walk on.
        _agent.canSearch = false;
        _agent.ClearPath();
        Host.Run(0.5f);
        Assert.False(_agent.hasPath);
        Assert.Equal(moved, _agent.transform.position);
    }

    [Fact]
    public void SearchSwitchFollowsAMovingDestinationOnItsOwn()
    {
        // SearchPath is not called in this test: both the first path and the turn to the second
        // destination must come from the agent's own repeated searches.
        _agent.repathRate = 0.2f;
        _agent.destination = new Vector3(-8f, 0f, -5f);
        Host.Run(0.5f);
        Assert.True(_agent.hasPath);
        _agent.destination = new Vector3(8f, 0f, -8f);
        Host.Run(6f);
        Assert.True(_agent.reachedDestination);
    }

    [Fact]
    public void AgentTurnsTowardItsMotion()
    {
        _agent.destination = new Vector3(8f, 0f, -5f);
        _agent.SearchPath();
        Host.Run(1f);
        // For unit vectors a dot product above 0.99 means facing within about 8 degrees of +x.
        Assert.True(Vector3.Dot(_agent.transform.forward, Vector3.UnitX) > 0.99f);
    }

    [Fact]
    public void AgentKeepsToTheGroundOverALowPlatform()
    {
        var step = new GameObject("step");
        step.transform.position = new Vector3(6f, 0.1f, -5f);
        step.AddComponent<BoxCollider>().size = new Vector3(2f, 0.2f, 4f);
        // The step was added after the shared world, so the grid is scanned again before the path
        // is requested.
        Pathfinder.active!.Scan();
        _agent.destination = new Vector3(6f, 0f, -5f);
        _agent.SearchPath();
        Host.Run(3f);
        Assert.True(_agent.reachedDestination);
        // The step's top is at 0.1 + 0.1 = 0.2. The agent stands there and still counts as
        // arrived, although the destination was given at y = 0.
        Assert.Equal(0.2f, _agent.transform.position.Y, 3);
    }

    [Fact]
    public void UnreachableDestinationIsKeptWhileTheAgentStopsAtTheNearestReachablePoint()
    {
        var inside = new Vector3(0f, 0f, 0f); // in the wall
        _agent.destination = inside;
        _agent.SearchPath();
        Host.Run(4f);
        Assert.Equal(inside, _agent.destination);
        // The two flags differ here: the agent has finished its path, but the path ends short of
        // the requested point.
        Assert.True(_agent.reachedEndOfPath);
        Assert.False(_agent.reachedDestination);
        Assert.True(Vector3.Distance(_agent.transform.position, inside) < 1.5f);
    }

    /// <summary>
    /// Measures the bytes allocated on this thread by a rescan, a request and its delivery. The
    /// first two rounds may allocate while buffers grow; the other four, 16 requests in all, must
    /// add up to 0.
    /// </summary>
    [Fact]
    public void ARepeatedRequestAllocatesNothingOnceWarmEvenAfterARescan()
    {
        var goals = new[] { new Vector3(0f, 0f, 5f), new Vector3(-8f, 0f, 6f), new Vector3(9f, 0f, -7f), new Vector3(0f, 0f, -5f) };
        long bytes = 0;
        for (int round = 0; round < 6; round++)
        {
            foreach (var goal in goals)
            {
                var held = _agent.path;
                // Copied before measuring starts, since the copy itself allocates; held is null on
                // the first pass, before any path exists.
                var heldPoints = held?.vectorPath.ToArray();
                _agent.Teleport(new Vector3(0f, 0f, -5f));
                long before = GC.GetAllocatedBytesForCurrentThread();
                // as a room does when its doors open or shut
                Pathfinder.active!.UpdateGraphs(new Bounds(Vector3.Zero, new Vector3(12f, 2f, 3f)));
                _agent.destination = goal;
                _agent.SearchPath();
                long asked = GC.GetAllocatedBytesForCurrentThread() - before;
                // the path delivered last stays as it was until the next one is delivered
                if (held is not null) Assert.Equal(heldPoints!, held.vectorPath);
                // Measuring restarts here so that what the comparison above allocates is not
                // counted.
                before = GC.GetAllocatedBytesForCurrentThread();
                Host.Step();
                // The answer comes a frame after the request, so the steps counted here include
                // its delivery.
                Host.Step();
                if (round >= 2) bytes += asked + GC.GetAllocatedBytesForCurrentThread() - before;
                Assert.True(_agent.hasPath);
                Assert.Equal(goal.X, _agent.path!.vectorPath[^1].X, 3);
            }
        }
        Assert.Equal(0, bytes);
    }
}
