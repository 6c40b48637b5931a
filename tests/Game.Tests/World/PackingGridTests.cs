/*
 * Covers a grid that packs multi-cell pieces, a sorter that orders siblings by distance, and a
 * spray that spawns props over time. Grid and Piece set the fields of components on inactive
 * objects and activate them last. The grid tests follow emptyIndex, the first free slot, to see
 * which cells a piece took or gave back. The spray test starts its runs with a static message and
 * counts successful spawns through CountingCreator.
 */
using System.Numerics;
using ThiefTown.Game.World.Coins;
using ThiefTown.Game.World.Spawning;
using ThiefTown.Game.World.Storage;
using ThiefTown.Game.Core;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Maths;

namespace ThiefTown.Game.Tests.World;

public class PackingGridTests : WorldFixture
{
    private FillingMatrix Grid(int columns, int rows, int layers = 1)
    {
        var go = Inactive("grid");
        var grid = go.AddComponent<FillingMatrix>();
        // The vector's order is columns, layers, rows: y is the height, so the rows go into z.
        With(grid, "_matirxSize", new Vector3Int(columns, layers, rows));
        With(grid, "_itemSize", Vector3.One);
        go.SetActive(true);
        return grid;
    }

    private static Tetrominoes Piece(bool rotate, params (int x, int y)[] cells)
    {
        var go = new GameObject("piece");
        go.SetActive(false);
        var piece = go.AddComponent<Tetrominoes>();
        Fields.Set(piece, "_rotate", rotate);
        Fields.Set(piece, "_arrTetris", cells.Select(c => new Vector2Int(c.x, c.y)).ToArray());
        go.SetActive(true);
        return piece;
    }

    private static readonly (int, int)[] SQUARE = [(0, 0), (1, 0), (0, 1), (1, 1)];

    [Fact]
    public void SquaresGoToTheFirstFreePlaceInSlotOrder()
    {
        var grid = Grid(4, 4);
        Assert.True(grid.TryAdd(Piece(false, SQUARE)));
        // Slots run along x first, four to a row. The first square takes 0, 1, 4 and 5, leaving 2
        // as the first free slot; the second takes 2, 3, 6 and 7, leaving 8.
        Assert.Equal(2, grid.emptyIndex);
        Assert.Contains(Logs, l => l.Message == "占用了:5");
        Assert.True(grid.TryAdd(Piece(false, SQUARE)));
        Assert.Equal(8, grid.emptyIndex);
    }

    [Fact]
    public void ATurnablePieceIsTurnedWhereOnlyATurnFits()
    {
        var grid = Grid(2, 3);
        // A flat L does not fit a 2 x 3 grid at its first place; turned once it does.
        var flat = Piece(true, (0, 0), (-1, 0), (-2, 0), (0, 1));
        // Unturned, the piece spans x -2 to 0, three columns in a grid of two. A quarter turn
        // makes it two wide and three deep, which fits exactly.
        Assert.True(grid.TryAdd(flat));
        Assert.Equal(90f, flat.transform.eulerAngles.Y, 2);
        Assert.False(grid.TryAdd(flat));
    }

    [Fact]
    public void APieceThatFitsNowhereChangesNothingAndRemovalFreesItsCells()
    {
        var grid = Grid(2, 2, layers: 3);
        var bar = Piece(false, (0, 0), (1, 0), (2, 0));
        Assert.False(grid.TryAdd(bar));
        // The failed add must not leave some of the bar's cells marked as taken.
        Assert.Equal(0, grid.emptyIndex);

        var square = Piece(false, SQUARE);
        Assert.True(grid.TryAdd(square));
        // The square fills the 2 x 2 base, and even a single cell is then refused although the
        // grid has three layers: the upper ones offer no extra place.
        Assert.False(grid.TryAdd(Piece(false, (0, 0))));
        Assert.True(grid.TryRemove(square));
        Assert.False(grid.TryRemove(square));
        Assert.Equal(0, grid.emptyIndex);
        Assert.True(grid.TryAdd(square));
    }

    [Fact]
    public void SiblingsAreOrderedByDistance()
    {
        var parent = new GameObject("parent").transform;
        var target = new GameObject("target").transform;
        var children = new[] { 3f, 1f, 2f }.Select(d =>
        {
            var c = new GameObject($"at {d}").transform;
            c.SetParent(parent, false);
            c.position = new Vector3(d, 0f, 0f);
            return c;
        }).ToList();
        var go = Inactive("sorter");
        var sorter = go.AddComponent<SortChild>();
        Fields.Set(sorter, "_target", target);
        Fields.Set(sorter, "_lstChild", new List<Transform>(children));
        go.SetActive(true);
        sorter.Sort();
        // Distances 3, 1 and 2 become sibling indices 2, 0 and 1. The local list keeps its
        // creation order because the sorter was given a copy.
        Assert.Equal(new[] { 2, 0, 1 }, children.Select(c => c.GetSiblingIndex()));
    }
}

/// <summary>A creator that counts its spawns.</summary>
public sealed class CountingCreator : BaseCreator
{
    public int spawned;

    public override bool TrySpawn(out GameObject clone, GameObject? obj = null)
    {
        bool made = base.TrySpawn(out clone, obj);
        // Counts after the base call and only on success, so a refused spawn does not raise the
        // number.
        if (made) spawned++;
        return made;
    }
}

public class CoinSprayTests : WorldFixture
{
    [Fact]
    public void PropsFlyOnceTheIntervalIsExceededUntilTheSprayTimeRunsOut()
    {
        var go = Inactive("syringe");
        var creator = With(go.AddComponent<CountingCreator>(), "_prefab", new GameObject("prop template"));
        var syringe = go.AddComponent<PropsSyringe>();
        With(syringe, "_creator", creator);
        With(syringe, "_interval", 0.1f);
        With(syringe, "_duration", 0.55f);
        go.SetActive(true);
        var pad = new GameObject("pad").transform;
        pad.position = new Vector3(3f, 0f, 0f);

        MsgType.GAME_IDLE_COINS_POINT?.Invoke(pad);
        // A frame as long as the interval does not exceed it, so a prop comes on every second
        // frame: 4 frames make 2. The spray time of 0.55 s then leaves room for just one more.
        Host.StepFrames(4, 0.1f);
        Assert.Equal(2, creator.spawned);
        Assert.Equal(2, syringe.active.Count);
        Host.StepFrames(10, 0.1f);
        Assert.Equal(3, creator.spawned);
        Assert.Empty(syringe.active);

        MsgType.GAME_IDLE_COINS_POINT?.Invoke(pad);
        Host.StepFrames(2, 0.1f);
        // Hiding the pad ends the second run early. It has made one prop by now, 4 in all;
        // undisturbed, it would make another on its fourth frame, but the count stays at 4.
        pad.gameObject.SetActive(false);
        Host.Step(0.1f);
        Assert.All(syringe.active, p => Assert.False(p.gameObject.activeSelf));
        Host.StepFrames(3, 0.1f);
        Assert.Equal(4, creator.spawned);
    }
}
