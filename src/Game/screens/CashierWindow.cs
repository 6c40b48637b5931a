using ThiefTown.Platform.Engine;

namespace ThiefTown.Game.Screens;

/// <summary>The cashier dialog's price (minimal form: the dialog itself is built elsewhere).</summary>
public partial class CashierWindow
{
    private static int _price;

    static CashierWindow() => EngineRuntime.AddResetHook(() => _price = 0);

    public static int price => _price;

    /// <summary>Keeps the hire price shown and charged; 0 or less keeps the previous one.</summary>
    public static void SetPrice(int price)
    {
        if (price > 0) _price = price;
    }
}
