/*
 * Turns tree JSON into a TreeDocument of plans, from which BehaviourTreeAsset later builds tasks
 * and variables for each owner. Read parses the text, reads the variables first and then descends
 * from the root through ReadNode, which resolves the task type, reads fields and children and
 * checks the child count. One ValueReader is passed through the whole read and gathers object
 * references, which are refused at the end. Helpers report errors by place only, and Read puts the
 * file name in front.
 */
using System.Reflection;
using System.Text.Json;
using ThiefTown.Platform.Content;
using ThiefTown.Platform.Engine;

namespace ThiefTown.Platform.BehaviourTrees;

/// <summary>
/// Reads a tree file in the scene-file notation and checks it whole:
/// <code>
/// {"variables": [{"name": "item", "type": "SharedVector3", "value": [0, 0, 0]}],
///  "root": {"type": "Sequence", "name": "Main", "children": [
///     {"type": "Wait", "fields": {"waitTime": 0.25}},
///     {"type": "SimpleMove", "fields": {"_target": {"var": "item"}}}]}}
/// </code>
/// A shared-variable field holds a value or names a variable (<c>{"var": "item"}</c>); enums are names or
/// defined numbers. An unknown type, key, field or variable, a value that does not fit or a wrong number of
/// children throws <see cref="ContentException"/> naming the file and the node path.
/// </summary>
internal static class TreeFileReader
{
    /// <summary>
    /// A level of tasks costs two JSON levels, the node object and its "children" array, so 256
    /// leaves room for roughly 127 levels of nodes. Deeper nesting fails in the parser and is
    /// reported as malformed JSON.
    /// </summary>
    private static readonly JsonDocumentOptions _options = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        MaxDepth = 256,
    };

    public static TreeDocument Read(string json, string file)
    {
        JsonDocument doc;
        try { doc = JsonDocument.Parse(json, _options); }
        catch (JsonException ex) { throw new ContentException($"{file}: malformed JSON at {ContentError.Describe(ex)}", ex); }
        // JsonElements are unusable once their document is disposed, so all reading of them stays
        // inside this block.
        using (doc)
        {
            try
            {
                var values = new ValueReader();
                var root = doc.RootElement;
                if (root.ValueKind != JsonValueKind.Object) throw ValueReader.Bad("file", "expected an object {\"variables\": [...], \"root\": {...}}");
                JsonElement? rootNode = null, variables = null;
                // The two sections are only collected here and read afterwards, so "root" may
                // stand before "variables" in the file.
                foreach (var p in ValueReader.Properties(root, "file"))
                {
                    switch (p.Name)
                    {
                        case "root": rootNode = p.Value; break;
                        case "variables": variables = p.Value; break;
                        default: throw ValueReader.Bad("file", $"unknown key \"{p.Name}\" (expected variables, root)");
                    }
                }
                // Must come before ReadNode, which checks {"var": ...} fields against these
                // declarations.
                var declared = ReadVariables(variables, values);
                if (rootNode is not { } r) throw ValueReader.Bad("file", "a tree needs a \"root\" node");
                var plan = ReadNode(r, null, 0, declared, values);
                // Checked last because the list fills while variable values and node fields are
                // read. The plans are later run with an empty BuildContext, so there would be no
                // scene object to find. Only the first reference is reported.
                if (values.references.Count > 0)
                    throw ValueReader.Bad(values.references[0].place, "a tree file cannot refer to objects ({\"ref\": ...}); use a variable");
                return new TreeDocument(file, plan, declared.Values.ToList());
            }
            catch (ContentException ex) { throw new ContentException($"{file}: {ex.Message}", ex); }
        }
    }

    private static Dictionary<string, VariablePlan> ReadVariables(JsonElement? e, ValueReader values)
    {
        // Names are case-sensitive: "item" and "Item" are two variables. A missing section gives
        // an empty result, but "variables": null is a JSON value that is not an array, and throws.
        var result = new Dictionary<string, VariablePlan>(StringComparer.Ordinal);
        if (e is not { } list) return result;
        if (list.ValueKind != JsonValueKind.Array) throw ValueReader.Bad("variables", "expected an array");
        int index = 0;
        foreach (var item in list.EnumerateArray())
        {
            string place = $"variables[{index++}]";
            if (item.ValueKind != JsonValueKind.Object) throw ValueReader.Bad(place, "expected {\"name\", \"type\", \"value\"}");
            string? name = null, typeName = null;
            JsonElement? value = null;
            foreach (var p in ValueReader.Properties(item, place))
            {
                switch (p.Name)
                {
                    case "name": name = Text(p.Value, place, "name"); break;
                    case "type": typeName = Text(p.Value, place, "type"); break;
                    case "value": value = p.Value; break;
                    default: throw ValueReader.Bad(place, $"unknown key \"{p.Name}\" (expected name, type, value)");
                }
            }
            if (name is null || typeName is null) throw ValueReader.Bad(place, "a variable needs \"name\" and \"type\"");
            // From here on messages name the variable instead of its index.
            place = $"variable \"{name}\"";
            if (result.ContainsKey(name)) throw ValueReader.Bad(place, "is declared twice");
            Type type;
            try { type = TypeResolver.Resolve(typeName, typeof(SharedVariable), "variable type"); }
            catch (ContentException ex) { throw ValueReader.Bad(place, ex.Message); }
            // A throwaway instance: it tells which value type to read, and a type that cannot be
            // made fails now instead of when an owner starts its tree.
            var probe = MakeVariable(type, place);
            // Without "value" the plan is null and the variable keeps what its constructor set,
            // such as identity for SharedQuaternion.
            ValuePlan? plan = value is { } v ? ReadValue(v, probe.ValueType, $"{place}, value", values) : null;
            result[name] = new VariablePlan(name, type, plan);
        }
        return result;
    }

    /// <summary>
    /// Goes over the properties twice: type and name first, in whatever order they are written,
    /// because the path, the error place and the field lookup depend on them; then fields and
    /// children. The parent's plan supplies the path prefix.
    /// </summary>
    private static NodePlan ReadNode(JsonElement e, NodePlan? parent, int index, Dictionary<string, VariablePlan> variables, ValueReader values)
    {
        string fallback = parent is null ? "root" : $"node \"{parent.path}\", children[{index}]";
        if (e.ValueKind != JsonValueKind.Object) throw ValueReader.Bad(fallback, "a node must be an object {\"type\": ...}");
        var props = ValueReader.Properties(e, fallback);
        string? typeName = null, name = null;
        foreach (var p in props)
        {
            if (p.Name == "type") typeName = Text(p.Value, fallback, "type");
            else if (p.Name == "name") name = Text(p.Value, fallback, "name");
        }
        if (typeName is null) throw ValueReader.Bad(fallback, "a node needs \"type\": \"TaskName\"");
        // An unnamed node takes its type as written: {"type": "Wait"} under "Main" gets the path
        // "Main/Wait". Siblings may end up with the same path, as nothing here requires it to be
        // unique.
        name ??= typeName;
        if (name.Contains('/')) throw ValueReader.Bad(fallback, $"a node name cannot hold \"/\": \"{name}\"");
        string path = parent is null ? name : $"{parent.path}/{name}";
        string place = $"node \"{path}\"";
        Type type;
        try { type = TypeResolver.Resolve(typeName, typeof(TreeTask), "task type"); }
        catch (ContentException ex) { throw ValueReader.Bad(place, ex.Message); }
        // Both CheckChildren and BehaviourTreeAsset.Build create the task by reflection without
        // arguments.
        if (type.GetConstructor(Type.EmptyTypes) is null) throw ValueReader.Bad(place, $"{type.Name} has no parameterless constructor");
        var node = new NodePlan(type, name, path);
        JsonElement? children = null;
        foreach (var p in props)
        {
            switch (p.Name)
            {
                case "type" or "name": break;
                case "fields": ReadFields(p.Value, node, place, variables, values); break;
                case "children": children = p.Value; break;
                default: throw ValueReader.Bad(place, $"unknown key \"{p.Name}\" (expected type, name, fields, children)");
            }
        }
        if (children is { } kids)
        {
            if (kids.ValueKind != JsonValueKind.Array) throw ValueReader.Bad(place, "\"children\" must be an array");
            // The count is taken before Add, so it equals the child's position in the array.
            foreach (var k in kids.EnumerateArray()) node.children.Add(ReadNode(k, node, node.children.Count, variables, values));
        }
        CheckChildren(node, place);
        return node;
    }

    /// <summary>
    /// Creates a task just to ask its virtual MinChildren and MaxChildren, so task constructors
    /// also run at load time, with no owner attached. A leaf may carry an empty "children" array.
    /// </summary>
    private static void CheckChildren(NodePlan node, string place)
    {
        int count = node.children.Count;
        if (Activator.CreateInstance(node.type) is not ParentTask parent)
        {
            if (count > 0) throw ValueReader.Bad(place, $"{node.type.Name} takes no children");
            return;
        }
        if (count < parent.MinChildren || count > parent.MaxChildren)
        {
            // An Inverter with two children reads "Inverter takes exactly 1 child, this node has
            // 2"; a Sequence, with no upper limit, gets the "at least 1" form.
            string wanted = parent.MaxChildren == parent.MinChildren ? $"exactly {parent.MinChildren}"
                : parent.MaxChildren == int.MaxValue ? $"at least {parent.MinChildren}" : $"{parent.MinChildren} to {parent.MaxChildren}";
            throw ValueReader.Bad(place, $"{node.type.Name} takes {wanted} child{(parent.MaxChildren == 1 ? "" : "ren")}, this node has {count}");
        }
    }

    /// <summary>
    /// Plans only the fields the file mentions. Build sets nothing else, so an omitted field keeps
    /// its initialiser, such as a speed of 0 in NavMovement.
    /// </summary>
    private static void ReadFields(JsonElement e, NodePlan node, string place, Dictionary<string, VariablePlan> variables, ValueReader values)
    {
        if (e.ValueKind != JsonValueKind.Object) throw ValueReader.Bad(place, "\"fields\" must be an object");
        var fields = SerializedFields.For(node.type);
        foreach (var p in ValueReader.Properties(e, place))
        {
            var field = Array.Find(fields, f => f.Name == p.Name)
                ?? throw ValueReader.Bad(place, $"unknown field \"{p.Name}\" of {node.type.Name}");
            string fieldPlace = $"{place}, field {p.Name}";
            node.fields.Add(ReadField(p.Value, field, fieldPlace, variables, values));
        }
    }

    private static FieldPlan ReadField(JsonElement e, FieldInfo field, string place, Dictionary<string, VariablePlan> variables, ValueReader values)
    {
        var type = field.FieldType;
        if (!typeof(SharedVariable).IsAssignableFrom(type)) return new FieldPlan(field, FieldSource.Plain, ReadValue(e, type, place, values), "");
        // Only an object with a "var" key names a variable; another object goes on to be read as a
        // value.
        if (e.ValueKind == JsonValueKind.Object && e.TryGetProperty("var", out var varName))
        {
            var props = ValueReader.Properties(e, place);
            if (props.Count != 1 || varName.ValueKind != JsonValueKind.String || varName.GetString() is not { Length: > 0 } name)
                throw ValueReader.Bad(place, "a variable is named as {\"var\": \"name\"}");
            if (!variables.TryGetValue(name, out var declared)) throw ValueReader.Bad(place, $"unknown variable \"{name}\"");
            // Compares the variable classes, not their value types: a SharedInt variable does not
            // fit a SharedFloat field, while a field typed SharedVariable takes any declared kind.
            if (!type.IsAssignableFrom(declared.type))
                throw ValueReader.Bad(place, $"variable \"{name}\" is a {declared.type.Name}, the field takes a {type.Name}");
            return new FieldPlan(field, FieldSource.Variable, null, name);
        }
        // An explicit null replaces the field's variable object itself, not the value inside it.
        // It is tested before the abstract check, so a field of abstract type can be null too.
        if (e.ValueKind == JsonValueKind.Null) return new FieldPlan(field, FieldSource.Plain, _ => null, "");
        if (type.IsAbstract) throw ValueReader.Bad(place, "this field only names a variable ({\"var\": \"name\"})");
        // Made only to learn the value type: for a SharedFloat field, 0.25 is read as a float.
        // Build then makes a separate variable for each task instance.
        var probe = MakeVariable(type, place);
        return new FieldPlan(field, FieldSource.SharedValue, ReadValue(e, probe.ValueType, place, values), "");
    }

    /// <summary>Values as the scene reader reads them, except that an enum may also be a defined number.</summary>
    private static ValuePlan ReadValue(JsonElement e, Type type, string place, ValueReader values)
    {
        var enumType = Nullable.GetUnderlyingType(type) ?? type;
        if (enumType.IsEnum && e.ValueKind == JsonValueKind.Number)
        {
            // TryGetInt64 refuses fractions such as 1.5 and numbers beyond the long range.
            if (!e.TryGetInt64(out long n) || !IsDefined(enumType, n))
                throw ValueReader.Bad(place, $"{e.GetRawText()} is not a value of {enumType.Name} ({string.Join(", ", Enum.GetValues(enumType).Cast<object>().Select(v => $"{v} {Convert.ToInt64(v)}"))})");
            // Boxed as the enum type, since a boxed long would fail SetValue's type test; the box
            // is made once and handed out on each run of the plan.
            object value = Enum.ToObject(enumType, n);
            return _ => value;
        }
        return values.Read(e, type, place);
    }

    /// <summary>
    /// Accepts a declared value or, for a [Flags] enum, a combination of declared bits. With flags
    /// 1, 2 and 4 the mask is 7: 5 leaves no bits outside it and passes, 8 leaves 8 and fails.
    /// </summary>
    private static bool IsDefined(Type enumType, long n)
    {
        if (Enum.IsDefined(enumType, Enum.ToObject(enumType, n))) return true;
        if (!enumType.IsDefined(typeof(FlagsAttribute))) return false;
        long all = 0;
        foreach (var v in Enum.GetValues(enumType)) all |= Convert.ToInt64(v);
        return (n & ~all) == 0;
    }

    /// <summary>
    /// Used while reading to probe a type and again by Instantiate, where the new object per call
    /// keeps one owner's variables apart from another's.
    /// </summary>
    internal static SharedVariable MakeVariable(Type type, string place)
    {
        if (type.IsAbstract || type.GetConstructor(Type.EmptyTypes) is null)
            throw ValueReader.Bad(place, $"{type.Name} cannot be made (it needs a parameterless constructor)");
        return (SharedVariable)Activator.CreateInstance(type)!;
    }

    /// <summary>
    /// Empty text is refused along with other JSON kinds; a variable with an empty name would count
    /// as not shared, since IsShared tests the name's length.
    /// </summary>
    private static string Text(JsonElement e, string place, string key) =>
        e.ValueKind == JsonValueKind.String && e.GetString() is { Length: > 0 } s ? s : throw ValueReader.Bad(place, $"\"{key}\" must be a non-empty string");
}
