/*
 * Checks the porter booth and the thief spawner on the flat ground that AiWorld lays out. Booth
 * first raises the saved porter record and then builds a booth that reads it on waking, so the
 * lumpers placed reflect the save. Upgrades go through OnUpgrade, with their results read from
 * HireWindow's static stage and price. The spawner test needs neither a record nor a booth.
 */
using System.Numerics;
using ThiefTown.Game.Characters;
using ThiefTown.Game.Foundation;
using ThiefTown.Game.Screens;
using ThiefTown.Game.Tests.World;
using ThiefTown.Game.World.Spawning;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Maths;

namespace ThiefTown.Game.Tests.Characters;

/// <summary>The porter booth places its hired lumpers and prices its rows; the spawner pops its thieves.</summary>
public class BoothTests : AiWorld
{
    /// <summary>
    /// The record is raised before the booth wakes. The loop relies on every full progress raising
    /// the stage, or it would not end.
    /// </summary>
    private PorterArea Booth(int points, int savedStage)
    {
        var record = GameModel.porter!;
        while (record.stage < savedStage) record.SetProgress(1f);
        var template = new GameObject("LumperTemplate").AddComponent<Lumper>();
        template.transform.position = new Vector3(0f, -20f, 0f);
        return Build("Booth", Vector3.Zero, go =>
        {
            var list = new List<Transform>();
            for (int i = 0; i < points; i++) list.Add(Build($"Point{i}", new Vector3(i * 2f, 0f, 3f), _ => { }, go.transform).transform);
            // The lists run out at different levels: speed has two prices, amount one and hiring
            // four. A row past its last price shows -1.
            Add<PorterArea>(go, ("_lumper", template), ("_lstBooth", list),
                ("_lstSpeed", new List<Vector2Int> { new(1, 100), new(2, 200) }),
                ("_lstAmount", new List<Vector2Int> { new(1, 150) }),
                ("_lstSpend", new List<int> { 50, 60, 70, 80 }));
        }).GetComponent<PorterArea>()!;
    }

    [Fact]
    public void ASavedStageOfThreePlacesThreeLumpersAtTheFirstThreePoints()
    {
        var booth = Booth(points: 4, savedStage: 3);
        Host.Step();
        Assert.Equal(3, booth.lumpers.Count);
        for (int i = 0; i < 3; i++) Assert.Equal(new Vector3(i * 2f, 0f, 3f), booth.lumpers[i].transform.position);
        Assert.All(booth.lumpers, l => Assert.Same(booth.transform, l.transform.parent));
    }

    [Fact]
    public void AHireAddsExactlyOneLumperAndTheRowsArePricedToTheirLastLevel()
    {
        var booth = Booth(points: 4, savedStage: 3);
        Host.Step();
        // Row 2 is the hire. Stage 3 becomes 4, which uses up the four spend prices, so the third
        // price reads -1.
        booth.OnUpgrade(2);
        Assert.Equal(4, GameModel.porter!.stage);
        Assert.Equal(4, booth.lumpers.Count);
        Assert.Equal(new Vector3Int(0, 0, 4), HireWindow.stage);
        Assert.Equal(new Vector3Int(100, 150, -1), HireWindow.price);

        booth.OnUpgrade(0);
        booth.OnUpgrade(1);
        // No row has index 9, so this call must leave stages and prices unchanged.
        booth.OnUpgrade(9);
        Assert.Equal(new Vector3Int(1, 1, 4), HireWindow.stage);
        Assert.Equal(new Vector3Int(200, -1, -1), HireWindow.price);

        // A fifth hire still raises the saved stage, but with four points no fifth lumper is
        // placed and a warning is logged.
        booth.OnUpgrade(2);
        Assert.Equal(5, GameModel.porter!.stage);
        Assert.Equal(4, booth.lumpers.Count);
        Assert.Contains(Logs, l => l.Level == LogLevel.Warning && l.Message.Contains("4 booth points for 5 lumpers"));
    }

    [Fact]
    public void TheSpawnerPopsTheMissingThievesApartAndHandsThemBack()
    {
        var template = new GameObject("Thief");
        template.transform.position = new Vector3(0f, -20f, 0f);
        var creator = Build("Creator", Vector3.Zero, go => Add<BaseCreator>(go, ("_prefab", template))).GetComponent<BaseCreator>()!;
        var destination = new GameObject("destination").transform;
        destination.position = new Vector3(3f, 0f, 0f);
        var spawner = Build("Spawner", Vector3.Zero, go => Add<PorterCreator>(go, ("_creator", creator), ("_destination", destination))).GetComponent<PorterCreator>()!;
        spawner.ModifyCount(2);
        Host.Run(0.5f);
        Assert.Equal(2, spawner.thieves.Count);

        // The count is a total, so going from 2 to 5 adds three thieves. They come one by one:
        // 0.21 seconds later just one has appeared.
        spawner.ModifyCount(5);
        Host.Run(0.21f);
        Assert.Equal(3, spawner.thieves.Count);
        Host.Run(0.4f);
        Assert.Equal(5, spawner.thieves.Count);
        Host.Run(1f);
        Assert.True(Vector3.Distance(spawner.thieves[4].transform.position, destination.position) < 0.01f);
        Assert.Equal(Vector3.One, spawner.thieves[4].transform.localScale);
        // A lower count takes nobody away; the thieves leave only through RemoveAll.
        spawner.ModifyCount(1);
        Host.Run(0.5f);
        Assert.Equal(5, spawner.thieves.Count);

        spawner.RemoveAll();
        Assert.Empty(spawner.thieves);
    }
}
