/*
 * Checks that the crates in the unloading yard and the counts saved by category stay in agreement.
 * Yard builds the zone and the clerk's stack over the saved counts; AddToUnload raises them, and
 * each onTriggerStay call hands the clerk at most one crate.
 */
using ThiefTown.Game.Foundation;
using ThiefTown.Game.World;
using ThiefTown.Game.World.Crates;
using ThiefTown.Game.World.Unloading;

namespace ThiefTown.Game.Tests.World.Town;

public class CrateYardTests : TownFixture
{
    [Fact]
    public void SavedCratesComeBackWithoutBeingCountedAgain()
    {
        var saved = GameModel.GetUnload()!;
        saved[ProtableType.Household] = 2;
        saved[ProtableType.Arcade] = 1;
        // Restoring must not look like a new delivery, so the handler is attached before the yard
        // exists.
        int notices = 0;
        UnloadZone.onUpdateDic += () => notices++;
        Yard();
        Host.Step();
        Assert.Equal(3, UnloadZone.PropsCount());
        Assert.Equal((2, 1), (saved[ProtableType.Household], saved[ProtableType.Arcade]));
        Assert.Equal(0, notices);
    }

    [Fact]
    public void TheClerkGetsOneCratePerNoticeBestCategoryFirst()
    {
        var (_, zone, clerkStack) = Yard(clerkCapacity: 2);
        Host.Step();
        UnloadZone.AddToUnload(ProtableType.Household, 2);
        UnloadZone.AddToUnload(ProtableType.Arcade, 1);
        // Three notices but room for two crates: the Arcade one goes first, then a Household one,
        // which leaves one Household crate in the yard.
        for (int i = 0; i < 3; i++) zone.onTriggerStay?.Invoke();

        Assert.Equal(new[] { ProtableType.Arcade, ProtableType.Household },
            clerkStack.items.Select(c => c.GetComponent<Crate>()!.Type));
        Assert.Equal(1, UnloadZone.PropsCount(new() { ProtableType.Household }));
    }

    [Fact]
    public void TheCountListedAfterATakeIsTheLoweredOne()
    {
        var (_, zone, _) = Yard();
        Host.Step();
        UnloadZone.AddToUnload(ProtableType.Restaurant, 3);
        Assert.Equal(3, GameModel.GetUnload()![ProtableType.Restaurant]);
        var listed = new List<int>();
        UnloadZone.onUpdateDic += () => listed.Add(GameModel.GetUnload()![ProtableType.Restaurant]);

        zone.onTriggerStay?.Invoke();
        // The clerk lowers the count when the crate lands on his stack.
        UnloadZone.RmoveFromUnload(ProtableType.Restaurant, -1);
        Assert.Equal(2, listed[^1]);
        // Lowering a category that was not there must not create an entry for it.
        UnloadZone.RmoveFromUnload(ProtableType.MusicStore, -1);
        Assert.False(GameModel.GetUnload()!.ContainsKey(ProtableType.MusicStore));
    }
}
