using ThiefTown.Platform.Content;

namespace ThiefTown.Game.Characters.Guide;

/// <summary>
/// A condition over the saved game, authored as a content file (Conditions/NAME) and shared by reference.
/// <see cref="TryConditionsMet"/> sets whether it holds now and answers whether its data was found.
/// </summary>
public abstract class CompareFactorBase : DataAsset
{
    public abstract bool TryConditionsMet(out bool param);
}
