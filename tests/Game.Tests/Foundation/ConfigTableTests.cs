/*
 * Tests how GameModel loads its config tables and bank levels, from the shipped content or from
 * small JSON files written by UseContent. UseContent points Paths.ContentRoot at a tree under
 * DataDir, so it has to run before the test first reads GameModel. Broken or missing tables show
 * up as logged errors and null or empty results, not as exceptions.
 */
using ThiefTown.Game.Foundation;
using ThiefTown.Game.Foundation.Config;
using ThiefTown.Game.Foundation.Data;
using ThiefTown.Platform.Content;
using ThiefTown.Platform.Tests;

namespace ThiefTown.Game.Tests.Foundation;

public class ConfigTableTests : EngineFixture
{
    /// <summary>
    /// The root is static state that UseContent changes, so it is saved here and put back in
    /// Dispose for the tests that follow.
    /// </summary>
    private readonly string _shippedContent = Paths.ContentRoot;

    public override void Dispose()
    {
        Paths.ContentRoot = _shippedContent;
        base.Dispose();
    }

    [Fact]
    public void TheShippedTablesLoadWithTheGameDataAndResolveByTypeAndId()
    {
        var storage = GameModel.GetConfigById<StorageCfg>(1)!;
        Assert.Equal(200, storage.build);
        Assert.Equal(4, storage.lstAgentCount.Count);
        Assert.Equal((5.5f, 250), (storage.lstStrength[2].value, storage.lstStrength[2].spend));
        var machine = GameModel.GetConfigById<MachineCfg>(102)!;
        Assert.Equal((3, 4, 4), (machine.lstAgentCount.Count, machine.lstCapacity.Count, machine.lstTime.Count));
        Assert.Equal(1.2f, GameModel.GetConfigById<StoreCfg>(1)!.lstProfit[1].value);
        Assert.Null(GameModel.GetConfigById<StoreCfg>(42));
        // BankData is not served by this lookup: the result is null, as for an unknown id, and no
        // error is logged.
        Assert.Null(GameModel.GetConfigById<BankData>(1));
        Assert.Empty(Errors);
    }

    [Fact]
    public void TheShippedBankTableFillsEveryField()
    {
        var banks = GameModel.bankDatas;
        Assert.Same(banks, GameModel.bankDatas);
        Assert.Equal(new[] { 1, 2, 3, 4 }, banks.Select(b => b.id));
        var second = banks[1];
        Assert.Equal((2, 1, 3, 2500, 5, "BankRoom2", 12, 500),
            (second.level, second.prevId, second.needLv, second.rewardUsd, second.rewardDiamond, second.roomName, second.guideType, second.boxReward));
        Assert.Empty(Errors);
    }

    [Fact]
    public void TheFirstRowWithAnIdWins()
    {
        UseContent(new()
        {
            ["bundle/Config.json"] = """
                {"StorageCfg": [], "StoreCfg": [],
                 "MachineCfg": [{"id": 7, "build": 1}, {"id": 7, "build": 2}]}
                """,
        });
        Assert.Equal(1, GameModel.GetConfigById<MachineCfg>(7)!.build);
    }

    [Theory]
    [InlineData(null, "is missing")]
    [InlineData("{ broken", "is not valid JSON")]
    [InlineData("[]", "is not an object of tables")]
    [InlineData("""{"StorageCfg": [{"id": 1, "build": 5}], "StoreCfg": []}""", "has no MachineCfg")]
    public void ABrokenConfigTableIsReportedAndTheGameStillStarts(string? config, string problem)
    {
        var files = new Dictionary<string, string>();
        // Null stands for no file at all; the last case has a valid file without MachineCfg. In
        // each case the lookup gives null and the level is still 1.
        if (config is not null) files["bundle/Config.json"] = config;
        UseContent(files);

        Assert.Equal(1, GameModel.level);
        Assert.Null(GameModel.GetConfigById<MachineCfg>(1));
        Assert.Contains(Errors, e => e.Contains("bundle/Config") && e.Contains(problem));
    }

    [Fact]
    public void AMissingBankTableIsReportedAndGivesNoLevels()
    {
        UseContent(new());
        Assert.Empty(GameModel.bankDatas);
        Assert.Contains(Errors, e => e.Contains("bundle/bankData"));
    }

    private void UseContent(Dictionary<string, string> files)
    {
        string root = Path.Combine(DataDir, "content");
        foreach (var (path, text) in files)
        {
            string file = Path.Combine(root, "Resources", path);
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllText(file, text);
        }
        // With no files to write, the loop creates nothing, so the Resources folder is made here;
        // a test then meets a missing table rather than a missing folder.
        Directory.CreateDirectory(Path.Combine(root, "Resources"));
        Paths.ContentRoot = root;
    }
}
