using ThiefTown.Game.Characters;
using ThiefTown.Game.Services.Ads;

namespace ThiefTown.Game.Screens;

/// <summary>
/// What an open dialog holds: the player (and, with <c>pauseAds</c>, one pause of the in-play ad ticker),
/// taken once and released once whichever way the dialog goes.
/// </summary>
public sealed class DialogHold(bool pauseAds)
{
    private readonly PlayerHold _player = new();

    public bool holding => _player.holding;

    public void Take()
    {
        if (_player.holding) return;
        _player.Hold();
        if (pauseAds) GameAdCenter.SetPauseTablePlaque(true);
    }

    public void Release()
    {
        if (!_player.holding) return;
        _player.Free();
        if (pauseAds) GameAdCenter.SetPauseTablePlaque(false);
    }
}
