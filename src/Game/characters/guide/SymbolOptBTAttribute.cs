using ThiefTown.Game.Foundation;

namespace ThiefTown.Game.Characters.Guide;

/// <summary>Offers a type's public constants as the choices of a tree field in an editor; no effect at run time.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SymbolOptBTAttribute(Type type) : Attribute
{
    public string[] options { get; } = SymbolDef.GetAllStringDef(type);
}
