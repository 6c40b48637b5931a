/*
 * Tests the coin pile: DollarMatrix lays a price down as coins in timed batches, pays the whole
 * sum when its target stands in the zone, and gives the coins back to their pool. DollarPicker is
 * the separate effect that pays an amount and sizes a particle burst. The constructor builds one
 * pile and one player away from it, and brings the balance to zero, so each test can compare the
 * balance with the price directly.
 */
using System.Numerics;
using ThiefTown.Game.Foundation;
using ThiefTown.Game.Foundation.Data;
using ThiefTown.Game.World.Coins;
using ThiefTown.Game.World.Spawning;
using ThiefTown.Game.World.Zones;
using ThiefTown.Platform.Content;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Maths;
using ThiefTown.Platform.Physics;
using ThiefTown.Platform.Pooling;

namespace ThiefTown.Game.Tests.World;

public class CoinPileTests : WorldFixture
{
    private readonly DollarMatrix _pile;
    private readonly CharacterController _player;
    private readonly List<int> _collected = new();
    private readonly GameObject _coin;

    public CoinPileTests()
    {
        _coin = Resources.Load<GameObject>("Prefabs/Coin")!;
        // The same prefab is given to the pile's creator below, so the tests can look up this pool
        // and check that no coin is still out.
        ObjectPools.CreatePool(_coin, 5);
        // Inactive until all fields are set, since the pile would otherwise wake without its zone
        // and creator.
        var go = Inactive("pile", new Vector3(5f, 0f, 0f));
        var box = go.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = new Vector3(2f, 2f, 2f);
        box.center = new Vector3(0f, 1f, 0f);
        var zone = go.AddComponent<MutualTrigger>();
        var creator = With(go.AddComponent<PoolCreator>(), "_prefab", _coin);
        _pile = go.AddComponent<DollarMatrix>();
        With(_pile, "_matirxSize", new Vector3Int(2, 10, 2));
        With(_pile, "_itemSize", new Vector3(0.35f, 0.08f, 0.35f));
        With(_pile, "_interval", new Vector2(0.5f, 0f));
        With(_pile, "_maxValue", 100);
        With(_pile, "_trigger", zone);
        With(_pile, "_creator", creator);
        go.SetActive(true);
        // Ten units from the pile and outside its box, so nothing is collected until a test moves
        // the player.
        _player = Character("player", new Vector3(-5f, 0f, 0f));
        _player.gameObject.SetActive(true);
        _pile.SetTarget(_player);
        _pile.onCollectCoins += _collected.Add;
        GameModel.ModifyMonetary(UserData.MonetaryType.USD, -GameModel.usd);
        Host.Step();
    }

    /// <summary>
    /// A coin stands for up to 100, so 250 needs 3 coins. 700 makes 7 coins, and three batches get
    /// 2, 2 and the remaining 3. A price of 50 makes one coin and so one batch, even when three are
    /// asked for.
    /// </summary>
    [Theory]
    [InlineData(250, 1, new[] { 3 })]
    [InlineData(300, 3, new[] { 1, 1, 1 })]
    [InlineData(700, 3, new[] { 2, 2, 3 })]
    [InlineData(50, 3, new[] { 1 })]
    [InlineData(0, 1, new[] { 0 })]
    public void CoinsAreLaidDownBatchByBatch(int price, int batches, int[] sizes)
    {
        _pile.CreateCoins(price, _pile.transform.position, batches);
        var counts = new List<int>();
        // Shifts the samples a little off the half-second interval between batches, so each one
        // falls between two batches and not on the edge.
        Wait(0.05f);
        for (int i = 0; i < sizes.Length; i++)
        {
            Wait(0.5f);
            // GetCount is the running total, so the earlier batches are subtracted to get the size
            // of this one.
            counts.Add(_pile.GetCount() - counts.Sum());
        }
        Wait(1f);
        Assert.Equal(sizes, counts);
        Assert.Equal(price, _pile.price);
    }

    [Fact]
    public void WalkingInPaysThePileOnceAndSendsTheCoinsHome()
    {
        _pile.CreateCoins(250, _pile.transform.position);
        Wait(0.6f);
        Assert.Equal(3, _pile.GetCount());
        _player.transform.position = _pile.transform.position;
        Wait(0.5f);
        Assert.Equal(250, GameModel.usd);
        // One event with the full sum, not one for each coin.
        Assert.Equal(new[] { 250 }, _collected);
        Assert.Equal((0, 0), (_pile.price, _pile.GetCount()));
        Assert.True(ObjectPools.TryGetPool(_coin, out var pool));
        Assert.Equal(0, pool.CountActive);
    }

    [Fact]
    public void ABatchLandingWhileTheCollectorStandsThereIsCollectedAtTheNextStay()
    {
        // The player is inside before any coin exists, so entering the zone cannot trigger the
        // payment and only staying in it can.
        _player.transform.position = _pile.transform.position;
        Wait(0.2f);
        _pile.CreateCoins(120, new Vector3(8f, 0f, 3f), 1, true);
        Wait(1f);
        Assert.Equal(120, GameModel.usd);
        Assert.Equal(new[] { 120 }, _collected);
        // The sum is paid before the coins have finished flying, so the pile and the pool are
        // checked a second later.
        Wait(1f);
        Assert.Equal(0, _pile.GetCount());
        Assert.True(ObjectPools.TryGetPool(_coin, out var pool));
        Assert.Equal(0, pool.CountActive);
    }

    /// <summary>
    /// The burst is the price divided by the scale, kept between 1 and the maximum: 120 / 50 gives
    /// 2, and 5 / 50 is raised to 1. A count other than -1 replaces that result but is still
    /// capped, so 30 becomes 10. A scale of 0 must not divide and gives 1.
    /// </summary>
    [Theory]
    [InlineData(120, 50, 10, -1, 2)]
    [InlineData(5, 50, 10, -1, 1)]
    [InlineData(500, 10, 10, 30, 10)]
    [InlineData(40, 0, 10, -1, 1)]
    public void PickPaysFirstAndSizesTheBurst(int price, int scale, int max, int count, int particles)
    {
        var picker = Inactive("picker");
        var fx = new GameObject("fx");
        fx.transform.SetParent(picker.transform, false);
        var system = fx.AddComponent<ThiefTown.Platform.Particles.ParticleSystem>();
        fx.AddComponent<ThiefTown.Game.Characters.ParticleEndPosFixer>();
        var effect = picker.AddComponent<DollarPicker>();
        With(effect, "_scale", scale);
        With(effect, "_maxEffectCount", max);
        With(effect, "_fx", fx);
        picker.SetActive(true);
        Host.Step();

        DollarPicker.Pick(price, _player.transform, null, count);
        // Checked without a step in between, so the money is added within the call and does not
        // wait for the effect.
        Assert.Equal(price, GameModel.usd);
        Assert.Equal(particles, system.emission.GetBurst(0).count);
    }

    /// <summary>
    /// The payment must not depend on the effect, so a scene without a picker loses only the
    /// particles.
    /// </summary>
    [Fact]
    public void PickWithoutAPickerStillPays()
    {
        DollarPicker.Pick(20, _player.transform);
        Assert.Equal(20, GameModel.usd);
    }
}
