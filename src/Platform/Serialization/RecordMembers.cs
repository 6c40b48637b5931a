using System.Linq.Expressions;
using System.Reflection;
using System.Text.Json;
using ThiefTown.Platform.Engine;

namespace ThiefTown.Platform.Serialization;

/// <summary>Which members of a record are written.</summary>
public enum MemberPolicy
{
    /// <summary>Public fields and fields marked [SerializeField] (the object mapper).</summary>
    Fields,

    /// <summary>Fields as above, plus properties with a getter and a setter of any visibility (saved records).</summary>
    FieldsAndProperties,
}

/// <summary>One stored member of a record: its name in JSON and how to read and write it.</summary>
internal sealed class RecordMember
{
    public required string Name { get; init; }
    public required Type Type { get; init; }
    public required Func<object, object?> Get { get; init; }
    public required Action<object, object?> Set { get; init; }

    /// <summary>True when the member is declared nullable (<c>T?</c>): a stored null is then kept as null.</summary>
    public bool AcceptsNull { get; init; }

    /// <summary>Writes the member's value without boxing it (members of classes); null for members of structs.</summary>
    public Action<Utf8JsonWriter, object, MemberPolicy, int>? WriteTyped { get; init; }
}

/// <summary>
/// The stored members of a type, base classes first, in declaration order. Static members, events,
/// delegates, [NonSerialized] fields, read-only fields and references to scene objects are never stored.
/// </summary>
internal static class RecordMembers
{
    private static readonly Dictionary<(Type, MemberPolicy), RecordMember[]> _cache = new();

    public static RecordMember[] For(Type type, MemberPolicy policy)
    {
        lock (_cache)
        {
            if (_cache.TryGetValue((type, policy), out var members)) return members;
            members = Discover(type, policy);
            _cache[(type, policy)] = members;
            return members;
        }
    }

    private static RecordMember[] Discover(Type type, MemberPolicy policy)
    {
        var chain = new List<Type>();
        for (var t = type; t is not null && t != typeof(object) && t != typeof(ValueType); t = t.BaseType) chain.Add(t);
        chain.Reverse();
        var list = new List<RecordMember>();
        var names = new HashSet<string>();
        var nullability = new NullabilityInfoContext();
        const BindingFlags DECLARED = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        foreach (var t in chain)
        {
            foreach (var f in t.GetFields(DECLARED))
            {
                if (!IsStoredField(f) || !names.Add(f.Name)) continue;
                list.Add(new RecordMember { Name = f.Name, Type = f.FieldType, Get = Getter(f), Set = Setter(f), AcceptsNull = nullability.Create(f).WriteState == NullabilityState.Nullable, WriteTyped = TypedWriter(f) });
            }
            if (policy != MemberPolicy.FieldsAndProperties) continue;
            foreach (var p in t.GetProperties(DECLARED))
            {
                if (!IsStoredProperty(p) || !names.Add(p.Name)) continue;
                list.Add(new RecordMember { Name = p.Name, Type = p.PropertyType, Get = Getter(p), Set = Setter(p), AcceptsNull = nullability.Create(p).WriteState == NullabilityState.Nullable, WriteTyped = TypedWriter(p) });
            }
        }
        return list.ToArray();
    }

    // Compiled accessors for classes; structs go through reflection, which writes into the boxed copy.
    private static Func<object, object?> Getter(MemberInfo member)
    {
        var owner = member.DeclaringType!;
        if (owner.IsValueType) return member is FieldInfo f ? f.GetValue : ((PropertyInfo)member).GetValue;
        var target = Expression.Parameter(typeof(object));
        var access = Expression.MakeMemberAccess(Expression.Convert(target, owner), member);
        return Expression.Lambda<Func<object, object?>>(Expression.Convert(access, typeof(object)), target).Compile();
    }

    private static Action<Utf8JsonWriter, object, MemberPolicy, int>? TypedWriter(MemberInfo member)
    {
        var owner = member.DeclaringType!;
        var memberType = member is FieldInfo fi ? fi.FieldType : ((PropertyInfo)member).PropertyType;
        if (owner.IsValueType || memberType.IsByRefLike) return null;
        var w = Expression.Parameter(typeof(Utf8JsonWriter));
        var target = Expression.Parameter(typeof(object));
        var policy = Expression.Parameter(typeof(MemberPolicy));
        var depth = Expression.Parameter(typeof(int));
        var write = typeof(ObjectJson).GetMethod(nameof(ObjectJson.WriteValue), BindingFlags.NonPublic | BindingFlags.Static)!.MakeGenericMethod(memberType);
        var call = Expression.Call(write, w, Expression.MakeMemberAccess(Expression.Convert(target, owner), member), policy, depth);
        return Expression.Lambda<Action<Utf8JsonWriter, object, MemberPolicy, int>>(call, w, target, policy, depth).Compile();
    }

    private static Action<object, object?> Setter(MemberInfo member)
    {
        var owner = member.DeclaringType!;
        if (owner.IsValueType) return member is FieldInfo f ? f.SetValue : ((PropertyInfo)member).SetValue;
        var memberType = member is FieldInfo fi ? fi.FieldType : ((PropertyInfo)member).PropertyType;
        var target = Expression.Parameter(typeof(object));
        var value = Expression.Parameter(typeof(object));
        var assign = Expression.Assign(Expression.MakeMemberAccess(Expression.Convert(target, owner), member), Expression.Convert(value, memberType));
        return Expression.Lambda<Action<object, object?>>(assign, target, value).Compile();
    }

    private static bool IsStoredField(FieldInfo f)
    {
        if (f.IsStatic || f.IsInitOnly || f.IsLiteral || f.Name.Contains('<')) return false;
        if (f.IsDefined(typeof(NonSerializedAttribute))) return false;
        if (!IsStorableType(f.FieldType)) return false;
        return f.IsPublic || f.IsDefined(typeof(SerializeFieldAttribute));
    }

    private static bool IsStoredProperty(PropertyInfo p)
    {
        if (p.GetIndexParameters().Length > 0) return false;
        var getter = p.GetGetMethod(nonPublic: false);
        var setter = p.GetSetMethod(nonPublic: true);
        if (getter is null || setter is null || getter.IsStatic) return false;
        return IsStorableType(p.PropertyType);
    }

    private static bool IsStorableType(Type t) =>
        !typeof(Delegate).IsAssignableFrom(t) && !typeof(EngineObject).IsAssignableFrom(t) && !t.IsPointer;
}
