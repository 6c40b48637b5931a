/*
 * Runs behaviour-tree tasks from small JSON trees and checks their status frame by frame. The
 * first half pairs value, state and action tasks with Answerer, a component on the tree's owner
 * that answers from test fields and records what it was asked. The second half puts a NavAgent on
 * a flat walkable ground through Walker and watches how the movement tasks drive its destination.
 * Tree parses and enables a tree, and either Ticks or the test itself then steps the host.
 */
using System.Numerics;
using ThiefTown.Game.Characters;
using ThiefTown.Platform.BehaviourTrees;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Navigation;
using ThiefTown.Platform.Physics;
using ThiefTown.Platform.Tests;

namespace ThiefTown.Game.Tests.Characters;

/// <summary>The value-interface tasks and the movement tasks, run by real trees on stepped frames.</summary>
public class TreeTaskTests : EngineFixture
{
    /// <summary>Answers the tree's questions from fields the test sets.</summary>
    private sealed class Answerer : Behaviour, IGetValue<bool>, IGetValue<Vector3, int>, ISetAction<int>, IGetConditionState<int>
    {
        public int asked;
        /// <summary>
        /// Number of the first read that succeeds: 1 answers at once, 3 refuses two reads and
        /// answers from the third on.
        /// </summary>
        public int answerFrom = 1;
        public readonly List<int> actions = new();
        public readonly List<int> states = new();

        public bool TryGetValue(out bool param)
        {
            asked++;
            param = asked >= answerFrom;
            return param;
        }

        public bool TryGetValue(out Vector3 param, int sign)
        {
            // The out value is filled even when the read is refused, so a task that stored it
            // regardless of the result would be caught.
            param = new Vector3(sign, 0f, 0f);
            return sign > 0;
        }

        public void SetAction(int param) => actions.Add(param);

        public bool GetState(int param)
        {
            states.Add(param);
            return param == 1;
        }
    }

    /// <summary>
    /// Sets the restart flag and the asset before enabling the tree. With restart true a finished
    /// tree runs again on a later frame; with false it keeps its final status. The variables and
    /// root arguments are raw JSON fragments pasted into the asset text.
    /// </summary>
    private static BehaviourTree Tree(GameObject owner, string root, string variables = "[]", bool restart = true)
    {
        var tree = owner.AddComponent<BehaviourTree>();
        tree.restartWhenComplete = restart;
        tree.tree = BehaviourTreeAsset.Parse($"{{\"variables\": {variables}, \"root\": {root}}}", "BehaviourTrees/Test.json");
        tree.EnableBehavior();
        return tree;
    }

    /// <summary>
    /// Steps the given number of frames and writes one letter for the root's status after each: R
    /// running, S success, F failure and a dash for anything else. A task that waits two frames and
    /// then succeeds reads RRS.
    /// </summary>
    private string Ticks(BehaviourTree tree, int frames)
    {
        var seen = new System.Text.StringBuilder();
        for (int i = 0; i < frames; i++)
        {
            Host.Step();
            seen.Append(tree.Root!.Status switch { TreeStatus.Running => 'R', TreeStatus.Success => 'S', TreeStatus.Failure => 'F', _ => '-' });
        }
        return seen.ToString();
    }

    private const string FLAG = """[{"name": "flag", "type": "SharedBool"}]""";

    /// <summary>
    /// The answerer refuses reads 1 and 2 and accepts from read 3. With _until the task stays
    /// running through the refusals, giving RRSS; without it each refusal is a failure and the tree
    /// restarts to ask again, giving FFSS. The last row names no variable, so the flag stays false
    /// although the task succeeds.
    /// </summary>
    [Theory]
    [InlineData("""{"type": "GetBool", "fields": {"_value": {"var": "flag"}, "_until": true}}""", "RRSS", true)]
    [InlineData("""{"type": "GetBool", "fields": {"_value": {"var": "flag"}}}""", "FFSS", true)]
    [InlineData("""{"type": "GetBool", "fields": {"_until": true}}""", "RRSS", false)]
    public void GetTasksFailOrRunUntilTheFirstReadThenSucceed(string root, string expected, bool writes)
    {
        var owner = new GameObject("owner");
        var answerer = owner.AddComponent<Answerer>();
        answerer.answerFrom = 3;
        // Only the rows without _until need restarting, since their task ends on its first
        // refusal.
        var tree = Tree(owner, root, FLAG, restart: !root.Contains("_until"));
        Assert.Equal(expected, Ticks(tree, 4));
        Assert.Equal(writes, (bool)tree.GetVariable("flag")!.GetValue()!);
    }

