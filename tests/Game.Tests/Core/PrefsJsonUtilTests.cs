/*
 * Checks storing lists and objects as JSON text in the preferences. SetList and SetObject write
 * under a key, and the matching getters return null both for a key that was never written and for
 * text that cannot be parsed.
 */
using ThiefTown.Game.Core;
using ThiefTown.Platform.Storage;
using ThiefTown.Platform.Tests;

namespace ThiefTown.Game.Tests.Core;

public class PrefsJsonUtilTests : EngineFixture
{
    private sealed class Record
    {
        /// <summary>
        /// Values are carried by public fields, so making these private or turning them into
        /// properties would change what the round trip tests.
        /// </summary>
        public string title = "";
        public int count;
    }

    [Fact]
    public void KeysNeverWrittenReadAsNone()
    {
        Assert.Null(PrefsJsonUtil.GetList<int>("absent"));
        Assert.Null(PrefsJsonUtil.GetObject<Record>("absent"));
    }

    [Fact]
    public void ListsAreStoredInTheItemsWrapper()
    {
        PrefsJsonUtil.SetList("ints", new List<int> { 1, 2 });
        // The list sits inside an object under "Items", and this exact text is the stored format
        // that existing saves depend on.
        Assert.Equal("{\"Items\":[1,2]}", Preferences.GetString("ints"));
        Assert.Equal(new[] { 1, 2 }, PrefsJsonUtil.GetList<int>("ints"));
        PrefsJsonUtil.SetList("empty", new List<string>());
        // A stored empty list comes back empty, which keeps it distinct from the null of an absent
        // key.
        Assert.Empty(PrefsJsonUtil.GetList<string>("empty")!);
    }

    [Fact]
    public void ObjectsRoundTripByTheirPublicFields()
    {
        PrefsJsonUtil.SetObject("rec", new Record { title = "保存", count = 3 });
        var back = PrefsJsonUtil.GetObject<Record>("rec");
        Assert.Equal(("保存", 3), (back!.title, back.count));
    }

    [Fact]
    public void PrettyPrintedArraysReadBack()
    {
        string json = MoxJsonHelper.ToJson(new[] { "a", "b" }, prettyPrint: true);
        Assert.Contains("\n", json);
        Assert.Equal(new[] { "a", "b" }, MoxJsonHelper.FromJson<string>(json));
    }

    [Fact]
    public void StoredTextThatIsNotJsonReadsAsNoneWithAnError()
    {
        Preferences.SetString("broken", "{\"Items\":[1,");
        Assert.Null(PrefsJsonUtil.GetList<int>("broken"));
        Assert.Null(PrefsJsonUtil.GetObject<Record>("broken"));
        // Two failed reads log one error each.
        Assert.Equal(2, Errors.Count());
    }
}
