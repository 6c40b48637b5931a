/*
 * Checks day, week and epoch calculations in UTC seconds against a chosen local zone. Two custom
 * zones with their own summer-time rules keep the day-begin results independent of the machine's
 * time zone data. Tests fix the current time through WallClock.Set and the zone through
 * TimeUtils.LocalZone, and the cache test also advances the host's clock, which runs apart from
 * the wall clock. Dispose takes the fixed wall clock away again because it is static state.
 */
using ThiefTown.Game.Core;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Tests;

namespace ThiefTown.Game.Tests.Core;

public class TimeUtilsTests : EngineFixture
{
    // +1 h, summer time +1 h from the last Sunday of March 02:00 to the last Sunday of October 03:00.
    private static readonly TimeZoneInfo EuropeLike = TimeZoneInfo.CreateCustomTimeZone("Test/EuropeLike", TimeSpan.FromHours(1), "EuropeLike", "EuropeLike",
        "EuropeLike Summer", new[] { Rule(TimeSpan.FromHours(2), 3, 5, TimeSpan.FromHours(3), 10, 5) });

    // -4 h, summer time starts on the second Sunday of September at midnight: that midnight never exists.
    private static readonly TimeZoneInfo MidnightGap = TimeZoneInfo.CreateCustomTimeZone("Test/MidnightGap", TimeSpan.FromHours(-4), "MidnightGap", "MidnightGap",
        "MidnightGap Summer", new[] { Rule(TimeSpan.Zero, 9, 2, TimeSpan.Zero, 4, 1) });

