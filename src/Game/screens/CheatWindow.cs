/*
 * Applies a number typed by a developer to the game speed or to one of the currency balances. The
 * buttons share one text field, which is read through Entry and parsed at the moment of the click.
 * The speed itself lives in Time.timeScale, which Dispose leaves alone, while the static
 * _speedCache remembers the last speed other than 1 for the next toggle. The player is held from
 * InitControl until Dispose.
 */
using System.Globalization;
using ThiefTown.Game.Foundation;
using ThiefTown.Game.UI.Game;
using ThiefTown.Game.UiFramework;
using ThiefTown.Platform.Engine;
using static ThiefTown.Game.Foundation.Data.UserData;

namespace ThiefTown.Game.Screens;

/// <summary>The developer window (CHEAT): toggles the game speed and sets the three currencies from its entry.</summary>
public class CheatWindow : WindowExtend
{
    private const float DEFAULT_SPEED = 3f;
    private static float _speedCache;
    private UICheatFrame? _uiPanel;
    /// <summary>
    /// Holds the player only; the in-play ad ticker keeps running.
    /// </summary>
    private readonly DialogHold _hold = new(pauseAds: false);

    static CheatWindow() => EngineRuntime.AddResetHook(() => _speedCache = 0f);

    public CheatWindow()
    {
        fitType = FitScreen.FullScreen;
        useModal = true;
    }

    protected override void OnInit()
    {
        base.OnInit();
        _uiPanel = contentPane as UICheatFrame;
        InitView();
        InitControl();
    }

    private void InitView()
    {
        // Zero means no speed has been remembered yet, either at first use or after a runtime
        // reset.
        if (_speedCache == 0f) _speedCache = DEFAULT_SPEED;
        if (_uiPanel == null) return;
        _uiPanel.btnSpeed.txtTips.text = "游戏变速";
        _uiPanel.btnCoins.txtTips.text = "修改金币";
        _uiPanel.btnDiamond.txtTips.text = "修改钻石";
        _uiPanel.btnCoupons.txtTips.text = "修改广告券";
        DrawSpeed();
    }

    private void InitControl()
    {
        // Taken before the panel check; Release does nothing unless the hold was taken, so the two
        // stay paired.
        _hold.Take();
        if (_uiPanel == null) return;
        _uiPanel.btnSpeed.onClick.Add(OnSpeedClick);
        _uiPanel.btnCoins.onClick.Add(() => SetCurrency(MonetaryType.USD));
        _uiPanel.btnDiamond.onClick.Add(() => SetCurrency(MonetaryType.Diamond));
        _uiPanel.btnCoupons.onClick.Add(() => SetCurrency(MonetaryType.Coupons));
        _uiPanel.btnClose.onClick.Add(Close);
    }

    private string Entry => _uiPanel?.inputTxt.text.Trim() ?? "";

    /// <summary>Sets a currency to the entered whole number; anything else, or a negative number, changes nothing.</summary>
    private void SetCurrency(MonetaryType type)
    {
        if (!int.TryParse(Entry, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) || value < 0) return;
        int current = type switch
        {
            MonetaryType.USD => GameModel.usd,
            MonetaryType.Diamond => GameModel.diamond,
            _ => GameModel.coupons,
        };
        // ModifyMonetary takes a difference: with 500 held, an entry of 200 passes -300.
        GameModel.ModifyMonetary(type, value - current);
    }

    /// <summary>Toggles between normal speed and the entered (or last used) one; the engine refuses scales it cannot run.</summary>
    public void OnSpeedClick()
    {
        // An empty or unreadable entry counts as 0, which selects the remembered speed.
        if (!float.TryParse(Entry, NumberStyles.Float, CultureInfo.InvariantCulture, out float entered)) entered = 0f;
        // From speed 1 an entry of 5 gives 5, the next click gives 1, and a click with an empty
        // entry then returns to 5.
        Time.timeScale = Time.timeScale == 1f ? (entered == 0f ? _speedCache : entered) : 1f;
        // Read back from the engine, so what is remembered is the scale in force, not the text
        // entered.
        if (Time.timeScale != 1f) _speedCache = Time.timeScale;
        DrawSpeed();
    }

    private void DrawSpeed()
    {
        if (_uiPanel != null) _uiPanel.btnSpeed.ctrlState.selectedIndex = Time.timeScale != 1f ? 1 : 0;
    }

    public override void Dispose()
    {
        if (isDisposed) return;
        if (_uiPanel != null)
        {
            // The currency handlers are lambdas with no kept reference to remove them by, so those
            // lists are cleared whole.
            _uiPanel.btnSpeed.onClick.Clear();
            _uiPanel.btnCoins.onClick.Clear();
            _uiPanel.btnDiamond.onClick.Clear();
            _uiPanel.btnCoupons.onClick.Clear();
            _uiPanel.btnClose.onClick.Remove(Close);
        }
        _uiPanel = null;
        _hold.Release();
        base.Dispose();
    }
}
