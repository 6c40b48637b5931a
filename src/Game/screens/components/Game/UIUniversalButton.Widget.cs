using System.Globalization;
using ThiefTown.Game.Foundation;

namespace ThiefTown.Game.UI.Game;

// The common button of the dialogs; it shows how many coupons stand in for one video.
public partial class UIUniversalButton
{
    partial void OnConstructed() => InitView();

    private void InitView()
    {
        if (txtDiamond != null) txtDiamond.text = GameConfig.couponsConvertRate.ToString(CultureInfo.InvariantCulture);
    }
}
