namespace ThiefTown.Game.Services.Analytics;

/// <summary>Hands one analytics event to one service; the map is null for events without parameters.</summary>
public delegate void calleeCollectEvent(string strEvent, Dictionary<string, object?>? dictParams);
