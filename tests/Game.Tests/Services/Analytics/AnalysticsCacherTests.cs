/*
 * Checks how analytics events are held back until the analytics service is initialised and then
 * replayed through the bridge. Tests put events in with the collect methods or AppendCache, then
 * start the replay either by StartUp and a main-thread update or by calling OnProcessTicker
 * directly. The bridge's debug lines in the log are the evidence of what was sent and in which
 * order. The cache, the queue and the bridge are process-wide, and the cache also lives in a file,
 * so several tests write that file or build a new HeadlessHost to act out a later run.
 */
using ThiefTown.Game.Foundation;
using ThiefTown.Game.Services.Analytics;
using ThiefTown.Game.Services.Sdk;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Storage;
using ThiefTown.Platform.Tests;

namespace ThiefTown.Game.Tests.Services.Analytics;

public class AnalysticsCacherTests : EngineFixture
{
    /// <summary>
    /// xUnit builds a new instance for each test, so the queue knows the test's own thread before
    /// any work is pushed.
    /// </summary>
    public AnalysticsCacherTests() => CodePipeline.Init(Environment.CurrentManagedThreadId);

    /// <summary>What reached the bridge, as its debug lines say.</summary>
    private List<string> Sent => Logs.Where(l => l.Message.StartsWith("@ThirdSDK ")).Select(l => l.Message["@ThirdSDK ".Length..]).ToList();

    /// <summary>The start-up order: analytics first, then the bridge on the main-thread queue.</summary>
    private static void StartUp()
    {
        // Once this has run, a collected event goes straight to the bridge. The events cached
        // earlier still wait for the queue to run.
        AnalysticsUtil.Init();
        ThirdSDK.inst.Init(CodePipeline.Push4Invoke, null, null, false);
    }

    [Fact]
    public void EventsBeforeInitAreCachedAndSentInOrderOnceTheBridgeIsReady()
    {
        AnalysticsUtil.CollectBuildEvent("Household");
        AnalysticsUtil.CollectSales(2);
        AnalysticsUtil.CollectEvent("fb_level_1", AnalysticsUtil.SDK_FACEBOOK);
        Assert.Equal(3, AnalysticsCacher.inst.Count);
        Assert.Empty(Sent);

        StartUp();
        // Sent directly after start-up, so it overtakes the three events still waiting in the
        // cache.
        AnalysticsUtil.CollectSyrup(1);
        Assert.Equal(new[] { "analytics join_sy {\"game_stage\":2}" }, Sent);

        CodePipeline.OnMainThreadUpdate();
        // The direct event keeps its first place, and the cached ones follow in the order they
        // were collected, each to its own collector.
        Assert.Equal(new[]
        {
            "analytics join_sy {\"game_stage\":2}",
            "analytics building_stage {\"game_stage\":2,\"building_id\":\"Household\",\"game_time\":0}",
            "analytics sales_ability {\"game_stage\":2,\"sales_stage\":2}",
            "facebook fb_level_1",
        }, Sent);
        Assert.Equal(0, AnalysticsCacher.inst.Count);
        Assert.Contains(Logs, l => l.Level == LogLevel.Info && l.Message == "AnalysticsCacher validate @ 0 sec");
    }

    [Fact]
    public void CachedCopyIsTakenAtOnce()
    {
        var map = new Dictionary<string, object?> { ["source"] = "first" };
        // The parameters must be copied during this call. If only the reference were kept, the two
        // changes below would show up in the replayed event.
        AnalysticsCacher.inst.AppendCache("from_ad", map, 0);
        map["source"] = "changed";
        map["extra"] = 1;

        AnalysticsUtil.Init();
        // Calling the ticker by hand runs one replay step without going through the queue.
        AnalysticsCacher.inst.OnProcessTicker();
        Assert.Equal(new[] { "analytics from_ad {\"source\":\"first\"}" }, Sent);
    }

    [Fact]
    public void ReplaySendsAtMostSixEventsPerQueuedStep()
    {
        // Fourteen events make two full steps of six and a last one of two.
        for (int i = 0; i < 14; i++) AnalysticsCacher.inst.AppendCache("evt_" + i, null, 0);
        AnalysticsUtil.Init();

        AnalysticsCacher.inst.OnProcessTicker();
        Assert.Equal(6, Sent.Count);
        Assert.Equal(8, AnalysticsCacher.inst.Count);
        // The eight events left over wait behind a single queued step, not one job per event.
        Assert.Equal(1, CodePipeline.pendingCount);

        // One update is enough for the other two steps (6, then 2), because nothing here advances
        // the clock towards the frame budget.
        CodePipeline.OnMainThreadUpdate();
        Assert.Equal(Enumerable.Range(0, 14).Select(i => "analytics evt_" + i), Sent);
        Assert.Equal(0, CodePipeline.pendingCount);
    }

