/*
 * Checks three singleton bases through private nested subclasses: a plain class built by a hidden
 * constructor, a component base whose `_isHegemony` flag changes who wins when two exist, and a
 * manager that makes its own object on first access. The tests reach the current instance through
 * `inst` and step the host where an object has to be gone before they look.
 */
using ThiefTown.Game.Core;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Tests;

namespace ThiefTown.Game.Tests.Core;

public class SingletonTests : EngineFixture
{
    private sealed class Service : SingletonBase<Service>
    {
        /// <summary>
        /// Racing threads could run the constructor at the same time, and a plain ++ might lose one
        /// of the counts.
        /// </summary>
        public static int Constructed;
        private Service() => Interlocked.Increment(ref Constructed);
    }

    private sealed class SceneLocal : SingletonMonoBase<SceneLocal> { }

    private sealed class Exclusive : SingletonMonoBase<Exclusive>
    {
        protected override void Awake()
        {
            // Set before base.Awake(), so the flag is already true while the base's Awake runs.
            _isHegemony = true;
            base.Awake();
        }
    }

    private sealed class Manager : BasicManager<Manager>
    {
        public int inits;
        protected override void Init() => inits++;
    }

    [Fact]
    public void SingletonBaseMakesOneInstanceThroughAHiddenConstructorEvenUnderRacingThreads()
    {
        Service.Constructed = 0;
        var seen = new Service[8];
        Parallel.For(0, seen.Length, i => seen[i] = Service.inst);
        Assert.All(seen, s => Assert.Same(seen[0], s));
        Assert.Same(Service.inst, Service.inst);
        Assert.Equal(1, Service.Constructed);
    }

    [Fact]
    public void WithoutHegemonyTheLatestComponentTakesOverAndAStaleDestroyLeavesIt()
    {
        var first = new GameObject("a").AddComponent<SceneLocal>();
        var second = new GameObject("b").AddComponent<SceneLocal>();
        Assert.Same(second, SceneLocal.inst);
        // first is no longer the current instance, so its end must not clear inst; destroying
        // second must.
        EngineObject.DestroyImmediate(first.gameObject);
        Assert.Same(second, SceneLocal.inst);
        EngineObject.DestroyImmediate(second.gameObject);
        Assert.True(SceneLocal.inst == null);
    }

    [Fact]
    public void WithHegemonyTheFirstSurvivesAndALaterOneDestroysItsOwnObject()
    {
        var first = new GameObject("a").AddComponent<Exclusive>();
        var later = new GameObject("b").AddComponent<Exclusive>();
        // The later object is only gone once the frame has run.
        Host.Step();
        Assert.True(later == null);
        Assert.Same(first, Exclusive.inst);
        Assert.True(first.gameObject.SurvivesSceneLoads);
    }

    [Fact]
    public void BasicManagerIsCreatedOnDemandOnceAndInitRunsOnce()
    {
        var m = Manager.inst;
        Assert.Same(m, Manager.inst);
        Assert.Equal(typeof(Manager).FullName, m.gameObject.name);
        Assert.Equal(1, m.inits);
        Assert.Single(EngineLoop.Roots);
    }
}
