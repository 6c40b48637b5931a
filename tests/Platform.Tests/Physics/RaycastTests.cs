/*
 * Checks ray and overlap queries against a fixed row of colliders. The constructor places a box, a
 * sphere, a capsule and a trigger box along +z, 5 apart, and most tests send the shared Forward
 * ray down that row. Since the order and the distances are known, a result can be compared by name
 * and by exact distance. The alias for Physics sits inside the namespace because the bare name
 * would otherwise mean the test namespace.
 */
using System.Numerics;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Maths;
using ThiefTown.Platform.Physics;
using ThiefTown.Platform.Rendering;

namespace ThiefTown.Platform.Tests.Physics;

using Physics = ThiefTown.Platform.Physics.Physics;

public class RaycastTests : EngineFixture
{
    private static T Place<T>(string name, Vector3 position, int layer = 0) where T : Collider
    {
        var go = new GameObject(name) { layer = layer };
        go.transform.position = position;
        return go.AddComponent<T>();
    }

    public RaycastTests()
    {
        Place<BoxCollider>("box", new Vector3(0f, 0f, 5f));
        Place<SphereCollider>("sphere", new Vector3(0f, 0f, 10f), layer: 8);
        var capsule = Place<CapsuleCollider>("capsule", new Vector3(0f, 0f, 15f));
        // Laid along x, the capsule shows the ray its side, with the surface half a unit before
        // its centre.
        capsule.direction = 0;
        Place<BoxCollider>("zone", new Vector3(0f, 0f, 20f)).isTrigger = true;
    }

    private static readonly Ray Forward = new(Vector3.Zero, Vector3.UnitZ);

    [Fact]
    public void FirstHitIsTheNearestWithPointNormalAndDistance()
    {
        Assert.True(Physics.Raycast(Forward, out var hit));
        Assert.Equal("box", hit.collider.name);
        // The box is one unit wide, so its near face is at 5 - 0.5 = 4.5.
        Assert.Equal(4.5f, hit.distance, 4);
        Assert.Equal(new Vector3(0f, 0f, 4.5f), hit.point);
        Assert.Equal(-Vector3.UnitZ, hit.normal);
    }

    /// <summary>
    /// Only the sphere is on layer 8, so 1 &lt;&lt; 8 selects it alone and the inverted mask
    /// selects the rest. The last row expects the zone under UseGlobal, so the global setting must
    /// include triggers by default.
    /// </summary>
    [Theory]
    [InlineData(LayerMasks.ALL, QueryTriggerInteraction.Collide, "box sphere capsule zone")]
    [InlineData(LayerMasks.ALL, QueryTriggerInteraction.Ignore, "box sphere capsule")]
    [InlineData(1 << 8, QueryTriggerInteraction.UseGlobal, "sphere")]
    [InlineData(~(1 << 8), QueryTriggerInteraction.UseGlobal, "box capsule zone")]
    public void AllHitsComeNearestFirstFilteredByMaskAndTriggerChoice(int mask, QueryTriggerInteraction triggers, string expected)
    {
        var hits = Physics.RaycastAll(Forward, 100f, mask, triggers);
        Assert.Equal(expected, string.Join(' ', hits.Select(h => h.collider.name)));
    }

    [Fact]
    public void MaxDistanceAndGlobalTriggerSettingLimitHits()
    {
        // Within 12 the ray meets the box at 4.5 and the sphere at 9.5; the capsule begins at
        // 14.5.
        Assert.Equal(2, Physics.RaycastAll(Forward, 12f).Length);
        Physics.queriesHitTriggers = false;
        Assert.Equal(3, Physics.RaycastAll(Forward).Length);
    }

    [Fact]
    public void ColliderMovedThisFrameIsHitWhereItNowIs()
    {
        var box = GameObject.Find("box")!;
        // No step follows the move, so the query itself must work with the current transform.
        box.transform.position = new Vector3(0f, 0f, 2f);
        Assert.True(Physics.Raycast(Forward, out var hit));
        Assert.Equal(1.5f, hit.distance, 4);
        Assert.Equal(new Vector3(0f, 0f, 2f), box.GetComponent<BoxCollider>()!.bounds.center);
    }

    [Fact]
    public void RayFromTheCameraThroughTheScreenCentreHitsWhatItLooksAt()
    {
        var cam = new GameObject("cam").AddComponent<Camera>();
        cam.transform.position = new Vector3(0f, 10f, 5f);
        cam.transform.rotation = MathUtil.Euler(90f, 0f, 0f); // looking down
        // The ray through the centre goes straight down from y = 10 to the box's top at 0.5, a
        // distance of 9.5.
        Assert.True(Physics.RaycastFromScreen(cam, new Vector2(270f, 480f), out var hit));
        Assert.Equal("box", hit.collider.name);
        Assert.Equal(9.5f, hit.distance, 3);
    }

    [Fact]
    public void HugeOverlapQueryAnswersAtOnce()
    {
        // No time is measured here; a search whose cost grew with the radius would show up as a
        // test that hangs.
        Assert.Equal(4, Physics.OverlapSphere(Vector3.Zero, 1e7f).Length);
    }

    [Fact]
    public void OverlapSphereFindsCollidersTouchingIt()
    {
        // The query reaches from z = 5.4 to 9.6, overlapping the box's back at 5.5 and the
        // sphere's front at 9.5 by 0.1 each. Names are sorted because the result's order isn't
        // part of the check.
        var found = Physics.OverlapSphere(new Vector3(0f, 0f, 7.5f), 2.1f);
        Assert.Equal(new[] { "box", "sphere" }, found.Select(c => c.name).OrderBy(n => n));
    }
}
