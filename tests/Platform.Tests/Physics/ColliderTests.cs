/*
 * Checks that a collider keeps up with changes to its shape, its transform, its parents and its
 * enabled state. Most assertions follow a change directly, so bounds, the attached body and
 * registration must be right without a simulation step. Where Host.Step is called, the aim is that
 * the step sees the new hierarchy as well. Registration is read through IsRegistered and the
 * world's collider list, and confirmed with raycasts.
 */
using System.Numerics;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Maths;
using ThiefTown.Platform.Physics;

namespace ThiefTown.Platform.Tests.Physics;

public class ColliderTests : EngineFixture
{
    [Fact]
    public void BoundsFollowShapeScaleRotationAndParentAtOnce()
    {
        var parent = new GameObject("parent");
        var child = new GameObject("child");
        child.transform.SetParent(parent.transform);
        child.transform.localPosition = new Vector3(1f, 0f, 0f);
        var box = child.AddComponent<BoxCollider>();
        box.size = new Vector3(2f, 1f, 1f);

        // Bounds is built from a centre and half sizes, so a box of 2 by 1 by 1 has extents of 1,
        // 0.5 and 0.5.
        Assert.Equal(new Bounds(new Vector3(1f, 0f, 0f), new Vector3(1f, 0.5f, 0.5f)), box.bounds);
        parent.transform.position = new Vector3(0f, 5f, 0f);
        parent.transform.localScale = new Vector3(2f, 2f, 2f);
        // The parent's scale of 2 also stretches the child's offset from 1 to 2, and the parent's
        // height adds 5.
        Assert.Equal(new Vector3(2f, 5f, 0f), box.bounds.center);
        Assert.Equal(new Vector3(2f, 1f, 1f), box.bounds.extents);
        // A quarter turn about y swaps the x and z extents of 2 and 1.
        child.transform.localRotation = MathUtil.Euler(0f, 90f, 0f);
        Assert.Equal(1f, box.bounds.extents.X, 4);
        Assert.Equal(2f, box.bounds.extents.Z, 4);
        // The box's own centre is scaled too: 5 + 2 * 1 = 7.
        box.center = new Vector3(0f, 1f, 0f);
        Assert.Equal(7f, box.bounds.center.Y, 4);
    }

    /// <summary>
    /// Height includes the round ends, so it can't go below twice the radius: with radius 1 and
    /// height 1 the result is 2 in both directions.
    /// </summary>
    [Theory]
    [InlineData(1, 0.5f, 2f, 1f, 2f)]   // upright capsule: 1 wide, 2 tall
    [InlineData(0, 0.5f, 3f, 3f, 1f)]   // lying along x
    [InlineData(1, 1f, 1f, 2f, 2f)]     // too short for its radius: a sphere
    public void CapsuleBoundsCoverRadiusAndHeightAlongItsAxis(int direction, float radius, float height, float sizeX, float sizeY)
    {
        var c = new GameObject("c").AddComponent<CapsuleCollider>();
        c.direction = direction;
        c.radius = radius;
        c.height = height;
        Assert.Equal(sizeX, c.bounds.size.X, 4);
        Assert.Equal(sizeY, c.bounds.size.Y, 4);
    }

    [Fact]
    public void AttachedRigidbodyIsFoundOnTheObjectOrAParentAndForgottenWhenItGoes()
    {
        var root = new GameObject("root");
        var part = new GameObject("part");
        part.transform.SetParent(root.transform);
        var col = part.AddComponent<SphereCollider>();
        Assert.Null(col.attachedRigidbody);
        var body = root.AddComponent<Rigidbody>();
        Assert.Same(body, col.attachedRigidbody);
        // The immediate form removes the body before the next line, which must then find none.
        EngineObject.DestroyImmediate(body);
        Assert.Null(col.attachedRigidbody);
    }

    [Fact]
    public void ReparentingMovesTheColliderToTheBodyOfItsNewParent()
    {
        var carrier = new GameObject("carrier");
        var body = carrier.AddComponent<Rigidbody>();
        // A kinematic carrier isn't pulled down by gravity, so the height of 5 checked below comes
        // only from the assignment.
        body.isKinematic = true;
        var load = new GameObject("load");
        var col = load.AddComponent<BoxCollider>();

        load.transform.SetParent(carrier.transform);
        Assert.Same(body, col.attachedRigidbody);

        // The step between leaving and rejoining makes the simulation process the load without a
        // body, before it must accept it as part of the carrier again.
        load.transform.SetParent(null);
        Host.Step(0.02f);
        Assert.Null(col.attachedRigidbody);

        // Seen by the step too, not only by the property: the loose load no longer counts as a body.
        load.transform.SetParent(carrier.transform);
        Host.Step(0.02f);
        carrier.transform.position = new Vector3(0f, 5f, 0f);
        Host.Step(0.02f);
        Assert.Equal(5f, load.transform.position.Y);
        Assert.Same(body, col.attachedRigidbody);
    }

    [Fact]
    public void DisabledOrInactiveCollidersAreOutOfTheWorldAndOutOfQueries()
    {
        var col = new GameObject("c").AddComponent<BoxCollider>();
        Assert.True(col.IsRegistered);
        col.enabled = false;
        Assert.False(col.IsRegistered);
        // The ray runs through the box at the origin, so a miss means the collider is really out.
        // The full name is needed because plain Physics would mean this test namespace.
        Assert.False(ThiefTown.Platform.Physics.Physics.Raycast(new Vector3(0f, 0f, -5f), Vector3.UnitZ));
        col.enabled = true;
        col.gameObject.SetActive(false);
        Assert.False(col.IsRegistered);
        col.gameObject.SetActive(true);
        Assert.True(ThiefTown.Platform.Physics.Physics.Raycast(new Vector3(0f, 0f, -5f), Vector3.UnitZ));
    }

    [Fact]
    public void ClonedCollidersKeepTheirShapeAndJoinTheWorld()
    {
        var original = new GameObject("crate").AddComponent<BoxCollider>();
        original.size = new Vector3(3f);
        original.isTrigger = true;
        var copy = GameObject.Instantiate(original.gameObject, new Vector3(10f, 0f, 0f), Quaternion.Identity).GetComponent<BoxCollider>()!;
        Assert.True(copy.IsRegistered);
        Assert.True(copy.isTrigger);
        Assert.Equal(new Vector3(1.5f), copy.bounds.extents);
        // Just the source and its copy may be present: the clone has to register once, and the
        // world has to start empty.
        Assert.Equal(2, PhysicsWorld.Instance.Colliders.Count);
    }
}
