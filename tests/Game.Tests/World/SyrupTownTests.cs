/*
 * Plays the syrup stand through in the start-up scene: building it, selling out, pressing new cups
 * in the close-up, selling those and finding the window offered again. Town reaches the gaming
 * window and ClerkBehindTheCounter puts the clerk in place before the unlock. The other helpers
 * wait for a condition within a time limit, either by stepping the host or by holding the pointer
 * on a spot. The test is one long sequence over the shared GameModel.syrup, so each stage starts
 * from the cups, sales and coins that the stage before it left.
 */
using System.Numerics;
using ThiefTown.Game.Foundation;
using ThiefTown.Game.Foundation.Data;
using ThiefTown.Game.Screens;
using ThiefTown.Game.UiFramework;
using ThiefTown.Game.World;
using ThiefTown.Game.World.Spawning;
using ThiefTown.Game.World.Switch;
using ThiefTown.Game.World.Syrup;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Input;
using ThiefTown.Platform.Physics;
using ThiefTown.Platform.Scenes;
using ThiefTown.Platform.Tests;

namespace ThiefTown.Game.Tests.World;

/// <summary>The shipped stand at the shop square, played from the start-up scene with the clerk behind its counter.</summary>
public class SyrupTownTests : EngineFixture
{
    private SyrupStand Town()
    {
        Assert.True(SceneManager.LoadScene("Start"));
        // At 60 steps a second this waits up to 30 seconds; the assert after it tells a timeout
        // from a window that opened.
        for (int i = 0; i < 60 * 30 && !WindowManager.IsOpened(WindowId.GAMING); i++) Host.Step();
        Assert.True(WindowManager.IsOpened(WindowId.GAMING));
        return GameObject.FindObjectOfType<SyrupStand>()!;
    }

    private void ClerkBehindTheCounter(SyrupStand stand)
    {
        GameObject.FindObjectOfType<SwitchTrigger>()!.SwicthPlayer(AreaType.Sale, false);
        Assert.True(SceneReference.TryGetComponent<Collider>(1, out var clerk));
        clerk.transform.position = stand.transform.Find("Server")!.position;
    }

    private bool HoldUntil(Vector2 at, Func<bool> done, float seconds)
    {
        // The pointer is sent to the same spot on each pass, which keeps the press held; no host
        // step is made here. The condition is checked again on return, so one met on the last pass
        // still counts.
        for (int i = 0; i < seconds * 60 && !done(); i++) Hand.MoveTo(at);
        return done();
    }

    private void Release(Vector2 at) => Hand.Up(at);

    private bool StepUntil(Func<bool> done, float seconds)
    {
        for (int i = 0; i < seconds * 60 && !done(); i++) Host.Step();
        return done();
    }

    [Fact]
    public void TheBuiltStandSellsItsCupsThenAPressedOne()
    {
        var stand = Town();
        var model = stand.transform.Find("Stand")!.gameObject;
        Assert.False(model.activeSelf);
        ClerkBehindTheCounter(stand);
        int usd = GameModel.usd;

        GameModel.syrup!.SetProgress(1f);
        Assert.True(model.activeSelf);
        Assert.Equal(2, GameModel.syrup.count);
        Assert.True(StepUntil(() => GameModel.syrup.saleCount == 2, 60f), $"sold {GameModel.syrup.saleCount}, queued {stand.queued.Count}");
        Assert.Equal(0, GameModel.syrup.count);
        // Two sales brought 40 coins, 20 a cup, so the four sales further down must give 80.
        Assert.Equal(40, GameModel.syrup.coins);
        Assert.True(StepUntil(() => WindowManager.IsOpened(WindowId.SYRUP), 2f), "the empty stand did not offer its window");

        // Without a cup nobody is served, though customers wait.
        Assert.True(StepUntil(() => stand.queued.Count > 0, 10f));
        Host.Run(3f);
        Assert.Equal(2, GameModel.syrup.saleCount);

        var frame = SyrupWindow._uiPanel!;
        frame.btnEnter.onClick.Call();
        Assert.True(stand.viewing);
        // The press timer reads zero once a cup can be pressed, and climbs while the press is
        // held.
        Assert.True(StepUntil(() => stand.syrupTimer == 0f, 3f), "the cup holder never landed");
        var onTheStand = new Vector2(frame.width / 2f, frame.height * 0.85f);
        Assert.True(HoldUntil(onTheStand, () => stand.syrupTimer > 0.5f, 2f), $"pressed {stand.syrupTimer} s, over UI {SyrupWindow.OnTopOfUI()}");
        Assert.False(stand.buttonUp);
        Release(onTheStand);
        Assert.True(stand.buttonUp);
        Assert.True(HoldUntil(onTheStand, () => GameModel.syrup.count == 1, 5f), $"pressed {stand.syrupTimer} s");
        Release(onTheStand);

        // In the close-up nobody is served, though a cup is ready and customers wait.
        Assert.True(StepUntil(() => stand.queued.Count > 0 && stand.syrupTimer == 0f, 10f));
        Host.Run(3f);
        Assert.Equal(2, GameModel.syrup.saleCount);

        // The second cup: released over the window's close button, the press button stays down.
        Assert.True(HoldUntil(onTheStand, () => stand.syrupTimer > 0.5f, 3f));
        Release(InputDriver.CenterOf(frame.btnClose));
        Assert.False(stand.buttonUp);
        Assert.True(HoldUntil(onTheStand, () => GameModel.syrup.count == 2, 5f));
        // With two cups ready the press does nothing.
        Assert.False(HoldUntil(onTheStand, () => GameModel.syrup.count > 2 || stand.syrupTimer >= 0f || !stand.buttonUp, 3f));
        // The condition held against lists what must not happen (a third cup, a timer at zero or
        // above, a button that is down), so the hold had to run its full three seconds before this
        // release.
        Release(onTheStand);

        frame.btnClose.onClick.Call();
        Assert.False(stand.viewing);
        Assert.True(StepUntil(() => GameModel.syrup.saleCount == 4, 40f), $"sold {GameModel.syrup.saleCount} after the close-up");
        Assert.Equal(80, GameModel.syrup.coins);

        // Sold out again: leaving the pad closes the window, standing on it again offers it.
        Assert.True(StepUntil(() => WindowManager.IsOpened(WindowId.SYRUP), 2f));
        var clerk = SceneReference.TryGetComponent<Collider>(1, out var c) ? c.transform : null;
        var pad = clerk!.position;
        // Moves the clerk 3 units off the pad along Z and turns him half round, so that he can
        // walk back to it.
        clerk.SetPositionAndRotation(pad + new Vector3(0f, 0f, 3f), Quaternion.CreateFromYawPitchRoll(MathF.PI, 0f, 0f));
        Host.Run(1f);
        Assert.False(WindowManager.IsOpened(WindowId.SYRUP));
        // The pad senses a clerk who walks onto it and stands still.
        for (int i = 0; i < 120 && clerk.position.Z > pad.Z; i++)
        {
            // The key is fed again before each step, and the walk ends when the clerk's Z is back
            // at the pad's or after 120 steps.
            InputState.FeedKey(KeyCode.S, true);
            Host.Step();
        }
        InputState.FeedKey(KeyCode.S, false);
        Assert.True(StepUntil(() => WindowManager.IsOpened(WindowId.SYRUP), 3f), $"standing on the empty stand's pad did not offer the window: clerk at {clerk.position}, pad {pad}, zone on {stand.transform.Find("Pad/Zone")!.gameObject.activeInHierarchy}");
        Assert.Empty(Errors);
    }
}
