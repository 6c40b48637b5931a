/*
 * Lays markers and tips for the auto rooms over a map and runs the single detail panel that serves
 * whichever room is chosen. A GAME_THIEF_PREVIEW_DATA message opens the panel: OnPreviewData
 * resolves the room, subscribes to its RoomData and fills the controls, which later data and money
 * events keep current. The fields room and _data are the selection the Update methods read, so
 * they are set before those run. OnClosePanel slides the panel out but keeps the selection;
 * OnCloseClick drops it and closes the window. Dispose undoes the subscriptions whichever way the
 * window ends.
 */
using System.Globalization;
using System.Numerics;
using ThiefTown.Game.Characters.Guide;
using ThiefTown.Game.Characters;
using ThiefTown.Game.Core;
using ThiefTown.Game.Foundation;
using ThiefTown.Game.Foundation.Data;
using ThiefTown.Game.Services.Ads;
using ThiefTown.Game.Services.Analytics;
using ThiefTown.Game.UI.Game;
using ThiefTown.Game.UiFramework;
using ThiefTown.Game.World.Rooms;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Maths;
using ThiefTown.Platform.Tweening;
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.Screens;

/// <summary>
/// The auto-theft map (window DETAILS): a marker over every auto room and a "full" tip for each, and a
/// detail panel sliding in for the room the player taps, to upgrade it, take its gift or leave.
/// </summary>
public partial class DetailsWindow : WindowExtend, IGuideLock
{
    public const int LOCK_CLOSE = 20002;
    public const int LOCK_AWARD = 20003;
    private const string TIPS_URL = "ui://x5cfw74qtffy2wmg";
    private const string CATEGORY = "autotheft";
    private const float SLIDE_SECONDS = 0.5f;
    private const float PANEL_SHOWN_OFFSET = 600f;
    private const float PANEL_HIDDEN_OFFSET = 100f;
    private const int PAGE_RECEIVED = 2;
    private const int PAGE_UNAVAILABLE = 3;
    private const int PAGE_UPGRADE = 9;
    private const int PAGE_UPGRADE_MAX = 11;

    /// <summary>Where a marker's collect effect flies to.</summary>
    public static Vector3 listPosition;
    /// <summary>The gift just received: x dollars, y diamonds.</summary>
    public static Vector3Int cache;
    /// <summary>The room whose details are shown; kept after the panel closes, until the window closes.</summary>
    public static AutoRoom? room;
    public static UIDetailsFrame? _uiPanel;
    /// <summary>The open window's frame, for touch tests; none while it is closed.</summary>
    protected static GComponent? _frame;

    protected RoomData? _data;
    protected Tween? _tween;
    /// <summary>
    /// Markers by room, so the chosen room's marker can be hidden and shown again.
    /// </summary>
    protected readonly Dictionary<AutoRoom, UIAIStealingCom> _dicComps = new();
    private readonly PlayerHold _player = new();
    /// <summary>
    /// True while this window owns one ad pause, so a second preview message does not pause twice
    /// and ResumeAds does not release a pause it never took.
    /// </summary>
    private bool _pausedAds;

    static DetailsWindow() => EngineRuntime.AddResetHook(() =>
    {
        listPosition = default;
        cache = default;
        room = null;
        _uiPanel = null;
        _frame = null;
    });

    public DetailsWindow() => fitType = FitScreen.FullScreen;

    /// <summary>True when the UI root's current touch target lies inside the details frame.</summary>
    public static bool OnTouch()
    {
        var frame = _frame;
        return frame != null && !frame.isDisposed && Stage.inst.IsTouchTargetInside(frame);
    }

    protected override void OnInit()
    {
        base.OnInit();
        _uiPanel = contentPane as UIDetailsFrame;
        _frame = _uiPanel;
        InitView();
        InitControl();
    }

