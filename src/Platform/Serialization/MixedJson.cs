using System.Text.Json;
using ThiefTown.Platform.Engine;

namespace ThiefTown.Platform.Serialization;

/// <summary>
/// Maps from text to values of mixed type (numbers, text, flags, lists and nested maps), written in the map's
/// order. Read back, values take their natural types: whole numbers as int (long when larger), fractions as
/// double, text as string, nested maps as dictionaries and arrays as lists.
/// </summary>
public static class MixedJson
{
    public static string Write(IReadOnlyDictionary<string, object?>? map, bool indented = false) =>
        map is null ? "null" : JsonMapper.ToJson(map as IDictionary<string, object?> ?? map.ToDictionary(p => p.Key, p => p.Value), indented);

    /// <summary>The map in <paramref name="json"/>; null for "null" or text that is not a JSON object (logged).</summary>
    public static Dictionary<string, object?>? Read(string? json, string what = "json")
    {
        if (!JsonTree.TryParseElement(json, what, out var element) || element.ValueKind == JsonValueKind.Null) return null;
        if (element.ValueKind != JsonValueKind.Object) { Log.Error($"@Json {what}: expected an object"); return null; }
        return (Dictionary<string, object?>)ObjectJson.ToNatural(element)!;
    }
}
