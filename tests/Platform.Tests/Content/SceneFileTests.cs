/*
 * Tests scene files: JSON that describes objects, their components, and the field values and
 * references of those components. Pantry offers fields of many kinds and records what it saw in
 * Awake, so the tests can tell that values and references are in place before it wakes. One large
 * file checks the accepted forms, and a table of bad files checks that each is reported once, with
 * its place, and leaves nothing behind. Pantry.AwakeOrder is static, so the constructor clears it
 * before each test.
 */
using System.Numerics;
using ThiefTown.Platform.Content;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Maths;
using ThiefTown.Platform.Rendering;
using ThiefTown.Platform.Scenes;

namespace ThiefTown.Platform.Tests.Content;

public enum Flavour { Plain, Sweet, Sour }

public enum Mood { Low = -1, Calm = 0 }

/// <summary>
/// Each topping is one bit, so "Nuts, Fruit" in a file becomes 1 | 4 = 5, a value that has no name
/// of its own.
/// </summary>
[Flags]
public enum Toppings { None = 0, Nuts = 1, Cream = 2, Fruit = 4 }

public sealed class Recipe
{
    public string title = "";
    public int[] steps = [];
    public Transform? anchor;
    /// <summary>
    /// Private but marked SerializeField, so a file may set it under this exact name; the scene
    /// test writes 1.5 here and reads it back through Weight.
    /// </summary>
    [SerializeField] private float _weight = 0f;

    public float Weight => _weight;
}

/// <summary>
/// Being a struct, it is copied on assignment, so values set on a copy count only once the copy is
/// stored back in the owning field.
/// </summary>
public struct Portion
{
    public int count;
    public Vector3 offset;
}

/// <summary>A component with a field of every kind a file can set.</summary>
public sealed class Pantry : Behaviour
{
    /// <summary>
    /// Names in the order in which Awake ran, shared by all instances. Tests that expect a failed
    /// load also use it to prove that nothing woke.
    /// </summary>
    public static readonly List<string> AwakeOrder = new();

    public int count;
    public float ratio;
    public double big;
    public long id;
    public byte small;
    public string label = "unset";
    public bool open;
    public Flavour flavour;
    public Toppings toppings;
    public Mood mood = Mood.Calm;
    public int? maybe;
    /// <summary>
    /// Starts at 1, so the test can tell a null set by the file from a field left alone.
    /// </summary>
    public int? maybeNot = 1;
    public Vector2 v2;
    public Vector3 v3;
    public Vector4 v4;
    public Quaternion turn = Quaternion.Identity;
    public Color tint;
    public Color glow;
    public int[] numbers = [];
    public List<string> words = new();
    public Recipe recipe = new();
    public List<Recipe> recipes = new();
    public Portion portion;
    public Rect area;
    public GameObject? target;
    public Transform? anchor;
    public Camera? viewer;
    public Pantry? twin;
    public GameObject? coinTemplate;
    public TextAsset? note;
    [SerializeField] private int _secret = 0;

    /// <summary>
    /// -1 means that Awake has not run; NonSerialized marks it as no part of the file's data.
    /// </summary>
    [NonSerialized] public int seenAtAwake = -1;
    [NonSerialized] public Transform? anchorAtAwake;

    public int Secret => _secret;

    /// <summary>
    /// Copies the fields at the moment of waking. If references were filled in later, anchorAtAwake
    /// would stay null even though anchor ended up right.
    /// </summary>
    protected override void Awake()
    {
        seenAtAwake = count;
        anchorAtAwake = anchor;
        AwakeOrder.Add(name);
    }
}

public class SceneFileTests : ContentFixture
{
    private const string COIN_TEMPLATE = """
        { "objects": [ { "name": "Coin", "components": [ { "type": "ShapeRenderer", "fields": { "shape": "Sphere" } } ] } ] }
        """;

    public SceneFileTests()
    {
        Pantry.AwakeOrder.Clear();
        WriteContent("Resources/Prefabs/Coin.json", COIN_TEMPLATE);
        WriteContent("Resources/Texts/note.txt", "hello 你好");
    }

