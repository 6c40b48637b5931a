/*
 * Follows one piece of cargo through a full cycle of the object pool: taken out, changed in every
 * way that play can change it, given back and taken again. The second take must return the same
 * object in the state of its prefab at the new place, with no tween, parent, payment mark or speed
 * left over. The expected values are read from the prefab, so the test holds when the prefab is
 * retuned.
 */
using System.Numerics;
using ThiefTown.Game.World.Items;
using ThiefTown.Game.World.Spawning;
using ThiefTown.Game.World.Unloading;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Maths;
using ThiefTown.Platform.Physics;
using ThiefTown.Platform.Pooling;
using ThiefTown.Platform.Scenes;
using ThiefTown.Platform.Tests;
using ThiefTown.Platform.Tweening;

namespace ThiefTown.Game.Tests.World;

/// <summary>The town's cargo comes from pools: a piece given back is taken again as a fresh copy would be.</summary>
public class CargoPoolTests : EngineFixture
{
    private const string CARGO = "Cargo_Vase";

    [Fact]
    public void AReturnedCargoComesBackClean()
    {
        // Set up before the scene is loaded, and the spawn table is asked for the prefab only
        // after the scene has had a frame to start.
        new GameObject("Core").AddComponent<ThiefTown.Game.Core.Core>();
        Assert.True(SceneManager.LoadScene("Game"));
        Host.Step();
        Assert.True(SpawnTable.TryGetObjectPrefab(CARGO, out var template));
        var fresh = (template.GetComponent<Rigidbody>()!.isKinematic, template.GetComponent<Collider>()!.isTrigger);

        Assert.True(SpawnTable.TryCreateObject<CarriedCargo>(out var cargo, CARGO, new Vector3(3, 1, 3), default));
        Assert.True(ObjectPools.TryGetPoolOf(cargo.gameObject, out var pool));
        // A piece's life: paid by an area, dropped as a solid body, on a stack, jumping.
        PaidCargo.Mark(cargo);
        cargo.SetPhysics(true);
        cargo.GetComponent<Rigidbody>()!.velocity = new Vector3(0, -4, 0);
        var stack = new GameObject("Stack");
        cargo.transform.SetParent(stack.transform, true);
        bool landed = false;
        cargo.transform.JumpTo(new Vector3(0, 0, 9), 1f, 1, 1f).OnComplete(() => landed = true);
        // Counted before the release, so the later check can ask for exactly one more piece in the
        // pool whatever its size.
        int waiting = pool.CountInactive;

        ObjectPools.Release(cargo.gameObject);
        // Runs past the jump's one second. A tween that survived the release would have set landed
        // by then and moved the pooled piece.
        Host.Run(1.5f);

        Assert.False(landed);
        Assert.False(TweenSystem.Instance.IsTweening(cargo.transform));
        Assert.Equal(waiting + 1, pool.CountInactive);
        Assert.True(SpawnTable.TryCreateObject<CarriedCargo>(out var again, CARGO, new Vector3(5, 2, 5), new Vector3(0, 90, 0)));
        Assert.Same(cargo, again);
        Assert.True(again.gameObject.activeInHierarchy);
        Assert.Equal(CARGO, again.name);
        Assert.Null(again.transform.parent);
        Assert.Equal(new Vector3(5, 2, 5), again.transform.position);
        // A dot product close to 1 means the same rotation, with room for rounding.
        Assert.True(Quaternion.Dot(MathUtil.Euler(new Vector3(0, 90, 0)), again.transform.rotation) > 0.9999f);
        Assert.Equal(template.transform.localScale, again.transform.localScale);
        Assert.Equal(template.tag, again.gameObject.tag);
        Assert.False(PaidCargo.IsPaid(again));
        Assert.Equal(fresh, (again.GetComponent<Rigidbody>()!.isKinematic, again.GetComponent<Collider>()!.isTrigger));
        Assert.Equal(Vector3.Zero, again.GetComponent<Rigidbody>()!.velocity);
        Assert.Empty(Errors);
    }
}
