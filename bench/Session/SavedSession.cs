using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Scenes;
using ThiefTown.Road;

namespace ThiefTown.Bench.Session;

/// <summary>
/// The town a run left in a data folder (such as <c>road timeline 25 --save DIR</c> keeps): copied into the current
/// data folder and started, so its porters, lumpers and customers are back at work.
/// </summary>
public static class SavedSession
{
    /// <summary>Where <see cref="SessionBenchmarks"/> and <c>allocs --state</c> find a saved town; unset, a full session is built.</summary>
    public const string STATE_VARIABLE = "THIEFTOWN_BENCH_STATE";

    public static string Start(HeadlessHost host, string stateDir, string dataDir, float settleSeconds = 60f)
    {
        RoadCheckpoints.CopyFolder(stateDir, dataDir);
        if (!SceneManager.LoadScene("Start")) throw new InvalidOperationException("the Start scene did not load");
        host.Run(settleSeconds);
        return $"restored {stateDir}";
    }
}
