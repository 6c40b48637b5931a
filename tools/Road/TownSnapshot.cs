using System.Globalization;
using ThiefTown.Game.Foundation;
using ThiefTown.Game.Foundation.Data;

namespace ThiefTown.Road;

/// <summary>
/// What a player would check after a restart, as one line of text so two processes can compare it: money,
/// the stage of every pad (rooms, unloading areas, machines, stores, sample rooms), the carried stack and
/// the hired staff (porters and lumpers by their facilities' worker levels, cashiers), and the shop: the goods
/// in its rooms, the crates in the yard and on the clerk's back, the counters' coin piles and queues.
/// Each part starts with its name.
/// </summary>
public static class TownSnapshot
{
    public static string Take()
    {
        var scene = GameModel.data.dicScene.GetValueOrDefault(GameModel.data.currentScene);
        var parts = new List<string> { $"usd {GameModel.usd}", $"diamond {GameModel.diamond}" };
        if (scene == null) return string.Join("; ", parts);
        parts.Add("rooms " + Join(scene.dicRooms, r => $"{(r.activated ? "won" : "shut")}/{r.stage}{(r.received ? "/gift" : "")}"));
        parts.Add("areas " + Join(scene.dicUnloadData, Stages));
        parts.Add("machines " + Join(scene.dicConveyorBeltData, Stages));
        parts.Add("stores " + Join(scene.dicStoreData, Stages));
        parts.Add("exhibits " + Join(scene.dicExhibits, e => $"{(e.lockState ? "locked" : "open")}/{e.stage}"));
        parts.Add($"carried {scene.lstTransport.Count} [{string.Join(",", scene.lstTransport.Order(StringComparer.Ordinal))}]");
        parts.Add("goods " + Counts(scene.dicKnapsack));
        parts.Add($"cashiers {scene.cashier.lstCashiers.Count}");
        parts.Add($"counters {scene.cashier.stage}, sold {scene.cashier.count}, coins "
            + string.Join(",", scene.cashier.lstCashiers.Select(c => $"{c.coins}{(c.employ ? " hired" : "")}")));
        parts.Add("shelves " + Join(scene.dicExhibits, e => $"{e.count}"));
        parts.Add("queues " + string.Join(" ", scene.cashier.lstCashiers.Select(c => "[" + Counts(c.dicQueue) + "]")));
        parts.Add("yard " + Counts(scene.dicUnload));
        parts.Add("clerk " + Counts(scene.dicClerk ?? new()));
        return string.Join("; ", parts);
    }

    /// <summary>
    /// Whether a restored town shows the saved one: the same in every part, and the same money, or where the
    /// money may have grown since (porters paid at a restart for what they carried, or earning while a window
    /// ran), at least as much.
    /// </summary>
    public static bool Matches(string saved, string restored, bool moneyMayGrow) => Matches(saved, restored, moneyMayGrow, shopMayMove: false);

    /// <summary>
    /// As <see cref="Matches(string, string, bool)"/>; with <paramref name="shopMayMove"/> the goods on the
    /// shelves and the counters' queues may differ too (customers shop while a window runs).
    /// </summary>
    public static bool Matches(string saved, string restored, bool moneyMayGrow, bool shopMayMove)
    {
        if (!moneyMayGrow && !shopMayMove) return saved == restored;
        var before = saved.Split("; ");
        var after = restored.Split("; ");
        if (before.Length != after.Length) return false;
        for (int i = 0; i < before.Length; i++)
        {
            string part = before[i].Split(' ')[0];
            if (shopMayMove && MOVING_SHOP_PARTS.Contains(part) && after[i].StartsWith(part + " ", StringComparison.Ordinal)) continue;
            if (moneyMayGrow && part == "usd" && after[i].StartsWith("usd ", StringComparison.Ordinal) && Money(after[i]) >= Money(before[i])) continue;
            if (before[i] != after[i]) return false;
        }
        return true;
    }

    private static readonly string[] MOVING_SHOP_PARTS = { "shelves", "queues" };

    private static int Money(string part) => int.Parse(part["usd ".Length..], CultureInfo.InvariantCulture);

    /// <summary>The counts above 0, or "none" (a part never ends in a space, which a process's trimmed output would lose).</summary>
    private static string Counts<K>(Dictionary<K, int> counts) where K : notnull =>
        counts.Any(p => p.Value > 0) ? Join(counts.Where(p => p.Value > 0).ToDictionary(), n => n.ToString(CultureInfo.InvariantCulture)) : "none";

    private static string Stages(HireDeviceData d) => $"{d.stage}/{string.Join(",", d.lstStage)}";

    private static string Join<K, V>(Dictionary<K, V> items, Func<V, string> show) where K : notnull =>
        string.Join(" ", items.OrderBy(p => Convert.ToString(p.Key, CultureInfo.InvariantCulture), StringComparer.Ordinal)
            .Select(p => $"{p.Key}:{show(p.Value)}"));
}
