namespace ThiefTown.Platform.Engine;

/// <summary>
/// Screenshots asked for by the game: the window host writes each file after the frame it was asked in
/// has been drawn. Without a window (headless runs) the requests are never written.
/// </summary>
public static class ScreenCapture
{
    private static readonly Queue<string> _pending = new();

    static ScreenCapture() => EngineRuntime.AddResetHook(_pending.Clear);

    /// <summary>Asks for the frame being built to be written to <paramref name="path"/> (a .png).</summary>
    public static void CaptureScreenshot(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        _pending.Enqueue(path);
    }

    /// <summary>For the host: the next file asked for, if any.</summary>
    public static bool TryTakeRequest(out string path) => _pending.TryDequeue(out path!);
}
