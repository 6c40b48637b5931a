namespace ThiefTown.Game.Services.Analytics;

/// <summary>Kinds of operation events.</summary>
public enum GameOpEvt
{
    HeartBeat = 0,
    WatchVideo = 1,
}