    private void InitView()
    {
        _player.Hold();
        var frame = _uiPanel;
        if (frame == null) return;
        foreach (var auto in AutoRoom.dicSelect.Values)
        {
            if (auto == null) continue;
            auto.GetDetails(out _, out var data);
            if (UIAIStealingCom.CreateInstance() is { } marker)
            {
                // Index 0 places markers and tips behind what the window already holds, so the
                // frame and its panel stay on top.
                AddChildAt(marker, 0);
                marker.SetData(auto, data);
                marker.opaque = true;
                _dicComps[auto] = marker;
            }
            if (UIPackage.CreateObjectFromURL(TIPS_URL) is UITipsBoxMAXCom tip)
            {
                AddChildAt(tip, 0);
                tip.SetData(auto);
            }
        }
        // Applied once by hand, because the event reports only later size changes.
        OnListSize(UIBoxCountList.currentSize);
        UIBoxCountList.onSizeUpdate += OnListSize;
        // Uses the display object's world position when it has a game object, otherwise the
        // image's global UI coordinates.
        var go = frame.imgPos.displayObject.gameObject;
        listPosition = go != null ? go.transform.position : new Vector3(frame.imgPos.LocalToGlobal(Vector2.Zero), 0f);
    }

    private void InitControl()
    {
        GameModel.onMonetaryUpdate += UpdateUpgradeButton;
        MsgType.GAME_THIEF_PREVIEW_DATA += OnPreviewData;
        var frame = _uiPanel;
        if (frame != null)
        {
            frame.btnClose.onClick.Add(OnCloseClick);
            frame.compDetails.btnClose.onClick.Add(OnClosePanel);
            frame.compDetails.btnMove.onClick.Add(OnQuickMove);
            frame.compDetails.btnUpgrade.onClick.Add(OnUpgrade);
            frame.compDetails.btnAward.onClick.Add(OnAward);
        }
        AddToDic();
    }

    private void OnListSize(Vector2 size)
    {
        var frame = _uiPanel;
        if (frame != null && !frame.isDisposed) frame.compList.SetSize(size.X, size.Y);
    }

    public void AddToDic()
    {
        GuideLock.TryAdd(LOCK_CLOSE, this);
        GuideLock.TryAdd(LOCK_AWARD, this);
    }

    public void RemoveFromDic()
    {
        GuideLock.Remove(LOCK_CLOSE);
        GuideLock.Remove(LOCK_AWARD);
    }

    public void SetLockState(bool isLock, int id)
    {
        var frame = _uiPanel;
        // Only unlocking changes anything here; a request to lock is ignored.
        if (isLock || frame == null || frame.isDisposed) return;
        if (id == LOCK_AWARD) frame.compDetails.btnAward.ctrlClip.selectedIndex = 1;
        else if (id == LOCK_CLOSE) frame.btnClose.ctrlClick.selectedIndex = 1;
    }

    private void OnPreviewData(object? obj)
    {
        var frame = _uiPanel;
        if (obj is not RoomData data || frame == null) return;
        cache = default;
        // Must run before _data is replaced, or the former room's data would stay subscribed and
        // keep writing its numbers into this panel.
        Unfollow();
        _data = data;
        var details = frame.compDetails;
        _tween?.Kill();
        // The running slide is killed first so two tweens do not move the panel at once. At a root
        // height of 1920 the panel stops at 1320 when shown and at 2020, below the screen, when
        // hidden.
        _tween = details.TweenMoveY(GRoot.inst.height - PANEL_SHOWN_OFFSET, SLIDE_SECONDS).SetEase(Ease.OutSine);
        frame.btnClose.visible = false;
        details.ctrlType.selectedIndex = -1;
        details.compTheft.imgFront.fillAmount = 0f;
        details.compTheft.txtAmount.text = string.Format("{0}%", 0);
        // The static room is set before the state updates below, which return early or skip the
        // marker while it is null.
        AutoRoom.GetSelectRoom(data, out room);
        data.onQuantityUpdate += UpdateQuantity;
        data.onLevelUpdate += UpdateLevel;
        bool gift = room != null && room.CanOpenGift();
        details.btnAward.ctrlState.selectedIndex = gift ? 0 : PAGE_UNAVAILABLE;
        details.btnAward.ctrlClip.selectedIndex = gift ? 1 : 0;
        // An opaque frame catches touches that would otherwise reach the markers behind it;
        // OnClosePanel lets them through again.
        frame.opaque = true;
        UpdatePanelState();
        // A room not yet received skips UpdateLevel, and with it the button refresh, so the button
        // is refreshed here as well.
        UpdateUpgradeButton();
        UITipsBoxMAXCom.SetAllEnabled(false);
        AnalysticsUtil.CollectUIEvent(0, CATEGORY, CategoryName());
        if (!_pausedAds)
        {
            _pausedAds = true;
            GameAdCenter.SetPauseTablePlaque(true);
        }
    }

