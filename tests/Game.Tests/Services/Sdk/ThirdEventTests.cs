/*
 * Checks how events and results from the third-party layer are passed to the game's main thread.
 * SendEvent and MainThreadRun only push work to ThirdThread's hand-over, and listeners run when
 * that queue is drained. The tests install a TestMainThreadQueue, register listeners that write to
 * a shared list, raise events and compare the list after draining. Listeners and the hand-over are
 * process-wide state, which a new HeadlessHost clears.
 */
using ThiefTown.Game.Services.Sdk;
using ThiefTown.Platform.Tests;

namespace ThiefTown.Game.Tests.Services.Sdk;

public class ThirdEventTests : EngineFixture
{
    private readonly TestMainThreadQueue _queue = new();
    /// <summary>
    /// Listeners add to this in the order they run, so comparing it checks order as well as
    /// content.
    /// </summary>
    private readonly List<string> _heard = new();

    /// <summary>
    /// Left to each test and not done in a constructor, because some tests need the time before the
    /// hand-over exists.
    /// </summary>
    private void InstallHandOver() => ThirdThread.inst.mainThread = _queue.Push;

    /// <summary>
    /// These samples lie on both sides of the gaps in the numbering, so inserting or removing a
    /// member shifts at least one of them.
    /// </summary>
    [Theory]
    [InlineData(THIRD_EVENT_TYPE.TET_FIREBASE_CHECK_DEPENDENCIES, 0)]
    [InlineData(THIRD_EVENT_TYPE.TET_FB_DEEP_LINK_URL_FIRST_GET, 15)]
    [InlineData(THIRD_EVENT_TYPE.TET_FCM_MESSAGE, 25)]
    [InlineData(THIRD_EVENT_TYPE.TET_IDFA_PERMISSION_REQ_COMPLETE, 37)]
    [InlineData(THIRD_EVENT_TYPE.TET_ADJUST_ATTRIBUTE_CHANGE, 45)]
    [InlineData(THIRD_EVENT_TYPE.TET_ADMOB_INIT_COMPLETE, 48)]
    [InlineData(THIRD_EVENT_TYPE.TET_THIRD_SDK_INIT_COMPLETE, 51)]
    [InlineData(THIRD_EVENT_TYPE.TET_UMP_INIT_COMPLETE, 56)]
    [InlineData(THIRD_EVENT_TYPE.TET_MOX_CROSS_URL, 58)]
    public void EventsCarryTheNativeLayersNumbers(THIRD_EVENT_TYPE type, int number) => Assert.Equal(number, (int)type);

    [Fact]
    public void NumberingLeavesTheReservedGapsAndEndsAt58()
    {
        // As a set, two names with the same number count once, so the count below also reveals
        // duplicates.
        var numbers = Enum.GetValues<THIRD_EVENT_TYPE>().Select(t => (int)t).ToHashSet();
        // Range(16, 9) covers 16 to 24. With 46 and 47 that makes eleven unused numbers.
        var reserved = Enumerable.Range(16, 9).Concat(new[] { 46, 47 });
        Assert.All(reserved, n => Assert.DoesNotContain(n, numbers));
        // 0 to 58 is 59 numbers, and without the eleven reserved ones 48 are left.
        Assert.Equal(59 - 11, numbers.Count);
        Assert.Equal(58, numbers.Max());
    }

    [Fact]
    public void EventIsDeliveredOnlyWhenTheQueueRunsNeverDuringSendEvent()
    {
        InstallHandOver();
        ThirdEvent.inst.AddListener(THIRD_EVENT_TYPE.TET_THIRD_SDK_INIT_COMPLETE, p => _heard.Add("sdk:" + p));

        ThirdEvent.inst.SendEvent(THIRD_EVENT_TYPE.TET_THIRD_SDK_INIT_COMPLETE, true);
        Assert.Empty(_heard);
        Assert.Equal(1, _queue.Count);

        _queue.Drain();
        Assert.Equal(new[] { "sdk:True" }, _heard);
    }

    [Fact]
    public void EventRaisedBeforeTheHandOverIsInstalledIsDroppedForGood()
    {
        // Raised while there is no hand-over, so it is neither kept nor logged. Installing the
        // queue and adding a listener afterwards does not bring it back.
        ThirdEvent.inst.SendEvent(THIRD_EVENT_TYPE.TET_UMP_INIT_COMPLETE, null);
        InstallHandOver();
        ThirdEvent.inst.AddListener(THIRD_EVENT_TYPE.TET_UMP_INIT_COMPLETE, _ => _heard.Add("ump"));
        _queue.Drain();
        Assert.Empty(_heard);
        Assert.Empty(Logs);
    }

    [Fact]
    public void ListenerAddedTwiceRunsOnceAndMovesToTheEnd()
    {
        InstallHandOver();
        // Held in variables because adding again and removing both depend on passing the same
        // delegate.
        Action<object?> first = _ => _heard.Add("first");
        Action<object?> second = _ => _heard.Add("second");
        var e = ThirdEvent.inst;
        e.AddListener(THIRD_EVENT_TYPE.TET_FCM_MESSAGE, first);
        e.AddListener(THIRD_EVENT_TYPE.TET_FCM_MESSAGE, second);
        // Adding it again moves it behind the second listener and does not register it twice.
        e.AddListener(THIRD_EVENT_TYPE.TET_FCM_MESSAGE, first);

        e.SendEvent(THIRD_EVENT_TYPE.TET_FCM_MESSAGE, null);
        _queue.Drain();
        Assert.Equal(new[] { "second", "first" }, _heard);
    }