    [Fact]
    public void KeyedGetterPassesItsSignAndAFailedReadWritesNothing()
    {
        var owner = new GameObject("owner");
        owner.AddComponent<Answerer>();
        var tree = Tree(owner, """
            {"type": "Sequence", "children": [
              {"type": "GetVectorInt", "fields": {"_value": {"var": "p"}, "_sign": 4}},
              {"type": "GetVectorInt", "fields": {"_value": {"var": "p"}, "_sign": -1}}]}
            """, """[{"name": "p", "type": "SharedVector3", "value": [9, 9, 9]}]""", restart: false);
        Host.Step();
        Assert.Equal(TreeStatus.Failure, tree.ExecutionStatus);
        // The first getter stores (4, 0, 0) and the second is refused with (-1, 0, 0) in its out
        // value. Finding the 4 shows that the sign reached the answerer and that the refused value
        // was not written.
        Assert.Equal(new Vector3(4f, 0f, 0f), tree.GetVariable("p")!.GetValue());
    }

    /// <summary>
    /// With no component to ask, the task fails on each tick, or keeps running when _until is set.
    /// The warning is logged in both cases.
    /// </summary>
    [Theory]
    [InlineData(false, "FF")]
    [InlineData(true, "RR")]
    public void StateTaskWithoutItsInterfaceWarnsAtStartAndNeverSucceeds(bool until, string expected)
    {
        var tree = Tree(new GameObject("bare"), "{\"type\": \"GetConditionStateInt\", \"fields\": {\"_value\": 1, \"_until\": " + (until ? "true" : "false") + "}}");
        Assert.Equal(expected, Ticks(tree, 2));
        Assert.Contains(Logs, l => l.Level == LogLevel.Warning && l.Message == "未获取到组件!");
    }

    [Fact]
    public void StateTaskAsksItsKeyAndActionRunsOncePerTickUnderARepeater()
    {
        var owner = new GameObject("owner");
        var answerer = owner.AddComponent<Answerer>();
        var tree = Tree(owner, """
            {"type": "Sequence", "children": [
              {"type": "GetConditionStateInt", "fields": {"_value": 1}},
              {"type": "Repeater", "fields": {"count": 3}, "children": [{"type": "SetActionInt", "fields": {"_value": 7}}]}]}
            """, restart: false);
        // The repeater needs three ticks for its three rounds, so the sequence succeeds on the
        // third. The state was asked once because a running sequence resumes at its current child
        // and does not repeat the finished one.
        Assert.Equal("RRS", Ticks(tree, 3));
        Assert.Equal([7, 7, 7], answerer.actions);
        Assert.Equal([1], answerer.states);
    }

    [Fact]
    public void GetterWithoutItsInterfaceNamesTheInterfaceInItsWarning()
    {
        Tree(new GameObject("bare"), """{"type": "GetFloat"}""");
        Host.Step();
        // The message starts with the runtime name of the generic interface, where the backtick
        // and 1 give its number of type parameters.
        Assert.Contains(Logs, l => l.Level == LogLevel.Warning && l.Message == "IGetValue`1潩???");
    }

    // ---- movement ----

    private static NavAgent Walker(Vector3 at, bool withAgent = true)
    {
        var ground = new GameObject("ground");
        ground.transform.position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().size = new Vector3(30f, 1f, 30f);
        new GameObject("nav").AddComponent<Pathfinder>().size = new Vector2(30f, 30f);
        var walker = new GameObject("walker");
        walker.transform.position = at;
        if (!withAgent) return null!;
        var agent = walker.AddComponent<NavAgent>();
        agent.maxSpeed = 4f;
        return agent;
    }

