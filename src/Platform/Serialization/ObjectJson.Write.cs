/*
 * Writes an object graph as JSON by switching on each value's runtime type. ToJson and ToElement
 * build on ToUtf8, which runs the private Write over a memory buffer. Write handles simple values
 * itself, offers collections to the typed writers first, and treats what matches no case as a
 * record whose members come from RecordMembers. The depth passed down through the recursion stops
 * a graph that refers back to itself.
 */
using System.Buffers;
using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using ThiefTown.Platform.Maths;

namespace ThiefTown.Platform.Serialization;

/// <summary>
/// Maps objects to JSON and back by member name. Numbers, text, flags, enums (as numbers), vectors
/// (System.Numerics and the integer vectors, as {"x":..}), colours, lists, arrays, sets, dictionaries with
/// int, string or enum keys, values of mixed type and nested records. Floats that are not finite are
/// written as the texts "NaN", "Infinity", "-Infinity". Non-ASCII text (Chinese included) stays readable.
/// </summary>
public static partial class ObjectJson
{
    /// <summary>
    /// Shared by writing, reading and the search for unknown members, so raising it deepens the
    /// recursion of all three.
    /// </summary>
    private const int MAX_DEPTH = 64;

    /// <summary>
    /// SkipValidation turns off the writer's structure checks, so the code here must itself pair
    /// starts with ends and put a name before each member value.
    /// </summary>
    private static readonly JsonWriterOptions Compact = new() { Indented = false, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping, SkipValidation = true };
    private static readonly JsonWriterOptions Pretty = new() { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping, SkipValidation = true };

    /// <summary>UTF-8 JSON of <paramref name="value"/>; throws <see cref="InvalidOperationException"/> for a graph that loops back.</summary>
    public static byte[] ToUtf8(object? value, MemberPolicy policy, bool indented = false)
    {
        var buffer = new ArrayBufferWriter<byte>(1024);
        // Disposing the writer flushes its last bytes into the buffer, so the buffer must be read
        // after this statement.
        using (var w = new Utf8JsonWriter(buffer, indented ? Pretty : Compact)) Write(w, value, policy, 0);
        return buffer.WrittenSpan.ToArray();
    }

    public static string ToJson(object? value, MemberPolicy policy, bool indented = false) =>
        Encoding.UTF8.GetString(ToUtf8(value, policy, indented));

    /// <summary>Writes the JSON of <paramref name="value"/> (as <see cref="ToUtf8"/> makes it) into <paramref name="w"/>.</summary>
    public static void Write(Utf8JsonWriter w, object? value, MemberPolicy policy) => Write(w, value, policy, 0);

    /// <summary>The value as a JSON element that stands alone (kept after the call).</summary>
    public static JsonElement ToElement(object? value, MemberPolicy policy)
    {
        using var doc = JsonDocument.Parse(ToUtf8(value, policy));
        // The document is disposed on return; Clone copies the element out of its memory.
        return doc.RootElement.Clone();
    }

    internal static JsonWriterOptions WriterOptions(bool indented) => indented ? Pretty : Compact;

