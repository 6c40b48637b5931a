/*
 * Builds a data asset from JSON text in two passes. Read parses the text and passes the root
 * element to Build, which resolves the type, makes an instance, and turns each field value into a
 * plan. The plans run and set the fields only after every value has been read and checked. Build's
 * errors name just the place, because Read catches them and puts the file name in front.
 */
using System.Text.Json;
using ThiefTown.Platform.Engine;

namespace ThiefTown.Platform.Content;

/// <summary>
/// Reads one data asset: <c>{"type": "CompareFactorIntSO", "fields": {"_path": "user/level"}}</c>. The type
/// is a concrete <see cref="DataAsset"/> that fits the type asked for; fields are read as a scene file's
/// are (no object references). Errors name the file and the place.
/// </summary>
public static class DataAssetFile
{
    /// <summary>
    /// Nesting deeper than 64 levels makes the parser throw, so it is reported as malformed JSON.
    /// </summary>
    private static readonly JsonDocumentOptions _options = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        MaxDepth = 64,
    };

    public static T Read<T>(string json, string file) where T : DataAsset => (T)Read(json, file, typeof(T));

    /// <summary>Reads the asset in <paramref name="json"/>; it must be a <paramref name="wanted"/>.</summary>
    public static DataAsset Read(string json, string file, Type wanted)
    {
        JsonDocument doc;
        try { doc = JsonDocument.Parse(json, _options); }
        catch (JsonException ex) { throw new ContentException($"{file}: malformed JSON at {ContentError.Describe(ex)}", ex); }
        // The document must stay open until Build returns, since its elements cannot be read after
        // disposal.
        using (doc)
        {
            try { return Build(doc.RootElement, wanted); }
            catch (ContentException ex) { throw new ContentException($"{file}: {ex.Message}", ex); }
        }
    }

    private static DataAsset Build(JsonElement root, Type wanted)
    {
        if (root.ValueKind != JsonValueKind.Object) throw ValueReader.Bad("file", "expected an object {\"type\": ..., \"fields\": {...}}");
        string? typeName = null;
        // Null means the key was absent, which leaves the new object's defaults; a JSON null is
        // still an element and is refused below as not an object.
        JsonElement? fields = null;
        foreach (var p in ValueReader.Properties(root, "file"))
        {
            switch (p.Name)
            {
                case "type":
                    // GetString throws InvalidOperationException on a number, which Read does not
                    // catch; mapping non-strings to null gives them the same content error as "".
                    typeName = p.Value.ValueKind == JsonValueKind.String ? p.Value.GetString() : null;
                    if (string.IsNullOrEmpty(typeName)) throw ValueReader.Bad("file", "\"type\" must be a non-empty string");
                    break;
                case "fields": fields = p.Value; break;
                default: throw ValueReader.Bad("file", $"unknown key \"{p.Name}\" (expected type, fields)");
            }
        }
        if (typeName is null) throw ValueReader.Bad("file", "a data asset names its \"type\"");
        Type type = TypeResolver.Resolve(typeName, wanted, $"{wanted.Name} type");
        // Only a public parameterless constructor counts here; checking first turns a failure of
        // CreateInstance into a content error.
        if (type.IsAbstract || type.IsGenericTypeDefinition || type.GetConstructor(Type.EmptyTypes) is null)
            throw ValueReader.Bad("file", $"{type.Name} cannot be made (a concrete type with a parameterless constructor)");
        var asset = (DataAsset)Activator.CreateInstance(type)!;
        if (fields is not { } f) return asset;
        if (f.ValueKind != JsonValueKind.Object) throw ValueReader.Bad("fields", "\"fields\" must be an object");
        var values = new ValueReader();
        var plans = new List<(System.Reflection.FieldInfo field, ValuePlan plan)>();
        var known = SerializedFields.For(type);
        foreach (var p in ValueReader.Properties(f, "fields"))
        {
            // Names match exactly, case included: "_Path" does not find a field _path.
            var field = Array.Find(known, k => k.Name == p.Name) ?? throw ValueReader.Bad("fields", $"{type.Name} has no field \"{p.Name}\"");
            plans.Add((field, values.Read(p.Value, field.FieldType, $"field {p.Name}")));
        }
        // Reading the values collects their scene references, so this check must follow the loop;
        // the error names the first one.
        if (values.references.Count > 0)
            throw ValueReader.Bad(values.references[0].place, "a data asset cannot refer to scene objects ({\"ref\": ...})");
        var context = new BuildContext();
        foreach (var (field, plan) in plans) field.SetValue(asset, plan(context));
        return asset;
    }
}
