namespace ThiefTown.Game.Core;

/// <summary>The engine's built-in layer numbers; layer 3 has no name.</summary>
public static class MoxLayers
{
    public const int DEFAULT = 0;
    public const int TRANSPARENTFX = 1;
    public const int IGNORERAYCAST = 2;
    public const int WATER = 4;
    public const int UI = 5;
}
