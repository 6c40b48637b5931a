using ThiefTown.Platform.Engine;

namespace ThiefTown.Game.Foundation.Tools;

/// <summary>Marks an object as a point for scene builders; the game reads nothing from it.</summary>
public sealed class PointBuilder : Behaviour
{
}
