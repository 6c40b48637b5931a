using ThiefTown.Game.Foundation;
using ThiefTown.Game.Foundation.Data;
using ThiefTown.Game.UiFramework;
using ThiefTown.Game.World.Props;
using ThiefTown.Platform.Engine;

namespace ThiefTown.Game.Services.Ads;

/// <summary>
/// A developer's look at the ad ask window, placed beside the start-up object in a showcase scene (never
/// in the shipped road): once the play window is up it shows one of the town's boost props and stands
/// the player at it, optionally with coupons in hand.
/// </summary>
public sealed class AdAskShowcase : Behaviour
{
    /// <summary>The prop stood at: 0 the money box, 1 the speed boost.</summary>
    public int prop;

    /// <summary>Coupons the player holds at least, so the coupon offer shows (0: as saved).</summary>
    public int coupons;

    private bool _done;

    protected override void Awake() => DontDestroyOnLoad(gameObject);

    protected override void Update()
    {
        if (_done || !WindowManager.IsOpened(WindowId.GAMING)) return;
        var center = GameObject.FindObjectOfType<GameAdCenter>();
        if (center == null) return;
        _done = true;
        var props = center.GetComponentsInChildren<AdBoostProps>(true);
        if (prop < 0 || prop >= props.Length) return;
        int lacking = coupons - GameModel.coupons;
        if (lacking > 0) GameModel.ModifyMonetary(UserData.MonetaryType.Coupons, lacking);
        var target = props[prop];
        target.SetStatus(true);
        target.onStay?.Invoke(target);
    }
}
