using System.Numerics;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Input;
using ThiefTown.Platform.UI;

namespace ThiefTown.Platform.Tests;

/// <summary>
/// A player's finger and keys on the headless host: each press, move and release is fed for one frame.
/// Points are stage pixels (origin top-left), as UI objects report them; they reach the input as
/// screen points through the platform's one mapping (<see cref="Stage.StageToScreen"/>).
/// </summary>
public sealed class InputDriver(HeadlessHost host)
{
    public void Down(Vector2 stagePoint) => Feed(stagePoint, held: true);

    public void MoveTo(Vector2 stagePoint) => Feed(stagePoint, held: true);

    public void Up(Vector2 stagePoint) => Feed(stagePoint, held: false);

    /// <summary>A press and release at one point, a frame each.</summary>
    public void Tap(Vector2 stagePoint)
    {
        Down(stagePoint);
        Up(stagePoint);
    }

    /// <summary>A tap on the centre of a UI object.</summary>
    public void Tap(GObject target) => Tap(CenterOf(target));

    /// <summary>Presses at <paramref name="from"/>, moves to <paramref name="to"/> over <paramref name="steps"/> frames and releases there.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 8)
    {
        Down(from);
        for (int i = 1; i <= steps; i++) MoveTo(Vector2.Lerp(from, to, i / (float)steps));
        Up(to);
    }

    /// <summary>A key pressed for one frame and released the next.</summary>
    public void Press(KeyCode key)
    {
        InputState.FeedKey(key, true);
        host.Step();
        InputState.FeedKey(key, false);
        host.Step();
    }

    /// <summary>Holds a key for <paramref name="seconds"/> of frames of <paramref name="frame"/> seconds, then releases it.</summary>
    public void Hold(KeyCode key, float seconds, float frame = HeadlessHost.DEFAULT_FRAME)
    {
        InputState.FeedKey(key, true);
        host.Run(seconds, frame);
        InputState.FeedKey(key, false);
        host.Step(frame);
    }

    /// <summary>The centre of a UI object in stage pixels.</summary>
    public static Vector2 CenterOf(GObject target) => target.LocalToGlobal(new Vector2(target.width / 2, target.height / 2));

    private void Feed(Vector2 stagePoint, bool held)
    {
        InputState.FeedPointer(Stage.StageToScreen(stagePoint), held);
        host.Step();
    }
}
