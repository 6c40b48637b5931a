/*
 * Checks the JSON and XML helpers by passing them short literal texts and comparing the objects,
 * text or errors that come back. JsonMapper converts typed objects, MixedJson handles maps of
 * loosely typed values, and JsonTree parses first and converts chosen parts later. Bad input to
 * the mapper, the tree or the XML parser gives null and an entry in Errors that carries the label
 * passed by the caller.
 */
using ThiefTown.Platform.Serialization;

namespace ThiefTown.Platform.Tests.Serialization;

public class JsonHelperTests : EngineFixture
{
    public class EvtPair
    {
        public string nameEvt = "";
        public Dictionary<string, object>? dictParams;
        public int typeSdk;
        private static readonly EvtPair _tmp = new();
        /// <summary>
        /// Must stay out of the JSON, as must the static members: the exact text expected below
        /// holds just the public instance fields, in declaration order.
        /// </summary>
        public int Hidden { get; set; } = 3;
        public static EvtPair Tmp => _tmp;
    }

    public class Wrapper<T> { public T[] Items = Array.Empty<T>(); }

    [Fact]
    public void MapperWritesPublicFieldsInOrderCompactOrIndented()
    {
        var pair = new EvtPair { nameEvt = "level_end", dictParams = new() { ["game_stage"] = 3, ["ratio"] = 0.5, ["where"] = "银行" }, typeSdk = 1 };
        Assert.Equal("""{"nameEvt":"level_end","dictParams":{"game_stage":3,"ratio":0.5,"where":"银行"},"typeSdk":1}""", JsonMapper.ToJson(pair));
        Assert.Contains("\n", JsonMapper.ToJson(pair, indented: true));
        Assert.Equal("""{"Items":[1,2]}""", JsonMapper.ToJson(new Wrapper<int> { Items = new[] { 1, 2 } }));
    }

    [Fact]
    public void MixedValuesComeBackAsNaturalTypes()
    {
        var back = JsonMapper.FromJson<EvtPair>("""{"nameEvt":"x","dictParams":{"n":3,"big":5000000000,"f":1.25,"s":"t","b":true},"typeSdk":2}""")!;
        Assert.Equal(2, back.typeSdk);
        Assert.IsType<int>(back.dictParams!["n"]);
        // 5000000000 is above int.MaxValue (2147483647), so it becomes a long, while 3 fits an int
        // and 1.25 becomes a double.
        Assert.IsType<long>(back.dictParams["big"]);
        Assert.IsType<double>(back.dictParams["f"]);
        Assert.Equal("t", back.dictParams["s"]);
        Assert.Equal(true, back.dictParams["b"]);

        var nullParams = JsonMapper.FromJson<EvtPair>("""{"nameEvt":"x","dictParams":null}""")!;
        Assert.Null(nullParams.dictParams);

        string text = MixedJson.Write(new Dictionary<string, object?> { ["a"] = 1, ["list"] = new[] { "x", "y" }, ["none"] = null });
        Assert.Equal("""{"a":1,"list":["x","y"],"none":null}""", text);
        var map = MixedJson.Read(text)!;
        // The array went in as string[] but comes back as a list of objects, since the text does
        // not keep the element type.
        Assert.Equal(new List<object?> { "x", "y" }, map["list"]);
        Assert.Null(map["none"]);
    }

    [Fact]
    public void BadJsonGivesNullAndOneClearError()
    {
        Assert.Null(JsonMapper.FromJson<EvtPair>("{\"nameEvt\": ", "bundle/bankData"));
        Assert.Null(JsonTree.Parse("[1, 2", "bundle/Config"));
        // One error for each of the two bad texts, so a failure is not reported twice on its way
        // up.
        Assert.Equal(2, Errors.Count());
        Assert.Contains(Errors, e => e.Contains("bundle/bankData") && e.Contains("line 1"));
    }

    [Fact]
    public void TreeReaderReadsTablesAndRows()
    {
        var tree = JsonTree.Parse("""{"StorageCfg":[{"id":1,"name":"shelf"},{"id":2}]}""")!;
        var rows = JsonTree.ToObject<List<Row>>(tree["StorageCfg"])!;
        Assert.Equal(2, rows.Count);
        // The second row has no name, so the value from the field's initializer stays.
        Assert.Equal(("shelf", 2, "default"), (rows[0].name, rows[1].id, rows[1].name));
    }

    public class Row { public int id; public string name = "default"; }

    [Fact]
    public void NonFiniteFloatsSurviveARoundTrip()
    {
        // JSON has no number form for NaN or infinity, so the writer needs a form of its own that
        // the reader understands.
        var text = JsonMapper.ToJson(new Floats { a = float.NaN, b = float.PositiveInfinity });
        var back = JsonMapper.FromJson<Floats>(text)!;
        Assert.True(float.IsNaN(back.a));
        Assert.Equal(float.PositiveInfinity, back.b);
    }

    public class Floats { public float a, b; }

    [Fact]
    public void XmlIsReadAndDocumentTypesAreRefused()
    {
        var doc = XmlText.Parse("<texts><t key=\"hello\">你好</t></texts>", "Langue/cn_code")!;
        Assert.Equal("你好", doc.SelectSingleNode("/texts/t[@key='hello']")!.InnerText);

        // Entity b stands for three copies of a, twelve letters in all. Nesting like this can make
        // a short text grow enormously, so a document type is refused rather than expanded.
        const string bomb = "<!DOCTYPE t [<!ENTITY a \"aaaa\"><!ENTITY b \"&a;&a;&a;\">]><t>&b;</t>";
        Assert.Null(XmlText.Parse(bomb, "Langue/evil"));
        Assert.Contains(Errors, e => e.Contains("Langue/evil"));
    }
}
