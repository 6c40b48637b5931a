namespace ThiefTown.Game.Services.Ads.Mediation;

/// <summary>
/// Where a network back-end creates its units. The game installs none, so no unit exists and no ad
/// is ever ready.
/// </summary>
public interface IAdUnitFactory
{
    /// <summary>A unit subclass for the record's channel and format, or none.</summary>
    ADUnitBase? GenUnit(AdUnitRawData info);

    /// <summary>A deployment has built its units, groups and scenes.</summary>
    void OnDeployed();
}
