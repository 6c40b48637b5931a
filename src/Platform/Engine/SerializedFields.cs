/*
 * Uses reflection to work out which fields of a type count as editor-set. For builds the list once
 * per type and keeps it in a cache guarded by a lock, and Find looks a name up in that same list.
 */
using System.Reflection;

namespace ThiefTown.Platform.Engine;

/// <summary>
/// The fields an editor sets on a type: public instance fields and fields marked
/// <see cref="SerializeFieldAttribute"/>, not read-only, not [NonSerialized], not delegates.
/// Base-class fields come first.
/// </summary>
public static class SerializedFields
{
    private static readonly Dictionary<Type, FieldInfo[]> _cache = new();

    /// <summary>
    /// Returns the cached array itself, so a caller that changes it changes every later result for
    /// the type.
    /// </summary>
    public static FieldInfo[] For(Type type)
    {
        lock (_cache)
        {
            if (_cache.TryGetValue(type, out var fields)) return fields;
            var chain = new List<Type>();
            for (var t = type; t is not null && t != typeof(object) && t != typeof(Component) && t != typeof(Behaviour) && t != typeof(EngineObject); t = t.BaseType)
                chain.Add(t);
            // The walk gathers derived types first; reversing turns [C, B] for C : B : Component
            // into [B, C].
            chain.Reverse();
            var list = new List<FieldInfo>();
            foreach (var t in chain)
            {
                // DeclaredOnly stops inherited fields being listed twice, and visiting each level
                // reaches private base fields.
                foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    if (IsSerialized(f)) list.Add(f);
                }
            }
            fields = list.ToArray();
            _cache[type] = fields;
            return fields;
        }
    }

    public static FieldInfo? Find(Type type, string name)
    {
        // With equal names in base and derived types, the base field wins.
        foreach (var f in For(type)) if (f.Name == name) return f;
        return null;
    }

    private static bool IsSerialized(FieldInfo f)
    {
        if (f.IsInitOnly || f.IsLiteral || f.IsStatic) return false;
        if (f.IsDefined(typeof(NonSerializedAttribute))) return false;
        if (typeof(Delegate).IsAssignableFrom(f.FieldType)) return false;
        if (f.Name.Contains('<')) return false; // compiler-generated backing fields
        return f.IsPublic || f.IsDefined(typeof(SerializeFieldAttribute));
    }
}
