/*
 * Feeds small JSON package descriptions to the UI loader and checks how bad input is reported.
 * Tests hand the text of the items array to Add, which wraps it through Package and loads it, then
 * read the log through OnlyError. Faults the loader can see within one description must give a
 * null package. Loops that run across packages, and an empty transition value, get past the load,
 * so those tests go on to CreateObject before they read the error.
 */
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.UI;

namespace ThiefTown.Platform.Tests.UI;

/// <summary>Damaged package descriptions fail their load with a named error; nothing throws or overflows.</summary>
public sealed class DamagedPackageTests : EngineFixture
{
    /// <summary>
    /// The text goes in unescaped between the square brackets, so a caller can pass several items
    /// joined by commas, or the bare word null. With the $$ prefix only double braces are filled
    /// in; single ones stay as JSON.
    /// </summary>
    private static string Package(string items) => $$"""{"id":"dmg00001","name":"Damaged","items":[{{items}}]}""";

    private UIPackage? Add(string items) => UIPackage.AddPackageFromJson(Package(items), ".", "Damaged/package.json");

    /// <summary>
    /// Fails on no error as well as on two or more, so a fault has to be reported exactly once over
    /// everything the test has done so far.
    /// </summary>
    private string OnlyError()
    {
        var errors = Errors.ToList();
        Assert.Single(errors);
        return errors[0];
    }

    [Fact]
    public void AnItemThatContainsItselfFailsTheLoadNamingTheChain()
    {
        // The item's name is used as its own src, which makes the shortest possible loop: one
        // link.
        Assert.Null(Add("""{"id":"a","name":"Self","children":[{"type":"component","name":"me","src":"Self"}]}"""));
        Assert.Contains("\"Self\" > \"Self\"", OnlyError());
        Assert.Contains("Damaged", Errors.Single());
    }

    [Fact]
    public void AChainOfItemsThatLeadsBackFailsTheLoadNamingEveryLink()
    {
        // The three links are written in different ways: package id followed by item id, package
        // name and item name, and a bare item id. The middle one sits in a list's items and not in
        // a component child, so the loop is found only if list entries are followed too.
        Assert.Null(Add("""
            {"id":"a","name":"A","children":[{"type":"component","name":"b","src":"ui://dmg00001b"}]},
            {"id":"b","name":"B","children":[{"type":"list","name":"list","items":[{"url":"ui://Damaged/C"}]}]},
            {"id":"c","name":"C","children":[{"type":"component","name":"a","src":"a"}]}
            """));
        Assert.Contains("\"A\" > \"B\" > \"C\" > \"A\"", OnlyError());
    }

    [Fact]
    public void ItemsThatContainEachOtherAcrossPackagesAreLeftEmptyWhenBuilt()
    {
        // X refers to a package that is not loaded yet, so its load has to succeed with the link
        // unresolved.
        Assert.NotNull(UIPackage.AddPackageFromJson("""{"id":"pkx00001","name":"X","items":[{"id":"x","name":"X","children":[{"type":"component","name":"y","src":"ui://Y/Y"}]}]}""", ".", "X"));
        Assert.NotNull(UIPackage.AddPackageFromJson("""{"id":"pky00001","name":"Y","items":[{"id":"y","name":"Y","children":[{"type":"component","name":"x","src":"ui://X/X"}]}]}""", ".", "Y"));
        var x = Assert.IsAssignableFrom<GComponent>(UIPackage.CreateObject("X", "X"));
        Assert.Contains("\"X/X\" > \"Y/Y\" > \"X/X\"", OnlyError());
        // X keeps its child y: the loop is cut further down and the outer object is still
        // returned.
        Assert.Equal(1, x.numChildren);
    }