    [Fact]
    public void ReplayStopsAtTheFrameBudgetAndGoesOnNextFrame()
    {
        for (int i = 0; i < 14; i++) AnalysticsCacher.inst.AppendCache("evt_" + i, null, 0);
        StartUp();
        // Each event sent costs 3 ms of real time: the second step of six no longer fits in the first frame.
        Log.Written += OnWritten;
        try
        {
            // Six events at 3 ms make 18 ms, which ends the frame's replay. The totals after the
            // three updates are therefore 6, 12 and 14.
            CodePipeline.OnMainThreadUpdate();
            Assert.Equal(6, Sent.Count);
            CodePipeline.OnMainThreadUpdate();
            Assert.Equal(12, Sent.Count);
            CodePipeline.OnMainThreadUpdate();
            Assert.Equal(14, Sent.Count);
        }
        finally
        {
            // Detached even when an assertion fails, so the handler does not go on advancing the
            // clock after this test.
            Log.Written -= OnWritten;
        }

        void OnWritten(LogEntry e)
        {
            // Only bridge lines cost time. Other log lines, such as the validation message, must
            // not use up the budget.
            if (e.Message.StartsWith("@ThirdSDK ")) Host.Clock.Advance(0.003);
        }
    }

    [Fact]
    public void AfterValidationNothingIsCachedAndASecondValidationDoesNothing()
    {
        // Validating an empty cache still logs and queues a step, so the log count is taken after
        // this call.
        AnalysticsCacher.inst.ValidateCache();
        int logged = Logs.Count;
        AnalysticsCacher.inst.ValidateCache();
        AnalysticsCacher.inst.AppendCache("late", null, 0);

        Assert.Equal(logged, Logs.Count);
        Assert.Equal(0, AnalysticsCacher.inst.Count);
        // The one pending job belongs to the first validation. Neither the second one nor the late
        // event adds another.
        Assert.Equal(1, CodePipeline.pendingCount);
    }

    [Fact]
    public void EventsCachedByARunThatEndedEarlyAreSentByTheNextRun()
    {
        AnalysticsUtil.CollectPorter(1, 3);
        AnalysticsUtil.CollectEvent("no_params", AnalysticsUtil.SDK_SINGULAR);
        // The file exists before any replay or shutdown, so events are written as they are
        // collected and survive a run that stops abruptly.
        Assert.True(File.Exists(AnalysticsCacher.CacheFilePath));

        _ = new HeadlessHost(); // the next run: fresh statics, same data folder
        CodePipeline.Init(Environment.CurrentManagedThreadId);
        // Nothing has been collected since the new host was made, so both events can only come
        // from the file.
        Assert.Equal(2, AnalysticsCacher.inst.Count);
        StartUp();
        CodePipeline.OnMainThreadUpdate();

        Assert.Equal(new[]
        {
            "analytics porter_ability {\"game_stage\":2,\"ability_type\":1,\"porter_stage\":3}",
            "singular no_params",
        }, Sent);
        // A third run finds nothing, which shows that the replay emptied the stored cache as well
        // as the one in memory. Otherwise the events would be sent twice.
        _ = new HeadlessHost();
        Assert.Equal(0, AnalysticsCacher.inst.Count);
    }

    /// <summary>
    /// The first two cases fail on the checksum line. The last two carry a correct checksum, so
    /// they get past that check and must be rejected by the parsing of the body.
    /// </summary>
    public static TheoryData<string, string> CorruptFiles() => new()
    {
        { "truncated write", "#sha256 00FF\n[{\"nameEvt\":\"a\"" },
        { "no checksum line", "[{\"nameEvt\":\"a\",\"dictParams\":null,\"typeSdk\":0}]" },
        { "not json", WithChecksum("\u0000\u0001 garbage") },
        { "not a list", WithChecksum("{\"nameEvt\":\"a\",\"dictParams\":null,\"typeSdk\":0}") },
    };

