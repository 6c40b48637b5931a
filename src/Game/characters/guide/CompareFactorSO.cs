using ThiefTown.Game.Foundation;

namespace ThiefTown.Game.Characters.Guide;

/// <summary>A value at <see cref="_path"/> compared with <see cref="_compare"/> (read value on the left).</summary>
public class CompareFactorSO<T> : CompareFactorBase where T : IComparable<T>
{
    public string _path = "";
    /// <summary>The last value read; the type's zero after a failed read.</summary>
    public T _value = default!;
    public ComparisonType _type;
    public T _compare = default!;
    /// <summary>Compare the zero value when the path leads nowhere.</summary>
    public bool _default;

    public override bool TryConditionsMet(out bool param)
    {
        bool found = DataQuery.TryGetValue(out _value, _path);
        param = (found || _default) && ComparisonHelper.CompareValues(_value, _compare, _type);
        return found;
    }
}

public class CompareFactorIntSO : CompareFactorSO<int> { }
