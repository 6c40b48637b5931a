/*
 * Turns the JSON value of a field into a ValuePlan, a function that yields the field's value when
 * it is later run with a context. Read chooses a branch from the target type and calls itself for
 * elements, record fields and constructor arguments, so names, shapes and ranges are checked while
 * reading, before a plan runs. Scalars, templates and resources are settled at that time and
 * captured, while arrays, lists and records written as objects are built anew on each run. In-file
 * references are collected in the reader's list, and their plans ask the shared ObjectReference
 * for its target only when run.
 */
using System.Numerics;
using System.Reflection;
using System.Text.Json;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Maths;

namespace ThiefTown.Platform.Content;

/// <summary>
/// Converts the JSON value of an editor-set field into a plan that makes the field's value:
/// numbers, strings, bools, enums by name ("A, B" for flags), vectors, euler rotations, colours,
/// arrays and lists, nested records, and references to objects in the same file
/// ({"ref": "Root/Child"}), to templates ({"template": "Prefabs/Coin"}) and to resources
/// ({"resource": "Sound/click"}). A value that does not fit throws <see cref="ContentException"/>
/// naming the place.
/// </summary>
internal sealed class ValueReader
{
    /// <summary>
    /// The outermost value has depth 0 and the test is "greater than", so a value inside 32
    /// containers is still read and one inside 33 is refused. The limit bounds the recursion of
    /// Read.
    /// </summary>
    private const int MAX_DEPTH = 32;

    /// <summary>In-file references met while reading; resolved once the whole file is read.</summary>
    public List<ObjectReference> references { get; } = new();

