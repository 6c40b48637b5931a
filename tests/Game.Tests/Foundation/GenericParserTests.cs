/*
 * Checks how GenericParser turns a JSON array into typed config rows and how it reports what it
 * cannot read. Columns are matched to public fields by name, and a pair of columns ending in
 * _value and _spend fills one list of AtrributeData, called a ladder here. A bad cell is logged
 * through the engine, which the fixture collects in Errors, and parsing goes on with the other
 * cells and rows. Small row types declared here cover the field types, while StorageCfg shows the
 * same rules on a config of the game.
 */
using System.Globalization;
using ThiefTown.Game.Foundation.Config;
using ThiefTown.Platform.Tests;

namespace ThiefTown.Game.Tests.Foundation;

public class GenericParserTests : EngineFixture
{
    /// <summary>
    /// The numbers have gaps, so reading "4" as Restaurant proves that the value is used and not
    /// the position.
    /// </summary>
    public enum Kind { None = 0, Household = 2, Restaurant = 4 }

    public class Row : ConfigIdentifier
    {
        public float rate;
        public double exact;
        public bool on;
        public long big;
        public Kind kind;
        public string name = "unset";
        /// <summary>
        /// A list of plain strings is not a ladder, and its starting item shows whether the parser
        /// has touched it.
        /// </summary>
        public List<string> lstPlain = new() { "kept" };
    }

    public sealed class LadderRow : Row
    {
        public List<AtrributeData<float>> lstSpeed = new();
    }

    [Fact]
    public void EveryColumnKindIsReadInTheInvariantCultureWhateverTheLocale()
    {
        var saved = CultureInfo.CurrentCulture;
        // German writes a comma as the decimal sign and a point between thousands, so parsing
        // "2.25" by the current culture would give 225.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        try
        {
            // The cells mix JSON types on purpose: a number and a bool given as strings, an enum
            // name in lower case, and a long that is too big for an int.
            var rows = GenericParser.Parse<LadderRow>("""
                [{"id": 4, "rate": 1.5, "exact": "2.25", "on": "true", "big": 5000000000, "kind": "restaurant",
                  "name": "Shop", "lstSpeed_value": "0.5,1.25", "lstSpeed_spend": "0,300", "lstPlain_value": "x", "lstPlain_spend": "1"}]
                """);

            var row = Assert.Single(rows);
            Assert.Equal((4, 1.5f, 2.25, true, 5000000000L, Kind.Restaurant, "Shop"),
                (row.id, row.rate, row.exact, row.on, row.big, row.kind, row.name));
            Assert.Equal(new[] { (0.5f, 0), (1.25f, 300) }, row.lstSpeed.Select(a => (a.value, a.spend)));
            // Columns named after lstPlain are present, but the field is no ladder, so they are
            // passed over without an error.
            Assert.Equal(new[] { "kept" }, row.lstPlain);
            Assert.Empty(Errors);
        }
        finally
        {
            // Restored even when an assertion fails, so that later code on this thread does not
            // run under the German culture.
            CultureInfo.CurrentCulture = saved;
        }
    }

    [Fact]
    public void LadderTakesTheShorterColumnAndDropsEmptyItems()
    {
        var rows = GenericParser.Parse<StorageCfg>("""
            [{"id": 3, "build": 500, "lstAgentCount_value": "1,2,3", "lstAgentCount_spend": "0,100",
              "lstStrength_value": "1,,2", "lstStrength_spend": "0,,50,,"}]
            """);

        var row = Assert.Single(rows);
        Assert.Equal((3, 500), (row.id, row.build));
        // Three values meet two spends, so the third value has no partner and is dropped.
        Assert.Equal(new[] { (1, 0), (2, 100) }, row.lstAgentCount.Select(a => (a.value, a.spend)));
        // Empty items go before the columns are paired: "1,,2" becomes 1 and 2, and "0,,50,,"
        // becomes 0 and 50.
        Assert.Equal(new[] { (1f, 0), (2f, 50) }, row.lstStrength.Select(a => (a.value, a.spend)));
    }

    [Fact]
    public void AMissingLadderColumnIsReportedAndLeavesAnEmptyLadder()
    {
        var rows = GenericParser.Parse<StorageCfg>("""[{"id": 3, "lstAgentCount_value": "1,2", "lstAgentCount_spend": "0,100", "lstStrength_value": "1"}]""", "Config StorageCfg");

        var row = Assert.Single(rows);
        Assert.Equal(2, row.lstAgentCount.Count);
        Assert.Empty(row.lstStrength);
        // The message has to carry the table name passed to Parse, the row and the missing column,
        // so that the faulty cell can be found.
        Assert.Contains(Errors, e => e.Contains("Config StorageCfg") && e.Contains("row 0") && e.Contains("lstStrength_spend"));
    }

