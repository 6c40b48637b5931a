/*
 * Checks GuideLock's static registry, which ties an id to one holder and remembers the last lock
 * state set for it. A state is stored whether or not a holder is present and handed over on
 * registration, so setting and registering may come in either order.
 */
using ThiefTown.Game.Characters.Guide;
using ThiefTown.Platform.Tests;

namespace ThiefTown.Game.Tests.Guide;

public class GuideLockTests : EngineFixture
{
    /// <summary>
    /// Records the states it is given in order; the dictionary methods stay empty because tests
    /// call TryAdd and Remove themselves.
    /// </summary>
    private sealed class Holder : IGuideLock
    {
        public readonly List<(bool, int)> states = new();
        public void AddToDic() { }
        public void RemoveFromDic() { }
        public void SetLockState(bool isLock, int id) => states.Add((isLock, id));
    }

    private static void Set(int id, bool isLock) => new GuideLock { _id = id, _lock = isLock }.OnUpdate();

    [Fact]
    public void AStateSetBeforeItsHolderIsAppliedWhenItRegistersAndAgainAfterItReturns()
    {
        Set(20000, true);
        var holder = new Holder();
        Assert.True(GuideLock.TryAdd(20000, holder));
        Assert.Equal([(true, 20000)], holder.states);

        Set(20000, false);
        Assert.True(GuideLock.Remove(20000));
        Assert.True(GuideLock.TryAdd(20000, holder));
        // True arrives on registering, false on the change, and false again on returning.
        Assert.Equal([(true, 20000), (false, 20000), (false, 20000)], holder.states);
    }

    [Fact]
    public void OneHolderPerIdAndNoneForNothing()
    {
        var first = new Holder();
        Assert.True(GuideLock.TryAdd(7, first));
        Assert.False(GuideLock.TryAdd(7, new Holder()));
        Assert.False(GuideLock.TryAdd(8, null));
        Assert.Contains("Wrong addition,this obj is null", Errors);
        Assert.False(GuideLock.Remove(9));

        Set(9, false); // no holder, no earlier state: only stored
        Assert.True(GuideLock.TryGetState(9, out bool state));
        Assert.False(state);
        // Setting id 9 must not reach the holder of id 7.
        Assert.Empty(first.states);
    }
}
