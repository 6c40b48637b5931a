/*
 * Numbers a unit's states; INIT is 0, so unassigned fields hold it.
 */
namespace ThiefTown.Game.Services.Ads.Mediation;

public enum AD_UNIT_STATE
{
    INIT = 0,
    LOADING = 1,
    LOADED = 2,
    ERROR = 3,
    SHOWUP = 4,
    IMPRESSION = 5,
    CLOSED = 6,
}