    [Fact]
    public void GoodFileSetsEveryKindOfValueAndReferenceBeforeAwake()
    {
        // Several values are picked to catch a lossy reader. The id is 2^53 + 1, which a double
        // would round to 9007199254740992, and 255 is the largest byte. v3 leaves out y, and glow
        // leaves out alpha, to test their defaults of 0 and 1. The first Pantry is written with
        // its full type name and the others with the simple name. Shelf's component is disabled on
        // an active object, while Hidden is an inactive object, which matters for waking.
        WriteContent("Scenes/Good.json", """
            {
              // comments and trailing commas are allowed
              "objects": [
                {
                  "name": "Store", "tag": "Finish", "layer": 5,
                  "transform": { "position": [1, 2, 3], "rotation": [0, 90, 0], "scale": { "x": 2, "y": 2, "z": 2 } },
                  "components": [
                    {
                      "type": "ThiefTown.Platform.Tests.Content.Pantry",
                      "fields": {
                        "count": 7, "ratio": 0.25, "big": 1e10, "id": 9007199254740993, "small": 255,
                        "label": "say \"hi\" 你好", "open": true,
                        "flavour": "Sour", "toppings": "Nuts, Fruit", "mood": "Low", "maybe": 3, "maybeNot": null,
                        "v2": [1, 2], "v3": { "x": 1, "z": 3 }, "v4": [1, 2, 3, 4], "turn": [0, 90, 0],
                        "tint": "#FF000080", "glow": { "r": 0, "g": 0.5, "b": 1 },
                        "numbers": [3, 1, 2], "words": ["a", "b"],
                        "recipe": { "title": "soup", "steps": [1, 2], "_weight": 1.5, "anchor": { "ref": "Store/Shelf" } },
                        "recipes": [ { "title": "one" }, { "title": "two" } ],
                        "portion": { "count": 4, "offset": [0, 1, 0] },
                        "area": { "x": 1, "y": 2, "width": 30, "height": 40 },
                        "target": { "ref": "Store/Shelf" },
                        "anchor": { "ref": "Store/Shelf" },
                        "viewer": { "ref": "Eye" },
                        "twin": { "ref": "Store/Shelf", "component": "Pantry" },
                        "coinTemplate": { "template": "Prefabs/Coin" },
                        "note": { "resource": "Texts/note" },
                        "_secret": 42,
                      },
                    },
                  ],
                  "children": [
                    { "name": "Shelf", "components": [ { "type": "Pantry", "enabled": false, "fields": { "count": 1 } } ] },
                    { "name": "Hidden", "active": false, "components": [ { "type": "Pantry" } ] },
                  ],
                },
                { "name": "Eye", "tag": "MainCamera", "components": [ { "type": "Camera", "fields": { "orthographic": true } } ] },
              ],
            }
            """);

        Assert.True(SceneManager.LoadScene("Good"));
        Assert.Empty(Errors);

        var store = GameObject.Find("Store")!;
        var shelf = GameObject.Find("Store/Shelf")!;
        var p = store.GetComponent<Pantry>()!;
        Assert.Equal(("Finish", 5, "Good"), (store.tag, store.layer, store.sceneName));
        Assert.Equal(new Vector3(1, 2, 3), store.transform.localPosition);
        Assert.Equal(90f, store.transform.localEulerAngles.Y, 3);
        Assert.Equal(new Vector3(2, 2, 2), store.transform.localScale);

        Assert.Equal((7, 0.25f, 1e10, 9007199254740993L, (byte)255), (p.count, p.ratio, p.big, p.id, p.small));
        Assert.Equal("say \"hi\" 你好", p.label);
        Assert.True(p.open);
        Assert.Equal((Flavour.Sour, Toppings.Nuts | Toppings.Fruit, Mood.Low), (p.flavour, p.toppings, p.mood));
        Assert.Equal((3, null), (p.maybe, p.maybeNot));
        Assert.Equal((new Vector2(1, 2), new Vector3(1, 0, 3), new Vector4(1, 2, 3, 4)), (p.v2, p.v3, p.v4));
        Assert.Equal(90f, MathUtil.ToEuler(p.turn).Y, 3);
        Assert.Equal(new Color(1, 0, 0, 128 / 255f), p.tint);
        Assert.Equal(new Color(0, 0.5f, 1, 1), p.glow);
        Assert.Equal(new[] { 3, 1, 2 }, p.numbers);
        Assert.Equal(new[] { "a", "b" }, p.words);
        Assert.Equal(("soup", 1.5f), (p.recipe.title, p.recipe.Weight));
        Assert.Equal(new[] { 1, 2 }, p.recipe.steps);
        Assert.Same(shelf.transform, p.recipe.anchor);
        Assert.Equal(new[] { "one", "two" }, p.recipes.Select(r => r.title));
        Assert.Equal((4, Vector3.UnitY), (p.portion.count, p.portion.offset));
        Assert.Equal(new Rect(1, 2, 30, 40), p.area);
        Assert.Same(shelf, p.target);
        Assert.Same(shelf.transform, p.anchor);
        // The reference names only the object; the field's type decides that its Camera is meant.
        Assert.Same(GameObject.Find("Eye")!.GetComponent<Camera>(), p.viewer);
        Assert.True(p.viewer!.orthographic);
        Assert.Same(shelf.GetComponent<Pantry>(), p.twin);
        Assert.True(p.coinTemplate!.IsTemplate);
        // A template field holds the shared template itself, not an instance placed in the scene.
        Assert.Same(Resources.Load<GameObject>("Prefabs/Coin"), p.coinTemplate);
        Assert.Equal("hello 你好", p.note!.text);
        Assert.Equal(42, p.Secret);

        // Fields and references were set before any Awake; awakes ran depth first, skipping what is inactive.
        Assert.Equal(7, p.seenAtAwake);
        Assert.Same(shelf.transform, p.anchorAtAwake);
        // Shelf is listed although its component is disabled: being disabled does not hold back
        // Awake, while being inactive does, so Hidden is missing here.
        Assert.Equal(new[] { "Store", "Shelf" }, Pantry.AwakeOrder);
        Assert.False(shelf.GetComponent<Pantry>()!.enabled);
        Assert.Equal(-1, store.transform.Find("Hidden")!.GetComponent<Pantry>()!.seenAtAwake);
        Assert.Same(p.viewer, Camera.main);
    }

