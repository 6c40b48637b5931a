namespace ThiefTown.Game.Foundation.Utils;

/// <summary>Single bits of an int; only the low 5 bits of a position count (32 acts as 0).</summary>
public static class BitUtil
{
    /// <summary>Nonzero (the bit's value) when the bit at <paramref name="pos"/> is set, 0 otherwise.</summary>
    public static int GetBit(int bit, int pos) => bit & (1 << pos);

    public static int SetBit(int bits, int pos, bool value) => value ? bits | (1 << pos) : bits & ~(1 << pos);
}
