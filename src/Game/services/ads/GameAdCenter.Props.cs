using ThiefTown.Game.Foundation;

namespace ThiefTown.Game.Services.Ads;

// The two boost props of the world: the money box (entry 0) and the speed boost (entry 1).
public sealed partial class GameAdCenter
{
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

    private void HookProps() { }

    private void UnhookProps() { }

    /// <summary>The outcome of an offer of the ad ask window (offer id, completed).</summary>
    public void OnVideoBtn(int offer, bool completed) { }
}
