using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using ThiefTown.Platform.Engine;

namespace ThiefTown.Platform.Serialization;

/// <summary>
/// Object-to-JSON over public fields and fields marked [SerializeField], in declaration order,
/// compact or indented. Reading builds the record with its constructor and fills the members found.
/// </summary>
public static class JsonMapper
{
    private static readonly JsonSerializerOptions Compact = new() { WriteIndented = false, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>The JSON text of <paramref name="value"/>; "null" with an error for a graph that loops back on itself.</summary>
    public static string ToJson(object? value, bool indented = false)
    {
        try { return ObjectJson.ToJson(value, MemberPolicy.Fields, indented); }
        catch (InvalidOperationException ex)
        {
            Log.Error($"@Json cannot write a {value?.GetType().Name}: {ex.Message}");
            return "null";
        }
    }

    /// <summary>Text of a JSON tree, keeping non-ASCII text (Chinese included) readable.</summary>
    public static string Write(JsonNode? node, bool indented = false) =>
        node is null ? "null" : node.ToJsonString(indented ? Indented : Compact);

    /// <summary>
    /// Reads <paramref name="json"/> as a <typeparamref name="T"/>; text that is not JSON gives the default and an
    /// error naming <paramref name="what"/>. Members of the wrong kind keep their defaults, with one warning.
    /// </summary>
    public static T? FromJson<T>(string? json, string what = "json") => (T?)FromJson(json, typeof(T), what);

    public static object? FromJson(string? json, Type type, string what = "json")
    {
        if (!JsonTree.TryParseElement(json, what, out var element)) return null;
        var problems = new List<string>();
        var value = ObjectJson.FromElement(element, type, MemberPolicy.Fields, problems);
        ReportProblems(what, problems);
        return value;
    }

    /// <summary>
    /// Reads a content file strictly: malformed JSON or a member the record does not have throws
    /// <see cref="InvalidDataException"/> naming <paramref name="file"/> and the place; values of the
    /// wrong kind keep their defaults with a warning, as in <see cref="FromJson{T}"/>.
    /// </summary>
    public static T ReadContentFile<T>(string json, string file) where T : class
    {
        if (!JsonTree.TryParseElement(json, file, out var element)) throw new InvalidDataException($"{file} is not valid JSON");
        var unknown = ObjectJson.UnknownMembers(element, typeof(T), MemberPolicy.Fields);
        if (unknown.Count > 0) throw new InvalidDataException($"{file}: unknown field {string.Join(", ", unknown.Take(5))}");
        var problems = new List<string>();
        var value = ObjectJson.FromElement(element, typeof(T), MemberPolicy.Fields, problems) as T;
        ReportProblems(file, problems);
        return value ?? throw new InvalidDataException($"{file} does not hold a {typeof(T).Name} record");
    }

    internal static void ReportProblems(string what, List<string> problems)
    {
        if (problems.Count == 0) return;
        string shown = string.Join("; ", problems.Take(5));
        Log.Warning($"@Json {what}: {problems.Count} value(s) kept their defaults: {shown}");
    }
}
