/*
 * Checks single tweens: their timing, easing, loops, callbacks and the ways they end. A tween
 * reads its start value through a getter or from a transform, and each host step moves it on and
 * writes the new value. Tests step frames of known length and compare the result with a value
 * worked out by hand. Several then step far past the end, to show that a finished or killed tween
 * writes nothing more. Targets matter as well: a tween ends with its target, and tweens can be
 * found and killed by target.
 */
using System.Numerics;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Maths;
using ThiefTown.Platform.Tweening;

namespace ThiefTown.Platform.Tests.Tweening;

public class TweenTests : EngineFixture
{
    /// <summary>
    /// Seconds per step, so five steps cover half of a one-second tween.
    /// </summary>
    private const float FRAME = 0.1f;

    private static Transform NewTransform() => new GameObject("moved").transform;

    [Fact]
    public void MoveReachesTheEndValueAndCompletesOnce()
    {
        var t = NewTransform();
        int completed = 0;
        var tween = t.MoveTo(new Vector3(10, 0, 0), 1f).SetEase(Ease.Linear).OnComplete(() => completed++);

        Host.StepFrames(5, FRAME);
        Assert.Equal(5f, t.position.X, 3);
        Assert.True(tween.IsActive);

        // Runs to 1.5 seconds, past the end, so a completion that repeated on later frames would
        // be counted.
        Host.StepFrames(10, FRAME);
        Assert.Equal(new Vector3(10, 0, 0), t.position);
        Assert.Equal(1, completed);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void DefaultEaseIsOutQuad()
    {
        float value = 0f;
        Tween.To(() => value, v => value = v, 1f, 1f);
        Host.StepFrames(5, FRAME);
        // OutQuad at half time gives 1 - 0.5 * 0.5 = 0.75; a linear tween would give 0.5.
        Assert.Equal(0.75f, value, 3);
    }

    [Fact]
    public void KillStopsWithoutCompletingButCompleteRunsSynchronously()
    {
        var killed = NewTransform();
        int killedCompletions = 0;
        var kill = killed.LocalMoveTo(Vector3.One, 1f).OnComplete(() => killedCompletions++);
        Host.Step(FRAME);
        // Taken after one frame, so the tween has really started and a later change could only
        // come from it.
        var stoppedAt = killed.localPosition;
        kill.Kill();
        Host.StepFrames(20, FRAME);
        Assert.Equal(stoppedAt, killed.localPosition);
        Assert.Equal(0, killedCompletions);
        Assert.False(kill.IsActive);

        var completed = NewTransform();
        int completions = 0;
        var complete = completed.LocalMoveTo(Vector3.One, 1f).OnComplete(() => completions++);
        // The end value and the callback must both be in place when this returns, since no frame
        // is stepped before the checks.
        complete.Complete();
        Assert.Equal(Vector3.One, completed.localPosition);
        Assert.Equal(1, completions);
        Assert.False(complete.IsActive);
        // Completing a finished tween does nothing: the count below must still be 1.
        complete.Complete();
        Host.StepFrames(5, FRAME);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void TweenOnADestroyedTargetEndsQuietly()
    {
        var t = NewTransform();
        int callbacks = 0;
        // Updates add 1 and completion adds 100 to the same counter, so the single comparison
        // below catches either callback after the target is gone.
        var tween = t.MoveTo(Vector3.One * 5, 1f).OnUpdate(() => callbacks++).OnComplete(() => callbacks += 100);
        Host.Step(FRAME);
        int before = callbacks;
        EngineObject.DestroyImmediate(t.gameObject);
        Host.StepFrames(20, FRAME);
        Assert.False(tween.IsActive);
        Assert.Equal(before, callbacks);
        Assert.Empty(Errors);
    }

    /// <summary>
    /// A target that is not an engine object, with a flag the test can switch to play the part of a
    /// disposed owner.
    /// </summary>
    private sealed class Disposable : ITweenTarget
    {
        public bool IsTweenTargetAlive { get; set; } = true;
        public float value;
    }

    [Fact]
    public void TweenOnADisposedTargetStopsSettingValues()
    {
        var target = new Disposable();
        // The getter and setter do not tell the tween who owns the value, so SetTarget is what
        // ties it to the owner's lifetime.
        var tween = Tween.To(() => target.value, v => target.value = v, 1f, 1f).SetTarget(target);
        Host.Step(FRAME);
        float seen = target.value;
        target.IsTweenTargetAlive = false;
        Host.StepFrames(20, FRAME);
        Assert.Equal(seen, target.value);
        Assert.False(tween.IsActive);
    }

    [Theory]
    [InlineData(1, 2f)]
    [InlineData(3, 0.5f)]
    public void JumpRisesToItsHeightAndLandsBetweenJumps(int jumps, float height)
    {
        var t = NewTransform();
        t.JumpTo(new Vector3(6, 0, 0), height, jumps, 1f).SetEase(Ease.Linear);
        // One jump takes 1 / jumps seconds, and ten steps of a twentieth of that reach its top.
        // With three jumps this is a sixth of a second, where X is 6 / 6 = 1, the same as 3f / 3.
        float arc = 1f / jumps;
        Host.StepFrames(10, arc / 20f);
        Assert.Equal(height, t.position.Y, 3);
        Assert.Equal(3f / jumps, t.position.X, 3);
        // Ten more steps end the first arc, where the height must be back at 0 even if more jumps
        // follow.
        Host.StepFrames(10, arc / 20f);
        Assert.Equal(0f, t.position.Y, 3);
        Host.Run(1f);
        Assert.Equal(new Vector3(6, 0, 0), t.position);
    }

    [Fact]
    public void LocalJumpMovesInTheParentsSpace()
    {
        var parent = NewTransform();
        parent.position = new Vector3(100, 0, 0);
        var child = new GameObject("child").transform;
        // Passing false keeps the local position, so the child starts at the parent's place, 100
        // on X.
        child.SetParent(parent, false);
        child.LocalJumpTo(new Vector3(1, 0, 0), 1f, 1, 0.5f).Complete();
        // Local 1 under a parent at 100 is 101 in world space; a jump in world space would have
        // ended at 1.
        Assert.Equal(new Vector3(101, 0, 0), child.position);
    }

    [Fact]
    public void RotationTakesTheShortestWay()
    {
        var t = NewTransform();
        // From 350 to 10 degrees the short way is 20 degrees through 0, while the long way would
        // be at 180 after half the time.
        t.eulerAngles = new Vector3(0, 350, 0);
        t.RotateTo(new Vector3(0, 10, 0), 1f).SetEase(Ease.Linear);
        Host.StepFrames(5, FRAME);
        float yaw = t.eulerAngles.Y;
        // The angle may read just above 0 or just below 360 at the same rotation, so both sides
        // are accepted.
        Assert.True(yaw < 0.5f || yaw > 359.5f, $"half way should be near 0, was {yaw}");
        Host.StepFrames(6, FRAME);
        Assert.Equal(10f, t.eulerAngles.Y, 2);
    }

    [Fact]
    public void ScaleToZeroAndAlongOneAxis()
    {
        var t = NewTransform();
        t.ScaleTo(0f, 0.5f).Complete();
        Assert.Equal(Vector3.Zero, t.localScale);

        t.localScale = Vector3.One;
        t.ScaleYTo(3f, 0.5f).Complete();
        // X and Z must keep the 1 they were given, since this tween writes the Y scale alone.
        Assert.Equal(new Vector3(1, 3, 1), t.localScale);
    }

    /// <summary>
    /// The tween lasts one second and is linear, so the third value is both the time to run and the
    /// share of the way. From -10 to 10 at 0.25, the result is -10 + 20 * 0.25 = -5.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 0.5f, 5)]
    [InlineData(0, 3, 0.5f, 2)]                       // halves round away from zero
    [InlineData(2_000_000_000, 2_100_000_000, 0.5f, 2_050_000_000)] // money-sized values stay exact
    [InlineData(-10, 10, 0.25f, -5)]
    public void WholeNumberTweensRoundEachStepAndEndExactly(int from, int to, float at, int expected)
    {
        int value = from;
        var seen = new List<int>();
        Tween.To(() => value, v => { value = v; seen.Add(v); }, to, 1f).SetEase(Ease.Linear);
        // Five equal steps, so the setter also sees the values on the way and not just the last
        // one.
        Host.Run(at, at / 5f);
        Assert.Equal(expected, value);
        Host.Run(1f);
        Assert.Equal(to, value);
        // The values must run one way without turning back. Negating the sort key gives the
        // matching order for a falling tween.
        Assert.Equal(seen.OrderBy(v => from <= to ? v : -v), seen);
    }

    [Fact]
    public void LocalMoveAlongZLeavesTheOtherAxesFree()
    {
        var t = NewTransform();
        t.localPosition = new Vector3(1, 2, 0.5f);
        t.LocalMoveZTo(0.65f, 1f).SetEase(Ease.Linear);
        Host.StepFrames(5, FRAME);
        // Moves X while the tween is half done. A tween that wrote back the whole position it
        // started from would reset X to 1.
        t.localPosition = t.localPosition with { X = 4 };
        Host.StepFrames(6, FRAME);
        Assert.Equal(new Vector3(4, 2, 0.65f), t.localPosition);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void DurationOfZeroOrLessCompletesOnTheFirstUpdateEvenWhenPaused(float duration)
    {
        // Scaled time stands still, so completion cannot come from elapsed time; a duration of 0
        // or less must end the tween by itself.
        Time.timeScale = 0f;
        var c = Color.white;
        int completed = 0;
        Tween.To(() => c, v => c = v, Color.red, duration).OnComplete(() => completed++);
        Host.Step(FRAME);
        Assert.Equal(Color.red, c);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void DelayAndTimeScaleIndependence()
    {
        float scaled = 0f, unscaled = 0f;
        Tween.To(() => scaled, v => scaled = v, 1f, 1f).SetEase(Ease.Linear).SetDelay(0.5f);
        // SetUpdate(true) makes this tween follow real time, so the time scale below does not slow
        // it.
        Tween.To(() => unscaled, v => unscaled = v, 1f, 1f).SetEase(Ease.Linear).SetUpdate(true);
        Time.timeScale = 0.5f;
        Host.StepFrames(10, FRAME); // 1 s real, 0.5 s scaled: the delay has just run out
        Assert.Equal(0f, scaled, 3);
        Assert.Equal(1f, unscaled, 3);
        Time.timeScale = 1f;
        Host.StepFrames(5, FRAME);
        // Another 0.5 seconds at normal speed come after the delay ran out, which is half of the
        // one-second tween.
        Assert.Equal(0.5f, scaled, 3);
    }

    [Fact]
    public void YoyoLoopsComeBackAndReportEachLoop()
    {
        float value = 0f;
        int steps = 0, completed = 0;
        Tween.To(() => value, v => value = v, 1f, 1f).SetEase(Ease.Linear).SetLoops(2, LoopType.Yoyo)
            .OnStepComplete(() => steps++).OnComplete(() => completed++);
        // 1.5 seconds is half way through the second loop, which runs backwards from 1, hence 0.5.
        Host.StepFrames(15, FRAME);
        Assert.Equal(0.5f, value, 3);
        Assert.Equal(1, steps);
        Host.StepFrames(10, FRAME);
        // An even number of yoyo loops ends where it began. The last loop reports both a step and
        // the completion.
        Assert.Equal(0f, value, 3);
        Assert.Equal(2, steps);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void TimerCallsBackAfterEachRepeatAndProgressReportsZeroToOne()
    {
        int repeats = 0;
        var timer = Tween.Timer(0.25f, -1, () => repeats++);
        Host.StepFrames(10, FRAME);
        // Ten frames make 1 second, room for four repeats of 0.25. The time left over in a frame
        // has to carry into the next repeat: restarting from 0 at each frame would call back at
        // 0.3, 0.6 and 0.9, three times only.
        Assert.Equal(4, repeats);
        Assert.True(timer.IsActive);
        timer.Kill();

        var seen = new List<float>();
        Tween.Progress(0.3f, seen.Add).SetEase(Ease.Linear);
        Host.StepFrames(5, FRAME);
        // Three frames fill the 0.3 seconds and the two extra ones must report nothing. Rounding
        // turns 1/3 into 0.333, so the comparison needs a tolerance.
        Assert.Equal(new[] { 1f / 3f, 2f / 3f, 1f }, seen.Select(v => MathF.Round(v, 3)).ToArray(), new RoundedComparer());
    }

    private sealed class RoundedComparer : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) < 1e-3f;
        /// <summary>
        /// Values within the tolerance count as equal and so must share a hash code; a constant is
        /// a simple way to keep that rule.
        /// </summary>
        public int GetHashCode(float v) => 0;
    }

    [Fact]
    public void ThrowingCallbackIsLoggedAndOtherTweensGoOn()
    {
        float other = 0f;
        Tween.Progress(0.1f, _ => { }).OnComplete(() => throw new InvalidOperationException("boom"));
        // Ends in the same frame as the throwing tween, so it shows that the exception does not
        // cut the update short for the others.
        Tween.To(() => other, v => other = v, 1f, 0.1f);
        Host.StepFrames(2, FRAME);
        Assert.Equal(1f, other);
        Assert.Contains(Errors, e => e.Contains("boom"));
    }

    [Fact]
    public void KillTweensOfATarget()
    {
        var t = NewTransform();
        var other = NewTransform();
        t.MoveTo(Vector3.One, 1f);
        t.ScaleTo(2f, 1f);
        other.MoveTo(Vector3.One, 1f);
        Assert.True(Tween.IsTweening(t));
        // The result is the number of tweens stopped: the move and the scale, but not the move on
        // the other transform.
        Assert.Equal(2, t.KillTweens());
        Assert.False(Tween.IsTweening(t));
        Assert.True(Tween.IsTweening(other));
    }

    [Fact]
    public void KillingWithCompletionMayStartNewTweensOnTheSameTarget()
    {
        var t = NewTransform();
        var target = new Disposable();
        // The completion starts a second tween on the same target, and that one's completion kills
        // by target during an update. Both change the set of tweens while it may be in the middle
        // of being walked.
        Tween.To(() => 0f, _ => { }, 1f, 1f).SetTarget(target)
            .OnComplete(() => Tween.To(() => 0f, _ => { }, 1f, 1f).SetTarget(target).OnComplete(() => Tween.KillTweensOf(t)));
        Host.Step(FRAME);
        // Counts just the tween that existed at the call. The one started by its completion must
        // survive; otherwise the result would be 2 and the target idle.
        Assert.Equal(1, Tween.KillTweensOf(target, complete: true));
        Assert.True(Tween.IsTweening(target));
        // Clearing the target cuts the tie to t, so the tween is no longer found there although it
        // goes on running.
        Tween.To(() => 0f, _ => { }, 1f, 1f).SetTarget(t).SetTarget(null);
        Assert.False(Tween.IsTweening(t));
        Host.StepFrames(20, FRAME);
        Assert.False(Tween.IsTweening(target));
        // By now the tween without a target has run out too, so no tween may be left in the
        // system.
        Assert.Equal(0, TweenSystem.Instance.ActiveCount);
    }
}
