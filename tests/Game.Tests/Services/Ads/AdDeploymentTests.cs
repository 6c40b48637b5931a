/*
 * Deploys the shipped ad configuration with no ad network installed. All scenes and unit records
 * must be read, yet no unit object is created, so no scene can have an ad.
 */
using ThiefTown.Game.Foundation;
using ThiefTown.Game.Services.Ads;
using ThiefTown.Game.Services.Ads.Mediation;
using ThiefTown.Platform.Tests;

namespace ThiefTown.Game.Tests.Services.Ads;

public class AdDeploymentTests : EngineFixture
{
    [Fact]
    public void ShippedConfigurationDeploysEveryGameSceneWithoutAnyUnit()
    {
        string text = ThiefTown.Game.Foundation.Remote.RmtCfgDef.ReadAdDefaultCfg();
        Assert.True(ADTrader.inst.Deploy(text));

        // Reads the scene names by reflection, so a constant added without a matching scene in the
        // configuration, or the reverse, fails here.
        var names = typeof(AdSceneName).GetFields().Select(f => (string)f.GetValue(null)!).ToHashSet();
        Assert.Equal(28, names.Count);
        Assert.Equal(names, ADSceneBase.sceneNames.ToHashSet());
        Assert.Equal(0, ADUnitBase.unitCount);
        Assert.Equal(4, ADCenter.unitInfos.Count);
        foreach (var name in names)
        {
            bool video = name.StartsWith("scn_video_");
            Assert.Equal(video ? 1 : 0, ADSceneBase.FetchScene(name)!.info!.ignorePurchase);
            Assert.False(ADTrader.inst.IsAvaiable(name));
        }
        Assert.Empty(Errors);
    }
}
