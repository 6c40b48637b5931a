using ThiefTown.Game.Foundation;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Input;

namespace ThiefTown.Road;

/// <summary>
/// The bytes each frame of the running town allocates while the thief walks to and fro (east for 40 frames,
/// west for 40), the frames that wrote the game's periodic save told apart.
/// </summary>
public sealed class WalkingAllocations
{
    private WalkingAllocations(long[] bytes, bool[] saved)
    {
        Bytes = bytes;
        Saved = saved;
    }

    public long[] Bytes { get; }

    /// <summary>True for a frame in which the game wrote its save (it serialises the whole game data).</summary>
    public bool[] Saved { get; }

    public static WalkingAllocations Measure(HeadlessHost host, int frames)
    {
        var bytes = new long[frames];
        var saved = new bool[frames];
        for (int i = 0; i < frames; i++)
        {
            bool east = (i / 40) % 2 == 0;
            InputState.FeedKey(KeyCode.D, east);
            InputState.FeedKey(KeyCode.A, !east);
            int written = SavesWritten();
            long before = GC.GetAllocatedBytesForCurrentThread();
            host.Step();
            bytes[i] = GC.GetAllocatedBytesForCurrentThread() - before;
            saved[i] = SavesWritten() != written;
        }
        InputState.FeedKey(KeyCode.D, false);
        InputState.FeedKey(KeyCode.A, false);
        return new WalkingAllocations(bytes, saved);
    }

    public int SaveFrames => Saved.Count(s => s);

    public int SteadyFrames => Bytes.Length - SaveFrames;

    /// <summary>The frames without a save that allocated, with their bytes.</summary>
    public IEnumerable<(int frame, long bytes)> Allocating()
    {
        for (int i = 0; i < Bytes.Length; i++)
            if (!Saved[i] && Bytes[i] > 0) yield return (i, Bytes[i]);
    }

    public long SteadyBytes => Allocating().Sum(a => a.bytes);

    public long SaveBytes => Enumerable.Range(0, Bytes.Length).Where(i => Saved[i]).Sum(i => Bytes[i]);

    public string Describe()
    {
        var allocating = Allocating().ToList();
        return $"{allocating.Count} of {SteadyFrames} frames allocated {SteadyBytes} B, the largest "
            + string.Join(", ", allocating.OrderByDescending(a => a.bytes).Take(12).Select(a => $"frame {a.frame}: {a.bytes} B"));
    }

    private static int SavesWritten() => GameManager.inst != null ? GameManager.inst.savesWritten : 0;
}
