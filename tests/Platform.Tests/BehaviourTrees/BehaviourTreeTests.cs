/*
 * Builds behaviour trees from JSON, steps the host and checks how they answer, pause, share
 * variables and report faults. Many tests use the Scripted leaf, whose script fixes its answer for
 * each tick and whose hooks write to a static journal, so call order can be compared as text.
 * Leaf, Tree and Single compose the JSON, Run attaches the tree to a new object and starts it, and
 * Answers steps it to its end and returns the root's statuses as letters.
 */
using ThiefTown.Platform.BehaviourTrees;
using ThiefTown.Platform.Content;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Tests.Content;

namespace ThiefTown.Platform.Tests.BehaviourTrees;

public class BehaviourTreeTests : ContentFixture
{
    /// <summary>
    /// The journal is static and shared by all scripted leaves, so entries from an earlier test
    /// would spoil the counts and order checks here.
    /// </summary>
    public BehaviourTreeTests() => Scripted.Journal.Clear();

    /// <summary>
    /// The restart flag and the tree are set before EnableBehavior starts the run. The path given
    /// to Parse is the one that error checks look for in the log.
    /// </summary>
    private static BehaviourTree Run(string json, bool restart = false, string name = "owner")
    {
        var tree = new GameObject(name).AddComponent<BehaviourTree>();
        tree.restartWhenComplete = restart;
        tree.tree = BehaviourTreeAsset.Parse(json, "BehaviourTrees/Test.json");
        tree.EnableBehavior();
        return tree;
    }

    /// <summary>
    /// Name and script are pasted in without escaping, so they must not contain quotes or
    /// backslashes.
    /// </summary>
    private static string Leaf(string name, string script) =>
        "{\"type\": \"Scripted\", \"name\": \"" + name + "\", \"fields\": {\"script\": \"" + script + "\"}}";

    /// <summary>
    /// The fields argument is the text between the braces, such as "count": 3, and the children are
    /// finished JSON nodes.
    /// </summary>
    private static string Tree(string type, string fields, params string[] children) =>
        "{\"root\": {\"type\": \"" + type + "\", \"fields\": {" + fields + "}, \"children\": [" + string.Join(", ", children) + "]}}";

    private static string Single(string node) => "{\"root\": " + node + "}";

    /// <summary>
    /// A status outside the three answers becomes a dash, so it shows up in the compared string.
    /// </summary>
    private static char Letter(TreeStatus s) => s switch
    {
        TreeStatus.Running => 'R',
        TreeStatus.Success => 'S',
        TreeStatus.Failure => 'F',
        _ => '-',
    };

    /// <summary>The root's answer on each frame until it ends (at most 10 frames).</summary>
    private string Answers(BehaviourTree tree)
    {
        var seen = new System.Text.StringBuilder();
        // IsRunning is tested before the step, so the frame on which the tree ends is still
        // recorded: a root that succeeds on its third tick gives RRS.
        for (int i = 0; i < 10 && tree.IsRunning; i++)
        {
            Host.Step();
            seen.Append(Letter(tree.Root!.Status));
        }
        return seen.ToString();
    }

    /// <summary>
    /// A child that ends hands over within the same frame, so a sequence of RS and F gives RF, not
    /// RRF. Parallel waits for all to succeed but ends on the first failure: RS with RRS gives RRS,
    /// RRS with RF gives RF. Race takes the first answer of either kind, so RS beats RRRF with a
    /// success.
    /// </summary>
    [Theory]
    [InlineData("Sequence", "", "SS", "RRS", "RRS")]
    [InlineData("Sequence", "", "RS", "F", "RF")]
    [InlineData("Selector", "", "F", "RS", "RS")]
    [InlineData("Selector", "", "F", "F", "F")]
    [InlineData("Selector", "", "RS", "F", "RS")]
    [InlineData("Parallel", "", "RS", "RRS", "RRS")]
    [InlineData("Parallel", "", "RRS", "RF", "RF")]
    [InlineData("Race", "", "RRS", "RF", "RF")]
    [InlineData("Race", "", "RS", "RRRF", "RS")]
    public void CompositesAnswerAsTheirChildrenDo(string type, string fields, string first, string second, string expected)
    {
        var tree = Run(Tree(type, fields, Leaf("a", first), Leaf("b", second)));
        Assert.Equal(expected, Answers(tree));
        Assert.Equal(tree.Root!.Status, tree.ExecutionStatus);
    }