    [Fact]
    public void RemovingTheOnlyListenerDropsTheEventsKey()
    {
        InstallHandOver();
        Action<object?> listener = _ => _heard.Add("x");
        var e = ThirdEvent.inst;
        e.AddListener(THIRD_EVENT_TYPE.TET_FB_SHARE, listener);
        e.RemoveListener(THIRD_EVENT_TYPE.TET_FB_SHARE, listener);
        // Removing a listener that was never added must do nothing and not throw.
        e.RemoveListener(THIRD_EVENT_TYPE.TET_FB_INVITE, listener);

        Assert.False(e.HasListener(THIRD_EVENT_TYPE.TET_FB_SHARE));
        // Raising an event that has no listeners must also pass without an error.
        e.SendEvent(THIRD_EVENT_TYPE.TET_FB_SHARE, null);
        _queue.Drain();
        Assert.Empty(_heard);
    }

    [Fact]
    public void ListenersAreLookedUpWhenTheQueueRunsNotWhenTheEventIsRaised()
    {
        InstallHandOver();
        Action<object?> early = _ => _heard.Add("early");
        var e = ThirdEvent.inst;
        e.AddListener(THIRD_EVENT_TYPE.TET_KOCHAVA_ATTR, early);

        // The payload is fixed here but the listeners are not. The one removed before the drain
        // hears nothing, and the one added after the event was raised receives "attr".
        e.SendEvent(THIRD_EVENT_TYPE.TET_KOCHAVA_ATTR, "attr");
        e.RemoveListener(THIRD_EVENT_TYPE.TET_KOCHAVA_ATTR, early);
        e.AddListener(THIRD_EVENT_TYPE.TET_KOCHAVA_ATTR, p => _heard.Add("late:" + p));
        _queue.Drain();

        Assert.Equal(new[] { "late:attr" }, _heard);
    }

    [Fact]
    public void EventsAreHandedOverInTheOrderTheyWereRaised()
    {
        InstallHandOver();
        var e = ThirdEvent.inst;
        e.AddListener(THIRD_EVENT_TYPE.TET_FB_SHARE, p => _heard.Add("share:" + p));
        e.AddListener(THIRD_EVENT_TYPE.TET_FB_INVITE, p => _heard.Add("invite:" + p));

        // The two event types alternate to show that they share one queue and are not grouped by
        // type or by order of registration.
        e.SendEvent(THIRD_EVENT_TYPE.TET_FB_INVITE, 1);
        e.SendEvent(THIRD_EVENT_TYPE.TET_FB_SHARE, 2);
        e.SendEvent(THIRD_EVENT_TYPE.TET_FB_INVITE, 3);
        _queue.Drain();

        Assert.Equal(new[] { "invite:1", "share:2", "invite:3" }, _heard);
    }

    [Fact]
    public void EventRaisedOnAnotherThreadReachesItsListenerOnTheDrainingThread()
    {
        InstallHandOver();
        int mainThreadId = Environment.CurrentManagedThreadId;
        // No managed thread has the id -1, so this value means that the listener has not run yet.
        int heardOn = -1;
        ThirdEvent.inst.AddListener(THIRD_EVENT_TYPE.TET_NOTIFICATIONS_MESSAGE, _ => heardOn = Environment.CurrentManagedThreadId);

        var worker = new Thread(() => ThirdEvent.inst.SendEvent(THIRD_EVENT_TYPE.TET_NOTIFICATIONS_MESSAGE, null));
        worker.Start();
        // Waiting for the worker makes sure the event is already queued, so the next check shows
        // that it was held back and not merely late.
        worker.Join();
        Assert.Equal(-1, heardOn);

        _queue.Drain();
        Assert.Equal(mainThreadId, heardOn);
    }

    [Fact]
    public void ResultDeliveryWithoutCallbackOrHandOverQueuesNothing()
    {
        // Both overloads drop their work when there is no hand-over, so these two entries must not
        // appear even after the queue is installed.
        ThirdThread.inst.MainThreadRun<bool>(_ => _heard.Add("no hand-over"), true);
        ThirdThread.inst.MainThreadRun(() => _heard.Add("no hand-over"));
        InstallHandOver();
        // With a hand-over but no callback there is nothing to deliver, so no empty job is queued.
        ThirdThread.inst.MainThreadRun<bool>(null, true);
        Assert.Equal(0, _queue.Count);

        ThirdThread.inst.MainThreadRun<int>(v => _heard.Add("value:" + v), 7);
        ThirdThread.inst.MainThreadRun(() => _heard.Add("work"));
        Assert.Empty(_heard);
        _queue.Drain();
        Assert.Equal(new[] { "value:7", "work" }, _heard);
    }

    [Fact]
    public void AFreshEngineForgetsListenersAndTheHandOver()
    {
        InstallHandOver();
        ThirdEvent.inst.AddListener(THIRD_EVENT_TYPE.TET_FB_SHARE, _ => _heard.Add("old"));

        // Creating the host is enough to reset the statics. Without that, listeners from one run
        // would still hear events in the next.
        _ = new ThiefTown.Platform.Engine.HeadlessHost();

        Assert.Null(ThirdThread.inst.mainThread);
        Assert.False(ThirdEvent.inst.HasListener(THIRD_EVENT_TYPE.TET_FB_SHARE));
    }
}
