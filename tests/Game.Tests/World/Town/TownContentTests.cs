using ThiefTown.Game.World.Rooms;
using ThiefTown.Game.World.Unloading;
using ThiefTown.Platform.Content;
using ThiefTown.Platform.Engine;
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
        Assert.True(template != null, string.Join("\n", Logs.Select(l => l.Message)));
        Assert.NotNull(template!.GetComponent(facility));
        Assert.Empty(Errors);
    }
}
