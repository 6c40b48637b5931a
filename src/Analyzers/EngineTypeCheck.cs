using Microsoft.CodeAnalysis;

namespace ThiefTown.Analyzers;

/// <summary>Answers whether a static type is the engine object type or derives from it.</summary>
internal sealed class EngineTypeCheck
{
    private readonly INamedTypeSymbol _engineObject;

    public EngineTypeCheck(INamedTypeSymbol engineObject) => _engineObject = engineObject;

    /// <summary>
    /// True for engine object types and type parameters constrained to one. Code inside the engine
    /// object type itself is exempt: its operators must look at the C# reference.
    /// </summary>
    public bool IsEngineType(ITypeSymbol? type, ISymbol? where)
    {
        if (type == null) return false;
        if (where != null && IsInside(where, _engineObject)) return false;
        return Derives(type);
    }

    private bool Derives(ITypeSymbol type)
    {
        if (type is ITypeParameterSymbol parameter)
        {
            foreach (var constraint in parameter.ConstraintTypes)
                if (Derives(constraint)) return true;
            return false;
        }
        for (var t = type as INamedTypeSymbol; t != null; t = t.BaseType)
            if (SymbolEqualityComparer.Default.Equals(t.OriginalDefinition, _engineObject)) return true;
        return false;
    }

    private static bool IsInside(ISymbol symbol, INamedTypeSymbol type)
    {
        for (var t = symbol as INamedTypeSymbol ?? symbol.ContainingType; t != null; t = t.ContainingType)
            if (SymbolEqualityComparer.Default.Equals(t, type)) return true;
        return false;
    }
}
