using System.Globalization;
using System.Text;
using System.Text.Json;

namespace ThiefTown.Game.Services.Analytics;

/// <summary>
/// One cached analytics event, stored as the JSON object
/// {"nameEvt": name, "dictParams": {...} or null, "typeSdk": n} with the parameters in map order.
/// </summary>
public class AnalysticsEvtPair
{
    // Reused for writing: events are cached on the main thread only.
    private static readonly AnalysticsEvtPair _tmp = new();

    public string? nameEvt;
    public Dictionary<string, object?>? dictParams;
    public int typeSdk;

    /// <summary>The JSON text of one event; later changes to <paramref name="dictParams"/> do not reach it.</summary>
    public static string GenEvtPairString(string name, Dictionary<string, object?>? dictParams, int typeSdk)
    {
        _tmp.nameEvt = name;
        _tmp.dictParams = dictParams;
        _tmp.typeSdk = typeSdk;
        try { return _tmp.ToJson(); }
        finally { _tmp.dictParams = null; }
    }

    /// <summary>
    /// Reads a record written by <see cref="GenEvtPairString"/>. Parameter values come back in the
    /// reader's natural types: whole numbers as int (long when too big), fractions as double, text as
    /// string. Null when the text is not such a record.
    /// </summary>
    public static AnalysticsEvtPair? GenEvtPairObj(string strJson)
    {
        try
        {
            using var doc = JsonDocument.Parse(strJson);
            return FromElement(doc.RootElement);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    internal static AnalysticsEvtPair? FromElement(JsonElement root)
    {
        if (root.ValueKind != JsonValueKind.Object) return null;
        if (!root.TryGetProperty("nameEvt", out var name) || name.ValueKind != JsonValueKind.String) return null;
        if (!root.TryGetProperty("typeSdk", out var type) || !type.TryGetInt32(out int typeSdk)) return null;
        var pair = new AnalysticsEvtPair { nameEvt = name.GetString(), typeSdk = typeSdk };
        if (root.TryGetProperty("dictParams", out var map) && map.ValueKind != JsonValueKind.Null)
        {
            if (map.ValueKind != JsonValueKind.Object) return null;
            pair.dictParams = new Dictionary<string, object?>();
            foreach (var p in map.EnumerateObject()) pair.dictParams[p.Name] = ReadValue(p.Value);
        }
        return pair;
    }

    private string ToJson()
    {
        using var stream = new MemoryStream();
        using (var w = new Utf8JsonWriter(stream))
        {
            w.WriteStartObject();
            w.WriteString("nameEvt", nameEvt);
            w.WritePropertyName("dictParams");
            if (dictParams is null) w.WriteNullValue();
            else
            {
                w.WriteStartObject();
                foreach (var (key, value) in dictParams)
                {
                    w.WritePropertyName(key);
                    WriteValue(w, value);
                }
                w.WriteEndObject();
            }
            w.WriteNumber("typeSdk", typeSdk);
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(stream.ToArray());
    }

    private static void WriteValue(Utf8JsonWriter w, object? value)
    {
        switch (value)
        {
            case null: w.WriteNullValue(); break;
            case int i: w.WriteNumberValue(i); break;
            case long l: w.WriteNumberValue(l); break;
            case double d when double.IsFinite(d): w.WriteNumberValue(d); break;
            case float f when float.IsFinite(f): w.WriteNumberValue(f); break;
            case bool b: w.WriteBooleanValue(b); break;
            case string s: w.WriteStringValue(s); break;
            case IFormattable f: w.WriteStringValue(f.ToString(null, CultureInfo.InvariantCulture)); break;
            default: w.WriteStringValue(value.ToString()); break;
        }
    }

    private static object? ReadValue(JsonElement e) => e.ValueKind switch
    {
        JsonValueKind.Number when e.TryGetInt32(out int i) => i,
        JsonValueKind.Number when e.TryGetInt64(out long l) => l,
        JsonValueKind.Number => e.GetDouble(),
        JsonValueKind.String => e.GetString(),
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        JsonValueKind.Null => null,
        _ => e.GetRawText(),
    };
}
