/*
 * Sells attribute upgrades for dollars through at most three rows. SetDisplayInfo stores the rows
 * and the callback in static fields that Draw and Buy read, so it has to run before the window
 * opens. A click goes to Buy, which pays, calls the callback with the row's index and draws again,
 * showing whatever rows the callback has stored by then. Close and Dispose both release the hold
 * taken in OnInit, and Dispose also ends the subscription to money changes.
 */
using System.Globalization;
using ThiefTown.Game.Core;
using ThiefTown.Game.Foundation;
using ThiefTown.Game.Foundation.Data;
using ThiefTown.Game.UI.Game;
using ThiefTown.Game.UiFramework;
using ThiefTown.Platform.Engine;
using static ThiefTown.Game.Core.DelegateDef;

namespace ThiefTown.Game.Screens;

/// <summary>
/// The equipment dialog (window EQUIP): up to three attribute rows of the terminal the player stands at,
/// each bought with dollars; the terminal's callback raises the level and hands fresh rows.
/// </summary>
public class EquipWindow : WindowExtend
{
    /// <summary>The tip page of an attribute kind, indexed by its style minus 1.</summary>
    private static readonly int[] TIP_PAGES = { 3, 0, 0, 1, 2, 0, 3, 3 };
    private const int PAGE_LAST_LEVEL = 1;
    private const int BUTTON_PRICE = 9;
    private const int BUTTON_NONE = 11;
    private const int PAGE_SHORT = 3;

    internal static List<AttributeStyle> _lstCache = new();
    internal static calleeInt2Void? _onPromoted;
    private static UIEquipmentUpFrame? _uiPanel;
    private readonly List<UIAttributeUpCom> _lstComps = new();
    private readonly DialogHold _hold = new(pauseAds: true);

    static EquipWindow() => EngineRuntime.AddResetHook(() =>
    {
        _lstCache = new List<AttributeStyle>();
        _onPromoted = null;
        _uiPanel = null;
    });

    public EquipWindow()
    {
        fitType = FitScreen.FullScreen;
        useModal = false;
    }

    /// <summary>Keeps the rows and the callback; a null or empty list keeps the previous ones. The name and index are not shown.</summary>
    public static void SetDisplayInfo(string name, int index, List<AttributeStyle>? lstStyle, calleeInt2Void onPromoted)
    {
        if (lstStyle is null || lstStyle.Count == 0) return;
        _lstCache = lstStyle;
        _onPromoted = onPromoted;
    }

    /// <summary>
    /// Style 4 reads TIP_PAGES[3] and gives page 1; a style outside 1 to 8, such as 0 or 9, gives
    /// page 0 instead of an index error.
    /// </summary>
    public static int GetSelectedIndex(int style) => style >= 1 && style <= TIP_PAGES.Length ? TIP_PAGES[style - 1] : 0;

    protected override void OnInit()
    {
        base.OnInit();
        _uiPanel = contentPane as UIEquipmentUpFrame;
        if (_uiPanel == null) return;
        _uiPanel.tlIn.Play();
        _hold.Take();
        _lstComps.Clear();
        _lstComps.Add(_uiPanel.compAttribute0);
        _lstComps.Add(_uiPanel.compAttribute1);
        _lstComps.Add(_uiPanel.compAttribute2);
        Draw();
        _uiPanel.btnClose.onClick.Add(Close);
        GameModel.onMonetaryUpdate += Draw;
    }

    private void Draw()
    {
        for (int i = 0; i < _lstComps.Count; i++)
        {
            var comp = _lstComps[i];
            if (i >= _lstCache.Count)
            {
                comp.visible = false;
                continue;
            }
            var row = _lstCache[i];
            // A spend of -1 marks the top level: the button takes its no-price page and gets no
            // handler, so the row cannot be bought.
            bool last = row.spend == -1;
            comp.visible = true;
            comp.ctrlType.selectedIndex = row.style;
            comp.ctrlState.selectedIndex = last ? PAGE_LAST_LEVEL : 0;
            comp.btnSpend.ctrlType.selectedIndex = last ? BUTTON_NONE : BUTTON_PRICE;
            comp.btnSpend.txtMoney.text = row.spend.ToString(CultureInfo.InvariantCulture);
            comp.btnSpend.ctrlState.selectedIndex = GameModel.usd < row.spend ? PAGE_SHORT : 0;
            comp.compTips.ctrlState.selectedIndex = GetSelectedIndex(row.style);
            comp.compTips.txtBefore.text = row.current;
            comp.compTips.txtAfter.text = row.target;
            // Draw runs again after a purchase or a money change; without this Clear the handlers
            // would pile up and one click would buy several times.
            comp.btnSpend.onClick.Clear();
            if (!last)
            {
                // The closures of a for loop share one i; without the copy each handler would pass
                // the value i has after the loop, not its own row.
                int index = i;
                comp.btnSpend.onClick.Add(() => Buy(index, row.spend));
            }
        }
    }

    private void Buy(int index, int price)
    {
        // The balance is tested at the click, since a row that is too dear is only drawn
        // differently and keeps its handler.
        if (GameModel.usd < price) return;
        GameModel.ModifyMonetary(UserData.MonetaryType.USD, -price);
        _onPromoted?.Invoke(index);
        Draw();
    }

    public override void Close()
    {
        _hold.Release();
        base.Close();
    }

    public override void Dispose()
    {
        if (isDisposed) return;
        if (_uiPanel != null)
        {
            _uiPanel.tlIn.PlayReverse();
            _uiPanel.btnClose.onClick.Remove(Close);
        }
        _uiPanel = null;
        // The event is static and would go on calling Draw on a disposed window.
        GameModel.onMonetaryUpdate -= Draw;
        _hold.Release();
        base.Dispose();
    }
}
