using System.Text.Json;
using ThiefTown.Game.Foundation.Remote;
using ThiefTown.Game.Services.Sdk;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Tests;

namespace ThiefTown.Game.Tests.Foundation;

public class RemoteConfigTests : EngineFixture
{
    private sealed class FakeRemote(Dictionary<string, object> values) : IMoxFirebaseRemoteConfig
    {
        public void SetDefault(Dictionary<string, object> dictCfg) { }

        public bool Contains(string key) => values.ContainsKey(key);

        public T? GetValue<T>(string key) => values.TryGetValue(key, out var v) && v is T t ? t : default;
    }

    [Fact]
    public void WithTheBridgeEveryValueFallsBackToItsDefault()
    {
        Assert.False(RmtCfg.inst.FetchRmtValue<bool>(RmtCfgKey.AD_PROPS_CFG));  // before the defaults exist
        RmtCfgDef.InitDefault();

        Assert.True(RmtCfg.inst.FetchRmtValue<bool>(RmtCfgKey.AD_PROPS_CFG));
        Assert.True(RmtCfg.inst.RmtAdPropsCfg);
        Assert.False(RmtCfg.inst.FetchRmtValue<bool>("Unlisted_Key"));
        Assert.Equal(0, RmtCfg.inst.FetchRmtValue<int>("Unlisted_Key"));
        Assert.Equal(RmtCfgDef.AdCfgDefault, RmtCfg.inst.FetchRmtValue<string>(RmtCfgKey.AD_CFG));
    }

    [Fact]
    public void APrefixedRemoteValueWinsOverThePlainOneAndBothOverTheDefault()
    {
        RmtCfgDef.InitDefault();
        var values = new Dictionary<string, object> { ["Ad_Props_Cfg_V1"] = false, ["and_Ad_Props_Cfg_V1"] = true, ["Other"] = "plain" };
        RmtCfg.RemoteSource = () => new FakeRemote(values);

        Assert.True(RmtCfg.inst.FetchRmtValue<bool>(RmtCfgKey.AD_PROPS_CFG));
        values.Remove("and_Ad_Props_Cfg_V1");
        Assert.False(RmtCfg.inst.FetchRmtValue<bool>(RmtCfgKey.AD_PROPS_CFG));
        Assert.Equal("plain", RmtCfg.inst.FetchRmtValue<string>("Other"));
        Assert.Equal("and_x", RmtCfg.inst.FormatKey("x"));
        Assert.Equal("x", RmtCfg.inst.FormatKey("x", false));
    }

    [Fact]
    public void TheDefaultsAreBuiltOnceAndADefaultOfAnotherTypeIsNotConverted()
    {
        RmtCfgDef.InitDefault();
        var first = RmtCfgDef.defaultCfg;
        RmtCfgDef.InitDefault();
        Assert.Same(first, RmtCfgDef.defaultCfg);
        Assert.Equal(new[] { "Ad_Cfg_V1", "Ad_Props_Cfg_V1" }, first!.Keys);

        Assert.Equal(0, RmtCfg.inst.FetchRmtValue<int>(RmtCfgKey.AD_PROPS_CFG));
        Assert.Contains(Logs, l => l.Level == LogLevel.Warning && l.Message.Contains("not a Int32"));
    }

    [Fact]
    public void TheShippedAdConfigurationIsACompleteDocument()
    {
        string text = RmtCfgDef.ReadAdDefaultCfg();
        using var doc = JsonDocument.Parse(text);
        var root = doc.RootElement;
        var units = root.GetProperty("units").EnumerateArray().Select(u => u.GetProperty("code").GetString()).ToHashSet();
        var groups = root.GetProperty("groups").EnumerateArray().ToList();
        var groupCodes = groups.Select(g => g.GetProperty("code").GetString()).ToHashSet();

        Assert.All(groups, g => Assert.All(g.GetProperty("units").EnumerateArray(), u => Assert.Contains(u.GetProperty("unit").GetString(), units)));
        var scenes = root.GetProperty("scenes").EnumerateArray().ToList();
        Assert.Contains(scenes, s => s.GetProperty("code").GetString() == "scn_video_dollar");
        Assert.Contains(scenes, s => s.GetProperty("code").GetString() == "scn_insert_game_start");
        Assert.All(scenes, s => Assert.All(s.GetProperty("groups").EnumerateArray(), g => Assert.Contains(g.GetProperty("group").GetString(), groupCodes)));
        Assert.All(scenes, s => Assert.Equal(s.GetProperty("code").GetString()!.StartsWith("scn_video", StringComparison.Ordinal) ? 1 : 0,
            s.GetProperty("ignorePurchase").GetInt32()));
    }
}