    /// <summary>
    /// Floating rules name a month, a week and a weekday, and week 5 means the last one in the
    /// month. The time of day must sit on 1 January of year 1, which is why startAt and endAt are
    /// added to that date.
    /// </summary>
    private static TimeZoneInfo.AdjustmentRule Rule(TimeSpan startAt, int startMonth, int startWeek, TimeSpan endAt, int endMonth, int endWeek) =>
        TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(new DateTime(2000, 1, 1), new DateTime(2099, 12, 31), TimeSpan.FromHours(1),
            TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1) + startAt, startMonth, startWeek, DayOfWeek.Sunday),
            TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1) + endAt, endMonth, endWeek, DayOfWeek.Sunday));

    private static uint Utc(int y, int mo, int d, int h, int mi = 0) => TimeUtils.ToUtcSecond(new DateTime(y, mo, d, h, mi, 0, DateTimeKind.Utc));

    /// <summary>
    /// The function returns the same moment on each call, so time stands still until the next Set.
    /// </summary>
    private static void SetNowUtc(DateTime utc) => WallClock.Set(() => utc);

    public override void Dispose()
    {
        WallClock.Set(null);
        base.Dispose();
    }

    /// <summary>
    /// On 29 March midnight still has offset +1, though the moment asked about already has +2, so
    /// the day begins at 23:00 UTC. In the last row local clocks jump from 00:00 to 01:00 at 04:00
    /// UTC, and that instant is the first of the day.
    /// </summary>
    public static TheoryData<string, uint, uint> DayBegins => new()
    {
        // zone, moment (UTC), expected start of its local day (UTC)
        { "EuropeLike", Utc(2026, 7, 15, 10), Utc(2026, 7, 14, 22) },            // summer: offset +2, not the epoch's +1
        { "EuropeLike", Utc(2026, 7, 14, 22, 30), Utc(2026, 7, 14, 22) },        // shortly after local midnight
        { "EuropeLike", Utc(2026, 1, 10, 12), Utc(2026, 1, 9, 23) },             // winter
        { "EuropeLike", Utc(2026, 3, 29, 10), Utc(2026, 3, 28, 23) },            // the day summer time starts
        { "EuropeLike", Utc(2026, 10, 25, 12), Utc(2026, 10, 24, 22) },          // the day it ends
        { "MidnightGap", Utc(2026, 9, 13, 15), Utc(2026, 9, 13, 4) },            // day begins at 01:00 local
    };

    [Theory]
    [MemberData(nameof(DayBegins))]
    public void GetDayBeginIsTheLocalMidnightOfThatDayInUtcSeconds(string zone, uint moment, uint expected)
    {
        TimeUtils.LocalZone = zone == "EuropeLike" ? EuropeLike : MidnightGap;
        Assert.Equal(expected, TimeUtils.GetDayBegin(moment));
        // With the wall clock on the same moment, the form without an argument must give the same
        // day.
        SetNowUtc(TimeUtils.Epoch.AddSeconds(moment));
        Assert.Equal(expected, TimeUtils.GetDayBegin());
    }

    [Fact]
    public void UtcSecondIsCachedForATenthOfASecondOfRealTime()
    {
        SetNowUtc(new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc));
        uint first = TimeUtils.UtcSecond;
        SetNowUtc(new DateTime(2026, 1, 1, 0, 0, 5, DateTimeKind.Utc));
        // The wall clock has jumped five seconds, but 0.05 s of real time is within the cache
        // period, so the old value stays. After 0.06 s more the total is 0.11 s and the clock is
        // read again.
        Host.Clock.Advance(0.05);
        Assert.Equal(first, TimeUtils.FetchCurUtcInSecond());
        Host.Clock.Advance(0.06);
        Assert.Equal(first + 5, TimeUtils.UtcSecond);
    }

    [Theory]
    [InlineData("", "", false)]
    [InlineData("2026-01-01", "", false)]
    [InlineData("2026-01-01", "2026-12-31", true)]
    [InlineData("2026-06-15", "2026-06-20", false)] // the end date counts from its first instant
    [InlineData("", "2026-06-21", true)]
    public void TodayInRangeOfTexts(string begin, string end, bool expected)
    {
        TimeUtils.LocalZone = TimeZoneInfo.Utc;
        // At 08:00 on 20 June an end date of 20 June has already passed, while 21 June is still
        // ahead.
        SetNowUtc(new DateTime(2026, 6, 20, 8, 0, 0, DateTimeKind.Utc));
        Assert.Equal(expected, TimeUtils.TodayInRange(begin, end));
    }

    [Fact]
    public void FromStrTimeDecReadsOnlyTheDayFormat()
    {
        Assert.Equal(new DateTime(2026, 3, 4), TimeUtils.FromStrTimeDec("2026-03-04"));
        // Null gives the epoch and does not throw, unlike text in another format.
        Assert.Equal(TimeUtils.Epoch, TimeUtils.FromStrTimeDec(null));
        Assert.Throws<FormatException>(() => TimeUtils.FromStrTimeDec("4/3/2026"));
        Assert.Equal(86400u, TimeUtils.ToUtcSecond("1970-01-02"));
    }

    /// <summary>
    /// 21 June 2026 is a Sunday and closes the week that began on the 15th. With weeks starting on
    /// Sunday the first row would be true and the second false. The last row shows that the order
    /// of the dates does not matter.
    /// </summary>
    [Theory]
    [InlineData("2026-06-21 10:00", "2026-06-22 10:00", false)] // Sunday, then Monday
    [InlineData("2026-06-15 10:00", "2026-06-21 23:00", true)]  // Monday to the Sunday after
    [InlineData("2026-06-22 10:00", "2026-06-15 10:00", false)]
    [InlineData("2026-06-17 10:00", "2026-06-16 10:00", true)]
    public void IsSameWeekRunsMondayToSunday(string a, string b, bool expected) =>
        Assert.Equal(expected, TimeUtils.IsSameWeek(DateTime.Parse(a, System.Globalization.CultureInfo.InvariantCulture), DateTime.Parse(b, System.Globalization.CultureInfo.InvariantCulture)));

    [Fact]
    public void CalendarSpans()
    {
        // The moments are two hours apart but lie on two dates, so the span is 1. It counts
        // calendar days, not full 24 hours, and has no sign when the arguments are swapped.
        Assert.Equal(1, TimeUtils.GetTimeSpanDays(new DateTime(2026, 5, 1, 23, 0, 0), new DateTime(2026, 5, 2, 1, 0, 0)));
        Assert.Equal(1, TimeUtils.GetTimeSpanDays(new DateTime(2026, 5, 2, 1, 0, 0), new DateTime(2026, 5, 1, 23, 0, 0)));
        Assert.Equal(29, TimeUtils.GetMonthNumberDay(2028, 2));
        Assert.True(TimeUtils.IsSameDay(new DateTime(2026, 5, 1, 0, 0, 0), new DateTime(2026, 5, 1, 23, 59, 0)));
        // The month number is equal but the year is not, so both must be compared.
        Assert.False(TimeUtils.IsSameMonth(new DateTime(2025, 5, 1), new DateTime(2026, 5, 1)));
    }

    [Fact]
    public void EpochSecondsRoundTripThroughLocalTime()
    {
        // The value goes out to local time and back, so an offset applied in one direction only
        // would show as a difference.
        var local = TimeUtils.FromEpochSeconds(1_000_000);
        Assert.Equal(1_000_000u, TimeUtils.ToUtcSecond(local.ToUniversalTime()));
    }
}
