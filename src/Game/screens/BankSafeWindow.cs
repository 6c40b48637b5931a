/*
 * Pays out the reward box that the bank thief has opened. The buttons lead to Choose with a rate,
 * or to CloseWithoutPayment; both set _chosen and end in Release, which restarts the countdown,
 * gives back the joystick and closes the dialog. BankWindow also calls CloseWithoutPayment when an
 * attempt ends with the dialog still open. The amount comes from GameModel.curBankData, and the
 * pay is announced through GAME_THIEF_BANK_MONEY so that the play screen can add it to its total.
 */
using System.Globalization;
using ThiefTown.Game.Characters;
using ThiefTown.Game.Core;
using ThiefTown.Game.Foundation;
using ThiefTown.Game.Foundation.Data;
using ThiefTown.Game.Services.Ads;
using ThiefTown.Game.UI.Game;
using ThiefTown.Game.UiFramework;
using ThiefTown.Platform.Engine;

namespace ThiefTown.Game.Screens;

/// <summary>
/// The reward box's dialog (BANK_REWARD_BOX): its money once, five times for coupons or a watched
/// video, or nothing. Every way out frees the clock and the joystick; it takes one choice only.
/// </summary>
public class BankSafeWindow : WindowExtend
{
    public const int AD_REWARD_RATE = 5;

    private UIBankSafeFrame? _uiPanel;
    private readonly BankThiefPlayer? _curPlayer;
    private readonly GameObject? _curBox;
    /// <summary>
    /// Set by the first choice and not reset, so a second click or a late video result neither pays
    /// nor releases again.
    /// </summary>
    private bool _chosen;

    public BankSafeWindow(BankThiefPlayer? player, GameObject? box)
    {
        _curPlayer = player;
        _curBox = box;
        useModal = true;
        fitType = FitScreen.Center;
    }

    protected override void OnInit()
    {
        base.OnInit();
        _uiPanel = contentPane as UIBankSafeFrame;
        if (_uiPanel == null) return;
        _uiPanel.ctrlState.selectedIndex = GameConfig.CanCouponsConvert() ? 1 : 0;
        _uiPanel.txtMoney.text = "+" + (GameModel.curBankData?.boxReward ?? 0).ToString(CultureInfo.InvariantCulture);
        _uiPanel.btnDiamond.txtDiamond.text = GameConfig.couponsConvertRate.ToString(CultureInfo.InvariantCulture);
        BankButtonKinds.Coupons(_uiPanel.btnDiamond);
        BankButtonKinds.Plain(_uiPanel.btnClose, "Close");
        // Sets the video button's first look by hand; the message subscribed to below reports
        // later changes.
        OnVideoStateChange(AdLabor.CheckVideoLoadState(AdSceneName.SCN_VIDEO_SAFE, true));
        _uiPanel.btnClose.onClick.Add(OnCloseClick);
        _uiPanel.btnAD.onClick.Add(OnAdClick);
        _uiPanel.btnClick.onClick.Add(OnDrawClick);
        _uiPanel.btnDiamond.onClick.Add(OnCouponsClick);
        MsgType.AD_VIDEO_STATE_CHANGE += OnVideoStateChange;
    }

    public override void Dispose()
    {
        if (isDisposed) return;
        // The message is static and would keep calling this window after its panel is gone.
        MsgType.AD_VIDEO_STATE_CHANGE -= OnVideoStateChange;
        if (_uiPanel != null)
        {
            _uiPanel.btnClose.onClick.Remove(OnCloseClick);
            _uiPanel.btnAD.onClick.Remove(OnAdClick);
            _uiPanel.btnClick.onClick.Remove(OnDrawClick);
            _uiPanel.btnDiamond.onClick.Remove(OnCouponsClick);
        }
        _uiPanel = null;
        base.Dispose();
    }

    private void OnVideoStateChange(bool ready)
    {
        if (_uiPanel == null) return;
        _uiPanel.btnAD.ctrlState.selectedIndex = ready ? 0 : 3;
        _uiPanel.btnAD.ctrlType.selectedIndex = ready ? 16 : 17;
    }

    private void OnDrawClick() => Choose(1);

    private void OnCouponsClick()
    {
        // The latch is tested first, so no coupon conversion is tried once a choice has been made.
        if (_chosen || !GameConfig.UsedCouponsConvert()) return;
        Choose(AD_REWARD_RATE);
    }

    private void OnAdClick()
    {
        if (_chosen || !AdLabor.CheckVideoLoadState(AdSceneName.SCN_VIDEO_SAFE, true)) return;
        // The result arrives later, and the dialog may have been closed by then; Choose then finds
        // _chosen set and pays nothing. A video not watched to its end leaves the dialog open for
        // another choice.
        AdLabor.ShowVideo(AdSceneName.SCN_VIDEO_SAFE, watched => { if (watched) Choose(AD_REWARD_RATE); });
    }

    private void OnCloseClick() => CloseWithoutPayment();

    /// <summary>Closes as the close button does: no money, the clock and the joystick freed.</summary>
    public void CloseWithoutPayment()
    {
        if (_chosen) return;
        _chosen = true;
        Release();
    }

    private void Choose(int rate)
    {
        if (_chosen) return;
        // Set before paying, because the money message runs BankWindow's handler, which can end
        // the attempt and call CloseWithoutPayment on this same dialog.
        _chosen = true;
        GiveMoneyReward(rate);
        Release();
    }

    /// <summary>
    /// The amount is the rate times the box's money, or 0 without a current bank: a box of 200
    /// gives 200 for a plain draw and 1000 at AD_REWARD_RATE. The false in the message tells
    /// BankWindow to add the money without counting a stolen pile.
    /// </summary>
    private void GiveMoneyReward(int rate)
    {
        int amount = rate * (GameModel.curBankData?.boxReward ?? 0);
        GameModel.ModifyMonetary(UserData.MonetaryType.USD, amount);
        MsgType.GAME_THIEF_BANK_MONEY?.Invoke(amount, false);
        if (_curPlayer != null) _curPlayer.PlayBoxRewardEffect(rate);
        if (_curBox != null) _curBox.SetActive(false);
    }

    private void Release()
    {
        MsgType.GAME_BANK_COUNT_DOWN_PAUSE?.Invoke(false);
        MsgType.GAME_IDLE_PLAYER_MOVABlE?.Invoke(true);
        Close();
    }
}
