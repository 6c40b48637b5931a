/*
 * Checks the game's own town content rather than rooms assembled in code. One test loads each
 * facility template alone and looks for its component on the template's root; the other loads the
 * whole scene, steps it three frames and reads the static lookups for rooms, areas, auto rooms and
 * the yard. Both also require that no error was logged on the way.
 */
using ThiefTown.Game.World;
using ThiefTown.Game.World.Rooms;
using ThiefTown.Game.World.Spawning;
using ThiefTown.Game.World.Terminals;
using ThiefTown.Game.World.Unloading;
using ThiefTown.Platform.Content;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Scenes;
using ThiefTown.Platform.Tests;

namespace ThiefTown.Game.Tests.World.Town;

public class TownContentTests : EngineFixture
{
    [Theory]
    [InlineData("Town/Room2", typeof(StealableRoom))]
    [InlineData("Town/Room2Goods", typeof(ChildRoom))]
    [InlineData("Town/Unload1", typeof(UnloadArea))]
    [InlineData("Town/Unload2", typeof(UnloadArea))]
    [InlineData("Town/CrateYard", typeof(UnloadZone))]
    public void EveryFacilityTemplateLoadsWhole(string path, Type facility)
    {
        var template = Resources.Load<GameObject>(path);
        // A failed load gives null, so the collected log lines become the assertion message and
        // help to show why.
        Assert.True(template != null, string.Join("\n", Logs.Select(l => l.Message)));
        Assert.NotNull(template!.GetComponent(facility));
        Assert.Empty(Errors);
    }

    [Fact]
    public void TheTownPlacesBothRoomsWithTheirAreasAutoRoomsAndTheYard()
    {
        Assert.True(SceneManager.LoadScene("Game"));
        Host.StepFrames(3);
        Assert.Empty(Errors);
        Assert.True(StealableRoom.TryGetRoomById(1, out var first));
        Assert.True(StealableRoom.TryGetRoomById(2, out var second));
        // The names are compared position by position, so reordering a room's items in the content
        // fails the test.
        Assert.Equal(new[] { "Item_Globe", "Item_Vase", "Item_Television", "Item_Radio", "Item_Drum", "Item_Chest" },
            first!.items.Select(i => i.name));
        Assert.Equal("Item_Radio Item_Vase Item_Globe Item_Chest", string.Join(" ", second!.items.Select(i => i.name)));
        Assert.True(FetchRegistry.Get(1) is UnloadArea && FetchRegistry.Get(2) is UnloadArea);
        Assert.Equal(new[] { ProtableType.Household, ProtableType.Restaurant }, AutoRoom.dicSelect.Values.Select(a => a.type));
        Assert.NotNull(UnloadZone.inst);
        Assert.Equal(0, SceneReference.ComponentIndexOf(first));
    }
}
