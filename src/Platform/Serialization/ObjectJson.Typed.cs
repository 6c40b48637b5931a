/*
 * Writes values through generic methods chosen by static type, so numbers in members, lists and
 * maps are not boxed. The general Write calls TryWriteContainer for collections, which finds or
 * builds a writer for the runtime type; that writer passes its items to WriteValue. WriteValue
 * handles the common types itself and hands the rest back to Write, so the two halves call each
 * other and carry one depth count between them.
 */
using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Json;
using ThiefTown.Platform.Maths;

namespace ThiefTown.Platform.Serialization;

/// <summary>
/// Writing without boxing: members, list items and dictionary entries of known types go through generic
/// methods, so the game's periodic save costs no allocation per number. The text is the one
/// <see cref="Write(Utf8JsonWriter, object?, MemberPolicy)"/> makes for the same value.
/// </summary>
public static partial class ObjectJson
{
    /// <summary>
    /// Takes the container as object so that one table can hold writers for different types; each
    /// writer casts it back.
    /// </summary>
    private delegate void ContainerWriter(Utf8JsonWriter w, object container, MemberPolicy policy, int depth);

    /// <summary>
    /// A null entry is stored for types without a typed writer, so they are examined by reflection
    /// once and not on each write.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, ContainerWriter?> _containers = new();

    /// <summary>Writes one value of a statically known type; what it does not know is written as an object.</summary>
    internal static void WriteValue<T>(Utf8JsonWriter w, T value, MemberPolicy policy, int depth)
    {
        // For a value type the JIT compiles a separate body, in which these type tests are
        // constants and the casts through object need no box.
        if (typeof(T) == typeof(int)) w.WriteNumberValue((int)(object)value!);
        else if (typeof(T) == typeof(bool)) w.WriteBooleanValue((bool)(object)value!);
        else if (typeof(T) == typeof(float)) Number(w, (float)(object)value!);
        else if (typeof(T) == typeof(long)) w.WriteNumberValue((long)(object)value!);
        else if (typeof(T) == typeof(string))
        {
            if (value is null) w.WriteNullValue();
            else w.WriteStringValue((string)(object)value);
        }
        else if (typeof(T) == typeof(Vector2Int))
        {
            var v = (Vector2Int)(object)value!;
            w.WriteStartObject(); w.WriteNumber("x", v.x); w.WriteNumber("y", v.y); w.WriteEndObject();
        }
        else if (typeof(T) == typeof(Vector3))
        {
            var v = (Vector3)(object)value!;
            w.WriteStartObject(); Member(w, "x", v.X); Member(w, "y", v.Y); Member(w, "z", v.Z); w.WriteEndObject();
        }
        else if (IntEnum<T>.Is) w.WriteNumberValue(Unsafe.As<T, int>(ref value));
        else Write(w, value, policy, depth);
    }

    // Lists and dictionaries of the common kinds, each written by a generic method made for its type once.
    private static bool TryWriteContainer(Utf8JsonWriter w, object value, MemberPolicy policy, int depth)
    {
        // A false result promises that nothing was written, so Write can go on to its general
        // cases.
        var writer = _containers.GetOrAdd(value.GetType(), MakeContainerWriter);
        if (writer is null) return false;
        writer(w, value, policy, depth);
        return true;
    }

    private static ContainerWriter? MakeContainerWriter(Type type)
    {
        if (!type.IsGenericType) return null;
        var definition = type.GetGenericTypeDefinition();
        string? name = definition == typeof(List<>) ? nameof(WriteList)
            : definition == typeof(Dictionary<,>) && IsKeyKind(type.GetGenericArguments()[0]) ? nameof(WriteDictionary)
            : null;
        if (name is null) return null;
        // Found by name alone, so WriteList and WriteDictionary must not be overloaded, or the
        // lookup would be ambiguous.
        var method = typeof(ObjectJson).GetMethod(name, BindingFlags.NonPublic | BindingFlags.Static)!.MakeGenericMethod(type.GetGenericArguments());
        return method.CreateDelegate<ContainerWriter>();
    }

    private static class IntEnum<T>
    {
        /// <summary>
        /// WriteValue reinterprets the enum's memory as an int, which is right only for enums
        /// stored as int; others go through Write.
        /// </summary>
        public static readonly bool Is = typeof(T).IsEnum && Enum.GetUnderlyingType(typeof(T)) == typeof(int);
    }

    /// <summary>
    /// Must agree with WriteDictionary, which treats a key that is neither string nor int as an int
    /// enum. Maps with long keys, for instance, take the general path.
    /// </summary>
    private static bool IsKeyKind(Type key) => key == typeof(string) || key == typeof(int) || (key.IsEnum && Enum.GetUnderlyingType(key) == typeof(int));

    private static void WriteList<T>(Utf8JsonWriter w, object list, MemberPolicy policy, int depth)
    {
        w.WriteStartArray();
        // The depth grows per level and is checked when a value reaches Write.
        foreach (var item in (List<T>)list) WriteValue(w, item, policy, depth + 1);
        w.WriteEndArray();
    }

    private static void WriteDictionary<TKey, TValue>(Utf8JsonWriter w, object map, MemberPolicy policy, int depth) where TKey : notnull
    {
        w.WriteStartObject();
        foreach (var (key, value) in (Dictionary<TKey, TValue>)map)
        {
            if (typeof(TKey) == typeof(string)) w.WritePropertyName((string)(object)key);
            else
            {
                var k = key;
                NumberKey(w, typeof(TKey) == typeof(int) ? (int)(object)k : Unsafe.As<TKey, int>(ref k));
            }
            WriteValue(w, value, policy, depth + 1);
        }
        w.WriteEndObject();
    }

    private static void NumberKey(Utf8JsonWriter w, long number)
    {
        // Twenty bytes hold the longest long, -9223372036854775808: 19 digits and a sign.
        Span<byte> digits = stackalloc byte[20];
        number.TryFormat(digits, out int written, default, System.Globalization.CultureInfo.InvariantCulture);
        w.WritePropertyName(digits[..written]);
    }
}
