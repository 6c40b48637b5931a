using System.Globalization;
using ThiefTown.Game.Foundation;
using ThiefTown.Game.Foundation.Data;

namespace ThiefTown.Road;

/// <summary>
/// What a player would check after a restart, as one line of text so two processes can compare it: money,
/// the stage of every pad (rooms, unloading areas, machines, stores, sample rooms), the carried stack and
/// the hired staff (porters and lumpers by their facilities' worker levels, cashiers).
/// </summary>
public static class TownSnapshot
{
    public static string Take()
    {
        var scene = GameModel.data.dicScene.GetValueOrDefault(GameModel.data.currentScene);
        var parts = new List<string> { $"usd {GameModel.usd}", $"diamond {GameModel.diamond}" };
        if (scene == null) return string.Join("; ", parts);
        parts.Add("rooms " + Join(scene.dicRooms, r => $"{(r.activated ? "won" : "shut")}/{r.stage}"));
        parts.Add("areas " + Join(scene.dicUnloadData, Stages));
        parts.Add("machines " + Join(scene.dicConveyorBeltData, Stages));
        parts.Add("stores " + Join(scene.dicStoreData, Stages));
        parts.Add("exhibits " + Join(scene.dicExhibits, e => $"{(e.lockState ? "locked" : "open")}/{e.stage}"));
        parts.Add($"carried {scene.lstTransport.Count} [{string.Join(",", scene.lstTransport.Order(StringComparer.Ordinal))}]");
        parts.Add("goods " + Join(scene.dicKnapsack.Where(p => p.Value > 0).ToDictionary(), n => n.ToString(CultureInfo.InvariantCulture)));
        parts.Add($"cashiers {scene.cashier.lstCashiers.Count}");
        return string.Join("; ", parts);
    }

    /// <summary>
    /// Whether a restored town shows the saved one: the same in every part, and the same money, or where the
    /// money may have grown since (porters paid at a restart for what they carried, or earning while a window
    /// ran), at least as much.
    /// </summary>
    public static bool Matches(string saved, string restored, bool moneyMayGrow)
    {
        if (!moneyMayGrow) return saved == restored;
        return WithoutMoney(saved) == WithoutMoney(restored) && Money(restored) >= Money(saved);
    }

    private static int Money(string snapshot) => int.Parse(snapshot.Split("; ")[0]["usd ".Length..], CultureInfo.InvariantCulture);

    private static string WithoutMoney(string snapshot) => string.Join("; ", snapshot.Split("; ").Skip(1));

    private static string Stages(HireDeviceData d) => $"{d.stage}/{string.Join(",", d.lstStage)}";

    private static string Join<K, V>(Dictionary<K, V> items, Func<V, string> show) where K : notnull =>
        string.Join(" ", items.OrderBy(p => Convert.ToString(p.Key, CultureInfo.InvariantCulture), StringComparer.Ordinal)
            .Select(p => $"{p.Key}:{show(p.Value)}"));
}
