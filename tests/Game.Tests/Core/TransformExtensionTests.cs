/*
 * Checks the extension methods on transforms and vectors, from single-coordinate setters and tree
 * searches to child removal and syncing in world space, along with a component that tags its
 * object. Most tests build a small tree with Child, call a helper and read the result straight
 * back. The one that removes children steps the host before it expects them gone. Expected
 * positions and scales depend on how local and world values relate under a moved or scaled parent.
 */
using System.Numerics;
using ThiefTown.Game.Core;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Tests;

namespace ThiefTown.Game.Tests.Core;

public class TransformExtensionTests : EngineFixture
{
    private static Transform Child(Transform parent, string name)
    {
        var t = new GameObject(name).transform;
        // Passing false keeps the local values, so a new child sits at its parent's origin and
        // does not hold its place in the world.
        t.SetParent(parent, false);
        return t;
    }

    [Theory]
    [InlineData(350f, 20f, 10f)]
    [InlineData(350f, -400f, 310f)] // -50, read back in 0..360
    public void AddRotYTurnsByTheRemainderOf360(float start, float add, float expected)
    {
        var t = new GameObject("t").transform;
        t.localEulerAngles = new Vector3(0f, start, 0f);
        t.AddRotY(add);
        // 350 + 20 = 370 leaves 10. The 2 is the number of decimals compared, which allows for
        // float rounding.
        Assert.Equal(expected, t.localEulerAngles.Y, 2);
    }

    [Fact]
    public void SettersReplaceOneCoordinateOnly()
    {
        var parent = new GameObject("p").transform;
        parent.position = new Vector3(10f, 0f, 0f);
        var t = Child(parent, "c");
        t.localPosition = new Vector3(1f, 2f, 3f);
        // SetX works in world space. With the parent at x = 10, world 0 is local -10, as the check
        // of localPosition below shows.
        t.SetX(0f);
        Assert.Equal(new Vector3(0f, 2f, 3f), t.position);
        t.SetLocalZ(9f);
        t.AddY(1f);
        Assert.Equal(new Vector3(-10f, 3f, 9f), t.localPosition);
        t.SetLocalScaleY(4f);
        Assert.Equal(new Vector3(1f, 4f, 1f), t.localScale);
    }

    [Fact]
    public void WalkSearchesInPreOrderFromTheSourceItself()
    {
        var root = new GameObject("hit").transform;
        var a = Child(root, "a");
        var hitChild = Child(a, "hit");
        Child(root, "b");
        Assert.Same(root, root.Walk2Find("hit"));
        // The search starts at a, so root is not considered although it has the same name.
        Assert.Same(hitChild, a.Walk2Find(t => t.name == "hit"));
        Assert.Null(root.Walk2Find("none"));

        Func<Transform, bool> isHit = t => t.name == "hit";
        // A match normally ends the search below it, so root hides hitChild. With
        // searchChildIfMatch the walk goes on into the children.
        Assert.Equal(new[] { root }, root.Walk2FindAll(isHit));
        Assert.Equal(new[] { root, hitChild }, root.Walk2FindAll(isHit, searchChildIfMatch: true));
    }

    [Fact]
    public void IsElderSeesProperAncestorsOnly()
    {
        var root = new GameObject("r").transform;
        var grandchild = Child(Child(root, "c"), "g");
        // The argument is the possible ancestor: x.IsElder(y) is true when y lies above x. The
        // object itself and null give false.
        Assert.True(grandchild.IsElder(root));
        Assert.False(root.IsElder(root));
        Assert.False(root.IsElder(grandchild));
        Assert.False(root.IsElder(null));
    }

    [Fact]
    public void DestroyChildrensRemovesEveryChildAndLayersReachTheWholeSubtree()
    {
        var root = new GameObject("r").transform;
        root.DestroyChildrens(); // nothing to do
        var c = Child(root, "c");
        Child(c, "g");
        Child(root, "d");
        root.gameObject.SetLayerIncludeChildren(5);
        Assert.All(root.Walk(), t => Assert.Equal(5, t.gameObject.layer));
        root.DestroyChildrens();
        // The children are destroyed at the end of the frame, so both still count until the host
        // has stepped.
        Assert.Equal(2, root.childCount);
        Host.Step();
        Assert.Equal(0, root.childCount);
    }

    [Fact]
    public void SyncGlobalCanMatchWorldScaleUnderADifferentParent()
    {
        var scaledParent = new GameObject("sp").transform;
        scaledParent.localScale = new Vector3(2f, 2f, 2f);
        var target = Child(scaledParent, "target");
        target.localScale = new Vector3(3f, 3f, 3f);
        target.position = new Vector3(1f, 2f, 3f);
        var source = new GameObject("source").transform;
        source.SyncGlobal(target, useLocalScale: false);
        Assert.Equal(new Vector3(1f, 2f, 3f), source.position);
        // The target's world scale is 2 * 3 = 6. source has no parent, so its own scale has to
        // become 6 and not the target's local 3. It must also stay without a parent.
        Assert.Equal(6f, source.lossyScale.X, 3);
        Assert.Null(source.parent);
    }

    /// <summary>
    /// In the first row both ends coincide, so there is no line to project on and the result is 0.
    /// In the second, x = 1 on a line of length 2 gives 0.5 and the y of 5 has no effect. The third
    /// lies beyond the end and gives 3, not 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 1f, 5f, 0f, 0f)]
    [InlineData(0f, 0f, 0f, 2f, 0f, 0f, 1f, 5f, 0f, 0.5f)]
    [InlineData(0f, 0f, 0f, 1f, 0f, 0f, 3f, 0f, 0f, 3f)]
    public void InverseLerpProjectsOnTheLineUnclamped(float ax, float ay, float az, float bx, float by, float bz, float vx, float vy, float vz, float expected)
    {
        Assert.Equal(expected, MoxVector3.InverseLerp(new(ax, ay, az), new(bx, by, bz), new(vx, vy, vz)), 5);
    }

    [Fact]
    public void VectorHelpers()
    {
        Assert.Equal(new Vector3(1f, 0f, 1f), new Vector3(0f, 2f, 0f).Mask01());
        // Y is compared first and ties at 1, then Z decides with 0 against 2, before the larger X
        // is looked at.
        Assert.True(new Vector3(5f, 1f, 0f).CompareToYZX(new Vector3(0f, 1f, 2f)) < 0);
        // NaN sorts below even -1e9. A plain < would be false in both directions and give no
        // usable order.
        Assert.True(new Vector3(0f, float.NaN, 0f).CompareToYZX(new Vector3(0f, -1e9f, 0f)) < 0);
        Assert.Equal(new Vector3(1f, 0f, 2f), new Vector2(1f, 2f).XY2XZ());
        Assert.Equal(new Vector3(1f, 0f, 3f), new Vector3(1f, 2f, 3f).Flat());
    }

    [Fact]
    public void MoxTaggerTagsItsObjectFromTheFirstFrame()
    {
        var go = new GameObject("p");
        var scope = EngineLoop.BeginBuild();
        // Set before Complete, so the tag is known when the component starts; the search below
        // finds the object without a step.
        go.AddComponent<MoxTagger>().moxTag = MoxTags.Player;
        scope.Complete(new[] { go });
        Assert.Same(go, GameObject.FindWithTag("Player"));
    }
}
