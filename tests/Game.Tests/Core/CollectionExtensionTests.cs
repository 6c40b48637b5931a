/*
 * Pins the contract of the list, sequence and dictionary extension methods in the game core. Each
 * test builds its own collections, so no state passes between tests. Several of the methods change
 * the list in place, so the assertions check the remaining content and its order as well as the
 * returned value.
 */
using ThiefTown.Game.Core;

namespace ThiefTown.Game.Tests.Core;

public class CollectionExtensionTests
{
    [Fact]
    public void AddSoleAndRemoveSoleKeepSoleEntries()
    {
        var list = new List<string> { "a", "b", "a" };
        Assert.False(list.AddSole("b"));
        Assert.True(list.AddSole("c"));
        Assert.Equal(new[] { "a", "b", "a", "c" }, list);
        // The result matches the index of the removed entry: the "a" at index 0 goes, the later
        // "a" stays, and a value that is absent gives -1.
        Assert.Equal(0, list.RemoveSole("a"));
        Assert.Equal(new[] { "b", "a", "c" }, list);
        Assert.Equal(-1, list.RemoveSole("z"));
    }

    /// <summary>
    /// An index inside the list overwrites, an index equal to the count appends, and a larger one
    /// pads with nulls first: index 3 on one entry yields four.
    /// </summary>
    [Theory]
    [InlineData(new[] { "a" }, 3, new[] { "a", null, null, "v" })]
    [InlineData(new[] { "a", "b" }, 0, new[] { "v", "b" })]
    [InlineData(new[] { "a" }, 1, new[] { "a", "v" })]
    public void SafeAddAtReplacesOrFillsUp(string[] start, int idx, string?[] expected)
    {
        var list = new List<string?>(start);
        list.SafeAddAt(idx, "v");
        Assert.Equal(expected, list);
    }

    [Fact]
    public void ShiftTakesTheFirstAndAnEmptyListGivesTheEmptyValue()
    {
        var list = new List<string> { "a", "b" };
        Assert.Equal("a", list.Shift());
        Assert.Equal(new[] { "b" }, list);
        Assert.Null(new List<string>().Shift());
        Assert.Equal(0, new List<int>().Shift());
    }

    [Fact]
    public void AddMultiTimeAppendsCountTimesAndNothingForZeroOrLess()
    {
        var list = new List<int>();
        list.AddMultiTime(7, 3);
        list.AddMultiTime(9, -1);
        Assert.Equal(new[] { 7, 7, 7 }, list);
    }

    [Fact]
    public void ShuffleKeepsTheElementsAndBackToBackCallsDoNotRepeatTheirOrder()
    {
        var original = Enumerable.Range(0, 40).ToList();
        var orders = new HashSet<string>();
        for (int i = 0; i < 5; i++)
        {
            var copy = new List<int>(original);
            copy.Shuffle();
            Assert.Equal(original, copy.OrderBy(x => x));
            // Joined text lets the set compare orders by content. Every copy starts from the same
            // 40 numbers, so a generator restarted identically for each call would collapse the
            // set below five.
            orders.Add(string.Join(",", copy));
        }
        Assert.Equal(5, orders.Count);
        var single = new List<int> { 1 };
        single.Shuffle();
        Assert.Equal(new[] { 1 }, single);
    }

    [Fact]
    public void EnumerateIsLazyPairsIndicesAndCannotRewind()
    {
        int reads = 0;
        IEnumerable<string> Source() { reads++; yield return "x"; yield return "y"; }
        var pairs = Source().Enumerate();
        Assert.Equal(0, reads);
        Assert.Equal(new[] { (0, "x"), (1, "y") }, pairs.ToArray());
        Assert.Equal(2, pairs.Count());
        // ToArray and Count each start a new enumeration, so the source body runs twice; creating
        // the pairs ran it zero times.
        Assert.Equal(2, reads);
        Assert.Empty(Array.Empty<int>().Enumerate());
        using var walk = pairs.GetEnumerator();
        Assert.Throws<NotSupportedException>(() => walk.Reset());
    }

    [Fact]
    public void OverAddReplacesTheValueOfAnExistingKey()
    {
        var dict = new Dictionary<int, string>();
        dict.OverAdd(1, "first");
        dict.OverAdd(1, "second");
        Assert.Equal("second", Assert.Single(dict).Value);
    }
}
