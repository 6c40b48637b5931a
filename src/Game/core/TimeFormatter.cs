/*
 * Fills time patterns by text substitution: one helper per unit computes its value and hands it to
 * Replace, which swaps both token widths. FormatSecond runs all four over the whole pattern.
 * FormatSecondTrimBegin cuts the pattern at its opening braces and fills the kept parts one by
 * one, with IsZeroLead deciding which leading ones go.
 */
using System.Globalization;
using System.Text;

namespace ThiefTown.Game.Core;

/// <summary>Seconds as text through a pattern of "{d}" "{h}" "{m}" "{s}" tokens ("{dd}" etc. pad to two digits).</summary>
public static class TimeFormatter
{
    public const uint DAY_HOUR = 24;
    public const uint DAY_MINUTE = 1440;
    public const uint DAY_SECOND = 86400;
    public const uint HOUR_MINUTE = 60;
    public const uint HOUR_SECOND = 3600;
    public const uint MINUTE_SECOND = 60;

    public static string FormatSecond(uint second, string formatter)
    {
        string text = formatter;
        text = ReplaceDays(text, second);
        text = ReplaceHours(text, second);
        text = ReplaceMinutes(text, second);
        return ReplaceSeconds(text, second);
    }

    /// <summary>The pattern with its leading zero-valued parts dropped; the last part always stays.</summary>
    public static string FormatSecondTrimBegin(uint second, string formatter)
    {
        // Each part holds a token's letter and the literal text up to the next brace, so a dropped
        // part takes its separator along.
        var parts = formatter.Split('{', StringSplitOptions.RemoveEmptyEntries);
        var result = new StringBuilder();
        bool staying = false;
        for (int i = 0; i < parts.Length; i++)
        {
            string part = parts[i];
            char kind = part[0];
            // Only zeros ahead of the first kept part go: with {h}:{mm}:{ss}, 125 gives 02:05,
            // 3605 keeps its zero minutes as 1:00:05, and 0 gives 00.
            if (!staying && i < parts.Length - 1 && IsZeroLead(kind, second)) continue;
            staying = true;
            string token = "{" + part;
            result.Append(kind switch
            {
                'd' => ReplaceDays(token, second),
                'h' => ReplaceHours(token, second),
                'm' => ReplaceMinutes(token, second),
                's' => ReplaceSeconds(token, second),
                _ => "",
            });
        }
        return result.ToString();
    }

    private static bool IsZeroLead(char kind, uint second) => kind switch
    {
        'd' => second < DAY_SECOND,
        'h' => second % DAY_SECOND < HOUR_SECOND,
        'm' => second % HOUR_SECOND < MINUTE_SECOND,
        's' => second % MINUTE_SECOND == 0,
        _ => false,
    };

    /// <summary>
    /// Each smaller unit is what the larger ones leave over: 90061 seconds are 1 day, 1 hour, 1
    /// minute and 1 second.
    /// </summary>
    private static string ReplaceDays(string text, uint second) => Replace(text, "d", second / DAY_SECOND);

    private static string ReplaceHours(string text, uint second) => Replace(text, "h", second % DAY_SECOND / HOUR_SECOND);

    private static string ReplaceMinutes(string text, uint second) => Replace(text, "m", second % HOUR_SECOND / MINUTE_SECOND);

    private static string ReplaceSeconds(string text, uint second) => Replace(text, "s", second % MINUTE_SECOND);

    /// <summary>
    /// The braces are part of the search text, so {d} cannot match inside {dd}.
    /// </summary>
    private static string Replace(string text, string letter, uint value) => text
        .Replace("{" + letter + "}", value.ToString(CultureInfo.InvariantCulture))
        .Replace("{" + letter + letter + "}", value.ToString("00", CultureInfo.InvariantCulture));
}
