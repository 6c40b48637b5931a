using System.Text.Json.Nodes;

namespace ThiefTown.Platform.Serialization;

/// <summary>
/// Maps from text to values of mixed type (numbers, text, flags, lists and nested maps), written in the map's
/// order. Read back, values take their natural types: whole numbers as int (long when larger), fractions as
/// double, text as string, nested maps as dictionaries and arrays as lists.
/// </summary>
public static class MixedJson
{
    public static string Write(IReadOnlyDictionary<string, object?>? map, bool indented = false)
    {
        if (map is null) return "null";
        var obj = new JsonObject();
        foreach (var (key, value) in map) obj[key] = ObjectJson.ToNode(value, MemberPolicy.Fields);
        return JsonMapper.Write(obj, indented);
    }

    /// <summary>The map in <paramref name="json"/>; null for "null" or text that is not a JSON object (logged).</summary>
    public static Dictionary<string, object?>? Read(string? json, string what = "json")
    {
        if (json is not null && json.Trim() == "null") return null;
        var node = JsonTree.Parse(json, what);
        if (node is null) return null;
        if (node is not JsonObject) { Engine.Log.Error($"@Json {what}: expected an object"); return null; }
        return (Dictionary<string, object?>)ObjectJson.ToNatural(node)!;
    }
}
