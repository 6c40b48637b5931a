/*
 * Tests the daily record behind DailyResetModel: the login day, the count of games joined and the
 * sign-in mark. StartAt plays a game start at a chosen local time, replacing the engine but
 * keeping the stored preferences, so two calls in a row act as a restart. Login compares the
 * stored time with now by calendar date in TimeUtils.LocalZone, and a later date resets the
 * counters and moves the login day on.
 */
using ThiefTown.Game.Core;
using ThiefTown.Game.Foundation;
using ThiefTown.Game.Foundation.Daily;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Storage;
using ThiefTown.Platform.Tests;

namespace ThiefTown.Game.Tests.Foundation;

public class DailyResetTests : EngineFixture
{
    // +1 h, summer time +1 h from the last Sunday of March 02:00 to the last Sunday of October 03:00.
    private static readonly TimeZoneInfo EuropeLike = TimeZoneInfo.CreateCustomTimeZone("Test/EuropeLikeDaily", TimeSpan.FromHours(1),
        "EuropeLike", "EuropeLike", "EuropeLike Summer", new[]
        {
            TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(new DateTime(2000, 1, 1), new DateTime(2099, 12, 31), TimeSpan.FromHours(1),
                TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 2, 0, 0), 3, 5, DayOfWeek.Sunday),
                TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 3, 0, 0), 10, 5, DayOfWeek.Sunday)),
        });

    /// <summary>
    /// Local midnight here is 16:00 UTC, which lets the cases tell a local day change from a UTC
    /// one.
    /// </summary>
    private static readonly TimeZoneInfo Plus8 = TimeZoneInfo.CreateCustomTimeZone("Test/Plus8", TimeSpan.FromHours(8), "Plus8", "Plus8");

    private TimeZoneInfo _zone = EuropeLike;

    public override void Dispose()
    {
        // The clock is static and StartAt freezes it, so it is released here for later tests.
        WallClock.Set(null);
        base.Dispose();
    }

    /// <summary>Starts the game at a local time of the test zone: a fresh engine, the stored preferences kept.</summary>
    private DailyResetModel StartAt(DateTime local)
    {
        _ = new HeadlessHost();
        TimeUtils.LocalZone = _zone;
        // ConvertTimeToUtc throws if the kind says Utc or Local and the zone does not match;
        // Unspecified makes it read the value as a time in the given zone.
        DateTime utc = TimeZoneInfo.ConvertTimeToUtc(DateTime.SpecifyKind(local, DateTimeKind.Unspecified), _zone);
        WallClock.Set(() => utc);
        // Zone and clock must both be set by now, as Login takes the date from them.
        DailyResetModel.inst.Login();
        return DailyResetModel.inst;
    }

    private static uint UtcOf(DateTime local, TimeZoneInfo zone) =>
        TimeUtils.ToUtcSecond(TimeZoneInfo.ConvertTimeToUtc(DateTime.SpecifyKind(local, DateTimeKind.Unspecified), zone));

    [Fact]
    public void FirstStartStoresDayOneAtNowWithZeroCounters()
    {
        var start = new DateTime(2026, 6, 1, 9, 30, 0);
        var model = StartAt(start);

        var stored = DailyData.FetchCache()!;
        Assert.Equal(1, stored.LoginDay);
        Assert.Equal(UtcOf(start, _zone), stored.LastLoginUtc);
        Assert.Equal(0, stored.JoinGameCnt);
        Assert.Equal(0, stored.HasSign);
        Assert.Equal(1, model.LoginDay);
        // Pins the stored text itself, field names and order included, so a renamed field fails
        // here even if reading and writing still agree.
        Assert.Equal($"{{\"LoginDay\":1,\"LastLoginUtc\":{stored.LastLoginUtc},\"JoinGameCnt\":0,\"HasSign\":0}}",
            Preferences.GetString(PrefsDef.DAILY_RESET));
    }

    [Fact]
    public void RecordersCountTodayAndSurviveARestart()
    {
        var model = StartAt(new DateTime(2026, 6, 1, 0, 30, 0));
        model.OnJoinGameOnce();
        model.OnJoinGameOnce();
        model.OnSignIn();

        model = StartAt(new DateTime(2026, 6, 1, 23, 30, 0));
        Assert.Equal(2, model.JoinGameCnt);
        Assert.True(model.HasSignIn);
        Assert.Equal(1, model.LoginDay);
    }

    /// <summary>
    /// Days are counted by local date, not by hours passed. In the March case the first start is
    /// 22:50 UTC on the 28th and the next 22:10 UTC on the 29th, under 24 hours, yet two dates have
    /// gone by.
    /// </summary>
    public static TheoryData<string, DateTime, DateTime, int> DayChanges => new()
    {
        // zone, first start (local), next start (local), days counted
        { "EuropeLike", new DateTime(2026, 6, 1, 0, 30, 0), new DateTime(2026, 6, 1, 23, 30, 0), 0 },   // 23 hours, same day
        { "EuropeLike", new DateTime(2026, 6, 1, 22, 0, 0), new DateTime(2026, 6, 4, 8, 0, 0), 3 },     // three calendar days
        { "EuropeLike", new DateTime(2026, 6, 1, 23, 59, 0), new DateTime(2026, 6, 2, 0, 1, 0), 1 },    // across local midnight
        { "Plus8", new DateTime(2026, 6, 1, 23, 0, 0), new DateTime(2026, 6, 2, 1, 0, 0), 1 },          // same UTC day, next local day
        { "Plus8", new DateTime(2026, 6, 2, 7, 0, 0), new DateTime(2026, 6, 2, 9, 0, 0), 0 },           // UTC midnight between, same local day
        { "EuropeLike", new DateTime(2026, 10, 25, 0, 10, 0), new DateTime(2026, 10, 25, 23, 50, 0), 0 }, // 24 h 40 min: summer time ends that day
        { "EuropeLike", new DateTime(2026, 3, 28, 23, 50, 0), new DateTime(2026, 3, 30, 0, 10, 0), 2 },  // 23 h 20 min short of two days: it starts
        { "EuropeLike", new DateTime(2026, 6, 5, 12, 0, 0), new DateTime(2026, 6, 3, 12, 0, 0), 0 },    // clock set back
    };

    [Theory]
    [MemberData(nameof(DayChanges))]
    public void ANewLocalCalendarDayResetsTheCounters(string zone, DateTime first, DateTime next, int days)
    {
        _zone = zone == "Plus8" ? Plus8 : EuropeLike;
        var model = StartAt(first);
        model.OnJoinGameOnce();
        model.OnSignIn();

        model = StartAt(next);

        var stored = DailyData.FetchCache()!;
        // The day starts at 1 and grows by dates passed, not by logins: from 1 to 4 June gives 4.
        Assert.Equal(1 + days, stored.LoginDay);
        Assert.Equal(days > 0 ? 0 : 1, stored.JoinGameCnt);
        Assert.Equal(days > 0 ? 0 : 1, stored.HasSign);
        // The stored time moves on with a new day and otherwise stays. When the clock goes back
        // from 5 to 3 June it remains at the 5th, and the counters are kept.
        Assert.Equal(UtcOf(days > 0 ? next : first, _zone), stored.LastLoginUtc);
        Assert.Equal(1 + days, model.LoginDay);
    }

    [Fact]
    public void WithoutARecordTheReadersGiveTheirDefaultsAndRecordersWarn()
    {
        var model = DailyResetModel.inst;
        Assert.Equal(1, model.LoginDay);
        Assert.Equal(0, model.JoinGameCnt);
        Assert.False(model.HasSignIn);
        // Without a record this warns and stores nothing; the LoginDay default of 1 looks the same
        // as a real first day.
        model.OnJoinGameOnce();
        Assert.Null(DailyData.FetchCache());
        Assert.Contains(Logs, l => l.Level == LogLevel.Warning && l.Message.Contains("before Login"));
    }

    [Fact]
    public void AStoredTextThatIsNotARecordStartsAFreshDay()
    {
        Preferences.SetString(PrefsDef.DAILY_RESET, "not json");
        _zone = Plus8;
        var model = StartAt(new DateTime(2026, 6, 1, 12, 0, 0));
        Assert.Equal(1, model.LoginDay);
        Assert.NotNull(DailyData.FetchCache());
    }
}
