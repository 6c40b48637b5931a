namespace ThiefTown.Game.Foundation;

/// <summary>Marks a text field whose editor choices are the constants of a holder type.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class SymbolOptAttribute : Attribute
{
    public readonly string[] options;

    public SymbolOptAttribute(Type type) => options = SymbolDef.GetAllStringDef(type);
}
