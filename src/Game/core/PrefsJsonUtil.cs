/*
 * Turns values into JSON text and back, objects through JsonMapper and lists as arrays through
 * MoxJsonHelper, so a key is to be read with the getter that pairs with its setter.
 */
using ThiefTown.Platform.Serialization;
using ThiefTown.Platform.Storage;

namespace ThiefTown.Game.Core;

/// <summary>Objects and lists stored as JSON text under preference keys; an absent key reads as none.</summary>
public class PrefsJsonUtil
{
    public static void SetObject(string key, object value) => Preferences.SetString(key, JsonMapper.ToJson(value));

    public static T? GetObject<T>(string key) where T : class
    {
        // The empty default marks an absent key, which returns before any parsing.
        string text = Preferences.GetString(key, "");
        return text.Length == 0 ? null : JsonMapper.FromJson<T>(text, "preference " + key);
    }

    public static void SetList<T>(string key, List<T> value) => Preferences.SetString(key, MoxJsonHelper.ToJson(value.ToArray()));

    public static List<T>? GetList<T>(string key)
    {
        string text = Preferences.GetString(key, "");
        if (text.Length == 0) return null;
        var items = MoxJsonHelper.FromJson<T>(text);
        return items is null ? null : new List<T>(items);
    }
}
