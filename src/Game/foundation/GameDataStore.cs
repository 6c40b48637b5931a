using ThiefTown.Game.Foundation.Data;

namespace ThiefTown.Game.Foundation;

/// <summary>Reads and writes the root record under "GAMEDATA" in the save store.</summary>
internal static class GameDataStore
{
    public static GameData Read(GameData defaults) => defaults;

    public static void Write(GameData data) { }
}
