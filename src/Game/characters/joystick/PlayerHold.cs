using ThiefTown.Game.Core;

namespace ThiefTown.Game.Characters;

/// <summary>
/// One raiser's share of the player-movable hold: it raises false only when not holding and true
/// only when holding, so its falses and trues always balance.
/// </summary>
public sealed class PlayerHold
{
    public bool holding { get; private set; }

    public void Hold()
    {
        if (holding) return;
        holding = true;
        MsgType.GAME_IDLE_PLAYER_MOVABlE?.Invoke(false);
    }

    public void Free()
    {
        if (!holding) return;
        holding = false;
        MsgType.GAME_IDLE_PLAYER_MOVABlE?.Invoke(true);
    }

    /// <summary>Forgets the hold without raising anything (a fresh run).</summary>
    public void Reset() => holding = false;
}
