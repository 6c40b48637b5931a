using System.Numerics;
using ThiefTown.Game.Core;
using ThiefTown.Game.Tests.World;
using ThiefTown.Platform.BehaviourTrees;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Navigation;
using ThiefTown.Platform.Physics;
using ThiefTown.Platform.Tests;

namespace ThiefTown.Game.Tests.Characters;

/// <summary>A flat walkable grid with the core ticker, for the tree-driven characters.</summary>
public abstract class AiWorld : EngineFixture
{
    protected AiWorld()
    {
        var ground = new GameObject("ground");
        ground.transform.position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().size = new Vector3(40f, 1f, 40f);
        new GameObject("nav").AddComponent<Pathfinder>().size = new Vector2(40f, 40f);
        new GameObject("core").AddComponent<ThiefTown.Game.Core.Core>();
    }

    /// <summary>
    /// An object built inactive, its components added and their editor fields set by <paramref name="setup"/>,
    /// then activated: it wakes with its fields in place, as a scene object does.
    /// </summary>
    protected static GameObject Build(string name, Vector3 position, Action<GameObject> setup, Transform? parent = null)
    {
        var go = new GameObject(name);
        go.SetActive(false);
        if (parent != null) go.transform.SetParent(parent, false);
        go.transform.position = position;
        setup(go);
        go.SetActive(true);
        return go;
    }

    protected static T Add<T>(GameObject go, params (string field, object? value)[] fields) where T : Component
    {
        var c = go.AddComponent<T>();
        foreach (var (field, value) in fields) Fields.Set(c, field, value);
        return c;
    }

    protected static BehaviourTree RunTree(GameObject owner, string treeName)
    {
        var tree = owner.AddComponent<BehaviourTree>();
        tree.tree = BehaviourTreeAsset.Load(treeName) ?? throw new InvalidOperationException($"no tree {treeName}");
        tree.EnableBehavior();
        return tree;
    }

    /// <summary>Steps frames until <paramref name="done"/> holds or <paramref name="seconds"/> pass; answers whether it held.</summary>
    protected bool RunUntil(Func<bool> done, float seconds)
    {
        for (float t = 0f; t < seconds; t += HeadlessHost.DEFAULT_FRAME)
        {
            if (done()) return true;
            Host.Step();
        }
        return done();
    }
}