    private static string CategoryName() => room != null ? room.type.ToString() : "";

    private void UpdatePanelState()
    {
        var frame = _uiPanel;
        var data = _data;
        if (frame == null || data == null) return;
        if (data.received)
        {
            frame.compDetails.ctrlState.selectedIndex = PAGE_RECEIVED;
            // Quantity and level are drawn by hand, since the handlers run only when the data next
            // changes.
            UpdateQuantity(data.quantity);
            UpdateLevel(data.level);
        }
        else
        {
            frame.compDetails.ctrlState.selectedIndex = 0;
            if (room != null && _dicComps.TryGetValue(room, out var marker)) marker.visible = false;
        }
    }

    private void UpdateQuantity(int quantity)
    {
        var frame = _uiPanel;
        var auto = room;
        if (frame == null || auto == null) return;
        var bar = frame.compDetails.compProgress;
        // A room with no capacity shows an empty bar instead of dividing by zero; 3 of 12 fills
        // 0.25 and reads "3/12".
        bar.imgBar.fillAmount = auto.autoCount > 0 ? (float)quantity / auto.autoCount : 0f;
        bar.txtCount.text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", quantity, auto.autoCount);
    }

    /// <summary>
    /// Levels count from 1, so with four skill rows level 4 is the maximum.
    /// </summary>
    private static bool AtMax(AutoRoom auto, int level) => level >= auto.lstSkill.Count;

    private void UpdateLevel(int level)
    {
        var frame = _uiPanel;
        var auto = room;
        // Levels outside 1 to the row count are dropped, which keeps level - 1 a valid index
        // below.
        if (frame == null || auto == null || level < 1 || level > auto.lstSkill.Count) return;
        var details = frame.compDetails;
        bool max = AtMax(auto, level);
        details.txtLV.text = max ? "MAX" : level.ToString(CultureInfo.InvariantCulture);
        details.compTimer.ctrlState.selectedIndex = max ? 1 : 0;
        details.compTimer.txtBefore.text = string.Format(CultureInfo.InvariantCulture, "{0}", auto.lstSkill[level - 1].x);
        // At level 2 of 4 the timer shows row 1 before and row 2 after; at level 4 there is no
        // next row, so both read row 3.
        details.compTimer.txtAfter.text = string.Format(CultureInfo.InvariantCulture, "{0}", auto.lstSkill[max ? level - 1 : level].x);
        details.btnUpgrade.txtMoney.text = auto.lstSkill[level - 1].y.ToString(CultureInfo.InvariantCulture);
        details.btnUpgrade.ctrlType.selectedIndex = max ? PAGE_UPGRADE_MAX : PAGE_UPGRADE;
        UpdateUpgradeButton();
    }

    private void UpdateUpgradeButton()
    {
        var frame = _uiPanel;
        var auto = room;
        var data = _data;
        if (frame == null || auto == null || data == null) return;
        int level = data.level;
        // The order matters: the two level tests come first and stop the evaluation before a level
        // of 0 or the maximum reaches the price lookup.
        bool blocked = AtMax(auto, level) || level < 1 || GameModel.usd < auto.lstSkill[level - 1].y;
        frame.compDetails.btnUpgrade.ctrlState.selectedIndex = blocked ? PAGE_UNAVAILABLE : 0;
    }

    public void OnUpgrade()
    {
        // Nothing is redrawn here; a changed level or balance reaches the panel through
        // onLevelUpdate and onMonetaryUpdate.
        if (room != null) room.UpgradeSkill();
    }

