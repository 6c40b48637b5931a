/*
 * Pins down the timer table: when one-shot, looping and counted timers fire, how they are removed
 * by id, action or owner, and what happens when an action throws or changes the table during a
 * pass. Some tests call TimeManager.Update with exact deltas. Others create a Core component and
 * step the host, so that Core drives the timers from engine frames and Time.timeScale applies.
 */
using ThiefTown.Game.Core;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Tests;
using CoreObject = ThiefTown.Game.Core.Core;

namespace ThiefTown.Game.Tests.Core;

public class TimeManagerTests : EngineFixture
{
    private readonly List<string> _calls = new();

    /// <summary>
    /// Named methods and not lambdas, because Remove looks for an equal delegate: two delegates
    /// made from the same method and target are equal.
    /// </summary>
    private void Tick() => _calls.Add("tick");
    private void Tock() => _calls.Add("tock");

    private static CoreObject MakeCore() => new GameObject("Core").AddComponent<CoreObject>();

    [Fact]
    public void OneShotRunsOnceAfterItsDelayAndLoopRunsEveryPeriod()
    {
        MakeCore();
        int once = 0, loop = 0;
        TimeManager.Add(1f, () => once++);
        TimeManager.Add(1f, () => loop++, isLoop: true);
        // 59 frames stay just short of the 1 s delay. The two frames that follow pass it with room
        // for float rounding, and the 3 s run then adds three more periods to the loop.
        Host.StepFrames(59, 1f / 60f);
        Assert.Equal(0, once);
        Host.StepFrames(2, 1f / 60f);
        Assert.Equal((1, 1), (once, loop));
        Host.Run(3f, 1f / 60f);
        Assert.Equal((1, 4), (once, loop));
    }

    [Fact]
    public void CountedTimerFiresExactlyItsCountThenLeavesTheTable()
    {
        int n = 0;
        TimeManager.Add(0.5f, () => n++, 3);
        // Ten quarter seconds make 2.5 s, enough for five firings at 0.5 s, so it is the count
        // that stops the timer at 3.
        for (int i = 0; i < 10; i++) TimeManager.Update(0.25f);
        Assert.Equal(3, n);
        Assert.Equal(0, TimeManager.Count);
    }

    [Fact]
    public void TimeScaleZeroFreezesTimersAndPlayingTime()
    {
        MakeCore();
        int n = 0;
        TimeManager.Add(0.1f, () => n++, isLoop: true);
        // Uses up half of the 0.1 s period. The last step supplies the other half, which shows
        // that the 30 frozen frames added nothing.
        Host.Step(0.05f);
        float played = TimeManager.GetPlayingTime();
        Time.timeScale = 0f;
        Host.StepFrames(30, 0.05f);
        Assert.Equal(0, n);
        Assert.Equal(played, TimeManager.GetPlayingTime());
        Time.timeScale = 1f;
        Host.Step(0.05f);
        Assert.Equal(1, n);
    }

    [Fact]
    public void SurplusCarriesIntoTheNextPeriodButMissedPeriodsAreNotMadeUp()
    {
        int n = 0;
        TimeManager.Add(1f, () => n++, isLoop: true);
        TimeManager.Update(1.5f);   // fires, 0.5 left
        TimeManager.Update(0.5f);   // fires on cadence
        Assert.Equal(2, n);
        TimeManager.Update(5f);     // long frame: fires once, clamped to 0
        Assert.Equal(3, n);
        TimeManager.Update(0.01f);  // fires once more, then resumes its period
        Assert.Equal(4, n);
        // The late firing left 1 - 0.01 = 0.99 s, so this step leaves 0.49 and the next one goes
        // below zero and fires.
        TimeManager.Update(0.5f);
        Assert.Equal(4, n);
        TimeManager.Update(0.5f);
        Assert.Equal(5, n);
    }

    [Fact]
    public void ZeroDelayFiresOnEveryFrameWithADelta()
    {
        int n = 0;
        TimeManager.Add(0f, () => n++, isLoop: true);
        // A delta of zero fires nothing even with no delay, so a frame with the time scale at 0
        // stays quiet.
        TimeManager.Update(0f);
        TimeManager.Update(0.01f);
        TimeManager.Update(0.01f);
        Assert.Equal(2, n);
    }

