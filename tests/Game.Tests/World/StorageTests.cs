/*
 * Pins down the contract shared by the storages: when notices are raised and in what order, which
 * deposits are refused, and which object a withdrawal returns. Make builds a storage of the wanted
 * kind and writes its notices as text into _notices, so a test can compare a whole sequence at
 * once. The later tests cover what single kinds add, namely category masks and typed withdrawals,
 * stacking by body height, and parenting. Tests that compare notices clear the list first.
 */
using System.Numerics;
using ThiefTown.Game.World;
using ThiefTown.Game.World.Items;
using ThiefTown.Game.World.Storage;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Maths;
using ThiefTown.Platform.Physics;
using ThiefTown.Platform.Tests;

namespace ThiefTown.Game.Tests.World;

/// <summary>A crate-like object of a shop category.</summary>
public sealed class TestCrate : Behaviour, IProtableType
{
    public ProtableType Type { get; set; }
}

public class StorageTests : EngineFixture
{
    private readonly List<string> _notices = new();

    /// <summary>
    /// The capacity is set before the handlers are attached, because setting it raises notices of
    /// its own. Storages hold either transforms or colliders, so the typed events are hooked up
    /// through whichever interface fits, while OnEmpty belongs to the common one.
    /// </summary>
    private T Make<T>(int capacity, Vector3Int? size = null) where T : Behaviour, IStorage
    {
        var go = new GameObject(typeof(T).Name);
        var storage = go.AddComponent<T>();
        // The default is one column ten layers high, so slots rise straight up.
        if (storage is VirtualMatrix) Fields.Set(storage, "_matirxSize", size ?? new Vector3Int(1, 10, 1));
        storage.SetCapacity(capacity);
        if (storage is IStorage<Transform> ts)
        {
            ts.OnModify += v => _notices.Add($"modify {v}");
            ts.OnFull += v => _notices.Add($"full {v}");
        }
        if (storage is IStorage<Collider> cs)
        {
            cs.OnModify += v => _notices.Add($"modify {v}");
            cs.OnFull += v => _notices.Add($"full {v}");
        }
        storage.OnEmpty += v => _notices.Add($"empty {v}");
        return storage;
    }

    private static Transform Item(string name = "item") => new GameObject(name).transform;

    /// <summary>
    /// The kinds are passed as names and MakeKind turns them back into storages; a name it doesn't
    /// list falls through to QueueStorage, so a new kind needs an arm there too.
    /// </summary>
    public static TheoryData<string> Kinds => new() { nameof(TransformStorage), nameof(SimpleStorage), nameof(QueueStorage) };

