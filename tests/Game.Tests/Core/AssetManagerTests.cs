/*
 * Checks when and how often AssetManager.LoadResource calls back, for found and missing assets, at
 * once or later. The constructor puts one text file into the sandbox's Resources folder and
 * creates the Core component before a test loads anything. Asynchronous results need frames to be
 * stepped, while synchronous ones are there when the call returns.
 */
using ThiefTown.Game.Core;
using ThiefTown.Platform.Content;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Tests;
using CoreObject = ThiefTown.Game.Core.Core;

namespace ThiefTown.Game.Tests.Core;

public class AssetManagerTests : EngineFixture
{
    private readonly ContentSandbox _content = new();

    public AssetManagerTests()
    {
        File.WriteAllText(Path.Combine(_content.Root, "Resources", "note.txt"), "hello");
        new GameObject("Core").AddComponent<CoreObject>();
    }

    public override void Dispose()
    {
        _content.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Counts exact matches, including the three spaces before the path.
    /// </summary>
    private int MissingWarnings(string path) =>
        Logs.Count(l => l.Level == LogLevel.Warning && l.Message == "Failed to load resource   " + path);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AMissingPathWarnsOnceAndCallsBackOnceWithNone(bool isAsync)
    {
        var results = new List<TextAsset?>();
        AssetManager.LoadResource<TextAsset>("nowhere", asset => results.Add(asset), isAsync);
        // The frames let the asynchronous row finish and would also expose a second callback in
        // either row.
        Host.StepFrames(3);
        Assert.Equal(new TextAsset?[] { null }, results);
        Assert.Equal(1, MissingWarnings("nowhere"));
    }

    [Fact]
    public void SynchronousLoadsCallBackBeforeReturningAndPassThePathBack()
    {
        string asked = "note";
        string? seenPath = null;
        string? text = null;
        AssetManager.LoadResource<TextAsset>(asked, (asset, path) => { text = asset!.text; seenPath = path; }, isAysnc: false);
        Assert.Equal("hello", text);
        // Compares references: the callback receives the very string that was passed in.
        Assert.Same(asked, seenPath);
    }

    [Fact]
    public void TwoAsynchronousLoadsOfOnePathEachCallTheirOwnCallbackOnce()
    {
        int first = 0, second = 0;
        AssetManager.LoadResource<TextAsset>("note", a => { Assert.Equal("hello", a!.text); first++; });
        AssetManager.LoadResource<TextAsset>("note", a => second++);
        // Nothing may arrive before a frame is stepped; afterwards each request has been answered
        // once, although both name the same path.
        Assert.Equal((0, 0), (first, second));
        Host.StepFrames(3);
        Assert.Equal((1, 1), (first, second));
    }
}
