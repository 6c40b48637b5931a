using System.Numerics;
using ThiefTown.Game.Core;
using ThiefTown.Game.Foundation;
using ThiefTown.Game.UI.Game;
using ThiefTown.Game.UiFramework;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Maths;
using ThiefTown.Platform.Tweening;
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.Screens;

/// <summary>
/// The heads-up display of the town: currencies, vehicle time, the start tip, the mode buttons and
/// the widgets that follow world points. World objects drive it only through its static operations
/// and game-wide messages, so its frame and the state they set are class-wide; at most one exists,
/// and every static operation does nothing while there is no frame.
/// </summary>
public sealed partial class GamingWindow : WindowExtend
{
    public const int MAP_LOCK_ID = 20000;
    public const int BANK_LOCK_ID = 20005;

    /// <summary>The page of a mode button that marks it (the red point, a bank to rob).</summary>
    public const int MARKED_PAGE = 2;
    public const int PLAIN_PAGE = 0;

    /// <summary>Raised at the end of every initialisation of the window.</summary>
    public static DelegateDef.calleeVoid? onCreateUI;

    private static UIGamingFrame? _uiPanel;
    private static Tween? _countdownTween;
    private static bool _started;
    private static bool _mapLock;
    private static bool _bankLock;
    private static Transform? _propertyPoint;
    private static Transform? _capactityPoint;
    // The equipment button is on its way out: a later "in" takes it over, so the out's end clears nothing.
    private static bool _propertyLeaving;

    private int _lastUsd;
    private float _maxTime;
    private Transform? _maxPoint;
    private Tween? _usdTween;
    private Dictionary<Transform, UIOperationBar> _dicBills = new();

    static GamingWindow() => EngineRuntime.AddResetHook(ResetStatics);

    public GamingWindow()
    {
        fitType = FitScreen.FullScreen;
        useModal = false;
    }

    /// <summary>The live frame; none while no play window exists.</summary>
    internal static UIGamingFrame? panel => _uiPanel;

    // ---- static operations for the world ----

    public static void Display(bool display)
    {
        if (_uiPanel == null) return;
        _uiPanel.visible = display;
    }

    /// <summary>The map and bank buttons; each stays hidden while the guide holds it.</summary>
    public static void DisplayButton(bool display)
    {
        if (_uiPanel == null) return;
        SetVisible(_uiPanel.btnMap, display && !_mapLock);
        SetVisible(_uiPanel.btnBank, display && !_bankLock);
    }

    public static void ExitPreview(bool display)
    {
        if (_uiPanel == null) return;
        DisplayButton(display);
        CheckMapState();
    }

    /// <summary>The red point of the map button.</summary>
    public static void RedPoint(bool display)
    {
        if (_uiPanel == null) return;
        SetPage(_uiPanel.btnMap?.ctrlClick, display ? MARKED_PAGE : PLAIN_PAGE);
    }

    /// <summary>The start tip shows (alpha 1) or not (0).</summary>
    public static void SetGuideState(bool state)
    {
        if (_uiPanel == null || _uiPanel.compTips == null) return;
        _uiPanel.compTips.alpha = state ? 1f : 0f;
    }

    /// <summary>The first touch on the frame while the start tip shows dismisses it.</summary>
    public static void OnExitGuide(EventContext? context = null)
    {
        if (_uiPanel == null || _started || _uiPanel.compTips == null || _uiPanel.compTips.alpha != 1f) return;
        _started = true;
        _uiPanel.opaque = true;
        SetGuideState(false);
    }

    /// <summary>
    /// The equipment button: true brings it in at <paramref name="uiPoint"/> (a button already in keeps
    /// its point) with the upgradeable page; false sends it out and forgets its point when out.
    /// </summary>
    public static void DisplayProperty(bool enable, Transform? uiPoint, bool upgradeable)
    {
        var button = _uiPanel?.btnProperty;
        if (button == null) return;
        if (enable)
        {
            if (_propertyPoint == null || _propertyLeaving)
            {
                _propertyLeaving = false;
                _propertyPoint = uiPoint;
                button.tlOut?.Stop(false, false);
                button.tlIn?.Play();
            }
            SetPage(button.ctrlState, upgradeable ? 1 : 0);
            return;
        }
        _propertyLeaving = true;
        if (button.tlOut == null)
        {
            OnPropertyOut();
            return;
        }
        button.tlOut.Play(OnPropertyOut);
    }

    private static void OnPropertyOut()
    {
        if (!_propertyLeaving) return;
        _propertyLeaving = false;
        _propertyPoint = null;
    }

    /// <summary>The capacity tip over a storage: "count/capacity"; a none point hides it.</summary>
    public static void DisplayCapacity(Vector2Int value, Transform? uiPoint)
    {
        var tip = _uiPanel?.compCapacity;
        if (tip == null) return;
        tip.visible = uiPoint != null;
        if (tip.txtCount != null) tip.txtCount.text = $"{value.x}/{value.y}";
        _capactityPoint = uiPoint;
    }

    /// <summary>A flying money figure at a world point, removed after a second.</summary>
    public static void DisplayCoins(Vector3 point, int coins)
    {
        var frame = _uiPanel;
        if (frame == null) return;
        if (_flies.GetObject(UIMoneyflyCom.URL) is not UIMoneyflyCom fly) return;
        frame.AddChildAt(fly, 0);
        if (fly.txtCount != null) fly.txtCount.text = coins.ToString(System.Globalization.CultureInfo.InvariantCulture);
        fly.xy = ExtendFunction.WorldToUIPoint(point, frame);
        fly.tlFly?.Play();
        TimeManager.Add(COIN_FLY_LIFE, () => PutAway(fly), false, frame);
    }

    // Every paid piece shows an amount: the labels are kept for the next ones rather than made each time.
    private static readonly GObjectPool _flies = new();

    private static void PutAway(UIMoneyflyCom fly)
    {
        fly.tlFly?.Stop();
        fly.RemoveFromParent();
        _flies.ReturnObject(fly);
    }

    public const float COIN_FLY_LIFE = 1f;
    public const float COUNTDOWN_STEPS = 5f;

    /// <summary>The countdown ticker: hidden it rests full; shown it runs toward (time - 1) / 5.</summary>
    public static void ShowCountdown(bool display, int time)
    {
        var ticker = _uiPanel?.compTicker;
        if (ticker == null) return;
        ticker.visible = display;
        if (!display)
        {
            ticker.value = 100;
            return;
        }
        if (time == 5) ticker.value = 100;
        if (ticker.txtTime != null) ticker.txtTime.text = time.ToString(System.Globalization.CultureInfo.InvariantCulture);
        _countdownTween?.Kill();
        _countdownTween = ticker.TweenValue((time - 1) / COUNTDOWN_STEPS * 100f, 1f).SetEase(Ease.Linear);
    }

    /// <summary>Has no effect.</summary>
    public static void SetProgressVisible(bool visible) { }

    private static void SetVisible(GObject? obj, bool visible)
    {
        if (obj != null) obj.visible = visible;
    }

    private static void SetPage(Controller? controller, int page)
    {
        if (controller != null && page < controller.pageCount) controller.selectedIndex = page;
    }

    private static void ResetStatics()
    {
        _flies.Clear();
        onCreateUI = null;
        _uiPanel = null;
        _countdownTween = null;
        _started = _mapLock = _bankLock = _propertyLeaving = false;
        _propertyPoint = _capactityPoint = null;
    }
}
