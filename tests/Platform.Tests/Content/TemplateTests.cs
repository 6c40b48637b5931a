/*
 * Exercises templates as loaded assets and the copies made from them. The constructor writes a
 * Coin and a Crate template, and the tests load them through Resources, instantiate them and
 * compare copy with template. A template must stay out of the running scene, and changing a copy
 * must leave the template as it was. Malformed templates must load as null with one error.
 */
using System.Numerics;
using ThiefTown.Platform.Content;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Maths;
using ThiefTown.Platform.Rendering;

namespace ThiefTown.Platform.Tests.Content;

public class TemplateTests : ContentFixture
{
    public TemplateTests()
    {
        // The list is static and would otherwise carry names from an earlier test into the exact
        // comparisons below.
        Pantry.AwakeOrder.Clear();
        WriteContent("Resources/Prefabs/Coin.json", """
            { "objects": [ { "name": "Coin", "components": [ { "type": "ShapeRenderer", "fields": { "shape": "Sphere" } } ] } ] }
            """);
        // The fields mix a list, a nested object, references to a child and to the crate itself,
        // and a reference to another template, so a copy can be checked for what it clones,
        // redirects or keeps. The root's pose is not zero, so the placement test can tell a kept
        // pose from a replaced one.
        WriteContent("Resources/Prefabs/Crate.json", """
            { "objects": [ {
              "name": "Crate",
              "transform": { "position": [5, 0, 0], "rotation": [0, 45, 0] },
              "components": [ { "type": "Pantry", "fields": {
                "count": 3,
                "words": ["x"],
                "recipe": { "title": "inner", "anchor": { "ref": "Crate/Lid" } },
                "target": { "ref": "Crate/Lid" },
                "twin": { "ref": "Crate" },
                "coinTemplate": { "template": "Prefabs/Coin" }
              } } ],
              "children": [ { "name": "Lid", "transform": { "position": [0, 1, 0] } } ]
            } ] }
            """);
    }

    /// <summary>
    /// Repeated loads return the same object, so a test that changed it would change what its later
    /// calls see.
    /// </summary>
    private static GameObject Crate() => Resources.Load<GameObject>("Prefabs/Crate")!;

    [Fact]
    public void TemplateIsAnAssetThatNeverRuns()
    {
        var template = Crate();
        Assert.True(template.IsTemplate);
        Assert.True(template.transform.Find("Lid")!.gameObject.IsTemplate);
        Assert.Empty(EngineLoop.Roots);
        // Running a frame gives a wrongly registered template the chance to wake, which the empty
        // AwakeOrder then rules out.
        Host.Step();
        Assert.Empty(Pantry.AwakeOrder);
        Assert.Same(template, Crate());
        Assert.Null(GameObject.Find("Crate"));
    }

    [Fact]
    public void CopyDeepCopiesFieldsAndPointsInternalReferencesAtTheCopy()
    {
        var template = Crate();
        var copy = GameObject.Instantiate(template);
        var original = template.GetComponent<Pantry>()!;
        var cloned = copy.GetComponent<Pantry>()!;
        var lid = copy.transform.Find("Lid")!;

        // The single entry shows that the copy woke under its new name and the template did not
        // wake.
        Assert.Equal(new[] { "Crate(Clone)" }, Pantry.AwakeOrder);
        Assert.Equal(3, cloned.seenAtAwake);
        Assert.Same(lid.gameObject, cloned.target);
        Assert.Same(lid, cloned.recipe.anchor);
        // The template's twin refers to its own root, so the copy's twin must be the copy's own
        // component.
        Assert.Same(cloned, cloned.twin);
        Assert.Same(original.coinTemplate, cloned.coinTemplate); // outside the copied tree: kept

        // Both the list and the nested object are changed on the copy; if either were shared, the
        // template's values would change too.
        cloned.words.Add("y");
        cloned.recipe.title = "changed";
        Assert.Equal(new[] { "x" }, original.words);
        Assert.Equal("inner", original.recipe.title);
        Assert.Same(template.transform.Find("Lid"), original.recipe.anchor);
    }

    [Fact]
    public void CopiesArePlacedAtAPoseUnderAParentOrAtLocalZero()
    {
        var template = Crate();
        var parent = new GameObject("Parent");
        parent.transform.position = new Vector3(10, 0, 0);
        parent.transform.rotation = MathUtil.Euler(0, 90, 0);

        // The given pose replaces the template's own position of (5, 0, 0) and its 45 degree turn;
        // it is checked in world space.
        var atPose = GameObject.Instantiate(template, new Vector3(1, 2, 3), MathUtil.Euler(0, 30, 0));
        Assert.Equal(new Vector3(1, 2, 3), atPose.transform.position);
        Assert.Equal(30f, atPose.transform.eulerAngles.Y, 3);

        var underParent = GameObject.Instantiate(template, parent.transform);
        Assert.Same(parent.transform, underParent.transform.parent);
        // With only a parent given, the template's pose is kept as the local pose, not converted
        // from world space.
        Assert.Equal(new Vector3(5, 0, 0), underParent.transform.localPosition);

        var atZero = GameObject.InstantiateAsChild(template, parent.transform);
        Assert.Same(parent.transform, atZero.transform.parent);
        Assert.Equal(Vector3.Zero, atZero.transform.localPosition);
        Assert.Equal(Quaternion.Identity, atZero.transform.localRotation);
        // A local pose of zero puts the copy on its parent, so its world X is the parent's 10.
        Assert.Equal(10f, atZero.transform.position.X, 4);
    }

    [Fact]
    public void TemplateRenderersAreNotDrawnUntilCopied()
    {
        var coin = Resources.Load<GameObject>("Prefabs/Coin")!;
        Assert.Empty(Renderer.All);
        GameObject.Instantiate(coin);
        Assert.Single(Renderer.All);
    }

    /// <summary>
    /// The rows cover two roots, a template whose field needs the very file being loaded, and a
    /// fraction in a whole-number field. The second must end in an error, not in endless loading.
    /// </summary>
    [Theory]
    [InlineData("""{ "objects": [ { "name": "A" }, { "name": "B" } ] }""", "exactly one root object")]
    [InlineData("""{ "objects": [ { "name": "Loop", "components": [ { "type": "Pantry", "fields": { "coinTemplate": { "template": "Prefabs/Bad" } } } ] } ] }""", "refers to itself")]
    [InlineData("""{ "objects": [ { "name": "A", "components": [ { "type": "Pantry", "fields": { "count": 1.5 } } ] } ] }""", "field count")]
    public void BadTemplateGivesNullAndAnErrorNamingTheFile(string json, string expected)
    {
        WriteContent("Resources/Prefabs/Bad.json", json);
        Assert.Null(Resources.Load<GameObject>("Prefabs/Bad"));
        string error = Assert.Single(Errors);
        Assert.Contains("Prefabs/Bad", error);
        Assert.Contains(expected, error);
    }
}
