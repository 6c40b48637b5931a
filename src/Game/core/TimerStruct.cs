namespace ThiefTown.Game.Core;

/// <summary>One scheduled action of the timer table.</summary>
public sealed class TimerStruct
{
    public uint timerId;

    /// <summary>The period in seconds; also the first delay.</summary>
    public float timerDelay;

    public Action callBack = null!;

    /// <summary>Calls still to make; 0 or less means without end.</summary>
    public int repeatCount;

    /// <summary>The owner, used only for cancelling by owner.</summary>
    public object? target;

    /// <summary>Seconds left until the next call.</summary>
    public float curTime;
}
