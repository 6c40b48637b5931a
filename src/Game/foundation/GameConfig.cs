using ThiefTown.Game.Foundation.Data;
using ThiefTown.Platform.Engine;

namespace ThiefTown.Game.Foundation;

/// <summary>The prices in coupons (or diamonds) that can stand in for a rewarded video.</summary>
public static class GameConfig
{
    /// <summary>Coupons that pay for one offer; copied from the game manager at its Init.</summary>
    public static int couponsConvertRate;

    /// <summary>The controller page that shows a coupon price on a boost button.</summary>
    public const int couponsIndex = 24;

    public static int diamondConvertRate;

    static GameConfig() => EngineRuntime.AddResetHook(ResetForTests);

    public static bool CanCouponsConvert() => GameModel.coupons >= couponsConvertRate;

    /// <summary>Pays <see cref="couponsConvertRate"/> coupons when the balance holds them.</summary>
    public static bool UsedCouponsConvert()
    {
        if (!CanCouponsConvert()) return false;
        GameModel.ModifyMonetary(UserData.MonetaryType.Coupons, -couponsConvertRate);
        return true;
    }

    public static bool CanDiamondConvert() => GameModel.diamond >= diamondConvertRate;

    public static bool UsedDiamondConvert()
    {
        if (!CanDiamondConvert()) return false;
        GameModel.ModifyMonetary(UserData.MonetaryType.Diamond, -diamondConvertRate);
        return true;
    }

    internal static void ResetForTests()
    {
        couponsConvertRate = 0;
        diamondConvertRate = 0;
    }
}
