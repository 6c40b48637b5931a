/*
 * Exercises the ThirdSDK singleton through the hand-over delegate given to Init, with a
 * hand-drained queue in the place of the main thread. Most tests add listeners that write into
 * _heard, call the SDK, check that nothing has arrived yet, then drain the queue and compare the
 * texts in order of arrival. The rest call queries, cloud getters and analytics directly and check
 * return values or log entries. xUnit builds a new instance of the class for each test case, so
 * _queue and _heard start empty.
 */
using ThiefTown.Game.Foundation;
using ThiefTown.Game.Services.Sdk;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Tests;

namespace ThiefTown.Game.Tests.Services.Sdk;

public class ThirdSDKTests : EngineFixture
{
    private readonly TestMainThreadQueue _queue = new();
    private readonly List<string> _heard = new();

    /// <summary>
    /// Prefixes tell the two events apart in the shared list. The consent payload is expected to be
    /// null and is spelled out, since plain concatenation would leave just "ump:"; the readiness
    /// payload is a boolean, which prints as "True".
    /// </summary>
    private void ListenToStartUp()
    {
        ThirdSDK.inst.AddListener(THIRD_EVENT_TYPE.TET_UMP_INIT_COMPLETE, p => _heard.Add("ump:" + (p ?? "null")));
        ThirdSDK.inst.AddListener(THIRD_EVENT_TYPE.TET_THIRD_SDK_INIT_COMPLETE, p => _heard.Add("ready:" + p));
    }

    [Fact]
    public void InitReportsConsentThenReadinessOnceAfterItReturned()
    {
        ListenToStartUp();

        ThirdSDK.inst.Init(_queue.Push, new GameObject("ThirdInit"), null, false);
        // An empty list here shows that Init queues its events instead of raising them inline, so
        // a caller can finish its own set-up first.
        Assert.Empty(_heard);

        _queue.Drain();
        Assert.Equal(new[] { "ump:null", "ready:True" }, _heard);
        // A second drain finds nothing new, so neither event is queued again by its own delivery.
        _queue.Drain();
        Assert.Equal(2, _heard.Count);
    }

    [Fact]
    public void OnTheGamesQueueAFailingListenerIsLoggedAndTheNextEventStillArrives()
    {
        // The pipeline is told that the test's own thread is the main one, because the updates
        // below are run from it.
        CodePipeline.Init(Environment.CurrentManagedThreadId);
        ThirdSDK.inst.AddListener(THIRD_EVENT_TYPE.TET_UMP_INIT_COMPLETE, _ => throw new InvalidOperationException("consent listener"));
        ThirdSDK.inst.AddListener(THIRD_EVENT_TYPE.TET_THIRD_SDK_INIT_COMPLETE, p => _heard.Add("ready:" + p));

        ThirdSDK.inst.Init(CodePipeline.Push4Invoke, null, null, false);
        // Two updates let the readiness event arrive whether the pipeline goes on after the
        // exception in the same update or in the next.
        CodePipeline.OnMainThreadUpdate();
        CodePipeline.OnMainThreadUpdate();

        Assert.Contains(Errors, e => e.Contains("consent listener"));
        Assert.Equal(new[] { "ready:True" }, _heard);
    }

    [Fact]
    public void SecondInitInstallsTheNewHandOverAndRaisesBothEventsAgain()
    {
        ListenToStartUp();
        ThirdSDK.inst.Init(_queue.Push, null, null, false);
        _queue.Drain();

        var second = new TestMainThreadQueue();
        ThirdSDK.inst.Init(second.Push, null, () => 3, true);
        // The first queue staying empty proves that the second Init replaced the delegate; with
        // the old one kept, both events would land here.
        Assert.Equal(0, _queue.Count);
        second.Drain();

        // Listeners were added once, before the first Init, and hear both rounds, so Init keeps
        // existing registrations.
        Assert.Equal(new[] { "ump:null", "ready:True", "ump:null", "ready:True" }, _heard);
    }

    [Fact]
    public void TrackingPermissionIsRefusedThroughTheQueue()
    {
        ThirdSDK.inst.Init(_queue.Push, null, null, false);
        _queue.Drain();
        // Added after the start-up events were drained, so the list can hold nothing but the
        // permission answer.
        ThirdSDK.inst.AddListener(THIRD_EVENT_TYPE.TET_IDFA_PERMISSION_REQ_COMPLETE, p => _heard.Add("idfa:" + p));

        ThirdSDK.inst.RequestIDFAPermission();
        Assert.Empty(_heard);
        _queue.Drain();

        Assert.Equal(new[] { "idfa:False" }, _heard);
    }

    [Fact]
    public void ConsentRequestAnswersBeforeItReturns()
    {
        bool answered = false;
        // The callback runs inside the call, without a queue: answered is already true on the next
        // line. A null callback is accepted too.
        ThirdSDK.inst.RequestUmpConsent(() => answered = true);
        Assert.True(answered);

        ThirdSDK.inst.RequestUmpConsent(null);
        Assert.Equal(0, _queue.Count);
    }