    /// <summary>
    /// Inverter leaves R alone and swaps only the final answer. A repeater makes one run per frame
    /// at most: three runs of S give RRS, and two runs of RF take four frames and end in S although
    /// the child failed. Ten R's mean the tree was still running at the frame limit.
    /// </summary>
    [Theory]
    [InlineData("Inverter", "", "S", "F")]
    [InlineData("Inverter", "", "RF", "RS")]
    [InlineData("Repeater", "\"count\": 3", "S", "RRS")]
    [InlineData("Repeater", "\"count\": 2", "RF", "RRRS")]
    [InlineData("Repeater", "\"repeatForever\": true, \"endOnFailure\": true", "S", "RRRRRRRRRR")]
    [InlineData("UntilSuccess", "", "F", "RRRRRRRRRR")]
    [InlineData("UntilFailure", "", "S", "RRRRRRRRRR")]
    public void DecoratorsAnswerAsTheirRulesSay(string type, string fields, string script, string expected)
    {
        var tree = Run(Tree(type, fields, Leaf("a", script)));
        Assert.Equal(expected, Answers(tree));
    }

    [Fact]
    public void RepeatingDecoratorsEndOnTheRunThatDecides()
    {
        // The leaf restarts each run, so its script plays from the start every time; count its runs instead.
        var until = Run(Tree("UntilSuccess", "", Leaf("a", "F")));
        Host.StepFrames(3);
        // Each failed run is followed by a new start on the next frame, so three frames give three
        // starts.
        Assert.Equal(3, Scripted.Journal.Count(e => e == "a:start"));
        // Stopped here so that it does not keep ticking while the second tree is stepped.
        until.DisableBehavior();

        // The X script throws, and the throw counts as a failure, so endOnFailure ends even an
        // endless repeater on its first run.
        var forever = Run(Tree("Repeater", "\"repeatForever\": true, \"endOnFailure\": true", Leaf("b", "X")));
        Assert.Equal("F", Answers(forever));
        Assert.Contains(Errors, e => e.Contains("BehaviourTrees/Test.json") && e.Contains("node \"Repeater/b\""));
    }

    [Fact]
    public void RaceEndsTheChildrenItLeavesBehind()
    {
        var tree = Run(Tree("Race", "", Leaf("slow", "R"), Leaf("quick", "RS")));
        Answers(tree);
        // The slow leaf never ends by itself, so its end entry comes from the race closing it
        // after quick succeeds. The complete hooks follow in child order once both have ended.
        // Awake entries are left out because only the run itself is compared.
        Assert.Equal(["slow:start", "slow:R", "quick:start", "quick:R", "slow:R", "quick:S", "quick:end", "slow:end", "slow:complete", "quick:complete"],
            Scripted.Journal.Where(e => !e.EndsWith(":awake")));
    }

    [Fact]
    public void FirstWakeComesOnceAndACompleteTreeStartsAgainNextFrame()
    {
        var tree = Run(Single(Leaf("a", "S")), restart: true);
        // The leaf succeeds on its first tick, so each frame is one full run: three starts and
        // three completions, but a single awake.
        Host.StepFrames(3);
        Assert.Equal(1, Scripted.Journal.Count(e => e == "a:awake"));
        Assert.Equal(3, Scripted.Journal.Count(e => e == "a:start"));
        Assert.Equal(3, Scripted.Journal.Count(e => e == "a:complete"));
        Assert.True(tree.IsRunning);
    }

    [Fact]
    public void ADisabledOrInactiveOwnerPausesKeepingStateAndResumes()
    {
        var tree = Run("""{"root": {"type": "Sequence", "children": [{"type": "Wait", "fields": {"waitTime": 0.5}}, {"type": "Scripted", "name": "after"}]}}""");
        var wait = tree.FindTask<Wait>()!;
        Host.StepFrames(10);
        // The component and the object are switched off in turn, each for 60 frames. That is 1 s,
        // twice the wait, so the wait would finish if paused time counted.
        tree.enabled = false;
        Host.StepFrames(60);
        tree.enabled = true;
        tree.gameObject.SetActive(false);
        Host.StepFrames(60);
        tree.gameObject.SetActive(true);
        Assert.True(wait.IsRunning);
        Assert.DoesNotContain("after:start", Scripted.Journal);
        // The start frame counts nothing; 9 frames ran before the pause, 21 more make 0.5 s.
        Host.StepFrames(20);
        Assert.True(wait.IsRunning);
        Host.Step();
        // The wait and the leaf after it both finish in this one step, since the sequence moves on
        // without losing a frame.
        Assert.Equal(TreeStatus.Success, tree.ExecutionStatus);
        Assert.Contains("after:S", Scripted.Journal);
    }

