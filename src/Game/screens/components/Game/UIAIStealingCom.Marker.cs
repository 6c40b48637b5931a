/*
 * Keeps one map marker in step with its AutoRoom and RoomData. OnConstructed hooks the game-wide
 * money and level events; SetData hooks the room's own events and paints the first state; from
 * then on the events repaint the parts they concern, while OnUpdate moves the marker over the
 * room. A collect click calls CollectAll and plays the particle effect. Dispose undoes the
 * subscriptions and removes the entries in GuideLock and in the static _lstComps that OnTouch
 * searches.
 */
using System.Globalization;
using System.Numerics;
using ThiefTown.Game.Characters;
using ThiefTown.Game.Characters.Guide;
using ThiefTown.Game.Foundation;
using ThiefTown.Game.Foundation.Data;
using ThiefTown.Game.Screens;
using ThiefTown.Game.UI.Gears;
using ThiefTown.Game.World;
using ThiefTown.Game.World.Rooms;
using ThiefTown.Platform.Particles;

namespace ThiefTown.Game.UI.Game;

// An auto room's marker on the map: its boxes waiting, production progress, lock state and the collect button.
public partial class UIAIStealingCom : IGuideLock
{
    public const int LOCK_COLLECT = 20004;
    public const int LOCK_CHECK = 20001;
    private const float EFFECT_SECONDS = 3f;

    protected AutoRoom? _room;
    protected RoomData? _data;
    private bool _following;
    private bool _locksRegistered;

    /// <summary>The auto room the marker shows.</summary>
    public AutoRoom? room => _room != null ? _room : null;

    /// <summary>
    /// These events can fire before SetData, so their handlers return while _room or _data is null.
    /// </summary>
    partial void OnConstructed()
    {
        _following = true;
        GameModel.onMonetaryUpdate += UpdateAffordable;
        UserData.onLevelUp += OnLevelUp;
    }

    public void SetData(AutoRoom room, RoomData data)
    {
        // Drops the previous room's events first, so a marker given a second room does not react
        // to the old one.
        Unfollow();
        _room = room;
        _data = data;
        btnCollect.ctrlType.selectedIndex = -1;
        data.onReceived += OnReceived;
        data.onQuantityUpdate += UpdateQuantity;
        data.onRoundTimeUpdate += UpdateProgress;
        data.onLevelUpdate += OnLevelChange;
        btnCollect.onClick.Add(OnCollectClick);
        if (!_lstComps.Contains(btnCollect)) _lstComps.Add(btnCollect);
        // One below the room's level: a room of level 4 shows 3.
        compLock.txtLV.text = (room.level - 1).ToString(CultureInfo.InvariantCulture);
        int alert = room.IsFullAuto() || room.CanOpenGift() ? 1 : 0;
        btnCheck.ctrlState.selectedIndex = alert;
        btnCollect.ctrlClick.selectedIndex = alert;
        UpdateQuantity(data.quantity);
        UpdateProgress(data.roundTime);
        UpdateLock();
        if (room.type == ProtableType.Household) AddToDic();
    }

    public void AddToDic()
    {
        if (_locksRegistered) return;
        _locksRegistered = true;
        GuideLock.TryAdd(LOCK_CHECK, this);
        GuideLock.TryAdd(LOCK_COLLECT, this);
    }

    public void RemoveFromDic()
    {
        // Dispose calls this for markers of any room type; the flag leaves GuideLock alone when
        // this marker never registered.
        if (!_locksRegistered) return;
        _locksRegistered = false;
        GuideLock.Remove(LOCK_CHECK);
        GuideLock.Remove(LOCK_COLLECT);
    }

    public virtual void SetLockState(bool isLock, int id)
    {
        // A lock request changes nothing; an unlock sets page 1 on the control that belongs to the
        // id.
        if (isLock) return;
        if (id == LOCK_COLLECT) btnCollect.ctrlClick.selectedIndex = 1;
        else if (id == LOCK_CHECK) btnCheck.ctrlState.selectedIndex = 1;
    }

