/*
 * Repairs an AdCfg in place, so that code reading it can walk units, groups and scenes without
 * null checks on the arrays, entries and texts handled here. Repair takes the three lists in turn;
 * Unique filters repeated codes on top of Present, which drops null entries and fixes the rest.
 */
using ThiefTown.Platform.Engine;

namespace ThiefTown.Game.Services.Ads.Mediation;

/// <summary>
/// Makes a parsed document safe to deploy: absent arrays and texts become empty, empty entries go,
/// and a repeated unit, group or scene code keeps its first record (the later ones are logged and skipped).
/// </summary>
internal static class AdCfgShape
{
    public static void Repair(AdCfg cfg)
    {
        cfg.units = Unique(cfg.units, u => u.code = u.code ?? "", u => u.code, "unit");
        foreach (var unit in cfg.units)
        {
            unit.unit ??= "";
            unit.platform ??= "";
            unit.format ??= "";
        }
        cfg.groups = Unique(cfg.groups, g => g.code = g.code ?? "", g => g.code, "group");
        foreach (var group in cfg.groups) group.units = Present(group.units, b => b.unit ??= "");
        cfg.scenes = Unique(cfg.scenes, s => s.code = s.code ?? "", s => s.code, "scene");
        foreach (var scene in cfg.scenes) RepairScene(scene);
    }

    private static void RepairScene(AdSceneInfo scene)
    {
        scene.groups = Present(scene.groups, b => b.group ??= "");
        if (scene.countries is null) return;
        // Null countries stay null, and repeated country codes are all kept, because this list
        // passes through Present and not Unique.
        scene.countries = Present(scene.countries, c =>
        {
            c.code ??= "";
            c.groups = Present(c.groups, b => b.group ??= "");
        });
    }

    private static T[] Present<T>(T[]? items, Action<T> repair) where T : class
    {
        if (items is null) return [];
        var kept = Array.FindAll(items, i => i is not null);
        foreach (var item in kept) repair(item);
        return kept;
    }

    private static T[] Unique<T>(T[]? items, Action<T> repair, Func<T, string> code, string kind) where T : class
    {
        var kept = new List<T>();
        var seen = new HashSet<string>();
        // Repair runs before the code is compared, so a null code counts as "": codes "a", null,
        // "a", null leave "a" and "".
        foreach (var item in Present(items, repair))
        {
            if (seen.Add(code(item))) kept.Add(item);
            else Log.Warning($"@ADUtil repeated {kind} code \"{code(item)}\" in the ad configuration; its later record is skipped");
        }
        return kept.ToArray();
    }
}
