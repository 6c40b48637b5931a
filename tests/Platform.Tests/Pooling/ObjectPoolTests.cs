/*
 * Checks that object pools hand out copies of a template, take them back and reuse them in a fresh
 * state. Template builds the object to copy, ObjectPools.CreatePool makes or finds its pool, and
 * Spawn and Despawn or Release move a copy between active and inactive. Two small behaviours make
 * hidden state visible: Counter counts activations, and Marked carries a flag that must be cleared
 * on return.
 */
using System.Numerics;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Pooling;
using ThiefTown.Platform.Tweening;

namespace ThiefTown.Platform.Tests.Pooling;

public class ObjectPoolTests : EngineFixture
{
    private sealed class Counter : Behaviour
    {
        /// <summary>
        /// The reuse test expects exactly 2 after two spawns, so neither building the copy nor the
        /// template's own count may add to it.
        /// </summary>
        [NonSerialized] public int enables;
        protected override void OnEnable() => enables++;
    }

    // State a fresh copy does not have, kept by a component until its pool resets it.
    private sealed class Marked : Behaviour, IPooledObject
    {
        [NonSerialized] public bool marked;
        public void OnReturnToPool() => marked = false;
    }

    private static GameObject Template()
    {
        var template = new GameObject("Coin");
        template.AddComponent<Counter>();
        template.transform.localScale = new Vector3(2, 2, 2);
        return template;
    }

    [Fact]
    public void ReuseRestoresTheTemplateScaleAndActivatesTheCopy()
    {
        var template = Template();
        var pool = ObjectPools.CreatePool(template);
        var coin = pool.Spawn(new Vector3(1, 0, 0), Quaternion.Identity);
        // Complete finishes the tween at once, leaving the coin at scale zero without stepping the
        // Host. The next Spawn has to undo that.
        coin.transform.ScaleTo(0f, 0.1f).Complete();
        Assert.True(ObjectPools.Despawn(coin));
        Assert.False(coin.activeSelf);

        var again = pool.Spawn(new Vector3(5, 0, 0), Quaternion.Identity);
        Assert.Same(coin, again);
        Assert.True(again.activeInHierarchy);
        Assert.Equal(new Vector3(2, 2, 2), again.transform.localScale);
        Assert.Equal(new Vector3(5, 0, 0), again.transform.position);
        Assert.Equal("Coin", again.name);
        Assert.Equal(2, again.GetComponent<Counter>()!.enables);
    }

    [Fact]
    public void PoolsAreFoundByTemplateAndByCopy()
    {
        var template = Template();
        // Has the same name and components as the first template, so the failed lookups below show
        // that pools go by object identity.
        var other = Template();
        var pool = ObjectPools.CreatePool(template, prewarm: 3);
        Assert.Equal(3, pool.CountInactive);
        Assert.Same(pool, ObjectPools.CreatePool(template));

        var copy = pool.Spawn();
        Assert.True(ObjectPools.TryGetPool(template, out var found) && found == pool);
        Assert.True(ObjectPools.TryGetPoolOf(copy, out var source) && source == pool);
        Assert.False(ObjectPools.TryGetPool(other, out _));
        Assert.False(ObjectPools.TryGetPoolOf(other, out _));
        // Three prewarmed copies less the one spawned leave one active and two inactive.
        Assert.Equal((1, 2), (pool.CountActive, pool.CountInactive));
    }

    [Fact]
    public void DespawningTwiceOrAForeignObjectIsRefused()
    {
        var pool = ObjectPools.CreatePool(Template());
        var copy = pool.Spawn();
        Assert.True(pool.Despawn(copy));
        Assert.False(pool.Despawn(copy));
        Assert.False(ObjectPools.Despawn(new GameObject("stranger")));
        Assert.Equal(1, pool.CountInactive);
    }

    [Fact]
    public void SetupComponentPrewarmsItsPools()
    {
        var template = Template();
        var go = new GameObject("scene pools");
        // Keeps the component asleep until its list is filled; the pools are made when the object
        // is activated, with no Host step between.
        go.SetActive(false);
        go.AddComponent<ObjectPoolSetup>().pools.Add(new ObjectPoolSetup.Entry { template = template, prewarm = 4 });
        go.SetActive(true);
        Assert.True(ObjectPools.TryGetPool(template, out var pool));
        Assert.Equal(4, pool.CountInactive);
    }

    [Fact]
    public void AReturnedCopyLosesItsTweensAndItsKeptStateAndLeavesItsParent()
    {
        var template = Template();
        // The child must be in place before the pool is created, so that copies have a lid to
        // tween and mark.
        var child = new GameObject("Lid");
        child.transform.SetParent(template.transform, false);
        child.AddComponent<Marked>();
        var pool = ObjectPools.CreatePool(template);
        var carrier = new GameObject("Carrier");
        var copy = pool.Spawn(carrier.transform);
        var lid = copy.transform.GetChild(0);
        lid.GetComponent<Marked>()!.marked = true;
        bool moved = false, spun = false;
        copy.transform.MoveTo(new Vector3(9, 0, 0), 1f).OnComplete(() => moved = true);
        lid.ScaleTo(0f, 1f).OnComplete(() => spun = true);

        ObjectPools.Release(copy);
        // Runs longer than the one-second tweens, so either callback would have fired had its
        // tween survived the release. The lid's tween shows that children are covered too.
        Host.Run(2f);

        Assert.False(moved || spun);
        Assert.Equal(0, TweenSystem.Instance.ActiveCount);
        Assert.Equal(0, carrier.transform.childCount);
        var again = pool.Spawn(new Vector3(1, 0, 0), Quaternion.Identity);
        Assert.Same(copy, again);
        Assert.Null(again.transform.parent);
        Assert.Equal(new Vector3(1, 0, 0), again.transform.position);
        Assert.False(again.transform.GetChild(0).GetComponent<Marked>()!.marked);
    }

    [Fact]
    public void ReleasingAnObjectNoPoolSpawnedDestroysIt()
    {
        var plain = new GameObject("plain");
        ObjectPools.Release(plain);
        Host.Step();
        // The variable still holds a reference, so this relies on the engine's own == treating a
        // destroyed object as null. Assert.Null would look at the bare reference and fail.
        Assert.True(plain == null);
        ObjectPools.Release(null); // nothing to do
    }
}
