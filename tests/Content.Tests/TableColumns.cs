using System.Reflection;
using System.Text.Json;

namespace ThiefTown.Content.Tests;

/// <summary>
/// The columns of shipped tables against the records they fill. The game's parser leaves a column it has
/// no field for unread, as it must; in shipped content that is a mistyped name, so the content tier names it.
/// A table's row type is the game record named like the table ("StorageCfg" in Config, "bankData" for BankData).
/// </summary>
public static class TableColumns
{
    private const string LADDER_VALUE = "_value", LADDER_SPEND = "_spend";

    /// <summary>"table row N column NAME" for every column of every table in the file that its record lacks.</summary>
    public static List<string> Unknown(JsonElement root, string fileName)
    {
        var found = new List<string>();
        if (root.ValueKind == JsonValueKind.Array) Check(root, fileName, found);
        else if (root.ValueKind == JsonValueKind.Object)
            foreach (var table in root.EnumerateObject())
                if (table.Value.ValueKind == JsonValueKind.Array) Check(table.Value, table.Name, found);
        return found;
    }

    private static void Check(JsonElement rows, string table, List<string> found)
    {
        var type = RecordNamed(table);
        if (type == null)
        {
            found.Add($"table {table}: no game record is named like it");
            return;
        }
        var fields = type.GetFields(BindingFlags.Public | BindingFlags.Instance).Select(f => f.Name).ToHashSet(StringComparer.Ordinal);
        int index = 0;
        foreach (var row in rows.EnumerateArray())
        {
            if (row.ValueKind == JsonValueKind.Object)
                foreach (var cell in row.EnumerateObject())
                    if (!fields.Contains(cell.Name) && !fields.Contains(LadderOf(cell.Name)))
                        found.Add($"table {table} row {index} column {cell.Name}: {type.Name} has no such field");
            index++;
        }
    }

    private static string LadderOf(string column) =>
        column.EndsWith(LADDER_VALUE, StringComparison.Ordinal) ? column[..^LADDER_VALUE.Length]
        : column.EndsWith(LADDER_SPEND, StringComparison.Ordinal) ? column[..^LADDER_SPEND.Length]
        : column;

    private static Type? RecordNamed(string table) =>
        typeof(ThiefTown.Game.Foundation.GameModel).Assembly.GetTypes()
            .FirstOrDefault(t => t.IsClass && !t.IsAbstract && string.Equals(t.Name, table, StringComparison.OrdinalIgnoreCase));
}
