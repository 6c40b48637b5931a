namespace ThiefTown.Game.Core;

/// <summary>Set-like, queue-like and fill-up operations on lists; equality is the element type's default.</summary>
public static class MoxListExtend
{
    /// <summary>Appends <paramref name="value"/> unless an equal element is present; true when appended.</summary>
    public static bool AddSole<T>(this List<T> list, T value)
    {
        if (list.Contains(value)) return false;
        list.Add(value);
        return true;
    }

    /// <summary>Removes the first element equal to <paramref name="value"/>; its former index, or -1.</summary>
    public static int RemoveSole<T>(this List<T> list, T value)
    {
        int idx = list.IndexOf(value);
        if (idx >= 0) list.RemoveAt(idx);
        return idx;
    }

    public static void AddMultiTime<T>(this List<T> list, T value, int cnt)
    {
        for (int i = 0; i < cnt; i++) list.Add(value);
    }

    /// <summary>Removes and returns the first element; the empty value for an empty list.</summary>
    public static T? Shift<T>(this List<T> list)
    {
        if (list.Count == 0) return default;
        T first = list[0];
        list.RemoveAt(0);
        return first;
    }

    /// <summary>Replaces the element at <paramref name="idx"/>, or fills up with empty values so that <paramref name="value"/> stands there.</summary>
    public static void SafeAddAt<T>(this List<T> list, int idx, T value)
    {
        if (idx < list.Count)
        {
            list[idx] = value;
            return;
        }
        while (list.Count < idx) list.Add(default!);
        list.Add(value);
    }

    public static void Swap<T>(this IList<T> list, int i, int j)
    {
        T first = list[i];
        list[i] = list[j];
        list[j] = first;
    }

    /// <summary>
    /// Shuffles in place with a new generator per call. The parameterless generator is seeded from
    /// the system's random source, so two calls in the same clock tick still give different orders.
    /// </summary>
    public static void Shuffle<T>(this IList<T> list)
    {
        if (list.Count < 2) return;
        var random = new Random();
        for (int i = 0; i < list.Count - 1; i++) list.Swap(i, random.Next(i, list.Count));
    }
}
