/*
 * Checks how a storage grid turns an index into a position, and how TweenMatrix takes in and gives
 * back whole batches. Grid builds a matrix of a chosen size; the position tests call SlotPosition
 * alone, while the batch tests cast it to TweenMatrix and deposit objects. A tweened batch travels
 * under a temporary object named batch, so several tests look that name up to see that nothing is
 * left behind.
 */
using System.Numerics;
using ThiefTown.Game.World.Storage;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Maths;
using ThiefTown.Platform.Tests;

namespace ThiefTown.Game.Tests.World;

public class SlotGridTests : EngineFixture
{
    /// <summary>
    /// Size counts the columns, layers and rows as X, Y and Z. The private fields are set before
    /// the first frame runs.
    /// </summary>
    private VirtualMatrix Grid(Vector3Int size, Vector3 itemSize)
    {
        var grid = new GameObject("grid").AddComponent<TweenMatrix>();
        Fields.Set(grid, "_matirxSize", size);
        Fields.Set(grid, "_itemSize", itemSize);
        Host.Step();
        return grid;
    }

    [Theory]
    [InlineData(0, -0.5f, 0f, -0.5f)]
    [InlineData(1, 0.5f, 0f, -0.5f)]
    [InlineData(2, -0.5f, 0f, 0.5f)]
    [InlineData(4, -0.5f, 0.5f, -0.5f)]
    [InlineData(11, 0.5f, 1f, 0.5f)]
    public void SlotsFillColumnsThenRowsThenLayers(int index, float x, float y, float z)
    {
        // Each layer holds 2 x 2 slots. Index 11 is 2 x 4 + 3, so it is the last slot of the third
        // layer at a height of 2 x 0.5 = 1. X and Z are centred on the grid, while Y starts at
        // zero.
        var grid = Grid(new Vector3Int(2, 3, 2), new Vector3(1, 0.5f, 1));
        Assert.Equal(new Vector3(x, y, z), grid.SlotPosition(index));
    }

    [Theory]
    [InlineData(12)]
    [InlineData(50)]
    public void AnIndexPastTheBlockLandsOnTheTopLayer(int index)
    {
        var grid = Grid(new Vector3Int(2, 3, 2), new Vector3(1, 0.5f, 1));
        // Several positions are acceptable, so the call is repeated to catch an answer outside the
        // allowed set.
        for (int i = 0; i < 20; i++)
        {
            var p = grid.SlotPosition(index);
            // Slot 8 is the first slot of the top layer. An overflowing index may land on the
            // other three, or one layer higher above slot 8, at 1.5.
            bool topButFirst = p.Y == 1f && p != grid.SlotPosition(8);
            bool aboveTop = p == new Vector3(-0.5f, 1.5f, -0.5f);
            Assert.True(topButFirst || aboveTop, $"{p}");
        }
    }

    [Fact]
    public void OneColumnAndOneRowStackStraightUp()
    {
        var grid = Grid(new Vector3Int(1, 5, 1), new Vector3(1, 0.3f, 1));
        Assert.Equal(new Vector3(0, 3 * 0.3f, 0), grid.SlotPosition(3));
    }

    private static List<Transform> Objects(int n) => Enumerable.Range(0, n).Select(i => new GameObject($"coin{i}").transform).ToList();

    [Fact]
    public void ABatchJumpsInAndASecondTakesTheFollowingSlots()
    {
        var grid = (TweenMatrix)Grid(new Vector3Int(2, 5, 2), new Vector3(1, 0.5f, 1));
        // An empty list must not create a travelling batch object.
        grid.Deposit(new List<Transform>(), Vector3.Zero, true);
        Assert.Null(GameObject.Find("batch"));

        var first = Objects(2);
        var second = Objects(2);
        grid.Deposit(first, new Vector3(3, 0, 3), true);
        grid.Deposit(second, new Vector3(3, 0, 3), true);
        // Objects count from the moment they are deposited, before they land. That is why the
        // second batch starts at slot 2 and its last object ends in slot 3.
        Assert.Equal(4, grid.GetCount());
        Host.Run(2f);
        Assert.Same(grid.transform, second[1].parent);
        Assert.Equal(grid.SlotPosition(3), second[1].localPosition);
        Assert.Null(GameObject.Find("batch"));
    }

    [Fact]
    public void CollectingWithoutTweenHandsEveryObjectOverAtOnce()
    {
        var grid = (TweenMatrix)Grid(new Vector3Int(2, 5, 2), new Vector3(1, 0.5f, 1));
        var target = new GameObject("collector").transform;
        var coins = Objects(3);
        grid.Deposit(coins, Vector3.Zero);
        var handed = new List<Transform>();
        // Without a tween the callback runs inside the call, in the order of deposit.
        grid.WithdrawAll(target, handed.Add);
        Assert.Equal(coins, handed);
        Assert.Equal(0, grid.GetCount());
        Assert.All(coins, c => Assert.Equal(Vector3.Zero, c.localScale));
        // The grid is empty now, so a second call hands over nothing and the list stays at three.
        grid.WithdrawAll(target, handed.Add);
        Assert.Equal(3, handed.Count);
    }

    [Fact]
    public void CollectingDuringABatchJumpStillHandsTheBatchBack()
    {
        var grid = (TweenMatrix)Grid(new Vector3Int(2, 5, 2), new Vector3(1, 0.5f, 1));
        var target = new GameObject("collector").transform;
        var coins = Objects(2);
        grid.Deposit(coins, new Vector3(4, 0, 4), true);
        // Three frames leave the coins in mid-jump, still children of the travelling batch object.
        Host.StepFrames(3);
        var handed = new List<Transform>();
        grid.WithdrawAll(target, handed.Add);
        Host.Step();
        Assert.Equal(coins, handed);
        // The coins have to be moved to the collector before the batch object goes, or they would
        // be destroyed along with it.
        Assert.All(coins, c => Assert.False(c.IsDestroyed));
        Assert.All(coins, c => Assert.Same(target, c.parent));
        Assert.Null(GameObject.Find("batch"));
    }
}
