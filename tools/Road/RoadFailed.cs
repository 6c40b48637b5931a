namespace ThiefTown.Road;

/// <summary>A step of the road that did not happen: what was expected, and where the player stood.</summary>
public sealed class RoadFailed(string message) : Exception(message);
