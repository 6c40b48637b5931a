using System.Globalization;
using System.Numerics;
using ThiefTown.Game.Core;
using ThiefTown.Game.Foundation;
using ThiefTown.Game.Services.Ads;
using ThiefTown.Game.UI.Game;
using ThiefTown.Game.UiFramework;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.Screens;

/// <summary>
/// The ad ask dialog: a boost (extra dollars or a timed speed boost) for a rewarded video, or for
/// coupons instead. The in-play ad center sets the offer before it opens the window and hears the
/// outcome; no video is ever ready in this game, so coupons are the way to the boost.
/// </summary>
public sealed class AdWindow : WindowExtend
{
    public const int SORTING_ORDER = 10001;
    public const int OFFER_MONEY = 1;
    public const int OFFER_SPEED = 2;
    private const int PAGE_VIDEO_READY = 2;
    private const int PAGE_VIDEO_MISSING = 3;
    private const int STATE_ENABLED = 0;
    private const int STATE_DISABLED = 3;

    static AdWindow() => EngineRuntime.AddResetHook(() =>
    {
        index = 0;
        param = null;
        onVideoClose = null;
        onTablePlaqueClose = null;
        onClickVideo = null;
    });

    /// <summary>The offer: 1 extra money, 2 speed boost, 0 any other prop.</summary>
    public static int index;

    /// <summary>Offer 1: the dollars (int); offer 2: (speed increase as a fraction, seconds) as a <see cref="Vector2"/>.</summary>
    public static object? param;

    /// <summary>The outcome of an offer: (offer, completed).</summary>
    public static DelegateDef.calleeDT2Void<int, bool>? onVideoClose;

    public static DelegateDef.calleeVoid? onTablePlaqueClose;

    /// <summary>Every press of the offer button.</summary>
    public static DelegateDef.calleeVoid? onClickVideo;

    private UIAdAskFrame? _uiPanel;

    internal UIAdAskFrame? panel => _uiPanel;

    public AdWindow()
    {
        fitType = FitScreen.FullScreen;
        useModal = true;
        sortingOrder = SORTING_ORDER;
    }

    protected override void OnInit()
    {
        base.OnInit();
        _uiPanel = contentPane as UIAdAskFrame;
        InitView();
        InitControl();
    }

    private void InitView()
    {
        MsgType.GAME_IDLE_PLAYER_MOVABlE?.Invoke(false);
        GameAdCenter.SetPauseTablePlaque(true);
        var frame = _uiPanel;
        if (frame == null) return;
        frame.ctrltype.selectedIndex = index;
        if (index == OFFER_SPEED)
        {
            var speed = param is Vector2 v ? v : Vector2.Zero;
            frame.txtSpeed.text = string.Format(CultureInfo.InvariantCulture, "{0}%", speed.X * 100f);
            frame.txtTime.text = speed.Y.ToString(CultureInfo.InvariantCulture);
        }
        else if (index == OFFER_MONEY)
        {
            frame.txtMoney.text = string.Format(CultureInfo.InvariantCulture, "+{0}", param is int money ? money : 0);
        }
        DrawButton();
    }

    private void InitControl()
    {
        var frame = _uiPanel;
        if (frame != null)
        {
            frame.btnClose.onClick.Add(OnCloseClick);
            frame.btnClick.onClick.Add(OnVideoClick);
        }
        MsgType.AD_VIDEO_STATE_CHANGE += OnVideoStateChange;
        GameModel.onMonetaryUpdate += DrawButton;
    }

    private void ReleaseControl()
    {
        TimeManager.Remove(this);
        GameAdCenter.SetPauseTablePlaque(false);
        MsgType.GAME_IDLE_PLAYER_MOVABlE?.Invoke(true);
        MsgType.AD_VIDEO_STATE_CHANGE -= OnVideoStateChange;
        GameModel.onMonetaryUpdate -= DrawButton;
        var frame = _uiPanel;
        if (frame == null) return;
        frame.btnClose.onClick.Remove(OnCloseClick);
        frame.btnClick.onClick.Remove(OnVideoClick);
    }

    public override void Dispose()
    {
        if (isDisposed) return;
        ReleaseControl();
        base.Dispose();
        _uiPanel = null;
    }

    /// <summary>The ad scene of the current offer; none for offer 0.</summary>
    public static bool TryGetAdSceneName(out string? sceneName)
    {
        sceneName = index switch
        {
            OFFER_MONEY => AdSceneName.SCN_VIDEO_DOLLAR,
            OFFER_SPEED => AdSceneName.SCN_VIDEO_BALANCECAR,
            _ => null,
        };
        return sceneName != null;
    }

    public static bool CheckVideoLoad() => TryGetAdSceneName(out var scene) && AdLabor.CheckVideoLoadState(scene!, true);

    private void OnVideoStateChange(bool available) => DrawButton();

    private void DrawButton()
    {
        var button = _uiPanel?.btnClick;
        if (button == null) return;
        bool coupons = GameConfig.CanCouponsConvert();
        bool ready = CheckVideoLoad();
        button.ctrlType.selectedIndex = coupons ? GameConfig.couponsIndex : ready ? PAGE_VIDEO_READY : PAGE_VIDEO_MISSING;
        button.ctrlState.selectedIndex = ready || coupons ? STATE_ENABLED : STATE_DISABLED;
    }

    public void OnVideoClick()
    {
        if (GameConfig.CanCouponsConvert())
        {
            GameConfig.UsedCouponsConvert();
            OnVideoClose(true);
        }
        else
        {
            GamingWindow.ShowCountdown(false, 0);
            if (TryGetAdSceneName(out var scene))
            {
                AdLabor.ShowVideo(scene!, OnVideoClose);
            }
            else
            {
                AdLabor.ItstJoinGame();
                onTablePlaqueClose?.Invoke();
                Close();
            }
        }
        onClickVideo?.Invoke();
    }

    public void OnVideoClose(bool completed)
    {
        onVideoClose?.Invoke(index, completed);
        if (completed) Close();
    }

    public void OnCloseClick() => Close();
}
