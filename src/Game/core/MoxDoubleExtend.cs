namespace ThiefTown.Game.Core;

public static class MoxDoubleExtend
{
    /// <summary>Equal, or closer than <paramref name="epsilon"/> (strictly).</summary>
    public static bool NearlyEqual(this double value1, double value2, double epsilon = 0.0001) =>
        value1 == value2 || Math.Abs(value1 - value2) < epsilon;
}
