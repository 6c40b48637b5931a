using ThiefTown.Platform.Engine;

namespace ThiefTown.Game.Services.Analytics;

/// <summary>A switchable developer log; silent unless <see cref="FireLog"/> is set, which nothing does.</summary>
public static class CLog
{
    public static bool FireLog;

    static CLog() => EngineRuntime.AddResetHook(() => FireLog = false);

    public static void Log(string msg)
    {
        if (FireLog) ThiefTown.Platform.Engine.Log.Debug(msg);
    }
}
