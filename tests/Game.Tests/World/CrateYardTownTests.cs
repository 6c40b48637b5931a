/*
 * Loads the shipped Game scene and, for one goods category per case, takes a crate from its
 * prefab's pool through the CrateCreator and hands it back, comparing the pool's idle count before
 * and after.
 */
using ThiefTown.Game.World;
using ThiefTown.Game.World.Crates;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Pooling;
using ThiefTown.Platform.Scenes;
using ThiefTown.Platform.Tests;

namespace ThiefTown.Game.Tests.World;

/// <summary>The shipped crate yard keeps a pool per goods category.</summary>
public class CrateYardTownTests : EngineFixture
{
    [Theory]
    [InlineData(ProtableType.Household)]
    [InlineData(ProtableType.Restaurant)]
    [InlineData(ProtableType.FashionStore)]
    [InlineData(ProtableType.Arcade)]
    [InlineData(ProtableType.MusicStore)]
    public void ACrateOfEveryCategoryComesFromItsPoolAndGoesBack(ProtableType type)
    {
        Assert.True(SceneManager.LoadScene("Game"));
        Host.Step();
        var creator = GameObject.FindObjectOfType<CrateCreator>()!;
        Assert.True(ObjectPools.TryGetPool(creator.GetPrefabByType(type), out var pool));
        // Read before the spawn because the later checks are relative: one fewer idle while the
        // crate is out, the same number again after Despawn.
        int idle = pool.CountInactive;

        Assert.True(creator.TryBale(type, out var crate));
        Assert.Equal(type, crate!.Type);
        Assert.Equal(idle - 1, pool.CountInactive);
        creator.Despawn(crate.gameObject);
        Assert.Equal(idle, pool.CountInactive);
        Assert.Empty(Errors);
    }
}
