/*
 * Tests GuideCenter, which puts a marker and a line at the current guide point and runs the
 * guide's behaviour tree while the town scene is loaded. The constructor builds a whole guide
 * object by hand. Tests then drive it through static scene-load and lead events, step frames where
 * the line must be redrawn, and check the marker, line and tree.
 */
using System.Numerics;
using ThiefTown.Game.Characters.Guide;
using ThiefTown.Game.Core;
using ThiefTown.Game.Foundation.Scenes;
using ThiefTown.Platform.BehaviourTrees;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Rendering;
using ThiefTown.Platform.Tests;

namespace ThiefTown.Game.Tests.Guide;

public class GuideCenterTests : EngineFixture
{
    private readonly GuideCenter _center;
    private readonly GameObject _marker;
    private readonly LineRenderer _line;
    private readonly BehaviourTree _tree;
    private readonly Transform[] _points;

    public GuideCenterTests()
    {
        var go = new GameObject("Guide");
        // Kept inactive while it is built, so the component wakes at SetActive(true) with its
        // private fields already filled.
        go.SetActive(false);
        _marker = new GameObject("Marker");
        _marker.transform.SetParent(go.transform);
        _line = new GameObject("Line").AddComponent<LineRenderer>();
        _line.transform.SetParent(go.transform);
        _points = Enumerable.Range(0, 3).Select(i =>
        {
            var p = new GameObject("Point" + i).transform;
            p.SetParent(go.transform);
            // The points lie at x 0, 4 and 8, so a position tells which one was used.
            p.position = new Vector3(i * 4, 1, 10);
            return p;
        }).ToArray();
        _tree = go.AddComponent<BehaviourTree>();
        // Without this the tree could start on activation, and the test could not show that the
        // scene event starts it.
        _tree.startWhenEnabled = false;
        // A long Wait as root keeps the tree running through the few frames a test steps, so
        // IsRunning changes only through the center.
        _tree.tree = BehaviourTreeAsset.Parse("{\"variables\": [{\"name\": \"player\", \"type\": \"SharedTransform\"}], \"root\": {\"type\": \"Wait\", \"fields\": {\"waitTime\": 100}}}", "BehaviourTrees/GuideTest.json");
        _center = go.AddComponent<GuideCenter>();
        Set(_center, "_lstPoints", _points.Cast<Transform?>().ToList());
        Set(_center, "_lead", _marker);
        Set(_center, "_line", _line);
        Set(_center, "_tree", _tree);
        go.SetActive(true);
    }

    /// <summary>
    /// Reaches private instance fields; a misspelt field name fails at once on the null lookup.
    /// </summary>
    private static void Set(object target, string field, object value) =>
        target.GetType().GetField(field, System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!.SetValue(target, value);

    [Fact]
    public void TheTreeStartsWithTheTownAndPausesAwayFromIt()
    {
        Assert.False(_tree.IsRunning);
        GameSceneManager.onSceneLoadComplete?.Invoke("Game");
        Assert.True(_tree.IsRunning);
        Assert.False(_marker.activeSelf);

        // The third switch is the one read back as GuideCenter.path. The fifth brings up the
        // marker: the line test leaves it off and sees the line alone.
        GuideCenter.SetDeploy(false, false, true, false, true);
        MsgType.GAME_IDLE_GUIDE_LEAD?.Invoke(2, true);
        Assert.True(_marker.activeSelf);
        Assert.Equal(_points[2].position, _marker.transform.position);

        GameSceneManager.onSceneLoadStart?.Invoke("Bank");
        Assert.False(_tree.enabled);
        Assert.True(_tree.IsRunning); // paused, not stopped
        Assert.False(_marker.activeSelf);
        Assert.True(GuideCenter.path); // switches survive the trip

        GameSceneManager.onSceneLoadComplete?.Invoke("Game");
        Assert.True(_tree.enabled);
        Assert.True(_marker.activeSelf);
        // No new lead event was sent, so the chosen point must have been kept through the trip as
        // well.
        Assert.Equal(_points[2].position, _marker.transform.position);
    }

    [Fact]
    public void TheLineRunsFromTheActiveCharacterAtItsHeight()
    {
        var thief = new GameObject("Thief").transform;
        thief.position = new Vector3(1, 0.9f, 2);
        GuideCenter.SetIgnorant(thief);
        GuideCenter.SetDeploy(false, false, true, false, false);
        MsgType.GAME_IDLE_GUIDE_LEAD?.Invoke(1, true);
        Host.Step();
        Assert.False(_marker.activeSelf);
        Assert.True(_line.enabled);
        // Both ends get the height 0.05, though the thief stands at 0.9 and the point at 1; x and
        // z are taken over unchanged.
        Assert.Equal(new Vector3(1, 0.05f, 2), _line.GetPosition(0));
        Assert.Equal(new Vector3(4, 0.05f, 10), _line.GetPosition(1));

        // The start of a load clears the character even when the scene is the town itself, so the
        // thief's next move must not reach the line.
        GameSceneManager.onSceneLoadStart?.Invoke("Game");
        Assert.True(GuideCenter.ignorant == null);
        thief.position = new Vector3(9, 0, 9);
        Host.Step();
        Assert.Equal(new Vector3(1, 0.05f, 2), _line.GetPosition(0)); // no start: the line stays

        MsgType.GAME_IDLE_GUIDE_LEAD?.Invoke(5, true); // past the list: a hide
        Assert.False(_line.enabled);
        Assert.False(GuideCenter.TryGetGuidePoint(5, out _));
        Assert.False(GuideCenter.TryGetGuidePoint(-1, out _));
        Assert.True(GuideCenter.TryGetGuidePoint(0, out var first) && first == _points[0]);
    }

    [Fact]
    public void ASecondCenterDestroysItselfAndTheFirstGoesOn()
    {
        var copy = new GameObject("Guide copy").AddComponent<GuideCenter>();
        // The duplicate is already gone when AddComponent returns, and its removal must not clear
        // the static access to the first center's points.
        Assert.True(copy == null);
        Assert.True(GuideCenter.TryGetGuidePoint(0, out _));
    }
}