    private void UpdateAffordable()
    {
        var room = _room;
        var data = _data;
        if (room == null || data == null || isDisposed) return;
        // The price for a level sits at index level - 1. With 5 entries, level 2 compares usd with
        // lstSkill[1].y, while level 5 and level 0 never count as affordable; the range checks
        // come first, so the index stays valid.
        bool affordable = data.level < room.lstSkill.Count && data.level >= 1 && GameModel.usd >= room.lstSkill[data.level - 1].y;
        btnCollect.ctrlState.selectedIndex = affordable ? 1 : 0;
    }

    private void OnLevelChange(int _) => UpdateAffordable();

    private void UpdateQuantity(int quantity)
    {
        var room = _room;
        if (room == null || isDisposed) return;
        UpdateAffordable();
        // With autoCount 10, a quantity of 10 gives MAX and page 1, while 9 gives the text 9 and
        // page 0.
        bool full = quantity == room.autoCount;
        btnCollect.txtAmount.text = full ? "MAX" : quantity.ToString(CultureInfo.InvariantCulture);
        ctrlState.selectedIndex = full ? 1 : 0;
    }

    private void UpdateProgress(float progress)
    {
        if (!isDisposed) compProgress.imgBar.fillAmount = progress;
    }

    private void OnLevelUp(int _)
    {
        UpdateLock();
        UpdateAffordable();
    }

    private void OnReceived(bool _) => UpdateLock();

    private void UpdateLock()
    {
        var data = _data;
        if (data == null || isDisposed) return;
        // Page 0 needs both stage 0 and an empty lstIndex; otherwise received picks 2 over 1.
        // Stage 0 with one index and nothing received gives 1.
        ctrlLock.selectedIndex = data.build.stage == 0 && data.lstIndex.Count == 0 ? 0 : data.received ? 2 : 1;
    }

    private void OnCollectClick()
    {
        var room = _room;
        if (room == null) return;
        btnCollect.ctrlClick.selectedIndex = 0;
        int count = room.CollectAll();
        if (count < 1 || etfWapper is not UIPrefabEffectWrapper effect) return;
        effect.Stop(true);
        effect.Play(room.GetEffectPrefab(), () => { }, EFFECT_SECONDS, Vector2.Zero, true);
        var homing = effect.GetComponentFromNative<ParticleEndPosFixer>();
        if (homing != null) homing.posEnd = DetailsWindow.listPosition;
        var particles = effect.GetComponentFromNative<ParticleSystem>();
        if (particles != null && particles.emission.bursts.Count > 0)
        {
            // The first burst follows the amount collected: CollectAll returning 7 gives a burst
            // count of 7.
            var burst = particles.emission.GetBurst(0);
            burst.count = count;
            particles.emission.SetBurst(0, burst);
        }
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        var room = _room;
        if (room != null && parent != null) xy = ExtendFunction.WorldToUIPoint(room.transform.position, parent);
    }

    private void Unfollow()
    {
        var data = _data;
        if (data == null) return;
        data.onReceived -= OnReceived;
        data.onQuantityUpdate -= UpdateQuantity;
        data.onRoundTimeUpdate -= UpdateProgress;
        data.onLevelUpdate -= OnLevelChange;
        // Clearing the field makes a second call a no-op and turns the handlers that read it into
        // early returns.
        _data = null;
    }

    public override void Dispose()
    {
        if (isDisposed) return;
        RemoveFromDic();
        // The list is static, so a button left in it would outlive the marker.
        _lstComps.Remove(btnCollect);
        btnCollect.onClick.Remove(OnCollectClick);
        Unfollow();
        if (_following)
        {
            _following = false;
            GameModel.onMonetaryUpdate -= UpdateAffordable;
            UserData.onLevelUp -= OnLevelUp;
        }
        base.Dispose();
    }
}
