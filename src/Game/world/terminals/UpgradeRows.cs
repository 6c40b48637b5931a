using System.Globalization;
using ThiefTown.Game.Foundation;
using ThiefTown.Game.Foundation.Config;
using ThiefTown.Game.Screens;

namespace ThiefTown.Game.World.Terminals;

/// <summary>Builds the equipment dialog's rows from the config ladders of a terminal.</summary>
public static class UpgradeRows
{
    public const int LAST_LEVEL = -1;

    /// <summary>
    /// The row of <paramref name="ladder"/> at <paramref name="level"/>: the next entry's price and the
    /// values now and next; at the last level (or without a ladder) price -1 and empty texts.
    /// <paramref name="target"/> replaces the next value's text when given.
    /// </summary>
    public static AttributeStyle Build<T>(int style, List<AtrributeData<T>>? ladder, int level, string? target = null)
    {
        if (ladder is null || level < 0 || level + 1 >= ladder.Count) return new AttributeStyle(style, LAST_LEVEL, "", "");
        return new AttributeStyle(style, ladder[level + 1].spend, Text(ladder[level].value), target ?? Text(ladder[level + 1].value));
    }

    /// <summary>The ladder's value at <paramref name="level"/>; the default past either end.</summary>
    public static T Value<T>(List<AtrributeData<T>> ladder, int level) =>
        level >= 0 && level < ladder.Count ? ladder[level].value : default!;

    /// <summary>Some row has a next level whose price the player's dollars cover.</summary>
    public static bool IsUpgradeable(List<AttributeStyle>? rows)
    {
        if (rows is null) return false;
        int usd = GameModel.usd;
        foreach (var row in rows)
            if (row.spend != LAST_LEVEL && row.spend <= usd) return true;
        return false;
    }

    public static string Text<T>(T value) => value switch
    {
        float f => f.ToString(CultureInfo.InvariantCulture),
        IFormattable formattable => formattable.ToString(null, CultureInfo.InvariantCulture),
        _ => value?.ToString() ?? "",
    };
}
