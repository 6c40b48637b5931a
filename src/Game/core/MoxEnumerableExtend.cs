namespace ThiefTown.Game.Core;

public static class MoxEnumerableExtend
{
    /// <summary>
    /// The elements paired with their index from 0, read lazily; each walk enumerates
    /// <paramref name="input"/> anew and closes it when the walk ends or is abandoned.
    /// </summary>
    public static IEnumerable<(int index, T item)> Enumerate<T>(this IEnumerable<T> input)
    {
        int index = 0;
        foreach (var item in input) yield return (index++, item);
    }
}
