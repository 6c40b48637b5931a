namespace ThiefTown.Game.Characters;

/// <summary>The stealing tools that open props rooms.</summary>
public enum StealingType
{
    Rope = 0,
    Screw = 1,
    Tape = 2,
    Wrench = 3,
    StunGun = 4,
}
