using ThiefTown.Game.Foundation.Data;
using ThiefTown.Platform.Engine;

namespace ThiefTown.Game.Foundation;

/// <summary>
/// The one access point to the saved game state and the config tables. The root record is loaded on
/// the first read of <see cref="data"/> and kept for the life of the process; it is written whole only
/// by <see cref="Save"/> with <c>write</c> true (the game manager's periodic and lifecycle saves).
/// Main thread only.
/// </summary>
public static partial class GameModel
{
    /// <summary>The layout version handed to <see cref="GameData.MigrateData"/> after a load.</summary>
    public const int currentVersion = 1;

    private static GameData? _value;

    static GameModel() => EngineRuntime.AddResetHook(ResetForTests);

    public static GameData data
    {
        get
        {
            if (_value is null) Load();
            return _value!;
        }
    }

    /// <summary>
    /// With <paramref name="write"/> true stores the whole root under "GAMEDATA"; with false (every
    /// setter's request) it writes nothing.
    /// </summary>
    public static void Save(bool write = false)
    {
        if (!write)
        {
            saveRequests++;
            return;
        }
        // A refused write leaves the last good save on disk; the next periodic save writes the whole root again.
        if (!GameDataStore.Write(data))
            Log.Error($"@GameModel {SymbolDef.GAMEDATA} was not saved; it is written again at the next save");
    }

    /// <summary>Save requests made without writing since start-up (a view for tests and diagnostics).</summary>
    internal static int saveRequests { get; private set; }

    internal static UserData _user => data.user;

    /// <summary>The current scene's record, or none when the root has no entry for its current scene.</summary>
    internal static SceneData? _scene => data.dicScene.TryGetValue(data.currentScene, out var scene) ? scene : null;

    private static void Load()
    {
        _value = GameDataStore.Read(new GameData());
        _value.MigrateData(currentVersion);
        Save();
        LoadConfigTables();
    }

    internal static void ResetForTests()
    {
        _value = null;
        saveRequests = 0;
        onMonetaryUpdate = null;
        onPropsUpdate = null;
        _curBankData = null;
        _bankDatas = null;
        _lstStorageCfg = new();
        _lstMachineCfg = new();
        _lstStoreCfg = new();
    }
}
