/*
 * Converts the preference dictionary to its JSON body and back, holding no state between calls.
 * Preferences passes the text from Write to AtomicFile, which puts the checksum line above it. On
 * load, AtomicFile runs Validate on the text it has read, and a reported problem makes it try the
 * backup; the accepted text then goes through Parse a second time to build the dictionary.
 * Validate relies on Parse itself, so both apply the same rules.
 */
using System.Text;
using System.Text.Json;
using ThiefTown.Platform.Content;

namespace ThiefTown.Platform.Storage;

/// <summary>
/// The preferences file body: {"version": 1, "values": {"key": {"int": 1}, "other": {"string": "en"}}}.
/// Floats that JSON cannot hold are written as the strings "NaN", "Infinity" and "-Infinity".
/// </summary>
internal static class PreferencesFile
{
    private const int VERSION = 1;

    public static string Write(Dictionary<string, PreferenceValue> values)
    {
        using var stream = new MemoryStream();
        // The inner block disposes the writer, which flushes its buffered JSON into the stream
        // before ToArray reads it.
        using (var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteNumber("version", VERSION);
            w.WriteStartObject("values");
            // Ordinal key order makes equal contents give equal text, whatever order the keys were
            // set in.
            foreach (var key in values.Keys.Order(StringComparer.Ordinal))
            {
                var v = values[key];
                w.WriteStartObject(key);
                switch (v.kind)
                {
                    case PreferenceKind.Int: w.WriteNumber("int", (int)v.number); break;
                    case PreferenceKind.String: w.WriteString("string", v.text); break;
                    default:
                        float f = (float)v.number;
                        // Utf8JsonWriter throws on NaN and the infinities, so those go out as
                        // strings that TryParseSpecial reads back.
                        if (float.IsFinite(f)) w.WriteNumber("float", f);
                        else w.WriteString("float", float.IsNaN(f) ? "NaN" : f > 0 ? "Infinity" : "-Infinity");
                        break;
                }
                w.WriteEndObject();
            }
            w.WriteEndObject();
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(stream.ToArray()) + "\n";
    }

    /// <summary>What is wrong with a body, or null when it reads as preferences.</summary>
    public static string? Validate(string body)
    {
        // Only these two exception types count as a damaged body; another type would escape to the
        // caller of the load.
        try
        {
            Parse(body);
            return null;
        }
        catch (JsonException ex) { return ContentError.Describe(ex); }
        catch (FormatException ex) { return ex.Message; }
    }

    /// <summary>Reads a body; throws <see cref="JsonException"/> or <see cref="FormatException"/> on a bad one.</summary>
    public static Dictionary<string, PreferenceValue> Parse(string body)
    {
        using var doc = JsonDocument.Parse(body);
        var root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Object) throw new FormatException("the file is not a JSON object");
        if (!root.TryGetProperty("values", out var values) || values.ValueKind != JsonValueKind.Object)
            throw new FormatException("\"values\" is missing or not an object");
        var result = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
        // One bad entry rejects the whole body. A repeated key keeps its last value, where Add
        // would throw an ArgumentException that Validate does not catch.
        foreach (var entry in values.EnumerateObject())
            result[entry.Name] = ReadValue(entry.Name, entry.Value);
        return result;
    }

    /// <summary>
    /// Accepts an object with exactly one property whose name and JSON type agree. {"int": 5} gives
    /// an Int, while {}, {"int": 1.5} and {"int": 1, "float": 2} all reach the throw at the end.
    /// </summary>
    private static PreferenceValue ReadValue(string key, JsonElement e)
    {
        if (e.ValueKind == JsonValueKind.Object)
        {
            using var props = e.EnumerateObject();
            if (props.MoveNext())
            {
                // Taken before the second MoveNext, which moves Current on.
                var p = props.Current;
                bool single = !props.MoveNext();
                if (single)
                {
                    switch (p.Name)
                    {
                        case "int" when p.Value.ValueKind == JsonValueKind.Number && p.Value.TryGetInt32(out int i):
                            return new PreferenceValue(PreferenceKind.Int, i, null);
                        case "string" when p.Value.ValueKind == JsonValueKind.String:
                            return new PreferenceValue(PreferenceKind.String, 0, p.Value.GetString());
                        case "float" when p.Value.ValueKind == JsonValueKind.Number && p.Value.TryGetSingle(out float f):
                            return new PreferenceValue(PreferenceKind.Float, f, null);
                        case "float" when p.Value.ValueKind == JsonValueKind.String && TryParseSpecial(p.Value.GetString(), out float s):
                            return new PreferenceValue(PreferenceKind.Float, s, null);
                    }
                }
            }
        }
        throw new FormatException($"value of key \"{key}\" is not one of {{\"int\": n}}, {{\"float\": x}}, {{\"string\": \"s\"}}");
    }

    /// <summary>
    /// The match is exact and case-sensitive: "nan" gives false with value 0, and ReadValue then
    /// rejects the entry.
    /// </summary>
    private static bool TryParseSpecial(string? text, out float value)
    {
        value = text switch
        {
            "NaN" => float.NaN,
            "Infinity" => float.PositiveInfinity,
            "-Infinity" => float.NegativeInfinity,
            _ => 0f,
        };
        return text is "NaN" or "Infinity" or "-Infinity";
    }
}