    [Fact]
    public void RandomWaitsLastWithinTheirBounds()
    {
        var tree = Run("""{"root": {"type": "Wait", "fields": {"randomWait": true, "randomWaitMin": 2, "randomWaitMax": 4}}}""", restart: true);
        // The duration is random, so it is drawn twenty times, with Restart causing a new draw on
        // the next step.
        for (int i = 0; i < 20; i++)
        {
            Host.Step();
            float d = tree.FindTask<Wait>()!.Duration;
            Assert.InRange(d, 2f, 4f);
            tree.Restart();
        }
    }

    [Fact]
    public void ATaskThatThrowsIsLoggedWithFileAndNodeAndCountsAsFailure()
    {
        var tree = Run(Tree("Selector", "", Leaf("broken", "X"), Leaf("fallback", "S")));
        // The selector treats the throw as a failed child and tries the fallback in the same
        // frame, so the root answers S at once.
        Assert.Equal("S", Answers(tree));
        var error = Assert.Single(Errors);
        Assert.Contains("BehaviourTrees/Test.json node \"Selector/broken\"", error);
        Assert.Contains("scripted fault", error);
    }

    [Fact]
    public void VariablesAreSharedWithinAnInstanceTypedAndApartBetweenOwners()
    {
        // Both leaves name the variable x, but only the writer has a non-zero write value, so the
        // reader leaves x as it finds it.
        const string json = """
        {"variables": [{"name": "x", "type": "SharedFloat", "value": 1.5}],
         "root": {"type": "Sequence", "children": [
            {"type": "Scripted", "name": "writer", "fields": {"output": {"var": "x"}, "write": 7}},
            {"type": "Scripted", "name": "reader", "fields": {"output": {"var": "x"}}}]}}
        """;
        var one = Run(json);
        var two = Run(json, name: "second");
        Assert.Equal(1.5f, one.GetVariable("x")!.GetValue());
        Host.Step();
        Assert.Equal(7f, one.GetVariable("x")!.GetValue());
        Assert.Same(one.GetVariable("x"), one.FindTask<Scripted>()!.output);
        // Trees parsed from the same text still get variables of their own.
        Assert.NotSame(one.GetVariable("x"), two.GetVariable("x"));

        // A value of the wrong type, a null and an unknown name are each refused with false, and x
        // keeps its 7.
        Assert.False(one.SetVariableValue("x", "text"));
        Assert.False(one.SetVariableValue("x", null));
        Assert.False(one.SetVariableValue("missing", 1f));
        Assert.Equal(7f, one.GetVariable("x")!.GetValue());
        Assert.True(one.SetVariableValue("x", 2f));
        Assert.Equal(2f, one.GetVariable("x")!.GetValue());
        // This 7 was put there by the second tree's own writer during the shared step, so setting
        // 2 on the first tree must not reach it.
        Assert.Equal(7f, two.GetVariable("x")!.GetValue());
    }

    [Fact]
    public void AFieldHoldsItsOwnValueOrNamesAVariableAndEnumsTakeDefinedNumbers()
    {
        // A plain number is the field's own value and not a shared variable. For the enum, 5 is
        // the last of six values counted from 0, which is Keen.
        var tree = Run("""{"root": {"type": "Scripted", "fields": {"output": 3, "mood": 5}}}""");
        var leaf = tree.FindTask<Scripted>()!;
        Assert.Equal(3f, leaf.output.Value);
        Assert.False(leaf.output.IsShared);
        Assert.Equal(Mood.Keen, leaf.mood);
    }

