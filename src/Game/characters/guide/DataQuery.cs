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
public class DataQuery : Behaviour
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

    public static bool TryGetValue<T>(out T result, string path)
    {
        result = default!;
        if (_gameData is null)
        {
            if (!SaveStore.KeyExists(SymbolDef.GAMEDATA)) return false;
            _gameData = GameModel.data;
        }
        if (string.IsNullOrEmpty(path)) return false;
        object? found;
        if (!TryGetValueFromCache(path, out found))
        {
            _keyPath = "";
            found = GetValueFromPath(_gameData, new List<string>(path.Split('/')));
        }
        return TryConvert(found, out result);
    }

    /// <summary>Walks <paramref name="path"/> from <paramref name="obj"/>, taking segments off its front; null when the walk fails.</summary>
    public static object? GetValueFromPath(object? obj, List<string> path)
    {
        object? current = obj;
        while (path.Count > 0)
        {
            string segment = path[0];
            path.RemoveAt(0);
            _keyPath = _keyPath.Length == 0 ? segment : _keyPath + "/" + segment;
            if (_dicCache.TryGetValue(_keyPath, out var cached))
            {
                current = cached;
                continue;
            }
            if (current is null) return null;
            var step = Step(current, segment);
            if (ReferenceEquals(step.value, NO_VALUE)) return null;
            if (step.declared is { IsValueType: false }) _dicCache[_keyPath] = step.value;
            current = step.value;
        }
        return current;
    }

    public static bool TryGetValueFromCache(string path, out object? result) => _dicCache.TryGetValue(path, out result);

    /// <summary>One segment applied to <paramref name="current"/>: the value and, for cacheable steps, its declared type.</summary>
    private static (object? value, Type? declared) Step(object current, string segment)
    {
        Type type = current.GetType();
        if (DictionaryTypes(type) is { } kv)
        {
            var dictionary = (IDictionary)current;
            if (!TryConvertKey(segment, kv.key, out object? key) || !dictionary.Contains(key!)) return (NO_VALUE, null);
            return (dictionary[key!], kv.value);
        }
        if (current is IList list)
        {
            bool valid = int.TryParse(segment, NumberStyles.None, CultureInfo.InvariantCulture, out int index) && index < list.Count;
            return (valid ? list[index] : NO_VALUE, null);
        }
        if (type.IsGenericType) return (current, null);
        const BindingFlags flags = BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static;
        if (type.GetField(segment, flags) is { } field) return (field.GetValue(field.IsStatic ? null : current), field.FieldType);
        if (type.GetProperty(segment, flags) is { } property && property.GetIndexParameters().Length == 0 && property.CanRead)
            return (property.GetValue(property.GetMethod!.IsStatic ? null : current), property.PropertyType);
        return (NO_VALUE, null);
    }

    private static (Type key, Type value)? DictionaryTypes(Type type)
    {
        foreach (var i in type.GetInterfaces())
        {
            if (i.IsGenericType && i.GetGenericTypeDefinition() == typeof(IDictionary<,>) && typeof(IDictionary).IsAssignableFrom(type))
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
