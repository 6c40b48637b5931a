using ThiefTown.Game.Foundation.Data;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Saves;

namespace ThiefTown.Game.Foundation;

/// <summary>Reads and writes the root record under "GAMEDATA" in the platform's save store.</summary>
internal static class GameDataStore
{
    /// <summary>The stored root, or <paramref name="defaults"/> when none is stored or it cannot be read.</summary>
    public static GameData Read(GameData defaults)
    {
        var stored = SaveStore.Load<GameData?>(SymbolDef.GAMEDATA, defaults);
        if (stored is not null) return stored;
        Log.Warning($"@GameModel the stored {SymbolDef.GAMEDATA} is empty; starting from the defaults");
        return defaults;
    }

    /// <summary>False when the disk refused the write (the store has reported why).</summary>
    public static bool Write(GameData data) => SaveStore.Save(SymbolDef.GAMEDATA, data);
}
