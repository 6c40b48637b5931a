namespace ThiefTown.Game.Foundation.Config;

/// <summary>
/// One level of an upgrade ladder: the attribute's value at that level and the price to reach it.
/// Level n has the value of entry n; the next upgrade costs the spend of entry n + 1.
/// </summary>
public class AtrributeData<T>
{
    public T value = default!;
    public int spend;
}
