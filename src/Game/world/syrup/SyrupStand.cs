/*
 * Runs a drink stand around one saved stock number, the record's count. For serving, a timer fills
 * the queue, and OnClearingBills takes the money, one unit of stock and one cup from the store.
 * For pressing, opening the window shows the close-up and calls StartJuicing, Update adds up the
 * held time, and Pour, Poured, CreateJuiceCup and OnCupLanded follow in turn, the last one
 * starting another cup if stock is still low. The close-up camera separates the two: while it is
 * active serving is blocked, and without it pressing is.
 */
using System.Numerics;
using ThiefTown.Game.Characters;
using ThiefTown.Game.Core;
using ThiefTown.Game.Foundation;
using ThiefTown.Game.Foundation.Data;
using ThiefTown.Game.Screens;
using ThiefTown.Game.Services.Ads;
using ThiefTown.Game.Services.Analytics;
using ThiefTown.Game.UiFramework;
using ThiefTown.Game.World.Areas;
using ThiefTown.Game.World.Shop;
using ThiefTown.Game.World.Spawning;
using ThiefTown.Game.World.Storage;
using ThiefTown.Platform.Animation;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Input;
using ThiefTown.Platform.Physics;
using ThiefTown.Platform.Rendering;
using ThiefTown.Platform.Tweening;

namespace ThiefTown.Game.World.Syrup;

/// <summary>
/// A drink stand: once built it summons customers into its queue; the clerk serves them, each takes a ready
/// cup and pays. Cups are pressed in a close-up mini-game while the stock holds at most one.
/// </summary>
public class SyrupStand : TimerFormation
{
    private const float BUTTON_UP_Z = 0.65f;
    private const float BUTTON_DOWN_Z = 0.5f;
    private const float DIAL_DEGREES = 110f;
    private const float FRUIT_SHOW_DELAY = 0.25f;
    private const float SUMMON_ANGLE = 361f;

    /// <summary>A finished cup has landed in the cup store.</summary>
    public static DelegateDef.calleeVoid? onPressComplete;

    [SerializeField] private int _occlusionLayer = 0;
    [SerializeField] private int _adCreateCount = 2;
    [SerializeField] private int _unlockCount = 2;
    [SerializeField] private float _intrerval = 1.5f;
    [SerializeField] private float _summonTime = 3f;
    [SerializeField] private int _price = 20;
    /// <summary>value: jump power of the cup holder; duration; ease.</summary>
    [SerializeField] private TweenParameter<float, Ease> _throwParam = new(1f, 0.4f, Ease.OutQuad);
    /// <summary>value: the liquid level; duration and ease of the pour.</summary>
    [SerializeField] private TweenParameter<Transform?, Ease> _water = new(null, 0.5f, Ease.OutQuad);
    /// <summary>value: the pressure dial; duration: the press time of one cup.</summary>
    [SerializeField] private TweenParameter<Transform?, Ease> _pointer = new(null, 1.5f, Ease.Linear);
    /// <summary>value: the press button; duration and ease of its travel.</summary>
    [SerializeField] private TweenParameter<Transform?, Ease> _button = new(null, 0.1f, Ease.OutQuad);
    [SerializeField] private List<GameObject> _lstPrefabs = new();
    [SerializeField] private GameObject? _stand = null;
    [SerializeField] private CoinsArea? _coins = null;
    [SerializeField] private GameObject? _camera = null;
    [SerializeField] private Animator? _aniMachine = null;
    [SerializeField] private Animator? _aniJucie = null;
    [SerializeField] private TransformStorage? _storage = null;
    [SerializeField] private BaseMutualArea? _area = null;
    [SerializeField] private Transform? _birthPoint = null;
    [SerializeField] private Transform? _startPoint = null;
    [SerializeField] private Transform? _endPoint = null;
    [SerializeField] private GameObject? _cupPrefab = null;
    [SerializeField] private Transform? _juiceCup = null;
    [SerializeField] private Collider? _collider = null;

    private bool _buttonState = true;
    /// <summary>
    /// Moves in a cycle: StartJuicing brings it to 0 once the cup holder is in place, Update raises
    /// it while the button is held, and Pour puts it back to -1.
    /// </summary>
    private float _syrupTimer = -1f;
    /// <summary>
    /// Doubles as the mark of a press under way: StartJuicing refuses to begin while it is set, and
    /// OnCupLanded clears it.
    /// </summary>
    private GameObject? _cacheFruit;
    private Tween? _buttonTween;
    private SyrupData? _data;
    /// <summary>
    /// Reused by each ray test to avoid an allocation; it also limits a test to eight hits.
    /// </summary>
    private readonly RaycastHit[] _hits = new RaycastHit[8];

    static SyrupStand() => EngineRuntime.AddResetHook(() => onPressComplete = null);

