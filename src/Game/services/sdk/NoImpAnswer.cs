namespace ThiefTown.Game.Services.Sdk;

/// <summary>
/// The one answer of the cloud wrappers of this build: every request fails with these values,
/// delivered on the main thread after the request returned.
/// </summary>
internal static class NoImpAnswer
{
    public const int ERR_CODE = -1;
    public const string ERR_MSG = "interface not implement";

    public static void Deliver<T>(Action<T>? callback, T result) => ThirdThread.inst.MainThreadRun(callback, result);
}
