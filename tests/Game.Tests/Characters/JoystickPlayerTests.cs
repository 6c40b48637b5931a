/*
 * Checks JoystickPlayer's counted movement holds, its status reports and the callbacks it keeps
 * per controller. Tests that walk lay the ground, make a walker current with SwitchController and
 * then feed a key; movement and callbacks follow in the host's frames. A hold message already
 * shows in moveable and holdCount when its Invoke returns.
 */
using System.Numerics;
using ThiefTown.Game.Characters;
using ThiefTown.Game.Core;
using ThiefTown.Platform.Input;

namespace ThiefTown.Game.Tests.Characters;

public class JoystickPlayerTests : CharacterFixture
{
    /// <summary>
    /// Each false adds a hold and each true takes one away, but not below zero: true, true, false
    /// ends at 1, so surplus releases are not saved up against a later hold.
    /// </summary>
    public static TheoryData<bool[], bool, int> HoldSequences => new()
    {
        { new[] { false }, false, 1 },
        { new[] { false, false, true }, false, 1 },
        { new[] { false, false, true, true }, true, 0 },
        { new[] { true }, true, 0 },
        { new[] { true, true, false }, false, 1 },
        { new[] { false, true, true, false, true }, true, 0 },
    };

    [Theory]
    [MemberData(nameof(HoldSequences))]
    public void TheMovableMessageIsACountedHold(bool[] messages, bool moveable, int count)
    {
        var player = Joystick();
        foreach (bool m in messages) MsgType.GAME_IDLE_PLAYER_MOVABlE?.Invoke(m);
        Assert.Equal((moveable, count), (player.moveable, player.holdCount));
        Assert.Equal(moveable, player.joystick!.shown);
    }

    [Fact]
    public void AHeldPlayerDoesNotMoveAndAHoldStopsHisWalkAtOnce()
    {
        Ground();
        var walker = Walker(Vector3.Zero);
        var player = Joystick();
        JoystickPlayer.SwitchController(walker);
        var status = new List<bool>();
        JoystickPlayer.AddToDic(walker, null, status.Add);

        InputState.FeedKey(KeyCode.W, true);
        Host.StepFrames(10, FRAME);
        Assert.True(JoystickPlayer.moving);
        MsgType.GAME_IDLE_PLAYER_MOVABlE?.Invoke(false);
        // Read before the next frame runs, so the exact comparison below fails if the walker
        // drifts on by even one frame.
        float z = walker.transform.position.Z;
        Host.StepFrames(10, FRAME);

        Assert.False(JoystickPlayer.moving);
        Assert.Equal(z, walker.transform.position.Z);
        // Ten walking frames give a single true and the hold a single false: status reports
        // changes, not frames.
        Assert.Equal(new[] { true, false }, status);
    }

    [Fact]
    public void CallbacksAddUpPerControllerAndASwitchReportsTheFirstMoveAgain()
    {
        Ground();
        var a = Walker(Vector3.Zero, "a");
        var b = Walker(new Vector3(5f, 0f, 0f), "b");
        Joystick();
        var first = new List<bool>();
        var second = new List<bool>();
        var statusB = new List<bool>();
        DelegateDef.calleeBool2Void one = first.Add, two = second.Add;
        JoystickPlayer.AddToDic(a, one, null);
        JoystickPlayer.AddToDic(a, two, null);
        JoystickPlayer.AddToDic(b, null, statusB.Add);

        JoystickPlayer.SwitchController(a);
        InputState.FeedKey(KeyCode.D, true);
        Host.StepFrames(3, FRAME);
        // By now first has three calls and gets no more, while second goes on to a fourth in the
        // next frame.
        JoystickPlayer.RemoveFromDic(a, one, null);
        Host.StepFrames(1, FRAME);
        JoystickPlayer.SwitchController(b);
        Host.StepFrames(1, FRAME);

        Assert.Equal(3, first.Count);
        Assert.Equal(4, second.Count);
        // The key was down all along, yet b gets its own true after the switch, and the callbacks
        // of a stop counting.
        Assert.Equal(new[] { true }, statusB);
    }
}
