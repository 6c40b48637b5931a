using System.Globalization;
using ThiefTown.Game.Core;
using ThiefTown.Game.Foundation;
using ThiefTown.Game.Foundation.Data;
using ThiefTown.Game.Services.Ads;
using ThiefTown.Game.UI.Game;
using ThiefTown.Game.UiFramework;
using ThiefTown.Platform.UI;
using ThiefTown.Game.World;
using ThiefTown.Game.World.Shop;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Maths;

namespace ThiefTown.Game.Screens;

/// <summary>
/// The room dialog (window ROOM): sells a sample room's next stage for dollars or a rewarded video (none is
/// ever ready in this game). The sample room fills <see cref="_config"/> before it opens the dialog.
/// </summary>
public class RoomWindow : PurchaseDialog<UIRoomFrame>
{
    private const int PAGE_VIDEO_READY = 1;
    private const int PAGE_UNAVAILABLE = 3;

    /// <summary>x the room's category value minus 1, y the icon page, z the price in dollars.</summary>
    public static Vector3Int _config;
    private readonly string _adSceneName = AdSceneName.SCN_VIDEO_SHELFUP;

    static RoomWindow() => EngineRuntime.AddResetHook(() => _config = default);

    public static void SetConfig(Vector3Int config) => _config = config;

    protected override (GObject close, GObject ad, GObject coin) Buttons(UIRoomFrame frame) => (frame.btnClose, frame.btnAd, frame.btnCoin);

    protected override void Draw()
    {
        var frame = _uiPanel;
        if (frame == null) return;
        frame.ctrlType.selectedIndex = _config.x;
        frame.ctrlIcon.selectedIndex = _config.y;
        frame.btnCoin.txtMoney.text = _config.z.ToString(CultureInfo.InvariantCulture);
        DrawVideo();
        frame.btnCoin.ctrlState.selectedIndex = GameModel.usd < _config.z ? PAGE_UNAVAILABLE : 0;
    }

    private void DrawVideo()
    {
        if (_uiPanel == null) return;
        _uiPanel.btnAd.ctrlState.selectedIndex = AdLabor.CheckVideoLoadState(_adSceneName, true) ? PAGE_VIDEO_READY : PAGE_UNAVAILABLE;
    }

    protected override void OnVideoStateChange(bool ready) => DrawVideo();

    public override void OnCoinClick()
    {
        if (GameModel.usd < _config.z) return;
        GameModel.ModifyMonetary(UserData.MonetaryType.USD, -_config.z);
        Upgrade();
    }

    public override void OnVideoClick() => ShowVideo(_adSceneName, Upgrade);

    private void Upgrade()
    {
        SampleRoom.UpgradeRoom((ProtableType)(_config.x + 1));
        Close();
    }
}
