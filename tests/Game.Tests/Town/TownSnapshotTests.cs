/*
 * Compares one saved snapshot text with altered copies to pin down which differences
 * TownSnapshot.Matches accepts under its two allowances, money growth and shop movement.
 */
using ThiefTown.Road;

namespace ThiefTown.Game.Tests.Town;

/// <summary>What counts as the same town after a restart: only the parts a restart or a running window may move.</summary>
public sealed class TownSnapshotTests
{
    private const string SAVED = "usd 100; rooms 1:won/0; shelves Household:3; queues [Household:1] [none]; clerk Household:2";

    /// <summary>
    /// Money may rise from 100 to 130 if allowed, but a drop to 90 is refused regardless. With shop
    /// movement allowed, shelves 3 to 1 and queue 1 to 2 still match. A changed room, a clerk with
    /// empty hands or a missing clerk part fails even with both allowances on.
    /// </summary>
    [Theory]
    [InlineData(SAVED, false, false, true)]
    [InlineData("usd 130; rooms 1:won/0; shelves Household:3; queues [Household:1] [none]; clerk Household:2", true, false, true)]
    [InlineData("usd 130; rooms 1:won/0; shelves Household:3; queues [Household:1] [none]; clerk Household:2", false, false, false)]
    [InlineData("usd 90; rooms 1:won/0; shelves Household:3; queues [Household:1] [none]; clerk Household:2", true, true, false)]
    [InlineData("usd 100; rooms 1:won/0; shelves Household:1; queues [Household:2] [none]; clerk Household:2", false, true, true)]
    [InlineData("usd 100; rooms 1:won/0; shelves Household:1; queues [Household:2] [none]; clerk Household:2", true, false, false)]
    [InlineData("usd 130; rooms 1:won/1; shelves Household:1; queues [Household:1] [none]; clerk Household:2", true, true, false)]
    [InlineData("usd 100; rooms 1:won/0; shelves Household:3; queues [Household:1] [none]; clerk none", true, true, false)]
    [InlineData("usd 100; rooms 1:won/0; shelves Household:3; queues [Household:1] [none]", true, true, false)]
    public void ARestoredTownMatchesOnlyWhereMoneyOrTheShopMayHaveMoved(string restored, bool moneyMayGrow, bool shopMayMove, bool matches) =>
        Assert.Equal(matches, TownSnapshot.Matches(SAVED, restored, moneyMayGrow, shopMayMove));
}
