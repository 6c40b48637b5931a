/*
 * Shows the banks with the money left in each and takes the player from the town into the chosen
 * one. Progress is one number, GameModel.bankId, while the takings from the bank in progress sit
 * in GameModel.data.dicBankMoney. On opening, the window copies the bank table, sorts it, settles
 * a bank that was already emptied, and fills its rows by index. EnterBank leads to
 * OnBankSceneLoaded, which must build the room before the BANK window opens, because that window
 * reads the room while it initialises.
 */
using System.Globalization;
using ThiefTown.Game.Characters;
using ThiefTown.Game.Core;
using ThiefTown.Game.Foundation;
using ThiefTown.Game.Foundation.Data;
using ThiefTown.Game.Foundation.Scenes;
using ThiefTown.Game.Services.Ads;
using ThiefTown.Game.Services.Analytics;
using ThiefTown.Game.UI.Game;
using ThiefTown.Game.UiFramework;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.Screens;

/// <summary>The list of bank levels (BANK_LEVEL): banks the player can enter first; a row's enter button starts its robbery.</summary>
public class BankLevelWindow : WindowExtend
{
    public const string BANK_SCENE = "Bank";

    private UIBanklevelsFrame? _uiPanel;
    private List<BankData> _lstBankData = new();

    public BankLevelWindow()
    {
        fitType = FitScreen.FullScreen;
        useModal = true;
    }

    public IReadOnlyList<BankData> banks => _lstBankData;

    protected override void OnInit()
    {
        base.OnInit();
        _uiPanel = contentPane as UIBanklevelsFrame;
        InitModel();
        MsgType.GAME_IDLE_PLAYER_MOVABlE?.Invoke(false);
        if (_uiPanel != null)
        {
            // The renderer has to be in place before the count is set, since setting the count
            // makes the list draw its rows.
            _uiPanel.listLevels.itemRenderer = RenderBankLevelItem;
            _uiPanel.listLevels.numItems = _lstBankData.Count;
            _uiPanel.btnClose.onClick.Add(OnCloseBtnClick);
        }
        GameAdCenter.SetPauseTablePlaque(true);
    }

    public void InitModel()
    {
        // Sorts a copy, so GameModel's own table keeps its order.
        _lstBankData = new List<BankData>(GameModel.bankDatas);
        Sort(_lstBankData);
        CheckBankData();
    }

    public static bool IsRobbed(BankData bank) => bank.id <= GameModel.bankId;
    /// <summary>
    /// With bankId 2, a bank with id 3 and prevId 2 is reachable and not yet robbed; one with id 4
    /// and prevId 3 is still out of reach.
    /// </summary>
    public static bool IsReachable(BankData bank) => bank.prevId <= GameModel.bankId;
    public static bool IsLevelUnlocked(BankData bank) => bank.needLv <= GameModel.level;

    /// <summary>Enterable banks first, then unreachable, level-locked and robbed ones.</summary>
    public static void Sort(List<BankData> banks) => banks.Sort(Compare);

    /// <summary>
    /// False sorts before true, and the first test that differs decides. A bank both level-locked
    /// and unreachable therefore lands among the locked ones.
    /// </summary>
    private static int Compare(BankData a, BankData b)
    {
        int robbed = IsRobbed(a).CompareTo(IsRobbed(b));
        if (robbed != 0) return robbed;
        int locked = (!IsLevelUnlocked(a)).CompareTo(!IsLevelUnlocked(b));
        if (locked != 0) return locked;
        return (!IsReachable(a)).CompareTo(!IsReachable(b));
    }

    /// <summary>
    /// Takings are subtracted just from a bank that is reachable and not robbed; the others show
    /// their full reward. A reward of 1000 with 300 taken gives 700.
    /// </summary>
    public static int GetRemainUsd(BankData bank)
    {
        if (!IsReachable(bank) || IsRobbed(bank)) return bank.rewardUsd;
        var record = GameModel.data.dicBankMoney;
        return record.TryGetValue(BankMoney.THIEF_MONEY_KEY, out int taken) ? bank.rewardUsd - taken : bank.rewardUsd;
    }

    /// <summary>A current bank already emptied (an interrupted last steal) counts as robbed; one per opening.</summary>
    private void CheckBankData()
    {
        foreach (var bank in _lstBankData)
        {
            if (GetRemainUsd(bank) > 0) continue;
            GameModel.bankId += 1;
            // The record's key names no bank, so takings left here would be subtracted from the
            // next bank's reward.
            GameModel.data.dicBankMoney.Clear();
            Sort(_lstBankData);
            // The sort has changed the list being enumerated, so the loop must end here; going on
            // would throw.
            return;
        }
    }

    private void RenderBankLevelItem(int index, GObject item)
    {
        if (item is UILevelsCom row && index >= 0 && index < _lstBankData.Count)
            row.UpdateBankInfo(_lstBankData[index], GetRemainUsd(_lstBankData[index]));
    }

    public override void Dispose()
    {
        if (isDisposed) return;
        if (_uiPanel != null) _uiPanel.btnClose.onClick.Remove(OnCloseBtnClick);
        GameAdCenter.SetPauseTablePlaque(false);
        MsgType.GAME_IDLE_PLAYER_MOVABlE?.Invoke(true);
        _uiPanel = null;
        base.Dispose();
    }

    /// <summary>Leaves the town for the bank scene and builds the bank's room there.</summary>
    public static void EnterBank(BankData bank)
    {
        WindowManager.Open(WindowId.LOADING);
        WindowManager.Close(WindowId.GAMING);
        WindowManager.Close(WindowId.BANK_LEVEL);
        GameModel.curBankData = bank;
        GameSceneManager.LoadSceneAsync(BANK_SCENE, null, () => OnBankSceneLoaded(bank));
    }

    /// <summary>
    /// Runs when the scene has loaded. If there is no control or no room, curBankData is taken back
    /// and the player returns to the town.
    /// </summary>
    private static void OnBankSceneLoaded(BankData bank)
    {
        var control = BankControl.inst;
        if (control == null || !control.InitRoom(bank.id, bank.roomName))
        {
            Log.Error($"@BankLevelWindow bank {bank.id} (\"{bank.roomName}\") has no room; back to the town");
            GameModel.curBankData = null;
            SettlementWindow.EnterGameScene();
            return;
        }
        WindowManager.Open(WindowId.BANK, bank);
        GameManager.OnSceneLoad();
        AnalysticsUtil.CollectMixGameStart(0);
    }
}
