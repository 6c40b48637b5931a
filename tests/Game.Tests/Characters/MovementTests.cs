/*
 * Walks a character with fixed stick values and compares where it ends up. Walker places it, and
 * Drive steps it a number of frames, adding each step's moved result to a list if one is given.
 * Where speed or direction is measured, a first Drive lets the walker turn and a second one is
 * measured from a fresh start position.
 */
using System.Numerics;
using ThiefTown.Game.Characters;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Physics;

namespace ThiefTown.Game.Tests.Characters;

public class MovementTests : CharacterFixture
{
    private const int FRAMES = 30;
    private const float SPEED = 5f;

    [Theory]
    [InlineData(0.1f, 0f)]
    [InlineData(0f, 1f)]
    [InlineData(-0.7f, 0.7f)]
    public void AnyDeflectionWalksAtFullSpeed(float h, float v)
    {
        Ground();
        var walker = Walker(Vector3.Zero);
        Drive(walker, h, v, 10); // turn first
        var start = walker.transform.position;
        Drive(walker, h, v, FRAMES);
        var moved = walker.transform.position - start;
        moved.Y = 0f;
        // The expected distance is 5 units per second over 30 frames. If speed followed the stick,
        // the 0.1 case would cover a tenth of that and miss the lower bound.
        Assert.InRange(moved.Length(), SPEED * FRAMES * FRAME * 0.9f, SPEED * FRAMES * FRAME * 1.01f);
    }

    [Fact]
    public void ACentredStickOnTheGroundStandsStill()
    {
        Ground();
        var walker = Walker(Vector3.Zero);
        Drive(walker, 0f, 1f, 5);
        var start = walker.transform.position;
        var moved = new List<bool>();
        Drive(walker, 0f, 0f, 10, moved);
        Assert.All(moved, Assert.False);
        // Exact equality: the walker has to stop in the first frame without input, with no glide.
        Assert.Equal(start, walker.transform.position);
    }

    /// <summary>
    /// Forward for a yaw is (sin, 0, cos) and right is (cos, 0, -sin): at 90 degrees, pushing up
    /// walks along +x and pushing right along -z.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f, 0f, 0f, 1f)]
    [InlineData(90f, 0f, 1f, 1f, 0f, 0f)]
    [InlineData(90f, 1f, 0f, 0f, 0f, -1f)]
    [InlineData(180f, 1f, 0f, -1f, 0f, 0f)]
    public void TheStickTurnsRelativeToTheCameraYaw(float yaw, float h, float v, float x, float y, float z)
    {
        Ground();
        MainCamera(yaw);
        var walker = Walker(Vector3.Zero);
        Drive(walker, h, v, 60);
        var start = walker.transform.position;
        Drive(walker, h, v, FRAMES);
        var direction = Vector3.Normalize((walker.transform.position - start) with { Y = 0f });
        Assert.True(Vector3.Distance(new Vector3(x, y, z), direction) < 0.05f, $"walked {direction}");
    }

    [Fact]
    public void OffALedgeHeKeepsGoingAndFallsUntilHeLands()
    {
        // The ledge's top is at y = 3 and its edge at z = 2, half a unit ahead of the walker; the
        // yard's top is at y = 0.
        Box("ledge", new Vector3(0f, 1.5f, 0f), new Vector3(4f, 3f, 4f));
        Box("yard", new Vector3(0f, -0.5f, 10f), new Vector3(10f, 1f, 20f));
        var walker = Walker(new Vector3(0f, 3f, 1.5f));
        Drive(walker, 0f, 1f, 20);
        Assert.True(walker.transform.position.Z > 2f, "walked off the ledge");
        var moved = new List<bool>();
        float z = walker.transform.position.Z;
        // The stick is centred from here on, so further travel along z is speed carried through
        // the fall.
        Drive(walker, 0f, 0f, 60, moved);

        Assert.True(moved[0] && moved[5], "airborne steps count as moving");
        Assert.False(moved[^1]);
        Assert.True(walker.transform.position.Z > z + 0.5f, "kept his forward speed in the air");
        Assert.InRange(walker.transform.position.Y, -0.05f, 0.1f);
    }

    public static TheoryData<string, bool> Pushes => new()
    {
        { "loose", true },
        { "kinematic", false },
        { "from above", false },
    };

    [Theory]
    [MemberData(nameof(Pushes))]
    public void WalkingIntoABodyPushesOnlyALooseOneFromTheSide(string kind, bool pushed)
    {
        Ground();
        var crate = Box("crate", new Vector3(0f, 0.5f, 2f), Vector3.One);
        var body = crate.gameObject.AddComponent<Rigidbody>();
        // The body stays loose in the "from above" case too, so there the direction of contact
        // alone must prevent the push.
        body.isKinematic = kind == "kinematic";
        var walker = kind == "from above" ? Walker(new Vector3(0f, 2.5f, 2f)) : Walker(Vector3.Zero);
        var before = crate.transform.position;

        Drive(walker, 0f, kind == "from above" ? 0f : 1f, 40);

        // Leaves y out, so a crate settling on the ground does not count as pushed.
        float slid = MathF.Abs(crate.transform.position.Z - before.Z) + MathF.Abs(crate.transform.position.X - before.X);
        Assert.Equal(pushed, slid > 0.1f);
    }
}
