/*
 * Shows one bank record as a list entry and enters that bank when its button is clicked.
 * UpdateBankInfo stores the record and fills the entry from it; the click handler reads the stored
 * record later, so another update also retargets the button. The handler is attached once the
 * bindings exist and removed in Dispose.
 */
using System.Globalization;
using ThiefTown.Game.Foundation;
using ThiefTown.Game.Foundation.Data;
using ThiefTown.Game.Screens;

namespace ThiefTown.Game.UI.Game;

// One bank of the bank list: its state page, numbers and enter button.
public partial class UILevelsCom
{
    public const int PAGE_AVAILABLE = 0, PAGE_UNREACHABLE = 1, PAGE_ROBBED = 2, PAGE_LEVEL_LOCKED = 3;

    private BankData? _curBankData;

    public BankData? bank => _curBankData;

    partial void OnConstructed() => btnEnter.onClick.Add(OnClickEnterBtn);

    public void UpdateBankInfo(BankData bank, int remainUsd)
    {
        _curBankData = bank;
        // The first match wins: at level 4, a robbed bank that needs level 5 shows as
        // level-locked.
        ctrlType.selectedIndex = GameModel.level < bank.needLv ? PAGE_LEVEL_LOCKED
            : BankLevelWindow.IsRobbed(bank) ? PAGE_ROBBED
            : !BankLevelWindow.IsReachable(bank) ? PAGE_UNREACHABLE : PAGE_AVAILABLE;
        // Integer division picks the page: 99 gives 0, 250 gives 2.
        if (ctrlType.selectedIndex == PAGE_AVAILABLE) btnEnter.ctrlState.selectedIndex = bank.guideType / 100;
        // Only an available bank can be entered.
        btnEnter.touchable = ctrlType.selectedIndex == PAGE_AVAILABLE;
        txtLevels.text = bank.level.ToString(CultureInfo.InvariantCulture);
        txtLV.text = bank.needLv.ToString(CultureInfo.InvariantCulture);
        CompCoin.txtCount.text = remainUsd.ToString(CultureInfo.InvariantCulture);
        // Without a reward, page 1 is selected and the diamond text keeps its old value.
        ctrlState.selectedIndex = bank.rewardDiamond <= 0 ? 1 : 0;
        if (bank.rewardDiamond > 0) CompDiamond.txtCount.text = bank.rewardDiamond.ToString(CultureInfo.InvariantCulture);
    }

    private void OnClickEnterBtn()
    {
        if (_curBankData is not null) BankLevelWindow.EnterBank(_curBankData);
    }

    public override void Dispose()
    {
        btnEnter.onClick.Remove(OnClickEnterBtn);
        base.Dispose();
    }
}
