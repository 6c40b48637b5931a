/*
 * Checks that an Outline switches the renderers it covers, and that a LineRenderer with local
 * points follows its object.
 */
using System.Numerics;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Maths;
using ThiefTown.Platform.Rendering;

namespace ThiefTown.Platform.Tests.Rendering;

public class LineAndOutlineTests : EngineFixture
{
    [Fact]
    public void OutlineSwitchesEveryRendererBelowItsObject()
    {
        var item = new GameObject("item");
        // Held inactive while it is built, so the outline wakes with its colour set and the lid
        // already a child.
        item.SetActive(false);
        var body = item.AddComponent<ShapeRenderer>();
        var lid = new GameObject("lid").AddComponent<ShapeRenderer>();
        lid.transform.SetParent(item.transform);
        var outline = item.AddComponent<Outline>();
        outline.outlineColor = Color.red;
        item.SetActive(true);
        Assert.True(body.outlined && lid.outlined);
        Assert.Equal(Color.red, lid.outlineColor);

        outline.enabled = false;
        Assert.False(body.outlined || lid.outlined);

        var stranger = new GameObject("other").AddComponent<ShapeRenderer>();
        // A renderer added while the outline is off is remembered but not outlined until the
        // outline is enabled.
        outline.AddRenderers(new[] { stranger });
        Assert.False(stranger.outlined);
        outline.enabled = true;
        Assert.True(stranger.outlined);
    }

    [Fact]
    public void LinePointsInLocalSpaceFollowTheObject()
    {
        var line = new GameObject("path").AddComponent<LineRenderer>();
        line.useWorldSpace = false;
        line.positionCount = 2;
        line.SetPosition(1, new Vector3(0, 0, 4));
        line.transform.position = new Vector3(1, 0, 0);
        Assert.Equal(new Vector3(1, 0, 4), line.WorldPoint(1));
        // Point 0 was not set and sits at the local origin, so the centre is midway between
        // (1,0,0) and (1,0,4).
        Assert.Equal(new Vector3(1, 0, 2), line.bounds.center);
        Assert.Contains(line, Renderer.All);

        line.positionCount = 1;
        // Shrinking drops the point, and reading past the end gives zero instead of throwing.
        Assert.Equal(Vector3.Zero, line.GetPosition(1));
    }
}
