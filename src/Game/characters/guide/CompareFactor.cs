using ThiefTown.Game.Foundation;

namespace ThiefTown.Game.Characters.Guide;

/// <summary>An entry of a condition group: its factor and the operator joining it with the next entry's.</summary>
public struct CompareFactor
{
    public CompareFactorBase? factor;
    public LogicalOperators operators;
}
