/*
 * Drives a capsule character over boxes and checks where it ends up, whether it counts as grounded
 * and what it reports hitting. The constructor lays the ground, then a test adds its obstacles
 * with Box, places the character with Character and moves it. Move takes a displacement and is
 * called repeatedly without stepping the host, while SimpleMove takes a speed and is called once
 * per stepped frame. The expected positions follow from the capsule's radius and the faces of the
 * boxes.
 */
using System.Numerics;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Maths;
using ThiefTown.Platform.Physics;

namespace ThiefTown.Platform.Tests.Physics;

public class CharacterControllerTests : EngineFixture
{
    /// <summary>
    /// Collects the hit callbacks, which arrive on behaviours attached to the character's own
    /// object.
    /// </summary>
    private sealed class HitLog : Behaviour
    {
        public readonly List<ControllerColliderHit> hits = new();
        protected override void OnControllerColliderHit(ControllerColliderHit hit) => hits.Add(hit);
    }

    private static BoxCollider Box(string name, Vector3 center, Vector3 size, Quaternion? rotation = null)
    {
        var go = new GameObject(name);
        go.transform.position = center;
        if (rotation is { } r) go.transform.rotation = r;
        var box = go.AddComponent<BoxCollider>();
        box.size = size;
        return box;
    }

    /// <summary>
    /// The capsule is 2 high with its centre 1 above the object, so the object's position is the
    /// character's soles and a Y of 0 means standing on the ground.
    /// </summary>
    private static CharacterController Character(Vector3 feet)
    {
        var go = new GameObject("player");
        var cc = go.AddComponent<CharacterController>();
        cc.radius = 0.5f;
        cc.height = 2f;
        cc.center = new Vector3(0f, 1f, 0f);
        go.transform.position = feet;
        return cc;
    }

    /// <summary>
    /// xUnit creates a new instance for each case, so this runs before each one. A box 1 thick
    /// centred at -0.5 puts the ground's surface at y = 0.
    /// </summary>
    public CharacterControllerTests() => Box("ground", new Vector3(0f, -0.5f, 0f), new Vector3(40f, 1f, 40f));

    [Fact]
    public void SlidesAlongAWallItWalksIntoAtAnAngleAndNeverPassesIt()
    {
        Box("wall", new Vector3(0f, 1f, 2f), new Vector3(20f, 2f, 0.2f));
        var cc = Character(Vector3.Zero);
        // Each move advances about 0.07 on both axes. The wall stops z at 2 - 0.1 - 0.5 = 1.4
        // after some 20 moves, while x can go on to about 4.2.
        var diagonal = Vector3.Normalize(new Vector3(1f, 0f, 1f)) * 0.1f;
        for (int i = 0; i < 60; i++) cc.Move(diagonal + new Vector3(0f, -0.05f, 0f));

        var p = cc.transform.position;
        Assert.True(p.Z <= 2f - 0.1f - 0.5f + 0.01f, $"passed into the wall: z={p.Z}");
        Assert.True(p.X > 3f, $"did not slide: x={p.X}");
        Assert.True(cc.isGrounded);
        Assert.Equal(0f, p.Y, 2);
    }

    [Fact]
    public void OneLongMoveIsBlockedByAThinWall()
    {
        Box("wall", new Vector3(0f, 1f, 2f), new Vector3(20f, 2f, 0.05f));
        var cc = Character(Vector3.Zero);
        // The wall is 0.05 thick and the move is 10 long, so testing only the end position would
        // miss it; the whole path has to be swept.
        var flags = cc.Move(new Vector3(0f, 0f, 10f));
        Assert.True(cc.transform.position.Z < 2f);
        Assert.True((flags & CollisionFlags.Sides) != 0);
    }

    [Theory]
    [InlineData(0.5f, 0.3f, 0.2f, 2f)] // two thirds of the step offset
    [InlineData(0.5f, 0.3f, 0.1f, 4f)]
    [InlineData(0.5f, 0.5f, 0.34f, 2f)]
    [InlineData(0.5f, 0.5f, 0.48f, 2f)] // just under the offset
    [InlineData(0.3f, 0.3f, 0.2f, 2f)]
    [InlineData(0.3f, 0.3f, 0.29f, 4f)] // as high as the radius
    [InlineData(0.3f, 0.5f, 0.4f, 6f)] // higher than the radius
    public void WalkingAtNormalSpeedStepsUpALedgeWithoutStalling(float radius, float stepOffset, float ledge, float speed)
    {
        // The ledge's front face is at z = 2; the character walks from z = 0 to z = 2.5 with gravity.
        Box("ledge", new Vector3(0f, ledge / 2f, 3f), new Vector3(4f, ledge, 2f));
        var cc = Character(Vector3.Zero);
        cc.radius = radius;
        cc.stepOffset = stepOffset;
        const float DT = 1f / 60f;
        // At 4 m/s the 2.5 m take 37.5 frames, rounded up to 38. The loop gives up at 114 frames,
        // and the check allows 48, so a character that hangs on the edge for long fails even if it
        // gets up.
        int frames = 0, ideal = (int)MathF.Ceiling(2.5f / speed / DT);
        while (cc.transform.position.Z < 2.5f && frames < 3 * ideal)
        {
            Host.Step(DT);
            cc.SimpleMove(new Vector3(0f, 0f, speed));
            frames++;
        }
        Assert.True(frames <= ideal * 1.2f + 3, $"took {frames} frames ({frames * DT:0.00} s, {ideal} at full speed) to get onto a {ledge} m ledge");
        Assert.Equal(ledge, cc.transform.position.Y, 2);
        Assert.True(cc.isGrounded);
    }

