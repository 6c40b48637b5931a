/*
 * Checks the names, parameters and parameter order of the events that the collect methods send.
 * The constructor initialises analytics so that events reach the bridge at once, and sets a known
 * scene type and game time. Each test then changes GameModel, collects an event and compares
 * either the bridge's last debug line or AnalysticsUtil.lastParams. Durations depend on state left
 * by an earlier start event, so the start, play and end calls must be made in that order.
 */
using System.Globalization;
using ThiefTown.Game.Foundation;
using ThiefTown.Game.Foundation.Data;
using ThiefTown.Game.Services.Analytics;
using ThiefTown.Game.World;
using ThiefTown.Platform.Maths;
using ThiefTown.Platform.Tests;

namespace ThiefTown.Game.Tests.Services.Analytics;

public class AnalysticsUtilTests : EngineFixture
{
    public AnalysticsUtilTests()
    {
        // Without this the events would be cached and no bridge line would appear for the tests to
        // read.
        AnalysticsUtil.Init();
        // This scene type is what gives the game_stage of 4 in the expected texts.
        GameModel.data.dicScene[GameModel.data.currentScene].currentType = ProtableType.Restaurant;
        // A start other than zero shows whether a duration is measured from the start of a robbery
        // or is just the current game time.
        GameModel.gameTime = 500;
    }

    /// <summary>The last event that reached the bridge, as its debug line says.</summary>
    private string LastSent => Logs.Last(l => l.Message.StartsWith("@ThirdSDK ")).Message["@ThirdSDK analytics ".Length..];

    /// <summary>
    /// Counts lines for all collectors, so a zero also rules out events sent to the wrong one.
    /// </summary>
    private int SentCount => Logs.Count(l => l.Message.StartsWith("@ThirdSDK "));

    /// <summary>
    /// Being inside a bank means that curBankData is set. Only the id matters to the game name.
    /// </summary>
    private static void EnterBank(int id) => GameModel.curBankData = new BankData { id = id };

    [Fact]
    public void GameNameIsMinusOneOutsideABankAndTheBankIdPlus70InsideOne()
    {
        Assert.Equal(-1, AnalysticsUtil.GetGameName());
        EnterBank(3);
        Assert.Equal(73, AnalysticsUtil.GetGameName());
    }

    [Fact]
    public void IdleCycleKeepsItsFirstStartUntilItEnds()
    {
        // x holds the running idle seconds and y the second at which the current cycle began, with
        // 0 meaning that no cycle runs.
        GameModel.idleTime = new Vector2Int(100, 0);
        AnalysticsUtil.CollectMixGameStart(true);
        Assert.Equal("game_start {\"game_stage\":4,\"game_name\":-1}", LastSent);

        GameModel.idleTime = new Vector2Int(130, GameModel.idleTime.y);
        // The int overload takes 1 where the bool one takes true. A second start at 130 must leave
        // y at 100, or the time already spent in the cycle would be lost.
        AnalysticsUtil.CollectMixGameStart(1);
        Assert.Equal(100, GameModel.idleTime.y);

        GameModel.idleTime = new Vector2Int(145, GameModel.idleTime.y);
        // The duration is x minus y, 145 - 100 = 45, and the end sets y back to 0 so that the next
        // start can record a new beginning.
        AnalysticsUtil.CollectMixGameEnd(1, 0);
        var sent = AnalysticsUtil.lastParams;
        Assert.Equal(new[] { "game_stage", "game_name", "game_time", "net_state", "fail" }, sent.Keys);
        Assert.Equal(45, sent["game_time"]);
        // The type is checked as well as the range, since unboxing with the (long) cast below
        // would throw on an int.
        Assert.IsType<long>(sent["net_state"]);
        Assert.InRange((long)sent["net_state"]!, 0L, 2L);
        Assert.Equal(0, sent["fail"]);
        Assert.Equal(0, GameModel.idleTime.y);

        // With y back at 0 this start is accepted and records 145.
        AnalysticsUtil.CollectMixGameStart(true);
        Assert.Equal(145, GameModel.idleTime.y);
    }

    [Fact]
    public void IdleEndWithoutARunningCycleReportsAllSecondsInTheTown()
    {
        // With y at 0 the same subtraction gives 321 - 0, the whole idle time.
        GameModel.idleTime = new Vector2Int(321, 0);
        AnalysticsUtil.CollectMixGameEnd(true, 0);
        Assert.Equal(321, AnalysticsUtil.lastParams["game_time"]);
    }

