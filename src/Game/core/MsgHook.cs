namespace ThiefTown.Game.Core;

/// <summary>
/// Adds or removes a handler of a message field in one call, so a listener writes the list of its
/// messages once, for its set-up and its release alike, and the two cannot drift apart.
/// </summary>
public static class MsgHook
{
    public static void Set<T>(ref T? message, T handler, bool on) where T : Delegate =>
        message = on ? (T?)Delegate.Combine(message, handler) : (T?)Delegate.Remove(message, handler);
}
