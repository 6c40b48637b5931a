/*
 * Runs one robbery attempt from the room already built in BankControl. The room, thief, guards and
 * reward box report through static messages, whose handlers change the clock, the pile count or
 * the money and then redraw. _gameStart marks a running attempt: the thief's first move sets it,
 * ProcessThiefFail and ProcessThiefSuccess act just while it is set and clear it, and OnRebirth
 * sets it again after a failure. The boosts work through the button pages: ShowThiefBtnInfo writes
 * the way to pay into each button, and the click handlers read it back.
 */
using System.Globalization;
using ThiefTown.Game.Characters;
using ThiefTown.Game.Core;
using ThiefTown.Game.Foundation;
using ThiefTown.Game.Foundation.Data;
using ThiefTown.Game.Services.Ads;
using ThiefTown.Game.Services.Analytics;
using ThiefTown.Game.UI.Game;
using ThiefTown.Game.UiFramework;
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.Screens;

/// <summary>
/// The play screen of a bank robbery and its referee (BANK): currencies, countdown, stolen piles,
/// the three boost buttons, pile tips. The clock starts at the thief's first step; time out or a
/// guard fails the attempt, the last pile wins it; either way the settlement opens.
/// </summary>
public class BankWindow : WindowExtend
{
    /// <summary>
    /// Pages of a boost button's ctrlType. BoostType chooses one and the click handlers act on the
    /// page shown, so the values must match the pages of the button component.
    /// </summary>
    public const int TYPE_NONE = 3, TYPE_VIDEO = 6, TYPE_DOLLARS = 9, TYPE_MAX = 11, TYPE_COUPONS = 24;
    public const int FAIL_TIME = 0, FAIL_GUARD = 1;
    private const float ONE_SECOND = 1f;

    private UIBankFrame? _uiPanel;
    private readonly BankData _curBankData;
    private float _curCountDown;
    private int _maxThiefCnt;
    /// <summary>
    /// Counts stolen piles, including those taken in earlier attempts on this bank; _curThiefMoney
    /// starts at 0 with each window and also includes the reward box.
    /// </summary>
    private int _curThiefCnt;
    private int _curThiefMoney;
    private bool _gameStart;
    private bool _countDownPause;
    /// <summary>
    /// Set once the level has been bought with dollars or coupons, which stops that button's hint
    /// for the rest of this window.
    /// </summary>
    private bool _hasTimeGuide;
    private bool _hasSpeedGuide;

    public BankWindow(BankData bank)
    {
        _curBankData = bank;
        fitType = FitScreen.FullScreen;
    }

    public float countDown => _curCountDown;
    public int thiefCnt => _curThiefCnt;
    public int maxThiefCnt => _maxThiefCnt;
    public int thiefMoney => _curThiefMoney;
    public bool gameStart => _gameStart;
    public bool countDownPause => _countDownPause;

    /// <summary>
    /// Read afresh at each use, as video results can arrive after the bank scene has gone; callers
    /// must handle null.
    /// </summary>
    private static BankRoom? room
    {
        get
        {
            var control = BankControl.inst;
            return control != null ? control.curBankRoom : null;
        }
    }

    /// <summary>
    /// The view shows what InitModel has read, and the messages are joined last, when there is
    /// something to update.
    /// </summary>
    protected override void OnInit()
    {
        base.OnInit();
        _uiPanel = contentPane as UIBankFrame;
        InitModel();
        InitView();
        InitControl();
    }

    private void InitModel()
    {
        var r = room;
        // Without a room the counts stay 0, and OnThiefBankMoney takes a maximum of 0 as no win.
        if (r == null) return;
        _curCountDown = r.GetCurThiefTimeParam().val;
        var piles = r.GetAllBankMoney();
        _maxThiefCnt = piles.Count;
        // A taken pile is an inactive object, so a room of 10 piles with 3 inactive starts at
        // 3/10.
        _curThiefCnt = piles.Count(p => !p.gameObject.activeSelf);
    }

