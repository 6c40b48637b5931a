/*
 * Checks scene changes on two layers: GameSceneManager keeps the scene names and raises the start
 * and complete events, while SceneAsyncLoad runs the load and publishes its progress. The
 * constructor writes two tiny scenes, Game and Bank, makes Game the active one and only then
 * subscribes, so a test starts in Game with an empty event list. Loading advances as the host
 * steps frames; what is asserted before a step therefore happened inside the call itself.
 */
using ThiefTown.Game.Foundation.Scenes;
using ThiefTown.Game.UiFramework;
using ThiefTown.Platform.Content;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Scenes;
using ThiefTown.Platform.Tests;
using ThiefTown.Platform.UI;
using ThiefTown.Platform.UI.World;

namespace ThiefTown.Game.Tests.Foundation;

/// <summary>Records the scene objects that reached their first frame.</summary>
public sealed class SceneLoadStartProbe : Behaviour
{
    /// <summary>
    /// Static, so the names survive the scenes whose objects wrote them; the constructor clears the
    /// list for each test.
    /// </summary>
    public static readonly List<string> started = new();

    protected override void Start() => started.Add(gameObject.sceneName);
}

/// <summary>
/// The overridden check does nothing, so the stage can sit on a bare object without any bindings.
/// </summary>
public sealed class SceneLoadTestStage : MoxWorldUIStageBase
{
    protected override void ValidateBinder() { }
}

public class SceneLoadingTests : EngineFixture
{
    private readonly string _originalContent = Paths.ContentRoot;
    private readonly List<string> _events = new();

    public SceneLoadingTests()
    {
        string content = Path.Combine(DataDir, "content");
        Directory.CreateDirectory(Path.Combine(content, "Scenes"));
        foreach (string name in new[] { "Game", "Bank" })
        {
            // The component type in the JSON has to match the probe's class name, or the scene
            // would load without a probe to report its first frame.
            File.WriteAllText(Path.Combine(content, "Scenes", name + ".json"),
                "{ \"objects\": [ { \"name\": \"" + name + " root\", \"components\": [ { \"type\": \"SceneLoadStartProbe\" } ] } ] }");
        }
        Paths.ContentRoot = content;
        SceneLoadStartProbe.started.Clear();
        Assert.True(SceneManager.LoadScene("Game"));
        // Lets the probe in Game run its Start, which is why Game comes first in the started list
        // noted at completion.
        Host.Step();
        GameSceneManager.onSceneLoadStart += name => _events.Add("start " + name);
        GameSceneManager.onSceneLoadComplete += name => _events.Add($"complete {name} active={SceneManager.GetActiveScene().name} started={string.Join(",", SceneLoadStartProbe.started)}");
    }

    public override void Dispose()
    {
        Paths.ContentRoot = _originalContent;
        base.Dispose();
    }

    [Fact]
    public void LoadingBankFromGameNamesBothAndNotifiesInOrder()
    {
        GameSceneManager.LoadSceneAsync("Bank", () => _events.Add("caller start"), () => _events.Add("caller complete"));

        Assert.Equal("Game", GameSceneManager.previousSceneName);
        Assert.Equal("Bank", GameSceneManager.currentSceneName);
        // No frame has run yet: the names are already switched and both start notices sent, the
        // caller's before the shared event.
        Assert.Equal(new[] { "caller start", "start Bank" }, _events);

        Host.StepFrames(10);
        // When the shared event fires, Bank is active and its objects have had their first frame,
        // so listeners may look them up. The caller's own callback comes just before it.
        Assert.Equal(new[] { "caller start", "start Bank", "caller complete", "complete Bank active=Bank started=Game,Bank" }, _events);
        Assert.Null(GameObject.Find("Game root"));
        Assert.Equal(1f, SceneAsyncLoad.progress);
    }

