namespace ThiefTown.Game.Characters;

/// <summary>One boost level of a bank room: the thief's base speed or the time limit in seconds, and its dollar price.</summary>
[Serializable]
public class GameBankParam
{
    public float val;
    public int consume;

    public GameBankParam() { }

    public GameBankParam(int val, int consume)
    {
        this.val = val;
        this.consume = consume;
    }
}