    [Fact]
    public void BankRobberyIsTimedFromItsStartAndCarriesTheBanksGameName()
    {
        EnterBank(2);
        AnalysticsUtil.CollectMixGameStart(false);
        // A robbery is timed by game time and not by idleTime, so its start is stored apart from
        // the idle cycle.
        Assert.Equal(500, AnalyticsPlayState.bankStart);
        Assert.Equal("game_start {\"game_stage\":4,\"game_name\":72}", LastSent);

        GameModel.gameTime = 530;
        // 530 - 500 gives 30 seconds, and entering is written as op_type 0.
        AnalysticsUtil.CollectBankThiefEvent("Shelf_1", 1200, isEnter: true);
        Assert.Equal("bank_stage {\"game_stage\":4,\"game_name\":72,\"game_time\":30,\"shelf_name\":\"Shelf_1\",\"shelf_money\":1200,\"op_type\":0}",
            LastSent);
        AnalysticsUtil.CollectBankThiefFailEvent(1, "Guard_A");
        Assert.Equal("bank_fail {\"game_stage\":4,\"game_name\":72,\"game_time\":30,\"fail_type\":1,\"obstacles_name\":\"Guard_A\"}", LastSent);

        GameModel.gameTime = 560;
        AnalysticsUtil.CollectMixGameEnd(false, 1);
        Assert.Equal(72, AnalysticsUtil.lastParams["game_name"]);
        Assert.Equal(60, AnalysticsUtil.lastParams["game_time"]);
        Assert.Equal(1, AnalysticsUtil.lastParams["fail"]);
        // Unlike the idle cycle, the end of a robbery leaves its start value in place. The next
        // start overwrites it.
        Assert.Equal(500, AnalyticsPlayState.bankStart);
    }

    [Fact]
    public void LostRobberyEndsAfterTheBankIsClearedSoItCarriesNoGameName()
    {
        EnterBank(5);
        AnalysticsUtil.CollectMixGameStart(0);
        GameModel.gameTime = 590;
        AnalysticsUtil.CollectBankThiefFailEvent(0, "");
        Assert.Equal("bank_fail {\"game_stage\":4,\"game_name\":75,\"game_time\":90,\"fail_type\":0,\"obstacles_name\":\"\"}", LastSent);

        // Clearing the bank before the end event removes the game name, but the duration of 590 -
        // 500 = 90 remains because it comes from bankStart.
        GameModel.curBankData = null;
        AnalysticsUtil.CollectMixGameEnd(0, 0);
        Assert.Equal(-1, AnalysticsUtil.lastParams["game_name"]);
        Assert.Equal(90, AnalysticsUtil.lastParams["game_time"]);
        Assert.Equal(0, AnalysticsUtil.lastParams["fail"]);
    }

    [Fact]
    public void PlayEventsCarryTheirParametersInOrder()
    {
        // The whole text is compared, so adding, renaming or reordering a parameter breaks these
        // checks.
        AnalysticsUtil.CollectUIEvent(0, "levelup", "Household");
        Assert.Equal("ui_display {\"game_stage\":4,\"ui_show\":0,\"ui_name\":\"levelup\",\"house_name\":\"Household\",\"game_time\":500}", LastSent);
        AnalysticsUtil.CollectBoxEvent(1, 12, "Arcade");
        Assert.Equal("box_event {\"game_stage\":4,\"box_auto\":1,\"box_amount\":12,\"house_name\":\"Arcade\",\"game_time\":500}", LastSent);
        AnalysticsUtil.CollectPickMoneyEvent("salecounter", 35);
        Assert.Equal("pick_money {\"game_stage\":4,\"house_name\":\"salecounter\",\"money_count\":35}", LastSent);
        AnalysticsUtil.CollectGuideEvent(7, 1);
        Assert.Equal("guide_event {\"game_stage\":4,\"game_name\":-1,\"tm_event_name\":7,\"tm_event_state\":1,\"game_time\":500}", LastSent);
        // This event carries only its three arguments, with no game_stage or game_time.
        AnalysticsUtil.CollectTenjinDeepLink("net", "camp", 2);
        Assert.Equal("from_tenjin {\"ad_network\":\"net\",\"campaign_name\":\"camp\",\"cnt_tjdl\":2}", LastSent);
    }

    [Theory]
    [InlineData(0, "syrup_sold")]
    [InlineData(1, "join_sy")]
    [InlineData(2, "exit_sy")]
    [InlineData(3, "make_1s")]
    [InlineData(4, null)]
    [InlineData(-1, null)]
    public void SyrupTypesNameTheirEventsAndOthersSendNothing(int type, string? name)
    {
        // The types 0 to 3 each have an event name. The values 4 and -1 lie just outside that
        // range and must be dropped without sending.
        AnalysticsUtil.CollectSyrup(type);
        if (name is null) Assert.Equal(0, SentCount);
        else Assert.Equal(name + " {\"game_stage\":4}", LastSent);
    }