    public void OnAward()
    {
        var frame = _uiPanel;
        var auto = room;
        if (frame == null || auto == null || !auto.CanOpenGift()) return;
        frame.compDetails.btnAward.ctrlClip.selectedIndex = 0;
        // The amounts are copied before the award is received and before UNPACK opens, so they are
        // already in place for that window.
        cache = new Vector3Int(auto.reward.x, auto.reward.y, 0);
        AutoRoom.ReceiveAward(auto);
        WindowManager.Open(WindowId.UNPACK);
        UpdatePanelState();
    }

    /// <summary>Closes the panel, then the window: the player is freed once and the preview ends.</summary>
    public void OnQuickMove()
    {
        PorterPanel.QuickMove();
        // The panel goes first because it needs the room to restore the marker and log the event,
        // and OnCloseClick clears it.
        OnClosePanel();
        OnCloseClick();
    }

    public void OnClosePanel()
    {
        var frame = _uiPanel;
        if (frame == null) return;
        _tween?.Kill();
        _tween = frame.compDetails.TweenMoveY(GRoot.inst.height + PANEL_HIDDEN_OFFSET, SLIDE_SECONDS).SetEase(Ease.OutSine);
        PorterPanel.ExitView();
        frame.btnClose.visible = true;
        frame.opaque = false;
        UITipsBoxMAXCom.SetAllEnabled(true);
        var data = _data;
        if (data != null)
        {
            // _data itself is kept. Unfollow may remove these handlers a second time, which is
            // harmless, as removing an absent handler does nothing.
            data.onLevelUpdate -= UpdateLevel;
            data.onQuantityUpdate -= UpdateQuantity;
        }
        ResumeAds();
        // The close event is logged only when the chosen room has a marker in this window.
        if (room != null && _dicComps.TryGetValue(room, out var marker))
        {
            marker.visible = true;
            AnalysticsUtil.CollectUIEvent(1, CATEGORY, CategoryName());
        }
    }

    public void OnCloseClick()
    {
        var frame = _uiPanel;
        // Reads _data to find what to unsubscribe from, so it has to come before the field is
        // cleared.
        Unfollow();
        _data = null;
        room = null;
        if (frame != null) frame.btnClose.ctrlClick.selectedIndex = 0;
        _player.Free();
        Close();
        PorterPanel.ExitPreview();
    }

    private void Unfollow()
    {
        var data = _data;
        if (data == null) return;
        data.onLevelUpdate -= UpdateLevel;
        data.onQuantityUpdate -= UpdateQuantity;
    }

    private void ResumeAds()
    {
        if (!_pausedAds) return;
        _pausedAds = false;
        GameAdCenter.SetPauseTablePlaque(false);
    }

    public override void Dispose()
    {
        // A repeated call stops here; otherwise it would clear the static frame references, which
        // by then may belong to a newly opened window.
        if (isDisposed) return;
        RemoveFromDic();
        // Covers a window disposed while its panel is still open, when OnClosePanel has not
        // removed the handlers; ResumeAds below does the same for the ad pause.
        Unfollow();
        _tween?.Kill();
        _tween = null;
        // These three events are reached statically, so a handler left on them would keep this
        // window alive and be called after its disposal.
        GameModel.onMonetaryUpdate -= UpdateUpgradeButton;
        MsgType.GAME_THIEF_PREVIEW_DATA -= OnPreviewData;
        UIBoxCountList.onSizeUpdate -= OnListSize;
        ResumeAds();
        _player.Free();
        _dicComps.Clear();
        var frame = _uiPanel;
        if (frame != null)
        {
            frame.btnClose.onClick.Remove(OnCloseClick);
            frame.compDetails.btnClose.onClick.Remove(OnClosePanel);
            frame.compDetails.btnMove.onClick.Remove(OnQuickMove);
            frame.compDetails.btnUpgrade.onClick.Remove(OnUpgrade);
            frame.compDetails.btnAward.onClick.Remove(OnAward);
        }
        _uiPanel = null;
        // From here OnTouch answers false until another window sets the frame.
        _frame = null;
        base.Dispose();
    }
}
