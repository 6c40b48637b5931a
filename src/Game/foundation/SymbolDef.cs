using System.Reflection;

namespace ThiefTown.Game.Foundation;

/// <summary>Symbol names of the save data.</summary>
public static class SymbolDef
{
    /// <summary>The save key of the game data.</summary>
    public const string GAMEDATA = "GAMEDATA";

    /// <summary>
    /// The text of every public constant of <paramref name="type"/>, in declaration order, for editor
    /// option lists. Static read-only fields are not constants and are skipped.
    /// </summary>
    public static string[] GetAllStringDef(Type type)
    {
        return type.GetFields(BindingFlags.Public | BindingFlags.Static | BindingFlags.DeclaredOnly)
            .Where(f => f.IsLiteral && !f.IsInitOnly)
            .OrderBy(f => f.MetadataToken)
            .Select(f => Convert.ToString(f.GetRawConstantValue(), System.Globalization.CultureInfo.InvariantCulture) ?? "")
            .ToArray();
    }
}