    /// <summary>
    /// Builds the layout the cache expects: a header line with the checksum of the body, a line
    /// break, then the body itself.
    /// </summary>
    private static string WithChecksum(string body) => "#sha256 " + AtomicFile.Checksum(body) + "\n" + body;

    [Theory]
    [MemberData(nameof(CorruptFiles))]
    public void CorruptCacheFileIsReportedAndSetAsideNeverACrash(string damage, string content)
    {
        File.WriteAllText(AnalysticsCacher.CacheFilePath, content);

        // Using the cache is what loads the file, so this has to come before the checks on the
        // error log and the renamed file.
        Assert.Equal(0, AnalysticsCacher.inst.Count);
        Assert.True(Errors.Any(), damage);
        Assert.False(File.Exists(AnalysticsCacher.CacheFilePath));
        Assert.Single(Directory.GetFiles(DataDir, AnalysticsCacher.CACHE_FILE_NAME + ".bad-*"));

        // The cache must still accept events after it has set a damaged file aside.
        AnalysticsUtil.CollectSales(1);
        Assert.Equal(1, AnalysticsCacher.inst.Count);
    }

    [Fact]
    public void UnreadableRecordsAreSkippedAndTheRestAreKept()
    {
        // Four entries: two good ones, an object without nameEvt and a bare number. The two bad
        // ones give one error each, and the good ones keep their order.
        string body = "[{\"nameEvt\":\"good\",\"dictParams\":{\"n\":1.5},\"typeSdk\":0},{\"typeSdk\":0},7," +
                      "{\"nameEvt\":\"also_good\",\"dictParams\":null,\"typeSdk\":2}]";
        File.WriteAllText(AnalysticsCacher.CacheFilePath, WithChecksum(body));

        Assert.Equal(2, AnalysticsCacher.inst.Count);
        Assert.Equal(2, Errors.Count());
        AnalysticsUtil.Init();
        AnalysticsCacher.inst.OnProcessTicker();
        Assert.Equal(new[] { "analytics good {\"n\":1.5}", "singular also_good" }, Sent);
    }

    [Fact]
    public void ReplayedCollectorOutsideTheThreeIsLoggedAndTheRestGoOn()
    {
        // AppendCache takes the collector number unchecked, so 5 is only refused during the
        // replay. That must not stop the event behind it.
        AnalysticsCacher.inst.AppendCache("bad_sdk", null, 5);
        AnalysticsCacher.inst.AppendCache("good", null, 0);
        AnalysticsUtil.Init();

        AnalysticsCacher.inst.OnProcessTicker();

        Assert.Single(Errors);
        Assert.Equal(new[] { "analytics good" }, Sent);
    }

    [Fact]
    public void EventRecordRoundTripsNamesOrderAndNaturalTypes()
    {
        var map = new Dictionary<string, object?>
        {
            ["game_stage"] = 2, ["net_state"] = 2L, ["load_sec"] = 0.25, ["big"] = 1L << 40, ["reason"] = null, ["ui_name"] = "levelup",
        };
        string json = AnalysticsEvtPair.GenEvtPairString("ad_loaded", map, 1);
        Assert.Equal("{\"nameEvt\":\"ad_loaded\",\"dictParams\":{\"game_stage\":2,\"net_state\":2,\"load_sec\":0.25," +
                     "\"big\":1099511627776,\"reason\":null,\"ui_name\":\"levelup\"},\"typeSdk\":1}", json);

        var pair = AnalysticsEvtPair.GenEvtPairObj(json)!;
        Assert.Equal("ad_loaded", pair.nameEvt);
        Assert.Equal(1, pair.typeSdk);
        // JSON does not tell int from long, so 2L comes back as the int 2. The value 1L << 40 is
        // 1099511627776, too large for an int, and stays a long.
        Assert.Equal(new object?[] { 2, 2, 0.25, 1L << 40, null, "levelup" }, pair.dictParams!.Values);
        Assert.Equal(map.Keys, pair.dictParams.Keys);

        var noParams = AnalysticsEvtPair.GenEvtPairObj(AnalysticsEvtPair.GenEvtPairString("x", null, 0))!;
        Assert.Null(noParams.dictParams);
        // Malformed text gives null and does not throw.
        Assert.Null(AnalysticsEvtPair.GenEvtPairObj("{not json"));
    }
}
