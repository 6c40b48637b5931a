using System.Collections;
using System.Globalization;
using System.Reflection;
using ThiefTown.Game.Foundation;
using ThiefTown.Game.Foundation.Data;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Saves;

namespace ThiefTown.Game.Characters.Guide;

/// <summary>
/// Reads a value of the saved game by a path of names separated by "/" (user/level,
/// dicScene/1/dicRooms/4/open): public fields and properties, dictionary keys (enum keys by name or
/// number) and list indices. Objects met at path prefixes are cached until this component's object
/// is destroyed. The root binds on the first query after the game data was saved once.
/// Main thread only; nothing is logged: every failure answers false with the type's default.
/// </summary>
public partial class DataQuery : Behaviour
{
    private static readonly object NO_VALUE = new();
    private static GameData? _gameData;
    private static readonly Dictionary<string, object?> _dicCache = new(StringComparer.Ordinal);
    private static string _keyPath = "";

    static DataQuery() => EngineRuntime.AddResetHook(() =>
    {
        _gameData = null;
        _dicCache.Clear();
        _keyPath = "";
    });

    /// <summary>The prefix walked so far by the current query (its cache key).</summary>
    internal static string keyPath => _keyPath;

    public static bool TryGetValue<T>(out T result, string path)
    {
        result = default!;
        if (_gameData is null)
        {
            if (!SaveStore.KeyExists(SymbolDef.GAMEDATA)) return false;
            _gameData = GameModel.data;
        }
        if (string.IsNullOrEmpty(path)) return false;
        if (TryGetValueFromCache(path, out object? found)) return TryConvert(found, out result);
        // Walk to the last segment's owner, then read the last segment typed, so value leaves are not boxed.
        var parsed = Parse(path);
        int last = parsed.segments.Length - 1;
        object? owner = Walk(_gameData, parsed, last);
        if (owner is null) return false;
        _keyPath = parsed.prefixes[last];
        if (LeafReaders<T>.For(owner.GetType(), parsed.segments[last]) is { } read) return read(owner, out result);
        var step = Step(owner, parsed.segments[last]);
        if (ReferenceEquals(step.value, NO_VALUE)) return false;
        if (step.declared is { IsValueType: false }) _dicCache[_keyPath] = step.value;
        return TryConvert(step.value, out result);
    }

    /// <summary>Walks <paramref name="path"/> from <paramref name="obj"/>, taking segments off its front; null when the walk fails.</summary>
    public static object? GetValueFromPath(object? obj, List<string> path)
    {
        var parsed = Parse(string.Join("/", path));
        path.Clear();
        return Walk(obj, parsed, parsed.segments.Length);
    }

    public static bool TryGetValueFromCache(string path, out object? result) => _dicCache.TryGetValue(path, out result);

    /// <summary>A path's segments and the prefixes walked up to each, split once per path text (queries run every frame).</summary>
    private sealed class ParsedPath(string[] segments, string[] prefixes)
    {
        public readonly string[] segments = segments;
        public readonly string[] prefixes = prefixes;
    }

    private static readonly Dictionary<string, ParsedPath> _paths = new(StringComparer.Ordinal);

    private static ParsedPath Parse(string path)
    {
        if (_paths.TryGetValue(path, out var parsed)) return parsed;
        string[] segments = path.Split('/');
        var prefixes = new string[segments.Length];
        for (int i = 0; i < segments.Length; i++) prefixes[i] = i == 0 ? segments[0] : prefixes[i - 1] + "/" + segments[i];
        return _paths[path] = new ParsedPath(segments, prefixes);
    }

    /// <summary>Walks the first <paramref name="count"/> segments of <paramref name="path"/>; null when the walk fails.</summary>
    private static object? Walk(object? obj, ParsedPath path, int count)
    {
        object? current = obj;
        for (int i = 0; i < count; i++)
        {
            _keyPath = path.prefixes[i];
            if (_dicCache.TryGetValue(_keyPath, out var cached))
            {
                current = cached;
                continue;
            }
            if (current is null) return null;
            var step = Step(current, path.segments[i]);
            if (ReferenceEquals(step.value, NO_VALUE)) return null;
            if (step.declared is { IsValueType: false }) _dicCache[_keyPath] = step.value;
            current = step.value;
        }
        return current;
    }

    /// <summary>How a segment applies to objects of a type: looked up once per type and segment.</summary>
    private enum StepKind { Dictionary, List, Generic, Field, Property, None }

