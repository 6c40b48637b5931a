namespace ThiefTown.Game.Services.Ads.Mediation;

/// <summary>A group holding banners: with more than one unit, a failed banner is rebuilt before the waterfall moves on.</summary>
public class BannerGroup : ADGroup
{
    public override void OnUnitFail(ADUnitBase unit)
    {
        if (_lstUnits.Count > 1) unit.RebuildRawUnit();
        base.OnUnitFail(unit);
    }
}
