using System.Numerics;
using ThiefTown.Game.Characters;
using ThiefTown.Game.Foundation;
using ThiefTown.Game.UiFramework;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Input;
using ThiefTown.Platform.Scenes;
using ThiefTown.Platform.Tests;

namespace ThiefTown.Game.Tests.Town;

/// <summary>
/// A scripted player on the shipped start-up, town, packages and tables: he steers with the keys, stands
/// still where the road asks and pays from what he earns.
/// </summary>
public sealed class FirstRoadTests : EngineFixture
{
    private static readonly KeyCode[] KEYS = { KeyCode.W, KeyCode.S, KeyCode.A, KeyCode.D };

    private Transform Thief => ThiefPlayer.inst!.transform;

    private void Release()
    {
        foreach (var k in KEYS) InputState.FeedKey(k, false);
    }

    /// <summary>Steers toward <paramref name="target"/> (x, z) until within <paramref name="radius"/>; false when he never gets there.</summary>
    private bool WalkTo(float x, float z, float radius = 0.35f, int maxFrames = 1200)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            // Keys held while the player is held stay ignored until pressed again, as a person would.
            if (JoystickPlayer.inst is { moveable: false })
            {
                Release();
                Host.Step();
                continue;
            }
            var d = new Vector2(x - Thief.position.X, z - Thief.position.Z);
            if (d.Length() <= radius)
            {
                Release();
                Host.StepFrames(3);
                return true;
            }
            InputState.FeedKey(KeyCode.D, d.X > 0.15f);
            InputState.FeedKey(KeyCode.A, d.X < -0.15f);
            InputState.FeedKey(KeyCode.W, d.Y > 0.15f);
            InputState.FeedKey(KeyCode.S, d.Y < -0.15f);
            Host.Step();
        }
        Release();
        return false;
    }

    private void Stand(float seconds) => Host.StepFrames((int)(seconds * 60));

    private string Where => $"thief at {Thief.position}, money {GameModel.usd}, holds {JoystickPlayer.inst?.holdCount}, moveable {JoystickPlayer.inst?.moveable}, holds seen: {string.Join(" ", _moves)}";

    private readonly List<string> _moves = new();

    public FirstRoadTests() => ThiefTown.Game.Core.MsgType.GAME_IDLE_PLAYER_MOVABlE += m => _moves.Add($"{(m ? "free" : "hold")}@{Time.frameCount}");

    [Fact]
    public void ANewPlayerIsLedFromTheFirstBreakInToHisFirstPorter()
    {
        Assert.True(SceneManager.LoadScene("Start"));
        Host.StepFrames(400); // start-up, cutscene, first-entry guide
        Assert.True(WindowManager.IsOpened(WindowId.GAMING));
        int start = GameModel.usd;
        Assert.True(start >= 200, "the starting money pays the first unloading area");

        Assert.True(WalkTo(0, 5.2f), "to the break-in pad: " + Where);
        Stand(3);
        var room = GameModel.GetRooms(1)!;
        Assert.True(room.activated, "broken in: " + Where);

        Assert.True(WalkTo(0, 7.5f), "through the door: " + Where);
        Assert.True(WalkTo(-1.2f, 9.1f), "to the heap: " + Where);
        Stand(6);
        Assert.True(room.count >= 2, $"took {room.count} items: " + Where);

        Assert.True(WalkTo(0, 7.5f), "back out: " + Where);
        Assert.True(WalkTo(-4, 5), "to the area's pad: " + Where);
        Stand(6);
        var area = GameModel.GetUnloadData(1)!;
        Assert.True(area.stage >= 1, $"area built (stage {area.stage}, progress {area.progress}): " + Where);

        int beforeUnload = GameModel.usd;
        Assert.True(WalkTo(-6.6f, 3.7f), "to the unloading spot: " + Where);
        Stand(5);
        Assert.True(GameModel.usd > beforeUnload, $"unloading pays: {beforeUnload} -> {GameModel.usd}");

        // Steal and unload until the first porter is affordable: both heaps, and the refills.
        for (int trip = 0; trip < 12 && GameModel.usd < 300; trip++)
        {
            Assert.True(WalkTo(-3, 5) && WalkTo(0, 5.2f), "to the room: " + Where);
            for (int wait = 0; wait < 40 && room.roomTime > 0; wait++) Stand(1); // an emptied room refills behind its line
            Stand(2);
            Assert.True(WalkTo(0, 7.5f), "in: " + Where);
            Assert.True(WalkTo(trip % 2 == 0 ? 1.2f : -1.2f, 9.1f), "to a heap: " + Where);
            Stand(5);
            Assert.True(WalkTo(0, 7.5f) && WalkTo(-3, 5), "out: " + Where);
            Assert.True(WalkTo(-6.6f, 3.7f), "to the unloading spot: " + Where);
            Stand(4);
        }
        Assert.True(GameModel.usd >= 300, "earned the first porter: " + Where);

        Assert.True(WalkTo(-6.6f, 5.6f), "to the terminal: " + Where);
        Stand(1);
        var play = ThiefTown.Game.Screens.GamingWindow.panel!;
        Assert.True(play.btnProperty.visible, "the upgrade button shows at the terminal");
        play.btnProperty.onClick.Call();
        Host.StepFrames(30);
        Assert.True(WindowManager.IsOpened(WindowId.EQUIP));
        var equip = OpenWindows.Frame<ThiefTown.Game.UI.Game.UIEquipmentUpFrame>();
        equip.compAttribute0.btnSpend.onClick.Call();
        Assert.Equal(1, area.lstStage[0]);
        equip.btnClose.onClick.Call();
        Host.StepFrames(120);
        Assert.NotEmpty(GameObject.FindObjectsOfType<ThiefPorter>());
        Assert.True(play.btnMap.visible && play.btnBank.visible, "the guide's road is done: map and bank open");
        Assert.Equal(0, JoystickPlayer.inst!.holdCount);
        Assert.DoesNotContain(Errors, e => !e.Contains("sound"));
    }

}
