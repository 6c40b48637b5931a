/*
 * Tests two timed effects: the opening cutscene that holds the player while a box drops, and the
 * homing of particles onto a moving end point. The cutscene test runs real host frames and checks
 * the state at chosen moments. The particle tests call Home directly with hand-made particles, so
 * no particle system has to be simulated.
 */
using System.Numerics;
using ThiefTown.Game.Characters;
using ThiefTown.Game.Core;
using ThiefTown.Game.Foundation;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Particles;
using ThiefTown.Platform.Tweening;

namespace ThiefTown.Game.Tests.Characters;

public class CutsceneTests : CharacterFixture
{
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void OnlyTheFirstEntryPlaysAndHoldsThePlayerUntilTheDropLands(int entry, bool plays)
    {
        // Has to be in the scene before the frames run, so that the game's timers advance with
        // them.
        Timers();
        GameModel.enterCount = entry;
        var player = Joystick();
        var box = new GameObject("Box");
        box.transform.position = new Vector3(3f, 0f, 4f);
        var drop = new GameObject("DropOff");
        drop.transform.position = new Vector3(0f, 2f, 10f);
        var end = new GameObject("End");
        end.transform.position = new Vector3(0f, 0f, 30f);
        var go = new GameObject("Cutscene");
        // Stays inactive until the fields are set, since the cutscene decides on starting whether
        // to play.
        go.SetActive(false);
        var cutscene = go.AddComponent<CutsceneControl>();
        Set(cutscene, "_delay", 1f);
        Set(cutscene, "_tweenParam", new TweenParameter<GameObject?, float, Ease>(box, 2f, 0.5f, Ease.Linear));
        Set(cutscene, "_moveParam", new TweenParameter<Ease>(1f, Ease.Linear));
        Set(cutscene, "_dropOffPoint", drop.transform);
        Set(cutscene, "_endPoint", end.transform);
        go.SetActive(true);

        Host.StepFrames(2, FRAME);
        // A held player is not moveable, so the two flags are opposites: the first entry holds the
        // player and keeps the cutscene active, the second does neither.
        Assert.Equal(plays, !player.moveable);
        Assert.Equal(plays, go.activeSelf);
        if (!plays) return;
        Assert.False(box.activeSelf);

        // About 1.23 seconds in, the 1 second delay is over and the 0.5 second drop is under way,
        // so the box shows but the player is still held.
        Host.Run(1.2f, FRAME);
        Assert.True(box.activeSelf);
        Assert.False(player.moveable);

        // At about 1.73 seconds the drop, due to end at 1.5, has landed.
        Host.Run(0.5f, FRAME);
        Assert.True(player.moveable);
        Assert.Equal(new Vector3(3f, 0f, 4f), box.transform.position);
        // The closing move of 1 second ends near 2.5, well before this run stops at about 2.93.
        Host.Run(1.2f, FRAME);
        Assert.False(go.activeSelf);
        Assert.Equal(0, player.holdCount);
    }
}

public class ParticleHomingTests : CharacterFixture
{
    private static ParticleEndPosFixer Fixer(float delay, AnimationCurve curve)
    {
        var go = new GameObject("Coins");
        go.AddComponent<ParticleSystem>();
        var fixer = go.AddComponent<ParticleEndPosFixer>();
        fixer.timeDelay = delay;
        fixer.ani = curve;
        return fixer;
    }

    /// <summary>
    /// The spin of 3 is there so that a test can see homing reset it to 0.
    /// </summary>
    private static Particle At(Vector3 position, float lifetime, float remaining) =>
        new() { position = position, startLifetime = lifetime, remainingLifetime = remaining, angularVelocity = 3f };

    [Fact]
    public void AYoungParticleKeepsItsPathAndAnOldOneHomesOntoAMovingEnd()
    {
        var fixer = Fixer(0.5f, AnimationCurve.Linear(0f, 0f, 1f, 1f));
        // Its age is 1.5 - 1.2 = 0.3 seconds, below the 0.5 second delay, so it must not be moved.
        var young = At(new Vector3(1f, 2f, 3f), 1.5f, 1.2f);
        fixer.Home(ref young, new Vector3(10f, 0f, 0f), 0.02f);
        Assert.Equal(new Vector3(1f, 2f, 3f), young.position);

        // Starts at age 0.5, just where homing begins, with 1 second left.
        var p = At(Vector3.Zero, 1.5f, 1f);
        var end = new Vector3(10f, 0f, 0f);
        // Around 50 steps of 0.02 seconds; the small bound keeps a rounding remainder from adding
        // another step.
        for (float r = 1f; r > 0.0001f; r -= 0.02f)
        {
            p.remainingLifetime = MathF.Max(0f, r - 0.02f);
            end += new Vector3(0f, 0f, 0.1f); // the collector walks on
            fixer.Home(ref p, end, 0.02f);
            Assert.False(float.IsNaN(p.position.X) || float.IsNaN(p.position.Z));
        }
        Assert.True(Vector3.Distance(end, p.position) < 0.01f, $"ended at {p.position}, end {end}");
        Assert.Equal(0f, p.angularVelocity);
    }

    public static TheoryData<float, float, float> Degenerate => new()
    {
        // delay, lifetime, curve value everywhere
        { 1f, 1f, 0.5f },   // no homing time: left free
        { 2f, 1f, 0.5f },
        { 0f, 1f, 1f },     // a curve at 1: on the end, never NaN
        { 0f, 1f, 1.5f },
    };

    [Theory]
    [MemberData(nameof(Degenerate))]
    public void DegenerateSettingsNeverDivideByZero(float delay, float lifetime, float value)
    {
        var fixer = Fixer(delay, new AnimationCurve(new Keyframe(0f, value), new Keyframe(1f, value)));
        // With a lifetime of 1 the age is 0.5. Delays of 1 and 2 leave a homing time of 0 and -1,
        // the cases where a division would go wrong.
        var p = At(new Vector3(1f, 1f, 1f), lifetime, lifetime * 0.5f);
        var end = new Vector3(5f, 0f, 0f);
        fixer.Home(ref p, end, 0.02f);
        Assert.False(float.IsNaN(p.position.X));
        Assert.Equal(delay >= lifetime ? new Vector3(1f, 1f, 1f) : end, p.position);
    }
}
