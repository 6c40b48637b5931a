/*
 * Fills typed config records from JSON text by reflection, matching columns to public field names.
 * Parse hands each object row to ReadRow, which sends ladder fields to ReadLadder and converts
 * other cells through CellText, TryConvert and ConvertToType. Malformed JSON, rows of the wrong
 * kind and cells that do not convert are logged instead of thrown, so the caller may get fewer
 * records or default values. The one piece of shared state is the field cache, which FieldsOf
 * reads and fills under a lock.
 */
using System.Collections;
using System.Reflection;
using System.Text.Json;
using ThiefTown.Platform.Engine;

namespace ThiefTown.Game.Foundation.Config;

/// <summary>
/// Turns a JSON array of rows into typed records: each public field takes the column of its name; a
/// field named "lst…" that is a list of <see cref="AtrributeData{T}"/> takes its ladder from the two
/// comma-separated columns "name_value" and "name_spend". A bad cell or a missing ladder column is
/// reported with the table, row and column and leaves the field at its default; the parse goes on.
/// </summary>
public static partial class GenericParser
{
    /// <summary>
    /// Matched by exact case. A field with this prefix is never read as a plain column, whatever
    /// its type.
    /// </summary>
    private const string LADDER_PREFIX = "lst";
    private const string VALUE_SUFFIX = "_value";
    private const string SPEND_SUFFIX = "_spend";

    private static readonly Dictionary<Type, FieldInfo[]> _fieldsByType = new();

    public static List<T> Parse<T>(string json) where T : new() => Parse<T>(json, typeof(T).Name);

