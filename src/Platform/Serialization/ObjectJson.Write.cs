using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Text.Json.Nodes;
using ThiefTown.Platform.Maths;

namespace ThiefTown.Platform.Serialization;

/// <summary>
/// Maps objects to JSON trees and back by member name. Numbers, text, flags, enums (as numbers), vectors
/// (System.Numerics and the integer vectors, as {"x":..}), colours, lists, arrays, dictionaries with
/// int, string or enum keys, values of mixed type and nested records. Floats that are not finite are
/// written as the texts "NaN", "Infinity", "-Infinity".
/// </summary>
public static partial class ObjectJson
{
    private const int MAX_DEPTH = 64;

    public static JsonNode? ToNode(object? value, MemberPolicy policy) => Write(value, policy, 0);

    private static JsonNode? Write(object? value, MemberPolicy policy, int depth)
    {
        if (value is null) return null;
        if (depth > MAX_DEPTH) throw new InvalidOperationException($"records nest deeper than {MAX_DEPTH} levels (a cycle?)");
        switch (value)
        {
            case string s: return JsonValue.Create(s);
            case bool b: return JsonValue.Create(b);
            case int i: return JsonValue.Create(i);
            case long l: return JsonValue.Create(l);
            case float f: return float.IsFinite(f) ? JsonValue.Create(f) : JsonValue.Create(f.ToString(CultureInfo.InvariantCulture));
            case double d: return double.IsFinite(d) ? JsonValue.Create(d) : JsonValue.Create(d.ToString(CultureInfo.InvariantCulture));
            case Enum e: return JsonValue.Create(Convert.ToInt64(e, CultureInfo.InvariantCulture));
            case byte or sbyte or short or ushort or uint: return JsonValue.Create(Convert.ToInt64(value, CultureInfo.InvariantCulture));
            case ulong ul: return JsonValue.Create(ul);
            case decimal m: return JsonValue.Create(m);
            case char c: return JsonValue.Create(c.ToString());
            case DateTime dt: return JsonValue.Create(dt.ToString("O", CultureInfo.InvariantCulture));
            case Vector2 v: return new JsonObject { ["x"] = Num(v.X), ["y"] = Num(v.Y) };
            case Vector3 v: return new JsonObject { ["x"] = Num(v.X), ["y"] = Num(v.Y), ["z"] = Num(v.Z) };
            case Vector4 v: return new JsonObject { ["x"] = Num(v.X), ["y"] = Num(v.Y), ["z"] = Num(v.Z), ["w"] = Num(v.W) };
            case Quaternion q: return new JsonObject { ["x"] = Num(q.X), ["y"] = Num(q.Y), ["z"] = Num(q.Z), ["w"] = Num(q.W) };
            case Vector2Int v: return new JsonObject { ["x"] = v.x, ["y"] = v.y };
            case Vector3Int v: return new JsonObject { ["x"] = v.x, ["y"] = v.y, ["z"] = v.z };
            case Color c: return new JsonObject { ["r"] = Num(c.r), ["g"] = Num(c.g), ["b"] = Num(c.b), ["a"] = Num(c.a) };
            case IDictionary map: return WriteMap(map, policy, depth);
            case IEnumerable list: return WriteList(list, policy, depth);
        }
        return WriteRecord(value, policy, depth);
    }

    private static JsonNode? Num(float f) => Write(f, MemberPolicy.Fields, 0);

    private static JsonObject WriteMap(IDictionary map, MemberPolicy policy, int depth)
    {
        var obj = new JsonObject();
        foreach (DictionaryEntry entry in map) obj[KeyText(entry.Key)] = Write(entry.Value, policy, depth + 1);
        return obj;
    }

    private static string KeyText(object key) => key switch
    {
        string s => s,
        Enum e => Convert.ToInt64(e, CultureInfo.InvariantCulture).ToString(CultureInfo.InvariantCulture),
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => key.ToString() ?? "",
    };

    private static JsonArray WriteList(IEnumerable list, MemberPolicy policy, int depth)
    {
        var array = new JsonArray();
        foreach (var item in list) array.Add(Write(item, policy, depth + 1));
        return array;
    }

    private static JsonObject WriteRecord(object value, MemberPolicy policy, int depth)
    {
        var obj = new JsonObject();
        foreach (var m in RecordMembers.For(value.GetType(), policy)) obj[m.Name] = Write(m.Get(value), policy, depth + 1);
        return obj;
    }
}
