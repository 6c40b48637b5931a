/*
 * Shows the result of a robbery and turns one button click into its outcome. The constructor
 * stores the figures, and OnInit draws them and attaches the handlers, which Dispose detaches. On
 * the success side the choices lead to EnterGameScene, with GiveReward first when a video or
 * coupons were used. On the failure side a choice either raises the rebirth event and closes the
 * window, or clears the bank data and returns to the town. The handlers share _chosen, which makes
 * the first completed choice the final one.
 */
using System.Globalization;
using ThiefTown.Game.Core;
using ThiefTown.Game.Foundation;
using ThiefTown.Game.Foundation.Data;
using ThiefTown.Game.Foundation.Scenes;
using ThiefTown.Game.Services.Ads;
using ThiefTown.Game.Services.Analytics;
using ThiefTown.Game.UI.Game;
using ThiefTown.Game.UiFramework;

namespace ThiefTown.Game.Screens;

/// <summary>
/// The result of a bank robbery (SETTLE). Success: an extra payment by video or coupons, or a plain
/// return. Failure: a second chance of 60 s by video or coupons, or giving up. It takes one choice.
/// </summary>
public class SettlementWindow : WindowExtend
{
    public const int REBIRTH_INC_TIME = 60;
    public const string GAME_SCENE = "Game";

    private UISettlementFrame? _uiPanel;
    private readonly bool _isWin;
    private readonly int _curThiefCnt, _maxThiefCnt, _curUsdCnt, _curDiamondCnt;
    /// <summary>
    /// Set when a choice takes effect, not when a video starts, so a video left unfinished keeps
    /// the other buttons usable. It is never reset, so one window instance yields one outcome.
    /// </summary>
    private bool _chosen;

    public SettlementWindow(bool win, int thiefCnt, int thiefMax, int usd, int diamond)
    {
        _isWin = win;
        _curThiefCnt = thiefCnt;
        _maxThiefCnt = thiefMax;
        _curUsdCnt = usd;
        _curDiamondCnt = diamond;
        fitType = FitScreen.FullScreen;
    }

    public bool isWin => _isWin;

    private UIUniversalButton[] Buttons => _uiPanel is { } f
        ? [f.btnVideoReward, f.btnDiamondX5, f.btnNormalReward, f.btnRebirth, f.btnDiamond, f.btnContinue] : [];

    protected override void OnInit()
    {
        base.OnInit();
        _uiPanel = contentPane as UISettlementFrame;
        // With a pane of another type nothing is drawn or subscribed; the unsubscribe in Dispose
        // then finds no handler to remove.
        if (_uiPanel == null) return;
        _uiPanel.ctrlState.selectedIndex = _isWin ? 0 : 1;
        _uiPanel.ctrlDiamond.selectedIndex = GameConfig.CanCouponsConvert() ? 1 : 0;
        ShowButtonKinds();
        ShowReward();
        ShowProgress();
        // The argument has no effect, since the method asks for the load state itself; this call
        // sets the first look before any change event arrives.
        ShowVideoLooks(false);
        _uiPanel.btnVideoReward.onClick.Add(OnVideoRewardClick);
        _uiPanel.btnDiamondX5.onClick.Add(OnCouponsRewardClick);
        _uiPanel.btnNormalReward.onClick.Add(OnNormalRewardClick);
        _uiPanel.btnRebirth.onClick.Add(OnRebirthClick);
        _uiPanel.btnDiamond.onClick.Add(OnCouponsRebirthClick);
        _uiPanel.btnContinue.onClick.Add(OnContinueClick);
        MsgType.AD_VIDEO_STATE_CHANGE += ShowVideoLooks;
    }

    public override void Dispose()
    {
        // A window already disposed returns here, so the teardown and the base disposal are not
        // repeated.
        if (isDisposed) return;
        // MsgType is reached statically and can outlive this window; a handler left on it would
        // keep the window referenced and called after disposal.
        MsgType.AD_VIDEO_STATE_CHANGE -= ShowVideoLooks;
        if (_uiPanel != null)
        {
            _uiPanel.btnVideoReward.onClick.Remove(OnVideoRewardClick);
            _uiPanel.btnDiamondX5.onClick.Remove(OnCouponsRewardClick);
            _uiPanel.btnNormalReward.onClick.Remove(OnNormalRewardClick);
            _uiPanel.btnRebirth.onClick.Remove(OnRebirthClick);
            _uiPanel.btnDiamond.onClick.Remove(OnCouponsRebirthClick);
            _uiPanel.btnContinue.onClick.Remove(OnContinueClick);
        }
        _uiPanel = null;
        base.Dispose();
    }

    private void ShowButtonKinds()
    {
        if (_uiPanel == null) return;
        BankButtonKinds.Video(_uiPanel.btnVideoReward);
        BankButtonKinds.Video(_uiPanel.btnRebirth);
        BankButtonKinds.Coupons(_uiPanel.btnDiamondX5);
        BankButtonKinds.Coupons(_uiPanel.btnDiamond);
        BankButtonKinds.Plain(_uiPanel.btnNormalReward, "OK");
        BankButtonKinds.Plain(_uiPanel.btnContinue, "OK");
    }

