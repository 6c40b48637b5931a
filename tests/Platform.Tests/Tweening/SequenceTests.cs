/*
 * Checks how a sequence places tweens, pauses and callbacks on one timeline and plays them. Each
 * test builds a sequence, steps the host in frames of fixed length, and compares values and
 * callback counts with times worked out by hand. Completing or killing the sequence acts on the
 * tweens inside it, and a tween may belong to one sequence only.
 */
using System.Numerics;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Tweening;

namespace ThiefTown.Platform.Tests.Tweening;

public class SequenceTests : EngineFixture
{
    private const float FRAME = 0.1f;

    [Fact]
    public void AppendJoinIntervalAndCallbacksKeepTheirTimes()
    {
        var t = new GameObject("seq").transform;
        var log = new List<string>();
        // The timeline in seconds: first move 0 to 1, scale 0 to 0.5 beside it, pause 1 to 1.5,
        // callback at 1.5, second move 1.5 to 2.5. The inserted callback sits at 0.2 and does not
        // lengthen the total of 2.5.
        var seq = Tween.Sequence()
            .Append(t.MoveTo(new Vector3(1, 0, 0), 1f).SetEase(Ease.Linear))
            .Join(t.ScaleTo(2f, 0.5f).SetEase(Ease.Linear))
            .AppendInterval(0.5f)
            .AppendCallback(() => log.Add($"callback {Time.time:0.0}"))
            .Append(t.MoveTo(new Vector3(1, 0, 2), 1f).SetEase(Ease.Linear))
            .InsertCallback(0.2f, () => log.Add("inserted"))
            .OnComplete(() => log.Add("done"));

        Assert.Equal(2.5f, seq.Duration, 3);
        Host.StepFrames(5, FRAME);
        Assert.Equal(new Vector3(2), t.localScale);
        Assert.Equal(0.5f, t.position.X, 3);
        Host.StepFrames(8, FRAME); // 1.3 s: inside the interval
        Assert.Equal(new Vector3(1, 0, 0), t.position);
        Host.StepFrames(7, FRAME); // 2.0 s: the second move starts from where the first ended
        Assert.True(Vector3.Distance(new Vector3(1, 0, 1), t.position) < 1e-3f, $"{t.position}");
        Host.StepFrames(10, FRAME);
        Assert.Equal(new Vector3(1, 0, 2), t.position);
        // The log follows the time of each item, not the order of the calls above: the callback
        // inserted last runs first.
        Assert.Equal(new[] { "inserted", "callback 1.5", "done" }, log);
        Assert.False(seq.IsActive);
    }

    [Fact]
    public void CompletingASequenceRunsEveryItemInOrder()
    {
        float a = 0f, b = 0f;
        var order = new List<string>();
        var seq = Tween.Sequence()
            .Append(Tween.To(() => a, v => a = v, 1f, 1f).OnComplete(() => order.Add("a")))
            .AppendCallback(() => order.Add("call"))
            .Append(Tween.To(() => b, v => b = v, 2f, 1f).OnComplete(() => order.Add("b")));
        // No frame is stepped, so both end values and the three callbacks must come from this call
        // alone.
        seq.Complete();
        Assert.Equal((1f, 2f), (a, b));
        Assert.Equal(new[] { "a", "call", "b" }, order);
    }

    [Fact]
    public void LoopingSequenceReplaysItsCallbacks()
    {
        int calls = 0;
        float value = 0f;
        Tween.Sequence()
            .Append(Tween.To(() => value, v => value = v, 1f, 0.5f))
            .AppendCallback(() => calls++)
            .SetLoops(3);
        // 2 seconds of frames cover the three loops of 0.5 seconds, with time to spare to show
        // that no fourth loop runs.
        Host.StepFrames(20, FRAME);
        Assert.Equal(3, calls);
        Assert.Equal(1f, value);
    }

    [Fact]
    public void YoyoSequencePlaysBackAndReplaysCallbacksOnEachForwardLoop()
    {
        float value = 0f;
        int calls = 0, steps = 0;
        // Loop one runs forward from 0 to 1 second, loop two back until 2, and loop three forward
        // until 3.
        var seq = Tween.Sequence()
            .Append(Tween.To(() => value, v => value = v, 1f, 1f).SetEase(Ease.Linear))
            .InsertCallback(0.5f, () => calls++)
            .SetLoops(3, LoopType.Yoyo)
            .OnStepComplete(() => steps++);
        Host.StepFrames(15, FRAME); // half way back
        Assert.Equal(0.5f, value, 3);
        // At 1.5 seconds the way back has reached the callback's place at 0.5, but playing
        // backwards must not run it again.
        Assert.Equal((1, 1), (calls, steps));
        Host.StepFrames(11, FRAME); // forward again: the callback runs once more
        // 26 frames make 2.6 seconds, which is 0.6 into the third loop and just past the callback.
        Assert.Equal(0.6f, value, 3);
        Assert.Equal(2, calls);
        Host.StepFrames(9, FRAME);
        Assert.Equal(1f, value, 3);
        Assert.Equal(3, steps);
        Assert.False(seq.IsActive);
    }

    [Fact]
    public void CompletingAnEndlessLoopEndsItsCurrentLoop()
    {
        float value = 0f;
        int completions = 0;
        var tween = Tween.To(() => value, v => value = v, 1f, 1f).SetLoops(-1).OnComplete(() => completions++);
        // A loop count of -1 never ends. After 2.5 seconds two loops are done and the third is
        // half way, so Complete finishes that one and the count becomes 3.
        Host.StepFrames(25, FRAME);
        tween.Complete();
        Assert.Equal((1f, 1), (value, completions));
        Assert.Equal(3, tween.CompletedLoops);
    }

    [Fact]
    public void KillingASequenceStopsItsTweens()
    {
        float value = 0f;
        var child = Tween.To(() => value, v => value = v, 1f, 1f);
        var seq = Tween.Sequence().Append(child);
        Host.Step(FRAME);
        float seen = value;
        // The child must stop along with its sequence; if it went on alone, it would reach 1
        // within the 2 seconds below.
        seq.Kill();
        Host.StepFrames(20, FRAME);
        Assert.Equal(seen, value);
    }

    [Fact]
    public void ATweenJoinsOneSequenceOnly()
    {
        float value = 0f;
        var child = Tween.To(() => value, v => value = v, 1f, 1f);
        Tween.Sequence().Append(child);
        // The second Append must be refused with an error, because two sequences would both drive
        // the same tween's time.
        Tween.Sequence().Append(child);
        Assert.Contains(Errors, e => e.Contains("one sequence only"));
    }
}
