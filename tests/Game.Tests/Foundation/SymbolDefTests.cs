/*
 * Checks which members of a type SymbolDef lists as text, using two real definition types and two
 * small local ones.
 */
using ThiefTown.Game.Foundation;

namespace ThiefTown.Game.Tests.Foundation;

public class SymbolDefTests
{
    /// <summary>
    /// Just FIRST and SECOND qualify: the readonly field, the private constant and the property
    /// must be left out, and the int 2 comes back as the text "2".
    /// </summary>
    private static class Mixed
    {
        public const string FIRST = "first";
        public static readonly string NOT_CONSTANT = "skipped";
        public const int SECOND = 2;
        private const string HIDDEN = "hidden";
        public static string Hidden => HIDDEN;
    }

    public sealed class NoConstants
    {
        public int value;
    }

    [Fact]
    public void ListsPublicConstantsInDeclarationOrderAsText()
    {
        Assert.Equal(new[] { "GAMEDATA" }, SymbolDef.GetAllStringDef(typeof(SymbolDef)));
        Assert.Equal(new[] { "DataUpdateVersion", "daily_reset", "coin_cnt", "installation_utc" },
            SymbolDef.GetAllStringDef(typeof(PrefsDef)));
        Assert.Equal(new[] { "first", "2" }, SymbolDef.GetAllStringDef(typeof(Mixed)));
    }

    [Fact]
    public void ATypeWithoutConstantsGivesAnEmptyList()
    {
        Assert.Empty(SymbolDef.GetAllStringDef(typeof(NoConstants)));
        // The attribute's options must match what the direct call lists for the same type.
        Assert.Equal(new[] { "GAMEDATA" }, new SymbolOptAttribute(typeof(SymbolDef)).options);
    }
}