    private sealed record StepPlan(StepKind kind, System.Reflection.FieldInfo? field, PropertyInfo? property, Type? declared, object? key);

    private static readonly Dictionary<(Type, string), StepPlan> _plans = new();

    /// <summary>One segment applied to <paramref name="current"/>: the value and, for cacheable steps, its declared type.</summary>
    private static (object? value, Type? declared) Step(object current, string segment)
    {
        var plan = PlanFor(current.GetType(), segment);
        switch (plan.kind)
        {
            case StepKind.Dictionary:
                var dictionary = (IDictionary)current;
                if (plan.key is null || !dictionary.Contains(plan.key)) return (NO_VALUE, null);
                return (dictionary[plan.key], plan.declared);
            case StepKind.List:
                var list = (IList)current;
                bool valid = int.TryParse(segment, NumberStyles.None, CultureInfo.InvariantCulture, out int index) && index < list.Count;
                return (valid ? list[index] : NO_VALUE, null);
            case StepKind.Generic:
                return (current, null);
            case StepKind.Field:
                return (plan.field!.GetValue(plan.field.IsStatic ? null : current), plan.declared);
            case StepKind.Property:
                return (plan.property!.GetValue(plan.property.GetMethod!.IsStatic ? null : current), plan.declared);
            default:
                return (NO_VALUE, null);
        }
    }

    private static StepPlan PlanFor(Type type, string segment)
    {
        if (!_plans.TryGetValue((type, segment), out var plan)) _plans[(type, segment)] = plan = Plan(type, segment);
        return plan;
    }

    private static StepPlan Plan(Type type, string segment)
    {
        if (DictionaryTypes(type) is { } kv)
            return new StepPlan(StepKind.Dictionary, null, null, kv.value, TryConvertKey(segment, kv.key, out object? key) ? key : null);
        if (typeof(IList).IsAssignableFrom(type)) return new StepPlan(StepKind.List, null, null, null, null);
        if (type.IsGenericType) return new StepPlan(StepKind.Generic, null, null, null, null);
        const BindingFlags flags = BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static;
        if (type.GetField(segment, flags) is { } field) return new StepPlan(StepKind.Field, field, null, field.FieldType, null);
        if (type.GetProperty(segment, flags) is { } property && property.GetIndexParameters().Length == 0 && property.CanRead)
            return new StepPlan(StepKind.Property, null, property, property.PropertyType, null);
        return new StepPlan(StepKind.None, null, null, null, null);
    }

    private static (Type key, Type value)? DictionaryTypes(Type type)
    {
        if (!typeof(IDictionary).IsAssignableFrom(type)) return null;
        foreach (var i in type.GetInterfaces())
        {
            if (i.IsGenericType && i.GetGenericTypeDefinition() == typeof(IDictionary<,>))
            {
                var args = i.GetGenericArguments();
                return (args[0], args[1]);
            }
        }
        return null;
    }

    private static bool TryConvertKey(string text, Type keyType, out object? key)
    {
        key = null;
        try
        {
            if (keyType.IsEnum)
            {
                if (Enum.GetNames(keyType).Contains(text, StringComparer.Ordinal)) key = Enum.Parse(keyType, text);
                else if (long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long number))
                    key = Enum.ToObject(keyType, number);
                return key is not null;
            }
            if (keyType == typeof(string)) { key = text; return true; }
            if (keyType == typeof(int))
            {
                if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int i)) return false;
                key = i;
                return true;
            }
            key = Convert.ChangeType(text, keyType, CultureInfo.InvariantCulture);
            return key is not null;
        }
        catch (Exception ex) when (ex is FormatException or InvalidCastException or OverflowException or ArgumentException)
        {
            return false;
        }
    }

    private static bool TryConvert<T>(object? found, out T result)
    {
        result = default!;
        switch (found)
        {
            case T same:
                result = same;
                return true;
            case Enum e when typeof(T).IsPrimitive && Enum.GetUnderlyingType(e.GetType()) == typeof(T):
                result = (T)Convert.ChangeType(e, typeof(T), CultureInfo.InvariantCulture);
                return true;
            case bool b when typeof(T) == typeof(int):
                result = (T)(object)(b ? 1 : 0);
                return true;
            default:
                return false;
        }
    }

    protected override void OnDestroy() => _dicCache.Clear();
}
