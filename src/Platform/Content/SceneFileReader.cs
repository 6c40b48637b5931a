/*
 * Parses scene or template JSON, checks it against the component types and templates it names, and
 * returns the node tree that SceneBuilder builds from. Read descends through ReadObject, which
 * passes transforms, components and template copies to their own methods; they share one
 * ValueReader, which turns values into plans and gathers references. Once the whole tree exists,
 * Resolve matches those references to nodes by path. The inner methods name only the place of a
 * problem, and Read puts the file name in front.
 */
using System.Numerics;
using System.Text.Json;
using ThiefTown.Platform.Engine;

namespace ThiefTown.Platform.Content;

/// <summary>
/// Reads a scene or template file into a checked <see cref="SceneDocument"/>. The file is
/// {"objects": [ object, ... ]}; an object is {"name", "tag", "layer", "active", "transform":
/// {"position", "rotation" (euler degrees), "scale"}, "components": [{"type", "enabled", "fields"}],
/// "children": [ ... ]}. Every problem throws <see cref="ContentException"/> naming the file and place.
/// </summary>
internal static class SceneFileReader
{
    /// <summary>
    /// Each level of children costs two levels of JSON depth, the array and the object, so 256
    /// allows about 127 nested objects; the library's default of 64 would stop much earlier.
    /// </summary>
    private static readonly JsonDocumentOptions _options = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        MaxDepth = 256,
    };

    /// <summary>
    /// Stands in where a plan is run while still reading. It is shared by all reads, so nothing may
    /// be added to it.
    /// </summary>
    private static readonly BuildContext _noObjects = new();

    public static SceneDocument Read(string json, string file)
    {
        JsonDocument doc;
        try { doc = JsonDocument.Parse(json, _options); }
        catch (JsonException ex) { throw new ContentException($"{file}: malformed JSON at {ContentError.Describe(ex)}", ex); }
        // A JsonElement is usable only until its document is disposed, so all reading and
        // resolving happens inside this block.
        using (doc)
        {
            var values = new ValueReader();
            var roots = new List<ObjectNode>();
            try
            {
                var root = doc.RootElement;
                if (root.ValueKind != JsonValueKind.Object) throw ValueReader.Bad("file", "expected an object {\"objects\": [...]}");
                JsonElement? objects = null;
                foreach (var p in ValueReader.Properties(root, "file"))
                {
                    if (p.Name == "objects") objects = p.Value;
                    else throw ValueReader.Bad("file", $"unknown key \"{p.Name}\" (expected \"objects\")");
                }
                // One test covers a missing key, which leaves null, and a value of the wrong kind.
                if (objects is not { ValueKind: JsonValueKind.Array } list) throw ValueReader.Bad("file", "\"objects\" must be an array");
                // The count is taken before the new node is added, so it equals the item's 0-based
                // index.
                foreach (var item in list.EnumerateArray()) roots.Add(ReadObject(item, null, roots.Count, values));
                // Waits until all roots are read, because a reference may point to an object
                // further down the file.
                foreach (var reference in values.references) Resolve(reference, roots);
            }
            catch (ContentException ex) { throw new ContentException($"{file}: {ex.Message}", ex); }
            return new SceneDocument(file, roots);
        }
    }

    private static ObjectNode ReadObject(JsonElement e, ObjectNode? parent, int index, ValueReader values)
    {
        // Locates the object by index while its name is still unknown, such as "Town/children[2]"
        // for the third child of Town.
        ContentPlace fallbackPlace = parent is null ? $"objects[{index}]" : $"{parent.path}/children[{index}]";
        if (e.ValueKind != JsonValueKind.Object) throw ValueReader.Bad(fallbackPlace, "expected an object");
        var node = new ObjectNode();
        var props = ValueReader.Properties(e, fallbackPlace);
        // The name is read in a pass of its own because keys may come in any order and the path
        // built from it appears in the messages of the main pass. Without a name the node keeps
        // "GameObject".
        foreach (var p in props)
        {
            if (p.Name != "name") continue;
            node.name = p.Value.ValueKind == JsonValueKind.String ? p.Value.GetString()! : throw ValueReader.Bad(fallbackPlace, "\"name\" must be a string");
        }
        // When the key is absent the default JsonProperty has a value of kind Undefined. An
        // explicit null has kind Null, so it goes on to ReadInstance and is refused there.
        var templateProp = props.FirstOrDefault(p => p.Name == "template");
        if (templateProp.Value.ValueKind != JsonValueKind.Undefined)
            return ReadInstance(templateProp.Value, props, node, parent, fallbackPlace, values);
        node.path = parent is null ? node.name : $"{parent.path}/{node.name}";
        ContentPlace place = $"object \"{node.path}\"";
        // Both are only remembered in the loop and read after it, so the object's own keys are
        // checked before its components, and those before its children, whatever the order in the
        // file.
        JsonElement? components = null, children = null;
        foreach (var p in props)
        {
            switch (p.Name)
            {
                case "name": break;
                case "tag":
                    node.tag = p.Value.ValueKind == JsonValueKind.String ? p.Value.GetString()! : throw ValueReader.Bad(place, "\"tag\" must be a string");
                    break;
                case "layer":
                    // The kind is tested first because TryGetInt32 throws on anything but a
                    // number. It returns false for 1.5 or an overflow, and the range test then
                    // refuses -1 and 32.
                    if (p.Value.ValueKind != JsonValueKind.Number || !p.Value.TryGetInt32(out node.layer) || node.layer is < 0 or > 31)
                        throw ValueReader.Bad(place, $"\"layer\" must be a whole number from 0 to 31, got {p.Value.GetRawText()}");
                    break;
                case "active":
                    // GetBoolean throws InvalidOperationException for other kinds, which would
                    // slip past the ContentException handler in Read and lose the file name.
                    node.active = p.Value.ValueKind is JsonValueKind.True or JsonValueKind.False
                        ? p.Value.GetBoolean() : throw ValueReader.Bad(place, "\"active\" must be true or false");
                    break;
                case "transform": ReadTransform(p.Value, node, place, values); break;
                case "components": components = p.Value; break;
                case "children": children = p.Value; break;
                default:
                    throw ValueReader.Bad(place, $"unknown key \"{p.Name}\" (expected name, tag, layer, active, transform, components, children, template)");
            }
        }
        if (components is { } comps)
        {
            if (comps.ValueKind != JsonValueKind.Array) throw ValueReader.Bad(place, "\"components\" must be an array");
            foreach (var c in comps.EnumerateArray()) node.components.Add(ReadComponent(c, node, place, values));
        }
        if (children is { } kids)
        {
            if (kids.ValueKind != JsonValueKind.Array) throw ValueReader.Bad(place, "\"children\" must be an array");
            foreach (var k in kids.EnumerateArray()) node.children.Add(ReadObject(k, node, node.children.Count, values));
        }
        return node;
    }

    /// <summary>
    /// Sets only the parts the file gives; the others keep what the node already holds. For a plain
    /// object that is zero position and rotation and a scale of one, for a template copy the values
    /// of the template's root.
    /// </summary>
    private static void ReadTransform(JsonElement e, ObjectNode node, ContentPlace place, ValueReader values)
    {
        place = place.Then(", transform");
        if (e.ValueKind != JsonValueKind.Object) throw ValueReader.Bad(place, "expected an object {\"position\", \"rotation\", \"scale\"}");
        foreach (var p in ValueReader.Properties(e, place))
        {
            // Vectors are constants: their plans need nothing built.
            var v = (Vector3)values.Read(p.Value, typeof(Vector3), place.Member(p.Name))(_noObjects)!;
            // The value has been converted by now, so an unknown key with a bad value is reported
            // for the value first.
            switch (p.Name)
            {
                case "position": node.position = v; break;
                case "rotation": node.eulerAngles = v; break;
                case "scale": node.scale = v; break;
                default: throw ValueReader.Bad(place, $"unknown key \"{p.Name}\" (expected position, rotation, scale)");
            }
        }
    }

    private static ComponentNode ReadComponent(JsonElement e, ObjectNode owner, ContentPlace objectPlace, ValueReader values)
    {
        if (e.ValueKind != JsonValueKind.Object) throw ValueReader.Bad(objectPlace, "a component must be an object {\"type\": ...}");
        var props = ValueReader.Properties(e, objectPlace);
        // The type is looked up ahead of the other keys because the checks on "enabled" and
        // "fields" depend on it, and it may stand after them.
        var typeProp = props.FirstOrDefault(p => p.Name == "type");
        if (typeProp.Value.ValueKind != JsonValueKind.String) throw ValueReader.Bad(objectPlace, "a component needs \"type\": \"TypeName\"");
        string typeName = typeProp.Value.GetString()!;
        ContentPlace place = objectPlace.Then(", component ", typeName);
        Type type;
        try { type = TypeResolver.ResolveComponent(typeName); }
        catch (ContentException ex) { throw ValueReader.Bad(place, ex.Message); }
        // An object has its transform from construction, and SceneBuilder sets it from the node,
        // so it cannot be listed as a component.
        if (type == typeof(Transform)) throw ValueReader.Bad(place, "the transform is given by the object's \"transform\" key");
        var node = new ComponentNode(type, owner);
        foreach (var p in props)
        {
            switch (p.Name)
            {
                case "type": break;
                case "enabled":
                    // SceneBuilder applies the switch to Behaviours only and would pass over it
                    // elsewhere, so it is refused here instead of being lost without a word.
                    if (!typeof(Behaviour).IsAssignableFrom(type)) throw ValueReader.Bad(place, $"{type.Name} has no enabled switch");
                    node.enabled = p.Value.ValueKind is JsonValueKind.True or JsonValueKind.False
                        ? p.Value.GetBoolean() : throw ValueReader.Bad(place, "\"enabled\" must be true or false");
                    break;
                case "fields": ReadFields(p.Value, node, place, values); break;
                default: throw ValueReader.Bad(place, $"unknown key \"{p.Name}\" (expected type, enabled, fields)");
            }
        }
        return node;
    }

    /// <summary>
    /// Matches each key by exact, case-sensitive name to a serialized field of the component's
    /// type, then turns the value into a plan for that field's type. Nothing is set yet;
    /// SceneBuilder runs the plans in the order they are added here.
    /// </summary>
    private static void ReadFields(JsonElement e, ComponentNode node, ContentPlace place, ValueReader values)
    {
        if (e.ValueKind != JsonValueKind.Object) throw ValueReader.Bad(place, "\"fields\" must be an object");
        var fields = SerializedFields.For(node.type);
        foreach (var p in ValueReader.Properties(e, place))
        {
            var field = fields.FirstOrDefault(f => f.Name == p.Name)
                ?? throw ValueReader.Bad(place, $"unknown field \"{p.Name}\" of {node.type.Name}");
            ContentPlace fieldPlace = place.Then(", field ", p.Name);
            node.fields.Add(new FieldAssignment(field, values.Read(p.Value, field.FieldType, fieldPlace), fieldPlace));
        }
    }


    // ---- template instances ----

    /// <summary>
    /// An object placed as a copy of a template: {"template": "Town/Room", "name", "active", "transform",
    /// "fields": {"Child/Path:Component": {field: value}, "Component": {...}}}. Unset values come from the
    /// template's root; field overrides are checked against the template's own objects and components.
    /// </summary>
    private static ObjectNode ReadInstance(JsonElement templateValue, List<JsonProperty> props, ObjectNode node, ObjectNode? parent,
        ContentPlace fallbackPlace, ValueReader values)
    {
        if (templateValue.ValueKind != JsonValueKind.String || templateValue.GetString() is not { Length: > 0 } templatePath)
            throw ValueReader.Bad(fallbackPlace, "\"template\" must be a non-empty string");
        bool named = props.Any(p => p.Name == "name");
        // An unnamed copy takes its name from the template, which is not loaded yet, so a load
        // failure has to be placed by index in that case.
        ContentPlace loadPlace = named ? (ContentPlace)$"object \"{(parent is null ? node.name : $"{parent.path}/{node.name}")}\"" : fallbackPlace;
        GameObject template;
        // The template comes from the Resources cache and may serve other copies too, so the code
        // below reads from it and never changes it.
        try { template = (GameObject)Resources.LoadOrThrow(templatePath, typeof(GameObject)); }
        catch (ContentException ex) { throw ValueReader.Bad(loadPlace, $"template \"{templatePath}\": {ex.Message}"); }

        // Must come before the path is built, since messages and the lookup of references both
        // rely on the final name.
        if (!named) node.name = template.name;
        node.path = parent is null ? node.name : $"{parent.path}/{node.name}";
        ContentPlace place = $"object \"{node.path}\" (template \"{templatePath}\")";
        var root = template.transform;
        // Seeds the node from the template before the file's keys are applied. SceneBuilder writes
        // position, rotation, scale and active state onto the copy, so without this a copy with no
        // "transform" would land at the origin with a scale of one.
        node.tag = template.tag;
        node.layer = template.layer;
        node.active = template.activeSelf;
        node.position = root.localPosition;
        node.eulerAngles = root.localEulerAngles;
        node.scale = root.localScale;
        node.instance = new TemplateInstance(templatePath, template);
        foreach (var p in props)
        {
            switch (p.Name)
            {
                case "name" or "template": break;
                case "active":
                    node.active = p.Value.ValueKind is JsonValueKind.True or JsonValueKind.False
                        ? p.Value.GetBoolean() : throw ValueReader.Bad(place, "\"active\" must be true or false");
                    break;
                case "transform": ReadTransform(p.Value, node, place, values); break;
                case "fields": ReadOverrides(p.Value, node.instance, place, values); break;
                // Tag, layer, components and children end up here too: a copy takes them from its
                // template and can change only field values.
                default:
                    throw ValueReader.Bad(place, $"unknown key \"{p.Name}\" of a template instance (expected name, active, transform, template, fields)");
            }
        }
        return node;
    }

    private static void ReadOverrides(JsonElement e, TemplateInstance instance, ContentPlace place, ValueReader values)
    {
        if (e.ValueKind != JsonValueKind.Object) throw ValueReader.Bad(place, "\"fields\" must be an object {\"Child/Path:Component\": {...}}");
        foreach (var p in ValueReader.Properties(e, place))
        {
            // Splits at the last colon, so object names may contain one: "A:B/C:Door" gives path
            // "A:B/C" and type Door. A key without a colon, such as "Door", means a component on
            // the template's root.
            int colon = p.Name.LastIndexOf(':');
            string path = colon < 0 ? "" : p.Name[..colon];
            string typeName = colon < 0 ? p.Name : p.Name[(colon + 1)..];
            ContentPlace overridePlace = place.Then(", fields \"", p.Name, "\"");
            var inner = ParseInner(path, overridePlace);
            // Checked on the template itself, since the copy does not exist until SceneBuilder
            // runs.
            var target = inner.Walk(instance.template.transform);
            if (target == null) throw ValueReader.Bad(overridePlace, $"template \"{instance.path}\" has no object \"{path}\"");
            Type type;
            try { type = TypeResolver.ResolveComponent(typeName); }
            catch (ContentException ex) { throw ValueReader.Bad(overridePlace, ex.Message); }
            var component = inner.Find(instance.template.transform, type, 0);
            if (component == null)
                throw ValueReader.Bad(overridePlace, $"the template's object \"{(path.Length == 0 ? target.gameObject.name : path)}\" has no {type.Name}");
            if (p.Value.ValueKind != JsonValueKind.Object) throw ValueReader.Bad(overridePlace, "expected an object of field values");
            // The key may name a base type, so the fields are taken from the component actually
            // found, which can have more of them.
            var concrete = component.GetType();
            var fields = SerializedFields.For(concrete);
            var assignments = new List<FieldAssignment>();
            foreach (var f in ValueReader.Properties(p.Value, overridePlace))
            {
                var field = fields.FirstOrDefault(x => x.Name == f.Name)
                    ?? throw ValueReader.Bad(overridePlace, $"unknown field \"{f.Name}\" of {concrete.Name}");
                ContentPlace fieldPlace = overridePlace.Then(", field ", f.Name);
                assignments.Add(new FieldAssignment(field, values.Read(f.Value, field.FieldType, fieldPlace), fieldPlace));
            }
            // Keeps the type as named in the key, not the concrete one: SceneBuilder repeats the
            // same search on the copy and so picks the same component.
            instance.overrides.Add(new FieldOverride(inner, type, assignments));
        }
    }

    /// <summary>
    /// Turns "Hall//Door[1]" into (Hall, 0) and (Door, 1). Empty parts are dropped, and an empty
    /// path gives Root, which walks to the starting object itself. A name without a number means
    /// the first match, with no error for siblings sharing it.
    /// </summary>
    private static InnerPath ParseInner(string path, ContentPlace place)
    {
        var segments = new List<(string, int)>();
        foreach (var segment in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            var (name, nth) = ParseSegment(segment);
            segments.Add((name, nth ?? 0));
        }
        return segments.Count == 0 ? InnerPath.Root : new InnerPath(segments);
    }

    /// <summary>
    /// Splits "Door[2]" into "Door" and 2: the bracket is at 4, and the text between it and the
    /// last character is the number. "Door[x]", "Door[-1]" and "[2]" do not fit the form and stay
    /// whole names. A null number tells FindByPath that none was given, so it can detect ambiguity.
    /// </summary>
    private static (string name, int? nth) ParseSegment(string segment)
    {
        if (segment.EndsWith(']') && segment.LastIndexOf('[') is int open and > 0 &&
            int.TryParse(segment[(open + 1)..^1], out int n) && n >= 0)
            return (segment[..open], n);
        return (segment, null);
    }

    // ---- in-file references ----

    private static void Resolve(ObjectReference reference, List<ObjectNode> roots)
    {
        var target = FindByPath(reference.path, roots, reference.place, out var rest);
        reference.target = target;
        // The components of a copy are not in the node, which holds only overrides, so the search
        // continues in the template.
        if (target.instance is { } instance)
        {
            ResolveIntoInstance(reference, instance, rest);
            return;
        }
        // Any object has both of these, so finding the node is enough and the reference's
        // component stays unset.
        if (reference.wanted == typeof(GameObject) || reference.wanted == typeof(Transform)) return;
        // Counts components in file order, including derived types. With two matches, index 1
        // picks the second and index 2 is an error.
        var matches = target.components.Where(c => reference.wanted.IsAssignableFrom(c.type)).ToList();
        if (reference.index >= matches.Count)
        {
            string which = reference.index == 0 ? "" : $" number {reference.index}";
            throw ValueReader.Bad(reference.place, $"object \"{reference.path}\" has no {ValueReader.Describe(reference.wanted)}{which}");
        }
        reference.component = matches[reference.index];
    }

    /// <summary>A reference into a template copy, checked against the template's own objects and components.</summary>
    private static void ResolveIntoInstance(ObjectReference reference, TemplateInstance instance, string rest)
    {
        // An empty rest means the reference names the copy itself, and the inner path is then
        // Root.
        var inner = ParseInner(rest, reference.place);
        if (inner.Walk(instance.template.transform) == null)
            throw ValueReader.Bad(reference.place, $"no object \"{reference.path}\": template \"{instance.path}\" has no \"{rest}\"");
        if (reference.wanted != typeof(GameObject) && reference.wanted != typeof(Transform) &&
            inner.Find(instance.template.transform, reference.wanted, reference.index) == null)
        {
            string which = reference.index == 0 ? "" : $" number {reference.index}";
            throw ValueReader.Bad(reference.place, $"object \"{reference.path}\" has no {ValueReader.Describe(reference.wanted)}{which}");
        }
        // Stores the path, not the object found: that one belongs to the template, while the
        // reference is meant for the copy.
        reference.inner = inner;
    }

    /// <summary>
    /// Finds "Root/Child/Leaf"; a name shared by siblings needs "Name[n]" (0-based among them). A path that
    /// goes on below a template instance stops there and gives the rest in <paramref name="rest"/>.
    /// </summary>
    private static ObjectNode FindByPath(string path, List<ObjectNode> roots, ContentPlace place, out string rest)
    {
        var level = roots;
        ObjectNode? found = null;
        rest = "";
        var segments = path.Split('/', StringSplitOptions.RemoveEmptyEntries);
        for (int i = 0; i < segments.Length; i++)
        {
            // Tested only while segments remain. With Room a template copy, "Town/Room/Door[1]"
            // stops at the third segment with "Door[1]" as the rest, while "Town/Room" leaves the
            // loop normally with an empty rest.
            if (found?.instance is not null)
            {
                rest = string.Join('/', segments[i..]);
                return found;
            }
            var (name, nth) = ParseSegment(segments[i]);
            var named = level.Where(o => o.name == name).ToList();
            // A plain name must be unique at its level; the error keeps a reference from silently
            // taking the first of several siblings.
            if (nth is null && named.Count > 1)
                throw ValueReader.Bad(place, $"\"{path}\" is ambiguous: {named.Count} objects are named \"{name}\" (use \"{name}[n]\")");
            int pick = nth ?? 0;
            // Also covers a name that matches nothing, where pick is 0 and the count is 0.
            if (pick >= named.Count) throw ValueReader.Bad(place, $"no object \"{path}\" in this file");
            found = named[pick];
            level = found.children;
        }
        // Still null only when the path had no segments, as with an empty string or "/".
        return found ?? throw ValueReader.Bad(place, "a reference needs an object path");
    }
}
