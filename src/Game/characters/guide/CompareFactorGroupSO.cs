using ThiefTown.Game.Foundation;

namespace ThiefTown.Game.Characters.Guide;

/// <summary>
/// Entries joined pairwise by their operators. Pairs are evaluated in order and each overwrites the
/// result, so the group's condition is its last pair's (A And B Or C is B Or C); one entry is its
/// factor's condition. Answers whether it has entries.
/// </summary>
public class CompareFactorGroupSO : CompareFactorBase
{
    public List<CompareFactor>? _lstGroup = new();
    private CompareFactorBase? _previous;
    private CompareFactorBase? _next;

    public override bool TryConditionsMet(out bool param)
    {
        param = false;
        if (_lstGroup is null || _lstGroup.Count == 0) return false;
        if (_lstGroup[0].factor is { } first) first.TryConditionsMet(out param);
        for (int i = 0; i < _lstGroup.Count - 1; i++)
        {
            _previous = _lstGroup[i].factor;
            _next = _lstGroup[i + 1].factor;
            if (_previous is null || _next is null) break;
            _previous.TryConditionsMet(out bool a);
            _next.TryConditionsMet(out bool b);
            param = ComparisonHelper.ApplyLogicalOperation(_lstGroup[i].operators, a, b);
        }
        return true;
    }
}