    public SyrupData? data => _data;

    /// <summary>
    /// Read from the camera object that OnEnterWindow switches, so there is no separate flag to
    /// keep in step.
    /// </summary>
    public bool viewing => _camera != null && _camera.activeInHierarchy;

    /// <summary>Press seconds so far; -1 while a cup cannot be pressed.</summary>
    public float syrupTimer => _syrupTimer;

    /// <summary>The press button is up (not held down).</summary>
    public bool buttonUp => _buttonState;

    public int cupsInStore => _storage != null ? _storage.Count : 0;

    protected override void Awake()
    {
        base.Awake();
        // The record is kept in a field so that OnDestroy unsubscribes from the same object that
        // was subscribed to here.
        _data = GameModel.syrup;
        SyrupWindow.onEnterWindow += OnEnterWindow;
        SyrupWindow.onWacthComplete += OnWatchComplete;
        if (_data is not null) _data.onStageUpdate += OnStageUpdate;
        if (_area != null)
        {
            _area.onTimerStart += OnAreaTimerStart;
            if (_area.trigger != null)
            {
                _area.trigger.onTriggerEnter += OnAreaEnter;
                _area.trigger.onTriggerExit += OnAreaExit;
            }
        }
        if (_storage != null) _storage.onDepositComplete += OnCupLanded;
    }

    protected override void Start()
    {
        base.Start();
        if (SceneReference.TryGetComponent<Collider>(CLERK_COLLIDER, out var clerk))
        {
            if (_coins != null) _coins.SetData(_data, clerk);
            if (_area != null) _area.SetCollider(clerk);
        }
        // Rebuilds the saved stock as cups. Passing true keeps CreateJuiceCup from counting them
        // again: a saved count of 3 makes three cups and stays 3.
        SetSyrupState(true, _data?.count ?? 0);
        Init(_data?.coins ?? 0, _intrerval);
        // Registered under this object, as is the fruit delay in StartJuicing, so that the single
        // Remove(this) in OnDestroy covers both.
        TimeManager.Add(_summonTime, SummonCustomer, true, this);
    }

    protected override void OnDestroy()
    {
        TimeManager.Remove(this);
        SyrupWindow.onEnterWindow -= OnEnterWindow;
        SyrupWindow.onWacthComplete -= OnWatchComplete;
        if (_data is not null) _data.onStageUpdate -= OnStageUpdate;
        if (_area != null)
        {
            _area.onTimerStart -= OnAreaTimerStart;
            if (_area.trigger != null)
            {
                _area.trigger.onTriggerEnter -= OnAreaEnter;
                _area.trigger.onTriggerExit -= OnAreaExit;
            }
        }
        if (_storage != null) _storage.onDepositComplete -= OnCupLanded;
        _buttonTween?.Kill();
        base.OnDestroy();
    }

    // ---- serving ----

    public void SummonCustomer()
    {
        // No customer comes before the stand is built or while the queue is full.
        if (_data is not { stage: > 0 } || _queue == null || _queue.Count >= _queue.Capacity) return;
        // The current count is the index of the next free place, so it has to be read before the
        // customer is deposited.
        var slot = _queue.GetWorldPosition(_queue.Count);
        var customer = HatchingPool.GetCustomer(false, slot, SUMMON_ANGLE);
        if (customer == null) return;
        customer.HaveSyrup(false);
        customer.SetState(slot, CustomerStatus.Syrup);
        TryDeposit(customer);
    }

    /// <summary>
    /// Adds two conditions to the base rule: there must be stock to sell, and the close-up must be
    /// closed.
    /// </summary>
    public override bool EnableCondition(bool enabled) =>
        base.EnableCondition(enabled) && _data is { count: > 0 } && !viewing;

    protected override void OnClearingBills(Marchers m)
    {
        if (m is not Customer customer || customer == null || _data is not { } record) return;
        // The cast drops the fraction: a price of 20 with a factor of 1.28 pays 25.
        int income = (int)(_price * GameManager.GetProfitFactor());
        OnPay(income, customer.transform.position);
        record.coins += income;
        // Lowers the stock, so the zero check further down sees the count after this sale. With
        // one cup left, this sale brings it to 0 and opens the press window.
        Delivery(customer);
        // The sale stands even if the store has no cup to give; the cup object is only the visible
        // side of the stock.
        if (_storage != null && _storage.TryWithdraw(out var cup) && cup != null) Destroy(cup.gameObject);
        if (record.count == 0) WindowManager.Open(WindowId.SYRUP);
        // The post-increment compares the old value, so the event goes out for the first recorded
        // sale only, while the counter rises with each one.
        if (record.saleCount++ == 0) AnalysticsUtil.CollectSyrup(0);
        GameModel.Save();
    }