    [Fact]
    public void TheWorldUIStageIsEmptiedBeforeTheFirstFrameOfTheLoad()
    {
        var go = new GameObject("WorldStage");
        go.AddComponent<UIPanel>();
        var stage = go.AddComponent<SceneLoadTestStage>();
        var label = new GComponent();
        stage.root!.AddChild(label);

        GameSceneManager.LoadSceneAsync("Bank", null, () => { });

        // Nothing is stepped between the load call and this check, so the stage is cleared within
        // the call. The label is disposed too, not merely detached.
        Assert.Equal(0, stage.root.numChildren);
        Assert.True(label.isDisposed);
    }

    [Fact]
    public void ProgressRisesFrameByFrameToOneBeforeTheCompletion()
    {
        var seen = new List<float>();
        bool done = false;
        SceneAsyncLoad.LoadSceneAsync("Bank", () => done = true, allowSceneActivation: true);
        for (int i = 0; i < 10 && !done; i++)
        {
            Host.Step();
            // Notes a value only when it differs from the last one, so the expected list does not
            // depend on how many frames each value lasts.
            if (seen.Count == 0 || seen[^1] != SceneAsyncLoad.progress) seen.Add(SceneAsyncLoad.progress);
        }
        Assert.True(done);
        Assert.Equal(new[] { 0f, 0.5f, 1f }, seen);
    }

    /// <summary>
    /// Even 30 frames do not finish the load. It stands at progress 1 with Game still active and
    /// its handle running until activation is allowed, so progress 1 alone does not mean the scene
    /// has changed.
    /// </summary>
    [Fact]
    public void WithoutActivationTheLoadWaitsAtOneUntilAllowed()
    {
        bool done = false;
        var handle = SceneAsyncLoad.LoadScene("Bank", () => done = true);
        Host.StepFrames(30);
        Assert.False(done);
        Assert.Equal(1f, SceneAsyncLoad.progress);
        Assert.Equal("Game", SceneManager.GetActiveScene().name);
        Assert.True(handle.IsRunning);

        SceneAsyncLoad.SetAllowSceneActivation(true);
        Host.StepFrames(3);
        Assert.True(done);
        Assert.False(handle.IsRunning);
        Assert.Equal("Bank", SceneManager.GetActiveScene().name);
    }

    /// <summary>
    /// The rows fit dividing by 0.9, rounding to two decimals and limiting to 0 to 1: 0.45 gives
    /// 0.5, 0.3 gives 0.33, and 0.95 would give 1.06 but is held at 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.45f, 0.5f)]
    [InlineData(0.3f, 0.33f)]
    [InlineData(0.9f, 1f)]
    [InlineData(0.95f, 1f)]
    [InlineData(-0.2f, 0f)]
    public void EngineProgressIsShownOnTheWholeScale(float engine, float shown) => Assert.Equal(shown, SceneAsyncLoad.Rounded(engine));

    /// <summary>
    /// The name changes to Nowhere as soon as the load is requested and returns to Game once the
    /// load is refused. Neither completion callback fires, so a caller waiting for one hears
    /// nothing.
    /// </summary>
    [Fact]
    public void ARefusedSceneKeepsTheOldSceneAndItsNameWithoutCompletions()
    {
        GameSceneManager.LoadSceneAsync("Nowhere", null, () => _events.Add("caller complete"));
        Assert.Equal("Nowhere", GameSceneManager.currentSceneName);
        Host.StepFrames(10);

        Assert.Equal(new[] { "start Nowhere" }, _events);
        Assert.Equal("Game", GameSceneManager.currentSceneName);
        Assert.Equal("Game", SceneManager.GetActiveScene().name);
        Assert.Contains(Errors, e => e.Contains("@GameSceneManager \"Nowhere\" was not loaded"));
    }

    /// <summary>
    /// The second load starts from Bank after Game has been replaced. A routine owned by an object
    /// of the old scene would end with it and the count would fall short of two.
    /// </summary>
    [Fact]
    public void TheLoadingRoutineSurvivesTheSceneItReplaces()
    {
        int completions = 0;
        GameSceneManager.LoadSceneAsync("Bank", null, () => completions++);
        Host.StepFrames(10);
        GameSceneManager.LoadSceneAsync("Game", null, () => completions++);
        Host.StepFrames(10);
        Assert.Equal(2, completions);
        Assert.Equal("Bank", GameSceneManager.previousSceneName);
    }
}
