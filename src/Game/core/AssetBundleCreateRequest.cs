using ThiefTown.Platform.Engine;

namespace ThiefTown.Game.Core;

/// <summary>A bundle being made in the background; done in a later frame step, never inside the call that starts it.</summary>
public sealed class AssetBundleCreateRequest : AsyncOperation
{
    private static readonly CreationSystem _system = new();
    private byte[]? _bytes;

    private AssetBundleCreateRequest(byte[]? bytes) => _bytes = bytes;

    /// <summary>The bundle once done; none when the bytes did not form one.</summary>
    public AssetBundle? assetBundle { get; private set; }

    internal static AssetBundleCreateRequest Start(byte[]? bytes)
    {
        EngineLoop.AddSystem(_system);
        var request = new AssetBundleCreateRequest(bytes);
        _system.Pending.Add(request);
        return request;
    }

    private void Finish()
    {
        assetBundle = AssetBundle.LoadFromMemory(_bytes);
        _bytes = null;
        Complete();
    }

    /// <summary>Completes the requests pending when the frame's update phase ends.</summary>
    private sealed class CreationSystem : EngineSystem
    {
        public readonly List<AssetBundleCreateRequest> Pending = new();

        public override void Update()
        {
            if (Pending.Count == 0) return;
            var batch = Pending.ToArray();
            Pending.Clear();
            foreach (var request in batch) request.Finish();
        }

        public override void Reset() => Pending.Clear();
    }
}
