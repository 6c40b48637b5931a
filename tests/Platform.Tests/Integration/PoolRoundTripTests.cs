/*
 * Follows a copy of the Pickup template through its pool. The first test spawns it, lets it meet
 * the Thief, shrinks it, returns it and spawns it again, reading SceneProbe.Calls after each
 * stage. The second unloads the scene while a tween is still moving the copy. Both begin with
 * LoadYard.
 */
using System.Numerics;
using ThiefTown.Platform.Content;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Physics;
using ThiefTown.Platform.Pooling;
using ThiefTown.Platform.Tweening;

namespace ThiefTown.Platform.Tests.Integration;

/// <summary>A pooled template with a trigger, a tween and a behaviour, spawned into a scene and back.</summary>
public sealed class PoolRoundTripTests : SceneTestFixture
{
    private const float STEP = 0.02f;

    /// <summary>
    /// The pool is looked up by its template and comes with the Yard scene, so the scene must be
    /// loaded first. It must hold one waiting copy, which the first Spawn hands out.
    /// </summary>
    private ObjectPool LoadYard()
    {
        Load("Yard");
        var template = Resources.Load<GameObject>("Templates/Pickup");
        Assert.True(template != null);
        Assert.True(ObjectPools.TryGetPool(template, out var pool));
        Assert.Equal(1, pool.CountInactive);
        return pool;
    }

    [Fact]
    public void SpawnedCopyTriggersShrinksAndComesBackWholeOnRespawn()
    {
        var pool = LoadYard();
        Assert.Empty(CallsOf("Pickup")); // waiting copies sleep under an inactive holder

        var pickup = pool.Spawn(Vector3.Zero, Quaternion.Identity);
        Host.Step(STEP);
        Assert.Equal(new[] { "Pickup.Awake", "Pickup.OnEnable", "Pickup.Start", "Pickup.Enter(Thief)" }, CallsOf("Pickup"));
        Assert.Contains("Thief.Enter(Pickup)", CallsOf("Thief"));

        var shrink = pickup.transform.ScaleTo(0f, 0.1f);
        // Six steps of 0.02 outlast the 0.1 s tween by one step.
        Host.Run(0.12f, STEP);
        Assert.False(shrink.IsActive);
        Assert.Equal(Vector3.Zero, pickup.transform.localScale);

        // Cleared so that the exact list below holds the calls of the despawn alone.
        SceneProbe.Calls.Clear();
        Assert.True(pool.Despawn(pickup));
        Host.Step(STEP);
        Assert.Equal(new[] { "Pickup.OnDisable" }, SceneProbe.Calls); // the pair drops without an exit
        Assert.Equal(0, PhysicsWorld.Instance.TriggerPairCount);

        SceneProbe.Calls.Clear();
        var again = pool.Spawn(Vector3.Zero, Quaternion.Identity);
        Assert.Same(pickup, again);
        // The tween left the scale at zero, so the spawn itself must have put back the 2.
        Assert.Equal(new Vector3(2f), again.transform.localScale);
        Host.Step(STEP);
        // Awake and Start are missing because the same object returns, and they run once in its
        // life.
        Assert.Equal(new[] { "Pickup.OnEnable", "Pickup.Enter(Thief)", "Thief.Enter(Pickup)" }, SceneProbe.Calls);
        AssertNoFaults();
    }

    [Fact]
    public void ATweenEndsQuietlyWithTheCopyItMoves()
    {
        var pool = LoadYard();
        var pickup = pool.Spawn(new Vector3(5, 0, 0), Quaternion.Identity);
        bool completed = false;
        var move = pickup.transform.MoveTo(new Vector3(10, 0, 0), 1f).OnComplete(() => completed = true);
        Host.Run(0.2f, STEP);

        Load("Empty"); // the pool's holder and its copies go with the scene
        // With the 0.2 s before the load this passes the tween's full second, so a tween still
        // alive would have completed.
        Host.Run(1.2f, STEP);

        Assert.True(pickup == null);
        Assert.False(move.IsActive);
        Assert.False(completed);
        Assert.Equal(0, TweenSystem.Instance.ActiveCount);
        Assert.False(ObjectPools.TryGetPool(Resources.Load<GameObject>("Templates/Pickup"), out _));
        AssertNoFaults();
    }
}
