/*
 * Checks how UIABandleProxy turns bundle names into package names and how its LoadBandle serves
 * UITool as loader. The load tests pass LoadBandle to UITool.Init4ABMode, request a package and
 * step the host until the waiter's callback runs.
 */
using ThiefTown.Game.Tests.Core;
using ThiefTown.Game.UiFramework;
using ThiefTown.Platform.Tests;
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.Tests.UiFramework;

public sealed class UIABandleProxyTests : EngineFixture
{
    private readonly ContentSandbox _content = new();

    public override void Dispose()
    {
        _content.Dispose();
        base.Dispose();
    }

    [Theory]
    [InlineData("game", "Game")]
    [InlineData("g", "G")]
    [InlineData("", "")]
    public void BundleNamesMapBackToPackageNames(string abName, string packName) =>
        Assert.Equal(packName, UIABandleProxy.inst.AbName2PackName(abName));

    /// <summary>
    /// The special key is found whatever the case: "BANKLEVEL" matches the entry of "BankLevel" and
    /// does not replace its spelling. A name added twice to the sync packs counts once.
    /// </summary>
    [Fact]
    public void SpecialKeysAndSyncPacksKeepTheirFirstEntry()
    {
        var proxy = UIABandleProxy.inst;
        proxy.AppendSpecialKey("BankLevel");
        proxy.AppendSpecialKey("BANKLEVEL");
        Assert.Equal("BankLevel", proxy.AbName2PackName("banklevel"));

        proxy.AddFoceSyncPack("Preload");
        proxy.AddFoceSyncPack("Preload");
        Assert.Equal(1, proxy.foceSyncCount);
        Assert.False(proxy.UseBandleMode("Preload"));
    }

    [Fact]
    public void ABundleLoadCompletesTheWaitersUnderTheRequestedName()
    {
        // The file name is lower case while the request says "BankHall"; the waiter is found only
        // if the load completes under the requested name.
        _content.WriteStreaming("UI/bankhall", ContentSandbox.Bundle(("BankHall_fui", """{ "id": "bank0001", "name": "BankHall", "items": [] }""")));
        var proxy = UIABandleProxy.inst;
        proxy.AppendSpecialKey("BankHall");
        proxy.AddFoceSyncPack("BankHall");
        UITool.Init4ABMode(_ => true, proxy.LoadBandle);

        int done = 0;
        UITool.LoadUIPackage("BankHall", () => done++);
        for (int i = 0; i < 5 && done == 0; i++) Host.Step();

        Assert.Equal(1, done);
        Assert.NotNull(UIPackage.GetByName("BankHall"));
    }

    [Fact]
    public void AMissingBundleLeavesTheWaitersWaitingQuietly()
    {
        UITool.Init4ABMode(_ => true, UIABandleProxy.inst.LoadBandle);
        int done = 0;
        UITool.LoadUIPackage("Missing", () => done++);
        // Runs all five frames, the same limit the successful load gets, before concluding that no
        // callback comes.
        for (int i = 0; i < 5; i++) Host.Step();
        Assert.Equal(0, done);
    }
}
