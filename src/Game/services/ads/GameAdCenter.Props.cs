using System.Globalization;
using System.Numerics;
using ThiefTown.Game.Characters;
using ThiefTown.Game.Foundation;
using ThiefTown.Game.Screens;
using ThiefTown.Game.UiFramework;
using ThiefTown.Game.World.Coins;
using ThiefTown.Game.World.Props;
using ThiefTown.Game.World.Switch;
using ThiefTown.Platform.Physics;

namespace ThiefTown.Game.Services.Ads;

// The two boost props of the world: the money box (entry 0) and the speed boost (entry 1).
public sealed partial class GameAdCenter
{
    public const int MONEY_BOX = 0;
    public const int SPEED_BOOST = 1;
    public const int TIP_MONEY = 0;
    public const int TIP_SPEED = 2;

    /// <summary>
    /// The money-box amount for the game stage: entry min(n, stage) of the list, counting from 1; a stage
    /// below 1 reads the first entry and an empty list offers 0. The tip shows the same amount that is paid.
    /// </summary>
    public int moneyBoxAmount => AmountAt(GameModel.gameStage);

    private int AmountAt(int position)
    {
        if (_lstParams.Count == 0) return 0;
        return _lstParams[Math.Clamp(position, 1, _lstParams.Count) - 1];
    }

    private AdBoostProps? Prop(int place) => place < _lstProps.Count && _lstProps[place] != null ? _lstProps[place] : null;

    private void HookProps()
    {
        GameModel.onPropsUpdate += OnPropUpdate;
        SwitchTrigger.onSwitch += OnSwitch;
        foreach (var prop in _lstProps)
        {
            if (prop == null) continue;
            prop.onStay += OnStay;
            prop.onEnable += OnPropEnable;
        }
    }

    private void UnhookProps()
    {
        GameModel.onPropsUpdate -= OnPropUpdate;
        SwitchTrigger.onSwitch -= OnSwitch;
        foreach (var prop in _lstProps)
        {
            if (prop == null) continue;
            prop.onStay -= OnStay;
            prop.onEnable -= OnPropEnable;
        }
    }

    /// <summary>The player stood at a prop: the ad ask window opens with its offer.</summary>
    public void OnStay(AdBoostProps prop)
    {
        int place = _lstProps.IndexOf(prop);
        if (place < 0) return;
        AdWindow.param = place == SPEED_BOOST ? new Vector2(_speedScale, _speedTime) : moneyBoxAmount;
        AdWindow.index = place + 1;
        WindowManager.Open(WindowId.AD);
    }

    /// <summary>The outcome of an offer of the ad ask window (offer id, completed): a completed one is granted.</summary>
    public void OnVideoBtn(int offer, bool completed)
    {
        if (!completed) return;
        if (offer == AdWindow.OFFER_SPEED)
        {
            var speed = Prop(SPEED_BOOST);
            if (speed != null) speed.SetEnable(false);
            VehiclesSystem.UnlimitTime(_speedTime);
        }
        else if (offer == AdWindow.OFFER_MONEY)
        {
            PayMoneyBox(moneyBoxAmount);
            var money = Prop(MONEY_BOX);
            if (money != null) money.OnUsed();
        }
    }

    /// <summary>The vehicle time ran out: the speed boost is offered again.</summary>
    public void OnPropUpdate(int time, bool wasZero)
    {
        if (time != 0) return;
        var speed = Prop(SPEED_BOOST);
        if (speed != null) speed.SetEnable(true);
    }

    public void OnPropEnable(AdBoostProps prop, bool shown)
    {
        var texts = onUpdateText;
        if (texts is null) return;
        texts(TIP_MONEY, moneyBoxAmount.ToString(CultureInfo.InvariantCulture));
        texts(TIP_SPEED, string.Format(CultureInfo.InvariantCulture, "{0}%", _speedScale * 100f));
    }

    private static void PayMoneyBox(int amount) => DollarPicker.Pick(amount, SwitchTrigger.player, null, -1);

    /// <summary>The playable character changed: every prop senses the new one.</summary>
    public void OnSwitch(Collider? player)
    {
        foreach (var prop in _lstProps)
        {
            if (prop != null) prop.SetTarget(player);
        }
    }
}
