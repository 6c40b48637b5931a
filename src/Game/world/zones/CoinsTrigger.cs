using ThiefTown.Game.Core;
using ThiefTown.Game.Foundation;
using ThiefTown.Game.Foundation.Data;
using ThiefTown.Platform.Engine;

namespace ThiefTown.Game.World.Zones;

/// <summary>
/// A sensor zone that takes the player's coins tick by tick to pay the stages of a progress
/// record: each tick a share of the stage's cost, never more than is left or than he holds.
/// </summary>
public class CoinsTrigger : SensorTrigger
{
    /// <summary>The coins still to pay.</summary>
    public DelegateDef.calleeInt2Void? onChange;

    /// <summary>The share of the stage's cost taken per tick.</summary>
    [SerializeField] protected float _scale = 0.1f;
    [SerializeField] protected List<int> _lstSpend = new();

    protected ProgressData? _data;

    // Set by the completing tick; nothing more is taken until the target leaves.
    protected bool _anewTrigger;

    public ProgressData? data => _data;

    protected override void Awake()
    {
        base.Awake();
        onTimerUpdate += Pay;
        onTriggerExit += ClearAnew;
    }

    protected override void OnDestroy()
    {
        onTimerUpdate -= Pay;
        onTriggerExit -= ClearAnew;
        base.OnDestroy();
    }

    private void ClearAnew() => _anewTrigger = false;

    public void SetData(ProgressData? data)
    {
        if (data is not null) _data = data;
    }

    /// <summary>The current stage's cost; false and -1 without a record or a cost for the stage.</summary>
    public bool GetSpend(out int spend)
    {
        if (_data is not null && _lstSpend is not null && _data.stage >= 0 && _data.stage < _lstSpend.Count)
        {
            spend = _lstSpend[_data.stage];
            return true;
        }
        spend = -1;
        return false;
    }

    public void SetSpend(List<int>? lstSpend)
    {
        if (lstSpend is null || lstSpend.Count == 0) return;
        _lstSpend = lstSpend;
    }

    /// <summary>One cost; a cost of 0 at stage 0 completes the stage at once.</summary>
    public void SetSpend(int spend)
    {
        _lstSpend = new List<int> { spend };
        if (_data is null)
        {
            Log.Warning($"@CoinsTrigger {name}: SetSpend before a record was set");
            return;
        }
        if (spend == 0 && _data.stage == 0) SetProgress(1f, 0);
    }

    private void Pay()
    {
        if (_data is null || _anewTrigger || !GetSpend(out int cost)) return;
        if (cost <= 0)
        {
            // A free stage is completed, never paid: a coin taken for it would be lost.
            _anewTrigger = true;
            SetProgress(1f, 0);
            return;
        }
        float p = _data.progress;
        int n = (int)MathF.Round(MathF.Min(_scale, 1f - p) * cost, MidpointRounding.ToEven);
        if (n < 2) n = 1;
        int taken = Math.Abs(GameModel.ModifyMonetary(UserData.MonetaryType.USD, -n));
        float a = (float)Math.Round(Math.Abs((float)taken / cost), 6, MidpointRounding.ToEven);
        if (a <= 0f) return;
        MsgType.GAME_IDLE_COINS_POINT?.Invoke(transform);
        float q = (float)Math.Round(p + a, 6, MidpointRounding.ToEven);
        int r = (int)MathF.Round((1f - q) * cost, MidpointRounding.ToEven);
        _anewTrigger = r == 0;
        SetProgress(r == 0 ? 1f : q, r);
    }

    /// <summary>Stores the progress (exactly 1 completes the stage) and reports what remains.</summary>
    public void SetProgress(float progress, int remain)
    {
        if (_data is null) return;
        _data.SetProgress(progress);
        if (remain == 0) GetSpend(out remain);
        onChange?.Invoke(remain);
    }
}
