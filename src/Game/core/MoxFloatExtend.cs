namespace ThiefTown.Game.Core;

public static class MoxFloatExtend
{
    /// <summary>Equal, or closer than <paramref name="epsilon"/> (strictly).</summary>
    public static bool NearlyEqual(this float value1, float value2, float epsilon = 0.0001f) =>
        value1 == value2 || MathF.Abs(value1 - value2) < epsilon;
}
