/*
 * Runs the rigid body simulation and checks stacking, fast falls, forces, pushing and when bodies
 * sleep or wake. Floor and Crate build the scene, the host is run for a set time or step by step,
 * and positions are compared with the heights that the box sizes give. The floor's surface is at y
 * = 0, so a default crate of 0.5 rests with its centre at 0.25. Several tests first wait until a
 * crate sleeps, because what they check is that a later change wakes it.
 */
using System.Numerics;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Physics;

namespace ThiefTown.Platform.Tests.Physics;

public class RigidbodyTests : EngineFixture
{
    private static GameObject Floor(float thickness = 1f)
    {
        var floor = new GameObject("floor");
        var box = floor.AddComponent<BoxCollider>();
        box.size = new Vector3(20f, thickness, 20f);
        // Lowering the box by half its thickness keeps the surface at y = 0 for any thickness.
        floor.transform.position = new Vector3(0f, -thickness / 2f, 0f);
        return floor;
    }

    private static Rigidbody Crate(Vector3 position, float size = 0.5f, float mass = 1f)
    {
        var go = new GameObject("crate");
        go.transform.position = position;
        go.AddComponent<BoxCollider>().size = new Vector3(size);
        var rb = go.AddComponent<Rigidbody>();
        rb.mass = mass;
        return rb;
    }

    [Fact]
    public void PileOfBoxesComesToRestStackedWithoutSinking()
    {
        Floor();
        var crates = new List<Rigidbody>();
        // The crates start 0.8 apart, so they drop onto each other, each shifted by 0.05 and
        // heavier than the one below, which makes the pile harder to hold.
        for (int i = 0; i < 5; i++) crates.Add(Crate(new Vector3(0.05f * i, 0.5f + i * 0.8f, 0f), mass: 1f + i));
        Host.Run(4f);

        var heights = crates.Select(c => c.position.Y).OrderBy(y => y).ToArray();
        // The centres should be at 0.25, 0.75, 1.25 and so on. The band allows 2 cm of sinking but
        // only 1 cm of floating.
        for (int i = 0; i < heights.Length; i++) Assert.InRange(heights[i], 0.25f + 0.5f * i - 0.02f, 0.25f + 0.5f * i + 0.01f);
        Assert.All(crates, c => Assert.True(c.IsSleeping()));

        // Resting means resting: another second changes nothing.
        var before = crates.Select(c => c.position).ToArray();
        Host.Run(1f);
        for (int i = 0; i < crates.Count; i++) Assert.True(Vector3.Distance(before[i], crates[i].position) < 1e-4f);
    }

    [Theory]
    [InlineData(30f, 0.1f)]
    [InlineData(60f, 0.05f)]
    public void FastFallingBoxDoesNotTunnelThroughAThinFloor(float speed, float floorThickness)
    {
        Floor(floorThickness);
        var crate = Crate(new Vector3(0f, 3f, 0f), size: 0.3f);
        // At 60 m/s a 0.02 s step covers 1.2 m, far more than the 0.05 m floor, so checking
        // overlap only at the end of a step would miss it. The crate of 0.3 must end at 0.15.
        crate.velocity = new Vector3(0f, -speed, 0f);
        Host.Run(1.5f);
        Assert.InRange(crate.position.Y, 0.14f, 0.16f);
    }

    [Fact]
    public void AccelerationIgnoresMassAndGravityCanBeSwitchedOff()
    {
        var light = Crate(new Vector3(0f, 100f, 0f), mass: 1f);
        var heavy = Crate(new Vector3(5f, 100f, 0f), mass: 50f);
        foreach (var rb in new[] { light, heavy }) rb.useGravity = false;
        // Fifty steps of 0.02 s make one second, so 20 m/s² must give 20 m/s whatever the mass. A
        // force that divided by mass would leave the heavy crate at a fiftieth of that.
        for (int i = 0; i < 50; i++)
        {
            light.AddForce(new Vector3(0f, -20f, 0f), ForceMode.Acceleration);
            heavy.AddForce(new Vector3(0f, -20f, 0f), ForceMode.Acceleration);
            Host.Step(0.02f);
        }
        Assert.Equal(light.velocity.Y, heavy.velocity.Y, 3);
        Assert.Equal(-20f, light.velocity.Y, 1);
    }

    /// <summary>
    /// Applies gravity from a behaviour, as an acceleration in each FixedUpdate, so the fall
    /// doesn't depend on the body's mass.
    /// </summary>
    private sealed class OwnGravity : Behaviour
    {
        public float scale = 1f;
        protected override void FixedUpdate() =>
            GetComponent<Rigidbody>()!.AddForce(ThiefTown.Platform.Physics.Physics.gravity * scale, ForceMode.Acceleration);
    }

    [Fact]
    public void BodyWithItsOwnGravityFallsByItsScaleAndStillSleepsOnTheGround()
    {
        Floor();
        var normal = Crate(new Vector3(0f, 10f, 0f));
        var doubled = Crate(new Vector3(3f, 10f, 0f), mass: 7f);
        doubled.useGravity = false;
        doubled.gameObject.AddComponent<OwnGravity>().scale = 2f;
        Host.Run(0.5f);
        // Both crates are still in the air after 0.5 s, so the distances fallen can be compared:
        // twice the acceleration gives twice the drop.
        Assert.Equal(2f * (10f - normal.position.Y), 10f - doubled.position.Y, 1);
        Host.Run(3f);
        // The behaviour goes on adding its force on the ground, and that must not keep a resting
        // body awake.
        Assert.True(doubled.IsSleeping());
        Assert.Equal(0.25f, doubled.position.Y, 2);
    }

