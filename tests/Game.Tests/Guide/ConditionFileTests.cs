/*
 * Checks loading conditions from JSON files, including a group that refers to other files and the
 * errors for bad ones. The constructor points the static content root at a folder in the test's
 * data directory, each test writes its files with Write and loads them by resource name, and
 * Dispose puts the old root back.
 */
using ThiefTown.Game.Characters.Guide;
using ThiefTown.Game.Foundation;
using ThiefTown.Platform.Content;
using ThiefTown.Platform.Tests;

namespace ThiefTown.Game.Tests.Guide;

public class ConditionFileTests : EngineFixture
{
    /// <summary>
    /// Read before the constructor body replaces the static root, so Dispose can restore it.
    /// </summary>
    private readonly string _originalContent = Paths.ContentRoot;

    public ConditionFileTests()
    {
        string content = Path.Combine(DataDir, "content");
        Directory.CreateDirectory(Path.Combine(content, "Resources", "Conditions"));
        Paths.ContentRoot = content;
    }

    public override void Dispose()
    {
        Paths.ContentRoot = _originalContent;
        base.Dispose();
    }

    /// <summary>
    /// Takes the name without extension; name "Bad" is later loaded as "Conditions/Bad".
    /// </summary>
    private void Write(string name, string json) =>
        File.WriteAllText(Path.Combine(Paths.ContentRoot, "Resources", "Conditions", name + ".json"), json);

    [Fact]
    public void AGroupNamesItsFactorsByResource()
    {
        Write("Level3", """{"type": "CompareFactorIntSO", "fields": {"_path": "user/level", "_type": "GreaterThanOrEqual", "_compare": 3}}""");
        Write("Rich", """{"type": "CompareFactorIntSO", "fields": {"_path": "user/usd", "_type": "GreaterThan", "_compare": 100}}""");
        // The last entry leaves out its operator, as no factor follows it.
        Write("Both", """
            {"type": "CompareFactorGroupSO", "fields": {"_lstGroup": [
              {"factor": {"resource": "Conditions/Level3"}, "operators": "And"},
              {"factor": {"resource": "Conditions/Rich"}}]}}
            """);
        var group = Resources.Load<CompareFactorGroupSO>("Conditions/Both");
        Assert.NotNull(group);
        // The group holds the same object that a direct load returns, so a factor named by several
        // groups is shared and a change to it shows in them all.
        Assert.Same(Resources.Load<CompareFactorBase>("Conditions/Level3"), group!._lstGroup![0].factor);

        GameModel.Save(true);
        // Level 3 is at least 3 and 150 is above 100, so both sides of the And hold.
        GameModel.data.user.level = 3;
        GameModel.data.user.usd = 150;
        Assert.True(group.TryConditionsMet(out bool met));
        Assert.True(met);
        Assert.DoesNotContain(Errors, e => e.Contains("Conditions"));
    }

    /// <summary>
    /// The rows hold a number where an enum name is due, an unknown field, an unknown type, and a
    /// group naming its own file, which would load without end if the loop went unnoticed. Each
    /// gives null and exactly one error.
    /// </summary>
    [Theory]
    [InlineData("""{"type": "CompareFactorIntSO", "fields": {"_type": 6}}""", "field _type: expected a name of ComparisonType, got 6")]
    [InlineData("""{"type": "CompareFactorIntSO", "fields": {"_nothing": 1}}""", "has no field \"_nothing\"")]
    [InlineData("""{"type": "NoSuchFactor"}""", "unknown DataAsset type \"NoSuchFactor\"")]
    [InlineData("""{"type": "CompareFactorGroupSO", "fields": {"_lstGroup": [{"factor": {"resource": "Conditions/Bad"}}]}}""", "refers to itself")]
    public void ABadConditionFileIsRefusedNamingTheFileAndPlace(string json, string expected)
    {
        Write("Bad", json);
        Assert.Null(Resources.Load<CompareFactorBase>("Conditions/Bad"));
        var error = Assert.Single(Errors);
        Assert.Contains("Conditions/Bad.json", error);
        Assert.Contains(expected, error);
    }

    [Fact]
    public void AConditionOfAnotherKindIsNotServedAsThisOne()
    {
        Write("Level", """{"type": "CompareFactorIntSO", "fields": {"_path": "user/level"}}""");
        // The file is valid and just the requested type differs, so the answer is null with an
        // error rather than a failed cast.
        Assert.Null(Resources.Load<CompareFactorGroupSO>("Conditions/Level"));
        Assert.Contains(Errors, e => e.Contains("is a CompareFactorIntSO, not a CompareFactorGroupSO"));
    }
}
