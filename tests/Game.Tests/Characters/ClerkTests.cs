/*
 * Checks that a clerk's stored crates, the crate record kept in GameModel and the clerk's speed
 * stay right through deposits, withdrawals and a rebuild. Each test builds a crate creator first,
 * then a clerk wired to it. The record outlives the clerk object, which is what lets a second
 * clerk stand in for a restart. Both builders assemble their objects inactive and switch them on
 * last.
 */
using ThiefTown.Game.Characters;
using ThiefTown.Game.Foundation;
using ThiefTown.Game.Services.Ads;
using ThiefTown.Game.World;
using ThiefTown.Game.World.Crates;
using ThiefTown.Game.World.Spawning;
using ThiefTown.Game.World.Storage;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Physics;
using ThiefTown.Platform.Pooling;

namespace ThiefTown.Game.Tests.Characters;

public class ClerkTests : CharacterFixture
{
    private static CrateCreator Creator()
    {
        var templates = new List<Crate>();
        foreach (var type in new[] { ProtableType.Household, ProtableType.Restaurant })
        {
            var go = new GameObject("Crate_" + type);
            go.transform.position = new(0f, -50f, 0f);
            go.AddComponent<BoxCollider>();
            var crate = go.AddComponent<Crate>();
            crate.Type = type;
            ObjectPools.CreatePool(go);
            templates.Add(crate);
        }
        var host = new GameObject("Creator");
        // Kept inactive while the fields are set, so the components do not start up before their
        // references exist.
        host.SetActive(false);
        var pool = host.AddComponent<PoolCreator>();
        Set(pool, "_prefab", templates[0].gameObject);
        var creator = host.AddComponent<CrateCreator>();
        Set(creator, "_creator", pool);
        Set(creator, "_lstPrefabs", templates);
        host.SetActive(true);
        return creator;
    }

    /// <summary>
    /// The editor list holds the crates the clerk begins with when nothing is recorded yet; leaving
    /// it out gives an empty-handed clerk.
    /// </summary>
    private static ClerkPlayer Clerk(CrateCreator creator, int capacity, params CrateCount[] editor)
    {
        var go = new GameObject("Clerk");
        go.SetActive(false);
        go.AddComponent<CharacterController>();
        var controller = go.AddComponent<MoveController>();
        var stack = new GameObject("Crates");
        stack.transform.SetParent(go.transform, false);
        var storage = Set(stack.AddComponent<PropsStorage>(), "_capacity", capacity);
        Set(storage, "_type", ProtableType.All);
        var clerk = go.AddComponent<ClerkPlayer>();
        Set(clerk, "_controller", controller);
        Set(clerk, "_storage", storage);
        Set(clerk, "_creator", creator);
        Set(clerk, "_lstData", editor.ToList());
        go.SetActive(true);
        return clerk;
    }

    [Fact]
    public void HisCratesSurviveARestartWhateverTheCapacity()
    {
        var creator = Creator();
        var editor = new CrateCount { type = ProtableType.Household, count = 2 };
        var clerk = Clerk(creator, 1, editor);
        // Two crates are in place although the capacity is 1, so the limit must not cut down the
        // starting crates.
        Assert.Equal(2, clerk.storage!.Count);
        Assert.Equal(2, clerk.data[ProtableType.Household]);

        creator.TryBale(ProtableType.Restaurant, out var crate);
        // This third crate also goes in above capacity. Household then drops from 2 to 1 and
        // Restaurant rises from 0 to 1.
        clerk.storage.TryDeposit(crate!.transform, true);
        clerk.storage.TryWithdraw(ProtableType.Household, out _);
        Assert.Equal((1, 1), (clerk.data[ProtableType.Household], clerk.data[ProtableType.Restaurant]));

        EngineObject.DestroyImmediate(clerk.gameObject);
        // The same editor list, two Household, is passed again, so a result of one crate of each
        // category can only come from the record.
        var again = Clerk(creator, 1, editor);
        Assert.Equal(2, again.storage!.Count);
        Assert.Equal((1, 1), (again.storage.GetTypeCount(ProtableType.Household), again.storage.GetTypeCount(ProtableType.Restaurant)));
    }

    [Fact]
    public void ARemovalOfAMissingCategoryChangesNothing()
    {
        var creator = Creator();
        var clerk = Clerk(creator, 4);
        creator.TryBale(ProtableType.Restaurant, out var crate);
        clerk.storage!.TryDeposit(crate!.transform, true);
        // The record loses the category while the crate is still in storage. The withdrawal must
        // then not bring back an entry with a zero or negative count.
        GameModel.GetClerkCrates()!.Remove(ProtableType.Restaurant);
        clerk.storage.TryWithdraw(ProtableType.Restaurant, out _);
        Assert.False(clerk.data.ContainsKey(ProtableType.Restaurant));
    }

    [Fact]
    public void OnTheVehicleWithoutAnAdCenterHeKeepsHisOwnSpeed()
    {
        var clerk = Clerk(Creator(), 2);
        clerk.PlayBalance(true);
        // The speed parameter is 0 here, and used directly as the modulus it would stop the clerk,
        // so 1 has to remain.
        Assert.Equal(0f, GameAdCenter.GetSpeedParam().X);
        Assert.Equal(1f, clerk.controller!.modulus);
    }
}