    /// <summary>
    /// A destination that no tree here sets. Tests write it into the agent, so finding it
    /// afterwards proves the task did not assign one during that step.
    /// </summary>
    private static readonly Vector3 SENTINEL = new(-3f, 0f, -3f);

    [Fact]
    public void SmartSeekHandsOnATargetOnlyWhenItMovesAndAgainAfterARestart()
    {
        var agent = Walker(Vector3.Zero);
        var tree = Tree(agent.gameObject, """{"type": "SmartPosSeek", "fields": {"targetPosition": {"var": "t"}}}""",
            """[{"name": "t", "type": "SharedVector3", "value": [5, 0, 5]}]""");
        Host.Step();
        Assert.Equal(new Vector3(5f, 0f, 5f), agent.destination);
        agent.destination = SENTINEL;
        // A shift of about 0.000001 is a different float but counts as no movement, so the
        // sentinel survives. The later shift of 0.01 is handed on.
        tree.SetVariableValue("t", new Vector3(5f, 0f, 5.000001f));
        Host.Step();
        Assert.Equal(SENTINEL, agent.destination);
        tree.SetVariableValue("t", new Vector3(5f, 0f, 5.01f));
        Host.Step();
        Assert.Equal(new Vector3(5f, 0f, 5.01f), agent.destination);

        agent.destination = SENTINEL;
        // The target is unchanged here, so the new assignment comes from the restart clearing what
        // the task remembered.
        tree.Restart();
        Host.Step();
        Assert.Equal(new Vector3(5f, 0f, 5.01f), agent.destination);
        // The way is about 7.1 units long, under two seconds at speed 4, which leaves time for
        // turning and slowing down.
        Host.Run(4f);
        Assert.True(Vector3.Distance(agent.transform.position, new Vector3(5f, 0f, 5.01f)) < 0.3f);
    }

    [Fact]
    public void SimpleMoveUntilRunsUntilTheAgentArrives()
    {
        var agent = Walker(Vector3.Zero);
        var tree = Tree(agent.gameObject, """{"type": "SimpleMove", "fields": {"_target": [0, 0, 6], "_until": true, "_minDistance": 0}}""", restart: false);
        Host.Step();
        Assert.Equal(TreeStatus.Running, tree.ExecutionStatus);
        // Six units at a top speed of 4 take at least 1.5 seconds, so the agent is still on its
        // way after one second and has arrived after three.
        Host.Run(1f);
        Assert.Equal(TreeStatus.Running, tree.ExecutionStatus);
        Host.Run(2f);
        Assert.Equal(TreeStatus.Success, tree.ExecutionStatus);
        Assert.True(agent.reachedDestination);
    }

    [Fact]
    public void SimpleMoveStartedWithinItsDistanceStopsOnTheFirstTick()
    {
        var agent = Walker(Vector3.Zero);
        // The target is 1 unit away and the limit is 1.5, so the task succeeds at once. It also
        // halts the agent by switching off moving and searching and making its own position the
        // destination.
        var tree = Tree(agent.gameObject, """{"type": "SimpleMove", "fields": {"_target": [0, 0, 1], "_until": true, "_minDistance": 1.5}}""", restart: false);
        Host.Step();
        Assert.Equal(TreeStatus.Success, tree.ExecutionStatus);
        Assert.False(agent.canMove);
        Assert.False(agent.canSearch);
        Assert.Equal(agent.transform.position, agent.destination);
    }

    /// <summary>
    /// The missing agent counts as not arrived, so with _until set the task reports running on each
    /// of the three ticks.
    /// </summary>
    [Fact]
    public void SimpleMoveWithoutAnAgentRunsForEver()
    {
        Walker(Vector3.Zero, withAgent: false);
        var tree = Tree(GameObject.Find("walker")!, """{"type": "SimpleMove", "fields": {"_target": [0, 0, 1], "_until": true}}""");
        Assert.Equal("RRR", Ticks(tree, 3));
    }
}
