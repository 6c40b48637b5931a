using ThiefTown.Game.Core;
using ThiefTown.Platform.Engine;

namespace ThiefTown.Game.Foundation.Data;

/// <summary>The player's account.</summary>
public class UserData
{
    public enum MonetaryType
    {
        USD = 0,
        Diamond = 1,
        Coupons = 2,
    }

    /// <summary>Raised by the game model with the new level when the level rises.</summary>
    public static DelegateDef.calleeInt2Void? onLevelUp;

    static UserData() => EngineRuntime.AddResetHook(() => onLevelUp = null);

    /// <summary>Only ever raised.</summary>
    public int level = 1;
    public int usd;
    public int diamond;
    public int coupons;
    /// <summary>Number of game entries; only ever raised.</summary>
    public int enterCount;
    /// <summary>Id of the last bank level completed.</summary>
    public int bankId;
}
