using System.Text.Json;
using ThiefTown.Game.Foundation.Config;
using ThiefTown.Game.Foundation.Data;
using ThiefTown.Platform.Engine;

namespace ThiefTown.Game.Foundation;

// The config tables: the three facility tables, loaded with the game data, and the bank table,
// loaded on first use. A missing or broken table is reported and leaves its rows empty.
public static partial class GameModel
{
    internal const string CONFIG_TABLE = "bundle/Config";
    internal const string BANK_TABLE = "bundle/bankData";

    private static List<StorageCfg> _lstStorageCfg = new();
    private static List<MachineCfg> _lstMachineCfg = new();
    private static List<StoreCfg> _lstStoreCfg = new();
    private static List<BankData>? _bankDatas;
    private static BankData? _curBankData;

    private static readonly IReadOnlyDictionary<Type, Func<int, ConfigIdentifier?>> _dicResolvers =
        new Dictionary<Type, Func<int, ConfigIdentifier?>>
        {
            [typeof(StorageCfg)] = id => FirstWithId(_lstStorageCfg, id),
            [typeof(MachineCfg)] = id => FirstWithId(_lstMachineCfg, id),
            [typeof(StoreCfg)] = id => FirstWithId(_lstStoreCfg, id),
        };

    /// <summary>The first row of T's table with <paramref name="id"/>; none for another type or no match.</summary>
    public static T? GetConfigById<T>(int id) where T : class
    {
        if (!_dicResolvers.TryGetValue(typeof(T), out var resolve)) return null;
        _ = data; // the tables load with the game data
        return resolve(id) as T;
    }

    /// <summary>The bank level table in table order, read once.</summary>
    public static List<BankData> bankDatas
    {
        get
        {
            if (_bankDatas is null)
            {
                string? text = ExtendFunction.ParseJsonFile(BANK_TABLE);
                if (text is null) Log.Error($"@GameModel the table {BANK_TABLE} is missing; no bank levels");
                _bankDatas = text is null ? new List<BankData>() : GenericParser.Parse<BankData>(text, BANK_TABLE);
            }
            return _bankDatas;
        }
    }

    /// <summary>The bank level of the running bank mode; not saved.</summary>
    public static BankData? curBankData
    {
        get => _curBankData;
        set => _curBankData = value;
    }

    private static T? FirstWithId<T>(List<T> table, int id) where T : ConfigIdentifier
    {
        foreach (var row in table)
            if (row.id == id) return row;
        return null;
    }

    private static void LoadConfigTables()
    {
        string? text = ExtendFunction.ParseJsonFile(CONFIG_TABLE);
        if (text is null)
        {
            Log.Error($"@GameModel the table {CONFIG_TABLE} is missing; facilities have no levels");
            return;
        }
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(text);
        }
        catch (JsonException ex)
        {
            Log.Error($"@GameModel the table {CONFIG_TABLE} is not valid JSON (line {ex.LineNumber + 1}): {ex.Message}");
            return;
        }
        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                Log.Error($"@GameModel the table {CONFIG_TABLE} is not an object of tables");
                return;
            }
            _lstStorageCfg = ParseMember<StorageCfg>(doc.RootElement, nameof(StorageCfg));
            _lstMachineCfg = ParseMember<MachineCfg>(doc.RootElement, nameof(MachineCfg));
            _lstStoreCfg = ParseMember<StoreCfg>(doc.RootElement, nameof(StoreCfg));
        }
    }

    private static List<T> ParseMember<T>(JsonElement root, string member) where T : new()
    {
        if (root.TryGetProperty(member, out var rows)) return GenericParser.Parse<T>(rows.GetRawText(), $"{CONFIG_TABLE} {member}");
        Log.Error($"@GameModel the table {CONFIG_TABLE} has no {member}");
        return new List<T>();
    }
}