    /// <summary>
    /// The rows cover a decimal comma, null, words that are no bool or no enum name, a fraction for
    /// a long, values that are not finite, and numbers beyond the range of float or long.
    /// </summary>
    [Theory]
    [InlineData("""{"id": 7, "rate": "1,5"}""", "rate")]
    [InlineData("""{"id": 7, "rate": null}""", "rate")]
    [InlineData("""{"id": 7, "on": "yes"}""", "on")]
    [InlineData("""{"id": 7, "kind": "Bakery"}""", "kind")]
    [InlineData("""{"id": 7, "big": 1.5}""", "big")]
    [InlineData("""{"id": 7, "rate": "NaN"}""", "rate")]
    [InlineData("""{"id": 7, "rate": "Infinity"}""", "rate")]
    [InlineData("""{"id": 7, "rate": "-1e39"}""", "rate")]
    [InlineData("""{"id": 7, "rate": 1e39}""", "rate")]
    [InlineData("""{"id": 7, "big": 1e30}""", "big")]
    public void ABadCellIsReportedWithTableRowAndColumnAndTheRestOfTheTableLoads(string badRow, string column)
    {
        // With two dollar signs only doubled braces insert a value, so the single ones stay JSON.
        // The bad row stands between two good ones to show that both still load.
        var rows = GenericParser.Parse<Row>($$"""[{"id": 1, "name": "first"}, {{badRow}}, {"id": 9, "rate": 2.5}]""", "Towns");

        Assert.Equal(new[] { 1, 7, 9 }, rows.Select(r => r.id));
        var bad = rows[1];
        // A cell that cannot be read leaves its field at the default, while the id of the same row
        // is kept.
        Assert.Equal((0f, false, 0L, Kind.None), (bad.rate, bad.on, bad.big, bad.kind));
        Assert.Equal(2.5f, rows[2].rate);
        AssertOneErrorAt("Towns", 1, column);
    }

    [Theory]
    [InlineData("1,x,3", "0,10,20", "lstSpeed_value item 1")]
    [InlineData("1,2", "0,ten", "lstSpeed_spend item 1")]
    public void ABadLadderItemIsReportedAndTheLadderStopsBeforeIt(string values, string spends, string column)
    {
        var rows = GenericParser.Parse<LadderRow>($$"""[{"id": 7, "lstSpeed_value": "{{values}}", "lstSpeed_spend": "{{spends}}"}]""", "Towns");

        // Only the first pair remains. In "1,x,3" the 3 is readable, but keeping it after a gap
        // would shift it to a lower step of the ladder.
        Assert.Equal(new[] { (1f, 0) }, Assert.Single(rows).lstSpeed.Select(a => (a.value, a.spend)));
        AssertOneErrorAt("Towns", 0, column);
    }

    private void AssertOneErrorAt(string table, int row, string column)
    {
        // Single also fails on a second message, so one bad cell must not be reported twice. Rows
        // are counted from 0.
        var error = Assert.Single(Errors);
        Assert.Contains($"table {table} row {row} column {column}:", error);
    }

    /// <summary>
    /// Covers text that is not JSON, a lone object where an array is expected, and an empty string.
    /// Each gives an empty result and a logged error, not an exception.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("""{"id": 1}""")]
    [InlineData("")]
    public void ATableThatIsNoArrayOfRowsIsReportedAndGivesNoRows(string json)
    {
        Assert.Empty(GenericParser.Parse<Row>(json, "Broken"));
        Assert.Contains(Errors, e => e.Contains("table Broken"));
    }

    [Fact]
    public void RowsWithoutMatchingColumnsKeepTheirDefaults()
    {
        // Names are matched by exact case, so "Name" does not fill name. Unknown columns are
        // ignored without an error.
        var row = Assert.Single(GenericParser.Parse<Row>("""[{"unknown": 1, "Name": "wrong case"}]"""));
        Assert.Equal((0, "unset"), (row.id, row.name));
        Assert.Empty(Errors);
    }

    [Theory]
    [InlineData("household", typeof(Kind), Kind.Household)]
    [InlineData("4", typeof(Kind), Kind.Restaurant)]
    [InlineData("FALSE", typeof(bool), false)]
    [InlineData("-12", typeof(int), -12)]
    [InlineData("0.125", typeof(float), 0.125f)]
    [InlineData("text", typeof(string), "text")]
    public void ConvertToTypeFollowsTheRequestedType(string text, Type type, object expected)
    {
        // The values are compared as objects, so the type counts as well: 0.125 returned as a
        // double would not equal the expected float.
        Assert.Equal(expected, GenericParser.ConvertToType(text, type));
    }
}
