/*
 * Plays the demo panel's transition t0 forwards, backwards, looped and cut short, reading the
 * title and marker at chosen times. The checks show the title fading in during the first half
 * second and moving from x 20 to 120 during the second, with the marker hidden by the end. Each
 * test creates its own panel, so no playing state carries over.
 */
using System.Numerics;
using ThiefTown.Platform.UI;

namespace ThiefTown.Platform.Tests.UI;

public sealed class TransitionTests : UiFixture
{
    [Fact]
    public void KeysPlayAtTheirTimesAndTheCallbackComesAtTheEnd()
    {
        var panel = Create("Panel");
        panel.GetController("c1")!.selectedIndex = 1; // marker shown
        var title = panel.GetChild("lblTitle")!;
        var marker = panel.GetChild("marker")!;
        var t0 = panel.GetTransition("t0")!;
        int done = 0;

        t0.Play(() => done++);
        Assert.True(t0.playing);
        Assert.Equal(0, title.alpha); // the first key starts at once

        Host.Run(0.25f);
        Assert.Equal(0.5f, title.alpha, 2);
        // 0.75 seconds in: the fade is complete and the move is half way, 20 + 100 / 2 = 70.
        Host.Run(0.5f);
        Assert.Equal(1f, title.alpha, 3);
        Assert.Equal(70, title.x, 0);
        Assert.True(marker.visible);
        // 1.05 seconds in, just past the end, so the last keys and the callback have run.
        Host.Run(0.3f);
        Assert.Equal(new Vector2(120, 20), title.xy);
        Assert.False(marker.visible);
        Assert.False(t0.playing);
        Assert.Equal(1, done);
    }

    [Fact]
    public void ReverseRunsTheKeysBackwards()
    {
        var panel = Create("Panel");
        var title = panel.GetChild("lblTitle")!;
        var t0 = panel.GetTransition("t0")!;
        bool done = false;

        t0.PlayReverse(() => done = true);
        Assert.Equal(new Vector2(120, 20), title.xy);
        // Backwards the move comes first, so at 0.25 seconds x is half way at 70 and the fade
        // hasn't begun.
        Host.Run(0.25f);
        Assert.Equal(70, title.x, 0);
        Assert.Equal(1f, title.alpha);
        // At 0.75 seconds the title is back at x 20 and half faded.
        Host.Run(0.5f);
        Assert.Equal(20, title.x);
        Assert.Equal(0.5f, title.alpha, 1);
        Host.Run(0.3f);
        Assert.True(done);
        Assert.Equal(0, title.alpha);
    }

    [Fact]
    public void StopSetsTheEndAndLoopsRepeat()
    {
        var panel = Create("Panel");
        var title = panel.GetChild("lblTitle")!;
        var t0 = panel.GetTransition("t0")!;
        t0.Play();
        Host.Run(0.1f);
        // Stopped after a tenth of the way, the title must jump to its end position and not stay
        // where it was.
        t0.Stop();
        Assert.False(t0.playing);
        Assert.Equal(new Vector2(120, 20), title.xy);

        int done = 0;
        t0.Play(2, 0, () => done++);
        // One pass lasts about a second, so this is just inside the second, where alpha has
        // dropped back near zero. The callback comes once, after both passes.
        Host.Run(1.05f);
        Assert.True(t0.playing);
        Assert.True(title.alpha < 0.5f); // the second loop started over
        Host.Run(1.0f);
        Assert.False(t0.playing);
        Assert.Equal(1, done);
    }

    [Fact]
    public void TransitionsEndWithTheirComponent()
    {
        var panel = Create("Panel");
        var t0 = panel.GetTransition("t0")!;
        bool done = false;
        t0.Play(() => done = true);
        panel.Dispose();
        // Longer than the whole transition, so a callback that outlived the disposed panel would
        // have come by now.
        Host.Run(1.2f);
        Assert.False(done);
        Assert.Empty(Errors);
    }
}
