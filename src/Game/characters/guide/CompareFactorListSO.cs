using ThiefTown.Game.Foundation;

namespace ThiefTown.Game.Characters.Guide;

/// <summary>
/// A list at <see cref="_path"/>: with <see cref="_inclued"/> whether it holds <see cref="_compare"/>,
/// otherwise its length against <see cref="_count"/>.
/// </summary>
public class CompareFactorListSO<T> : CompareFactorBase where T : IComparable<T>
{
    public string _path = "";
    public ComparisonType _type;
    public T _compare = default!;
    public int _count;
    public bool _inclued;
    public bool _default;
    /// <summary>The last list read; a failed read leaves none.</summary>
    public List<T>? _value;

    public override bool TryConditionsMet(out bool param)
    {
        if (!string.IsNullOrEmpty(_path))
        {
            bool found = DataQuery.TryGetValue(out List<T>? list, _path) && list is not null;
            _value = list;
            if (found)
            {
                param = Compare(_value!);
                return true;
            }
        }
        // With a default, a missing list compares as an empty one.
        param = _default && Compare(_value ?? new List<T>());
        return false;
    }

    private bool Compare(List<T> list) => _inclued
        ? ComparisonHelper.CompareValues(list.Contains(_compare), true, _type)
        : ComparisonHelper.CompareValues(list.Count, _count, _type);
}

public class CompareFactorListIntSO : CompareFactorListSO<int> { }
