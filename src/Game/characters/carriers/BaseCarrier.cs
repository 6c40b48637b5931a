using ThiefTown.Platform.Engine;

namespace ThiefTown.Game.Characters;

/// <summary>A marker component for carriers; it has no behaviour of its own.</summary>
public class BaseCarrier : Behaviour { }
