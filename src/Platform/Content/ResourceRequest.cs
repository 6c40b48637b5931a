using ThiefTown.Platform.Engine;

namespace ThiefTown.Platform.Content;

/// <summary>An asynchronous resource load; <see cref="asset"/> is set when it is done (null if none).</summary>
public sealed class ResourceRequest : AsyncOperation
{
    internal ResourceRequest(string path, Type type, int requestedFrame)
    {
        this.path = path;
        this.type = type;
        RequestedFrame = requestedFrame;
    }

    public string path { get; }

    public Type type { get; }

    public object? asset { get; private set; }

    internal int RequestedFrame { get; }

    internal void Finish(object? loaded)
    {
        asset = loaded;
        Complete();
    }
}