    /// <summary>
    /// The order of the tests matters: null and Nullable are dealt with first, then types with
    /// their own notation, then links, and records come last because nearly any concrete type could
    /// pass as one. Callers inside this class pass depth + 1 for each nested value.
    /// </summary>
    public ValuePlan Read(JsonElement e, Type type, ContentPlace place, int depth = 0)
    {
        if (depth > MAX_DEPTH) throw Bad(place, "values are nested too deeply");
        // Null is settled before the branches below, so none of them has to expect it. A string, a
        // list or an int? field accepts null; a plain int field throws here, while reading, not
        // when the plan runs.
        if (e.ValueKind == JsonValueKind.Null)
        {
            if (type.IsValueType && Nullable.GetUnderlyingType(type) is null) throw Bad(place, $"null is not a {Describe(type)}");
            return _ => null;
        }
        // A boxed int? is the same as a boxed int, so the plan of the underlying type serves
        // unchanged. Depth stays as it is because the JSON has not gone a level deeper.
        if (Nullable.GetUnderlyingType(type) is { } underlying) return Read(e, underlying, place, depth);
        if (type == typeof(string)) return Constant(e.ValueKind == JsonValueKind.String ? e.GetString() : throw Expected(place, "a string", e));
        if (type == typeof(bool))
            return e.ValueKind is JsonValueKind.True or JsonValueKind.False ? Constant(e.GetBoolean()) : throw Expected(place, "true or false", e);
        if (type == typeof(char))
        {
            string? s = e.ValueKind == JsonValueKind.String ? e.GetString() : null;
            // Length counts UTF-16 units, so a symbol that needs a surrogate pair, such as an
            // emoji, has length 2 and is refused.
            return s is { Length: 1 } ? Constant(s[0]) : throw Expected(place, "a one-character string", e);
        }
        if (type.IsEnum) return Constant(ReadEnum(e, type, place));
        if (IsNumber(type)) return Constant(ReadNumber(e, type, place));
        if (type == typeof(Vector2)) { var v = ReadFloats(e, place, "x", "y"); return Constant(new Vector2(v[0], v[1])); }
        if (type == typeof(Vector3)) { var v = ReadFloats(e, place, "x", "y", "z"); return Constant(new Vector3(v[0], v[1], v[2])); }
        if (type == typeof(Vector4)) { var v = ReadFloats(e, place, "x", "y", "z", "w"); return Constant(new Vector4(v[0], v[1], v[2], v[3])); }
        // The file gives three Euler angles, not the four quaternion components; a "w" key or a
        // fourth array element is refused by ReadFloats.
        if (type == typeof(Quaternion)) { var v = ReadFloats(e, place, "x", "y", "z"); return Constant(MathUtil.Euler(v[0], v[1], v[2])); }
        if (type == typeof(Color)) return Constant(ReadColor(e, place));
        if (type.IsArray) return ReadArray(e, type.GetElementType()!, place, depth);
        // Just List<T> itself is matched. Another collection, such as a Dictionary without a
        // resource loader, falls through to ReadRecord, where CanBeRecord turns it down.
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)) return ReadList(e, type, place, depth);
        // A record may have fields named like link keys ("template"); only types that can be linked read links.
        if (e.ValueKind == JsonValueKind.Object && IsLink(e) && (IsReferenceOnly(type) || !CanBeRecord(type)))
            return ReadLink(e, type, place);
        // Reached when the JSON is not a link object, so a bare string such as "Sound/click" is
        // not taken as a path for a linked type.
        if (IsReferenceOnly(type)) throw Expected(place, "{\"ref\": ...}, {\"template\": ...}, {\"resource\": ...} or null", e);
        return ReadRecord(e, type, place, depth);
    }

    // ---- simple values ----

    private static ValuePlan Constant(object? value) => _ => value;

    /// <summary>
    /// Exact type comparison keeps enums out, although their type code is that of a number. A type
    /// added here also needs an arm in ReadNumber, whose default arm rejects the value.
    /// </summary>
    private static bool IsNumber(Type t) =>
        t == typeof(int) || t == typeof(float) || t == typeof(double) || t == typeof(long) || t == typeof(short) ||
        t == typeof(byte) || t == typeof(sbyte) || t == typeof(ushort) || t == typeof(uint) || t == typeof(ulong) || t == typeof(decimal);

    private static object ReadNumber(JsonElement e, Type type, ContentPlace place)
    {
        if (e.ValueKind != JsonValueKind.Number) throw Expected(place, "a number", e);
        // Each arm boxes its result in the field's own type, and null marks a value that does not
        // fit: 300 for a byte, 1.5 for an int. Float and double also need the finite test, since a
        // number such as 1e40 can parse as an infinite float without the Try method failing.
        object? value = Type.GetTypeCode(type) switch
        {
            TypeCode.Int32 => e.TryGetInt32(out var i) ? i : null,
            TypeCode.Int64 => e.TryGetInt64(out var l) ? l : null,
            TypeCode.Int16 => e.TryGetInt16(out var s) ? s : null,
            TypeCode.Byte => e.TryGetByte(out var b) ? b : null,
            TypeCode.SByte => e.TryGetSByte(out var sb) ? sb : null,
            TypeCode.UInt16 => e.TryGetUInt16(out var us) ? us : null,
            TypeCode.UInt32 => e.TryGetUInt32(out var ui) ? ui : null,
            TypeCode.UInt64 => e.TryGetUInt64(out var ul) ? ul : null,
            TypeCode.Single => e.TryGetSingle(out var f) && float.IsFinite(f) ? f : null,
            TypeCode.Double => e.TryGetDouble(out var d) && double.IsFinite(d) ? d : null,
            TypeCode.Decimal => e.TryGetDecimal(out var m) ? m : null,
            _ => null,
        };
        return value ?? throw Bad(place, $"{e.GetRawText()} is not a valid {Describe(type)}");
    }

    private static object ReadEnum(JsonElement e, Type type, ContentPlace place)
    {
        if (e.ValueKind != JsonValueKind.String) throw Expected(place, $"a name of {type.Name}", e);
        string text = e.GetString()!;
        var info = EnumNames.For(type);
        // For an enum without flags the whole text must be one name, matched with case, so "A, B"
        // and a numeric string such as "2" are both refused.
        if (!info.flags) return info.values.TryGetValue(text, out var single) ? single : throw NotAName(text);
        // Spaces and empty parts are dropped, so "A,, B" reads as A and B; with A = 1 and B = 4
        // the result is 5. Text with no part left, such as "" or ",", is an error and not zero, so
        // zero can be written only if the enum names it.
        string[] parts = text.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 0) throw Bad(place, $"\"{text}\" names no value of {type.Name}");
        foreach (var part in parts)
            if (!info.values.ContainsKey(part)) throw NotAName(part);
        // The enum's own parser joins "A, B"; every part was checked to be a name, not a number.
        return Enum.Parse(type, string.Join(", ", parts));

        ContentException NotAName(string part) =>
            Bad(place, $"\"{part}\" is not a value of {type.Name} (one of {string.Join(", ", Enum.GetNames(type))})");
    }

    /// <summary>The names of an enum type and whether it is a set of flags, looked up once per type.</summary>
    private sealed record EnumNames(bool flags, Dictionary<string, object> values)
    {
        /// <summary>
        /// Static, hence shared by all readers; For takes the lock for both the lookup and the
        /// insertion because Dictionary does not allow a write alongside other access.
        /// </summary>
        private static readonly Dictionary<Type, EnumNames> _cache = new();

        public static EnumNames For(Type type)
        {
            lock (_cache)
            {
                if (_cache.TryGetValue(type, out var known)) return known;
                var values = Enum.GetNames(type).ToDictionary(n => n, n => Enum.Parse(type, n), StringComparer.Ordinal);
                return _cache[type] = new EnumNames(type.IsDefined(typeof(FlagsAttribute)), values);
            }
        }
    }

    /// <summary>
    /// Returns the numbers in the order of the axes argument, whatever the order of the keys in the
    /// file. An array must hold exactly one number per axis, while an object may leave axes out.
    /// </summary>
    private static float[] ReadFloats(JsonElement e, ContentPlace place, params string[] axes)
    {
        var result = new float[axes.Length];
        if (e.ValueKind == JsonValueKind.Array)
        {
            if (e.GetArrayLength() != axes.Length) throw ExpectedAxes(place, axes, e);
            int i = 0;
            foreach (var item in e.EnumerateArray())
                result[i++] = TryFloat(item, out float f) ? f : throw ExpectedAxes(place, axes, e);
            return result;
        }
        if (e.ValueKind != JsonValueKind.Object) throw ExpectedAxes(place, axes, e);
        // Axes that are not named keep the 0 of the new array: {"y": 2} read for x, y, z gives 0,
        // 2, 0. An empty object gives all zeros.
        foreach (var p in Properties(e, place))
        {
            int axis = Array.IndexOf(axes, p.Name);
            // The test for an unknown axis must come first: it stops the evaluation before result
            // is indexed with -1.
            if (axis < 0 || !TryFloat(p.Value, out result[axis])) throw ExpectedAxes(place, axes, e);
        }
        return result;
    }

    private static bool TryFloat(JsonElement item, out float value)
    {
        value = 0f;
        // The kind is tested first because TryGetSingle throws, and does not return false, when
        // the element is not a number.
        return item.ValueKind == JsonValueKind.Number && item.TryGetSingle(out value) && float.IsFinite(value);
    }

    /// <summary>
    /// For the axes x and y the text reads: [x, y] or {"x": n, "y": n}.
    /// </summary>
    private static ContentException ExpectedAxes(ContentPlace place, string[] axes, JsonElement got) =>
        Expected(place, $"[{string.Join(", ", axes)}] or {{{string.Join(", ", axes.Select(a => $"\"{a}\": n"))}}}", got);

    private static Color ReadColor(JsonElement e, ContentPlace place)
    {
        const string expected = "\"#RRGGBB\", \"#RRGGBBAA\" or {\"r\": n, \"g\": n, \"b\": n, \"a\": n}";
        if (e.ValueKind == JsonValueKind.String)
            return Color.TryParseHtml(e.GetString(), out var c) ? c : throw Expected(place, expected, e);
        if (e.ValueKind != JsonValueKind.Object) throw Expected(place, expected, e);
        // Components left out keep these starting values, so {"r": 1} is opaque red and {} is
        // opaque black. Numbers need only be finite; no range is enforced here.
        float r = 0, g = 0, b = 0, a = 1;
        foreach (var p in Properties(e, place))
        {
            if (!TryFloat(p.Value, out float v)) throw Expected(place, expected, e);
            switch (p.Name)
            {
                case "r": r = v; break;
                case "g": g = v; break;
                case "b": b = v; break;
                case "a": a = v; break;
                default: throw Bad(place, $"unknown colour component \"{p.Name}\" (expected {expected})");
            }
        }
        return new Color(r, g, b, a);
    }

    // ---- collections and records ----

    private ValuePlan ReadArray(JsonElement e, Type element, ContentPlace place, int depth)
    {
        var items = ReadItems(e, element, place, depth);
        // The element plans are read once, but the array is created inside the plan, so two runs
        // never share an array. Elements that come from constant plans, such as resources, are
        // still the same objects.
        return ctx =>
        {
            var array = Array.CreateInstance(element, items.Length);
            for (int i = 0; i < items.Length; i++) array.SetValue(items[i](ctx), i);
            return array;
        };
    }

    private ValuePlan ReadList(JsonElement e, Type listType, ContentPlace place, int depth)
    {
        var items = ReadItems(e, listType.GetGenericArguments()[0], place, depth);
        return ctx =>
        {
            var list = (System.Collections.IList)Activator.CreateInstance(listType)!;
            // Adding null cannot fail here: Read has already refused null for element types that
            // cannot hold it.
            foreach (var item in items) list.Add(item(ctx));
            return list;
        };
    }

    private ValuePlan[] ReadItems(JsonElement e, Type element, ContentPlace place, int depth)
    {
        if (e.ValueKind != JsonValueKind.Array) throw Expected(place, "an array", e);
        // An empty JSON array gives no plans and so an empty collection, which differs from a JSON
        // null, for which Read yields null.
        var items = new ValuePlan[e.GetArrayLength()];
        int i = 0;
        foreach (var item in e.EnumerateArray())
        {
            // The indexed place makes an error name the element at fault and not just the whole
            // array.
            items[i] = Read(item, element, place.Item(i), depth + 1);
            i++;
        }
        return items;
    }

    private ValuePlan ReadRecord(JsonElement e, Type type, ContentPlace place, int depth)
    {
        if (!CanBeRecord(type))
            throw Bad(place, $"fields of type {Describe(type)} cannot be set from a file");
        // A record that converts from a number (a particle range from a constant) may be written as that number.
        if (e.ValueKind == JsonValueKind.Number && NumberConversion(type) is { } convert)
            return Constant(convert.Invoke(null, [ReadNumber(e, convert.GetParameters()[0].ParameterType, place)]));
        // A number also ends up here when the type has no conversion from one, and gets the same
        // message.
        if (e.ValueKind != JsonValueKind.Object) throw Expected(place, $"an object for {Describe(type)}", e);
        var fields = SerializedFields.For(type);
        // The constructor route is only for types with no serialized fields; as soon as a type has
        // one, its values are set field by field.
        if (fields.Length == 0 && TryPositionalConstructor(type) is { } ctor) return ReadPositional(e, type, ctor, place, depth);
        // Structs are exempt because Activator can create them without a declared constructor. For
        // a class the check makes the failure appear while reading, with its place, and not when
        // the plan runs.
        if (!type.IsValueType && type.GetConstructor(Type.EmptyTypes) is null)
            throw Bad(place, $"{Describe(type)} has no parameterless constructor");
        var plans = new List<(FieldInfo field, ValuePlan plan)>();
        foreach (var p in Properties(e, place))
        {
            // Names match with case, and an unknown name is an error, so a misspelt field is
            // reported and not skipped.
            var field = fields.FirstOrDefault(f => f.Name == p.Name) ?? throw Bad(place, $"{Describe(type)} has no field \"{p.Name}\"");
            plans.Add((field, Read(p.Value, field.FieldType, place.Member(p.Name), depth + 1)));
        }
        return ctx =>
        {
            // The variable must stay of type object: for a struct, SetValue writes into this one
            // box, whereas a variable of the struct type would be boxed afresh for each call and
            // lose the writes. Fields the file does not mention keep what construction gave them.
            object record = Activator.CreateInstance(type)!;
            foreach (var (field, plan) in plans) field.SetValue(record, plan(ctx));
            return record;
        };
    }

    /// <summary>
    /// Looks for a public implicit operator that returns this type and takes one float, double or
    /// int. ReadRecord reads the number as that parameter type, so with an operator from int the
    /// value 1.5 is refused.
    /// </summary>
    private static MethodInfo? NumberConversion(Type type) =>
        type.GetMethods(BindingFlags.Public | BindingFlags.Static).FirstOrDefault(m =>
            m.Name == "op_Implicit" && m.ReturnType == type && m.GetParameters() is [{ ParameterType: var p }]
            && (p == typeof(float) || p == typeof(double) || p == typeof(int)));

    /// <summary>
    /// Collections are excluded because their content is not a set of named fields. A concrete
    /// EngineObject class can pass this test, which is why Read asks IsReferenceOnly before it
    /// reads a record.
    /// </summary>
    private static bool CanBeRecord(Type t) =>
        !t.IsAbstract && !t.IsInterface && t != typeof(object) && !t.IsPointer && !typeof(Delegate).IsAssignableFrom(t) &&
        !typeof(System.Collections.IEnumerable).IsAssignableFrom(t);

    /// <summary>Positional records (Rect, Bounds): the public constructor whose parameters name the values.</summary>
    private static ConstructorInfo? TryPositionalConstructor(Type type) =>
        type.GetConstructors().Where(c => c.GetParameters().Length > 0).MaxBy(c => c.GetParameters().Length);

    private ValuePlan ReadPositional(JsonElement e, Type type, ConstructorInfo ctor, ContentPlace place, int depth)
    {
        var parameters = ctor.GetParameters();
        var plans = new ValuePlan[parameters.Length];
        for (int i = 0; i < parameters.Length; i++)
        {
            var p = parameters[i];
            // Omitted arguments are allowed: they take the declared default, else the zero value
            // of a value type, else null. For float parameters (x, y, width) without defaults,
            // {"width": 5} calls the constructor with 0, 0, 5.
            object? fallback = p.HasDefaultValue ? p.DefaultValue : p.ParameterType.IsValueType ? Activator.CreateInstance(p.ParameterType) : null;
            plans[i] = Constant(fallback);
        }
        foreach (var prop in Properties(e, place))
        {
            int i = Array.FindIndex(parameters, p => p.Name == prop.Name);
            if (i < 0) throw Bad(place, $"{Describe(type)} has no field \"{prop.Name}\"");
            plans[i] = Read(prop.Value, parameters[i].ParameterType, place.Member(prop.Name), depth + 1);
        }
        // Arguments are passed in parameter order, not file order, and each run invokes the
        // constructor again for a new object.
        return ctx => ctor.Invoke(plans.Select(plan => plan(ctx)).ToArray());
    }

    /// <summary>The properties of an object; a name given twice is an error.</summary>
    internal static List<JsonProperty> Properties(JsonElement e, ContentPlace place)
    {
        // JsonElement keeps repeated names, and a lookup by name would quietly pick one of them,
        // so readers of objects enumerate through this method. File order is preserved, and names
        // that differ in case count as different.
        var list = new List<JsonProperty>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var p in e.EnumerateObject())
        {
            if (!seen.Add(p.Name)) throw Bad(place, $"\"{p.Name}\" is given twice");
            list.Add(p);
        }
        return list;
    }

    // ---- references ----

    private static bool IsLink(JsonElement e) =>
        e.TryGetProperty("ref", out _) || e.TryGetProperty("template", out _) || e.TryGetProperty("resource", out _);

    /// <summary>
    /// Interfaces count because a component can implement one. It also means that an interface
    /// field takes "ref" and "template" but not "resource".
    /// </summary>
    private static bool IsSceneReference(Type t) => t == typeof(GameObject) || typeof(Component).IsAssignableFrom(t) || t.IsInterface;

    private static bool IsReferenceOnly(Type t) => typeof(EngineObject).IsAssignableFrom(t) || t.IsInterface || Resources.HasLoaderFor(t);

    private ValuePlan ReadLink(JsonElement e, Type type, ContentPlace place)
    {
        var props = Properties(e, place);
        // Null means that the key is absent, since a value that is empty or not a string throws.
        // The tests below rely on this to tell which kind of link they have.
        string? Text(string key)
        {
            foreach (var p in props)
            {
                if (p.Name != key) continue;
                return p.Value.ValueKind == JsonValueKind.String && p.Value.GetString() is { Length: > 0 } s
                    ? s : throw Bad(place, $"\"{key}\" must be a non-empty string");
            }
            return null;
        }
        string? component = Text("component");
        int index = 0;
        foreach (var p in props)
        {
            switch (p.Name)
            {
                case "ref" or "template" or "resource" or "component": break;
                // The guard itself stores the number in index. When it fails, as for -1, 1.5 or
                // "2", matching goes on to the next case, which throws; without the key, index
                // stays 0.
                case "index" when p.Value.ValueKind == JsonValueKind.Number && p.Value.TryGetInt32(out index) && index >= 0: break;
                case "index": throw Bad(place, "\"index\" must be a whole number of 0 or more");
                default: throw Bad(place, $"unknown key \"{p.Name}\" in a reference");
            }
        }
        int kinds = props.Count(p => p.Name is "ref" or "template" or "resource");
        // Read enters only when at least one of these keys is present, so this stops links with
        // two or three. It also guarantees that "resource" is there once the other two have been
        // ruled out.
        if (kinds != 1) throw Bad(place, "a reference has exactly one of \"ref\", \"template\" and \"resource\"");

        if (Text("ref") is { } path)
        {
            if (!IsSceneReference(type)) throw Bad(place, $"a field of type {Describe(type)} cannot refer to an object");
            // "component" narrows the search: a field of an interface type can name the concrete
            // component it wants, provided that type is assignable to the field.
            Type wanted = type;
            if (component is not null)
            {
                if (type == typeof(GameObject)) throw Bad(place, "\"component\" is not used for a GameObject field");
                try { wanted = TypeResolver.ResolveComponent(component); }
                catch (ContentException ex) { throw Bad(place, ex.Message); }
                if (!type.IsAssignableFrom(wanted)) throw Bad(place, $"{wanted.Name} does not fit a field of type {Describe(type)}");
            }
            // The same object goes into the list and into the plan, so what is resolved on it
            // later is what the plan sees. The target may stand further on in the file, so it
            // cannot be looked up here.
            var reference = new ObjectReference(path, wanted, index, place);
            references.Add(reference);
            return ctx => reference.Get(ctx);
        }
        if (Text("template") is { } templatePath)
        {
            if (component is not null) throw Bad(place, "\"component\" is not used with \"template\"");
            if (!IsSceneReference(type)) throw Bad(place, $"a field of type {Describe(type)} cannot hold a template");
            GameObject template;
            try { template = (GameObject)Resources.LoadOrThrow(templatePath, typeof(GameObject)); }
            catch (ContentException ex) { throw Bad(place, ex.Message); }
            // The plan hands out the loaded template itself, or the component found on it, and
            // makes no instance of it.
            object? value = type == typeof(GameObject) ? template : template.GetComponent(type);
            if (value is null) throw Bad(place, $"template \"{templatePath}\" has no {Describe(type)} on its root");
            return Constant(value);
        }
        string resourcePath = Text("resource")!;
        if (component is not null) throw Bad(place, "\"component\" is not used with \"resource\"");
        if (IsSceneReference(type)) throw Bad(place, $"a field of type {Describe(type)} refers to objects or templates, not resources");
        // An EngineObject type without a loader gets this far, because Read treats the whole
        // family as linkable.
        if (!Resources.HasLoaderFor(type)) throw Bad(place, $"no resource loader reads {Describe(type)}");
        // Loading happens while reading, so a bad path stops the read with the place added to the
        // message, and each run of the plan returns the same object.
        try { return Constant(Resources.LoadOrThrow(resourcePath, type)); }
        catch (ContentException ex) { throw Bad(place, ex.Message); }
    }

    // ---- messages ----

    internal static ContentException Bad(ContentPlace place, string what) => new($"{place}: {what}");

    private static ContentException Expected(ContentPlace place, string what, JsonElement got) =>
        Bad(place, $"expected {what}, got {Shorten(got.GetRawText())}");

    /// <summary>
    /// Cuts to 60 characters in total: a text of 61 keeps its first 57 and gains three dots.
    /// </summary>
    private static string Shorten(string raw) => raw.Length <= 60 ? raw : raw[..57] + "...";

    /// <summary>
    /// The runtime name of a generic type ends in a backtick and a count, which is cut off before
    /// the arguments are added: a list of int is shown as List&lt;Int32&gt;.
    /// </summary>
    internal static string Describe(Type t) => t.IsGenericType
        ? $"{t.Name[..t.Name.IndexOf('`')]}<{string.Join(", ", t.GetGenericArguments().Select(Describe))}>"
        : t.Name;
}
