namespace ThiefTown.Game.Core;

public static class MoxDictionaryExtend
{
    /// <summary>Stores <paramref name="value"/> under <paramref name="key"/>, replacing any value there.</summary>
    public static void OverAdd<TKey, TValue>(this IDictionary<TKey, TValue> dict, TKey key, TValue value)
    {
        if (dict.ContainsKey(key)) dict[key] = value;
        else dict.Add(key, value);
    }
}