    [Fact]
    public void AnInstanceThatWouldBuildTooManyObjectsFailsTheLoad()
    {
        // Each level holds ten of the next: the top item would build over ten million objects.
        var items = new List<string>();
        // L0 to L6 hold ten children each and L7 holds one dot. Counting components and dots, L7
        // builds 2 objects, L6 21, L5 211, L4 2,111, L3 21,111 and L2 211,111, so the limit is
        // passed well before the top although the description has only eight items.
        for (int level = 0; level < 8; level++)
        {
            // The last level ends in a graph, so the chain has no loop and only the object count
            // can make the load fail.
            string children = level == 7
                ? """{"type":"graph","name":"dot"}"""
                : string.Join(",", Enumerable.Range(0, 10).Select(n => $$"""{"type":"component","name":"c{{n}}","src":"L{{level + 1}}"}"""));
            items.Add($$"""{"id":"l{{level}}","name":"L{{level}}","children":[{{children}}]}""");
        }
        Assert.Null(Add(string.Join(",", items)));
        Assert.Contains("more than 100000", OnlyError());
    }

    /// <summary>
    /// Each row gives the items text and a piece of the expected error. Indexes count from zero
    /// inside the innermost array, so pages ["p",null] is reported as pages[1].
    /// </summary>
    [Theory]
    [InlineData("null", "items[0] is null")]
    [InlineData("""{"id":"a","name":"A","children":[null]}""", "children[0] is null")]
    [InlineData("""{"id":"a","name":"A","controllers":[null]}""", "controllers[0] is null")]
    [InlineData("""{"id":"a","name":"A","controllers":[{"name":"c","pages":null}]}""", "pages")]
    [InlineData("""{"id":"a","name":"A","controllers":[{"name":"c","pages":["p",null]}]}""", "pages[1] is null")]
    [InlineData("""{"id":"a","name":"A","children":[{"type":"graph","name":"g","relations":[null]}]}""", "relations[0] is null")]
    [InlineData("""{"id":"a","name":"A","children":[{"type":"graph","name":"g","relations":[{"target":"","types":[null]}]}]}""", "types[0] is null")]
    [InlineData("""{"id":"a","name":"A","children":[{"type":"graph","name":"g","gears":[null]}]}""", "gears[0] is null")]
    [InlineData("""{"id":"a","name":"A","children":[{"type":"graph","name":"g","gears":[{"type":null,"controller":"c"}]}]}""", "type")]
    [InlineData("""{"id":"a","name":"A","children":[{"type":"list","name":"l","items":[null]}]}""", "items[0] is null")]
    [InlineData("""{"id":"a","name":"A","transitions":[{"name":"t","items":[null]}]}""", "items[0] is null")]
    [InlineData("""{"id":"a","name":"A","transitions":[{"name":"t","items":[{"time":0,"target":null,"type":"xy"}]}]}""", "target")]
    [InlineData("""{"id":"a","name":"A","pivot":[]}""", "pivot has 0 numbers")]
    [InlineData("""{"id":"a","name":"A","children":[{"type":"graph","name":"g","scale":[1]}]}""", "scale has 1 numbers")]
    [InlineData("""{"id":"a","name":null}""", "name")]
    public void NullsAndShortVectorsFailTheLoadNamingTheField(string items, string field)
    {
        Assert.Null(Add(items));
        string error = OnlyError();
        Assert.Contains("Damaged", error);
        Assert.Contains(field, error);
    }

    [Fact]
    public void AnEmptyVectorInATransitionKeyIsReportedWhenBuilt()
    {
        // The key has a valid target and type but a value with no numbers, and the load still
        // returns a package.
        Assert.NotNull(Add("""{"id":"a","name":"A","children":[{"type":"graph","name":"g"}],"transitions":[{"name":"t","items":[{"time":0,"target":"g","type":"xy","value":[]}]}]}"""));
        var a = Assert.IsAssignableFrom<GComponent>(UIPackage.CreateObject("Damaged", "A"));
        Assert.Contains("empty vector", OnlyError());
        // The transition itself survives the bad key and can still be looked up by name.
        Assert.NotNull(a.GetTransition("t"));
    }
}
