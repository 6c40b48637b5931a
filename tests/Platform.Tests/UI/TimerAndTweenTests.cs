/*
 * Runs timers and UI tweens against the simulated clock of Host, comparing values at chosen
 * moments. Timers are registered on the shared Timers.inst and identified by their callback, while
 * tweens start from the object they change. Most tween checks use a linear ease over one second,
 * so the expected value follows directly from the elapsed time.
 */
using System.Numerics;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Maths;
using ThiefTown.Platform.Tweening;
using ThiefTown.Platform.UI;

namespace ThiefTown.Platform.Tests.UI;

public sealed class TimerAndTweenTests : UiFixture
{
    [Fact]
    public void TimersRepeatWithTheirParameterAndStopWhenRemoved()
    {
        var calls = new List<object?>();
        UITimerCallback cb = p => calls.Add(p);
        // Due at 0.5, 1.0 and 1.5 seconds: two calls after the first second, and the third and
        // last within the next.
        Timers.inst.Add(0.5f, 3, cb, "x");
        Host.Run(1.0f);
        Assert.Equal(2, calls.Count);
        Assert.Equal("x", calls[0]);
        Host.Run(1.0f);
        Assert.Equal(3, calls.Count); // repeat count reached
        Assert.False(Timers.inst.Exists(cb));

        calls.Clear();
        Timers.inst.Add(0.1f, 0, cb); // for ever
        Host.Run(0.55f);
        // Calls fall at 0.1 to 0.5 seconds, so 0.55 leaves a margin on both sides of the fifth.
        Assert.Equal(5, calls.Count);
        Timers.inst.Remove(cb);
        Host.Run(0.5f);
        Assert.Equal(5, calls.Count);
    }

    [Fact]
    public void TimersRunOnRealTimeAndSurviveFailingCallbacks()
    {
        int n = 0;
        Timers.inst.AddUpdate(_ => n++);
        Timers.inst.Add(0.1f, 0, _ => throw new InvalidOperationException("boom"));
        // With scaled time stopped, only real time can bring the timers round. The counter must
        // still reach one call per frame although another callback throws.
        Time.timeScale = 0;
        Host.StepFrames(12);
        Assert.Equal(12, n);
        Assert.NotEmpty(Errors);
    }

    [Fact]
    public void UiTweensMoveTheirPropertyAndEndWithTheirObject()
    {
        var img = new GImage { fillMethod = FillMethod.Horizontal, fillAmount = 0 };
        GRoot.inst.AddChild(img);
        img.TweenFade(0, 1f).SetEase(Ease.Linear);
        img.TweenScale(new Vector2(2, 2), 1f).SetEase(Ease.Linear);
        img.TweenMove(new Vector2(100, 0), 1f).SetEase(Ease.Linear);
        img.TweenFill(1, 1f).SetEase(Ease.Linear);
        img.TweenColor(Color.black, 1f).SetEase(Ease.Linear);
        Host.Run(0.5f);
        // Half way through: alpha 1 to 0 gives 0.5, scale 1 to 2 gives 1.5, and x 0 to 100 gives
        // 50.
        Assert.Equal(0.5f, img.alpha, 2);
        Assert.Equal(1.5f, img.scaleX, 2);
        Assert.Equal(50, img.x, 0);
        Assert.Equal(0.5f, img.fillAmount, 2);
        Assert.Equal(0.5f, img.color.r, 2);

        // Disposed in mid-tween, so alpha must stay at 0.5 through the second that would have
        // finished the fade.
        img.Dispose();
        Host.Run(1f);
        Assert.Equal(0.5f, img.alpha, 2);
        Assert.Empty(Errors);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AOneAxisMoveLeavesTheOtherAxisFree(bool vertical)
    {
        var img = new GImage();
        GRoot.inst.AddChild(img);
        var tween = vertical ? img.TweenMoveY(100, 1f) : img.TweenMoveX(100, 1f);
        tween.SetEase(Ease.Linear);
        Host.Run(0.5f);
        // Set from outside while the tween runs; a tween that wrote both axes would put this one
        // back to its old value.
        if (vertical) img.x = 40; else img.y = 40; // a layout moves the other axis meanwhile
        Host.Run(0.6f);
        Assert.Equal(vertical ? new Vector2(40, 100) : new Vector2(100, 40), img.xy);
        Assert.Empty(Errors);
    }

    [Fact]
    public void ProgressValueTweensAndASetValueStopsIt()
    {
        var panel = Create("Panel");
        var bar = (GProgressBar)panel.GetChild("bar")!;
        bar.TweenValue(75, 1f).SetEase(Ease.Linear);
        Host.Run(0.5f);
        // From 25 to 75, half way is 50, and 50% of the 300 wide bar is 150.
        Assert.Equal(50, bar.value, 0);
        Assert.Equal(150, bar.bar!.width);
        // The assignment must end the running tween, or the value would move on from 10 during the
        // next second.
        bar.value = 10;
        Host.Run(1f);
        Assert.Equal(10, bar.value);
    }
}
