/*
 * Checks component searches, name and tag lookups and the tree walk against one five-node tree
 * that the constructor builds for each test. Node a is switched off, which hides its child a1 too,
 * so each query can be compared with and without inactive objects. Each node carries a Marker
 * whose id is the object's name, so results read as a list of names.
 */
using ThiefTown.Platform.Engine;

namespace ThiefTown.Platform.Tests.Engine;

/// <summary>Component and object queries over a small tree with an inactive branch.</summary>
public class HierarchyQueryTests : EngineFixture
{
    /// <summary>
    /// Searching by this interface as well as by Marker shows that queries accept a type that is
    /// not a component class.
    /// </summary>
    private interface IMarked { string id { get; } }

    private sealed class Marker : Behaviour, IMarked
    {
        public string id => name;
    }

    // root ─┬─ a (inactive) ── a1
    //       └─ b (Loot) ────── b1 (Loot)
    private readonly GameObject _root, _a, _a1, _b, _b1;

    public HierarchyQueryTests()
    {
        _root = Node("root", null);
        _a = Node("a", _root);
        _a1 = Node("a1", _a);
        _b = Node("b", _root);
        _b1 = Node("b1", _b);
        _b.tag = _b1.tag = "Loot";
        // Only a is switched off; a1 keeps its own active flag and is inactive purely through its
        // parent.
        _a.SetActive(false);
    }

    /// <summary>
    /// A null parent leaves the node as a root. Siblings keep the order in which they are attached,
    /// which the expected strings rely on.
    /// </summary>
    private static GameObject Node(string name, GameObject? parent)
    {
        var go = new GameObject(name);
        go.AddComponent<Marker>();
        if (parent is not null) go.transform.SetParent(parent.transform, false);
        return go;
    }

    private static string Ids(IEnumerable<IMarked> found) => string.Join(" ", found.Select(m => m.id));

    [Fact]
    public void ChildQueriesGoSelfFirstInHierarchyOrderAndSkipInactiveUnlessAsked()
    {
        Assert.Equal("root", _root.GetComponentInChildren<IMarked>()!.id);
        Assert.Equal("root b b1", Ids(_root.GetComponentsInChildren<IMarked>()));
        Assert.Equal("root a a1 b b1", Ids(_root.GetComponentsInChildren<IMarked>(includeInactive: true)));
        // The search starts at a1 itself, yet finds nothing because a1 lies under an inactive
        // parent.
        Assert.Null(_a1.GetComponentInChildren<Marker>());
        Assert.Equal("a1", _a1.GetComponentInChildren<Marker>(includeInactive: true)!.id);
        // The upward search also starts with the object itself, so it gives b1 and not its parent
        // b.
        Assert.Equal("b1", _b1.GetComponentInParent<IMarked>()!.id);
        // The three are root, b and b1; including inactive objects adds a and a1.
        Assert.Equal(3, GameObject.FindObjectsOfType<Marker>().Length);
        Assert.Equal(5, GameObject.FindObjectsOfType<Marker>(includeInactive: true).Length);
    }

    [Fact]
    public void FindingByNameAndTagSeesActiveObjectsOnly()
    {
        Assert.Null(GameObject.Find("a1"));
        Assert.Same(_a1.transform, _root.transform.Find("a/a1")); // a transform's own search sees inactive children
        Assert.Equal(new[] { _b, _b1 }, GameObject.FindGameObjectsWithTag("Loot"));
        _b.SetActive(false);
        Assert.Empty(GameObject.FindGameObjectsWithTag("Loot"));
        Assert.Null(GameObject.FindWithTag("Loot"));
        // Switching off b hides b1 from the tag search while b1's own flag stays true.
        Assert.False(_b1.activeInHierarchy);
        Assert.True(_b1.activeSelf);
    }

    [Fact]
    public void SiblingOrderDrivesTheWalkAndActiveOnlySkipsInactiveBranches()
    {
        Assert.Equal(new[] { "root", "a", "a1", "b", "b1" }, _root.transform.Walk().Select(t => t.name));
        Assert.Equal(new[] { "root", "b", "b1" }, _root.transform.Walk(activeOnly: true).Select(t => t.name));
        // Moving b to index 0 pushes a to 1; making b last again returns it to index 1.
        _b.transform.SetSiblingIndex(0);
        Assert.Equal((0, 1), (_b.transform.GetSiblingIndex(), _a.transform.GetSiblingIndex()));
        Assert.Equal("root b b1", Ids(_root.GetComponentsInChildren<IMarked>()));
        _b.transform.SetAsLastSibling();
        Assert.Same(_b.transform, _root.transform.GetChild(1));
    }
}
