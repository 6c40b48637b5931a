/*
 * Exercises scene files that place a template by path, with an optional name, transform and field
 * overrides for each copy. The constructor writes a Shed template, then each test writes its own
 * JSON through WriteContent and loads it with SceneManager or Resources. Good scenes are checked
 * on the live objects, bad content through the text gathered in Errors. A scene with a bad
 * instance must fail as a whole, leaving nothing in the engine's roots.
 */
using System.Numerics;
using ThiefTown.Platform.Content;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Scenes;

namespace ThiefTown.Platform.Tests.Content;

/// <summary>Scenes place templates by path, each copy with its own pose and field overrides.</summary>
public class TemplateInstanceTests : ContentFixture
{
    /// <summary>
    /// xUnit constructs the class anew for each test case, so the static AwakeOrder list is emptied
    /// here before a test can read names left by an earlier one.
    /// </summary>
    public TemplateInstanceTests()
    {
        Pantry.AwakeOrder.Clear();
        // Two children share the name Door, so paths need an index: Door[0] carries a Pantry and
        // Door[1] only a transform. The root's target names its own Door[0], which lets a test see
        // whether a copy points at its own child.
        WriteContent("Resources/Town/Shed.json", """
            { "objects": [ {
              "name": "Shed",
              "transform": { "position": [0, 0, 1], "rotation": [0, 90, 0] },
              "components": [ { "type": "Pantry", "fields": { "count": 1, "label": "shed", "target": { "ref": "Shed/Door[0]" } } } ],
              "children": [
                { "name": "Door", "components": [ { "type": "Pantry", "fields": { "count": 7 } } ] },
                { "name": "Door", "transform": { "position": [0, 2, 0] } }
              ]
            } ] }
            """);
    }

    /// <summary>
    /// Keeper comes after Town in the file, yet West refers forward to it and it refers back into
    /// both copies, so references must resolve whatever the order of declaration.
    /// </summary>
    [Fact]
    public void CopiesTakeTheirPoseOverridesAndReferencesBeforeTheyWake()
    {
        WriteContent("Scenes/Yard.json", """
            { "objects": [
              { "name": "Town", "children": [
                { "template": "Town/Shed", "name": "West", "transform": { "position": [-5, 0, 0] },
                  "fields": { "Pantry": { "count": 3, "anchor": { "ref": "Keeper" } }, "Door[0]:Pantry": { "label": "front" } } },
                { "template": "Town/Shed" }
              ] },
              { "name": "Keeper", "components": [ { "type": "Pantry", "fields": { "twin": { "ref": "Town/West/Door[0]" }, "anchor": { "ref": "Town/Shed/Door[1]" } } } ] }
            ] }
            """);

        Assert.True(SceneManager.LoadScene("Yard"), string.Join("|", Errors));
        Assert.Empty(Errors);

        var west = GameObject.Find("Town/West")!;
        // This instance gives no name, so it takes the template root's name, Shed.
        var plain = GameObject.Find("Town/Shed")!;
        var keeper = GameObject.Find("Keeper")!.GetComponent<Pantry>()!;
        var westPantry = west.GetComponent<Pantry>()!;
        Assert.Equal(new Vector3(-5, 0, 0), west.transform.localPosition);
        // The instance's transform sets only a position, so the rotation of 90 degrees still comes
        // from the template.
        Assert.Equal(90f, west.transform.localEulerAngles.Y, 3);
        Assert.Equal(new Vector3(0, 0, 1), plain.transform.localPosition);
        // The template's count is 1. Seeing 3 at Awake as well shows the override was applied
        // before the component woke.
        Assert.Equal((3, 3), (westPantry.count, westPantry.seenAtAwake));
        Assert.Same(keeper.transform, westPantry.anchor);
        // The template wrote this reference as Shed/Door[0]; it follows the copy although the copy
        // is now called West.
        Assert.Same(west.transform.GetChild(0).gameObject, westPantry.target);
        Assert.Equal("front", west.transform.GetChild(0).GetComponent<Pantry>()!.label);
        Assert.Equal("unset", plain.transform.GetChild(0).GetComponent<Pantry>()!.label);
        Assert.Equal(1, plain.GetComponent<Pantry>()!.count);
        Assert.Same(west.transform.GetChild(0).GetComponent<Pantry>(), keeper.twin);
        Assert.Same(plain.transform.GetChild(1), keeper.anchor);
    }

    /// <summary>
    /// Each row holds a label shown on failure, the instance JSON and fragments the error must
    /// contain. An instance without a name is reported as Shed, while the Barn row must show its
    /// own name. The children key is refused even with an empty array.
    /// </summary>
    public static TheoryData<string, string, string[]> BadInstances => new()
    {
        { "unknown template", """{ "template": "Town/Nothing" }""", ["Scenes/Bad.json", "objects[0]", "Town/Nothing"] },
        { "unknown child", """{ "template": "Town/Shed", "fields": { "Roof:Pantry": { "count": 1 } } }""",
            ["Scenes/Bad.json", "object \"Shed\" (template \"Town/Shed\")", "has no object \"Roof\""] },
        { "missing component", """{ "template": "Town/Shed", "fields": { "Door[1]:Pantry": { "count": 1 } } }""",
            ["(template \"Town/Shed\")", "has no Pantry"] },
        { "unknown field", """{ "name": "Barn", "template": "Town/Shed", "fields": { "Pantry": { "colour": 1 } } }""",
            ["object \"Barn\" (template \"Town/Shed\")", "unknown field \"colour\" of Pantry"] },
        { "children on a copy", """{ "template": "Town/Shed", "children": [] }""", ["(template \"Town/Shed\")", "unknown key \"children\""] },
    };

    [Theory]
    [MemberData(nameof(BadInstances))]
    public void ABadInstanceNamesTheSceneTheInstanceAndTheTemplate(string why, string instance, string[] expected)
    {
        // With two dollar signs, only the double braces are a hole; single braces stay as JSON.
        WriteContent("Scenes/Bad.json", $$"""{ "objects": [ {{instance}} ] }""");
        Assert.False(SceneManager.LoadScene("Bad"), why);
        string error = Assert.Single(Errors);
        foreach (var part in expected) Assert.Contains(part, error);
        // No roots and no wake calls show that a failed load leaves no half-built scene behind.
        Assert.Empty(EngineLoop.Roots);
        Assert.Empty(Pantry.AwakeOrder);
    }

    /// <summary>
    /// Door[1] exists in the template but has no Pantry, which the twin field needs, so a path that
    /// resolves is still refused.
    /// </summary>
    [Fact]
    public void AReferenceIntoACopyIsCheckedAgainstTheTemplate()
    {
        WriteContent("Scenes/Bad.json", """
            { "objects": [ { "template": "Town/Shed" }, { "name": "K", "components": [ { "type": "Pantry", "fields": { "twin": { "ref": "Shed/Door[1]" } } } ] } ] }
            """);
        Assert.False(SceneManager.LoadScene("Bad"));
        Assert.Contains("object \"Shed/Door[1]\" has no Pantry", Assert.Single(Errors));
    }

    /// <summary>
    /// The nested instance makes the whole Row template load as null, although Town/Shed itself is
    /// valid.
    /// </summary>
    [Fact]
    public void ATemplateCannotHoldAnotherTemplatesCopy()
    {
        WriteContent("Resources/Town/Row.json", """{ "objects": [ { "name": "Row", "children": [ { "template": "Town/Shed" } ] } ] }""");
        Assert.Null(Resources.Load<GameObject>("Town/Row"));
        Assert.Contains(Errors, e => e.Contains("template instances are placed in scenes only"));
    }
}
