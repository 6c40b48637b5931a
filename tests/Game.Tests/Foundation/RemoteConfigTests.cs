/*
 * Checks where a remote setting takes its value from and that the shipped ad configuration is well
 * formed. RmtCfg.inst.FetchRmtValue prefers a remote value and falls back to the default table,
 * which RmtCfgDef.InitDefault has to build first. FakeRemote supplies remote values where a test
 * needs them. The last two tests parse the JSON from ReadAdDefaultCfg: one follows the references
 * between scenes, groups and units, the other checks the field kinds and the exact set of scenes.
 */
using System.Text.Json;
using ThiefTown.Game.Foundation.Remote;
using ThiefTown.Game.Services.Sdk;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Tests;

namespace ThiefTown.Game.Tests.Foundation;

public class RemoteConfigTests : EngineFixture
{
    /// <summary>
    /// Works on the caller's dictionary itself, not a copy, so a test can remove an entry later and
    /// the next fetch sees the change.
    /// </summary>
    private sealed class FakeRemote(Dictionary<string, object> values) : IMoxFirebaseRemoteConfig
    {
        public void SetDefault(Dictionary<string, object> dictCfg) { }

        public bool Contains(string key) => values.ContainsKey(key);

        /// <summary>
        /// A stored value of another type counts as absent and yields the default of T; nothing is
        /// converted.
        /// </summary>
        public T? GetValue<T>(string key) => values.TryGetValue(key, out var v) && v is T t ? t : default;
    }

    /// <summary>
    /// The same key gives false before InitDefault and true after it, so fetching too early
    /// silently yields the type's default. Keys outside the table behave that way even afterwards:
    /// false for bool, 0 for int.
    /// </summary>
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
        // The plain and the prefixed key disagree on purpose. While both exist the prefixed true
        // wins. Once it is removed the plain false shows, and since the built-in default is true,
        // that false can only be the remote value.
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
        // A second InitDefault must keep the existing table object instead of building another.
        Assert.Same(first, RmtCfgDef.defaultCfg);
        Assert.Equal(new[] { "Ad_Cfg_V1", "Ad_Props_Cfg_V1" }, first!.Keys);