    [Fact]
    public void RemovedListenerHearsNothing()
    {
        // Kept in a variable because removal needs an equal delegate; a second lambda with the
        // same body would not match the first, and the listener would stay.
        Action<object?> listener = _ => _heard.Add("ready");
        ThirdSDK.inst.AddListener(THIRD_EVENT_TYPE.TET_THIRD_SDK_INIT_COMPLETE, listener);
        ThirdSDK.inst.RemoveListener(THIRD_EVENT_TYPE.TET_THIRD_SDK_INIT_COMPLETE, listener);

        ThirdSDK.inst.Init(_queue.Push, null, null, false);
        _queue.Drain();
        Assert.Empty(_heard);
    }

    [Fact]
    public void EveryCloudInterfaceCallMakesANewWrapper()
    {
        var sdk = ThirdSDK.inst;
        Assert.NotSame(sdk.GetRemoteConfigInterface(), sdk.GetRemoteConfigInterface());
        Assert.NotSame(sdk.GetAuthInterface(), sdk.GetAuthInterface());
        Assert.NotSame(sdk.CreateFirebaseStorageInterface(), sdk.CreateFirebaseStorageInterface());
        Assert.NotSame(sdk.GetFirebaseFirestoreInterface(), sdk.GetFirebaseFirestoreInterface());
        Assert.NotSame(sdk.GetFirebaseDatabaseInterface(), sdk.GetFirebaseDatabaseInterface());
    }

    [Fact]
    public void QueriesAnswerTheirNeutralValues()
    {
        var sdk = ThirdSDK.inst;
        Assert.Equal("", sdk.GetCurCountryCode());
        Assert.Equal("", sdk.GetCurFixedCountryCode());
        Assert.Equal("", sdk.GetAdvertisingId());
        Assert.Equal(160, sdk.GetStandDpi());
        Assert.False(sdk.HasCutoutInScreen());
        Assert.Equal(0, sdk.GetCutoutSize());
        Assert.False(sdk.HasRemoteConfig("Ad_Cfg_V1"));
        // An unknown key gives the default of the requested type: 0 for int, null for string.
        Assert.Equal(0, sdk.GetRemoteConfigValue<int>("Ad_Cfg_V1"));
        Assert.Null(sdk.GetRemoteConfigValue<string>("Ad_Cfg_V1"));
        Assert.Equal(0, sdk.GetAdShowCnt(1));
        Assert.Equal(0u, sdk.utcInstallTime);
        Assert.False(sdk.is1stInstall);
        Assert.False(sdk.HasLoggedin());
        Assert.False(sdk.IsFirebaseAvailable());
        Assert.False(sdk.IsFirebaseAvaliable());
        Assert.Equal("", sdk.GetUserId());
    }

    [Fact]
    public void AnalyticsEventsGoNowhereButTheDebugLog()
    {
        ThirdSDK.inst.Init(_queue.Push, null, null, false);
        ThirdSDK.inst.SendAnalyticsEvent("game_start", new Dictionary<string, object?> { ["game_stage"] = 2, ["game_name"] = -1 });
        ThirdSDK.inst.SendFacebookAnalyticsEvent("fb_event", null);

        // The comparison covers the whole log, so Init may not add entries of its own. Parameters
        // follow the event name as JSON, and null parameters leave the name alone with no trailing
        // space.
        Assert.Equal(new[]
        {
            new LogEntry(LogLevel.Debug, "@ThirdSDK analytics game_start {\"game_stage\":2,\"game_name\":-1}"),
            new LogEntry(LogLevel.Debug, "@ThirdSDK facebook fb_event"),
        }, Logs);
        Assert.Equal(2, _queue.Count); // only the two start-up events
    }

    /// <summary>
    /// Each row holds a label for the failure message, the value sent under "v" and the text
    /// expected after the event name. JSON has no number for NaN or infinity, so they are expected
    /// as quoted strings; an object that can't be serialised is replaced by a fixed note.
    /// </summary>
    public static TheoryData<string, object?, string> OddParameterValues() => new()
    {
        { "not a number", double.NaN, "{\"v\":\"NaN\"}" },
        { "infinite", double.PositiveInfinity, "{\"v\":\"Infinity\"}" },
        { "unprintable object", new SelfReferencing(), "(parameters not printable)" },
    };

    [Theory]
    [MemberData(nameof(OddParameterValues))]
    public void SendingNeverThrowsWhateverTheParameters(string which, object? value, string printed)
    {
        var ex = Record.Exception(() => ThirdSDK.inst.SendAnalyticsEvent("ad_loaded", new Dictionary<string, object?> { ["v"] = value }));

        Assert.True(ex is null, which + ": " + ex);
        Assert.Equal("@ThirdSDK analytics ad_loaded " + printed, Assert.Single(Logs).Message);
    }

    /// <summary>
    /// Its property returns the object itself, a cycle that a JSON serialiser can't write out,
    /// which forces the fallback text.
    /// </summary>
    private sealed class SelfReferencing
    {
        public SelfReferencing self => this;
    }
}