    /// <summary>The served customer drinks, wanders off again, and the stock falls by one.</summary>
    public void Delivery(Customer customer)
    {
        customer.HaveSyrup(true);
        HatchingPool.ReturnCustomer(customer);
        if (_data is { } record) record.count -= 1;
        GameModel.Save();
    }

    protected override void OnCollectCoins(int param)
    {
        GameAdCenter.ReadShowInsertAD();
        // Subtracts the collected amount instead of clearing the record, so coins outside that
        // amount stay saved.
        if (_data is { } record) record.coins -= param;
        GameModel.Save();
    }

    // ---- cups ----

    public void SetSyrupState(bool isInit, int createCount)
    {
        // Visibility follows the saved stage, so the same call serves both a restart and a fresh
        // unlock.
        bool built = _data is { stage: > 0 };
        if (_stand != null) _stand.SetActive(built);
        if (_area != null) _area.SetVisible(built);
        for (int i = 0; i < createCount; i++) CreateJuiceCup(isInit);
    }

    /// <summary>A ready cup goes into the store; it counts only when the store takes it, a refused cup is removed.</summary>
    public void CreateJuiceCup(bool isInit)
    {
        if (_cupPrefab == null || _storage == null) return;
        var at = _endPoint != null ? _endPoint.position : transform.position;
        var cup = Instantiate(_cupPrefab, at, Quaternion.Identity);
        if (!_storage.TryDeposit(cup.transform, false))
        {
            Destroy(cup);
            return;
        }
        // Restored cups are already part of the saved count; only new ones raise it and trigger a
        // save.
        if (isInit || _data is not { } record) return;
        record.count += 1;
        GameModel.Save();
    }

    /// <summary>A fruit drops into the juicer and the empty cup holder jumps into place; then pressing may begin.</summary>
    public void StartJuicing()
    {
        // A press left unfinished keeps its fruit, so reopening the window returns here and the
        // press goes on from the time already reached.
        if (_cacheFruit != null || _lstPrefabs.Count == 0 || _birthPoint == null) return;
        if (_aniJucie != null) _aniJucie.SetTrigger("isThrow");
        if (_water.value != null) _water.value.localScale = _water.value.localScale with { Y = 0f };
        var fruit = Instantiate(_lstPrefabs[Rand.Range(0, _lstPrefabs.Count)], _birthPoint);
        fruit.transform.localPosition = Vector3.Zero;
        fruit.SetActive(false);
        _cacheFruit = fruit;
        TimeManager.Add(FRUIT_SHOW_DELAY, () =>
        {
            // Uses the captured local rather than the field, which may hold another fruit or none
            // by the time the delay ends.
            if (fruit != null) fruit.SetActive(true);
        }, false, this);
        if (_juiceCup == null)
        {
            // With no cup to bring in there is no jump to wait for, so pressing opens at once; the
            // same holds below when the holder or an anchor point is missing.
            _syrupTimer = 0f;
            return;
        }
        _juiceCup.localScale = _juiceCup.localScale with { Y = 0f };
        _juiceCup.gameObject.SetActive(false);
        var holder = _juiceCup.parent;
        if (holder == null || _startPoint == null || _endPoint == null)
        {
            _syrupTimer = 0f;
            return;
        }
        holder.position = _startPoint.position;
        // The timer reaches 0 only when the holder lands; until then it is still negative and
        // Update ignores a held button.
        holder.JumpTo(_endPoint.position, _throwParam.value, 1, _throwParam.duration).SetEase(_throwParam.ease)
            .OnComplete(() => _syrupTimer = 0f);
    }

    protected override void Update()
    {
        base.Update();
        // The pattern also fails for a missing record, so the code below runs only with a record,
        // low stock and the close-up open.
        if (_data is not { count: <= 1 } || !viewing) return;
        bool overUI = SyrupWindow.OnTopOfUI();
        if (InputState.GetMouseButtonUp(0) && !overUI)
        {
            // Letting go raises the button but leaves the timer alone, so presses add up: 0.6 s
            // and later 0.9 s complete a 1.5 s cup.
            SetButtonState(true);
            return;
        }
        if (!InputState.GetMouseButton(0) || overUI || _syrupTimer < 0f) return;
        SetButtonState(false);
        _syrupTimer += Time.deltaTime;
        // Progress from 0 to 1, where a duration of zero counts as done and avoids the division.
        // At 0.75 s of 1.5 s it is 0.5: the liquid stands at half, the dial at 55 degrees and the
        // fruit at half size.
        float t = _pointer.duration > 0f ? Math.Min(1f, _syrupTimer / _pointer.duration) : 1f;
        if (_water.value != null) _water.value.localScale = _water.value.localScale with { Y = t };
        if (_pointer.value != null) _pointer.value.localEulerAngles = _pointer.value.localEulerAngles with { Z = t * DIAL_DEGREES };
        if (_cacheFruit != null) _cacheFruit.transform.localScale = new Vector3(1f - t);
        if (_syrupTimer >= _pointer.duration) Pour();
    }