        // The default under this key is a bool. Asking for an int gives 0 and a warning rather
        // than 1, so callers must request the type the table holds.
        Assert.Equal(0, RmtCfg.inst.FetchRmtValue<int>(RmtCfgKey.AD_PROPS_CFG));
        Assert.Contains(Logs, l => l.Level == LogLevel.Warning && l.Message.Contains("not a Int32"));
    }

    [Fact]
    public void TheShippedAdConfigurationIsACompleteDocument()
    {
        string text = RmtCfgDef.ReadAdDefaultCfg();
        using var doc = JsonDocument.Parse(text);
        var root = doc.RootElement;
        // Scenes name groups and groups name units by code. The codes are collected into sets so
        // that each reference can be checked against something that exists.
        var units = root.GetProperty("units").EnumerateArray().Select(u => u.GetProperty("code").GetString()).ToHashSet();
        var groups = root.GetProperty("groups").EnumerateArray().ToList();
        var groupCodes = groups.Select(g => g.GetProperty("code").GetString()).ToHashSet();

        Assert.All(groups, g => Assert.All(g.GetProperty("units").EnumerateArray(), u => Assert.Contains(u.GetProperty("unit").GetString(), units)));
        var scenes = root.GetProperty("scenes").EnumerateArray().ToList();
        Assert.Contains(scenes, s => s.GetProperty("code").GetString() == "scn_video_dollar");
        Assert.Contains(scenes, s => s.GetProperty("code").GetString() == "scn_insert_game_start");
        Assert.All(scenes, s => Assert.All(s.GetProperty("groups").EnumerateArray(), g => Assert.Contains(g.GetProperty("group").GetString(), groupCodes)));
        // Ties the flag to the name: a code starting with scn_video, such as scn_video_dollar,
        // must have ignorePurchase 1, and the others, such as scn_banner, must have 0.
        Assert.All(scenes, s => Assert.Equal(s.GetProperty("code").GetString()!.StartsWith("scn_video", StringComparison.Ordinal) ? 1 : 0,
            s.GetProperty("ignorePurchase").GetInt32()));
    }

    /// <summary>
    /// Root fields that must be present as strings. Only the kind is checked, so an empty value
    /// passes.
    /// </summary>
    private static readonly string[] AppIdKeys =
    {
        "admobApp", "huaweiApp", "maxApplovinApp", "vivoRpkApp", "oppoRpkApp", "huaweiRpkApp", "tiktokApp",
        "toponApp", "miniApp", "oppoApkApp", "vivoApkApp", "gdRpkApp", "quorlithApp",
    };

    /// <summary>
    /// The full set of scene codes expected in the shipped configuration. Adding, removing or
    /// renaming a scene there needs the same change here; the order is free because both sides are
    /// sorted before they are compared.
    /// </summary>
    private static readonly string[] AdScenes =
    {
        "scn_insert_start", "scn_native_settle", "scn_banner", "scn_insert_game_start", "scn_insert_nocd", "scn_insert_bank",
        "scn_video_power", "scn_video_hint", "scn_video_time", "scn_video_keys", "scn_video_settle", "scn_video_ask",
        "scn_video_dollar", "scn_video_balancecar", "scn_video_thief", "scn_video_cpacity", "scn_video_move",
        "scn_video_strength", "scn_video_bank", "scn_video_bankspeed", "scn_video_banktime", "scn_video_bankobstacle",
        "scn_video_bankresurrection", "scn_video_porterup", "scn_video_salehire", "scn_video_safe", "scn_video_shelfup",
        "scn_video_syrup",
    };

    /// <summary>
    /// GetProperty throws when a key is missing, so an absent field fails the test just as one of
    /// the wrong kind does.
    /// </summary>
    private static void AssertKinds(JsonElement record, JsonValueKind kind, params string[] keys) =>
        Assert.All(keys, key => Assert.Equal(kind, record.GetProperty(key).ValueKind));

    [Fact]
    public void TheShippedAdConfigurationHasEveryFieldTheAdLayerReads()
    {
        using var doc = JsonDocument.Parse(RmtCfgDef.ReadAdDefaultCfg());
        var root = doc.RootElement;
        AssertKinds(root, JsonValueKind.String, AppIdKeys);
        AssertKinds(root, JsonValueKind.Number, "unitStandLoadSec", "fbBannerAutoRefreshSec");
        AssertKinds(root, JsonValueKind.Array, "scenes", "groups", "units");

        var scenes = root.GetProperty("scenes").EnumerateArray().ToList();
        Assert.All(scenes, s =>
        {
            AssertKinds(s, JsonValueKind.String, "code");
            AssertKinds(s, JsonValueKind.Number, "interval", "ignorePurchase");
            // These are the references to groups inside a scene, with their own policy and weight;
            // the group definitions are checked separately below.
            Assert.All(s.GetProperty("groups").EnumerateArray(), g =>
            {
                AssertKinds(g, JsonValueKind.String, "group");
                AssertKinds(g, JsonValueKind.Number, "policy", "weight");
            });
        });
        // Comparing sorted lists rather than sets also catches a scene that is listed twice.
        Assert.Equal(AdScenes.Order(), scenes.Select(s => s.GetProperty("code").GetString()!).Order());

        Assert.All(root.GetProperty("groups").EnumerateArray(), g =>
        {
            AssertKinds(g, JsonValueKind.String, "code");
            AssertKinds(g, JsonValueKind.Number, "policy", "limits", "cooldown");
            Assert.All(g.GetProperty("units").EnumerateArray(), u =>
            {
                AssertKinds(u, JsonValueKind.String, "unit");
                AssertKinds(u, JsonValueKind.Number, "weight");
            });
        });
        Assert.All(root.GetProperty("units").EnumerateArray(), u =>
        {
            AssertKinds(u, JsonValueKind.String, "code", "unit", "platform", "format");
            AssertKinds(u, JsonValueKind.Number, "reqcd", "delay", "delayRatio", "weight");
            // Lowered first, so the spelling in the file may use capitals, but the format must be
            // one of these six.
            Assert.Contains(u.GetProperty("format").GetString()!.ToLowerInvariant(),
                new[] { "banner", "interstitial", "reward.video", "native", "native.interstitial", "native.banner" });
        });
    }
}