    /// <param name="table">Names the table in error reports.</param>
    public static List<T> Parse<T>(string json, string table) where T : new()
    {
        var result = new List<T>();
        JsonDocument doc;
        try
        {
            // Null becomes empty text, which is not valid JSON, so it ends in the logged error and
            // an empty list.
            doc = JsonDocument.Parse(json ?? "");
        }
        catch (JsonException ex)
        {
            // The exception counts lines and bytes from 0; adding 1 gives positions as an editor
            // shows them.
            Log.Error($"@GenericParser table {table} is not valid JSON (line {ex.LineNumber + 1}, position {ex.BytePositionInLine + 1}): {ex.Message}");
            return result;
        }
        // The rows are views into the document's memory, so it stays open until the last one is
        // read.
        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Array)
            {
                Log.Error($"@GenericParser table {table} is not an array of rows");
                return result;
            }
            int index = 0;
            foreach (var row in doc.RootElement.EnumerateArray())
            {
                if (row.ValueKind != JsonValueKind.Object)
                    Log.Error($"@GenericParser table {table} row {index} is not an object; skipped");
                else
                    result.Add(ReadRow<T>(row, new RowPlace(table, index)));
                // Skipped rows count too, so a report gives the position in the JSON array: in
                // [{}, 5, {}] the second record comes from row 2.
                index++;
            }
        }
        return result;
    }

    private static T ReadRow<T>(JsonElement row, RowPlace place) where T : new()
    {
        var record = new T();
        foreach (var field in FieldsOf(typeof(T)))
        {
            if (field.Name.StartsWith(LADDER_PREFIX, StringComparison.Ordinal))
            {
                if (LadderItemType(field.FieldType) is { } itemType) ReadLadder(record!, field, itemType, row, place);
                continue;
            }
            // An absent column is passed over silently and the field keeps its initial value,
            // whereas a JSON null is reported.
            if (!row.TryGetProperty(field.Name, out var cell)) continue;
            string? text = CellText(cell);
            if (text is null)
            {
                place.Report(field.Name, "the cell is empty");
                continue;
            }
            if (TryConvert(text, field.FieldType, field.Name, place, out object? value)) field.SetValue(record, value);
        }
        return record;
    }

    private static void ReadLadder(object record, FieldInfo field, Type itemType, JsonElement row, RowPlace place)
    {
        // For lstTime these are "lstTime_value" and "lstTime_spend".
        string valueColumn = field.Name + VALUE_SUFFIX, spendColumn = field.Name + SPEND_SUFFIX;
        bool hasValues = row.TryGetProperty(valueColumn, out var valueCell);
        bool hasSpends = row.TryGetProperty(spendColumn, out var spendCell);
        var ladder = (IList)Activator.CreateInstance(field.FieldType)!;
        if (!hasValues || !hasSpends)
        {
            place.Report(hasValues ? spendColumn : valueColumn, $"the column is missing; {field.Name} has no levels");
            field.SetValue(record, ladder);
            return;
        }
        string[] values = SplitItems(valueCell), spends = SplitItems(spendCell);
        var valueType = itemType.GetGenericArguments()[0];
        // The int in nameof only supplies the name; the lookup must use itemType, because a field
        // of one closed generic type cannot be set on another.
        var valueField = itemType.GetField(nameof(AtrributeData<int>.value))!;
        var spendField = itemType.GetField(nameof(AtrributeData<int>.spend))!;
        // The shorter column sets the number of levels: values "1,2,3" with spends "0,10" give
        // two, and the 3 is dropped without a report.
        int count = Math.Min(values.Length, spends.Length);
        // A bad item ends the ladder there: the levels before it stand.
        for (int i = 0; i < count; i++)
        {
            if (!TryConvert(values[i], valueType, $"{valueColumn} item {i}", place, out object? value)) break;
            if (!TryConvert(spends[i], typeof(int), $"{spendColumn} item {i}", place, out object? spend)) break;
            var item = Activator.CreateInstance(itemType)!;
            valueField.SetValue(item, value);
            spendField.SetValue(item, spend);
            ladder.Add(item);
        }
        field.SetValue(record, ladder);
    }

    /// <summary>
    /// ArgumentException covers unknown enumeration names. An exception outside the four listed
    /// kinds passes through and ends the whole parse.
    /// </summary>
    private static bool TryConvert(string text, Type type, string column, RowPlace place, out object? value)
    {
        try
        {
            value = ConvertToType(text, type);
            return true;
        }
        catch (Exception ex) when (ex is FormatException or OverflowException or ArgumentException or InvalidCastException)
        {
            place.Report(column, $"\"{text}\" is not a {type.Name}");
            value = null;
            return false;
        }
    }

    /// <summary>
    /// Empty pieces are removed, so "1,2," gives two items; a JSON null gives none, and a bare
    /// number such as 5 gives one.
    /// </summary>
    private static string[] SplitItems(JsonElement cell) =>
        (CellText(cell) ?? "").Split(',', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>A cell as text in the invariant form; null for a JSON null.</summary>
    private static string? CellText(JsonElement cell) => cell.ValueKind switch
    {
        JsonValueKind.String => cell.GetString(),
        JsonValueKind.Null or JsonValueKind.Undefined => null,
        JsonValueKind.True => bool.TrueString,
        JsonValueKind.False => bool.FalseString,
        _ => cell.GetRawText(),
    };

    /// <summary>
    /// Gives AtrributeData&lt;float&gt; for a List&lt;AtrributeData&lt;float&gt;&gt;, and null for
    /// a List&lt;int&gt; or a non-list.
    /// </summary>
    private static Type? LadderItemType(Type fieldType)
    {
        if (!fieldType.IsGenericType || fieldType.GetGenericTypeDefinition() != typeof(List<>)) return null;
        var item = fieldType.GetGenericArguments()[0];
        return item.IsGenericType && item.GetGenericTypeDefinition() == typeof(AtrributeData<>) ? item : null;
    }

    /// <summary>
    /// Callers share the cached array and must not change it.
    /// </summary>
    private static FieldInfo[] FieldsOf(Type type)
    {
        lock (_fieldsByType)
        {
            if (!_fieldsByType.TryGetValue(type, out var fields))
            {
                // Inherited public fields are included, which is how id from ConfigIdentifier gets
                // filled in a MachineCfg.
                fields = type.GetFields(BindingFlags.Public | BindingFlags.Instance);
                _fieldsByType[type] = fields;
            }
            return fields;
        }
    }

    private readonly record struct RowPlace(string Table, int Row)
    {
        public void Report(string column, string problem) =>
            Log.Error($"@GenericParser table {Table} row {Row} column {column}: {problem}; keeping the default");
    }
}
