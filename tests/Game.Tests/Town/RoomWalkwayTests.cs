/*
 * Loads the town and asks the path grid about one point in room 1's front wall: blocked at first,
 * walkable after SetRoofState(true), blocked again after SetRoofState(false).
 */
using System.Numerics;
using ThiefTown.Game.World.Rooms;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Navigation;
using ThiefTown.Platform.Scenes;
using ThiefTown.Platform.Tests;

namespace ThiefTown.Game.Tests.Town;

public sealed class RoomWalkwayTests : EngineFixture
{
    /// <summary>
    /// A point outside the grid counts as blocked; inside is tested first, so its cell is not
    /// looked up.
    /// </summary>
    private static bool Walkable(Vector3 point)
    {
        var grid = Pathfinder.active!.Graph;
        int cell = grid.CellOf(point, out bool inside);
        return inside && grid.IsWalkable(cell);
    }

    [Fact]
    public void WalkersPathThroughARoomOnlyOnceItsFrontHasSwungOpen()
    {
        Assert.True(SceneManager.LoadScene("Start"));
        Host.StepFrames(60);
        var room = GameObject.FindObjectsOfType<StealableRoom>().First(r => r.name == "Room1");
        var front = new Vector3(2f, 0f, 6.5f); // room 1's front wall, beside its door
        Assert.False(Walkable(front));

        room.SetRoofState(true);
        // The frames give the front time to swing and the grid time to follow.
        Host.StepFrames(100);
        Assert.True(Walkable(front));

        room.SetRoofState(false);
        Host.StepFrames(100);
        Assert.False(Walkable(front));
    }
}
