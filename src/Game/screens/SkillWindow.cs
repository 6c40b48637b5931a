/*
 * Draws the ability items with their level, price and ad button, and keeps the player held while
 * the window is open. OnInit takes the hold, sets GameModel.displaySkill, draws, and then attaches
 * the handlers; Dispose undoes these. UpdateAllComp redraws levels and prices, while a video state
 * change redraws just the ad buttons through DrawAd. A slot number ties each item to its ad scene,
 * so Items and AD_SCENES must keep the same order.
 */
using System.Globalization;
using ThiefTown.Game.Characters;
using ThiefTown.Game.Core;
using ThiefTown.Game.Foundation;
using ThiefTown.Game.Services.Ads;
using ThiefTown.Game.Services.Analytics;
using ThiefTown.Game.UI.Game;
using ThiefTown.Game.UiFramework;

namespace ThiefTown.Game.Screens;

/// <summary>The skill window (SKILL): registered, opened by nothing in the game; shows the thief's move and strength levels.</summary>
public class SkillWindow : WindowExtend
{
    private const string UI_NAME = "playerupgrade";
    /// <summary>
    /// Indexed by slot in the order of Items: 0 move, 1 strength, 2 number, 3 capacity. Reordering
    /// one list alone would start the wrong video for a button.
    /// </summary>
    private static readonly string?[] AD_SCENES =
    {
        AdSceneName.SCN_VIDEO_MOVE, AdSceneName.SCN_VIDEO_STRENGTH, AdSceneName.SCN_VIDEO_THIEF, AdSceneName.SCN_VIDEO_CPACITY,
    };

    private UIAbilityGroupFrame? _uiPanel;
    private int _cacheIndex;
    private readonly DialogHold _hold = new(pauseAds: true);

    public SkillWindow()
    {
        fitType = FitScreen.FullScreen;
        useModal = true;
    }

    private UIAbilityItemCom[] Items => _uiPanel is { } f ? [f.compMove, f.compStrength, f.compNumber, f.compCapacity] : [];

    protected override void OnInit()
    {
        base.OnInit();
        _uiPanel = contentPane as UIAbilityGroupFrame;
        AnalysticsUtil.CollectUIEvent(0, UI_NAME, GameModel.pointIndex.ToString(CultureInfo.InvariantCulture));
        _hold.Take();
        GameModel.displaySkill = true;
        UpdateAllComp();
        MsgType.AD_VIDEO_STATE_CHANGE += OnVideoStateChange;
        if (_uiPanel == null) return;
        _uiPanel.btnClose.onClick.Add(OnCloseClick);
        var items = Items;
        for (int i = 0; i < items.Length; i++)
        {
            // A for loop shares one i among its lambdas, so without this copy every ad click would
            // pass the final value, 4, and be rejected by the range check.
            int slot = i;
            items[i].btnClick.onClick.Add(() => { });
            items[i].btnAD.onClick.Add(() => OnAdBtnClick(slot));
        }
    }

    /// <summary>
    /// Fills slots 0 and 1 from the x and y of GameModel.skill, with the prices that
    /// TryGetCurrentSpend hands out.
    /// </summary>
    private void UpdateAllComp()
    {
        if (_uiPanel == null) return;
        ThiefPlayer.TryGetCurrentSpend(0, out int movePrice);
        UpdateChildComp(_uiPanel.compMove, GameModel.skill.x, movePrice, 0);
        ThiefPlayer.TryGetCurrentSpend(1, out int strengthPrice);
        UpdateChildComp(_uiPanel.compStrength, GameModel.skill.y, strengthPrice, 1);
    }

    /// <summary>
    /// Levels are stored from 0 and shown from 1. A price of 0 means nothing to buy: page 11, no
    /// touch and no ad button. A price of 300 with 200 dollars held gives page 9 and state 3, yet
    /// the button stays touchable.
    /// </summary>
    private static void UpdateChildComp(UIAbilityItemCom item, int level, int price, int slot)
    {
        item.txtLV.text = (level + 1).ToString(CultureInfo.InvariantCulture);
        item.btnClick.ctrlType.selectedIndex = price != 0 ? 9 : 11;
        item.btnClick.txtMoney.text = price.ToString(CultureInfo.InvariantCulture);
        item.btnClick.ctrlState.selectedIndex = GameModel.usd < price ? 3 : 0;
        item.btnClick.touchable = price != 0;
        item.btnAD.visible = price != 0;
        DrawAd(item, slot);
    }

    private static void DrawAd(UIAbilityItemCom item, int slot)
    {
        // A slot out of range or without a scene leaves the button as it was.
        if (slot < 0 || slot >= AD_SCENES.Length || AD_SCENES[slot] is not { } scene) return;
        bool ready = AdLabor.CheckVideoLoadState(scene, true);
        item.btnAD.ctrlState.selectedIndex = ready ? 2 : 3;
        item.btnAD.ctrlType.selectedIndex = ready ? 6 : 3;
    }

    private void OnVideoStateChange(bool _)
    {
        var items = Items;
        for (int i = 0; i < items.Length; i++) DrawAd(items[i], i);
    }

    private void OnAdBtnClick(int slot)
    {
        if (slot < 0 || slot >= AD_SCENES.Length || AD_SCENES[slot] is not { } scene) return;
        _cacheIndex = slot;
        AdLabor.ShowVideo(scene, watched =>
        {
            if (watched) UpdateAllComp();
        });
    }

    private void OnCloseClick()
    {
        // Ends the hold at the click itself; Dispose also calls Release, which covers a window
        // closed by another route.
        _hold.Release();
        AnalysticsUtil.CollectUIEvent(1, UI_NAME, GameModel.pointIndex.ToString(CultureInfo.InvariantCulture));
        Close();
    }

    public override void Dispose()
    {
        if (isDisposed) return;
        GameModel.displaySkill = false;
        MsgType.AD_VIDEO_STATE_CHANGE -= OnVideoStateChange;
        if (_uiPanel != null)
        {
            _uiPanel.btnClose.onClick.Remove(OnCloseClick);
            // The click handlers are lambdas with no stored reference, so they are cleared rather
            // than removed one by one. This must come before _uiPanel is set to null, after which
            // Items is empty.
            foreach (var item in Items)
            {
                item.btnClick.onClick.Clear();
                item.btnAD.onClick.Clear();
            }
        }
        _uiPanel = null;
        _hold.Release();
        base.Dispose();
    }
}