    [Theory]
    [InlineData(0.25f, true)]
    [InlineData(0.6f, false)]
    public void StepsOntoLedgesNoHigherThanTheStepOffset(float ledge, bool climbs)
    {
        Box("ledge", new Vector3(0f, ledge / 2f, 3f), new Vector3(4f, ledge, 2f));
        var cc = Character(Vector3.Zero);
        // Unhindered, the 40 moves cover 4 m. A blocked character stays before the ledge's face at
        // z = 2, so z = 2.5 separates the two outcomes.
        for (int i = 0; i < 40; i++) cc.Move(new Vector3(0f, -0.05f, 0.1f));
        var p = cc.transform.position;
        Assert.Equal(climbs, p.Z > 2.5f);
        if (climbs) Assert.Equal(ledge, p.Y, 2);
    }

    [Theory]
    [InlineData(30f, true)]
    [InlineData(60f, false)]
    public void WalksUpSlopesOnlyWithinTheSlopeLimit(float angle, bool climbs)
    {
        // A ramp rising toward +z, its top surface through the origin.
        var rot = MathUtil.Euler(-angle, 0f, 0f);
        var ramp = Box("ramp", Vector3.Zero, new Vector3(4f, 0.2f, 20f), rot);
        // Shifting the box inside its object puts the middle of the top surface's lower edge on
        // the pivot, so the rotation tilts the ramp about its foot.
        ramp.center = new Vector3(0f, -0.1f, 10f);
        var cc = Character(new Vector3(0f, 0.05f, -1f));
        // The moves carry a climber from z = -1 to about z = 5, where a 30 degree ramp is near 2.9
        // high, well over the 1 that is asked for.
        for (int i = 0; i < 60; i++) cc.Move(new Vector3(0f, -0.2f, 0.1f));
        Assert.Equal(climbs, cc.transform.position.Y > 1f);
    }

    [Fact]
    public void ReportsTheColliderHitAndItsBodySoCharactersCanPush()
    {
        // The crate's near face is at z = 0.7 and the capsule reaches 0.5 ahead, so contact comes
        // after 0.2 of the 0.5 move.
        var crate = Box("crate", new Vector3(0f, 0.5f, 1.2f), Vector3.One);
        var body = crate.gameObject.AddComponent<Rigidbody>();
        var cc = Character(Vector3.Zero);
        var log = cc.gameObject.AddComponent<HitLog>();
        cc.Move(new Vector3(0f, 0f, 0.5f));
        // The log is filtered by collider because the ground may be reported as well. The normal
        // points from the crate back at the character.
        var hit = Assert.Single(log.hits, h => h.collider == crate);
        Assert.Same(body, hit.rigidbody);
        Assert.True(hit.normal.Z < -0.9f);
        Assert.Equal(Vector3.UnitZ, hit.moveDirection);
    }

    [Fact]
    public void NonFiniteMoveIsRefusedWithAnError()
    {
        var cc = Character(Vector3.Zero);
        // One NaN component must void the whole move, including the valid z of 1.
        cc.Move(new Vector3(float.NaN, 0f, 1f));
        Assert.Equal(Vector3.Zero, cc.transform.position);
        Assert.Contains(Errors, e => e.StartsWith("@CharacterController player"));
    }

    [Fact]
    public void FallsWhenUnsupportedAndLandsGrounded()
    {
        var cc = Character(new Vector3(0f, 3f, 0f));
        cc.Move(new Vector3(0f, -0.1f, 0f));
        Assert.False(cc.isGrounded);
        // These moves ask for 8 m down with only 2.9 left, so the ground has to end the fall.
        for (int i = 0; i < 40; i++) cc.Move(new Vector3(0f, -0.2f, 0f));
        Assert.True(cc.isGrounded);
        Assert.Equal(0f, cc.transform.position.Y, 2);
    }
}
