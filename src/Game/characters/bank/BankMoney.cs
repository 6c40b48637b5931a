/*
 * Carries a pile of bank money from lying in the room to being credited to the player. BankShelf
 * sets up its piles with itself as owner, while the thief's shock sets up dropped piles with no
 * shelf, and that difference picks the trigger path. Shelf piles go through the tip's timed
 * process and dropped ones through the stay trigger, then both share the flight and the final
 * payout. The active state of the object doubles as the "not yet taken" mark, which the payout and
 * the shelf's count both rely on.
 */
using System.Numerics;
using ThiefTown.Game.Core;
using ThiefTown.Game.Foundation;
using ThiefTown.Game.Foundation.Data;
using ThiefTown.Game.UI.Game;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Physics;
using ThiefTown.Platform.Tweening;

namespace ThiefTown.Game.Characters;

/// <summary>
/// A money pile of a bank room. A shelf pile is stolen while the thief's steal area stays inside until
/// its tip's bar fills; a dropped pile (no shelf) is picked up by walking over it once its drop jump
/// ended. A taken pile flies onto the thief and is deactivated: it pays exactly once.
/// </summary>
public class BankMoney : Behaviour
{
    public const string THIEF_MONEY_KEY = "thiefBankMoney";

    [SerializeField] private GameObject? _arrowObj = null;
    [SerializeField] private Transform? _uiPos = null;
    [SerializeField] private float _getDuration = 0.5f;
    [SerializeField] private Collider? _uiCollider = null;
    [SerializeField] private float _thiefParam = 1f;

    public UIBankThiefTipCom? _curTipCom;

    private BankThiefPlayer? _curThiefPlayer;
    private BankShelf? _curShelf;
    private int _curMoney;
    /// <summary>
    /// True while the steal area is inside a shelf pile. BankShelf leaves such a pile out of its
    /// remaining count, and StopThiefProcess pays it out at once.
    /// </summary>
    private bool _hasThief;
    /// <summary>
    /// Blocks pick-up of a dropped pile from Init until CompleteDiscardAni, so the thief cannot
    /// collect it during its jump.
    /// </summary>
    private bool _hasCool;

    public int curMoneyVal => _curMoney;
    public bool hasThief => _hasThief;
    public bool hasCool => _hasCool;
    public bool isShelfPile => _curShelf != null;
    public float thiefParam => _thiefParam;

    public void Init(BankShelf? bankShelf, int money)
    {
        _curShelf = bankShelf;
        _curMoney = money;
        if (bankShelf != null) ShowArrowObj(true);
        else _hasCool = true;
    }

    /// <summary>
    /// The arrow and the tip exclude each other: showing one disables the other.
    /// </summary>
    public void ShowArrowObj(bool show)
    {
        if (_arrowObj != null) _arrowObj.SetActive(show);
        if (_curTipCom != null) _curTipCom.SetEnable(!show);
    }

    public bool IsVisibleInCamera() => _uiCollider != null && _uiCollider.IsVisibleInCamera();

    public Vector2 GetThiefTipPos() => ExtendFunction.WorldToUIPoint(_uiPos != null ? _uiPos.position : transform.position);

    public void SetTipCom(UIBankThiefTipCom tip) => _curTipCom = tip;

    /// <summary>A steal in progress is taken at once (the robbery ends), without flight.</summary>
    public void StopThiefProcess()
    {
        if (_hasThief && gameObject.activeSelf) ProcessThiefSuccess(false);
    }

    public void CompleteDiscardAni() => _hasCool = false;

    protected override void OnTriggerEnter(Collider other) => OnStealArea(other, true);

    protected override void OnTriggerExit(Collider other) => OnStealArea(other, false);

    protected override void OnTriggerStay(Collider other)
    {
        // Uses stay, not enter, because the thief may already be inside when the jump ends. It can
        // fire repeatedly during the flight as well; the active check in ProcessThiefSuccess lets
        // only the first finished flight pay.
        if (_curShelf != null || _hasCool || other == null) return;
        var area = other.GetComponent<BankPlayerDiscardArea>();
        if (area == null || area.player == null || !gameObject.activeSelf) return;
        _curThiefPlayer = area.player;
        ProcessThiefMoneyComplete(true);
    }

    private void OnStealArea(Collider other, bool isEnter)
    {
        if (_curShelf == null || other == null) return;
        var area = other.GetComponent<BankPlayerThiefArea>();
        if (area == null) return;
        StartThiefMoneyProcess(area.player, isEnter);
    }

    /// <summary>
    /// Entering starts the tip's process and leaving reports the exit to it. Without a tip the pile
    /// is only marked, and no payout follows from here.
    /// </summary>
    public void StartThiefMoneyProcess(BankThiefPlayer? player, bool isEnter)
    {
        if (!gameObject.activeSelf) return;
        _hasThief = isEnter;
        _curThiefPlayer = player;
        if (_curTipCom == null) return;
        _curTipCom.StartThiefMoneyProcess(isEnter, _thiefParam, OnThiefMoneyComplete);
    }

    private void OnThiefMoneyComplete() => ProcessThiefMoneyComplete(false);

    private void ProcessThiefMoneyComplete(bool isDiscard)
    {
        var player = _curThiefPlayer;
        if (player == null) return;
        // Keeps the world position while reparenting, so the flight starts where the pile lies.
        // The target is local to the thief, so the pile follows him if he moves.
        transform.SetParent(player.transform, true);
        transform.LocalMoveTo(new Vector3(0f, 1f, 0f), _getDuration).OnComplete(() => ProcessThiefSuccess(isDiscard));
    }

    private void ProcessThiefSuccess(bool isDiscard)
    {
        if (this == null || !gameObject.activeSelf) return;
        // Must come before the shelf is told, because the shelf counts inactive piles as taken. On
        // a shelf of four with one already gone, this makes it record 2; in the other order it
        // would record 1.
        gameObject.SetActive(false);
        _hasThief = false;
        if (!isDiscard && _curShelf != null)
        {
            _curShelf.ProcessMoneyThief();
            UpdateCacheThiefMoney(_curMoney);
        }
        GameModel.ModifyMonetary(UserData.MonetaryType.USD, _curMoney);
        MsgType.GAME_THIEF_BANK_MONEY?.Invoke(_curMoney, !isDiscard);
        var player = _curThiefPlayer;
        if (player != null) player.PlayThiefEffect();
        _curThiefPlayer = null;
    }

    private static void UpdateCacheThiefMoney(int amount)
    {
        // This running total shares the dictionary with the per-shelf counts, so no shelf may be
        // named like the key. A shock takes its tenth from it: 300 plus a pile of 150 gives 450,
        // and the next shock drops 45. Picking up dropped piles does not raise it.
        var record = GameModel.data.dicBankMoney;
        record[THIEF_MONEY_KEY] = record.TryGetValue(THIEF_MONEY_KEY, out int taken) ? taken + amount : amount;
        GameModel.Save(false);
    }
}