    private void InitView()
    {
        ShowCurrencies();
        ShowCountDown();
        ShowProgress();
        ShowBankRoomMoney();
        ShowThiefBtnInfo();
        ShowThiefGuide();
    }

    private void InitControl()
    {
        if (_uiPanel != null)
        {
            _uiPanel.CompSpeed.btnNormal.onClick.Add(OnSpeedClick);
            _uiPanel.CompTimer.btnNormal.onClick.Add(OnTimeClick);
            _uiPanel.CompObstacle.btnNormal.onClick.Add(OnObstacleClick);
        }
        ListenToMessages(true);
    }

    /// <summary>The messages the window follows while it is open.</summary>
    private void ListenToMessages(bool on)
    {
        MsgHook.Set(ref GameModel.onMonetaryUpdate, ShowCurrencies, on);
        MsgHook.Set(ref MsgType.GAME_ENTER_GUARD_AREA, OnEnterGuardArea, on);
        MsgHook.Set(ref MsgType.GAME_ENTER_OBSTACLE_LINE, OnEnterGuardArea, on);
        MsgHook.Set(ref MsgType.GAME_THIEF_BANK_MONEY, OnThiefBankMoney, on);
        MsgHook.Set(ref MsgType.GAME_THIEF_PLAYER_MOVE, OnThiefPlayerMove, on);
        MsgHook.Set(ref MsgType.AD_VIDEO_STATE_CHANGE, OnVideoStateChange, on);
        MsgHook.Set(ref MsgType.GAME_THIEF_TIME, OnThiefTime, on);
        MsgHook.Set(ref MsgType.GAME_THIEF_BANK_REBIRTH, OnRebirth, on);
        MsgHook.Set(ref MsgType.GAME_BANK_COUNT_DOWN_PAUSE, OnCountDownPause, on);
    }

    public override void Dispose()
    {
        if (isDisposed) return;
        if (_uiPanel != null)
        {
            _uiPanel.CompSpeed.btnNormal.onClick.Remove(OnSpeedClick);
            _uiPanel.CompTimer.btnNormal.onClick.Remove(OnTimeClick);
            _uiPanel.CompObstacle.btnNormal.onClick.Remove(OnObstacleClick);
        }
        ListenToMessages(false);
        // Stops the tick when the window closes during a running attempt; otherwise it would go on
        // calling a disposed window.
        TimeManager.Remove(OnOneSecond);
        _uiPanel = null;
        base.Dispose();
    }

    // ---- displays ----

    private const int DIAMOND_ICON_PAGE = 1;
    private const int COUPON_ICON_PAGE = 2;

