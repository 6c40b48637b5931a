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
    /// Builds a <paramref name="type"/> from <paramref name="node"/>. Records are made with their constructor,
    /// so members absent from the JSON keep their defaults; unknown members are ignored. A value of the wrong
    /// kind keeps its default and is named in <paramref name="problems"/> with its path.
    /// </summary>
    public static object? FromNode(JsonNode? node, Type type, MemberPolicy policy, List<string> problems) =>
        Read(node, type, new JsonReadContext(policy, problems), out var value) ? value : DefaultOf(type);

    /// <summary>Natural types for values of unknown type: int or long, double, bool, string, maps and lists.</summary>
    public static object? ToNatural(JsonNode? node) => node switch
    {
        null => null,
        JsonObject obj => obj.ToDictionary(p => p.Key, p => ToNatural(p.Value)),
        JsonArray array => array.Select(ToNatural).ToList(),
        JsonValue v => NaturalValue(v),
        _ => null,
    };

    private static object? NaturalValue(JsonValue v)
    {
        var element = Element(v);
        switch (element.ValueKind)
        {
            case JsonValueKind.String: return element.GetString();
            case JsonValueKind.True: return true;
            case JsonValueKind.False: return false;
            case JsonValueKind.Number:
                if (element.TryGetInt32(out int i)) return i;
                if (element.TryGetInt64(out long l)) return l;
                return element.GetDouble();
            default: return null;
        }
    }

    private enum Shape { Natural, Scalar, Vector, Array, Dictionary, List, Set, Unmakeable, Record }

    private static readonly Dictionary<Type, Shape> _shapes = new();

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

    private static bool Read(JsonNode? node, Type type, JsonReadContext cx, out object? value)
    {
        value = null;
        if (cx.Depth > MAX_DEPTH) { cx.Problem($"nested deeper than {MAX_DEPTH} levels"); return false; }
        var underlying = Nullable.GetUnderlyingType(type);
        if (node is null)
        {
            if (!type.IsValueType || underlying is not null) return true;
            cx.Problem($"null for a {type.Name}");
            return false;
        }
        if (underlying is not null) type = underlying;
        try
        {
            switch (ShapeOf(type))
            {
                case Shape.Natural: value = ToNatural(node); return true;
                case Shape.Scalar:
                    if (TryReadScalar(node, type, out value, out _)) return true;
                    cx.Problem($"{Describe(node)} is not a {type.Name}");
                    return false;
                case Shape.Vector: return TryReadVector(node, type, cx, out value);
                case Shape.Array: return ReadArray(node, type, cx, out value);
                case Shape.Dictionary: return ReadDictionary(node, type, cx, out value);
                case Shape.List: return ReadList(node, type, cx, out value);
                case Shape.Set: return ReadSet(node, type, cx, out value);
                case Shape.Unmakeable: cx.Problem($"cannot make a {type.Name}"); return false;
                default: return ReadRecord(node, type, cx, out value);
            }
        }
        catch (Exception ex) when (ex is InvalidOperationException or FormatException or OverflowException or JsonException or ArgumentException)
        {
            cx.Problem(ex.Message);
            return false;
        }
    }

    private static bool TryReadScalar(JsonNode node, Type type, out object? value, out bool isScalar)
    {
        value = null;
        isScalar = true;
        if (type == typeof(string))
        {
            if (node is JsonValue sv && sv.GetValueKind() == JsonValueKind.String) { value = sv.GetValue<string>(); return true; }
            return false;
        }
        if (type == typeof(bool))
        {
            var kind = node.GetValueKind();
            if (kind is JsonValueKind.True or JsonValueKind.False) { value = kind == JsonValueKind.True; return true; }
            return false;
        }
        if (type.IsEnum) return TryReadEnum(node, type, out value);
        if (type == typeof(char))
        {
            if (node is JsonValue cv && cv.GetValueKind() == JsonValueKind.String && cv.GetValue<string>().Length == 1) { value = cv.GetValue<string>()[0]; return true; }
            return false;
        }
        if (type == typeof(DateTime))
        {
            if (node is JsonValue dv && dv.GetValueKind() == JsonValueKind.String
                && DateTime.TryParse(dv.GetValue<string>(), CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var dt)) { value = dt; return true; }
            return false;
        }
        if (type.IsPrimitive || type == typeof(decimal))
        {
            if (node is not JsonValue nv) return false;
            var kind = nv.GetValueKind();
            if (kind == JsonValueKind.String && (type == typeof(float) || type == typeof(double)))
            {
                string text = nv.GetValue<string>();
                if (!double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double special)) return false;
                value = type == typeof(float) ? (object)(float)special : special;
                return true;
            }
            if (kind != JsonValueKind.Number) return false;
            var e = Element(nv);
            value = type switch
            {
                _ when type == typeof(int) => e.GetInt32(),
                _ when type == typeof(long) => e.GetInt64(),
                _ when type == typeof(float) => e.GetSingle(),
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
        isScalar = false;
        return false;
    }

    private static bool TryReadEnum(JsonNode node, Type type, out object? value)
    {
        value = null;
        if (node is not JsonValue v) return false;
        var kind = v.GetValueKind();
        if (kind == JsonValueKind.Number)
        {
            value = Enum.ToObject(type, Element(v).GetInt64());
            return true;
        }
        if (kind == JsonValueKind.String && Enum.TryParse(type, v.GetValue<string>(), ignoreCase: false, out var parsed))
        {
            value = parsed;
            return true;
        }
        return false;
    }

    private static bool TryReadVector(JsonNode node, Type type, JsonReadContext cx, out object? value)
    {
        value = null;
        if (node is not JsonObject o) { cx.Problem($"{Describe(node)} is not a {type.Name}"); return false; }
        value = type switch
        {
            _ when type == typeof(Vector2) => new Vector2(F(o, "x", 0), F(o, "y", 0)),
            _ when type == typeof(Vector3) => new Vector3(F(o, "x", 0), F(o, "y", 0), F(o, "z", 0)),
            _ when type == typeof(Vector4) => new Vector4(F(o, "x", 0), F(o, "y", 0), F(o, "z", 0), F(o, "w", 0)),
            _ when type == typeof(Quaternion) => new Quaternion(F(o, "x", 0), F(o, "y", 0), F(o, "z", 0), F(o, "w", 1)),
            _ when type == typeof(Vector2Int) => new Vector2Int(I(o, "x"), I(o, "y")),
            _ when type == typeof(Vector3Int) => new Vector3Int(I(o, "x"), I(o, "y"), I(o, "z")),
            _ => (object)new Color(F(o, "r", 0), F(o, "g", 0), F(o, "b", 0), F(o, "a", 1)),
        };
        return true;
    }

    private static float F(JsonObject o, string name, float fallback) =>
        o[name] is JsonValue v && v.GetValueKind() == JsonValueKind.Number ? Element(v).GetSingle() : fallback;

    private static int I(JsonObject o, string name) =>
        o[name] is JsonValue v && v.GetValueKind() == JsonValueKind.Number ? Element(v).GetInt32() : 0;

    private static bool ReadArray(JsonNode node, Type type, JsonReadContext cx, out object? value)
    {
        value = null;
        if (node is not JsonArray array) { cx.Problem($"{Describe(node)} is not a list"); return false; }
        var element = type.GetElementType()!;
        var result = Array.CreateInstance(element, array.Count);
        for (int i = 0; i < array.Count; i++)
        {
            cx.Enter(i);
            if (Read(array[i], element, cx, out var item)) result.SetValue(item, i);
            cx.Leave();
        }
        value = result;
        return true;
    }

    private static bool ReadList(JsonNode node, Type type, JsonReadContext cx, out object? value)
    {
        value = null;
        if (node is not JsonArray array) { cx.Problem($"{Describe(node)} is not a list"); return false; }
        var element = type.GetGenericArguments()[0];
        var list = (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(element))!;
        for (int i = 0; i < array.Count; i++)
        {
            cx.Enter(i);
            if (Read(array[i], element, cx, out var item)) list.Add(item);
            cx.Leave();
        }
        value = list;
        return true;
    }

    private static bool ReadSet(JsonNode node, Type type, JsonReadContext cx, out object? value)
    {
        value = null;
        if (!ReadList(node, typeof(List<>).MakeGenericType(type.GetGenericArguments()), cx, out var items)) return false;
        var set = Activator.CreateInstance(typeof(HashSet<>).MakeGenericType(type.GetGenericArguments()))!;
        var add = set.GetType().GetMethod("Add")!;
        foreach (var item in (IList)items!) add.Invoke(set, new[] { item });
        value = set;
        return true;
    }

    private static bool ReadDictionary(JsonNode node, Type type, JsonReadContext cx, out object? value)
    {
        value = null;
        if (node is not JsonObject obj) { cx.Problem($"{Describe(node)} is not a map"); return false; }
        var args = type.GetGenericArguments();
        var map = (IDictionary)Activator.CreateInstance(typeof(Dictionary<,>).MakeGenericType(args))!;
        foreach (var (keyText, child) in obj)
        {
            if (!TryParseKey(keyText, args[0], out var key)) { cx.Problem($"key \"{keyText}\" is not a {args[0].Name}"); continue; }
            cx.Enter(keyText);
            if (Read(child, args[1], cx, out var item)) map[key!] = item;
            cx.Leave();
        }
        value = map;
        return true;
    }

    private static bool TryParseKey(string text, Type keyType, out object? key)
    {
        key = null;
        if (keyType == typeof(string)) { key = text; return true; }
        if (keyType.IsEnum)
        {
            if (long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out long n)) { key = Enum.ToObject(keyType, n); return true; }
            if (Enum.TryParse(keyType, text, false, out var named)) { key = named; return true; }
            return false;
        }
        if (keyType == typeof(int) && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int i)) { key = i; return true; }
        if (keyType == typeof(long) && long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out long l)) { key = l; return true; }
        return false;
    }

    private static bool ReadRecord(JsonNode node, Type type, JsonReadContext cx, out object? value)
    {
        value = null;
        if (node is not JsonObject obj) { cx.Problem($"{Describe(node)} is not a {type.Name} record"); return false; }
        object record;
        try { record = Activator.CreateInstance(type, nonPublic: true)!; }
        catch (MissingMethodException) { cx.Problem($"{type.Name} has no constructor without arguments"); return false; }
        foreach (var m in RecordMembers.For(type, cx.Policy))
        {
            if (!obj.TryGetPropertyValue(m.Name, out var child)) continue;
            cx.Enter(m.Name);
            if (Read(child, m.Type, cx, out var memberValue))
            {
                try { m.Set(record, memberValue); }
                catch (Exception ex) when (ex is ArgumentException or TargetInvocationException or InvalidCastException)
                {
                    cx.Problem((ex.InnerException ?? ex).Message);
                }
            }
            cx.Leave();
        }
        value = record;
        return true;
    }

    /// <summary>A value node as a JSON element, whether it was parsed from text or built in memory.</summary>
    private static JsonElement Element(JsonValue v) =>
        v.TryGetValue(out JsonElement e) ? e : JsonSerializer.SerializeToElement(v);

    private static bool IsGeneric(Type type, Type definition) => type.IsGenericType && type.GetGenericTypeDefinition() == definition;

    private static object? DefaultOf(Type type) => type.IsValueType ? Activator.CreateInstance(type) : null;

    private static string Describe(JsonNode node)
    {
        string text = node.ToJsonString();
        return text.Length > 40 ? text[..40] + "…" : text;
    }
}
