using ThiefTown.Game.Foundation;
using ThiefTown.Game.Services.Analytics;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Physics;

namespace ThiefTown.Game.Characters;

/// <summary>
/// A shelf of money piles inside a trigger. Its object name keys its stolen count in the saved bank
/// record; the thief's steal area inside hides the piles' arrows.
/// </summary>
public class BankShelf : Behaviour
{
    private readonly List<BankMoney> _lstMoney = new();

    public void Init()
    {
        _lstMoney.Clear();
        foreach (var money in GetComponentsInChildren<BankMoney>(false))
            if (money.gameObject != gameObject) _lstMoney.Add(money);
    }

    /// <summary>Gives every pile its amount; the first <paramref name="stolen"/> piles stay hidden.</summary>
    public void InitMoney(int perMoney, int stolen)
    {
        foreach (var money in _lstMoney)
        {
            money.Init(this, perMoney);
            if (stolen <= 0) continue;
            money.gameObject.SetActive(false);
            stolen--;
        }
    }

    public List<BankMoney> GetAllBankMoney() => _lstMoney;

    public int GetNoThiefMoneyCnt()
    {
        int count = 0;
        foreach (var money in _lstMoney)
            if (money != null && money.gameObject.activeSelf && !money.hasThief) count++;
        return count;
    }

    /// <summary>Records the piles taken: those no longer active (a pile being stolen is not yet taken).</summary>
    public void ProcessMoneyThief()
    {
        int taken = 0;
        foreach (var money in _lstMoney)
            if (money == null || !money.gameObject.activeSelf) taken++;
        GameModel.data.dicBankMoney[name] = taken;
        GameModel.Save(false);
    }

    public void StopThiefProcess()
    {
        foreach (var money in _lstMoney.ToArray())
            if (money != null) money.StopThiefProcess();
    }

    public void ShowMoneyArrow(bool needShow)
    {
        foreach (var money in _lstMoney)
            if (money != null) money.ShowArrowObj(needShow);
    }

    protected override void OnTriggerEnter(Collider other) => OnArea(other, true);

    protected override void OnTriggerExit(Collider other) => OnArea(other, false);

    private void OnArea(Collider other, bool isEnter)
    {
        if (other == null || other.GetComponent<BankPlayerThiefArea>() == null) return;
        ShowMoneyArrow(!isEnter);
        AnalysticsUtil.CollectBankThiefEvent(name, GetNoThiefMoneyCnt(), isEnter);
    }
}
