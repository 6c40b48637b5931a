using ThiefTown.Game.Core;
using ThiefTown.Game.Foundation;
using ThiefTown.Game.Foundation.Data;
using ThiefTown.Platform.Animation;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Tweening;

namespace ThiefTown.Game.Characters;

/// <summary>
/// The thief of a bank room: steered by the joystick at the bought base speed; an obstacle line shocks
/// him (one hold of the joystick until the shock animation ends) and makes him drop a tenth of the money
/// taken from the bank's shelves as piles that jump to the line's drop points.
/// </summary>
public class BankThiefPlayer : Behaviour
{
    public const string SHOCK_STATE = "Shock";
    private const float DISCARD_RATE = 0.1f;
    private const float JUMP_POWER = 3f;
    private const float JUMP_TIME = 0.5f;

    [SerializeField] private MoveController? _controller = null;
    [SerializeField] private Animator? _animator = null;
    [SerializeField] private ParticleEndPosFixer? _thiefEffect = null;
    [SerializeField] private BankMoney? _moneyPrefab = null;
    [SerializeField] private int _discardCnt = 5;
    [SerializeField] private List<ParticleEndPosFixer> _lstBoxRewardEffect = new();

    private readonly PlayerHold _shockHold = new();

    public MoveController? controller => _controller;
    public int discardCnt => _discardCnt;

    /// <summary>A shock holds the joystick until its animation's end event.</summary>
    public bool shocked => _shockHold.holding;

    protected override void Awake()
    {
        JoystickPlayer.SwitchController(_controller);
        JoystickPlayer.AddToDic(_controller, OnMoving, null);
        MsgType.GAME_THIEF_PLAYER_SPEED += OnThiefPlayerSpeedUpdate;
    }

    protected override void OnDestroy()
    {
        JoystickPlayer.RemoveFromDic(_controller, OnMoving, null);
        MsgType.GAME_THIEF_PLAYER_SPEED -= OnThiefPlayerSpeedUpdate;
    }

    private void OnMoving(bool moving)
    {
        if (_animator != null) _animator.SetBool("isWalk", moving);
        if (moving && IsSteered()) MsgType.GAME_THIEF_PLAYER_MOVE?.Invoke();
    }

    /// <summary>The controller also reports settling onto the floor as moving: only a steered stick counts as a step.</summary>
    private static bool IsSteered()
    {
        var player = JoystickPlayer.inst;
        var stick = player != null ? player.joystick : null;
        return stick != null && (stick.Horizontal != 0f || stick.Vertical != 0f);
    }

    private void OnThiefPlayerSpeedUpdate(float speed)
    {
        if (_controller != null) _controller.SetBaseSpeed(speed);
    }

    public void PlayThiefEffect() => PlayEffect(_thiefEffect);

    public void PlayBoxRewardEffect(int rate)
    {
        int index = rate == 1 ? 0 : 1;
        if (index < _lstBoxRewardEffect.Count) PlayEffect(_lstBoxRewardEffect[index]);
    }

    private void PlayEffect(ParticleEndPosFixer? template)
    {
        if (template == null) return;
        var effect = Instantiate(template, transform.position, System.Numerics.Quaternion.Identity, transform);
        effect.objEnd = gameObject;
    }

    /// <summary>Shock and drop; a shock while still shocked takes no second hold.</summary>
    public void ProcessEnterObstacleLineArea(IReadOnlyList<BankDiscardPos> points)
    {
        if (_animator != null) _animator.Play(SHOCK_STATE);
        _shockHold.Hold();
        DiscardMoney(points);
    }

    /// <summary>The shock animation ended: the joystick is free again (once per shock).</summary>
    public void OnShockEnd() => _shockHold.Free();

    /// <summary>The piles one shock drops: count and the value of each, pile 0 also taking the remainder.</summary>
    public static List<int> SplitDiscard(int amount, int discardCnt)
    {
        var values = new List<int>();
        if (amount <= 0 || discardCnt <= 0) return values;
        int count = discardCnt >= amount ? amount : discardCnt;
        int share = discardCnt >= amount ? 1 : amount / discardCnt;
        for (int i = 0; i < count; i++) values.Add(share);
        values[0] += amount - share * count;
        return values;
    }

    /// <summary>A tenth of the money taken from the bank's shelves so far, truncated.</summary>
    public static int DiscardAmount(int taken) => (int)(taken * DISCARD_RATE);

    private void DiscardMoney(IReadOnlyList<BankDiscardPos> points)
    {
        if (_discardCnt <= 0) return;
        var record = GameModel.data.dicBankMoney;
        if (record is null || !record.TryGetValue(BankMoney.THIEF_MONEY_KEY, out int taken)) return;
        int amount = DiscardAmount(taken);
        if (amount <= 0) return;
        GameModel.ModifyMonetary(UserData.MonetaryType.USD, -amount);
        MsgType.GAME_THIEF_BANK_MONEY?.Invoke(-amount, false);
        var values = SplitDiscard(amount, _discardCnt);
        if (_moneyPrefab == null) return;
        for (int i = 0; i < values.Count && i < points.Count; i++)
        {
            var point = points[i].transform;
            var pile = Instantiate(_moneyPrefab, transform.position, point.rotation, transform);
            pile.transform.SetParent(point, true);
            pile.Init(null, values[i]);
            pile.transform.JumpTo(point.position, JUMP_POWER, 1, JUMP_TIME).OnComplete(() =>
            {
                if (pile != null) pile.CompleteDiscardAni();
            });
        }
    }
}

/// <summary>The thief's steal area: piles and shelves recognise it on the colliders touching them.</summary>
public class BankPlayerThiefArea : Behaviour
{
    public BankThiefPlayer? player;
}

/// <summary>The thief's pick-up area for dropped piles.</summary>
public class BankPlayerDiscardArea : Behaviour
{
    public BankThiefPlayer? player;
}

/// <summary>Beside the thief's animator: the shock animation's end event frees the joystick.</summary>
public class BankThiefPlayerAni : Behaviour
{
    public void OnObstacleLineShockEvent()
    {
        var player = GetComponentInParent<BankThiefPlayer>();
        if (player != null) player.OnShockEnd();
    }
}