    [Fact]
    public void NonFiniteVelocityOrForceIsRefusedWithAnError()
    {
        var crate = Crate(new Vector3(0f, 5f, 0f));
        crate.useGravity = false;
        // Each bad value must be dropped on its own and logged once, hence two errors. With
        // gravity off, any movement would mean that one got through.
        crate.velocity = new Vector3(float.NaN, 0f, 0f);
        crate.AddForce(new Vector3(0f, float.PositiveInfinity, 0f));
        Host.Run(0.1f);
        Assert.Equal(new Vector3(0f, 5f, 0f), crate.position);
        Assert.Equal(2, Errors.Count(e => e.StartsWith("@Rigidbody crate")));
    }

    [Fact]
    public void KinematicBodyStaysWhereCodePutsIt()
    {
        var crate = Crate(new Vector3(0f, 5f, 0f));
        crate.isKinematic = true;
        Host.Run(1f);
        Assert.Equal(5f, crate.position.Y);
    }

    [Fact]
    public void SleepingBoxWakesWhenItsSupportGoes()
    {
        var floor = Floor();
        // The crate starts at its resting height, so it can fall asleep within the second.
        var crate = Crate(new Vector3(0f, 0.25f, 0f));
        Host.Run(1f);
        Assert.True(crate.IsSleeping());
        EngineObject.Destroy(floor);
        Host.Run(0.5f);
        Assert.False(crate.IsSleeping());
        Assert.True(crate.position.Y < 0f);
    }

    /// <summary>
    /// The top crate ends on the floor at 0.25, except after the resize: the support, 0.1 high and
    /// centred at 0.25, then has its top at 0.3, and 0.3 + 0.25 = 0.55.
    /// </summary>
    [Theory]
    [InlineData("moved away", 0.25f)]
    [InlineData("made a trigger", 0.25f)]
    [InlineData("resized", 0.55f)]
    [InlineData("kinematic and moved", 0.25f)]
    [InlineData("pushed out", 0.25f)]
    public void SleepingBoxFallsWhenItsSupportStopsHoldingIt(string change, float restsAt)
    {
        Floor();
        var support = Crate(new Vector3(0f, 0.25f, 0f));
        var top = Crate(new Vector3(0f, 0.75f, 0f));
        Host.Run(1.5f);
        Assert.True(top.IsSleeping());
        Assert.True(support.IsSleeping());

        var supportBox = support.GetComponent<BoxCollider>()!;
        switch (change)
        {
            case "moved away": support.transform.position = new Vector3(3f, 0.25f, 0f); break;
            // Being kinematic keeps the support in place once it no longer collides; in the resize
            // case it holds the thinner box at its height.
            case "made a trigger": supportBox.isTrigger = true; support.isKinematic = true; break;
            case "resized": supportBox.size = new Vector3(0.5f, 0.1f, 0.5f); support.isKinematic = true; break;
            case "kinematic and moved": support.isKinematic = true; support.transform.position = new Vector3(0f, 0.25f, 3f); break;
            case "pushed out": support.velocity = new Vector3(6f, 0f, 0f); break;
        }
        Host.Run(1f);
        Assert.InRange(top.position.Y, restsAt - 0.02f, restsAt + 0.01f);
    }

    [Fact]
    public void BoxesSpawnedInsideEachOtherSeparateGentlyAndSettle()
    {
        Floor();
        // The centres are 0.2 apart and the boxes 0.5 wide, so they overlap by 0.3 and must be
        // moved until they are about 0.5 apart.
        var a = Crate(new Vector3(0f, 0.25f, 0f));
        var b = Crate(new Vector3(0.2f, 0.25f, 0f));
        float fastest = 0f;
        for (int i = 0; i < 100; i++)
        {
            Host.Step(0.02f);
            // The peak over all steps is kept, since a violent burst early on would be gone from
            // the final velocities.
            fastest = MathF.Max(fastest, MathF.Max(a.velocity.Length(), b.velocity.Length()));
        }
        Assert.True(fastest <= 3.01f, $"flew apart at {fastest} m/s");
        Assert.True(MathF.Abs(b.position.X - a.position.X) >= 0.49f);
        Assert.True(a.IsSleeping() && b.IsSleeping());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void MovingBoxPushesAnotherAlong(bool pushedIsAsleep)
    {
        Floor();
        var pusher = Crate(new Vector3(-1f, 0.25f, 0f));
        var pushed = Crate(new Vector3(0f, 0.25f, 0f));
        // Letting the target sleep first checks that contact from a moving body wakes it.
        if (pushedIsAsleep)
        {
            Host.Run(1f);
            Assert.True(pushed.IsSleeping());
        }
        for (int i = 0; i < 20; i++)
        {
            // The speed is set anew before each step so that contact and friction can't use it up,
            // while the vertical part is left to the simulation. Twenty steps cover 1.2 m at most;
            // 0.5 m closes the gap between the faces, leaving up to 0.7 m of pushing.
            pusher.velocity = new Vector3(3f, pusher.velocity.Y, 0f);
            Host.Step(0.02f);
        }
        Assert.True(pushed.position.X > 0.3f);
        // Centres at least 0.49 apart show that the pusher moved the other box and didn't go into
        // it.
        Assert.True(pushed.position.X - pusher.position.X >= 0.49f);
    }
}
