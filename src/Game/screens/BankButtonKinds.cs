using ThiefTown.Game.UI.Game;

namespace ThiefTown.Game.Screens;

/// <summary>
/// What the bank dialogs' universal buttons show (the windows set only their looks): a video, a coupon
/// price, or a plain choice with its word.
/// </summary>
internal static class BankButtonKinds
{
    public const int PLAIN = 0;

    public static void Video(UIUniversalButton button) => button.ctrlType.selectedIndex = BankWindow.TYPE_VIDEO;

    public static void Coupons(UIUniversalButton button) => button.ctrlType.selectedIndex = BankWindow.TYPE_COUPONS;

    public static void Plain(UIUniversalButton button, string word)
    {
        button.ctrlType.selectedIndex = PLAIN;
        button.txtTips.text = "";
        button.txtMoney.text = word;
    }
}
