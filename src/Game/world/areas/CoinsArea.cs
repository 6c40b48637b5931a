using ThiefTown.Game.Foundation.Data;
using ThiefTown.Game.World.Zones;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Physics;

namespace ThiefTown.Game.World.Areas;

/// <summary>
/// A build pad: an area over a coins zone that pays for the stages of a saved progress record and
/// shows the coins still to pay; it hides for good once no further stage has a cost.
/// </summary>
public class CoinsArea : BaseMutualArea
{
    protected CoinsTrigger? _area;
    protected ProgressData? _data;

    public ProgressData? data => _data;

    protected override void OnCreate()
    {
        base.OnCreate();
        _area = _trigger as CoinsTrigger;
        if (_trigger != null && _area == null) Log.Error($"@CoinsArea {name}: its zone is not a coins zone");
        if (_area != null) _area.onChange += Display;
    }

    protected override void OnDestroyStep()
    {
        base.OnDestroyStep();
        if (_data is not null) _data.onStageUpdate -= OnStage;
        if (_area != null) _area.onChange -= Display;
    }

    /// <summary>Binds the pad to its record and the collider it waits for, once.</summary>
    public void SetData(ProgressData? data, Collider? collider)
    {
        if (_area == null || data is null || collider == null || _data is not null) return;
        _data = data;
        _data.onStageUpdate += OnStage;
        _area.SetData(data);
        _area.SetTarget(collider);
        OnInitComplete();
    }

    /// <summary>
    /// The stage's cost; a pad bound to its record shows (or, with nothing left to pay, hides) at once,
    /// so a facility may hand over the record before the cost.
    /// </summary>
    public void SetSpend(int spend)
    {
        if (_area == null) return;
        _area.SetSpend(spend);
        if (_data is not null) OnInitComplete();
        else Display(Remaining(spend));
    }

    public bool TryOutSpend(out int spend)
    {
        if (_area == null) { spend = 0; return false; }
        return _area.GetSpend(out spend);
    }

    protected override void OnInitComplete()
    {
        if (!TryOutSpend(out int cost))
        {
            SetVisible(false);
            return;
        }
        SetVisible(true);
        Display(Remaining(cost));
    }

    private int Remaining(int cost) =>
        (int)MathF.Round((1f - (_data?.progress ?? 0f)) * cost, MidpointRounding.ToEven);

    private void Display(int remain)
    {
        if (_ui == null || _area == null) return;
        _area.GetSpend(out int cost);
        _ui.SetProgress(1f - remain / (float)cost);
        _ui.SetInt(remain);
    }

    private void OnStage(int stage)
    {
        if (_area != null && _area.GetSpend(out _)) return;
        SetVisible(false);
        if (_data is not null) _data.onStageUpdate -= OnStage;
    }
}
