using System.Text.Json;
using System.Text.Json.Nodes;
using ThiefTown.Platform.Engine;

namespace ThiefTown.Platform.Serialization;

/// <summary>
/// Reads JSON text into a tree of objects, arrays and values (tables, configs). Text that is not JSON
/// gives null and one error naming the source and the place.
/// </summary>
public static class JsonTree
{
    private static readonly JsonDocumentOptions Options = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };

    public static JsonNode? Parse(string? text, string what = "json")
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            Log.Error($"@Json {what}: empty text");
            return null;
        }
        try { return JsonNode.Parse(text, documentOptions: Options); }
        catch (JsonException ex)
        {
            Report(what, ex);
            return null;
        }
    }

    /// <summary>Parses without logging; false for text that is not JSON.</summary>
    public static bool TryParse(string? text, out JsonNode? node)
    {
        node = null;
        if (string.IsNullOrWhiteSpace(text)) return false;
        try { node = JsonNode.Parse(text, documentOptions: Options); return true; }
        catch (JsonException) { return false; }
    }

    /// <summary>Parses into a read-only element that stays valid after the call; logs and returns false for text that is not JSON.</summary>
    public static bool TryParseElement(string? text, string what, out JsonElement element)
    {
        element = default;
        if (string.IsNullOrWhiteSpace(text))
        {
            Log.Error($"@Json {what}: empty text");
            return false;
        }
        try
        {
            using var doc = JsonDocument.Parse(text, Options);
            element = doc.RootElement.Clone();
            return true;
        }
        catch (JsonException ex)
        {
            Report(what, ex);
            return false;
        }
    }

    private static void Report(string what, JsonException ex) =>
        Log.Error($"@Json {what}: not valid JSON at line {(ex.LineNumber ?? 0) + 1}, byte {(ex.BytePositionInLine ?? 0) + 1}: {ex.Message}");

    /// <summary>Reads a value of a tree (a row's member, a table) into <typeparamref name="T"/>.</summary>
    public static T? ToObject<T>(JsonNode? node, string what = "json")
    {
        var problems = new List<string>();
        var value = (T?)ObjectJson.FromNode(node, typeof(T), MemberPolicy.Fields, problems);
        JsonMapper.ReportProblems(what, problems);
        return value;
    }
}
