/*
 * Tests the guide's condition factors: an int or a list read from a data path, groups that combine
 * factors, and SectionCenter moving on as groups are met. TryConditionsMet gives two answers, the
 * return value for whether the factor could be evaluated and the out value for whether the
 * condition holds, so tests check them separately. Cases that need stored data call GameModel.Save
 * first, since paths cannot be read before a save. Group and section cases use Fixed stubs and
 * need no data.
 */
using ThiefTown.Game.Characters.Guide;
using ThiefTown.Game.Foundation;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Tests;

namespace ThiefTown.Game.Tests.Guide;

public class ConditionFactorTests : EngineFixture
{
    /// <summary>
    /// Can always be evaluated and reports the given result; calls shows how often it was reached.
    /// </summary>
    private sealed class Fixed(bool met) : CompareFactorBase
    {
        public int calls;
        public override bool TryConditionsMet(out bool param)
        {
            calls++;
            param = met;
            return true;
        }
    }

    private static CompareFactorIntSO Level(int compare, bool withDefault = false) => new()
    {
        _path = "user/level", _compare = compare, _type = ComparisonType.GreaterThanOrEqual, _default = withDefault,
    };

    [Fact]
    public void AnIntFactorComparesTheReadValueWithItsConstant()
    {
        GameModel.data.user.level = 2;
        Assert.False(Level(3).TryConditionsMet(out bool met));
        Assert.False(met);
        // Nothing is saved yet, so the read fails. The default then compares 0 with 3, which is
        // not met, and the return value still reports the failed read.
        Assert.False(Level(3, withDefault: true).TryConditionsMet(out met));
        Assert.False(met);

        GameModel.Save(true);
        // The save makes the path readable, so the return value turns true although level 2 still
        // falls short of 3.
        Assert.True(Level(3).TryConditionsMet(out met));
        Assert.False(met);
        GameModel.data.user.level = 3;
        Assert.True(Level(3).TryConditionsMet(out met));
        Assert.True(met);
    }

    [Fact]
    public void ADefaultComparesTheZeroValueOfAMissingPath()
    {
        GameModel.Save(true);
        var factor = new CompareFactorIntSO { _path = "user/none", _compare = 0, _type = ComparisonType.Equal, _default = true };
        // The absent path counts as 0 and equals the constant, so the condition is met while the
        // return value stays false.
        Assert.False(factor.TryConditionsMet(out bool met));
        Assert.True(met);
    }

    [Fact]
    public void AListFactorCountsOrSearchesItsList()
    {
        GameModel.Save(true);
        GameModel.data.dicScene[1].dicRooms[1] = new() { lstIndex = [4, 5] };
        var count = new CompareFactorListIntSO { _path = "dicScene/1/dicRooms/1/lstIndex", _count = 2, _type = ComparisonType.Equal };
        // Without _inclued the list's length is compared with _count, here 2. With it the list is
        // searched for _compare, here 5.
        var search = new CompareFactorListIntSO { _path = count._path, _compare = 5, _inclued = true, _type = ComparisonType.Equal };
        Assert.True(count.TryConditionsMet(out bool counted));
        Assert.True(search.TryConditionsMet(out bool searched));
        Assert.True(counted && searched);

        var missing = new CompareFactorListIntSO { _path = "dicScene/1/dicRooms/8/lstIndex", _count = 0, _type = ComparisonType.Equal };
        Assert.False(missing.TryConditionsMet(out bool met));
        Assert.False(met);
        missing._default = true;
        Assert.False(missing.TryConditionsMet(out met));
        Assert.True(met); // compared as an empty list
    }

    /// <summary>
    /// Each operator stands on the factor before it and joins that one to the next. In the first
    /// row B Or C is false Or true, hence true. A lone factor answers with its own result.
    /// </summary>
    public static TheoryData<bool[], LogicalOperators[], bool> Groups => new()
    {
        { [true, false, true], [LogicalOperators.And, LogicalOperators.Or, LogicalOperators.None], true },   // B Or C
        { [false, false, false], [LogicalOperators.And, LogicalOperators.Or, LogicalOperators.None], false },
        { [true, true], [LogicalOperators.Not, LogicalOperators.None], false },                              // Not A
        { [false, false], [LogicalOperators.Implies, LogicalOperators.None], true },
        { [true], [LogicalOperators.None], true },
    };

    [Theory]
    [MemberData(nameof(Groups))]
    public void AGroupAnswersItsLastPair(bool[] factors, LogicalOperators[] operators, bool expected)
    {
        var group = new CompareFactorGroupSO
        {
            _lstGroup = factors.Select((f, i) => new CompareFactor { factor = new Fixed(f), operators = operators[i] }).ToList(),
        };
        Assert.True(group.TryConditionsMet(out bool met));
        Assert.Equal(expected, met);
    }

    [Fact]
    public void AMissingFactorStopsTheWalkAndAnEmptyGroupIsNotMet()
    {
        var a = new Fixed(true);
        // The second entry has no factor, so the walk ends there. The group answers with A's own
        // result, evaluated once, and the false factor behind the gap has no say.
        var group = new CompareFactorGroupSO
        {
            _lstGroup = [new() { factor = a, operators = LogicalOperators.And }, new() { operators = LogicalOperators.Or }, new() { factor = new Fixed(false) }],
        };
        Assert.True(group.TryConditionsMet(out bool met));
        Assert.True(met);
        Assert.Equal(1, a.calls);

        Assert.False(new CompareFactorGroupSO { _lstGroup = [] }.TryConditionsMet(out met));
        Assert.False(met);
        Assert.False(new CompareFactorGroupSO { _lstGroup = null }.TryConditionsMet(out met));
    }

    [Fact]
    public void TheSectionIndexPassesMetGroupsAtStartThenOnePerFrame()
    {
        var third = new Fixed(false);
        var groups = new List<CompareFactorGroupSO?>
        {
            Group(new Fixed(true)), Group(new Fixed(true)), Group(third),
        };
        var go = new GameObject("Sections");
        var center = go.AddComponent<SectionCenter>();
        // The list is private, so reflection puts it in after the component is added but before
        // the first frame is stepped.
        typeof(SectionCenter).GetField("_lstGroup", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!
            .SetValue(center, groups);

        Host.Step(0.016f);
        // One step passes both met groups and halts at the unmet third, so the index is 2.
        Assert.Equal(2, SectionCenter.currentIndex);
        int before = third.calls;
        Host.Step(0.016f);
        Assert.Equal(before + 1, third.calls);

        // SectionCenter holds this same list, so swapping the element changes the group it is
        // waiting on. Index 3 is then the end of the list, and a further frame must leave it
        // there.
        groups[2] = Group(new Fixed(true));
        Host.Step(0.016f);
        Assert.Equal(3, SectionCenter.currentIndex);
        Host.Step(0.016f);
        Assert.Equal(3, SectionCenter.currentIndex);
    }

    private static CompareFactorGroupSO Group(CompareFactorBase factor) => new() { _lstGroup = [new() { factor = factor }] };
}