    private void ShowCurrencies()
    {
        if (_uiPanel == null) return;
        _uiPanel.compDollar.txtCount.text = GameModel.usd.ToString(CultureInfo.InvariantCulture);
        // The coin box's own pages give the diamond and coupon boxes their icons.
        _uiPanel.compDiamond.ctrlType.selectedIndex = DIAMOND_ICON_PAGE;
        _uiPanel.compCoupons.ctrlType.selectedIndex = COUPON_ICON_PAGE;
        _uiPanel.compDiamond.txtCount.text = GameModel.diamond.ToString(CultureInfo.InvariantCulture);
        _uiPanel.compCoupons.txtCount.text = GameModel.coupons.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Drops fractions and whole hours: 125.9 gives 02:05, and 3725 gives 02:05 as well.
    /// </summary>
    public static string FormatCountDown(float seconds)
    {
        int whole = (int)seconds;
        return $"{whole / 60 % 60:00}:{whole % 60:00}";
    }

    private void ShowCountDown()
    {
        // A time below zero is not drawn, so the last text stays instead of a negative one.
        if (_uiPanel == null || _curCountDown < 0f) return;
        _uiPanel.countDownCom.txtTimer.text = FormatCountDown(_curCountDown);
    }

    private void ShowProgress()
    {
        if (_uiPanel == null) return;
        var progress = _uiPanel.thiefProgressCom;
        progress.compBar.max = _maxThiefCnt;
        progress.compBar.value = _curThiefCnt;
        progress.txtAmount.text = $"{_curThiefCnt}/{_maxThiefCnt}";
    }

    /// <summary>
    /// Gives every pile an arrow and a steal bar. It creates new ones at each call, so it belongs
    /// to the window's setup and not to a refresh.
    /// </summary>
    private void ShowBankRoomMoney()
    {
        var r = room;
        if (r == null) return;
        float hudBottom = HudBottom();
        foreach (var pile in r.GetAllBankMoney())
        {
            if (UIPackage.CreateObjectFromURL(UIArrowtipCom.URL) is UIArrowtipCom arrow)
            {
                // Index 0 puts the tips behind the window's other children, so they do not cover
                // the buttons and counters.
                AddChildAt(arrow, 0);
                arrow.SetData(pile);
                arrow.hudBottom = hudBottom;
            }
            if (UIPackage.CreateObjectFromURL(UIBankThiefTipCom.URL) is UIBankThiefTipCom tip)
            {
                AddChildAt(tip, 0);
                tip.SetData(pile);
                tip.hudBottom = hudBottom;
                // The pile keeps its bar, so that the steal in the room can be shown on it.
                pile._curTipCom = tip;
            }
        }
    }

    /// <summary>
    /// The lower edge of the progress display, taken through root coordinates into this window's
    /// own, because the tips are children of the window and not of the panel.
    /// </summary>
    private float HudBottom()
    {
        if (_uiPanel == null) return 0f;
        var progress = _uiPanel.thiefProgressCom;
        return RootToLocal(progress.LocalToRoot(new System.Numerics.Vector2(0f, progress.height))).Y;
    }

    // ---- boosts ----

    /// <summary>The type page of a speed or time button, first match wins.</summary>
    public static int BoostType(bool atMax, int nextPrice, string videoScene, bool checkDollars = true)
    {
        if (atMax) return TYPE_MAX;
        if (checkDollars && GameModel.usd >= nextPrice) return TYPE_DOLLARS;
        if (GameConfig.CanCouponsConvert()) return TYPE_COUPONS;
        if (AdLabor.CheckVideoLoadState(videoScene, true)) return TYPE_VIDEO;
        return TYPE_NONE;
    }

    /// <summary>
    /// The ctrlState page for a type: 3 for nothing on offer or nothing left to buy, 2 for coupons,
    /// 0 for dollars and video.
    /// </summary>
    public static int LookOf(int type) => type is TYPE_NONE or TYPE_MAX ? 3 : type == TYPE_COUPONS ? 2 : 0;

    private int SpeedType(BankRoom r) => BoostType(r.IsNextThiefSpeedMax(), r.GetNextThiefSpeedParam().consume, AdSceneName.SCN_VIDEO_BANK_SPEED);
    private int TimeType(BankRoom r) => BoostType(r.IsNextThiefTimeMax(), r.GetNextThiefTimeParam().consume, AdSceneName.SCN_VIDEO_BANK_TIME);
    /// <summary>
    /// Clearing obstacles has no levels, so having used it counts as its maximum.
    /// </summary>
    private static int ObstacleType(BankRoom r) => r.HasUseClearObstacle() ? TYPE_MAX : BoostType(false, 0, AdSceneName.SCN_VIDEO_BANK_OBSTACLE, false);

    /// <summary>
    /// Works out all three buttons anew from the room, the balance and the video state. It must run
    /// after each purchase, or the buttons would keep the old price and way to pay.
    /// </summary>
    private void ShowThiefBtnInfo()
    {
        var r = room;
        if (_uiPanel == null || r == null) return;
        ShowOwnInfo(_uiPanel.CompSpeed, speed: true, time: false);
        ShowOwnInfo(_uiPanel.CompTimer, speed: false, time: true);
        ShowOwnInfo(_uiPanel.CompObstacle, speed: false, time: false);
        ShowLevelButton(_uiPanel.CompSpeed, SpeedType(r), r.GetCurThiefSpeedParam(), r.GetNextThiefSpeedParam(), true);
        ShowLevelButton(_uiPanel.CompTimer, TimeType(r), r.GetCurThiefTimeParam(), r.GetNextThiefTimeParam(), false);
        var obstacle = _uiPanel.CompObstacle.btnNormal;
        obstacle.ctrlType.selectedIndex = ObstacleType(r);
        obstacle.ctrlState.selectedIndex = LookOf(obstacle.ctrlType.selectedIndex);
        obstacle.txtDiamond.text = GameConfig.couponsConvertRate.ToString(CultureInfo.InvariantCulture);
    }

    // The three boosts share one component; each shows only its own level info.
    private static void ShowOwnInfo(UIBankUpCom com, bool speed, bool time)
    {
        com.CompSpeed.visible = speed;
        com.CompTimer.visible = time;
    }

    private static void ShowLevelButton(UIBankUpCom com, int type, GameBankParam current, GameBankParam next, bool speed)
    {
        var button = com.btnNormal;
        button.ctrlType.selectedIndex = type;
        button.ctrlState.selectedIndex = LookOf(type);
        var infoState = speed ? com.CompSpeed.ctrlState : com.CompTimer.ctrlState;
        // At the last level there is no next value, so the price and the before and after texts
        // are left alone and the info switches to its other page.
        if (type == TYPE_MAX)
        {
            infoState.selectedIndex = 1;
            return;
        }
        infoState.selectedIndex = 0;
        button.txtDiamond.text = GameConfig.couponsConvertRate.ToString(CultureInfo.InvariantCulture);
        button.txtMoney.text = next.consume.ToString(CultureInfo.InvariantCulture);
        // At most seven significant digits and a dot in any locale, so 4.5 reads 4.5 without the
        // float's rounding tail.
        string after = next.val.ToString("G7", CultureInfo.InvariantCulture), before = current.val.ToString("G7", CultureInfo.InvariantCulture);
        if (speed) { com.CompSpeed.txtAfter.text = after; com.CompSpeed.txtBefore.text = before; }
        else { com.CompTimer.txtAfter.text = after; com.CompTimer.txtBefore.text = before; }
    }

    private void OnSpeedClick() => BuyLevel(true);

    private void OnTimeClick() => BuyLevel(false);

    /// <summary>
    /// Pays in the way the button shows, then raises the level. Coupons and dollars are settled at
    /// once and fall through to the update at the end; a video returns early and raises the level
    /// in its callback.
    /// </summary>
    private void BuyLevel(bool speed)
    {
        var r = room;
        if (_uiPanel == null || r == null) return;
        int type = (speed ? _uiPanel.CompSpeed : _uiPanel.CompTimer).btnNormal.ctrlType.selectedIndex;
        if (type == TYPE_MAX) return; // nothing more to buy, and no video either
        if (type == TYPE_COUPONS)
        {
            if (!GameConfig.UsedCouponsConvert()) return;
        }
        else if (type == TYPE_DOLLARS)
        {
            int price = (speed ? r.GetNextThiefSpeedParam() : r.GetNextThiefTimeParam()).consume;
            // The page dates from the last refresh and the balance may have changed since, so the
            // price is checked again. A price below 1 is refused.
            if (price < 1 || GameModel.usd < price) return;
            GameModel.ModifyMonetary(UserData.MonetaryType.USD, -price);
        }
        else
        {
            AdLabor.ShowVideo(speed ? AdSceneName.SCN_VIDEO_BANK_SPEED : AdSceneName.SCN_VIDEO_BANK_TIME, watched =>
            {
                // The video ends later, when the player may have left the bank, so the room is
                // looked up again instead of using the one from the click.
                var rr = room;
                if (!watched || rr == null) return;
                if (speed) rr.UpdateThiefSpeedLv(); else rr.UpdateThiefTimeLv();
                ShowThiefBtnInfo();
            });
            return;
        }
        if (speed) { r.UpdateThiefSpeedLv(); _hasSpeedGuide = true; }
        else { r.UpdateThiefTimeLv(); _hasTimeGuide = true; }
        ShowThiefBtnInfo();
        ShowThiefGuide();
    }

    private void OnObstacleClick()
    {
        var r = room;
        if (_uiPanel == null || r == null || r.HasUseClearObstacle()) return;
        if (_uiPanel.CompObstacle.btnNormal.ctrlType.selectedIndex == TYPE_COUPONS)
        {
            if (GameConfig.UsedCouponsConvert()) ClearObstacles();
            return;
        }
        AdLabor.ShowVideo(AdSceneName.SCN_VIDEO_BANK_OBSTACLE, watched => { if (watched) ClearObstacles(); });
    }

    /// <summary>
    /// Also reached from a video's callback, so the panel and the room are tested again. The boost
    /// is recorded before the refresh, which then finds it used and shows TYPE_MAX.
    /// </summary>
    private void ClearObstacles()
    {
        var r = room;
        if (_uiPanel == null || r == null) return;
        _uiPanel.tTxtTips.Play();
        r.UpdateClearThiefObstacleLv(true);
        ShowThiefBtnInfo();
    }

    /// <summary>
    /// The last digit of guideType picks the ctrlLevels page, and the range 10 to 19 picks the
    /// other hint: 12 gives page 2 with hint 3, 2 gives page 2 with hint 2. Just one button is
    /// hinted at a time, time before speed, and just while dollars can pay for it.
    /// </summary>
    private void ShowThiefGuide()
    {
        var r = room;
        if (_uiPanel == null || r == null) return;
        int guide = _curBankData.guideType;
        _uiPanel.ctrlLevels.selectedIndex = guide % 10;
        int hint = guide >= 10 && guide <= 19 ? 3 : 2;
        bool timeHint = TimeType(r) == TYPE_DOLLARS && !_hasTimeGuide;
        _uiPanel.CompTimer.btnNormal.ctrlClip.selectedIndex = timeHint ? hint : 0;
        _uiPanel.CompSpeed.btnNormal.ctrlClip.selectedIndex = timeHint || _hasSpeedGuide ? 0 : SpeedType(r) == TYPE_DOLLARS ? hint : 0;
    }

    private void OnVideoStateChange(bool _) => ShowThiefBtnInfo();

    // ---- the clock ----

    private void OnThiefPlayerMove()
    {
        // Move messages keep coming while the thief walks; without this test each would add
        // another tick.
        if (_gameStart) return;
        _gameStart = true;
        if (_uiPanel != null)
        {
            _uiPanel.ctrlType.selectedIndex = 1;
            _uiPanel.tShowTime.Play();
        }
        TimeManager.Add(ONE_SECOND, OnOneSecond, true);
    }

    private void OnOneSecond()
    {
        // The tick keeps running during a pause and takes nothing off, so lifting the pause needs
        // no new timer.
        if (_countDownPause) return;
        _curCountDown -= 1f;
        ShowCountDown();
        // Time is up at exactly 0. The warning starts at 5 seconds and is not restarted while it
        // is still playing.
        if (_curCountDown <= 0f) ProcessThiefFail(FAIL_TIME, "");
        else if (_curCountDown <= 5f && _uiPanel != null && !_uiPanel.tCountdown.playing) _uiPanel.tCountdown.Play();
    }

    /// <summary>A bought time level sets the clock to its value, never below the time left.</summary>
    private void OnThiefTime(float seconds)
    {
        _curCountDown = Math.Max(_curCountDown, seconds);
        ShowCountDown();
    }

    private void OnCountDownPause(bool pause) => _countDownPause = pause;

    private void OnEnterGuardArea(string name) => ProcessThiefFail(FAIL_GUARD, name);

    /// <summary>
    /// Piles arrive with modifyCnt true, the reward box with false. The win is tested after the
    /// count and the display are updated, so the settlement gets the final numbers.
    /// </summary>
    private void OnThiefBankMoney(int money, bool modifyCnt)
    {
        if (modifyCnt) _curThiefCnt++;
        _curThiefMoney += money;
        ShowProgress();
        if (_maxThiefCnt > 0 && _curThiefCnt >= _maxThiefCnt) ProcessThiefSuccess();
    }

    // ---- the end ----

    private static void CloseSafeWindow()
    {
        if (WindowManager.GetWindow(WindowId.BANK_REWARD_BOX) is BankSafeWindow safe) safe.CloseWithoutPayment();
    }

    /// <summary>
    /// Ends the attempt once: a second guard or the last tick finds _gameStart cleared. The
    /// takings, the boosts and curBankData are kept, so that the attempt can be revived or the bank
    /// entered again with its piles still gone.
    /// </summary>
    private void ProcessThiefFail(int failType, string failName)
    {
        if (!_gameStart) return;
        var r = room;
        // With nothing left to steal the failure becomes a win. _gameStart must still be set here,
        // because ProcessThiefSuccess returns without it.
        if (r != null && r.GetNoThiefMoneyCnt() <= 0)
        {
            ProcessThiefSuccess();
            return;
        }
        // Must come before the movement lock below: closing the reward box sends the joystick
        // free, which would undo the lock.
        CloseSafeWindow();
        _gameStart = false;
        MsgType.GAME_IDLE_PLAYER_MOVABlE?.Invoke(false);
        if (r != null)
        {
            r.StopThiefProcess();
            r.UpdateAllAiGuardRunState(false);
        }
        WindowManager.Open(WindowId.SETTLE, false, _curThiefCnt, _maxThiefCnt, _curThiefMoney, 0);
        AnalysticsUtil.CollectBankThiefFailEvent(failType, failName);
        TimeManager.Remove(OnOneSecond);
    }

    /// <summary>
    /// Closes the bank for good: boosts reset, takings cleared, bankId raised. It is reached from
    /// the last pile, from a failure with nothing left, or from the delayed call after a rebirth.
    /// </summary>
    private void ProcessThiefSuccess()
    {
        if (!_gameStart) return;
        CloseSafeWindow();
        _gameStart = false;
        var r = room;
        if (r != null) r.StopThiefProcess();
        GameModel.data.curBankProp.ResetData();
        // Cleared together with the step to the next bank, since BankLevelWindow would otherwise
        // subtract these takings from the new bank's reward.
        GameModel.data.dicBankMoney.Clear();
        GameModel.bankId += 1;
        MsgType.GAME_IDLE_PLAYER_MOVABlE?.Invoke(false);
        if (r != null) r.UpdateAllAiGuardRunState(false);
        WindowManager.Open(WindowId.SETTLE, true, _curThiefCnt, _maxThiefCnt, _curThiefMoney, 0);
        AnalysticsUtil.CollectMixGameEnd(0, 1);
        GameModel.curBankData = null;
        TimeManager.Remove(OnOneSecond);
    }

    /// <summary>
    /// Resumes a failed attempt. The seconds are added to what was left, so a clock at 0 with 30
    /// granted shows 00:30, and a catch by a guard keeps its remaining time.
    /// </summary>
    private void OnRebirth(int seconds)
    {
        _gameStart = true;
        _curCountDown += seconds;
        ShowCountDown();
        // The failure removed the tick, so it has to be added again.
        TimeManager.Add(ONE_SECOND, OnOneSecond, true);
        var r = room;
        if (r != null) r.UpdateClearThiefObstacleLv(false);
        MsgType.GAME_IDLE_PLAYER_MOVABlE?.Invoke(true);
        // If no money is left in the room, no pile can trigger the win any more, so it is called
        // here one second later.
        if (r != null && r.GetNoThiefMoneyCnt() <= 0) TimeManager.Add(ONE_SECOND, ProcessThiefSuccess, false);
    }
}