    private IStorage<Transform> MakeKind(string kind, int capacity) => kind switch
    {
        nameof(TransformStorage) => Make<TransformStorage>(capacity),
        nameof(SimpleStorage) => Make<SimpleStorage>(capacity),
        _ => Make<QueueStorage>(capacity),
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void CountNoticesMarkOnlyTheEdgesOfTheCount(string kind)
    {
        var storage = MakeKind(kind, 3);
        _notices.Clear();
        for (int i = 0; i < 3; i++) Assert.True(storage.TryDeposit(Item(), false));
        // The empty and full notices come before the modify notice of the same deposit, and only
        // when the count crosses that edge: the first deposit leaves empty, the third reaches
        // full.
        Assert.Equal(new[] { "empty False", "modify True", "modify True", "full True", "modify True" }, _notices);

        _notices.Clear();
        Assert.False(storage.TryDeposit(Item(), false));
        Assert.Empty(_notices);
        // A forced deposit goes past the capacity, to four of three. The storage was full already,
        // so only modify is raised.
        Assert.True(storage.TryDeposit(Item(), true));
        Assert.Equal(new[] { "modify True" }, _notices);
        Assert.True(storage.IsFull);

        _notices.Clear();
        storage.TryWithdraw(out _);
        storage.TryWithdraw(out _);
        // Going from four to three leaves the storage full; the second withdrawal brings it to two
        // and raises full False.
        Assert.Equal(new[] { "modify False", "full False", "modify False" }, _notices);

        var held = Item();
        _notices.Clear();
        storage.TryWithdraw(out _);
        storage.TryWithdraw(out _);
        Assert.Equal(new[] { "modify False", "empty True", "modify False" }, _notices);
        Assert.True(storage.TryDeposit(held, false));
        // Force overrides the capacity but not the rule that an object can be stored only once.
        Assert.False(storage.TryDeposit(held, true));
    }

    [Fact]
    public void CapacityOneAndAnUnchangedCapacityStillReport()
    {
        var storage = Make<TransformStorage>(1);
        _notices.Clear();
        storage.TryDeposit(Item());
        storage.TryWithdraw(out _);
        // With a capacity of one, a single deposit crosses both edges, and the empty notice
        // precedes the full one.
        Assert.Equal(new[] { "empty False", "full True", "modify True", "empty True", "full False", "modify False" }, _notices);
        _notices.Clear();
        // Setting the same capacity again reports both states but no modify, which lets a listener
        // refresh itself.
        storage.SetCapacity(1);
        Assert.Equal(new[] { "empty True", "full False" }, _notices);
    }

    [Fact]
    public void WithdrawingByIndexReplacesTheRestAndBadIndexesFail()
    {
        var storage = Make<TransformStorage>(5);
        // With this set the remaining objects are put in their new slots at once, so positions can
        // be compared without running the host.
        Fields.Set(storage, "_unTween", true);
        var items = new[] { Item("a"), Item("b"), Item("c") };
        foreach (var item in items) { storage.TryDeposit(item); item.SetParent(storage.transform); item.localPosition = storage.SlotPosition(storage.Count - 1); }

        Assert.True(storage.TryWithdraw(1, out var taken));
        Assert.Same(items[1], taken);
        // Taking b closes the gap: c moves from slot 2 to slot 1. It is also the newest, so the
        // withdrawal without an index returns it next.
        Assert.Equal(storage.SlotPosition(1), items[2].localPosition);
        Assert.True(storage.TryWithdraw(out var newest));
        Assert.Same(items[2], newest);
        // An index out of range returns false with a null result and does not throw.
        Assert.False(storage.TryWithdraw(-1, out var none));
        Assert.Null(none);
        Assert.False(storage.TryPeek(5, out _));
    }

    [Fact]
    public void AnObjectTakenInFlightLandsFirstAndArrivalFollowsTheJump()
    {
        var storage = Make<TransformStorage>(3);
        int landed = 0;
        storage.onDepositComplete += () => landed++;
        var item = Item();
        item.position = new Vector3(5, 0, 5);
        storage.TryDeposit(item);
        // The object counts as stored right away, but it has arrived only when its jump brings it
        // within the given distance of its slot.
        Assert.False(storage.IsArrival(0, 0.1f));
        Host.Run(1f);
        Assert.True(storage.IsArrival(0, 0.1f));
        Assert.Equal(1, landed);

        var flying = Item();
        flying.position = new Vector3(5, 0, 5);
        storage.TryDeposit(flying);
        // Withdrawing in mid-jump finishes the jump first: the landing callback runs, and the
        // object is handed out at the position of slot 1, since slot 0 is still taken.
        storage.TryWithdraw(out _);
        Assert.Equal(2, landed);
        Assert.Equal(storage.GetWorldPosition(1), flying.position);
    }

    [Fact]
    public void TransferIntoAFullTargetMovesNothing()
    {
        var from = Make<TransformStorage>(3);
        var to = Make<TransformStorage>(1);
        from.TryDeposit(Item());
        to.TryDeposit(Item());
        // The object must not leave its source when the target refuses it, or it would belong to
        // neither.
        Assert.False(from.TryTransfer(to, out _));
        Assert.Equal((1, 1), (from.Count, to.Count));
        to.SetCapacity(2);
        Assert.True(from.TryTransfer(to, out var moved));
        Assert.Equal((0, 2), (from.Count, to.Count));
        Assert.NotNull(moved);
    }

    [Fact]
    public void ClearDestroysWithoutNoticesAndEmptiesTheCategoryLists()
    {
        var storage = Make<PropsStorage>(3);
        // The category mask has to be set before depositing, as crates outside it are refused.
        Fields.Set(storage, "_type", ProtableType.All);
        storage.TryDeposit(Crate(ProtableType.Household).transform);
        storage.TryDeposit(Crate(ProtableType.Household).transform);
        _notices.Clear();
        storage.Clear();
        Host.Step();
        Assert.Empty(_notices);
        Assert.Equal(0, storage.Count);
        // The lists per category are kept beside the main one. If Clear missed them, the typed
        // withdrawal below could return a destroyed crate instead of the fresh one.
        Assert.Equal(0, storage.GetTypeCount(ProtableType.Household));
        var fresh = Crate(ProtableType.Household);
        storage.TryDeposit(fresh.transform);
        Assert.True(storage.TryWithdraw(ProtableType.Household, out var back));
        Assert.Same(fresh.transform, back);
    }

    private static TestCrate Crate(ProtableType type)
    {
        var crate = new GameObject("crate").AddComponent<TestCrate>();
        crate.Type = type;
        return crate;
    }

    private static TradeGoods Goods(GoodsType type)
    {
        var goods = new GameObject("goods").AddComponent<TradeGoods>();
        Fields.Set(goods, "_type", type);
        return goods;
    }

    /// <summary>
    /// A category is accepted when it has no part outside the mask, so both allowed categories
    /// combined pass, and so does None. An object without any category component is refused.
    /// </summary>
    [Theory]
    [InlineData(ProtableType.Restaurant, true)]
    [InlineData(ProtableType.Arcade, false)]
    [InlineData(ProtableType.None, true)]
    [InlineData(ProtableType.Household | ProtableType.Restaurant, true)]
    public void APropsStorageAcceptsCategoriesInsideItsMask(ProtableType category, bool accepted)
    {
        var storage = Make<PropsStorage>(5);
        Fields.Set(storage, "_type", ProtableType.Household | ProtableType.Restaurant);
        Assert.Equal(accepted, storage.TryDeposit(Crate(category).transform));
        Assert.False(storage.TryDeposit(Item("no category")));
    }

    [Fact]
    public void TypedWithdrawalsFollowTheirOrders()
    {
        var goods = Make<GoodsStorage>(5);
        Fields.Set(goods, "_type", GoodsType.All);
        var w1 = Goods(GoodsType.Wooden); var b1 = Goods(GoodsType.Branded); var w2 = Goods(GoodsType.Wooden);
        foreach (var g in new[] { w1, b1, w2 }) goods.TryDeposit(g.transform);
        // Filled in the order of withdrawal: type goes before age, so both wooden goods leave
        // before the branded one that was deposited between them, and within a type the oldest
        // goes first.
        var order = new List<TradeGoods>();
        while (goods.TryWithdraw(GoodsType.Wooden | GoodsType.Branded, out var t)) order.Add(t.GetComponent<TradeGoods>()!);
        Assert.Equal(new[] { w1, w2, b1 }, order);
        Assert.Equal(0, goods.GetTypeCount(GoodsType.Wooden));

        // Crates differ from goods in two ways: a combined mask such as All finds nothing, and
        // within one category the newest leaves first.
        var crates = Make<PropsStorage>(5);
        Fields.Set(crates, "_type", ProtableType.All);
        var c1 = Crate(ProtableType.Household); var c2 = Crate(ProtableType.Household);
        crates.TryDeposit(c1.transform); crates.TryDeposit(c2.transform);
        Assert.False(crates.TryWithdraw(ProtableType.All, out _));
        Assert.True(crates.TryWithdraw(ProtableType.Household, out var newest));
        Assert.Same(c2.transform, newest);
    }

    [Fact]
    public void CategoryNoticesComeAfterTheCountNotices()
    {
        var crates = Make<PropsStorage>(1);
        Fields.Set(crates, "_type", ProtableType.All);
        crates.onModify += (type, added) => _notices.Add($"{type} {added}");
        _notices.Clear();
        crates.TryDeposit(Crate(ProtableType.Arcade).transform);
        Assert.True(crates.TryWithdraw(0, out _));
        // One deposit and one withdrawal each give the edge notices, then modify, then the
        // category. A category listener can therefore rely on the count notices having gone out
        // already.
        Assert.Equal(new[] { "empty False", "full True", "modify True", "Arcade True", "empty True", "full False", "modify False", "Arcade False" }, _notices);
    }

    /// <summary>
    /// The height is the only part that varies, since the stack is piled by it.
    /// </summary>
    private static BoxCollider Body(float height)
    {
        var go = new GameObject("body");
        var box = go.AddComponent<BoxCollider>();
        box.size = new Vector3(0.5f, height, 0.5f);
        return box;
    }

    [Fact]
    public void AVolumeStackPilesBodiesByTheirHeights()
    {
        var stack = Make<VolumeStorage>(5);
        var low = Body(0.5f);
        var high = Body(0.3f);
        stack.TryDeposit(low);
        stack.TryDeposit(high);
        Host.Run(1f);
        Assert.Equal(0f, low.transform.localPosition.Y, 3);
        Assert.Equal(0.5f, high.transform.localPosition.Y, 3);
        // The offset is the top of the pile, 0.5 + 0.3 = 0.8, and is where the next body would be
        // set down.
        Assert.Equal(0.8f, stack.offsetY, 3);

        stack.TryWithdraw(out var top);
        Assert.Same(high, top);
        Assert.Null(high.transform.parent);
        Assert.Equal(0.5f, stack.offsetY, 3);

        stack.TryDeposit(high);
        Host.Run(1f);
        // Taking the lower body lets the upper one sink from 0.5 to 0 and leaves an offset of 0.3,
        // its own height.
        stack.TryWithdraw(0, out _);
        Assert.Equal(0f, high.transform.localPosition.Y, 3);
        Assert.Equal(0.3f, stack.offsetY, 3);
    }

    [Fact]
    public void ASimpleStorageParentsAndDetaches()
    {
        var storage = Make<SimpleStorage>(2);
        var item = Item();
        storage.TryDeposit(item);
        Assert.Same(storage.transform, item.parent);
        storage.TryWithdraw(out _);
        // The object is released to the scene root, so it no longer moves with the storage or is
        // destroyed along with it.
        Assert.Null(item.parent);
    }
}