    private void Pour()
    {
        SetButtonState(true);
        // Closes the press before the pour starts, so a button still held adds no time and cannot
        // pour the same cup twice.
        _syrupTimer = -1f;
        if (_aniJucie != null) _aniJucie.SetTrigger("isFlow");
        if (_juiceCup != null)
        {
            _juiceCup.gameObject.SetActive(true);
            _juiceCup.ScaleYTo(1f, _water.duration).SetEase(_water.ease);
        }
        if (_water.value == null)
        {
            // Normally the end of the liquid's tween calls Poured; without a liquid there is no
            // tween, so the chain is continued by hand.
            Poured();
            return;
        }
        _water.value.ScaleYTo(0f, _water.duration).SetEase(_water.ease).OnComplete(Poured);
    }

    private void Poured()
    {
        if (_juiceCup != null)
        {
            var holder = _juiceCup.parent;
            // The holder returns to its start with its cup flattened, and the cup created below at
            // _endPoint takes over as the one that flies to the store.
            if (holder != null && _startPoint != null) holder.position = _startPoint.position;
            _juiceCup.localScale = _juiceCup.localScale with { Y = 0f };
        }
        if (_pointer.value != null) _pointer.value.localEulerAngles = _pointer.value.localEulerAngles with { Z = 0f };
        CreateJuiceCup(false);
        AnalysticsUtil.CollectSyrup(3);
    }

    // A landed cup ends the press; in the view the next one starts while the stock holds at most one.
    private void OnCupLanded()
    {
        // Runs for any cup that lands in the store, including restored, unlocked and rewarded
        // ones, not just pressed ones.
        onPressComplete?.Invoke();
        if (_cacheFruit != null) Destroy(_cacheFruit);
        // Must be cleared before StartJuicing, which returns at once while a fruit is set.
        _cacheFruit = null;
        if (_data is { count: <= 1 } && viewing) StartJuicing();
    }

    public void SetButtonState(bool popup)
    {
        // Update asks for the same state on each held frame; without this return the travel tween
        // would restart every time and the button would hardly move.
        if (popup == _buttonState) return;
        if (_aniMachine != null) _aniMachine.SetBool("isOperate", !popup);
        _buttonState = popup;
        // Ends a travel still running, so that two tweens do not pull the button in opposite
        // directions after a quick tap.
        _buttonTween?.Kill();
        if (_button.value != null)
            _buttonTween = _button.value.LocalMoveZTo(popup ? BUTTON_UP_Z : BUTTON_DOWN_Z, _button.duration).SetEase(_button.ease);
    }

    /// <summary>A ray from the main camera through the touch hits the press button.</summary>
    public bool CheckTouchButton()
    {
        var camera = Camera.main;
        if (camera == null || _collider == null) return false;
        int count = Physics.RaycastNonAlloc(camera.ScreenPointToRay(InputState.mousePosition), _hits, float.PositiveInfinity, LayerMasks.DEFAULT_RAYCAST, QueryTriggerInteraction.Collide);
        // Stops at the returned count, because entries beyond it may be left over from an earlier
        // ray.
        for (int i = 0; i < count; i++)
            if (_hits[i].collider == _collider) return true;
        return false;
    }

    // ---- pads and the close-up view ----

    private void OnStageUpdate(int stage)
    {
        GameAdCenter.ReadShowInsertAD();
        // Passing false makes the unlock cups count as new stock, unlike those rebuilt in Start.
        SetSyrupState(false, _unlockCount);
    }

    private void OnAreaTimerStart()
    {
        // Stepping onto the pad opens the window only when stock is gone, though once inside,
        // pressing is allowed with one cup left.
        if (_data is { count: 0 }) WindowManager.Open(WindowId.SYRUP);
    }

    private void OnAreaEnter() => GamingWindow.DisplayButton(false);

    private void OnAreaExit()
    {
        WindowManager.Close(WindowId.SYRUP);
        GamingWindow.DisplayButton(true);
    }

    private void OnEnterWindow(bool enter)
    {
        CameraControl.SetCullingMask(_occlusionLayer, enter);
        // Comes before StartJuicing because viewing depends on it. Closing the view stops Update
        // from pressing but keeps the fruit and the timer.
        if (_camera != null) _camera.SetActive(enter);
        if (enter) StartJuicing();
    }

    private void OnWatchComplete()
    {
        // These cups raise the stock as well, but one the store refuses is destroyed uncounted, so
        // a nearly full store may gain fewer than _adCreateCount.
        for (int i = 0; i < _adCreateCount; i++) CreateJuiceCup(false);
    }
}
