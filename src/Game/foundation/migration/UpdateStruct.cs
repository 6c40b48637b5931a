namespace ThiefTown.Game.Foundation.Migration;

/// <summary>One numbered data upgrade: running <see cref="_func"/> brings the data to version <see cref="_number"/>.</summary>
public readonly struct UpdateStruct
{
    public readonly int _number;
    public readonly Action _func;

    public UpdateStruct(int number, Action func)
    {
        _number = number;
        _func = func;
    }
}
