/*
 * Loads the Game scene and checks what depends on state kept outside it: the entry count that
 * decides on the cutscene, and the stack the thief carries into a second load. LoadTown brings the
 * scene to the point where the UI has been announced, and the tests then read the player and
 * joystick through their static instances.
 */
using ThiefTown.Game.Characters;
using ThiefTown.Game.Foundation;
using ThiefTown.Game.Screens;
using ThiefTown.Game.World.Items;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Input;
using ThiefTown.Platform.Scenes;

namespace ThiefTown.Game.Tests.Characters;

/// <summary>The characters in the town: the first-entry cutscene and the load he carries across a restart.</summary>
public class TownCharacterTests : CharacterFixture
{
    private void LoadTown()
    {
        Assert.True(SceneManager.LoadScene("Game"));
        Timers();
        Host.StepFrames(2, FRAME);
        GamingWindow.onCreateUI?.Invoke();
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void TheCutscenePlaysOnTheFirstEntryAndHeMovesOnlyWhenItEnds(int entry, bool plays)
    {
        // The count is read during loading, so it has to be set before LoadTown.
        GameModel.enterCount = entry;
        LoadTown();
        var joystick = JoystickPlayer.inst!;
        Assert.Equal(plays, !joystick.moveable);
        if (plays)
        {
            // The key stays down throughout, so the unchanged position after one second shows that
            // input is ignored, not absent.
            InputState.FeedKey(KeyCode.W, true);
            var start = ThiefPlayer.inst!.transform.position;
            Host.Run(1f, FRAME);
            Assert.Equal(start, ThiefPlayer.inst.transform.position);
            Host.Run(5f, FRAME);
            Assert.True(joystick.moveable);
        }
        Assert.False(GameObject.FindObjectsOfType<CutsceneControl>(true).Single().gameObject.activeSelf);
        Assert.True(GameObject.Find("Cutscene/Parcel")!.activeInHierarchy);
        Assert.Empty(Errors);
    }

    [Fact]
    public void AfterARestartHeCarriesTheSameStack()
    {
        // An entry count of 2 keeps the cutscene out of the way.
        GameModel.enterCount = 2;
        LoadTown();
        var thief = ThiefPlayer.inst!;
        foreach (var name in new[] { "Item_Vase", "Item_Television" })
            thief.OnPrepareComplete(new GameObject(name).AddComponent<BasicItem>());
        Assert.Equal(2, thief.volumeStorage!.Count);

        LoadTown();
        // The player is fetched again because the second load builds a new one. Item_Vase comes
        // back as Cargo_Vase, in the order picked up.
        var names = ThiefPlayer.inst!.volumeStorage!.items.Select(c => c.name);
        Assert.Equal(new[] { "Cargo_Vase", "Cargo_Television" }, names);
    }
}
