using System.Numerics;
using ThiefTown.Game.Characters;
using ThiefTown.Game.Foundation;
using ThiefTown.Game.UiFramework;
using ThiefTown.Platform.Content;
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
        Checkpoint("broken in");

        Assert.True(WalkTo(0, 7.5f), "through the door: " + Where);
        Assert.True(WalkTo(-1.2f, 9.1f), "to the heap: " + Where);
        Stand(6);
        Assert.True(room.count >= 2, $"took {room.count} items: " + Where);
        Checkpoint("carrying");

        Assert.True(WalkTo(0, 7.5f), "back out: " + Where);
        Assert.True(WalkTo(-4, 5), "to the area's pad: " + Where);
        Stand(6);
        var area = GameModel.GetUnloadData(1)!;
        Assert.True(area.stage >= 1, $"area built (stage {area.stage}, progress {area.progress}): " + Where);
        Checkpoint("area built");

        int beforeUnload = GameModel.usd;
        Assert.True(WalkTo(-6.6f, 3.7f), "to the unloading spot: " + Where);
        Stand(5);
        Assert.True(GameModel.usd > beforeUnload, $"unloading pays: {beforeUnload} -> {GameModel.usd}");
        Checkpoint("unloaded");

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
        Checkpoint("porter hired");

        // Room 2 stands east of room 1 behind its own break-in pad, seen from the first one.
        Assert.True(WalkTo(-3, 4) && WalkTo(4, 4), "past room 1: " + Where);
        Assert.True(WalkTo(9, 7.2f), "to room 2's pad: " + Where);
        Stand(4);
        var room2 = GameModel.GetRooms(2)!;
        Assert.True(room2.activated, "room 2 broken in: " + Where);
        Assert.True(WalkTo(9, 9.5f) && WalkTo(7.6f, 12), "into room 2, to a heap: " + Where);
        Stand(6);
        Assert.True(room2.count >= 1, $"took {room2.count} items from room 2: " + Where);
        Checkpoint("room 2");
        Assert.True(WalkTo(9, 6) && WalkTo(4, 4) && WalkTo(-3, 4), "out of room 2: " + Where);
        Assert.True(WalkTo(-6.6f, 3.7f), "to the unloading spot: " + Where);
        Stand(4);
        Checkpoint("room 2 unloaded");

        // Through the gate the clerk takes over the shop side.
        Assert.True(WalkTo(0, 1.5f), "to the gate: " + Where);
        var thief = JoystickPlayer.controller;
        for (int i = 0; i < 240 && JoystickPlayer.controller == thief; i++)
        {
            InputState.FeedKey(KeyCode.S, true);
            Host.Step();
        }
        Release();
        Host.StepFrames(60);
        Assert.True(JoystickPlayer.controller != thief, "the gate hands the joystick to the clerk: " + Where);
        Checkpoint("through the gate");

        Assert.Equal(0, JoystickPlayer.inst!.holdCount);
        Assert.DoesNotContain(Errors, e => !e.Contains("sound"));
        RestoresInFreshEngines();
    }

    private sealed record Snapshot(int Usd, string Rooms, string Areas, int Carried, int Porters)
    {
        public static Snapshot Take()
        {
            string rooms = string.Join(" ", new[] { 1, 2 }.Select(id => GameModel.GetRooms(id) is { } r ? $"{id}:{r.activated}/{r.stage}" : $"{id}:-"));
            string areas = string.Join(" ", new[] { 1, 2 }.Select(id => GameModel.GetUnloadData(id) is { } a ? $"{id}:{a.stage}/{string.Join(",", a.lstStage)}" : $"{id}:-"));
            int carried = GameModel.GetKnapsack()?.Values.Sum() ?? 0;
            return new Snapshot(GameModel.usd, rooms, areas, carried, GameObject.FindObjectsOfType<ThiefPorter>().Length);
        }
    }

    private readonly List<(string Step, string Folder, Snapshot State)> _checkpoints = new();

    /// <summary>Writes the save as the game does and keeps a copy of the data folder with what the town shows now.</summary>
    private void Checkpoint(string step)
    {
        GameModel.Save(true);
        string folder = DataDir + "-" + _checkpoints.Count;
        CopyFolder(DataDir, folder);
        _checkpoints.Add((step, folder, Snapshot.Take()));
    }

    /// <summary>Each step's save, opened by a fresh engine (every static reset, as in a new process), shows the same town.</summary>
    private void RestoresInFreshEngines()
    {
        foreach (var (step, folder, state) in _checkpoints)
        {
            Environment.SetEnvironmentVariable(Paths.DATA_DIR_VARIABLE, folder);
            Paths.ResetDataRoot();
            var host = new HeadlessHost();
            Assert.True(SceneManager.LoadScene("Start"));
            // Compared as soon as the town is up, before his porters earn more.
            for (int i = 0; i < 600 && !(WindowManager.IsOpened(WindowId.GAMING) && ThiefPlayer.inst != null); i++) host.Step();
            host.StepFrames(2);
            Assert.Equal((step, state), (step, Snapshot.Take()));
        }
    }

    private static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            string target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target, overwrite: true);
        }
    }

    public override void Dispose()
    {
        base.Dispose();
        foreach (var (_, folder, _) in _checkpoints)
            try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
    }

}