    private static void Write(Utf8JsonWriter w, object? value, MemberPolicy policy, int depth)
    {
        if (value is null) { w.WriteNullValue(); return; }
        // A graph that loops back would otherwise recurse until the stack ran out. A value at
        // depth 64 is still written; one at 65 throws, leaving the output incomplete.
        if (depth > MAX_DEPTH) throw new InvalidOperationException($"records nest deeper than {MAX_DEPTH} levels (a cycle?)");
        // The order of cases matters. Strings and JSON nodes such as JsonArray are enumerable too,
        // so they must come before the collection cases, and IDictionary before IEnumerable, or a
        // map would be written as an array of entries.
        switch (value)
        {
            case string s: w.WriteStringValue(s); return;
            case bool b: w.WriteBooleanValue(b); return;
            case int i: w.WriteNumberValue(i); return;
            case long l: w.WriteNumberValue(l); return;
            case float f: Number(w, f); return;
            case double d:
                // JSON has no number for NaN or the infinities, so they are stored as text, which
                // TryReadScalar turns back.
                if (double.IsFinite(d)) w.WriteNumberValue(d);
                else w.WriteStringValue(d.ToString(CultureInfo.InvariantCulture));
                return;
            case Enum e: w.WriteNumberValue(Convert.ToInt64(e, CultureInfo.InvariantCulture)); return;
            case byte or sbyte or short or ushort or uint: w.WriteNumberValue(Convert.ToInt64(value, CultureInfo.InvariantCulture)); return;
            case ulong ul: w.WriteNumberValue(ul); return;
            case decimal m: w.WriteNumberValue(m); return;
            case char c: w.WriteStringValue(c.ToString()); return;
            case DateTime dt: w.WriteStringValue(dt.ToString("O", CultureInfo.InvariantCulture)); return;
            case Vector2 v: w.WriteStartObject(); Member(w, "x", v.X); Member(w, "y", v.Y); w.WriteEndObject(); return;
            case Vector3 v: w.WriteStartObject(); Member(w, "x", v.X); Member(w, "y", v.Y); Member(w, "z", v.Z); w.WriteEndObject(); return;
            case Vector4 v: w.WriteStartObject(); Member(w, "x", v.X); Member(w, "y", v.Y); Member(w, "z", v.Z); Member(w, "w", v.W); w.WriteEndObject(); return;
            case Quaternion q: w.WriteStartObject(); Member(w, "x", q.X); Member(w, "y", q.Y); Member(w, "z", q.Z); Member(w, "w", q.W); w.WriteEndObject(); return;
            case Vector2Int v: w.WriteStartObject(); w.WriteNumber("x", v.x); w.WriteNumber("y", v.y); w.WriteEndObject(); return;
            case Vector3Int v: w.WriteStartObject(); w.WriteNumber("x", v.x); w.WriteNumber("y", v.y); w.WriteNumber("z", v.z); w.WriteEndObject(); return;
            case Color c: w.WriteStartObject(); Member(w, "r", c.r); Member(w, "g", c.g); Member(w, "b", c.b); Member(w, "a", c.a); w.WriteEndObject(); return;
            case JsonElement element: element.WriteTo(w); return;
            case System.Text.Json.Nodes.JsonNode node: node.WriteTo(w); return;
            // The guard does the writing: when it returns true the value is already in the output,
            // and when false nothing has been written and the cases below take over.
            case IEnumerable when TryWriteContainer(w, value, policy, depth): return;
            case IDictionary map:
                w.WriteStartObject();
                // Reached by maps without a typed writer, such as those with long keys. Keys and
                // values are boxed on this path.
                foreach (DictionaryEntry entry in map)
                {
                    WriteKey(w, entry.Key);
                    Write(w, entry.Value, policy, depth + 1);
                }
                w.WriteEndObject();
                return;
            case IEnumerable list:
                w.WriteStartArray();
                // Arrays and sets come here, as do other enumerables that are not a plain List.
                foreach (var item in list) Write(w, item, policy, depth + 1);
                w.WriteEndArray();
                return;
        }
        w.WriteStartObject();
        foreach (var m in RecordMembers.For(value.GetType(), policy))
        {
            w.WritePropertyName(m.Name);
            // Members of structs have no typed writer, so their value is fetched boxed and sent
            // through the general switch.
            if (m.WriteTyped is { } typed) typed(w, value, policy, depth + 1);
            else Write(w, m.Get(value), policy, depth + 1);
        }
        w.WriteEndObject();
    }

    private static void Member(Utf8JsonWriter w, string name, float f)
    {
        w.WritePropertyName(name);
        Number(w, f);
    }

    private static void Number(Utf8JsonWriter w, float f)
    {
        // The float overload writes the shortest digits that give the same float: 0.1f is written
        // as 0.1, where widening to double first would give 0.10000000149011612.
        if (float.IsFinite(f)) w.WriteNumberValue(f);
        else w.WriteStringValue(f.ToString(CultureInfo.InvariantCulture));
    }

    // Number keys are written from a stack buffer: a save writes every id of the town.
    private static void WriteKey(Utf8JsonWriter w, object key)
    {
        // The int, long and enum cases meet in one long, so NumberKey can format them without
        // making a string. An enum key is stored by its number, which TryParseKey reads back.
        long number;
        switch (key)
        {
            case string s: w.WritePropertyName(s); return;
            case int i: number = i; break;
            case long l: number = l; break;
            case Enum e: number = Convert.ToInt64(e, CultureInfo.InvariantCulture); break;
            default: w.WritePropertyName(KeyText(key)); return;
        }
        NumberKey(w, number);
    }

    /// <summary>
    /// Uses the invariant culture, so a key's text does not depend on the machine's regional
    /// settings.
    /// </summary>
    private static string KeyText(object key) => key switch
    {
        string s => s,
        Enum e => Convert.ToInt64(e, CultureInfo.InvariantCulture).ToString(CultureInfo.InvariantCulture),
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => key.ToString() ?? "",
    };
}