    /// <summary>
    /// Each row pairs a faulty tree with part of the message it must give. Node paths use the name
    /// where there is one and the type otherwise, as in "s" and "Sequence/Wait". Unknown keys and
    /// fields are errors, so a misspelt one cannot pass unnoticed, and mood 6 is one past the last
    /// defined value.
    /// </summary>
    [Theory]
    [InlineData("""{"root": {"type": "Nope"}}""", "node \"Nope\": unknown task type \"Nope\"")]
    [InlineData("""{"root": {"type": "Sequence", "children": [{"type": "Wait", "fields": {"wiatTime": 1}}]}}""", "node \"Sequence/Wait\": unknown field \"wiatTime\" of Wait")]
    [InlineData("""{"root": {"type": "Scripted", "name": "s", "fields": {"output": {"var": "ghost"}}}}""", "node \"s\", field output: unknown variable \"ghost\"")]
    [InlineData("""{"variables": [{"name": "b", "type": "SharedBool"}], "root": {"type": "Scripted", "fields": {"output": {"var": "b"}}}}""", "variable \"b\" is a SharedBool, the field takes a SharedFloat")]
    [InlineData("""{"root": {"type": "Scripted", "fields": {"mood": 6}}}""", "node \"Scripted\", field mood: 6 is not a value of Mood")]
    [InlineData("""{"root": {"type": "Scripted", "fields": {"mood": "Angry"}}}""", "node \"Scripted\", field mood: \"Angry\" is not a value of Mood")]
    [InlineData("""{"root": {"type": "Wait", "children": [{"type": "Wait"}]}}""", "node \"Wait\": Wait takes no children")]
    [InlineData("""{"root": {"type": "Inverter", "children": [{"type": "Wait"}, {"type": "Wait"}]}}""", "node \"Inverter\": Inverter takes exactly 1 child, this node has 2")]
    [InlineData("""{"root": {"type": "Sequence"}}""", "node \"Sequence\": Sequence takes at least 1 children, this node has 0")]
    [InlineData("""{"root": {"type": "Wait", "colour": 1}}""", "node \"Wait\": unknown key \"colour\"")]
    [InlineData("""{"variables": [{"name": "v", "type": "SharedNothing"}], "root": {"type": "Wait"}}""", "variable \"v\": unknown variable type \"SharedNothing\"")]
    [InlineData("""{"root": {"type": "Wait", "fields": {"waitTime": "long"}}}""", "node \"Wait\", field waitTime: expected a number")]
    [InlineData("""{"root": {"type": "Wait",}""", "malformed JSON at line 1")]
    [InlineData("""{"tree": {}}""", "unknown key \"tree\"")]
    public void BadTreeFilesFailNamingFileAndNode(string json, string expected)
    {
        var ex = Assert.Throws<ContentException>(() => BehaviourTreeAsset.Parse(json, "BehaviourTrees/Bad.json"));
        // The file prefix is checked apart from the place, so it must lead the message in every
        // row.
        Assert.StartsWith("BehaviourTrees/Bad.json: ", ex.Message);
        Assert.Contains(expected, ex.Message);
    }

    [Fact]
    public void TreesLoadFromTheContentFolderAndScenesReferToThem()
    {
        WriteContent("Resources/BehaviourTrees/Idle.json", """{"root": {"type": "Wait", "name": "Rest", "fields": {"waitTime": 0.1}}}""");
        WriteContent("Resources/BehaviourTrees/Broken.json", """{"root": {"type": "Sequence", "children": [{"type": "Wait", "fields": {"x": 1}}]}}""");
        WriteContent("Scenes/Trees.json", """
            {"objects": [{"name": "Walker", "components": [{"type": "BehaviourTree", "fields": {"tree": {"resource": "BehaviourTrees/Idle"}}}]}]}
            """);
        ThiefTown.Platform.Scenes.SceneManager.LoadScene("Trees");
        // Nothing here calls EnableBehavior: a tree that comes from a scene has to start on its
        // own.
        Host.Step();
        var tree = GameObject.Find("Walker")!.GetComponent<BehaviourTree>()!;
        Assert.True(tree.IsRunning);
        Assert.Equal("Rest", tree.Root!.Name);

        // Load takes the name without the BehaviourTrees folder, unlike the resource path in the
        // scene. It logs the fault and returns null where Parse would throw.
        Assert.Null(BehaviourTreeAsset.Load("Broken"));
        Assert.Contains(Errors, e => e.Contains("BehaviourTrees/Broken.json: node \"Sequence/Wait\": unknown field \"x\" of Wait"));
    }

    [Fact]
    public void ADestroyedOwnerEndsItsRunningTasks()
    {
        var tree = Run(Single(Leaf("a", "R")));
        Host.Step();
        // The leaf answers R for ever, so its end entry can only come from the destruction of its
        // owner, and the count of 0 shows the system has let go of the tree.
        EngineObject.Destroy(tree.gameObject);
        Host.Step();
        Assert.Contains("a:end", Scripted.Journal);
        Assert.Equal(0, BehaviourTreeSystem.Instance.Count);
    }
}
