/*
 * Builds the JSON ad documents that the tests deploy, either by parsing the shipped configuration
 * for editing or by assembling units, groups and scenes from scratch. Unit, Group and SceneOf
 * return loose nodes, and Doc joins them into one text. A node can have only one parent, so pass
 * freshly built nodes to each Doc call.
 */
using System.Text.Json.Nodes;
using ThiefTown.Game.Foundation.Remote;

namespace ThiefTown.Game.Tests.Services.Ads;

/// <summary>Small ad documents for tests, and edits of the shipped one.</summary>
internal static class AdCfgText
{
    /// <summary>
    /// Parses anew on each call, so one test's edits can't reach another.
    /// </summary>
    public static JsonObject Shipped() => JsonNode.Parse(RmtCfgDef.ReadAdDefaultCfg())!.AsObject();

    /// <summary>
    /// Returns the live node inside cfg, so writing to it edits the document; an unknown code
    /// throws.
    /// </summary>
    public static JsonObject Scene(JsonObject cfg, string code) =>
        cfg["scenes"]!.AsArray().Select(s => s!.AsObject()).First(s => (string?)s["code"] == code);

    /// <summary>
    /// The network id is derived from the code: "f1" gets the unit id "f1_id".
    /// </summary>
    public static JsonObject Unit(string code, string format, int weight = 1, float reqcd = 30) => new()
    {
        ["code"] = code, ["unit"] = code + "_id", ["platform"] = "admob", ["format"] = format, ["weight"] = weight, ["reqcd"] = reqcd,
    };

    public static JsonObject Group(string code, int cooldown, params string[] units) => new()
    {
        ["code"] = code, ["cooldown"] = cooldown,
        ["units"] = new JsonArray(units.Select(u => (JsonNode)new JsonObject { ["unit"] = u }).ToArray()),
    };

    public static JsonObject SceneOf(string code, int ignorePurchase, params (string group, int policy, int weight)[] groups) => new()
    {
        ["code"] = code, ["ignorePurchase"] = ignorePurchase,
        ["groups"] = new JsonArray(groups.Select(g => (JsonNode)new JsonObject
        {
            ["group"] = g.group, ["policy"] = g.policy, ["weight"] = g.weight,
        }).ToArray()),
    };

    public static string Doc(JsonObject[] units, JsonObject[] groups, JsonObject[] scenes) => new JsonObject
    {
        ["units"] = new JsonArray(units.Cast<JsonNode>().ToArray()),
        ["groups"] = new JsonArray(groups.Cast<JsonNode>().ToArray()),
        ["scenes"] = new JsonArray(scenes.Cast<JsonNode>().ToArray()),
    }.ToJsonString();
}
