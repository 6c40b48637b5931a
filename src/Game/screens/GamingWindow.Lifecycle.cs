/*
 * Builds the heads-up display, keeps its figures and world-bound widgets current, and takes it
 * down again. OnInit stores the frame in the static _uiPanel, fills it from GameModel, then
 * attaches clicks, messages and guide locks, and raises onCreateUI last. From then on messages
 * rewrite the figures, while OnUpdate moves the widgets tied to world points. Dispose undoes this
 * in turn: handlers and tweens go first, and _uiPanel is cleared at the end, after which the
 * static operations do nothing.
 */
using System.Globalization;
using ThiefTown.Game.Core;
using ThiefTown.Game.Foundation;
using ThiefTown.Game.Foundation.Data;
using ThiefTown.Game.UI.Game;
using ThiefTown.Game.UiFramework;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Tweening;
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.Screens;

// Set-up, per-frame following and release of the one play window.
public sealed partial class GamingWindow
{
    public const float USD_COUNT_UP = 0.75f;
    /// <summary>The embedded upgrade panel is parked this far below the screen.</summary>
    public const float PARKED_BELOW = 100f;

    protected override void OnInit()
    {
        base.OnInit();
        _uiPanel = contentPane as UIGamingFrame;
        if (_uiPanel == null)
        {
            Log.Error("@GamingWindow the \"Game\" package has no GamingFrame of its class");
            return;
        }
        // The view is filled before the messages are attached, and onCreateUI comes last so that
        // its listeners find a frame that is filled and listening.
        InitView();
        InitControl();
        onCreateUI?.Invoke();
    }

    private void InitView()
    {
        var frame = _uiPanel!;
        _dicBills = new Dictionary<Transform, UIOperationBar>();
        if (frame.compAbility != null) frame.compAbility.y = GRoot.inst.height + PARKED_BELOW;
        // Starting from the present balance makes OnMonetaryUpdate below see no rise and write the
        // figure at once; otherwise opening with 500 dollars would count up from 0.
        _lastUsd = GameModel.usd;
        WriteNumber(frame.compDollar, _lastUsd);
        SetVisible(frame.compTicker, false);
        // The tip shows only when enterCount is above 1; the first touch then dismisses it through
        // OnExitGuide.
        SetGuideState(GameModel.enterCount > 1);
        // Messages report later changes only, so the present values are pulled here by calling the
        // handlers directly.
        OnPropsUpdate(GameModel.vehiclesTime, true);
        OnMonetaryUpdate();
        CheckMapState();
        CheckBankState();
    }

    private void InitControl()
    {
        var frame = _uiPanel!;
        frame.btnCheat?.onClick.Add(OnCheatClick);
        frame.btnBank?.onClick.Add(OnBankClick);
        frame.btnMap?.onClick.Add(OnMapBtnClick);
        frame.btnProperty?.onClick.Add(OnPropertyClick);
        frame.onTouchBegin.Add(OnExitGuide);
        ListenToMessages(true);
        AddGuideLocks();
    }

    /// <summary>The messages the window follows while it is open.</summary>
    private void ListenToMessages(bool on)
    {
        // One list serves both attaching and detaching, so a message added here is also let go in
        // ReleaseControl. The delegates are static and would otherwise keep calling a disposed
        // window.
        MsgHook.Set(ref GameModel.onPropsUpdate, OnPropsUpdate, on);
        MsgHook.Set(ref GameModel.onMonetaryUpdate, OnMonetaryUpdate, on);
        MsgHook.Set(ref UserData.onLevelUp, OnLevelUp, on);
        MsgHook.Set(ref MsgType.GAME_IDLE_BUILD_COINS, OnBuildCoins, on);
        MsgHook.Set(ref MsgType.GAME_IDLE_BAN_PROPS, OnBanProps, on);
        MsgHook.Set(ref MsgType.GAME_IDLE_LORRY_PROPS, OnLorryProps, on);
        MsgHook.Set(ref MsgType.GAME_MAXTIPS, OnDisplayMax, on);
        MsgHook.Set(ref MsgType.GAME_BILLS_PROGRESS, OnBillsProgress, on);
    }

    private void ReleaseControl()
    {
        // Locks and messages do not need the frame, so they are released ahead of the null check,
        // even when OnInit found no frame.
        RemoveGuideLocks();
        ListenToMessages(false);
        var frame = _uiPanel;
        if (frame == null) return;
        frame.btnCheat?.onClick.Remove(OnCheatClick);
        frame.btnBank?.onClick.Remove(OnBankClick);
        frame.btnMap?.onClick.Remove(OnMapBtnClick);
        frame.btnProperty?.onClick.Remove(OnPropertyClick);
        frame.onTouchBegin.Remove(OnExitGuide);
    }