    [Fact]
    public void RemoveByActionCountsAllMatchesAndWithoutRemoveAllDropsTheLastInTableOrder()
    {
        uint first = TimeManager.Add(1f, Tick, isLoop: true);
        uint other = TimeManager.Add(1f, Tock, isLoop: true);
        uint third = TimeManager.Add(1f, Tick, isLoop: true);
        TimeManager.Remove(first);
        // The freed slot is reused: the newest timer comes first in table order.
        uint newest = TimeManager.Add(1f, Tick, isLoop: true);

        // The result counts the matches, two here, although just one timer goes. Table order is
        // newest, other, third, so third is the one dropped.
        Assert.Equal(2, TimeManager.Remove(Tick, removeAll: false));
        Assert.Equal(2, TimeManager.Count);
        TimeManager.Update(1f);
        Assert.Equal(new[] { "tick", "tock" }, _calls); // newest's tick survives, third is gone

        Assert.Equal(1, TimeManager.Remove(Tick));
        Assert.Equal(0, TimeManager.Remove(Tick));
        // Ids follow the order of creation and not the slot, so a reused slot still gets a higher
        // id.
        Assert.True(newest > third && third > other);
    }

    [Fact]
    public void RemoveByOwnerUsesIdentityAndANullOwnerRemovesNothing()
    {
        var owner = new object();
        TimeManager.Add(1f, Tick, true, owner);
        TimeManager.Add(1f, Tock, true, owner);
        TimeManager.Add(1f, Tick, true);
        TimeManager.Add(1f, Tick, true, new object());
        // The cast picks the overload that takes an owner. One of the four timers was added
        // without an owner and would be lost if null matched it.
        TimeManager.Remove((object?)null);
        Assert.Equal(4, TimeManager.Count);
        TimeManager.Remove(owner);
        Assert.Equal(2, TimeManager.Count);
    }

    [Fact]
    public void DueActionsOfAPassAreCollectedBeforeAnyRuns()
    {
        uint victim = 0;
        // The lambda captures the variable victim and not its value, so it sees the id assigned on
        // the next line. That timer has already been collected when it is removed, so its action
        // still runs in this pass.
        TimeManager.Add(1f, () => { _calls.Add("remover"); TimeManager.Remove(victim); TimeManager.Add(0f, Tock, 1); });
        victim = TimeManager.Add(1f, Tick);
        TimeManager.Update(1f);
        Assert.Equal(new[] { "remover", "tick" }, _calls); // the added timer does not run in this pass
        TimeManager.Update(0.01f);
        Assert.Equal(new[] { "remover", "tick", "tock" }, _calls);
    }

    [Fact]
    public void AThrowingActionIsLoggedOnceAndItsTimersCancelledWhileThePassGoesOn()
    {
        Action bad = () => throw new InvalidOperationException("boom");
        TimeManager.Add(1f, bad, isLoop: true);
        // Due only in the second pass. If the first failure did not cancel the other timers of the
        // same action, this one would log a second error.
        TimeManager.Add(2f, bad, isLoop: true);
        TimeManager.Add(1f, Tick, isLoop: true);
        TimeManager.Update(1f);
        TimeManager.Update(1f);
        TimeManager.Update(1f);
        Assert.Single(Errors, e => e.Contains("boom"));
        Assert.Equal(new[] { "tick", "tick", "tick" }, _calls);
        Assert.Equal(1, TimeManager.Count);
    }

    [Fact]
    public void IdsKeepRisingAfterClearInvoke()
    {
        TimeManager.Add(1f, Tick);
        uint last = TimeManager.Add(1f, Tick);
        TimeManager.ClearInvoke();
        Assert.Equal(0, TimeManager.Count);
        // CallLater draws from the same id counter as Add. As clearing does not reset it, an id
        // kept from before cannot name a newer timer.
        Assert.Equal(last + 1, TimeManager.CallLater(Tick));
    }

    [Fact]
    public void ASecondCoreDestroysItselfAndTheFirstKeepsDrivingTimers()
    {
        var first = MakeCore();
        Host.Step();
        int early = 0;
        // 0.75 s lies between one and two steps of 0.5 s. If both cores drove the timers in that
        // frame, 1 s would pass and this would fire early.
        TimeManager.Add(0.75f, () => early++);
        var second = MakeCore();
        Host.Step(0.5f); // the copy lives until the end of this frame but must not drive the timers
        Assert.Equal(0, early);
        Assert.True(second == null);
        Assert.Same(first, CoreObject.inst);
        Assert.True(first.gameObject.SurvivesSceneLoads);
        Assert.True(first.IsMainThread);
        int n = 0;
        TimeManager.CallLater(() => n++);
        Host.Step();
        Assert.Equal(1, n);
    }
}
