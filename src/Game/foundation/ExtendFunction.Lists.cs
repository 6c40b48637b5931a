using ThiefTown.Platform.Engine;

namespace ThiefTown.Game.Foundation;

// Null-safe list operations: a null or empty list never fails; it reports false and gives the
// element type's empty value.
public static partial class ExtendFunction
{
    public static bool IsNullOrEmpty<T>(this List<T>? list) => list is null || list.Count == 0;

    /// <summary>True when <paramref name="count"/> is not a valid index of the list (or there is no list).</summary>
    public static bool IsNullOrLessThan<T>(this List<T>? list, int count) =>
        list is null || list.Count == 0 || count < 0 || count >= list.Count;

    /// <summary>The last element, left in the list.</summary>
    public static bool TryPeek<T>(this List<T>? list, out T param)
    {
        if (list.IsNullOrEmpty())
        {
            param = default!;
            return false;
        }
        param = list![^1];
        return true;
    }

    /// <summary>The last element; then the first element equal to it is removed.</summary>
    public static bool TryPop<T>(this List<T>? list, out T param)
    {
        if (!TryPeek(list, out param)) return false;
        list!.Remove(param);
        return true;
    }

    /// <summary>An element at a uniformly drawn index; the list is unchanged.</summary>
    public static bool TryRandom<T>(this List<T>? list, out T param)
    {
        if (list.IsNullOrEmpty())
        {
            param = default!;
            return false;
        }
        param = list![Rand.Range(0, list.Count)];
        return true;
    }

    /// <summary>Every declared value of <typeparamref name="T"/> (one per name), in descending numeric order.</summary>
    public static List<T> GetSortedEnumValues<T>() where T : struct, Enum
    {
        var values = new List<T>(Enum.GetValues<T>());
        values.Sort((a, b) => Comparer<T>.Default.Compare(b, a));
        return values;
    }
}
