/*
 * Turns parsed JSON into objects of a requested type. FromElement wraps the policy and the problem
 * list in a context and calls Read, which picks a reader by the type's Shape; the container and
 * record readers call Read again for their items, map values and members. A false result means
 * there is no value to store, so the caller drops the entry or leaves the member as its
 * constructor set it, and reading goes on. UnknownMembers is a separate walk over the same shapes
 * that compares names and builds no objects. The shape and type tables are static, filled on first
 * use and guarded by their own locks.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;
using ThiefTown.Platform.Maths;

namespace ThiefTown.Platform.Serialization;

public static partial class ObjectJson
{
    /// <summary>
    /// How a type is read. Read and CollectUnknown both switch on this, so a new shape needs a case
    /// in the first and, if it holds other values, in the second and in IsContainer.
    /// </summary>
    private enum Shape { Natural, Scalar, Vector, Array, Dictionary, List, Set, Unmakeable, Record }

    /// <summary>
    /// Filled by ShapeOf under a lock on the table itself. A type's shape cannot change, so entries
    /// stay valid for the life of the process.
    /// </summary>
    private static readonly Dictionary<Type, Shape> _shapes = new();

    /// <summary>
    /// Builds a <paramref name="type"/> from <paramref name="element"/>. Records are made with their constructor,
    /// so members absent from the JSON keep their defaults, and so do records, lists and maps stored as null
    /// in a member not declared nullable; unknown members are ignored. A value of the wrong kind keeps its
    /// default and is named in <paramref name="problems"/> with its path, as is a null entry of a list or map
    /// of records, lists or maps, which is left out.
    /// </summary>
    public static object? FromElement(JsonElement element, Type type, MemberPolicy policy, List<string> problems) =>
        Read(element, type, new JsonReadContext(policy, problems), out var value) ? value : DefaultOf(type);

    /// <summary>As <see cref="FromElement"/>, from a tree (a table row).</summary>
    public static object? FromNode(JsonNode? node, Type type, MemberPolicy policy, List<string> problems) =>
        FromElement(node is null ? NullElement : JsonSerializer.SerializeToElement(node), type, policy, problems);

    /// <summary>Natural types for values of unknown type: int or long, double, bool, string, maps and lists.</summary>
    public static object? ToNatural(JsonElement e)
    {
        switch (e.ValueKind)
        {
            case JsonValueKind.String: return e.GetString();
            case JsonValueKind.True: return true;
            case JsonValueKind.False: return false;
            case JsonValueKind.Number:
                // The narrowest type is tried first: 5 becomes int, 3000000000 becomes long, and
                // 1.5 or 1.0 fails both whole-number tests and becomes double.
                if (e.TryGetInt32(out int i)) return i;
                if (e.TryGetInt64(out long l)) return l;
                return e.GetDouble();
            case JsonValueKind.Object:
                var map = new Dictionary<string, object?>();
                // The indexer lets a repeated name replace the earlier value, where Add would
                // throw: {"a":1,"a":2} gives a = 2.
                foreach (var p in e.EnumerateObject()) map[p.Name] = ToNatural(p.Value);
                return map;
            case JsonValueKind.Array:
                var list = new List<object?>();
                foreach (var item in e.EnumerateArray()) list.Add(ToNatural(item));
                return list;
            // JSON null and an undefined element both end here.
            default: return null;
        }
    }

    /// <summary>
    /// Stands in for a missing node, so that FromNode can share FromElement's null handling. Clone
    /// detaches the element from the document that parsed it.
    /// </summary>
    private static readonly JsonElement NullElement = JsonDocument.Parse("null").RootElement.Clone();

    /// <summary>
    /// Classifies by exact type, first match wins, so the order of tests matters. The collection
    /// interfaces must be matched before the interface test, or IList&lt;int&gt; would be
    /// Unmakeable, and object must come before Record, which takes whatever is left. Nullable value
    /// types should be unwrapped by the caller, since int? itself would fall through to Record.
    /// </summary>
    private static Shape ShapeOf(Type type)
    {
        lock (_shapes)
        {
            if (_shapes.TryGetValue(type, out var shape)) return shape;
            shape = type == typeof(object) ? Shape.Natural
                : type == typeof(string) || type == typeof(bool) || type.IsEnum || type == typeof(char) || type == typeof(DateTime) || type.IsPrimitive || type == typeof(decimal) ? Shape.Scalar
                : type == typeof(Vector2) || type == typeof(Vector3) || type == typeof(Vector4) || type == typeof(Quaternion)
                    || type == typeof(Vector2Int) || type == typeof(Vector3Int) || type == typeof(Color) ? Shape.Vector
                : type.IsArray ? Shape.Array
                : IsGeneric(type, typeof(Dictionary<,>)) || IsGeneric(type, typeof(IDictionary<,>)) || IsGeneric(type, typeof(IReadOnlyDictionary<,>)) ? Shape.Dictionary
                : IsGeneric(type, typeof(List<>)) || IsGeneric(type, typeof(IList<>)) || IsGeneric(type, typeof(IReadOnlyList<>))
                    || IsGeneric(type, typeof(IEnumerable<>)) || IsGeneric(type, typeof(ICollection<>)) ? Shape.List
                : IsGeneric(type, typeof(HashSet<>)) || IsGeneric(type, typeof(ISet<>)) ? Shape.Set
                : type.IsInterface || type.IsAbstract ? Shape.Unmakeable
                : Shape.Record;
            _shapes[type] = shape;
            return shape;
        }
    }

    /// <summary>
    /// Reads one value of any shape. True with a null value means that null is the value read;
    /// false means nothing usable was found and a problem has been reported, so callers must test
    /// the result and not the value.
    /// </summary>
    private static bool Read(JsonElement e, Type type, JsonReadContext cx, out object? value)
    {
        value = null;
        // Bounds the recursion, so deeply nested input ends as a reported problem and not as a
        // stack overflow.
        if (cx.Depth > MAX_DEPTH) { cx.Problem($"nested deeper than {MAX_DEPTH} levels"); return false; }
        var underlying = Nullable.GetUnderlyingType(type);
        if (e.ValueKind is JsonValueKind.Null or JsonValueKind.Undefined)
        {
            // Reference types and nullable value types take null as a value. For a plain int it is
            // a problem, and the false result lets the default stand.
            if (!type.IsValueType || underlying is not null) return true;
            cx.Problem($"null for a {type.Name}");
            return false;
        }
        // From here int? is read as int. A boxed int is also what a boxed int? with a value looks
        // like, so the result fits either declaration.
        if (underlying is not null) type = underlying;
        try
        {
            switch (ShapeOf(type))
            {
                case Shape.Natural: value = ToNatural(e); return true;
                case Shape.Scalar:
                    // A false here means the wrong kind of JSON value. A number of the right kind
                    // that does not fit the type throws instead and is reported by the catch
                    // below.
                    if (TryReadScalar(e, type, out value)) return true;
                    cx.Problem($"{Describe(e)} is not a {type.Name}");
                    return false;
                case Shape.Vector: return ReadVector(e, type, cx, out value);
                case Shape.Array: return ReadArray(e, type, cx, out value);
                case Shape.Dictionary: return ReadDictionary(e, type, cx, out value);
                case Shape.List: return ReadList(e, type.GetGenericArguments()[0], cx, out value);
                case Shape.Set: return ReadSet(e, type, cx, out value);
                case Shape.Unmakeable: cx.Problem($"cannot make a {type.Name}"); return false;
                default: return ReadRecord(e, type, cx, out value);
            }
        }
        catch (Exception ex) when (ex is InvalidOperationException or FormatException or OverflowException or JsonException or ArgumentException)
        {
            // The number getters throw FormatException for a value that does not fit, such as 300
            // for a byte or 1.5 for an int. Catching at the level of one value loses that value
            // alone, and its siblings are still read.
            cx.Problem(ex.Message);
            return false;
        }
    }

    /// <summary>
    /// Reads text, flags, enums, dates and numbers. The result is boxed as exactly the requested
    /// type, because the member setters unbox it without converting.
    /// </summary>
    private static bool TryReadScalar(JsonElement e, Type type, out object? value)
    {
        value = null;
        var kind = e.ValueKind;
        if (type == typeof(string))
        {
            if (kind != JsonValueKind.String) return false;
            value = e.GetString();
            return true;
        }
        if (type == typeof(bool))
        {
            if (kind is not (JsonValueKind.True or JsonValueKind.False)) return false;
            value = kind == JsonValueKind.True;
            return true;
        }
        if (type.IsEnum)
        {
            // Write stores enums as numbers, so this is the usual way back. The number is not
            // checked against the enum's names: 99 gives a value without a name.
            if (kind == JsonValueKind.Number) { value = Enum.ToObject(type, e.GetInt64()); return true; }
            // Names must match in case. Enum.TryParse also accepts digits in text, so "2" works
            // like 2.
            if (kind == JsonValueKind.String && Enum.TryParse(type, e.GetString(), ignoreCase: false, out var parsed)) { value = parsed; return true; }
            return false;
        }
        if (type == typeof(char))
        {
            // One char is one UTF-16 unit, so empty text, longer text and an emoji made of two
            // units are refused.
            if (kind != JsonValueKind.String || e.GetString() is not { Length: 1 } one) return false;
            value = one[0];
            return true;
        }
        if (type == typeof(DateTime))
        {
            // RoundtripKind keeps the UTC or local marking that Write stores with the "O" format.
            if (kind != JsonValueKind.String || !DateTime.TryParse(e.GetString(), CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var dt)) return false;
            value = dt;
            return true;
        }
        // Write stores floats that are not finite as "NaN", "Infinity" and "-Infinity". They must
        // be taken here, before the test below refuses whatever is not a JSON number. Ordinary
        // number text such as "1.5" passes too.
        if (kind == JsonValueKind.String && (type == typeof(float) || type == typeof(double)))
        {
            if (!double.TryParse(e.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out double special)) return false;
            // The cast to object keeps the float boxed as a float; without it both branches would
            // widen to double and the setter's unboxing would fail.
            value = type == typeof(float) ? (object)(float)special : special;
            return true;
        }
        if (kind != JsonValueKind.Number) return false;
        // Decimal and double have no common type, so the arms are converted to object and each
        // number is boxed as the type that was asked for. Primitive types not listed, such as
        // nint, reach the last arm, and Read turns its exception into a problem.
        value = type switch
        {
            _ when type == typeof(int) => e.GetInt32(),
            _ when type == typeof(float) => e.GetSingle(),
            _ when type == typeof(long) => e.GetInt64(),
            _ when type == typeof(double) => e.GetDouble(),
            _ when type == typeof(short) => e.GetInt16(),
            _ when type == typeof(byte) => e.GetByte(),
            _ when type == typeof(sbyte) => e.GetSByte(),
            _ when type == typeof(ushort) => e.GetUInt16(),
            _ when type == typeof(uint) => e.GetUInt32(),
            _ when type == typeof(ulong) => e.GetUInt64(),
            _ when type == typeof(decimal) => e.GetDecimal(),
            _ => throw new FormatException($"unsupported number type {type.Name}"),
        };
        return true;
    }

    /// <summary>
    /// Reads components by lower-case name and fills gaps without reporting them: {"x":1} as a
    /// Vector3 gives (1, 0, 0). The fallback is 1 for a quaternion's w and a colour's a, so {}
    /// gives the identity rotation and an opaque black.
    /// </summary>
    private static bool ReadVector(JsonElement e, Type type, JsonReadContext cx, out object? value)
    {
        value = null;
        if (e.ValueKind != JsonValueKind.Object) { cx.Problem($"{Describe(e)} is not a {type.Name}"); return false; }
        value = type switch
        {
            _ when type == typeof(Vector3) => new Vector3(F(e, "x", 0), F(e, "y", 0), F(e, "z", 0)),
            _ when type == typeof(Vector2) => new Vector2(F(e, "x", 0), F(e, "y", 0)),
            _ when type == typeof(Vector4) => new Vector4(F(e, "x", 0), F(e, "y", 0), F(e, "z", 0), F(e, "w", 0)),
            _ when type == typeof(Quaternion) => new Quaternion(F(e, "x", 0), F(e, "y", 0), F(e, "z", 0), F(e, "w", 1)),
            _ when type == typeof(Vector2Int) => new Vector2Int(I(e, "x"), I(e, "y")),
            _ when type == typeof(Vector3Int) => new Vector3Int(I(e, "x"), I(e, "y"), I(e, "z")),
            _ => (object)new Color(F(e, "r", 0), F(e, "g", 0), F(e, "b", 0), F(e, "a", 1)),
        };
        return true;
    }

    private static float F(JsonElement o, string name, float fallback) =>
        o.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.Number ? v.GetSingle() : fallback;

    /// <summary>
    /// Absent, fractional and out-of-range numbers all give 0: 1.5 is not rounded to 1 or 2.
    /// </summary>
    private static int I(JsonElement o, string name) =>
        o.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out int i) ? i : 0;

    /// <summary>
    /// Goes through a list because entries may be left out, so the length is known only after
    /// reading: [1,"x",3] as int[] gives an array of length 2.
    /// </summary>
    private static bool ReadArray(JsonElement e, Type type, JsonReadContext cx, out object? value)
    {
        value = null;
        if (!ReadList(e, type.GetElementType()!, cx, out var items)) return false;
        var list = (IList)items!;
        var result = Array.CreateInstance(type.GetElementType()!, list.Count);
        list.CopyTo(result, 0);
        value = result;
        return true;
    }

    /// <summary>
    /// Reads the entries that array, list and set shapes share. Unreadable entries are dropped and
    /// later ones move up, so positions in the result can differ from those in the JSON.
    /// </summary>
    private static bool ReadList(JsonElement e, Type element, JsonReadContext cx, out object? value)
    {
        value = null;
        if (e.ValueKind != JsonValueKind.Array) { cx.Problem($"{Describe(e)} is not a list"); return false; }
        // A List of the element type satisfies each interface that ShapeOf maps to Shape.List.
        var list = (IList)Activator.CreateInstance(ListTypeOf(element))!;
        int i = 0;
        foreach (var item in e.EnumerateArray())
        {
            // The index counts JSON entries, not items kept, so a reported path points at the
            // right place in the source even after an entry was dropped. Enter and Leave must stay
            // paired, or later paths would be wrong.
            cx.Enter(i++);
            // Null is left out for containers, so code looping over records meets no null. A null
            // string is kept: ["a",null] gives two items.
            if (item.ValueKind == JsonValueKind.Null && IsContainer(element)) cx.Problem("a null entry, left out");
            else if (Read(item, element, cx, out var read)) list.Add(read);
            cx.Leave();
        }
        value = list;
        return true;
    }

    private static bool ReadSet(JsonElement e, Type type, JsonReadContext cx, out object? value)
    {
        value = null;
        var element = type.GetGenericArguments()[0];
        if (!ReadList(e, element, cx, out var items)) return false;
        // HashSet has no non-generic interface with an Add, hence the call by reflection. Repeated
        // items merge without a report.
        var set = Activator.CreateInstance(typeof(HashSet<>).MakeGenericType(element))!;
        var add = set.GetType().GetMethod("Add")!;
        foreach (var item in (IList)items!) add.Invoke(set, new[] { item });
        value = set;
        return true;
    }

    /// <summary>
    /// Keys are parsed from the property names and values go through Read. An entry with a bad key
    /// or value is reported and skipped while the rest of the map is kept.
    /// </summary>
    private static bool ReadDictionary(JsonElement e, Type type, JsonReadContext cx, out object? value)
    {
        value = null;
        if (e.ValueKind != JsonValueKind.Object) { cx.Problem($"{Describe(e)} is not a map"); return false; }
        var args = type.GetGenericArguments();
        var map = (IDictionary)Activator.CreateInstance(DictionaryTypeOf(args[0], args[1]))!;
        foreach (var p in e.EnumerateObject())
        {
            // The continue comes before Enter, so it skips no Leave.
            if (!TryParseKey(p.Name, args[0], out var key)) { cx.Problem($"key \"{p.Name}\" is not a {args[0].Name}"); continue; }
            cx.Enter(p.Name);
            // Storing by indexer lets the later of two equal keys win; with int keys, "1" and "01"
            // are the same key.
            if (p.Value.ValueKind == JsonValueKind.Null && IsContainer(args[1])) cx.Problem("a null entry, left out");
            else if (Read(p.Value, args[1], cx, out var item)) map[key!] = item;
            cx.Leave();
        }
        value = map;
        return true;
    }

    /// <summary>
    /// Handles string, enum, int and long keys; with another key type the result is false for every
    /// entry.
    /// </summary>
    private static bool TryParseKey(string text, Type keyType, out object? key)
    {
        key = null;
        if (keyType == typeof(string)) { key = text; return true; }
        if (keyType.IsEnum)
        {
            // Numbers come first because Write stores enum keys as numbers. Names are accepted as
            // well, in matching case.
            if (long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out long n)) { key = Enum.ToObject(keyType, n); return true; }
            if (Enum.TryParse(keyType, text, false, out var named)) { key = named; return true; }
            return false;
        }
        if (keyType == typeof(int) && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int i)) { key = i; return true; }
        if (keyType == typeof(long) && long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out long l)) { key = l; return true; }
        return false;
    }

    /// <summary>
    /// Constructs the record first and then overwrites the members that the JSON supplies, which is
    /// how absent members keep the constructor's values. A struct stays in its box throughout, so
    /// the setters change the same copy that is returned.
    /// </summary>
    private static bool ReadRecord(JsonElement e, Type type, JsonReadContext cx, out object? value)
    {
        value = null;
        if (e.ValueKind != JsonValueKind.Object) { cx.Problem($"{Describe(e)} is not a {type.Name} record"); return false; }
        object record;
        // A private constructor without arguments will do.
        try { record = Activator.CreateInstance(type, nonPublic: true)!; }
        catch (MissingMethodException) { cx.Problem($"{type.Name} has no constructor without arguments"); return false; }
        // The loop runs over the type's members, not the JSON's, so unknown names are passed over
        // here; UnknownMembers is what finds them.
        foreach (var m in RecordMembers.For(type, cx.Policy))
        {
            if (!e.TryGetProperty(m.Name, out var child)) continue;
            // Keeps the container made by the constructor, without a report. A null string is not
            // a container, so it goes on to Read and is stored as null.
            if (child.ValueKind == JsonValueKind.Null && !m.AcceptsNull && IsContainer(m.Type)) continue;
            cx.Enter(m.Name);
            if (Read(child, m.Type, cx, out var memberValue))
            {
                try { m.Set(record, memberValue); }
                catch (Exception ex) when (ex is ArgumentException or TargetInvocationException or InvalidCastException)
                {
                    // Reflection wraps an exception thrown by a property setter, so the inner
                    // message is the useful one.
                    cx.Problem((ex.InnerException ?? ex).Message);
                }
            }
            cx.Leave();
        }
        value = record;
        return true;
    }

    /// <summary>
    /// Closed generic types already built, so MakeGenericType runs once per element type or key and
    /// value pair. Each table is locked on itself.
    /// </summary>
    private static readonly Dictionary<Type, Type> _listTypes = new();
    private static readonly Dictionary<(Type, Type), Type> _dictionaryTypes = new();

    private static Type ListTypeOf(Type element)
    {
        lock (_listTypes)
        {
            if (!_listTypes.TryGetValue(element, out var t)) _listTypes[element] = t = typeof(List<>).MakeGenericType(element);
            return t;
        }
    }

    private static Type DictionaryTypeOf(Type key, Type value)
    {
        lock (_dictionaryTypes)
        {
            if (!_dictionaryTypes.TryGetValue((key, value), out var t)) _dictionaryTypes[(key, value)] = t = typeof(Dictionary<,>).MakeGenericType(key, value);
            return t;
        }
    }

    /// <summary>
    /// The paths of members in <paramref name="element"/> that <paramref name="type"/> has no member for
    /// ("$.states[0].nmae"): content files are read strictly, so a mistyped name is an error, not a lost value.
    /// </summary>
    public static List<string> UnknownMembers(JsonElement element, Type type, MemberPolicy policy)
    {
        var found = new List<string>();
        CollectUnknown(element, type, policy, "$", found, 0);
        return found;
    }

    /// <summary>
    /// Follows type and JSON side by side. Where their kinds disagree no case applies and nothing
    /// is added, since wrong kinds are reported by FromElement. A member typed object accepts any
    /// content.
    /// </summary>
    private static void CollectUnknown(JsonElement e, Type type, MemberPolicy policy, string path, List<string> found, int depth)
    {
        if (depth > MAX_DEPTH) return;
        type = Nullable.GetUnderlyingType(type) ?? type;
        switch (ShapeOf(type))
        {
            case Shape.Record when e.ValueKind == JsonValueKind.Object:
                var members = RecordMembers.For(type, policy);
                foreach (var p in e.EnumerateObject())
                {
                    // The comparison is exact in case, like the lookup in ReadRecord. The policy
                    // counts too: under Fields, a name that matches just a property is unknown.
                    var m = Array.Find(members, x => x.Name == p.Name);
                    // An unknown member is listed once and its content is not searched.
                    if (m is null) found.Add($"{path}.{p.Name}");
                    else CollectUnknown(p.Value, m.Type, policy, $"{path}.{p.Name}", found, depth + 1);
                }
                break;
            case Shape.List or Shape.Array or Shape.Set when e.ValueKind == JsonValueKind.Array:
                var element = type.IsArray ? type.GetElementType()! : type.GetGenericArguments()[0];
                int i = 0;
                foreach (var item in e.EnumerateArray()) CollectUnknown(item, element, policy, $"{path}[{i++}]", found, depth + 1);
                break;
            case Shape.Dictionary when e.ValueKind == JsonValueKind.Object:
                var valueType = type.GetGenericArguments()[1];
                // Map keys are data, not member names, so they appear in the path but are not
                // checked.
                foreach (var p in e.EnumerateObject()) CollectUnknown(p.Value, valueType, policy, $"{path}.{p.Name}", found, depth + 1);
                break;
        }
    }

    /// <summary>Records, lists, arrays, sets and maps: the values for which a stored null means "keep the default".</summary>
    internal static bool IsContainer(Type type) =>
        !type.IsValueType && ShapeOf(type) is Shape.Record or Shape.List or Shape.Array or Shape.Set or Shape.Dictionary;

    /// <summary>
    /// Matches the exact definition: a class derived from List&lt;int&gt; is not a List here and is
    /// read as a record.
    /// </summary>
    private static bool IsGeneric(Type type, Type definition) => type.IsGenericType && type.GetGenericTypeDefinition() == definition;

    /// <summary>
    /// The result of a failed read at the top level: 0 for an int, null for a record, not a newly
    /// constructed one.
    /// </summary>
    private static object? DefaultOf(Type type) => type.IsValueType ? Activator.CreateInstance(type) : null;

    private static string Describe(JsonElement e)
    {
        string text = e.GetRawText();
        // Keeps a problem readable when the wrong value is a large object.
        return text.Length > 40 ? text[..40] + "…" : text;
    }
}
