/*
 * Sets up a bank room and is the point through which the rest of the bank game reaches its shelves
 * and guards. BankControl calls Init after instantiating the template; it gathers the shelves,
 * values their piles, announces the bought boosts and then starts the guards. Boost levels live in
 * the saved prop data, not here, so each query reads the current level and looks it up in the
 * tables. Speed and time changes leave as messages, while obstacles are switched off directly.
 */
using ThiefTown.Game.Core;
using ThiefTown.Game.Foundation;
using ThiefTown.Game.Foundation.Data;
using ThiefTown.Platform.Engine;

namespace ThiefTown.Game.Characters;

/// <summary>
/// The root of a bank room template: its shelves, guards, clear-obstacles objects and the speed and time
/// boost tables. Splits the bank's money over the piles, hides what earlier attempts took, applies the
/// bought boosts and answers the bank window.
/// </summary>
public class BankRoom : Behaviour
{
    [SerializeField] private List<GameBankParam> _lstSpeed = new();
    [SerializeField] private List<GameBankParam> _lstTime = new();
    [SerializeField] private List<GameObject> _lstObstacle = new();

    private readonly List<BankShelf> _lstShelf = new();
    private readonly List<BankAiGuard> _lstAiGuard = new();
    /// <summary>
    /// Stays false until Init has collected the guards, which makes earlier run-state calls do
    /// nothing.
    /// </summary>
    private bool _guardsBuilt;

    private static BankPropData prop => GameModel.data.curBankProp;

    public IReadOnlyList<BankShelf> shelves => _lstShelf;
    public IReadOnlyList<GameBankParam> speedTable => _lstSpeed;
    public IReadOnlyList<GameBankParam> timeTable => _lstTime;

    /// <summary>
    /// Inactive shelves and guards are skipped. Each shelf must collect its piles before
    /// InitRoomMoney runs, since the share per pile comes from their total count.
    /// </summary>
    public void Init(int roomId)
    {
        _lstShelf.Clear();
        foreach (var shelf in GetComponentsInChildren<BankShelf>(false))
        {
            _lstShelf.Add(shelf);
            shelf.Init();
        }
        InitRoomMoney();
        InitBankProp();
        _lstAiGuard.Clear();
        _guardsBuilt = true;
        foreach (var guard in GetComponentsInChildren<BankAiGuard>(false))
        {
            _lstAiGuard.Add(guard);
            guard.UpdateAllAiGuardRunState(true);
        }
    }

    private void InitRoomMoney()
    {
        int count = GetAllBankMoney().Count;
        int reward = GameModel.curBankData?.rewardUsd ?? 0;
        // Piles taken in earlier attempts are still counted, so a pile keeps its value between
        // visits. The division truncates: a reward of 1000 over 7 piles gives 142 each, 994 in
        // all. No piles or no bank data gives 0.
        int perMoney = count > 0 ? reward / count : 0;
        // Looked up by shelf object name, so shelves with the same name would share one stolen
        // count.
        var stolen = GameModel.data.dicBankMoney;
        foreach (var shelf in _lstShelf)
            shelf.InitMoney(perMoney, stolen.TryGetValue(shelf.name, out int taken) ? taken : 0);
    }

    private void InitBankProp()
    {
        // An empty table has no entry to look up, so its message is skipped. Only listeners
        // subscribed by this moment receive the value.
        if (_lstSpeed.Count > 0) MsgType.GAME_THIEF_PLAYER_SPEED?.Invoke(GetCurThiefSpeedParam().val);
        if (_lstTime.Count > 0) MsgType.GAME_THIEF_TIME?.Invoke(GetCurThiefTimeParam().val);
        if (prop.obstacleLv > 0) HideObstacles();
    }

    public List<BankMoney> GetAllBankMoney()
    {
        var all = new List<BankMoney>();
        foreach (var shelf in _lstShelf) all.AddRange(shelf.GetAllBankMoney());
        return all;
    }

    /// <summary>
    /// Counts piles that are still active and not being stolen at the moment.
    /// </summary>
    public int GetNoThiefMoneyCnt()
    {
        int count = 0;
        foreach (var shelf in _lstShelf) count += shelf.GetNoThiefMoneyCnt();
        return count;
    }

    /// <summary>
    /// Needs a non-empty table. With four entries, level 6 reads index 3 and level -1 reads index
    /// 0.
    /// </summary>
    public GameBankParam GetCurThiefSpeedParam() => Current(_lstSpeed, prop.speedLv);
    public GameBankParam GetCurThiefTimeParam() => Current(_lstTime, prop.timeLv);
    /// <summary>
    /// With four entries, level 1 gives index 2, while level 3 gives index 3 again.
    /// </summary>
    public GameBankParam GetNextThiefSpeedParam() => Next(_lstSpeed, prop.speedLv);
    public GameBankParam GetNextThiefTimeParam() => Next(_lstTime, prop.timeLv);
    /// <summary>
    /// True once the level reaches the last index, so with four entries from level 3 on; also true
    /// for an empty table at level 0.
    /// </summary>
    public bool IsNextThiefSpeedMax() => prop.speedLv >= _lstSpeed.Count - 1;
    public bool IsNextThiefTimeMax() => prop.timeLv >= _lstTime.Count - 1;

    /// <summary>The entry of a level, clamped to the table's last.</summary>
    public static GameBankParam Current(IReadOnlyList<GameBankParam> table, int lv) => table[lv >= table.Count ? table.Count - 1 : Math.Max(lv, 0)];

    /// <summary>The entry after a level, or the last again at the top.</summary>
    public static GameBankParam Next(IReadOnlyList<GameBankParam> table, int lv) => table[lv < table.Count - 1 ? Math.Max(lv + 1, 0) : table.Count - 1];

    /// <summary>
    /// The level is not capped here. Past the end of the table it still rises and is saved, but the
    /// value sent stays that of the last entry.
    /// </summary>
    public void UpdateThiefSpeedLv()
    {
        prop.speedLv++;
        GameModel.Save(false);
        MsgType.GAME_THIEF_PLAYER_SPEED?.Invoke(GetCurThiefSpeedParam().val);
    }

    public void UpdateThiefTimeLv()
    {
        prop.timeLv++;
        GameModel.Save(false);
        MsgType.GAME_THIEF_TIME?.Invoke(GetCurThiefTimeParam().val);
    }

    public bool HasUseClearObstacle() => prop.obstacleLv > 0;

    /// <summary>
    /// With needSave the level is stored, so later visits hide the obstacles during Init; without
    /// it they are hidden for this room instance only.
    /// </summary>
    public void UpdateClearThiefObstacleLv(bool needSave = true)
    {
        if (needSave)
        {
            prop.obstacleLv++;
            GameModel.Save(false);
        }
        HideObstacles();
    }

    private void HideObstacles()
    {
        foreach (var obstacle in _lstObstacle)
            if (obstacle != null) obstacle.SetActive(false);
    }

    public void UpdateAllAiGuardRunState(bool isRun)
    {
        if (!_guardsBuilt) return;
        foreach (var guard in _lstAiGuard)
            if (guard != null) guard.UpdateAllAiGuardRunState(isRun);
    }

    /// <summary>
    /// Reaches only piles collected by the shelves at Init. Money dropped by a shock is in no
    /// shelf's list, so it is not paid out here.
    /// </summary>
    public void StopThiefProcess()
    {
        foreach (var shelf in _lstShelf) shelf.StopThiefProcess();
    }
}
