/*
 * Pins how the static message hub behaves: its entries are plain delegates that are null when
 * nobody listens, so raisers use a null-conditional call. The tests hook and unhook handlers and
 * compare the call order. Hub state is static and outlives a test object, which is why the last
 * test checks that a new host clears it.
 */
using ThiefTown.Game.Core;
using ThiefTown.Platform.Tests;

namespace ThiefTown.Game.Tests.Core;

public class MessageHubTests : EngineFixture
{
    private readonly List<string> _calls = new();

    private void A(int v) => _calls.Add("A" + v);
    private void B(int v) => _calls.Add("B" + v);

    [Fact]
    public void RaiseWithNoHandlerDoesNothing()
    {
        MsgType.GAME_OPEN_AREA?.Invoke(3);
        MsgType.LOBBY_THIRD_INIT_COMPLETE?.Invoke();
        Assert.Null(MsgType.GAME_OPEN_AREA);
        Assert.Empty(Logs);
    }

    [Fact]
    public void HandlersRunInHookOrderAndUnhookRemovesTheMostRecentEqualOne()
    {
        MsgType.GAME_OPEN_AREA += A;
        MsgType.GAME_OPEN_AREA += B;
        MsgType.GAME_OPEN_AREA += A;
        MsgType.GAME_OPEN_AREA?.Invoke(1);
        Assert.Equal(new[] { "A1", "B1", "A1" }, _calls);

        _calls.Clear();
        // Delegate removal takes out the last match, so A, B, A becomes A, B and not B, A.
        MsgType.GAME_OPEN_AREA -= A;
        MsgType.GAME_OPEN_AREA?.Invoke(2);
        Assert.Equal(new[] { "A2", "B2" }, _calls);

        MsgType.GAME_OPEN_AREA -= A;
        MsgType.GAME_OPEN_AREA -= A; // not on the list any more: no change
        MsgType.GAME_OPEN_AREA -= B;
        // Removing the last handler turns the delegate back into null rather than an empty list.
        Assert.Null(MsgType.GAME_OPEN_AREA);
    }

    [Fact]
    public void HookingOffDuringARaiseStillCallsItThatRaiseAndHookingOnWaitsForTheNext()
    {
        DelegateDef.calleeVoid? late = null;
        // The lambda below refers to this variable in order to unhook itself, so the variable must
        // be assigned before the lambda is.
        DelegateDef.calleeVoid self = null!;
        self = () => { _calls.Add("self"); MsgType.GAME_THIEF_PLAYER_MOVE -= self; MsgType.GAME_THIEF_PLAYER_MOVE += late; };
        DelegateDef.calleeVoid second = () => _calls.Add("second");
        late = () => _calls.Add("late");
        MsgType.GAME_THIEF_PLAYER_MOVE += self;
        MsgType.GAME_THIEF_PLAYER_MOVE += second;

        // Delegates are immutable, so this raise walks the list it started with: self, then
        // second. The changes made by self produce a new list of second and late for the next
        // raise.
        MsgType.GAME_THIEF_PLAYER_MOVE?.Invoke();
        Assert.Equal(new[] { "self", "second" }, _calls);

        _calls.Clear();
        MsgType.GAME_THIEF_PLAYER_MOVE?.Invoke();
        Assert.Equal(new[] { "second", "late" }, _calls);
    }

    [Fact]
    public void AThrowingHandlerReachesTheRaiserAndStopsTheRest()
    {
        MsgType.GAME_OPEN_AREA += _ => throw new InvalidOperationException("boom");
        MsgType.GAME_OPEN_AREA += B;
        // The exception passes straight through Invoke to the raiser, so B, hooked later, is not
        // reached.
        Assert.Throws<InvalidOperationException>(() => MsgType.GAME_OPEN_AREA?.Invoke(1));
        Assert.Empty(_calls);
    }

    [Fact]
    public void AResultTypeAnswersTheLastHandlersResult()
    {
        DelegateDef.calleeInt? answer = () => 1;
        answer += () => 2;
        Assert.Equal(2, answer());
    }

    [Fact]
    public void AFreshEngineRunStartsWithAnEmptyHub()
    {
        MsgType.GAME_IDLE_PLAYER_MOVABlE += _ => { };
        // Constructing the host is enough to reset the hub; no frame has to run.
        _ = new ThiefTown.Platform.Engine.HeadlessHost();
        Assert.Null(MsgType.GAME_IDLE_PLAYER_MOVABlE);
    }
}