    [Fact]
    public void NamesSharedBySiblingsAreReachedByIndex()
    {
        WriteContent("Scenes/Twins.json", """
            { "objects": [
              { "name": "Row", "children": [ { "name": "Seat" }, { "name": "Seat", "layer": 3 } ] },
              { "name": "Usher", "components": [ { "type": "Pantry", "fields": { "target": { "ref": "Row/Seat[1]" } } } ] }
            ] }
            """);
        Assert.True(SceneManager.LoadScene("Twins"));
        // The index counts from zero, so Seat[1] is the second Seat, and layer 3 tells it from the
        // first, which sets no layer.
        Assert.Equal(3, GameObject.Find("Usher")!.GetComponent<Pantry>()!.target!.layer);
    }

    public static TheoryData<string, string, string[]> BadFiles => new()
    {
        { "unknown type", """{ "objects": [ { "name": "A", "components": [ { "type": "NoSuchThing" } ] } ] }""",
            ["Scenes/Bad.json", "object \"A\"", "unknown component type \"NoSuchThing\""] },
        { "unknown field", """{ "objects": [ { "name": "A", "children": [ { "name": "B", "components": [ { "type": "Pantry", "fields": { "cuont": 1 } } ] } ] } ] }""",
            ["Scenes/Bad.json", "object \"A/B\"", "component Pantry", "unknown field \"cuont\""] },
        { "bad number", """{ "objects": [ { "name": "A", "components": [ { "type": "Pantry", "fields": { "count": "three" } } ] } ] }""",
            ["Scenes/Bad.json", "object \"A\"", "field count", "expected a number, got \"three\""] },
        { "number out of range", """{ "objects": [ { "name": "A", "components": [ { "type": "Pantry", "fields": { "small": 256 } } ] } ] }""",
            ["field small", "256 is not a valid Byte"] },
        { "bad enum", """{ "objects": [ { "name": "A", "components": [ { "type": "Pantry", "fields": { "flavour": "Spicy" } } ] } ] }""",
            ["field flavour", "\"Spicy\" is not a value of Flavour"] },
        { "bad flag", """{ "objects": [ { "name": "A", "components": [ { "type": "Pantry", "fields": { "toppings": "Nuts, Jam" } } ] } ] }""",
            ["field toppings", "\"Jam\" is not a value of Toppings"] },
        { "bad vector", """{ "objects": [ { "name": "A", "components": [ { "type": "Pantry", "fields": { "v3": [1, 2] } } ] } ] }""",
            ["field v3", "expected [x, y, z]"] },
        { "bad colour", """{ "objects": [ { "name": "A", "components": [ { "type": "Pantry", "fields": { "tint": "red" } } ] } ] }""",
            ["field tint", "#RRGGBB"] },
        { "bad nested field", """{ "objects": [ { "name": "A", "components": [ { "type": "Pantry", "fields": { "recipes": [ {}, { "titel": "x" } ] } } ] } ] }""",
            ["field recipes[1]", "Recipe has no field \"titel\""] },
        { "malformed JSON", "{ \"objects\": [\n  { \"name\": \"A\" \"tag\": \"x\" }\n] }",
            ["Scenes/Bad.json", "malformed JSON", "line 2"] },
        { "missing object", """{ "objects": [ { "name": "A", "components": [ { "type": "Pantry", "fields": { "target": { "ref": "A/Nobody" } } } ] } ] }""",
            ["field target", "no object \"A/Nobody\""] },
        { "missing component", """{ "objects": [ { "name": "A", "components": [ { "type": "Pantry", "fields": { "viewer": { "ref": "A" } } } ] } ] }""",
            ["field viewer", "object \"A\" has no Camera"] },
        { "ambiguous path", """{ "objects": [ { "name": "A", "components": [ { "type": "Pantry", "fields": { "target": { "ref": "B" } } } ] }, { "name": "B" }, { "name": "B" } ] }""",
            ["field target", "\"B\" is ambiguous"] },
        { "missing template", """{ "objects": [ { "name": "A", "components": [ { "type": "Pantry", "fields": { "coinTemplate": { "template": "Prefabs/None" } } } ] } ] }""",
            ["field coinTemplate", "Prefabs/None"] },
        { "missing resource", """{ "objects": [ { "name": "A", "components": [ { "type": "Pantry", "fields": { "note": { "resource": "Texts/none" } } } ] } ] }""",
            ["field note", "Texts/none"] },
        { "unknown object key", """{ "objects": [ { "name": "A", "colour": "red" } ] }""",
            ["object \"A\"", "unknown key \"colour\""] },
        { "transform as component", """{ "objects": [ { "name": "A", "components": [ { "type": "Transform" } ] } ] }""",
            ["component Transform", "\"transform\" key"] },
        { "repeated key", """{ "objects": [ { "name": "A", "components": [ { "type": "Pantry", "fields": { "count": 1, "count": 2 } } ] } ] }""",
            ["\"count\" is given twice"] },
        { "good objects before a bad one", """{ "objects": [ { "name": "Fine", "components": [ { "type": "Pantry" } ] }, { "name": "Z", "layer": 40 } ] }""",
            ["object \"Z\"", "layer"] },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void BadFileIsReportedWithItsPlaceAndAddsNothing(string why, string json, string[] expected)
    {
        // Exists before the load, so the test notices a failed load that cleared the world or left
        // objects behind: Keeper must be the one remaining root.
        var keeper = new GameObject("Keeper");
        WriteContent("Scenes/Bad.json", json);

        Assert.False(SceneManager.LoadScene("Bad"), why);

        // One mistake gives exactly one error, so a bad file must not set off follow-up messages.
        string error = Assert.Single(Errors);
        foreach (var part in expected) Assert.Contains(part, error);
        Assert.Equal(new[] { keeper }, EngineLoop.Roots);
        Assert.Empty(Pantry.AwakeOrder);
        Assert.Empty(Renderer.All);
    }

    [Fact]
    public void ComponentThatCannotBeMadeTearsDownWhatWasBuilt()
    {
        var keeper = new GameObject("Keeper");
        // The type names in this file resolve, and the failure comes from Fragile's constructor.
        // Fine is listed first, with a renderer, so that something may already be built and has to
        // be taken down.
        WriteContent("Scenes/Glass.json", """
            { "objects": [
              { "name": "Fine", "components": [ { "type": "Pantry" }, { "type": "ShapeRenderer" } ] },
              { "name": "A", "components": [ { "type": "Fragile" } ] }
            ] }
            """);

        Assert.False(SceneManager.LoadScene("Glass", LoadSceneMode.Additive));

        string error = Assert.Single(Errors);
        // The message must carry the exception's own text, not that of a wrapper such as
        // reflection adds.
        Assert.Contains("Scenes/Glass.json: object \"A\", component Fragile: cannot be created: made of glass", error);
        Assert.Equal(new[] { keeper }, EngineLoop.Roots);
        // Fine's Pantry must not have woken, so waking has to wait until the components of the
        // whole file exist.
        Assert.Empty(Pantry.AwakeOrder);
        Assert.Empty(Renderer.All);
    }

    [Fact]
    public void AmbiguousSimpleTypeNameIsAnError()
    {
        // The simple name fits both the top-level Clash and the one nested in Other, and the
        // loader must refuse instead of picking one.
        WriteContent("Scenes/Amb.json", """{ "objects": [ { "name": "A", "components": [ { "type": "Clash" } ] } ] }""");
        Assert.False(SceneManager.LoadScene("Amb"));
        Assert.Contains(Errors, e => e.Contains("\"Clash\" is ambiguous") && e.Contains("use the full name"));
    }
}

/// <summary>
/// The constructor always throws, so the type can be found by name but no instance can be made.
/// </summary>
public sealed class Fragile : Component
{
    public Fragile() => throw new InvalidOperationException("made of glass");
}

// Two component types with one simple name, to prove the loader asks for the full name.
public sealed class Clash : Component { }

/// <summary>
/// Nesting allows a second type called Clash in the same namespace; its full name is different,
/// since it includes Other.
/// </summary>
public static class Other
{
    public sealed class Clash : Component { }
}