    /// <summary>
    /// A null expectation means that nothing may be sent. Leaving out the reason drops its key,
    /// while passing null keeps it. In the full case the argument 9 has no counterpart in the
    /// expected text.
    /// </summary>
    public static TheoryData<string, Action, string?> AdEvents() => new()
    {
        { "ignored", () => AnalysticsUtil.CollectAD("ad_request", "max", "u1"), null },
        { "defaults left out", () => AnalysticsUtil.CollectAD("ad_loaded", "max", "u1"), "ad_loaded {\"source\":\"max\",\"unit\":\"u1\"}" },
        { "null reason kept", () => AnalysticsUtil.CollectAD("ad_close", "max", "u1", reason: null), "ad_close {\"source\":\"max\",\"unit\":\"u1\",\"reason\":null}" },
        {
            "everything",
            () => AnalysticsUtil.CollectAD("ad_paid", "max", "u1", "ok", 1.5, 9, 2, 3, "scn_video_dollar", "g1", 2, 1, 0.01),
            "ad_paid {\"source\":\"max\",\"unit\":\"u1\",\"reason\":\"ok\",\"load_sec\":1.5,\"fcnt\":2,\"ftotal\":3," +
            "\"scene\":\"scn_video_dollar\",\"group\":\"g1\",\"adType\":2,\"paidType\":1,\"paidValue\":0.01}"
        },
        { "paidType 0 drops paidValue", () => AnalysticsUtil.CollectAD("ad_showed", "max", "u1", paidType: 0, paidValue: 3), "ad_showed {\"source\":\"max\",\"unit\":\"u1\"}" },
    };

    [Theory]
    [MemberData(nameof(AdEvents))]
    public void AdEventsLeaveOutDefaultsAndIgnoredNames(string which, Action collect, string? expected)
    {
        collect();
        if (expected is null) Assert.True(SentCount == 0, which);
        else Assert.Equal(expected, LastSent);
    }

    [Fact]
    public void CollectorOutsideTheThreeIsLoggedNotThrown()
    {
        // The collectors are numbered 0 to 2, so 3 and -1 test both edges. Each call logs one
        // error.
        AnalysticsUtil.CollectEvent("x", 3);
        AnalysticsUtil.CollectEvent("y", -1);
        Assert.Equal(2, Errors.Count());
        Assert.Equal(0, SentCount);
    }

    [Fact]
    public void OperationEventsAndEmptyOptimisationTablesSendNothing()
    {
        AnalysticsUtil.CollectGameOperationEvt(GameOpEvt.HeartBeat, 0, 0, 0, null);
        GameOperationEvtCollector.CollectWatchVideo(2, "scn_video_dollar");
        AdOptimizeCollector.OnGameEnd(3, 1);
        Assert.Equal(0, SentCount);

        // The key is the second argument, an underscore, the first argument and a comma, so
        // OnGameEnd(3, 1) looks up "1_3,". The value found is the name of the event to send.
        AdOptimizeCollector.SIGNULAR_EVT["1_3,"] = "level_3_done";
        AdOptimizeCollector.OnGameEnd(3, 1);
        Assert.Equal("@ThirdSDK singular level_3_done", Logs.Last().Message);
    }

    [Fact]
    public void OptimisationKeysAreWrittenTheSameInEveryCulture()
    {
        // Both parts are negative because the minus sign is what cultures write differently.
        AdOptimizeCollector.FIREBASE_EVT["-1_-2,"] = "tutorial_left";
        var culture = CultureInfo.CurrentCulture;
        try
        {
            // Swedish writes the minus sign as U+2212.
            CultureInfo.CurrentCulture = new CultureInfo("sv-SE");
            // If the key were formatted with the current culture, its minus signs would not match
            // those in the table and no event would be sent.
            AdOptimizeCollector.OnGameEnd(-2, -1);
        }
        finally
        {
            // The culture belongs to the thread, which other tests may use afterwards.
            CultureInfo.CurrentCulture = culture;
        }
        Assert.Equal("@ThirdSDK analytics tutorial_left", Logs.Last().Message);
    }

    [Fact]
    public void DeepLinksWriteNothingToTheLogWhileTheSwitchIsOff()
    {
        AnalysticsUtil.CollectFbDeepLink("https://example.invalid/x");
        // The single line is the bridge's own, so the event is sent whether the switch is on or
        // off.
        Assert.Single(Logs);
        Assert.Equal("from_ad {\"source\":\"https://example.invalid/x\"}", LastSent);

        CLog.FireLog = true;
        AnalysticsUtil.CollectFbDeepLink("u");
        // The trailing space is part of the message and has to match.
        Assert.Contains(Logs, l => l.Message == "FROM_AD u ");
    }
}
