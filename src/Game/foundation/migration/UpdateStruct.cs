using static ThiefTown.Game.Core.DelegateDef;

namespace ThiefTown.Game.Foundation.Migration;

/// <summary>One numbered data upgrade: running <see cref="_func"/> brings the data to version <see cref="_number"/>.</summary>
public readonly struct UpdateStruct
{
    public readonly int _number;
    public readonly calleeVoid _func;

    public UpdateStruct(int number, calleeVoid func)
    {
        _number = number;
        _func = func;
    }
}
