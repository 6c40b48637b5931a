using System.Globalization;
using ThiefTown.Platform.Engine;

namespace ThiefTown.Game.Core;

/// <summary>
/// Wall-clock dates and Unix seconds, and calendar questions. "Now" comes from the engine's
/// injectable wall clock; local dates are read in <see cref="LocalZone"/> (the system's zone).
/// </summary>
public static class TimeUtils
{
    public static readonly DateTime Epoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    private const float CACHE_SECONDS = 0.1f;

    private static uint _CacheUtcSecond;
    private static float _lastCheckSec;

    static TimeUtils() => EngineRuntime.AddResetHook(ResetForTests);

    /// <summary>The zone of local dates; replaceable so tests can pick a zone with summer time.</summary>
    internal static TimeZoneInfo LocalZone { get; set; } = TimeZoneInfo.Local;

    private static DateTime LocalNow => ToLocal(WallClock.UtcNow);

    private static DateTime ToLocal(DateTime utc) =>
        ReferenceEquals(LocalZone, TimeZoneInfo.Local) ? utc.ToLocalTime() : TimeZoneInfo.ConvertTimeFromUtc(utc, LocalZone);

    public static double SecondsSinceEpoch() => Math.Floor((WallClock.UtcNow - Epoch).TotalSeconds);

    /// <summary>The current UTC second, recomputed at most every 0.1 s of real time.</summary>
    public static uint UtcSecond
    {
        get
        {
            float now = Time.realtimeSinceStartup;
            if (_CacheUtcSecond == 0 || now - _lastCheckSec > CACHE_SECONDS)
            {
                _CacheUtcSecond = (uint)SecondsSinceEpoch();
                _lastCheckSec = now;
            }
            return _CacheUtcSecond;
        }
    }

    public static uint FetchCurUtcInSecond() => UtcSecond;

    /// <summary>Seconds from the epoch to the timestamp's clock reading (its kind is not converted).</summary>
    public static double ToEpochSeconds(DateTime timestamp) => Math.Floor((timestamp - Epoch).TotalSeconds);

    public static uint ToUtcSecond(DateTime timestamp) => (uint)ToEpochSeconds(timestamp);

    public static uint ToUtcSecond(string? timeDec) => ToUtcSecond(FromStrTimeDec(timeDec));

    public static DateTime FromEpochSeconds(double totalSeconds) => ToLocal(Epoch.AddSeconds(totalSeconds));

    public static DateTime GetDatetimeFromUtcsecond(double utcSeconds) => FromEpochSeconds(utcSeconds);

    /// <summary>"yyyy-MM-dd" at 00:00; the epoch for an empty text. Any other text is a format error.</summary>
    public static DateTime FromStrTimeDec(string? timeDec)
    {
        if (string.IsNullOrEmpty(timeDec)) return Epoch;
        return DateTime.ParseExact(timeDec, "yyyy-MM-dd", CultureInfo.InvariantCulture);
    }

    public static bool TodayInRange(DateTime begin, DateTime end)
    {
        var today = LocalNow.Date;
        return begin < today && today < end;
    }

    public static bool TodayInRange(string? strBegin, string? strEnd)
    {
        if (string.IsNullOrEmpty(strBegin) && string.IsNullOrEmpty(strEnd)) return false;
        var now = LocalNow;
        return FromStrTimeDec(strBegin) <= now && FromStrTimeDec(strEnd) >= now;
    }

    /// <summary>
    /// The UTC second at which the local day containing <paramref name="timestamp"/> (UTC seconds;
    /// 0 means now) began. The offset is the one in force at that midnight, so days on which summer
    /// time starts or ends are right too; where a clock change skips midnight the day begins at
    /// the first local instant that exists.
    /// </summary>
    public static uint GetDayBegin(uint timestamp = 0)
    {
        var local = timestamp == 0 ? LocalNow : ToLocal(Epoch.AddSeconds(timestamp));
        var midnight = DateTime.SpecifyKind(local.Date, DateTimeKind.Unspecified);
        var zone = LocalZone;
        while (zone.IsInvalidTime(midnight)) midnight = midnight.AddMinutes(1);
        TimeSpan offset = zone.IsAmbiguousTime(midnight)
            ? zone.GetAmbiguousTimeOffsets(midnight).Max() // the first of the two readings
            : zone.GetUtcOffset(midnight);
        return (uint)Math.Floor((midnight - offset - DateTime.SpecifyKind(Epoch, DateTimeKind.Unspecified)).TotalSeconds);
    }

    public static bool IsSameDay(DateTime dt1, DateTime dt2) => dt1.Year == dt2.Year && dt1.DayOfYear == dt2.DayOfYear;

    /// <summary>Both in one week running Monday to Sunday.</summary>
    public static bool IsSameWeek(DateTime dt1, DateTime dt2)
    {
        if (dt1 > dt2) (dt1, dt2) = (dt2, dt1);
        int days = (dt2.Date - dt1.Date).Days;
        if (days >= 7) return false;
        int weekday = dt2.DayOfWeek == DayOfWeek.Sunday ? 7 : (int)dt2.DayOfWeek;
        return days < weekday;
    }

    public static bool IsSameMonth(DateTime dt1, DateTime dt2) => dt1.Year == dt2.Year && dt1.Month == dt2.Month;

    /// <summary>Whole days between the two calendar dates, times of day dropped, never negative.</summary>
    public static int GetTimeSpanDays(DateTime dt1, DateTime dt2) => Math.Abs((dt1.Date - dt2.Date).Days);

    public static int GetMonthNumberDay(int year, int month) => DateTime.DaysInMonth(year, month);

    internal static void ResetForTests()
    {
        _CacheUtcSecond = 0;
        _lastCheckSec = 0f;
        LocalZone = TimeZoneInfo.Local;
    }
}
