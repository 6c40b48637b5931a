/*
 * Checks how the engine copes when an object destroys itself inside a callback: in Awake during a
 * scene load, in Awake on activation, and in a trigger enter. The evidence is the call log that
 * SceneProbe components fill, read per object through CallsOf, together with the object tree that
 * remains. Each test loads its scene, steps the host so that deferred destruction can take effect,
 * and then compares exact call orders.
 */
using System.Numerics;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Physics;

namespace ThiefTown.Platform.Tests.Integration;

/// <summary>Objects that destroy themselves while the engine is busy with them.</summary>
public sealed class SelfDestructionTests : SceneTestFixture
{
    [Fact]
    public void DestroyInAwakeOfASceneObjectLeavesTheRestOfTheSceneWhole()
    {
        Load("Doomed");
        // Two frames are needed: the deferred destruction falls at the end of the first, and the
        // second brings each survivor's update count to 2.
        Host.StepFrames(2);

        // Destroyed at once in its Awake: the rest of its object never woke.
        Assert.Empty(CallsOf("Vanished"));
        Assert.Empty(CallsOf("VanishedHat"));
        // Destroyed at the end of the first frame: woken, then torn down once.
        Assert.Equal(["Doomed.Awake", "Doomed.OnEnable", "Doomed.OnDisable", "Doomed.OnDestroy"],
            CallsOf("Doomed").Where(c => c is not "Doomed.Start"));
        // Start is filtered out, so the order holds whether or not it ran before the object was
        // torn down.
        Assert.Equal(["DoomedHat.Awake", "DoomedHat.OnEnable", "DoomedHat.OnDisable", "DoomedHat.OnDestroy"],
            CallsOf("DoomedHat").Where(c => c is not "DoomedHat.Start"));
        foreach (string survivor in new[] { "First", "AfterVanished", "AfterDoomed", "Last" })
        {
            Assert.Equal([$"{survivor}.Awake", $"{survivor}.OnEnable", $"{survivor}.Start"], CallsOf(survivor));
            Assert.Equal(2, Object(survivor).GetComponent<SceneProbe>()!.updates);
        }
        Assert.Equal(["First", "AfterVanished", "AfterDoomed"], Object("Street").transform.Children.Select(c => c.gameObject.name));
        Assert.Equal(["Street", "Last", "Shelf"], EngineLoop.Roots.Select(r => r.name));
        AssertNoFaults();
    }

    [Fact]
    public void DestroyInAwakeOnActivationStillWakesTheNextSibling()
    {
        Load("Doomed");
        var shelf = EngineLoop.Roots.Single(r => r.name == "Shelf");
        // The shelf is inactive after the load, so nothing below it has woken yet; activation is
        // what triggers the self-destruction here.
        Assert.Empty(CallsOf("ShelfAfter"));

        shelf.SetActive(true);
        Host.Step();

        Assert.Equal(["ShelfAfter.Awake", "ShelfAfter.OnEnable", "ShelfAfter.Start"], CallsOf("ShelfAfter"));
        Assert.Equal(["ShelfAfter"], shelf.transform.Children.Select(c => c.gameObject.name));
        AssertNoFaults();
    }

    [Theory]
    [InlineData("Coin", true)] // deferred: the rest of the frame still reaches it
    [InlineData("Gem", false)] // immediate: its later behaviours hear nothing
    public void ObjectDestroyedInItsOwnTriggerEnterIsGoneWithoutFurtherReports(string target, bool siblingHearsEnter)
    {
        Load("Gate");
        var thief = Object("Thief");
        var prize = Object(target);
        Host.Step(0.02f);

        thief.transform.position = prize.transform.position;
        Host.Step(0.02f);
        // The local still holds the reference used two lines above, so this relies on the engine's
        // equality treating a destroyed object as null.
        Assert.True(prize == null);
        Assert.Equal(0, PhysicsWorld.Instance.TriggerPairCount);
        Assert.Equal(siblingHearsEnter, CallsOf(target).Contains($"{target}.Enter(Thief)"));
        // Nothing may be logged for the target after its OnDestroy, hence the check on the last
        // entry.
        Assert.Equal($"{target}.OnDestroy", CallsOf(target)[^1]);

        // Moving far away would end a pair that was still tracked, so a leftover would show up as
        // an exit report.
        thief.transform.position = new Vector3(-20, 0, 0);
        Host.StepFrames(3, 0.02f);
        Assert.DoesNotContain(SceneProbe.Calls, c => c.Contains("Exit"));
        Assert.Equal(0, thief.GetComponent<SceneProbe>()!.stays);
        AssertNoFaults();
    }
}