    public override void Dispose()
    {
        if (isDisposed) return;
        // The flag is static: left true, it would make OnExitGuide ignore the touch that should
        // dismiss the next window's start tip.
        _started = false;
        ReleaseControl();
        // the running figures must not write into a frame that is gone
        _usdTween?.Kill();
        _usdTween = null;
        _countdownTween?.Kill();
        _countdownTween = null;
        // DisplayCoins registers its timers with the frame, so they are removed by the same frame
        // while _uiPanel still holds it.
        if (_uiPanel != null) TimeManager.Remove(_uiPanel);
        base.Dispose();
        _uiPanel = null;
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        var frame = _uiPanel;
        if (frame == null) return;
        // Both tips get the position, as OnDisplayMax shows at most one of them. While the point
        // is inactive they stay where they were.
        if (_maxPoint != null && _maxPoint.gameObject.activeInHierarchy)
        {
            var at = ExtendFunction.WorldToUIPoint(_maxPoint.position, frame);
            if (frame.compMax != null) frame.compMax.xy = at;
            if (frame.compMaxTips != null) frame.compMaxTips.xy = at;
        }
        // The point outlives the call that sends the button out: OnPropertyOut clears it only when
        // that animation ends, so the button keeps following its place while leaving.
        if (_propertyPoint != null && frame.btnProperty != null)
            frame.btnProperty.xy = ExtendFunction.WorldToUIPoint(_propertyPoint.position, frame);
        if (_capactityPoint != null && frame.compCapacity != null)
            frame.compCapacity.xy = ExtendFunction.WorldToUIPoint(_capactityPoint.position, frame);
    }

    // ---- figures ----

    private void OnMonetaryUpdate()
    {
        var frame = _uiPanel;
        if (frame == null) return;
        int usd = GameModel.usd;
        // The old count must stop before a new one starts, or two tweens would write the same
        // label. The new one starts from the figure last shown: if that is 180 when the balance
        // becomes 400, it runs from 180 to 400.
        _usdTween?.Kill();
        _usdTween = null;
        // Only a balance above the shown figure is counted up; a lower or equal one is written at
        // once.
        if (_lastUsd < usd)
        {
            _usdTween = frame.TweenNumber(_lastUsd, usd, USD_COUNT_UP, v =>
            {
                int shown = (int)MathF.Round(v);
                // a new text only when the figure moved: most frames of a count-up show the same one
                if (shown == _lastUsd) return;
                _lastUsd = shown;
                WriteNumber(frame.compDollar, _lastUsd);
            }).SetEase(Ease.OutSine);
        }
        else
        {
            _lastUsd = usd;
            WriteNumber(frame.compDollar, usd);
        }
        WriteNumber(frame.compDiamond, GameModel.diamond);
        WriteNumber(frame.compCoupons, GameModel.coupons);
    }

    private static void WriteNumber(UICoinsCom? com, int value)
    {
        if (com?.txtCount != null) com.txtCount.text = value.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The vehicle-time balance: mm:ss with a full bar; hidden at 0 or while unlimited.</summary>
    private void OnPropsUpdate(int time, bool init)
    {
        var balance = _uiPanel?.compBufferBalance;
        if (balance == null) return;
        bool unlimited = IsUnlimitedVehicleTime(time);
        _maxTime = unlimited ? 0 : time;
        balance.visible = !unlimited && time > 0;
        // Past this point time is above 0 and _maxTime equals it, so the division for the bar
        // cannot be by zero. Minutes are not folded into hours: 125 reads 02:05 and 3725 reads
        // 62:05.
        if (!balance.visible) return;
        if (balance.txtTime != null)
            balance.txtTime.text = string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}", time / 60, time % 60);
        if (balance.imgBar != null) balance.imgBar.fillAmount = time / _maxTime;
    }

    // ---- mode buttons ----

    private void OnLevelUp(int level) => CheckBankState();

    /// <summary>The first bank not yet robbed whose previous bank is robbed and whose level is reached marks the bank button.</summary>
    private static void CheckBankState()
    {
        var button = _uiPanel?.btnBank;
        if (button == null) return;
        foreach (var bank in GameModel.bankDatas)
        {
            // Ids up to bankId count as robbed. With bankId 2, a bank 3 whose prevId is 2 and
            // needLv is 5 marks the button from level 5 on.
            if (bank.id <= GameModel.bankId) continue;
            if (bank.prevId <= GameModel.bankId && bank.needLv <= GameModel.level)
            {
                SetPage(button.ctrlClick, MARKED_PAGE);
                return;
            }
        }
    }

    private void OnCheatClick(EventContext context) => WindowManager.Open(WindowId.CHEAT);

    private void OnBankClick(EventContext context) => WindowManager.Open(WindowId.BANK_LEVEL);

    /// <summary>
    /// The dialog shows the rows last given to EquipWindow.SetDisplayInfo; opening it here passes
    /// none.
    /// </summary>
    private void OnPropertyClick(EventContext context) => WindowManager.Open(WindowId.EQUIP);
}