    private void ShowReward()
    {
        if (_uiPanel == null) return;
        var coins = _uiPanel.CompCoin;
        coins.CompCoin.txtCount.text = _curUsdCnt.ToString(CultureInfo.InvariantCulture);
        string price = GameConfig.couponsConvertRate.ToString(CultureInfo.InvariantCulture);
        _uiPanel.btnDiamond.txtDiamond.text = price;
        _uiPanel.btnDiamondX5.txtDiamond.text = price;
        // With 0 diamonds or fewer, page 1 is chosen and the diamond text is left unwritten; with
        // 3, page 0 is chosen and the text reads 3.
        coins.ctrlType.selectedIndex = _curDiamondCnt <= 0 ? 1 : 0;
        if (_curDiamondCnt > 0) coins.CompDiamond.txtCount.text = _curDiamondCnt.ToString(CultureInfo.InvariantCulture);
    }

    private void ShowProgress()
    {
        if (_uiPanel == null) return;
        _uiPanel.compBar.max = _maxThiefCnt;
        _uiPanel.compBar.value = _curThiefCnt;
        _uiPanel.compBar.txtCount.text = $"{_curThiefCnt}/{_maxThiefCnt}";
    }

    /// <summary>
    /// Ignores the event's flag and queries each scene separately, because the reward and rebirth
    /// videos can differ in readiness. Page 0 stands for a loaded video, page 3 for one that is
    /// not.
    /// </summary>
    private void ShowVideoLooks(bool _)
    {
        if (_uiPanel == null) return;
        _uiPanel.btnVideoReward.ctrlState.selectedIndex = AdLabor.CheckVideoLoadState(AdSceneName.SCN_VIDEO_BANK_REWARD, false) ? 0 : 3;
        _uiPanel.btnRebirth.ctrlState.selectedIndex = AdLabor.CheckVideoLoadState(AdSceneName.SCN_VIDEO_BANK_REBIRTH, false) ? 0 : 3;
    }

    private void OnVideoRewardClick()
    {
        if (_chosen) return;
        AdLabor.ShowVideo(AdSceneName.SCN_VIDEO_BANK_REWARD, watched =>
        {
            // _chosen is tested again because the callback may run after another button has
            // settled the choice while the video was pending; without it the player could be paid
            // after choosing something else.
            if (!watched || _chosen) return;
            _chosen = true;
            GiveReward();
            EnterGameScene();
            Close();
        });
    }

    private void OnCouponsRewardClick()
    {
        // The order matters: once a choice is made, the short circuit keeps UsedCouponsConvert
        // from being called. If it returns false, _chosen stays unset and the other buttons still
        // work.
        if (_chosen || !GameConfig.UsedCouponsConvert()) return;
        _chosen = true;
        GiveReward();
        EnterGameScene();
        Close();
    }

    /// <summary>
    /// Returns without a second payment. There is no Close here: the window stays until the scene
    /// callback in EnterGameScene closes SETTLE.
    /// </summary>
    private void OnNormalRewardClick()
    {
        if (_chosen) return;
        _chosen = true;
        ShowInsertAd();
        EnterGameScene();
    }

    private void OnRebirthClick()
    {
        if (_chosen) return;
        AdLabor.ShowVideo(AdSceneName.SCN_VIDEO_BANK_REBIRTH, watched =>
        {
            if (!watched || _chosen) return;
            Rebirth();
        });
    }

    private void OnCouponsRebirthClick()
    {
        if (_chosen || !GameConfig.UsedCouponsConvert()) return;
        Rebirth();
    }

    /// <summary>
    /// Shared by the video and coupon routes, which check _chosen before calling. It raises the
    /// event with 60 and closes the window without loading the town, so the bank attempt can go on.
    /// </summary>
    private void Rebirth()
    {
        _chosen = true;
        MsgType.GAME_THIEF_BANK_REBIRTH?.Invoke(REBIRTH_INC_TIME);
        Close();
    }

    private void OnContinueClick()
    {
        if (_chosen) return;
        _chosen = true;
        // The bank data is cleared before the town load starts, so code that runs on the load no
        // longer finds this attempt.
        GameModel.curBankData = null;
        AnalysticsUtil.CollectMixGameEnd(0, 0);
        EnterGameScene();
    }

    /// <summary>The second payment of the attempt's money; a negative total pays nothing.</summary>
    private void GiveReward(int rate = 1)
    {
        // At rate 1, a total of 40 pays 40, while -20 is raised to 0 and skips the payment.
        // Diamonds are checked on their own, so they are still paid when the dollars are not.
        int usd = Math.Max(0, rate * _curUsdCnt);
        if (usd > 0) GameModel.ModifyMonetary(UserData.MonetaryType.USD, usd);
        if (_curDiamondCnt > 0) GameModel.ModifyMonetary(UserData.MonetaryType.Diamond, rate * _curDiamondCnt);
    }

    /// <summary>
    /// Shows the interstitial if one is available and requests the next from its callback.
    /// Otherwise it just requests a load, so the return to the town does not wait for an ad.
    /// </summary>
    private static void ShowInsertAd()
    {
        var trader = ADTrader.inst;
        if (trader.IsAvaiable(AdSceneName.SCN_INSERT_BANK))
            trader.Show(AdSceneName.SCN_INSERT_BANK, () => trader.Load(AdSceneName.SCN_INSERT_BANK));
        else trader.Load(AdSceneName.SCN_INSERT_BANK);
    }

    /// <summary>Back to the town: the loading window, the town scene, then the play window; the settlement closes once it loaded.</summary>
    public static void EnterGameScene()
    {
        WindowManager.Open(WindowId.LOADING);
        WindowManager.Close(WindowId.BANK);
        // The callback runs OnSceneLoad before closing SETTLE by its id; being static, this method
        // has no window instance to close.
        GameSceneManager.LoadSceneAsync(GAME_SCENE, null, () =>
        {
            GameManager.OnSceneLoad();
            WindowManager.Close(WindowId.SETTLE);
        });
    }
}
